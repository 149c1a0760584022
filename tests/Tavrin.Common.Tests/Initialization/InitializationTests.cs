/*
 * Covers start-up and per-frame services: queued initialisers, data sheets that initialise
 * asynchronously, updatables, and scripts that compete to be the main one of their kind. Callback
 * turns a lambda into both an initialiser and an updatable, so a test can record calls or throw.
 * Sheet hands out an unfinished task per attempt, which the test settles itself before stepping a
 * frame to let the outcome arrive.
 */
namespace Tavrin.Common.Tests;

public sealed class InitializationTests
{
    [Fact]
    public Task Initialisers_wait_for_the_first_scene_and_one_failure_stops_no_other() =>
        Launch.Run(new LaunchSetup { LoadsScene = false }, launch =>
        {
            List<string> calls = [];
            // The failing callback is queued first, so a failure that broke off the queue would
            // keep "queued" from being recorded.
            InitializeService.Add(new Callback(() => throw new InvalidOperationException("first")));
            InitializeService.Add(new Callback(() => calls.Add("queued")));
            Assert.Empty(calls);

            Scene.Load(() => { });
            launch.AssertLogged(ConsoleLevel.Exception, "AggregateException: One or more errors occurred. (first)");
            InitializeService.Add(new Callback(() => calls.Add("late")));
            Scene.Load(() => { });

            // Two loads have passed, yet each callback ran once, so a second load doesn't repeat
            // earlier initialisers.
            Assert.Equal(["queued", "late"], calls);
        });

    [Fact]
    public Task A_sheet_initialises_once_and_may_try_again_after_a_failure() => Launch.Run(launch =>
    {
        var sheet = new Sheet { autoInitialize = true, IsEnabled = true };
        launch.AssertLogged(ConsoleLevel.Exception, "bad hook");
        // A call while an attempt is running starts no other, so the count stays at 1. The hook
        // that threw on enabling hasn't prevented the attempt either.
        sheet.Initialize();
        Assert.Equal((InitializationState.IsInitializing, 1), (sheet.InitializationState, sheet.Attempts.Count));

        sheet.Attempts[0].SetException(new IOException("no luck"));
        launch.Step();
        launch.AssertLogged(ConsoleLevel.Exception, "no luck");
        // The failed state goes back to None, which is what lets the next call begin a second
        // attempt.
        Assert.Equal(InitializationState.None, sheet.InitializationState);

        sheet.Initialize();
        sheet.Attempts[1].SetResult();
        launch.Step();
        sheet.Initialize();
        // The last Initialize comes after success and adds no third attempt. StateWhenTold shows
        // that the state is already Initialized when OnInitialized runs.
        Assert.Equal((InitializationState.Initialized, 2), (sheet.StateWhenTold, sheet.Attempts.Count));
    });

    [Fact]
    public Task Updatables_run_once_a_frame_in_the_order_of_their_last_adding() => Launch.Run(launch =>
    {
        var calls = "";
        Callback a = new(() => calls += "a"), b = new(() => calls += "b");
        // Removing something unknown returns false and must not create a scene node as a side
        // effect.
        Assert.False(UpdateService.Remove(a));
        Assert.Empty(Scene.Roots);

        // The elements run from left to right, so the third is a repeated Add of a, which is
        // refused.
        Assert.Equal([true, true, false], [UpdateService.Add(a), UpdateService.Add(b), UpdateService.Add(a)]);
        launch.Step();
        UpdateService.Remove(a);
        UpdateService.Add(a);
        Scene.Load(() => { });
        launch.Step();

        // The first frame gives "ab". Removing and adding a puts it behind b, so the frame after
        // the scene load gives "ba"; the load itself neither drops the registrations nor runs
        // them.
        Assert.Equal("abba", calls);
    });

    [Theory]
    [InlineData(MainSceneScriptMode.ReplaceExisting, "second", false, true)]
    [InlineData(MainSceneScriptMode.DestroySelfIfAlreadyExists, "first", true, false)]
    [InlineData(MainSceneScriptMode.SetSelfAsNoMainIfAlreadyExists, "first", true, true)]
    [InlineData(MainSceneScriptMode.SetOtherAsNoMainIfAlreadyExists, "second", true, true)]
    public Task The_mode_settles_a_second_claim_and_the_winner_may_claim_again(
        MainSceneScriptMode mode, string main, bool firstLives, bool secondLives) => Launch.Run(launch =>
    {
        var blueprint = new Blueprint("Single", node => node.Add(new Single { IsMain = true, mainMode = mode }));
        var first = blueprint.Instantiate(prepare: node => node.Name = "first");
        var second = blueprint.Instantiate(prepare: node => node.Name = "second");

        // The holder claims what it already has, which must not make the mode act against it. The
        // step then lets pending destruction take effect before the nodes are checked.
        Single.Main!.IsMain = true;
        launch.Step();

        Assert.Equal((main, firstLives, secondLives), (Single.Main?.Name, first.IsAlive, second.IsAlive));
    });

    private sealed class Single : MainSceneScript<Single>;

    private sealed class Callback(Action action) : IInitializable, IUpdatable
    {
        public InitializationState InitializationState => InitializationState.None;

        public void Initialize() => action();

        public void Update() => action();
    }

    private sealed class Sheet : InitializableDataSheet
    {
        public List<TaskCompletionSource> Attempts { get; } = [];

        public InitializationState StateWhenTold { get; private set; }

        protected override void InternalOnEnable() => throw new InvalidOperationException("bad hook");

        protected override void OnInitialized() => StateWhenTold = InitializationState;

        protected override Task InternalInitialize()
        {
            // The task stays open until the test sets a result or an exception, so the state in
            // between can be observed.
            Attempts.Add(new TaskCompletionSource());
            return Attempts[^1].Task;
        }
    }
}
