using System.Globalization;

namespace Tavrin.Common;

public delegate string TimeSpanFormatter(TimeSpan timeSpan);

/// <summary>Writes a duration into the text view of its node, with a format text or in a short readable form.</summary>
public class TimeSpanView : Component
{
    private const string DefaultHolderName = "Default LocalizationParameter for TimeSpanView";
    private const string DayCountTerm = "N_Days";
    private const string DayAndHourTerm = "N_Days_H";
    private const string OneDayTerm = "N_Day";

    private static TermParameters? _defaultLocalizationParameter;

    /// <summary>The component that shows the text; the one on this node when not set.</summary>
    public EngineObject? textViewObj;

    public string timeSpanFormat = @"{0:dd\D\ hh\:mm\:ss}";
    public bool useNiceFormat;

    private TimeSpanFormatter? timeSpanFormatter;
    private TermParameters? _localizationParamsManager;
    private ITextView? textView;
    private TimeSpan timeSpan;

    public TimeSpan TimeSpan
    {
        get => timeSpan;
        set
        {
            timeSpan = value;
            UpdateView();
        }
    }

    /// <exception cref="NullReferenceException">No view was set and the node has none.</exception>
    public ITextView TextView
    {
        get => textView ??= Node.Find<ITextView>()
            ?? throw new NullReferenceException("TextView not set and not found as component on same sceneNode");
        set
        {
            textView = value ?? throw new ArgumentNullException(nameof(TextView));
            UpdateView();
        }
    }

    /// <summary>A composite format with the duration as argument 0. Setting one turns the readable form off.</summary>
    public string TimeSpanFormat
    {
        get => timeSpanFormat;
        set
        {
            if (useNiceFormat)
            {
                useNiceFormat = false;
                Log.Warning("UseNiceFormat was enabled, disabling it automatically to use TimeSpanFormat", this);
            }
            timeSpanFormatter = null;
            timeSpanFormat = value;
            UpdateView();
        }
    }

    public bool UseNiceFormat
    {
        get => useNiceFormat;
        set
        {
            timeSpanFormatter = null;
            useNiceFormat = value;
            UpdateView();
        }
    }

    /// <summary>What turns the duration into the text; by default the format text or the readable form.</summary>
    public TimeSpanFormatter TimeSpanFormatter
    {
        get => timeSpanFormatter ??= useNiceFormat
            ? span => NiceTimeSpanFormat(span, LocalizationParamsManager)
            : span => string.Format(CultureInfo.CurrentCulture, timeSpanFormat, span);
        set
        {
            timeSpanFormatter = value ?? throw new ArgumentNullException(nameof(TimeSpanFormatter));
            UpdateView();
        }
    }

    private TermParameters? LocalizationParamsManager => _localizationParamsManager.IsAlive
        ? _localizationParamsManager
        : _localizationParamsManager = Node.Find<TermParameters>();

    /// <summary>
    /// Days alone from two days up, days and hours within the second day, then "h:mm:ss", "m:ss" and "Ns".
    /// A negative duration reads "0s".
    /// </summary>
    /// <remarks>
    /// The days read through the term "N_Days", a single day through "N_Day" (the count's singular) or else "N_Days",
    /// and a day and some hours through "N_Days_H", when the language has them; they get the parameters "N_DAY" and
    /// "N_HOUR" from <paramref name="localizationParameterRoot"/>, or from a shared holder when none is given.
    /// </remarks>
    public static string NiceTimeSpanFormat(TimeSpan timeSpan, TermParameters? localizationParameterRoot = null)
    {
        if (timeSpan < TimeSpan.Zero)
            return "0s";

        var root = localizationParameterRoot.IsAlive ? localizationParameterRoot : DefaultLocalizationParameter();
        var (days, hours) = (timeSpan.Days, timeSpan.Hours);
        if (root.IsAlive && root.Node.Find<TermParameters>() is { } holder)
        {
            holder.Set("N_DAY", days.ToString(CultureInfo.InvariantCulture));
            holder.Set("N_HOUR", hours.ToString("00", CultureInfo.InvariantCulture));
        }
        else
        {
            Log.Error("localizationParameterRoot undefined and DefaultLocalizationParameter could not be used");
        }

        var culture = CultureInfo.CurrentCulture;
        return (days, hours) switch
        {
            ( >= 2, _) => Translate(DayCountTerm) ?? string.Format(culture, "{0} days", days),
            (1, 0) => Translate(OneDayTerm) ?? Translate(DayCountTerm) ?? "1 day",
            (1, _) => Translate(DayAndHourTerm) ?? string.Format(culture, "{0}d {1:00}h", days, hours),
            (0, > 0) => string.Format(culture, "{0}:{1:00}:{2:00}", hours, timeSpan.Minutes, timeSpan.Seconds),
            _ when timeSpan.Minutes > 0 => string.Format(culture, "{0}:{1:00}", timeSpan.Minutes, timeSpan.Seconds),
            _ => string.Format(culture, "{0}s", timeSpan.Seconds),
        };

        string? Translate(string term) => Localization.Translate(term, root.IsAlive ? root.Node : null);
    }

    public void UpdateView() => TextView.Text = TimeSpanFormatter(timeSpan);

    /// <summary>A check to run by hand: binds the view as at creation and shows 13 days, 4:32:04 and 215 ms.</summary>
    public void TestWith13D4H32M17S215MSNow()
    {
        OnCreate();
        TimeSpan = new TimeSpan(13, 4, 32, 4, 215);
    }

    protected override void OnCreate()
    {
        if (textViewObj.IsAlive)
            TextView = (ITextView)textViewObj;
    }

    private static TermParameters DefaultLocalizationParameter()
    {
        if (_defaultLocalizationParameter.IsAlive)
            return _defaultLocalizationParameter;
        var node = new SceneNode(DefaultHolderName) { SurvivesSceneLoad = true, IsHidden = true };
        return _defaultLocalizationParameter = node.Add<TermParameters>();
    }
}
