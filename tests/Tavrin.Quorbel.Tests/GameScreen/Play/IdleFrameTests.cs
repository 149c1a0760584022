using Tavrin.Common;

namespace Tavrin.Quorbel.Tests;

// Beside the long soaks, a drawn frame now and then allocates a few kilobytes, so the count is taken alone.
[Collection(nameof(AloneCollection))]
public sealed class IdleFrameTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public Task An_idle_board_runs_its_frames_without_allocating_before_and_after_a_word(bool draws) =>
        Launch.Run(GameLaunch.Setup(), launch =>
        {
            var screen = launch.StartGame();
            AssertFramesAllocateNothing(launch, draws, "on a new board");

            screen.Lay("PLANE TSORE DGAMI CKUBH WYFLO");
            launch.Spell(screen, "PLANE");
            launch.Validate(screen);
            AssertFramesAllocateNothing(launch, draws, "after a word");
        });

    // Once the start-up's checks and the word's animations are over, nothing that is updated or drawn may allocate.
    // The first drawn frames may fill the renderer's caches.
    private static void AssertFramesAllocateNothing(Launch launch, bool draws, string when)
    {
        launch.Advance(5.0);
        launch.DrawsFrames = draws;
        launch.Step(10);
        for (var frame = 0; frame < 300; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            GameLoop.RunFrame();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(allocated == 0, $"Frame {frame} {when} allocated {allocated} bytes.");
            launch.Time.Advance(launch.FrameLength);
        }
        launch.DrawsFrames = false;
    }
}
