namespace Tavrin.Common;

public static partial class AnalyticsManager
{
    private const int MAX_EVENT_PARAMETERS_SOFT_LIMIT = 22;
    private const int MAX_EVENT_PARAMETERS_HARD_LIMIT = 25;
    private const string FROM_NOW_ON_EVENT_SUFFIX = "_from_now_on";
    private const string CONFIGURATIONS_EVENT_NAME = "configurations" + FROM_NOW_ON_EVENT_SUFFIX;

    private static readonly object globalContext = new();

    // Ordered, because a later context overrides an earlier one.
    private static readonly OrderedDictionary<object, Dictionary<string, object?>> contextualParameters =
        new() { [globalContext] = [] };

    private static string? lastConfigurationsHash;
    private static string lastScreenClass = "";

    /// <summary>Adds these parameters to every event until the context is cleared. The dictionary is kept, not copied.</summary>
    public static void SetContextualParameters(object objectContext, Dictionary<string, object?> contextualParameters) =>
        AnalyticsManager.contextualParameters[objectContext] = contextualParameters;

    public static void ClearContextualParameters(object objectContext) => contextualParameters.Remove(objectContext);

    /// <summary>Sets the parameters of the global context, which every other context overrides.</summary>
    public static void SetContextualParameters(Dictionary<string, object?> contextualParameters) =>
        SetContextualParameters(globalContext, contextualParameters);

    /// <summary>Empties the very dictionary that was given for the global context.</summary>
    public static void ClearContextualParameters() => contextualParameters[globalContext].Clear();

    /// <summary>Sends an event with the global, contextual, screen and popup parameters. A bad name drops it.</summary>
    public static void LogEvent(string name, Dictionary<string, object?>? eventParameters = null)
    {
        if (name != CONFIGURATIONS_EVENT_NAME)
            LogConfigurationsEventIfNecessary();
        if (!CheckNameSyntax(name))
            return;

        var parameters = GatherParameters(name, eventParameters);
        WarnIfCrowded(name, parameters);
        if (QA.IsTester)
            ShowToTester(name, parameters);
        else if (EventSubmissionIsActive)
            Submit(name, parameters);
    }

    /// <summary>Reports which downloadable configurations are in force, if that has changed since the last report.</summary>
    public static void LogConfigurationsEventIfNecessary()
    {
        var configurations = ConfigWithDownloadableContentLoader.RemoteConfigKeysToConfigurationNames;
        if (configurations.Count == 0)
            return;

        var summary = string.Concat(
            configurations.OrderBy(entry => entry.Key, StringComparer.Ordinal).Select(entry => $", {entry.Key} = {entry.Value}"));
        if (summary == lastConfigurationsHash)
            return;
        lastConfigurationsHash = summary;
        LogEvent(CONFIGURATIONS_EVENT_NAME, configurations.ToDictionary(entry => entry.Key, object? (entry) => entry.Value));
    }

    /// <summary>Adds the event to the tester's overlay, which is created on first use.</summary>
    static partial void AddToOverlay(string name, Dictionary<string, object?> parameters);

    private static Dictionary<string, object?> GatherParameters(string name, Dictionary<string, object?>? eventParameters)
    {
        Dictionary<string, object?> parameters = [];
        if (!name.StartsWith("ad_", StringComparison.OrdinalIgnoreCase))
        {
            Merge(parameters, getGlobalParameters?.Invoke());
            foreach (var context in contextualParameters.Values)
                Merge(parameters, context);
        }
        Merge(parameters, eventParameters);

        if (lastScreenClass is { Length: > 0 })
            parameters.TryAdd(SCREEN_CLASS_PARAM, lastScreenClass);
        if (!parameters.ContainsKey(POPUP_CLASS_PARAM))
            AddTopPopup(parameters);
        return parameters;
    }

    /// <summary>Copies the overrides into the parameters, and returns the parameters.</summary>
    private static Dictionary<string, object?> Merge(
        Dictionary<string, object?> parameters, Dictionary<string, object?>? overrides)
    {
        foreach (var (name, value) in overrides ?? [])
            parameters[name] = value;
        return parameters;
    }

    private static void AddTopPopup(Dictionary<string, object?> parameters)
    {
        try
        {
            if (UIManager.Root is not { IsAlive: true } root)
                return;
            if (root.Node.Children.Select(child => child.Find<BasePopup>()).LastOrDefault(popup => popup.IsAlive) is { } top)
                Merge(parameters, PopupParameters(top.GetType().Name, top.popupName));
        }
        catch (Exception failure)
        {
            if (!App.Info.IsDevelopment)
                Log.Exception(failure);
        }
    }

    private static void WarnIfCrowded(string name, Dictionary<string, object?> parameters)
    {
        var count = parameters.Count;
        if (count <= MAX_EVENT_PARAMETERS_SOFT_LIMIT)
            return;

        var names = string.Join(", ", parameters.Keys);
        if (count > MAX_EVENT_PARAMETERS_HARD_LIMIT)
        {
            Log.Error(
                $"[AnalyticsManager] Event {name} has too many parameters ({count} > {MAX_EVENT_PARAMETERS_HARD_LIMIT}) "
                + $"[{names}], they will be dropped. Action: reduce the number of parameters.");
        }
        else
        {
            Log.Warning(
                $"[AnalyticsManager] Event {name} has a lot of parameters ({count} > {MAX_EVENT_PARAMETERS_SOFT_LIMIT}) "
                + $"[{names}], at {MAX_EVENT_PARAMETERS_HARD_LIMIT} they will be dropped. "
                + "Action: reduce the number of parameters.");
        }
    }

    private static void ShowToTester(string name, Dictionary<string, object?> parameters)
    {
        if (!DebugIsActive)
            return;
        try
        {
            AddToOverlay(name, parameters);
        }
        catch (Exception)
        {
            // A debugging aid must never break the code that it watches.
        }
    }
}
