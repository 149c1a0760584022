/*
 * Starts the online services on the game's registered content and checks that they work offline:
 * they finish within half a second of launch time, remote config counts as fetched although there
 * is no connection, and localization terms are present.
 */
using Tavrin.Common;

namespace Tavrin.Quorbel.Tests;

public sealed class OnlineContentTests
{
    [Fact]
    public Task As_shipped_the_online_services_start_at_once_with_no_error_and_no_download() => Launch.Run(launch =>
    {
        GameContent.Register();

        launch.Await(Task.WhenAll(NetworkChecker.Initialize(), QA.Initialize()));
        launch.Await(RemoteConfigManager.Initialize());
        launch.Await(Task.WhenAll(ApplicationVersionManager.Instance.Initialize(), LocalizationConfigManager.Instance.Initialize()));
        Assert.InRange(Clock.Elapsed.TotalSeconds, 0, 0.5);
        // One more second lets late work write its log lines before the logs are checked.
        launch.Advance(1);

        Assert.Equal((false, false, true), (NetworkChecker.IsConnected, QA.IsTester, RemoteConfigManager.IsFetched));
        Assert.NotEmpty(LocalizationConfigManager.Instance.SourceData.Terms);
        Assert.Empty(launch.Logged(ConsoleLevel.Error));
        Assert.DoesNotContain(launch.Logged(ConsoleLevel.Info), line => line.Contains("Downloading"));
    });
}
