/*
 * Takes the calls meant for four outside services and keeps them for a test to read back. Bind
 * makes one recorder and puts it in all four slots of OutsideServices; from then on, calls through
 * the service interfaces land in the public collections and properties. Those methods are
 * implemented explicitly, so code holding the recorder itself sees the records rather than the
 * service calls. DependencyCheck and PartnerFailure work the other way round: the test sets them
 * to steer what callers get.
 */
using System.Collections.Concurrent;
using Tavrin.Services;

namespace Tavrin.Testing;

/// <summary>Crash reporting, analytics, attribution and the social network, as one recorder of what they were told.</summary>
public sealed class RecordingServices : IPyrelightCrashReporting, IPyrelightAnalytics, ITracewing, IChorale
{
    /// <summary>
    /// A concurrent queue accepts lines from several threads at once, which the plain lists and
    /// dictionaries below do not.
    /// </summary>
    public ConcurrentQueue<string> CrashLog { get; } = [];

    public ConcurrentQueue<Exception> CrashExceptions { get; } = [];

    public Dictionary<string, string?> CustomKeys { get; } = [];

    public List<RecordedEvent> Events { get; } = [];

    public List<string> EventNames => Events.ConvertAll(each => each.Name);

    public Dictionary<string, string?> UserProperties { get; } = [];

    /// <summary>
    /// Null until the first call, which tells a setting that was never made from one set to false.
    /// </summary>
    public bool? IsCollectionEnabled { get; private set; }

    public IReadOnlyDictionary<ConsentType, bool>? Consent { get; private set; }

    /// <summary>
    /// Handed to the caller as it is, so a pending task holds the check open and a faulted one
    /// makes it fail.
    /// </summary>
    public Task<DependencyStatus> DependencyCheck { get; set; } = Task.FromResult(DependencyStatus.Available);

    public List<RecordedEvent> TracewingEvents { get; } = [];

    /// <summary>The start-up calls so far, as "SetDebug(True)", "Initialize(key, id)" and "Start()".</summary>
    public List<string> TracewingCalls { get; } = [];

    public List<RecordedEvent> ChoraleEvents { get; } = [];

    public List<(string[] Options, int? Country, int? State)> DataProcessingOptions { get; } = [];

    /// <inheritdoc/>
    public bool IsStopped { get; set; }

    public bool IsInitialized { get; set; } = true;

    /// <summary>While set, the attribution service and the social network throw it for each event.</summary>
    public Exception? PartnerFailure { get; set; }

    /// <summary>Puts a new recorder in the place of the four services.</summary>
    public static RecordingServices Bind()
    {
        var recorder = new RecordingServices();
        OutsideServices.CrashReporting = recorder;
        OutsideServices.Analytics = recorder;
        OutsideServices.Tracewing = recorder;
        OutsideServices.Chorale = recorder;
        return recorder;
    }

    /// <summary>The one analytics event of that name.</summary>
    public RecordedEvent Event(string name) => Events.FindAll(each => each.Name == name) is [var only]
        ? only
        : throw new InvalidOperationException($"Expected one \"{name}\" among: {string.Join(", ", EventNames)}");

    void IPyrelightCrashReporting.Log(string line) => CrashLog.Enqueue(line);

    void IPyrelightCrashReporting.SetCustomKey(string key, string? value) => CustomKeys[key] = value;

    void IPyrelightCrashReporting.RecordException(Exception exception) => CrashExceptions.Enqueue(exception);

    Task<DependencyStatus> IPyrelightAnalytics.CheckDependencies() => DependencyCheck;

    void IPyrelightAnalytics.SetCollectionEnabled(bool isEnabled) => IsCollectionEnabled = isEnabled;

    void IPyrelightAnalytics.SetConsent(IReadOnlyDictionary<ConsentType, bool> isGranted) => Consent = isGranted;

    /// <summary>
    /// The parameters are copied into a dictionary before the event is added, so two with the same
    /// name throw ArgumentException and nothing is recorded.
    /// </summary>
    void IPyrelightAnalytics.LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        Events.Add(new RecordedEvent(name, parameters.ToDictionary(each => each.Name, object? (each) => each.Value)));

    void IPyrelightAnalytics.SetUserProperty(string name, string? value) => UserProperties[name] = value;

    void ITracewing.SetDebug(bool isDebug) => TracewingCalls.Add($"SetDebug({isDebug})");

    void ITracewing.Initialize(string developerKey, string storeApplicationId) =>
        TracewingCalls.Add($"Initialize({developerKey}, {storeApplicationId})");

    void ITracewing.Start() => TracewingCalls.Add("Start()");

    void ITracewing.SendEvent(string name, IReadOnlyDictionary<string, string> values) =>
        Deliver(TracewingEvents, new RecordedEvent(name, values.ToDictionary(each => each.Key, object? (each) => each.Value)));

    void IChorale.LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object?> parameters) =>
        Deliver(ChoraleEvents, new RecordedEvent(name, parameters.ToDictionary(), valueToSum));

    /// <summary>
    /// The nulls mark a call that gave no country or state; passing 0 and 0 to the other overload
    /// records (options, 0, 0) instead.
    /// </summary>
    void IChorale.SetDataProcessingOptions(string[] options) => DataProcessingOptions.Add((options, null, null));

    void IChorale.SetDataProcessingOptions(string[] options, int country, int state) =>
        DataProcessingOptions.Add((options, country, state));

    /// <summary>
    /// The throw happens while the argument is worked out, before Add runs, so a refused event
    /// leaves no record. Analytics events do not pass through here and are still recorded.
    /// </summary>
    private void Deliver(List<RecordedEvent> events, RecordedEvent sent) =>
        events.Add(PartnerFailure is null ? sent : throw PartnerFailure);
}
