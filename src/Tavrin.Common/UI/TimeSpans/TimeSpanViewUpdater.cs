namespace Tavrin.Common;

/// <summary>Refreshes the time span view of its node from a provider, once per interval of unscaled time.</summary>
/// <remarks>The interval runs on while the game is paused, so a countdown keeps moving.</remarks>
public class TimeSpanViewUpdater : SceneScript
{
    /// <summary>A component that provides the duration.</summary>
    public EngineObject? timeSpanProviderObj;

    /// <summary>Seconds between two refreshes.</summary>
    public float updateFrequency = 1f;

    private ITimeSpanProvider? timeSpanProvider;
    private TimeSpanView? timeSpanView;
    private float timeOnLastUpdate;

    public ITimeSpanProvider? TimeSpanProvider
    {
        get => timeSpanProvider;
        set
        {
            timeSpanProvider = value ?? throw new ArgumentNullException(nameof(TimeSpanProvider));
            UpdateTimeSpanView();
        }
    }

    private TimeSpanView TimeSpanView => timeSpanView ??= Node.Get<TimeSpanView>();

    /// <summary>Adds an updater beside the view, which shows the provider's duration at once.</summary>
    public static TimeSpanViewUpdater AddInstanceTo(TimeSpanView timeSpanView, ITimeSpanProvider provider)
    {
        var updater = timeSpanView.Node.Add<TimeSpanViewUpdater>();
        updater.timeSpanView = timeSpanView;
        updater.TimeSpanProvider = provider;
        return updater;
    }

    /// <inheritdoc cref="AddInstanceTo(TimeSpanView, ITimeSpanProvider)"/>
    public static TimeSpanViewUpdater AddInstanceTo(TimeSpanView timeSpanView, Func<TimeSpan> timeSpanGetterFunc) =>
        AddInstanceTo(timeSpanView, new TimeSpanLambdaProvider(timeSpanGetterFunc));

    /// <summary>Shows the function's duration in the readable form on the text's node, refreshed every second.</summary>
    public static TimeSpanViewUpdater SetupWithNiceFormat<T>(T text, Func<TimeSpan> timeSpanLambdaProvider)
        where T : Component, ITextView
    {
        var view = text.Node.Find<TimeSpanView>();
        if (view is null)
        {
            view = text.Node.Add<TimeSpanView>();
            view.TextView = text;
        }
        view.UseNiceFormat = true;
        return AddInstanceTo(view, timeSpanLambdaProvider);
    }

    /// <summary>Shows the provider's duration now. Without a provider it warns, once per interval.</summary>
    public void UpdateTimeSpanView()
    {
        if (timeSpanProvider is not null)
        {
            TimeSpanView.TimeSpan = timeSpanProvider.TimeSpan;
        }
        else
        {
            Log.Warning(
                $"TimeSpanProvider has not been defined at {Node.GetPath()}"
                + ". TimeSpanView cannot be updated. Action: ensure you set a TimeSpanProvider",
                this);
        }
        timeOnLastUpdate = (float)FrameTime.UnscaledTotal;
    }

    protected override void OnCreate()
    {
        if (timeSpanProviderObj.IsAlive)
            timeSpanProvider = (ITimeSpanProvider)timeSpanProviderObj;
    }

    protected override void OnStart() => UpdateTimeSpanView();

    protected override void OnUpdate()
    {
        if ((float)FrameTime.UnscaledTotal - timeOnLastUpdate >= updateFrequency)
            UpdateTimeSpanView();
    }
}
