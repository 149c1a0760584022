namespace Tavrin.Common;

/// <summary>Gives plain objects a call per frame, in the order in which they were added.</summary>
public sealed class UpdateService : SceneScript
{
    private static UpdateService? _instance;

    private readonly HashSet<IUpdatable> allUpdatables = [];
    private Action? action;

    /// <returns>False when the object was already registered.</returns>
    public static bool Add(IUpdatable updatable)
    {
        if (!_instance.IsAlive)
            _instance = new SceneNode(nameof(UpdateService)) { IsHidden = true, SurvivesSceneLoad = true }.Add<UpdateService>();
        if (!_instance.allUpdatables.Add(updatable))
            return false;
        _instance.action += updatable.Update;
        return true;
    }

    /// <returns>False when the object was not registered.</returns>
    public static bool Remove(IUpdatable updatable)
    {
        if (!_instance.IsAlive || !_instance.allUpdatables.Remove(updatable))
            return false;
        _instance.action -= updatable.Update;
        return true;
    }

    protected override void OnUpdate() => action?.Invoke();
}
