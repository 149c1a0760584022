/*
 * Starts a whole missions game for a test and hands it over as a stage. Run writes the shipped
 * documents, opens a launch, then calls Start, the test's own preparation, the initialisation of
 * the missions and the test body, in that order. The stage carries the scripted config, the
 * handler, the rewards and the recorded events, which a test may change or read as it goes.
 * Passing the same data folder and the same list of given rewards to several runs carries both
 * across restarts.
 */
using Newtonsoft.Json;

namespace Tavrin.Common.Tests;

/// <summary>A game that offers missions: its definitions, settings, handler and rewards, started as such a game does.</summary>
internal sealed class MissionsStage
{
    public const string DefaultSettings = """
        {"unlockedAtPlayerLevel":1,"hourToStartMissions":4,"dayToStartWeeklyMissionsSundayIsZero":1,
        "nDailyMissionsByDay":3,"nWeeklyMissionsByWeek":2,"nDailyMissionsSimultaneously":3,"nWeeklyMissionsSimultaneously":2,
        "nEventMissionsSimultaneously":2,"eventMissionsMultipliers":[1,1.5,2],"eventRewardsMultipliers":[1,2]}
        """;

    /// <summary>A Monday, after the hour at which periods start.</summary>
    public static readonly DateTimeOffset Monday = new(2026, 3, 2, 10, 0, 0, TimeSpan.Zero);

    private const string Key = "missionsConfig";

    private MissionsStage(Launch launch, List<string> given)
    {
        // The recording services are bound here, before Start initialises the managers, so that
        // events sent during the start are recorded too.
        Launch = launch;
        Services = RecordingServices.Bind();
        Rewards = new TestRewards(given);
    }

    public Launch Launch { get; }

    public RecordingServices Services { get; }

    /// <summary>
    /// Null only until Start has bound it, which happens before any test code receives the stage.
    /// </summary>
    public ScriptedRemoteConfig Config { get; private set; } = null!;

    public TestRewards Rewards { get; }

    public TestMissionsHandler Handler { get; } = new();

    public static MissionsManager Missions => MissionsManager.Instance;

    /// <summary>The names of the mission events sent so far, with the mission ids: "mission_created 1".</summary>
    public List<string> MissionEvents => Services.Events.Where(each => each.Name.StartsWith("mission_", StringComparison.Ordinal))
        .Select(each => $"{each.Name} {each["mission_id"]}").ToList();

    /// <summary>A definition of a mission to play games.</summary>
    public static MissionConfig Definition(int id, DurationType kind, uint goal, string reward) => new()
    {
        id = id,
        type = "play",
        valueToReach = goal,
        description = $"Play {goal} games",
        durationType = kind,
        reward = reward,
        rewardIfFirstIsOwned = "",
    };

    /// <summary>The definitions document, from (id, kind, goal, reward) rows.</summary>
    public static string Definitions(params (int Id, DurationType Kind, uint Goal, string Reward)[] rows) =>
        JsonConvert.SerializeObject(rows.Select(row => Definition(row.Id, row.Kind, row.Goal, row.Reward)));

    /// <summary>Launches the game with these definitions. A data folder that outlives it makes the next one a restart.</summary>
    public static async Task Run(
        string definitions,
        Action<MissionsStage> body,
        string settings = DefaultSettings,
        TempFolder? data = null,
        DateTimeOffset? now = null,
        List<string>? given = null,
        bool initializes = true,
        Action<MissionsStage>? before = null,
        params (string Key, string Content)[] documents)
    {
        // Disposed when Run ends, which is after the awaited launch, so the shipped files exist
        // for as long as the game may read them.
        using var streaming = new TempFolder();
        File.WriteAllText(streaming.File("remoteConfigDefaults.json"), "{}");
        // The definitions are appended last, so they would overwrite a document passed under the
        // same key.
        foreach (var (key, content) in documents.Append((Key, definitions)))
            File.WriteAllText(streaming.File(key + ".json"), Shipped(content));
        // The rewards object adds straight to the caller's list. Without one, each run starts from
        // an empty list.
        var rewardsGiven = given ?? [];
        await Launch.Run(
            new LaunchSetup { StreamingAssetsFolder = streaming.Path, DataFolder = data?.Path, Now = now ?? Monday },
            launch =>
            {
                var stage = new MissionsStage(launch, rewardsGiven);
                stage.Start(settings, documents.Select(document => document.Key));
                // Runs once the config, UI and rewards are ready but before the missions start,
                // which makes it the place to set a level, an event or a clock that their
                // initialisation should see.
                before?.Invoke(stage);
                if (initializes)
                    Missions.Initialize(stage.Handler);
                body(stage);
            });
    }

    /// <summary>Moves the clock on and runs two frames: one in which what was due ends, one in which its sequels run.</summary>
    public void Pass(TimeSpan time)
    {
        Launch.Time.Advance(time);
        Launch.Step(2);
    }

    /// <summary>
    /// Throws unless exactly one visible mission has this id. The cast holds because
    /// TestMissionsHandler creates nothing but CountingMission.
    /// </summary>
    public CountingMission Mission(int id) =>
        (CountingMission)Missions.VisibleMissionControllers.Single(each => each.Config.id == id);

    private static string Shipped(string content) =>
        JsonConvert.SerializeObject(new { name = "shipped", url = "nowhere", content });

    // Each further document is named after its remote key, whose record names the shipped copy.
    private void Start(string settings, IEnumerable<string> documents)
    {
        // The order below matters: remote values are bound before the remote config is
        // initialised, and the builders of the settings and the UI are registered before the
        // managers that ask for them. The line breaks in the settings only help reading and are
        // taken out here.
        Config = ScriptedRemoteConfig.Bind(
            ("missionsEnabled", true),
            ("missionsSettings", settings.ReplaceLineEndings("")),
            ("missions_teaseWithUnlockAtLevel", false),
            ("missions_teaseStartAtLevel", 0));
        // The remote record has empty content, so the text itself has to come from the shipped
        // file of the same name. The mission definitions get no remote record here.
        foreach (var key in documents)
            Config[key] = Shipped("");
        Launch.Await(RemoteConfigManager.Initialize());
        AssetLibrary.Register(nameof(MissionsSettings), () => new MissionsSettings { remoteConfigKeyFromDS = Key });
        AssetLibrary.RegisterBlueprint(nameof(UIManager), BuildRoot);
        AssetLibrary.RegisterBlueprint(nameof(MissionNotificationView), BuildNotification);
        new SceneNode("Camera").Add<Camera>();
        new SceneNode("EventSystem").Add<EventSystem>();
        UIManager.Initialize();
        RewardsManager.Instance.Initialize(Rewards);
        UnlockablesManager.Initialize();
        // The empty key falls back to the one set in the registration above, the name under which
        // Run wrote the definitions.
        Launch.Await(MissionsSettings.Instance.Initialize(""));
    }

    private static void BuildRoot(SceneNode root)
    {
        root.Add(new UIFrame { SizeDelta = new Vector2(1080f, 1920f) });
        root.Add<Canvas>();
        root.Add<CanvasScaler>();
        root.Add<UIRaycaster>();
        root.Add<RectangleMask>();
    }

    // In for a tenth of a second, the bar, then out for a tenth.
    private static void BuildNotification(SceneNode root)
    {
        // Hidden waits for t_show. Coming plays its clip, whose event at 0.1 starts the progress
        // bar. Going follows once the clip has ended and b_isProgressAnimDone is on, and its own
        // event reports the notification done. With a bar of 0.1 seconds the whole takes about 0.3
        // seconds.
        var show = new AnimatorParameter("t_show", ParameterKind.Trigger);
        var isDone = new AnimatorParameter("b_isProgressAnimDone", ParameterKind.Bool);
        var isCompleted = new AnimatorParameter("b_isCompleted", ParameterKind.Bool);
        ControllerState hidden = new("Hidden");
        // The event sits at the very end of the clip and names its method, so nameof keeps the two
        // together when the method is renamed.
        ControllerState coming = new("Coming", new AnimationClip("In")
        {
            Length = 0.1f,
            Events = [new(0.1f, nameof(MissionNotificationView.StartProgressAnimation))],
        });
        ControllerState going = new("Going", new AnimationClip("Out")
        {
            Length = 0.1f,
            Events = [new(0.1f, nameof(MissionNotificationView.NotificationDone))],
        });
        hidden.GoesTo(coming, show.IsOn);
        coming.EndsIn(going, isDone.IsOn);

        root.Add<UIFrame>();
        // No transition uses b_isCompleted, so the layer does not mention it and it has to be
        // declared separately for the view to find it.
        var controller = new AnimatorController(new ControllerLayer(hidden, coming, going)) { ExtraParameters = [isCompleted] };
        root.Add(new Animator { Controller = controller });
        var track = root.AddChild("Bar");
        track.Add<UIFrame>();
        var fill = track.AddChild("Fill");
        fill.Add<UIFrame>();
        var bar = track.Add(new ProgressBar { bar = fill.Add(new Image { Fill = ImageFill.Horizontal }) });
        var label = root.AddChild("Label");
        label.Add<UIFrame>();
        // The bar and label are built first because the view is given its references as it is
        // added to the node.
        root.Add(new MissionNotificationView
        {
            progressBar = bar,
            progressLabel = label.Add<GlyphicText>(),
            progressBarAnimDuration = 0.1f,
        });
    }
}
