using Tavrin.Common;

namespace Tavrin.Quorbel.Tests;

// The collections that other tests start leave many frames unweighed, so the count is taken alone.
[Collection(nameof(AloneCollection))]
public sealed class IdleFrameTests
{
    // Without a network the connectivity check only waits; with one whose probe fails, as where nothing answers, each cycle
    // also sends a probe and takes up its failure.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public Task An_idle_board_runs_its_frames_without_allocating_before_and_after_a_word(bool draws, bool probeFails) =>
        Launch.Run(GameLaunch.Setup(), launch =>
        {
            using var server = new LoopbackServer();
            (NetworkChecker.Url, launch.Host.IsInternetReachable) = (server.Url + "/generate_204", probeFails);
            var screen = launch.StartGame();
            AssertFramesAllocateNothing(launch, draws, server, "on a new board");

            screen.Lay("PLANE TSORE DGAMI CKUBH WYFLO");
            launch.Spell(screen, "PLANE");
            launch.Validate(screen);
            AssertFramesAllocateNothing(launch, draws, server, "after a word");
            Assert.False(NetworkChecker.IsConnected);
        });

    // Once the start-up's checks and the word's animations are over, nothing that is updated may allocate, also not the
    // connectivity check, whose probe runs on a worker. The first cycle of the check is left out, as the first run of any
    // code may allocate.
    private static void AssertFramesAllocateNothing(Launch launch, bool draws, LoopbackServer server, string when)
    {
        launch.DrawsFrames = draws;
        launch.Advance(NetworkChecker.CheckFrequency + 1);
        var frames = (int)((NetworkChecker.CheckFrequency + 1) / launch.FrameLength.TotalSeconds);
        var (weighed, probes) = (0, server.Requests.Count);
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
        Assert.Equal(launch.Host.IsInternetReachable ? 1 : 0, server.Requests.Count - probes);
        launch.DrawsFrames = false;
    }
}
