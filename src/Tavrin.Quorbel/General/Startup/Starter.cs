/*
 * Runs the game's start-up from a script in the first scene. OnStart launches Run without waiting
 * for it; Run sets up the interface, waits for the loading screen to open, hands it the steps from
 * BuildSteps and then opens the game screen. A step is a name, a function that returns a task and,
 * for some, the names of the steps it builds on. A failed load is logged and reported, and the
 * game screen is opened all the same.
 */
using Tavrin.Services;

namespace Tavrin.Quorbel;

/// <summary>The script of the first scene: it runs the load steps behind the loading screen, then opens the game screen.</summary>
public sealed class Starter : SceneScript
{
    private const int PollMilliseconds = 300;

    /// <summary>
    /// The analytics manager gets a function that returns this same dictionary at each call, so an
    /// entry added later would show in what it reads.
    /// </summary>
    private static readonly Dictionary<string, object?> globalParameter = new(1);

    /// <summary>Never fails: a missing dependency or a failure of the check is logged and reported.</summary>
    public static async Task InitializePyrelight()
    {
        try
        {
            // Awaiting the check brings an exception thrown inside it to the catch below.
            var status = await Worker.Run(OutsideServices.Analytics.CheckDependencies);
            if (status != DependencyStatus.Available)
            {
                var message = $"Initialization failed for Pyrelight dependencies: {status}";
                // The exception is built only to be logged, not thrown. The step therefore ends
                // normally, and the steps that list InitializePyrelight get no sign of the
                // failure.
                Log.Exception(new Exception(message));
                // Not awaited, so a slow backend does not hold up the step.
                ReportToBackend(message).Forget();
            }
            else
            {
                Log.Info("Pyrelight successfully initialized");
            }
        }
        catch (Exception failure)
        {
            Log.Exception(new Exception("Failed to initialize pyrelight", failure));
            ReportToBackend($"Failed to initialize pyrelight: {failure}").Forget();
        }
    }

    public static Task InitializeAnalyticsManager() =>
        AnalyticsManager.Initialize(OutsideServices.Settings.StoreApplicationId, () => globalParameter);

    protected override void OnStart() => Run().Forget();

    /// <summary>Posts the text to the backend's debug path. A report that cannot be sent is only logged.</summary>
    private static async Task ReportToBackend(string error)
    {
        try
        {
            var form = new WebForm();
            form.AddField("Error", error);
            await Request.Post(OutsideServices.Settings.BackendUrl + "/debug", form);
        }
        catch (Exception failure)
        {
            Log.Warning($"The start-up report could not be sent: {failure.Message}");
        }
    }

    /// <summary>
    /// Steps refer to each other by these name strings, so a renamed step must be renamed in the
    /// lists too. A method group such as ApplicationVersionManager.Instance.Initialize reads
    /// Instance while the list is being built, whereas the lambda for SoundsManager reads it only
    /// when the step runs.
    /// </summary>
    private static List<LoadStep> BuildSteps() =>
    [
        new("SoundsManager", () => SoundsManager.Instance.Initialize()),
        new("UnlockablesManager", () =>
        {
            UnlockablesManager.Initialize();
            return Task.CompletedTask;
        }),
        new("NetworkChecker", NetworkChecker.Initialize),
        new("InitializePyrelight", InitializePyrelight),
        new("CurrentUserLifeCycleManager", () =>
        {
            CurrentUserLifeCycleManager.Initialize();
            return Task.CompletedTask;
        }),
        new("QA", QA.Initialize),
        new("Log", () =>
        {
            Log.Initialize();
            return Task.CompletedTask;
        }, ["QA"]),
        new("InitializeAnalyticsManager", InitializeAnalyticsManager, ["QA", "InitializePyrelight"]),
        new("RemoteConfigManager", RemoteConfigManager.Initialize, ["QA", "InitializePyrelight"]),
        new("ApplicationVersionManager", ApplicationVersionManager.Instance.Initialize, ["RemoteConfigManager"]),
        new("LocalizationConfigManager", LocalizationConfigManager.Instance.Initialize, ["RemoteConfigManager"]),
        new("ValidWordsListLoader", ValidWordsListLoader.Instance.Initialize, ["RemoteConfigManager"]),
        new("AdsManager", () =>
        {
            // Only started here: the step counts as done at once, and the load does not wait for
            // the ads.
            AdsManager.Initialize(BannerPosition.Bottom).Forget();
            return Task.CompletedTask;
        }, ["RemoteConfigManager"]),
    ];

    private async Task Run()
    {
        UIManager.Initialize();
        // The camera stands at a negative z, so the negated value is its distance to the world's
        // origin: at z = -10 the canvas plane lies 10 away.
        if (Camera.Main is { } camera)
            UIManager.Root!.Node.Get<Canvas>().PlaneDistance = -camera.Node.Position.Z;

        var loadingScreen = await UIManager.SetScreen<LoadingScreen>();
        while (loadingScreen.CurrentState != UIState.Opened)
            await Clock.Delay(PollMilliseconds, ApplicationPlayToken.Token);

        Physics.Mode3D = Physics.Mode2D = SimulationMode.Scripted;
        App.TargetFrameRate = Display.RefreshRate;
        Display.NeverSleeps = true;

        try
        {
            // BuildSteps is called inside the try, so an Instance that throws while the list is
            // built is handled like a failing step.
            await loadingScreen.Load(BuildSteps());
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            // Awaited, so the game screen opens only after the report is sent or has failed.
            // ReportToBackend catches its own failures, so it cannot stop the start-up.
            await ReportToBackend(string.Format("Failed to initialize {0}: {1}", App.Info.ProductName, failure));
            AnalyticsManager.TrackForDebug("exception_in_initializer");
        }

        InputQueue.IsMultiTouchEnabled = false;
        // Reached after a failed load as well; that case is marked by the exception_in_initializer
        // event sent before.
        AnalyticsManager.TrackForDebug("initialization_start");
        AnalyticsManager.TrackForDebug("starter_complete");
        await UIManager.SetScreen<GameScreen>();
    }
}
