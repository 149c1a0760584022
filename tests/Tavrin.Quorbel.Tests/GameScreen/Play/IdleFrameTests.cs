using Tavrin.Common;

namespace Tavrin.Quorbel.Tests;

// The collections that other tests start leave many frames unweighed, so the count is taken alone.
[Collection(nameof(AloneCollection))]
public sealed class IdleFrameTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public Task An_idle_board_runs_its_frames_without_allocating_before_and_after_a_word(bool draws) =>
        Launch.Run(GameLaunch.Setup(), launch =>
        {
            launch.Host.IsInternetReachable = false;
            var screen = launch.StartGame();
            AssertFramesAllocateNothing(launch, draws, "on a new board");

            screen.Lay("PLANE TSORE DGAMI CKUBH WYFLO");
            launch.Spell(screen, "PLANE");
            launch.Validate(screen);
            AssertFramesAllocateNothing(launch, draws, "after a word");
        });

    // Once the start-up's checks and the word's animations are over, nothing that is updated may allocate, also not the
    // connectivity check's wait between two probes. A probe itself is a web request, which allocates, so the launch has no
    // network and the check skips it. The first cycle of the check is left out too, as the first run of any code may allocate.
    private static void AssertFramesAllocateNothing(Launch launch, bool draws, string when)
    {
        launch.DrawsFrames = draws;
        launch.Advance(NetworkChecker.CheckFrequency + 1);
        var frames = (int)((NetworkChecker.CheckFrequency + 1) / launch.FrameLength.TotalSeconds);
        var weighed = 0;
        for (var frame = 0; frame < frames; frame++)
        {
            // As a stepped frame does, let work on other threads deliver its outcome first, so that the frame it lands in
            // does not depend on how busy the machine is.
            Assert.True(SpinWait.SpinUntil(static () => !Worker.IsBusy, TimeSpan.FromSeconds(60)), "A worker did not end.");
            if (Allocations.During(GameLoop.RunFrame) is { } allocated)
            {
                Assert.True(allocated == 0, $"Frame {frame} {when} allocated {allocated} bytes.");
                weighed++;
            }
            launch.Time.Advance(launch.FrameLength);
        }
        Assert.True(weighed > frames * 9 / 10, $"Collections left {frames - weighed} of {frames} frames {when} unweighed.");
        launch.DrawsFrames = false;
    }
}
