namespace Tavrin.Common.Tests;

public sealed class NetworkCheckerTests
{
    [Fact]
    public Task One_loop_probes_every_period_without_the_session_token_and_tells_of_changes_only() => Launch.Run(launch =>
    {
        using var server = new LoopbackServer();
        server.Answer("/generate_204", status: 204);
        OutsideServices.Settings = OutsideServices.Settings with { ConnectivityUrl = server.Url };
        Request.SetDefaultHeader("Authorization", "Bearer secret");
        List<bool> changes = [];
        NetworkChecker.IsConnectedUpdated += () => changes.Add(NetworkChecker.IsConnected);

        launch.Await(NetworkChecker.Initialize());
        launch.Await(NetworkChecker.Initialize());
        launch.Advance(16);
        server.Answer("/generate_204", status: 503);
        launch.Advance(16);

        Assert.Equal([true, false], changes);
        Assert.Equal(3, server.Requests.Count);
        Assert.All(server.Requests, sent => Assert.DoesNotContain("Authorization", sent.Headers.Keys));
    });

    [Fact]
    public Task With_no_period_and_no_network_the_frames_go_on_until_it_is_back() => Launch.Run(launch =>
    {
        using var server = new LoopbackServer();
        server.Answer("/");
        (NetworkChecker.Url, NetworkChecker.CheckFrequency, launch.Host.IsInternetReachable) = (server.Url, 0, false);
        Assert.Throws<ArgumentException>(() => NetworkChecker.Url = "");
        Assert.Throws<ArgumentOutOfRangeException>(() => NetworkChecker.CheckFrequency = -1);

        Assert.True(NetworkChecker.Initialize().IsCompletedSuccessfully);
        launch.Step(10);
        Assert.Empty(server.Requests);

        launch.Host.IsInternetReachable = true;
        launch.Until(() => NetworkChecker.IsConnected, seconds: 1);
    });

    [Fact]
    public Task An_endpoint_that_never_answers_counts_as_offline_at_the_time_limit() => Launch.Run(launch =>
    {
        using var server = new LoopbackServer();
        server.Hold("/");
        // The probe runs on a worker, which counts the request layer's limit in real time; the frames wait for it.
        (NetworkChecker.Url, Request.DefaultTimeout) = (server.Url, 1);
        var start = System.Diagnostics.Stopwatch.GetTimestamp();

        launch.Await(NetworkChecker.Initialize());

        Assert.InRange(System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds, 1, 30);
        Assert.False(NetworkChecker.IsConnected);
        Assert.Single(server.Requests);
    });
}
