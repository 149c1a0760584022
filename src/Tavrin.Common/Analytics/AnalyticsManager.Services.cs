/*
 * Delivers a routed event to three outside services in the form each expects. Submit sends it to
 * Analytics with typed parameters, to Chorale under a translated or unchanged name, and to
 * Tracewing only if the name is in its table. Rename makes a fresh dictionary for each of the last
 * two, so the shared parameters stay as they were. Failures in sending to Chorale and Tracewing
 * are caught and logged, so they don't reach the code that reported the event.
 */
using System.Globalization;
using Tavrin.Services;

namespace Tavrin.Common;

// Each service has its own names and value types for the same event.
public static partial class AnalyticsManager
{
    /// <summary>
    /// A name without an entry is sent unchanged.
    /// </summary>
    private static readonly Dictionary<string, string> ChoraleEventNames = new()
    {
        ["tutorial_complete"] = "fb_mobile_tutorial_completion",
        ["level_up"] = "fb_mobile_level_achieved",
        ["unlock_achievement"] = "fb_mobile_achievement_unlocked",
        ["spend_virtual_currency"] = "fb_mobile_spent_credits",
    };

    private static readonly Dictionary<string, string> ChoraleParameterNames = new()
    {
        ["content"] = "fb_content_id",
        ["content_type"] = "fb_content_type",
        ["currency"] = "fb_currency",
        ["level"] = "fb_level",
        ["success"] = "fb_success",
    };

    // The attribution service is sent these events and no others.
    private static readonly Dictionary<string, string> TracewingEventNames = new(
        Enumerable.Range(1, 10).Select(tens => GamePlayedEventName(tens * 10)).ToDictionary(name => name, name => "af_" + name))
    {
        // The constructor has already added ten game counts, from "game_10_played" to
        // "game_100_played", each mapped to itself with "af_" in front.
        ["tutorial_complete"] = "af_tutorial_completion",
        ["level_up"] = "af_level_achieved",
        ["level_end"] = "af_level_end",
        ["unlock_achievement"] = "af_achievement_unlocked",
        ["ad_impression"] = "af_ad_view",
    };

    private static readonly Dictionary<string, string> TracewingParameterNames = new()
    {
        ["content"] = "af_content_id",
        ["content_type"] = "af_content_type",
        ["level"] = "af_level",
        ["success"] = "af_success",
        ["ad_format"] = "af_adrev_ad_type",
    };

    /// <summary>Whole numbers and bools become integers, other numbers doubles, and everything else text.</summary>
    public static List<AnalyticsParameter> DictionaryToParameters(Dictionary<string, object?> extraParameters) =>
        [.. extraParameters.Select(entry => ToParameter(entry.Key, entry.Value))];

    private static AnalyticsParameter ToParameter(string name, object? value)
    {
        // Text is taken out first because it is IConvertible too, and "12" would otherwise turn
        // into the number 12. Null goes on to the conversions, which make it 0.
        if (value is string or not (null or IConvertible))
            return new AnalyticsParameter(name, TextOf(value));
        try
        {
            var integer = Convert.ToInt64(value, CultureInfo.InvariantCulture);
            var number = Convert.ToDouble(value, CultureInfo.InvariantCulture);
            // ToInt64 rounds, so comparing the two shows whether a fraction was lost: 3.0 is sent
            // as integer 3, 2.5 as double 2.5, true as integer 1.
            return number == integer ? new AnalyticsParameter(name, integer) : new AnalyticsParameter(name, number);
        }
        catch (Exception failure) when (failure is InvalidCastException or OverflowException or FormatException)
        {
            // Reached by a DateTime, which has no numeric conversion, and by values beyond the
            // range of a long, such as 1e30.
            return new AnalyticsParameter(name, TextOf(value));
        }
    }

    /// <summary>
    /// The invariant culture keeps 1.5 from becoming "1,5" under some device languages. Null gives
    /// empty text.
    /// </summary>
    private static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private static void Submit(string name, Dictionary<string, object?> parameters)
    {
        OutsideServices.Analytics.LogEvent(name, DictionaryToParameters(parameters));
        SendToChorale(ChoraleEventNames.GetValueOrDefault(name, name), parameters);
        if (TracewingEventNames.TryGetValue(name, out var attributionName))
            SendToTracewing(attributionName, parameters);
    }

    private static void SendToChorale(string name, Dictionary<string, object?> parameters)
    {
        try
        {
            if (!OutsideServices.Chorale.IsInitialized)
                return;
            // An event without "value" counts as 1. If the value is present but isn't a number,
            // ToFloat throws and the event isn't sent to Chorale.
            var valueToSum = parameters.TryGetValue("value", out var value) ? ToFloat(value) : 1f;
            OutsideServices.Chorale.LogAppEvent(name, valueToSum, Rename(parameters, ChoraleParameterNames, value => value));
        }
        catch (Exception)
        {
            Log.Info($"Failed to send event {name} to Chorale");
        }
    }

    private static void SendToTracewing(string name, Dictionary<string, object?> parameters)
    {
        try
        {
            if (!OutsideServices.Tracewing.IsStopped)
                OutsideServices.Tracewing.SendEvent(name, Rename(parameters, TracewingParameterNames, TextOf));
        }
        catch (Exception)
        {
            Log.Info($"Failed to send event {name} to Tracewing");
        }
    }

    /// <summary>
    /// A bool is refused here, though ToParameter accepts it as 0 or 1.
    /// </summary>
    private static float ToFloat(object? value) =>
        value is float or double or decimal or int or uint or long or ulong or short or ushort or byte or sbyte
            ? Convert.ToSingle(value, CultureInfo.InvariantCulture)
            : throw new InvalidCastException("The value to sum is not a number.");

    private static Dictionary<string, T> Rename<T>(
        Dictionary<string, object?> parameters, Dictionary<string, string> names, Func<object?, T> convert)
    {
        Dictionary<string, T> renamed = [];
        // If two names end up alike, such as "level" and "fb_level" for Chorale, the later value
        // wins; Add would throw instead.
        foreach (var (name, value) in parameters)
            renamed[names.GetValueOrDefault(name, name)] = convert(value);
        return renamed;
    }
}
