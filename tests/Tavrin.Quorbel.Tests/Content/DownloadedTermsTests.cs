using System.Text.Json;
using System.Text.Json.Nodes;
using Tavrin.Common;
using Tavrin.Services;

namespace Tavrin.Quorbel.Tests;

/// <summary>A translation downloaded in one launch, as the game screen shows it in the launches after it on one folder.</summary>
public sealed class DownloadedTermsTests : IDisposable
{
    private const string Key = "localizationConfig";
    private const string FileName = Key + ".json";
    private const string Validate = "Game/Validate";
    private const string Refused = "lacks terms of the shipped table";

    private static readonly string Shipped = (string)JsonNode.Parse(
        File.ReadAllText(Path.Combine(AppInfo.ShippedAssetsFolder, "streaming", FileName)))!["content"]!;

    private static readonly string Good = Shipped.Replace("Validate,Validate,Valider", "Validate,Check it,Vérifier");

    private readonly TempFolder data = new();
    private readonly LoopbackServer server = new();

    // Answers 404, and so fails the fetch as a server that is down or a network that is out would.
    private string Offline => server.Url + "/offline";

    public void Dispose()
    {
        server.Dispose();
        data.Dispose();
    }

    [Fact]
    public async Task A_launch_that_could_not_read_its_saves_is_no_new_version_and_keeps_the_download()
    {
        await Download();

        // For one launch, at the real time, the saves are out of reach, and so is the remote configuration.
        var saves = data.File("SaveData");
        Directory.Move(saves, saves + ".aside");
        File.WriteAllText(saves, "in the way");
        await Play(Offline, launch =>
        {
            Assert.Equal("Check it", Shown(Validate));
            launch.AssertLogged(ConsoleLevel.Exception, "The saved data could not be read");

            // Its save at the quit would fail too, since the files could not be read.
            SaveManager.saveOnApplicationPauseOrQuit = false;
        }, DateTimeOffset.UtcNow);
        File.Delete(saves);
        Directory.Move(saves + ".aside", saves);

        await Play(Offline, _ => Assert.Equal("Check it", Shown(Validate)));
    }

    [Fact]
    public async Task A_first_launch_under_a_clock_three_days_ahead_dooms_no_later_download()
    {
        var now = DateTimeOffset.UtcNow;
        await Play(Offline, _ => Assert.Equal("Validate", Shown(Validate)), now.AddDays(3));
        await Download();

        await Play(Offline, _ => Assert.Equal("Check it", Shown(Validate)));
        await Play(Offline, _ => Assert.Equal("Check it", Shown(Validate)), now.AddDays(4));
    }

    [Fact]
    public async Task A_table_without_the_shipped_terms_is_refused_and_the_one_in_force_stays()
    {
        await Download();
        Serve("v3", "Term,English,French\njunk\n");
        await Play(server.Url, launch =>
        {
            launch.Until(() => Name == "v3" || Logs(launch, ConsoleLevel.Exception, Refused));
            Assert.Equal("v2", Name);
            Assert.Contains("\"v2\"", File.ReadAllText(data.File(FileName)));
            launch.AssertLogged(ConsoleLevel.Exception, Refused);
        });

        await Play(Offline, _ => Assert.Equal(
            ("Check it", "Tap letters to spell a word"), (Shown(Validate), Shown("Game/TapLetters"))));
    }

    // Without remote values the shipped record is in force, but that is no word from the server.
    [Theory]
    [InlineData("gone")]
    [InlineData("unreadable")]
    public async Task Only_a_fetched_answer_without_the_key_brings_the_shipped_table_back(string keptValues)
    {
        await Download();
        var kept = data.File(LocalRemoteConfig.FileName);
        if (keptValues == "gone")
            File.Delete(kept);
        else
            File.WriteAllText(kept, "{ oops");

        await Play(Offline, launch =>
        {
            launch.Until(() => Logs(launch, ConsoleLevel.Exception, "could not be fetched"));
            Assert.Equal("Check it", Shown(Validate));
            Assert.Contains("\"v2\"", File.ReadAllText(data.File(FileName)));
        });

        server.Answer("/", "{}");
        await Play(server.Url, launch =>
        {
            launch.Until(() => Name == "shipped");
            Assert.Equal("Validate", Shown(Validate));
        });
    }

    private static string Shown(string term) =>
        Scene.FindAll<LocalizedLabel>().First(label => label.Term == term).Node.Get<Label>().Text;

    private static string? Name => ConfigWithDownloadableContentLoader.RemoteConfigKeysToConfigurationNames[Key];

    private static bool Logs(Launch launch, ConsoleLevel level, string fragment) =>
        launch.Logged(level).Exists(line => line.Contains(fragment, StringComparison.Ordinal));

    private void Serve(string name, string table)
    {
        server.Answer("/" + name, table);
        server.Answer("/", JsonSerializer.Serialize(new Dictionary<string, object>
        {
            [Key] = new { name, url = $"{server.Url}/{name}" },
        }));
    }

    /// <summary>A launch in which the remote configuration names a table of its own, which the game keeps and shows.</summary>
    private Task Download()
    {
        Serve("v2", Good);
        return Play(server.Url, launch =>
        {
            launch.Until(() => File.Exists(data.File(FileName)) && File.ReadAllText(data.File(FileName)).Contains("\"v2\""));
            Assert.Equal("Check it", Shown(Validate));
        });
    }

    // The stepped clock outruns the real one that dates the files, so by default it starts well behind it.
    private Task Play(string remote, Action<Launch> body, DateTimeOffset? now = null) => Launch.Run(
        GameLaunch.Setup() with { DataFolder = data.Path, Now = now ?? DateTimeOffset.UtcNow.AddHours(-1) },
        launch =>
        {
            OutsideServices.Settings = OutsideServices.Settings with { RemoteConfigUrl = remote };
            GameScene.Load();
            launch.WaitForGameScreen();
            body(launch);
            if (remote == Offline)
                launch.AssertLogged(ConsoleLevel.Exception, "could not be fetched");
        });
}
