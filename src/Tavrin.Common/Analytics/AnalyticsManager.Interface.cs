/*
 * Reports screens, popups and taps, and holds the parameter names that the router uses to add the
 * current screen and popup to other events. A screen or popup without a name is reported under its
 * class.
 */
namespace Tavrin.Common;

public static partial class AnalyticsManager
{
    private const string UI_INTERACTION_EVENT = "ui_interaction";
    private const string ELEMENT_NAME_PARAM = "element_name";
    private const string POPUP_CLASS_PARAM = "popup_class";
    private const string POPUP_NAME_PARAM = "popup_name";
    private const string SCREEN_CLASS_PARAM = "screen_class";
    private const string SCREEN_NAME_PARAM = "screen_name";

    /// <summary>Every later event carries this screen's class too.</summary>
    public static void TrackScreenView(string screenClass, string? screenName = null)
    {
        lastScreenClass = screenClass;
        LogEvent("screen_view", new() { [SCREEN_CLASS_PARAM] = screenClass, [SCREEN_NAME_PARAM] = screenName ?? screenClass });
    }

    public static void TrackPopupOpen(string popupClass, string? popupName = null) =>
        LogEvent("popup_open", PopupParameters(popupClass, popupName));

    /// <summary>
    /// Merge writes into the new dictionary, so the caller's stays unchanged, and an "element_name"
    /// in it replaces the argument.
    /// </summary>
    public static void TrackUIInteraction(string elementName, Dictionary<string, object?>? extraParameters = null) =>
        LogEvent(UI_INTERACTION_EVENT, Merge(new() { [ELEMENT_NAME_PARAM] = elementName }, extraParameters));

    /// <summary>
    /// The context comes first and the element second; swapping the two strings compiles but
    /// mislabels the event.
    /// </summary>
    public static void TrackUIInteraction(string elementContextName, string elementName) =>
        LogEvent(UI_INTERACTION_EVENT, new() { ["element_context"] = elementContextName, [ELEMENT_NAME_PARAM] = elementName });

    /// <summary>
    /// AddTopPopup uses this too, which keeps the keys of both reports alike.
    /// </summary>
    private static Dictionary<string, object?> PopupParameters(string popupClass, string? popupName) =>
        new() { [POPUP_CLASS_PARAM] = popupClass, [POPUP_NAME_PARAM] = popupName ?? popupClass };
}
