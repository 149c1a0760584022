/*
 * Checks when ApplicationVersionManager records an update and how it asks the store for one. Each
 * launch sets the version, clock or culture, and the update tests bind a scripted store, and where
 * needed a remote config, before Check starts the manager. Results are read from the store's
 * calls, the event names and the console log. The last test covers the views that show the version
 * and device.
 */
namespace Tavrin.Common.Tests;

public sealed class ApplicationVersionManagerTests
{
    [Fact]
    public async Task The_date_of_the_last_update_moves_only_with_the_version()
    {
        using var folder = new TempFolder();
        var start = new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.Zero);
        // The launches share one data folder, so each reads what the one before saved. Version 1.0
        // on day 1 keeps the date of day 0, and 1.1 on day 2 moves it to day 2.
        foreach (var (version, day, updateDay) in new[] { ("1.0", 0, 0), ("1.0", 1, 0), ("1.1", 2, 2) })
        {
            await Launch.Run(new LaunchSetup { DataFolder = folder.Path, Version = version, Now = start.AddDays(day) }, launch =>
            {
                var manager = ApplicationVersionManager.Instance;
                // Before Initialize the manager still gives the saved date: the minimum on the
                // first launch, then day 0 on both later ones, since day 1 changed nothing.
                Assert.Equal(day == 0 ? DateTimeOffset.MinValue : start, manager.LastVersionUpdateDateTime);
                launch.AssertLogged(ConsoleLevel.Warning, day == 0 ? "settings min value" : "getting status from save");

                manager.Initialize();
                Assert.Equal(start.AddDays(updateDay), manager.LastVersionUpdateDateTime);
            });
        }
    }

    /// <summary>
    /// An update is forced when the version is below the minimum: 1.5 counts as below 1.5.0,
    /// because the missing part ranks under zero. A version that cannot be parsed, such as
    /// 1.6-beta, is forced too, while a minimum that cannot be parsed forces nothing. Otherwise the
    /// update is offered from two days of staleness, and not at one day or an unknown age.
    /// </summary>
    [Theory]
    [InlineData("1.4.0", "1.5", null, "Immediate")]
    [InlineData("1.5", "1.5.0", null, "Immediate")]
    [InlineData("1.6-beta", "1.5", null, "Immediate")]
    [InlineData("1.5.2", "1.5", 2, "Flexible CompleteUpdate")]
    [InlineData("1.5.2", "soon", 3, "Flexible CompleteUpdate")]
    [InlineData("1.5.2", "1.5", 1, "")]
    [InlineData("1.5.2", "1.5", null, "")]
    public Task An_available_update_is_forced_below_the_minimum_and_offered_once_stale(
        string version, string minimum, int? days, string calls) =>
        Launch.Run(new LaunchSetup { Version = version }, launch =>
        {
            ScriptedRemoteConfig.Bind(("forcedMinVersion", minimum));
            var store = ScriptedStore.Bind();
            store.Info = new UpdateInfo(UpdateAvailability.UpdateAvailable, days);

            Check(launch);

            // The first recorded call is left out, so an empty expectation means that the store
            // was asked for nothing after it.
            Assert.Equal(calls, string.Join(' ', store.Calls.Skip(1)));
            if (calls.Length > 0)
                launch.AssertLogged(ConsoleLevel.Exception, "Fail to install new version");
            if (version.Contains('-') || minimum == "soon")
                launch.AssertLogged(ConsoleLevel.Exception, "Fail to parse");
        });

    /// <summary>
    /// Turkish lower-cases "I" to a dotless letter, so lowering "Installed" by the current culture
    /// would change the event's name.
    /// </summary>
    [Fact]
    public Task Event_names_are_lower_cased_alike_in_every_culture() =>
        Launch.Run(new LaunchSetup { Culture = "tr-TR" }, launch =>
        {
            ScriptedRemoteConfig.Bind(("forcedMinVersion", "1.0"));
            var store = ScriptedStore.Bind();
            (store.Info, store.UpdateStatus) = (new UpdateInfo(UpdateAvailability.UpdateAvailable, 5), UpdateStatus.Installed);

            Assert.Equal(
                ["debug_app_update_getting_availability", "debug_app_update_info_success", "debug_app_update_result_installed"],
                Check(launch));
            launch.AssertLogged(ConsoleLevel.Exception, "Download operation end with status: Installed");
        });

    [Theory]
    [InlineData(UpdateError.ErrorApiNotAvailable, "count_not_get_info", "Error: ErrorApiNotAvailable")]
    [InlineData(UpdateError.NoError, "info_result_null", "return null object")]
    public Task A_store_without_information_is_reported(UpdateError error, string lastEvent, string line) => Launch.Run(launch =>
    {
        var store = ScriptedStore.Bind();
        (store.Info, store.InfoError) = (null, error);

        Assert.Equal("debug_app_update_" + lastEvent, Check(launch)[^1]);
        launch.AssertLogged(ConsoleLevel.Exception, line);
    });

    [Fact]
    public Task The_views_show_the_version_and_the_device() => Launch.Run(new LaunchSetup { Version = "1.4.2" }, launch =>
    {
        // The view is added before its Label, so it has to find the text component after its own
        // Add has returned.
        var version = new SceneNode("Version").Add<VersionView>().Node.Add<Label>();
        var device = new SceneNode("Device").Add<DeviceIDTextView>().Node.Add<Label>();

        launch.Step();

        Assert.Equal(("Version 1.4.2", App.DeviceIdentifier), (version.Text, device.Text));
    });

    /// <summary>
    /// Binds the recorder before Initialize so that the first events are caught, then lets a second
    /// pass for the check to finish. Callers bind their store and config first.
    /// </summary>
    private static List<string> Check(Launch launch)
    {
        var services = RecordingServices.Bind();
        ApplicationVersionManager.Instance.Initialize();
        launch.Advance(1);
        return services.EventNames;
    }

    private sealed class Label : Component, ITextView
    {
        public string Text { get; set; } = "";
    }
}
