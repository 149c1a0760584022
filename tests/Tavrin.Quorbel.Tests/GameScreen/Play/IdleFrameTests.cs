using Tavrin.Common;

namespace Tavrin.Quorbel.Tests;

// Beside the long soaks, a drawn frame now and then allocates a few kilobytes, so the count is taken alone.
[Collection(nameof(AloneCollection))]
public sealed class IdleFrameTests
{
    [Fact]
    public Task An_idle_board_runs_its_frames_without_allocating_before_and_after_a_word() =>
        Launch.Run(GameLaunch.Setup(), launch =>
        {
            var screen = launch.StartGame();
            AssertFramesAllocateNothing(launch, "on a new board");

            screen.Lay("PLANE TSORE DGAMI CKUBH WYFLO");
            launch.Spell(screen, "PLANE");
            launch.Validate(screen);
            AssertFramesAllocateNothing(launch, "after a word");
        });

    // Once the start-up's checks and the word's animations are over, nothing that is updated may allocate.
    private static void AssertFramesAllocateNothing(Launch launch, string when)
    {
        launch.Advance(5.0);
        for (var frame = 0; frame < 300; frame++)
        {
            // As a stepped frame does, let work on other threads deliver its outcome first, so that the frame it lands in
            // does not depend on how busy the machine is.
            Assert.True(SpinWait.SpinUntil(static () => !Worker.IsBusy, TimeSpan.FromSeconds(60)), "A worker did not end.");
            var before = GC.GetAllocatedBytesForCurrentThread();
            GameLoop.RunFrame();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(allocated == 0, $"Frame {frame} {when} allocated {allocated} bytes.");
            launch.Time.Advance(launch.FrameLength);
        }
    }
}
