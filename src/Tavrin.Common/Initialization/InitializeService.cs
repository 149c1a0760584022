/*
 * Queues the Initialize calls passed to Add in one delegate and runs them in order when the scene
 * loads. From then on, Add calls Initialize at once. The static constructor runs on the first Add
 * and skips the wait if a scene is already loaded.
 */
namespace Tavrin.Common;

/// <summary>Holds initialisations back until the first scene has loaded.</summary>
public static class InitializeService
{
    private static bool isInitialized;
    private static Action? action;

    static InitializeService()
    {
        if (Scene.IsLoaded)
            OnSceneLoaded();
        else
            Scene.Loaded += OnSceneLoaded;
    }

    public static void Add(IInitializable initializable)
    {
        if (isInitialized)
            initializable.Initialize();
        else
            action += initializable.Initialize;
    }

    private static void OnSceneLoaded()
    {
        Scene.Loaded -= OnSceneLoaded;
        // Set before the loop, so that an Add made by a running initialiser starts at once instead
        // of joining a queue that is about to be cleared.
        isInitialized = true;

        List<Exception> failures = [];
        foreach (var initialize in Delegate.EnumerateInvocationList(action))
        {
            try
            {
                // One failure must not stop the rest, so failures are gathered and thrown together
                // at the end.
                initialize();
            }
            catch (Exception failure)
            {
                failures.Add(failure);
            }
        }

        action = null;
        if (failures.Count > 0)
            throw new AggregateException(failures);
    }
}
