/*
 * Compares the app's version with the one a server gives, and saves the outcome so that later
 * launches need no request. Initialize runs first and moves the state from None to Initialized;
 * Decide turns every failure into "not a tester". Two saved flags are kept apart: the decision
 * itself, and whether it rests on a server answer. Only the second one stops the next launch from
 * asking again.
 */
namespace Tavrin.Common;

/// <summary>
/// Decides, once per install, whether this is a tester's device: one that runs a version above the one in production.
/// </summary>
[CreationMenu("Tavrin/QA")]
public sealed class QA : DataSheet
{
    private const string IS_VERSION_CHECKED_KEY = "is_version_checked";
    private const string IS_TESTER_KEY = "is_tester";
    private const int AnswerLimitMilliseconds = 2000;

    private static QA? _instance;

    public string getVersionUrl = OutsideServices.Settings.BackendUrl + "/version";

    public static QA Instance => _instance ??= ResourcesTools.GetDSInstanceOrThrow<QA>();

    public static InitializationState InitializationState { get; private set; }

    /// <summary>Before <see cref="Initialize"/> has ended, this warns and gives the decision of an earlier launch.</summary>
    public static bool IsTester
    {
        get
        {
            if (InitializationState != InitializationState.Initialized && !App.Info.IsBatchMode)
            {
                Log.Warning("QA has not been initialized yet, returning IsTesterInternal by default. "
                    + "Action: make sure QA.Initialize is called somewhere early.");
            }
            return IsTesterInternal;
        }
    }

    private static bool IsTesterInternal
    {
        get => SaveManager.GetBool(IS_TESTER_KEY);
        set => SaveManager.SetBool(IS_TESTER_KEY, value);
    }

    private static bool IsVersionChecked
    {
        get => SaveManager.GetBool(IS_VERSION_CHECKED_KEY);
        set => SaveManager.SetBool(IS_VERSION_CHECKED_KEY, value);
    }

    /// <summary>
    /// Never fails. Without a usable answer the device is a player's for this launch, and the next one asks again.
    /// </summary>
    public static async Task Initialize()
    {
        // The state leaves None before the first await, so a second call made during the request
        // also ends here, and returns without waiting for the decision.
        if (InitializationState != InitializationState.None)
        {
            Log.Warning("You are trying to Initialize() the same QA object twice, probably a bug. "
                + "Action: search all instances of QA.Initialize(), you should have only one.");
            return;
        }

        Log.Info("Initializing...");
        InitializationState = InitializationState.IsInitializing;
        if (!IsVersionChecked)
            await Decide();
        // Reached after a failed check too, so code that polls for this state, as IsTesterWitness
        // does, stops waiting.
        InitializationState = InitializationState.Initialized;
        Log.Info("Initialized");
    }

    /// <summary>Forgets the decision, so that the next launch takes it again.</summary>
    public static void Clear() => IsTesterInternal = IsVersionChecked = false;

    private static async Task Decide()
    {
        try
        {
            Log.Info("Checking if user is tester (appVersion > prodVersion).");
            // A development build is a tester's without any request. IsVersionChecked then stays
            // false, so a release build installed over it still asks the server.
            IsTesterInternal = App.Info.IsDevelopment || await IsVersionAboveProduction();
            Log.Info($"Checking if user is tester completed. isTester: {IsTesterInternal}");
        }
        catch (Exception failure)
        {
            LogException("Error while getting the production version.", failure);
            // Overwrites what an earlier launch may have saved, such as the true left by a
            // development build.
            IsTesterInternal = false;
        }
    }

    private static async Task<bool> IsVersionAboveProduction()
    {
        var (endpoint, app) = (Instance.getVersionUrl, App.Info);
        if (string.IsNullOrEmpty(endpoint))
            throw new InvalidOperationException("uri not set on DataSheet \"QA\"");

        // Also completes when the application's play token is cancelled, which ends the wait early
        // with the same result as a timeout.
        var limit = Clock.Delay(AnswerLimitMilliseconds, ApplicationPlayToken.Token);
        var request = Request.Get($"{endpoint}?identifier={app.Identifier}&version={app.Version}&platform={app.Platform}");
        // WhenAny gives back the task that finished first and does not throw if that task failed.
        // When the limit wins, a later answer is not read.
        if (await Task.WhenAny(request, limit) == limit)
        {
            Log.Warning("QA request is too long (exceed 2s). Aborting request");
            return false;
        }

        // Already complete here, so this does not wait; it unpacks the answer, or rethrows the
        // request's failure for Decide to catch.
        var (error, body) = await request;
        if (error.hasError)
        {
            Log.Warning($"Error while getting the production version + {error}");
            return false;
        }

        // Parts compare as numbers, so 1.10.0 is above 1.9.0, and an equal version is not above. A
        // missing or malformed version throws.
        var isAbove = Version.Parse(app.Version) > Version.Parse(FieldJson.Read<RemoteVersion>(body!).version!);
        // Set only after both versions have parsed, so that an unreadable answer leaves the
        // question open for the next launch.
        IsVersionChecked = true;
        return isAbove;
    }

    private static void LogException(string message, Exception innerException) =>
        Log.Exception(new Exception("[QA] " + message, innerException));

    [Serializable]
    public struct RemoteVersion
    {
        public string? version;
    }
}
