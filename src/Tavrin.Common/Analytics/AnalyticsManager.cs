using System.Text.RegularExpressions;
using Tavrin.Services;

namespace Tavrin.Common;

public delegate void EventSubmissionIsActiveUpdatedHandler();

/// <summary>The one router of analytics events. A tester's events go to an overlay, and never to a service.</summary>
public static partial class AnalyticsManager
{
    private const string ANALYTICS_DISABLED_KEY = "analytics_disabled";
    private const string DEBUG_ENABLE_KEY = "analytics_debug_enabled";
    private const int MAX_EVENT_NAME_LENGTH = 40;

    private static Func<Dictionary<string, object?>?>? getGlobalParameters;

    public static event EventSubmissionIsActiveUpdatedHandler? EventSubmissionIsActiveUpdated;

    /// <summary>Whether events reach the services. It is saved, and set anew by <see cref="Initialize"/>.</summary>
    public static bool EventSubmissionIsActive
    {
        get => !SaveManager.GetBool(ANALYTICS_DISABLED_KEY);
        set
        {
            Log.Info($"Event submission active setter called: {value}");
            if (value == EventSubmissionIsActive)
                return;
            SaveManager.SetBool(ANALYTICS_DISABLED_KEY, !value);
            EventSubmissionIsActiveUpdated?.Invoke();
        }
    }

    /// <summary>Whether a tester sees the events in the overlay. It is saved.</summary>
    public static bool DebugIsActive
    {
        get => SaveManager.GetBool(DEBUG_ENABLE_KEY, App.Info.IsDevelopment);
        set => SaveManager.SetBool(DEBUG_ENABLE_KEY, value);
    }

    [GeneratedRegex(@"^[a-zA-Z][a-zA-Z0-9_]*\z")]
    private static partial Regex NameSyntax { get; }

    /// <summary>Completes at once; attribution starts in the background. Events can be logged before this has run.</summary>
    /// <param name="getGlobalParameters">Asked at each event for the parameters that every event carries.</param>
    public static Task Initialize(string appleAppID, Func<Dictionary<string, object?>?>? getGlobalParameters = null)
    {
        Log.Info("Initializing...");
        EventSubmissionIsActive = !QA.IsTester;
        AnalyticsManager.getGlobalParameters = getGlobalParameters;
        SetCollectionEnabled(EventSubmissionIsActive);
        Log.Info("Initialized");

        InitializeTracewing(appleAppID);
        SaveManager.OnReset -= On_SaveManagerReset;
        SaveManager.OnReset += On_SaveManagerReset;
        return Task.CompletedTask;
    }

    /// <summary>Whether the services accept the name for an event or a user property. If not, the reason is logged.</summary>
    public static bool CheckNameSyntax(string name)
    {
        if (!NameSyntax.IsMatch(name))
        {
            Log.Error($"Invalid name for events / dimension: {name}");
            return false;
        }
        if (name.Length > MAX_EVENT_NAME_LENGTH)
        {
            Log.Error($"Event/dimension name \"{name}\" is too long ({name.Length} chars). "
                + $"Action: reduce the event name (max: {MAX_EVENT_NAME_LENGTH})");
            return false;
        }
        return true;
    }

    /// <summary>Starts the attribution service in the background, once the configuration and the ads are ready.</summary>
    static partial void InitializeTracewing(string appleAppID);

    private static void SetCollectionEnabled(bool isEnabled)
    {
        try
        {
            OutsideServices.Analytics.SetCollectionEnabled(isEnabled);
        }
        catch (Exception failure)
        {
            Log.Exception(new Exception("[AnalyticsManager] Failed to handle pyrelight analytics", failure));
        }
        Log.Info(isEnabled ? "Enable event submission for this user" : "Disable event submission for this user");
    }

    private static void On_SaveManagerReset()
    {
        SaveManager.OnReset -= On_SaveManagerReset;
        EventSubmissionIsActive = false;
        getGlobalParameters = null;
    }
}
