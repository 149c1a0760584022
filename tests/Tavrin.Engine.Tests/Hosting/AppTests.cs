/*
 * Checks services that belong to the application as a whole: opening addresses, the device
 * identifier, random streams and the console. Most tests start the engine with Launch.Run and read
 * back what its host and console recorded. State that must outlive a launch is tested by running
 * several launches on one TempFolder.
 */
namespace Tavrin.Engine.Tests;

public sealed class AppTests
{
    [Theory]
    [InlineData("https://example.invalid/a?b=c", true)]
    [InlineData("mailto:help@example.invalid?subject=Hi", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/calc", false)]
    [InlineData("example.invalid; reboot", false)]
    public Task Only_web_and_mail_addresses_are_opened(string address, bool isOpened) => Launch.Run(launch =>
    {
        App.OpenUrl(address);

        // A refused address must leave exactly one warning and never reach the host.
        Assert.Equal(isOpened ? [address] : [], launch.Host.OpenedAddresses);
        Assert.Equal(isOpened ? 0 : 1, launch.Logged(ConsoleLevel.Warning).Count);
    });

    [Fact]
    public async Task A_restart_keeps_the_device_identifier_and_a_seed_repeats_the_rules_stream()
    {
        using var folder = new TempFolder();
        List<string> seen = [];
        foreach (var effectDraws in new[] { 0, 5 })
        {
            await Launch.Run(folder, _ =>
            {
                // Five extra draws from Effects in the second launch must not shift the number
                // that Shared gives.
                for (var i = 0; i < effectDraws; i++)
                    RandomStream.Effects.NextValue();
                seen.Add($"{App.DeviceIdentifier} {RandomStream.Shared.Between(0, 1_000_000)}");
            });
        }
        // Without the shared folder the launch has to come up with another identifier.
        await Launch.Run(_ => seen.Add(App.DeviceIdentifier));

        Assert.Equal(seen[0], seen[1]);
        Assert.NotEqual(seen[0].Split(' ')[0], seen[2]);
    }

    [Fact]
    public void Whole_numbers_leave_out_the_upper_end_unless_both_ends_are_equal()
    {
        var random = new RandomStream(11);
        // With 300 draws from a fixed seed, each of the three possible values turns up.
        var draws = Enumerable.Range(0, 300).Select(_ => random.Between(-1, 2)).ToHashSet();

        Assert.Equal([-1, 0, 1], draws.Order());
        Assert.Equal((4, 2.5f), (random.Between(4, 4), random.Between(2.5f, 2.5f)));
        // Bounds given in reverse are accepted and span the same range.
        Assert.All(Enumerable.Range(0, 300), _ => Assert.InRange(random.Between(3f, 1f), 1f, 3f));
    }

    [Fact]
    public Task The_console_drops_lines_below_its_filter() => Launch.Run(launch =>
    {
        EngineConsole.MinimumLevel = ConsoleLevel.Warning;
        EngineConsole.Info("hidden");
        EngineConsole.Warning("shown");
        EngineConsole.Error("shown too");

        ConsoleLevel[] levels = [ConsoleLevel.Info, ConsoleLevel.Warning, ConsoleLevel.Error];
        Assert.Equal([0, 1, 1], levels.Select(level => launch.Logged(level).Count));
    });

    /// <summary>
    /// The body only logs the exception and returns normally, so the failure has to come from
    /// Launch.Run checking the console afterwards.
    /// </summary>
    [Fact]
    public Task A_launch_fails_on_an_exception_that_its_test_did_not_expect() =>
        Assert.ThrowsAsync<AggregateException>(() => Launch.Run(_ => EngineConsole.Exception(new IOException("surprise"))));
}
