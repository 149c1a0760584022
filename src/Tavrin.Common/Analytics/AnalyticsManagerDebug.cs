using System.Globalization;
using Tavrin.Common;

/// <summary>A tester's view of the analytics events: one coloured line per event along the top, for a few seconds each.</summary>
public sealed class AnalyticsManagerDebug : SceneScript
{
    private const int FONT_SIZE = 35;

    public UIFrame uiFrame = null!;
    public UIFrame textUIFrame = null!;

    private readonly List<string> events = [];
    private Canvas? canvas;
    private PlainText? text;

    /// <summary>Adds a line with the time, the name and the parameters, numbers in another colour than texts.</summary>
    public void AddEvent(string eventName, Dictionary<string, object?> parameters)
    {
        var line = new System.Text.StringBuilder(Clock.Now.ToString("T", CultureInfo.CurrentCulture))
            .Append(", <color=#FF9999>\"").Append(eventName).Append("\"</color> -");
        foreach (var (name, value) in parameters)
            line.AppendFormat(CultureInfo.CurrentCulture, " <color={0}>{1}</color>:{2}", ColorOf(value), name, value);
        events.Add(line.ToString());
        UpdateText();
        StartCotask(PopFirstEventCotask());
    }

    /// <summary>Shows the lines, and hides the panel while there are none.</summary>
    public void UpdateText()
    {
        if (text is null)
            return;
        text.Text = string.Join("\n", events);
        canvas!.Enabled = events.Count > 0;
    }

    /// <summary>Removes the oldest line after as many seconds as there are lines now, and five more.</summary>
    public IEnumerator<Wait> PopFirstEventCotask()
    {
        yield return Wait.Seconds(events.Count + 5);
        if (events.Count > 0)
            events.RemoveAt(0);
        UpdateText();
    }

    protected override void OnStart()
    {
        canvas = Node.Add(new Canvas { HasOwnOrder = true, SortingOrder = 1000 });
        Node.Add(new ColumnLayout { Padding = new Padding(12f, 8f) });
        Node.Add(new SizeFitter { FitsHeight = true });
        uiFrame = Node.GetOrAdd<UIFrame>();
        (uiFrame.Pivot, uiFrame.AnchoredPosition) = (new Vector2(0f, 1f), Vector2.Zero);
        (uiFrame.AnchorMin, uiFrame.AnchorMax) = (new Vector2(0f, 1f), Vector2.One);
        (uiFrame.OffsetMin, uiFrame.OffsetMax) = (Vector2.Zero, Vector2.Zero);
        Node.Add(new Image { Color = Color.Black.WithAlpha(0.5f), IsPointerTarget = false });

        var textNode = new SceneNode("Text");
        var top = new Vector2(0f, 1f);
        textUIFrame = textNode.Add(new UIFrame { Pivot = top, AnchorMin = top, AnchorMax = Vector2.One });
        textNode.SetParent(Node, keepWorldPose: false);
        text = textNode.Add(new PlainText { Font = Font.Default, FontSize = FONT_SIZE, Color = Color.White });
        text.IsPointerTarget = false;
        UpdateText();
    }

    private static string ColorOf(object? value) => value is not string && IsNumber(value) ? "#FFDF99" : "#99FF99";

    // A missing value converts to 0, so it shows as a number.
    private static bool IsNumber(object? value)
    {
        try
        {
            _ = Convert.ToInt64(value, CultureInfo.InvariantCulture);
            _ = Convert.ToDouble(value, CultureInfo.InvariantCulture);
            return true;
        }
        catch (Exception exception) when (exception is FormatException or InvalidCastException or OverflowException)
        {
            return false;
        }
    }
}
