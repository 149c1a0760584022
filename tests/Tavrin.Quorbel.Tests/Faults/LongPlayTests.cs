/*
 * Plays five hundred one-word games in a single launch and compares two samples of what is alive,
 * taken after games 50 and 500. Nodes are counted through the scene tree, tweens and event
 * listeners through reflection on private static fields, and memory after a forced collection.
 */
using System.Collections;
using System.Reflection;
using Tavrin.Common;

namespace Tavrin.Quorbel.Tests;

/// <summary>Five hundred games in a row, measured by the whole process's heap: so it runs alone, after the others.</summary>
[Collection(nameof(AloneCollection))]
public sealed class LongPlayTests
{
    private const string Grid = "PLANE TSORE DGAMI CKUBH WYFLO";

    [Fact]
    public Task Over_five_hundred_games_the_live_nodes_tweens_listeners_and_memory_stay_flat() => Launch.Run(GameLaunch.Setup(), launch =>
    {
        var screen = launch.StartGame(("wordsValidationLimitToReachScoreToWinGame", 1), ("scoreToReachToWinAGame", 20));
        var counts = new List<(int Nodes, int Tweens, int Listeners, long Bytes)>();
        for (var game = 1; game <= 500; game++)
        {
            screen.Lay(Grid);
            // With a limit of one word either word ends its game, so each pass goes through an end
            // screen and a new game screen.
            launch.Spell(screen, game % 2 == 0 ? "PLANET" : "TOE");
            launch.Validate(screen);
            launch.Click(launch.WaitForEndScreen().continueButton);
            screen = launch.WaitForGameScreen();
            // The first sample waits for game 50 so that caches and pools filled early on do not
            // count as growth.
            if (game is 50 or 500)
                counts.Add((LiveNodes(), PlayingTweens(), Listeners(), Memory()));
        }

        var (early, late) = (counts[0], counts[1]);
        // Handlers gives 0 when it finds no field, so without this check a renamed event would
        // compare 0 with 0 and pass.
        Assert.True(early.Listeners > 0, "The listeners were not found.");
        // A leak of one node a game would add 450 between the samples, far above the 10 allowed.
        // The 16 MiB allowed for memory comes to about 37 KB a game.
        Assert.InRange(late.Nodes, 0, early.Nodes + 10);
        Assert.InRange(late.Tweens, 0, early.Tweens + 5);
        Assert.Equal(early.Listeners, late.Listeners);
        Assert.InRange(late.Bytes, 0, early.Bytes + 16 * 1024 * 1024);
    });

    private static int LiveNodes() => Scene.Roots.Sum(CountBelow);

    private static int CountBelow(SceneNode node) => 1 + node.Children.Sum(CountBelow);

    private static int PlayingTweens() =>
        ((IList)typeof(Tween).GetField("Playing", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!).Count;

    // The static events that every game screen and tile could leave a listener on.
    private static int Listeners() =>
        Handlers(typeof(Localization), nameof(Localization.LanguageChanged)) + Handlers(typeof(Display), nameof(Display.Resized))
        + Handlers(typeof(CheatButton), nameof(CheatButton.CheatIsActiveUpdated));

    /// <summary>
    /// A field-like event keeps its delegate in a private static field of the same name, which is
    /// null while nobody listens.
    /// </summary>
    private static int Handlers(Type owner, string name) =>
        (owner.GetField(name, BindingFlags.NonPublic | BindingFlags.Static)?.GetValue(null) as Delegate)?.GetInvocationList().Length ?? 0;

    /// <summary>
    /// The second collection frees the objects whose finalizers ran after the first.
    /// </summary>
    private static long Memory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
