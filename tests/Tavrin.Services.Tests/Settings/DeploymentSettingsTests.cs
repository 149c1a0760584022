/*
 * Checks DeploymentSettings.Load, which reads the shipped settings and can lay a second file over
 * them. LoadOver writes a test's JSON to mine.json in a temporary folder and loads it over the
 * shipped assets. The tests cover what the shipped settings may hold, how a partial file merges,
 * and the errors for unusable text. The last one calls Load itself, since it needs paths that are
 * no ordinary text file.
 */
namespace Tavrin.Services.Tests;

public sealed class DeploymentSettingsTests
{
    [Fact]
    public void The_shipped_settings_name_no_real_host_and_hold_no_key()
    {
        var settings = DeploymentSettings.Load(AppInfo.ShippedAssetsFolder);

        string[] addresses = [settings.BackendUrl, settings.ConnectivityUrl, settings.GeolocationUrl];
        // The .invalid domain is reserved and never resolves, so an unchanged copy cannot reach
        // anyone's server.
        Assert.All(addresses, address => Assert.EndsWith(".invalid", new Uri(address).Host));
        Assert.Equal("", settings.RemoteConfigUrl + settings.GeolocationKey + settings.TracewingDeveloperKey);
    }

    [Fact]
    public void A_file_replaces_only_the_members_that_it_names()
    {
        // The two spellings, backendUrl and GeolocationKey, show that the case of a name's first
        // letter does not matter.
        var settings = LoadOver(
            """{ "backendUrl": "http://localhost:8080/", "GeolocationKey": "secret", "bannerUnit": { "iosId": "i" } }""");

        // The address loses its closing slash, and the product name, which the file leaves out,
        // keeps its shipped value.
        Assert.Equal(
            ("http://localhost:8080", "secret", "Quorbel"), (settings.BackendUrl, settings.GeolocationKey, settings.ProductName));
        // Merging goes into nested objects too: only iosId is replaced, and the rest of the unit
        // stays as shipped.
        Assert.Equal(new AdUnitIds("local-banner", "", "i"), settings.BannerUnit);
        // The key is loaded but must stay out of the printed form, which may end up in a log.
        Assert.DoesNotContain("secret", settings.ToString());
    }

    [Theory]
    [InlineData(null, "Could not find")]
    [InlineData("", "not a JSON object")]
    [InlineData("[]", "not a JSON object")]
    [InlineData("{} {}", "Additional text")]
    [InlineData("""{ "backendUrl": """, "Unexpected end")]
    [InlineData("""{ "backnedUrl": "http://host" }""", "backnedUrl")]
    [InlineData("""{ "backendUrl": "host/path" }""", "backendUrl must be")]
    [InlineData("""{ "remoteConfigUrl": "/a/path" }""", "remoteConfigUrl must be")]
    [InlineData("""{ "ambry": { "appId": null } }""", "ambry.appId is null")]
    [InlineData("""{ "remoteConfigPollSeconds": "often" }""", "remoteConfigPollSeconds")]
    [InlineData("""{ "remoteConfigPollSeconds": 99999999999 }""", "")]
    [InlineData("""{ "productName": " " }""", "productName must hold")]
    [InlineData("""{ "productName": "Quor\u001b[2Jbel" }""", "productName must hold")]
    [InlineData("""{ "productName": "{101 letters}" }""", "productName must hold")]
    public void An_unusable_file_fails_with_one_line_that_names_it(string? text, string reason)
    {
        // Null text writes no file at all, which gives the case of a missing one.
        var message = Assert.Throws<SettingsException>(() => LoadOver(text)).Message;

        Assert.Contains("mine.json", message);
        Assert.Contains(reason, message);
        Assert.DoesNotContain('\n', message);
    }

    // Such a file used to be read to its end, which never comes for a device and, for a pipe, never starts.
    [Theory]
    [InlineData("pipe", "is not a regular file")]
    [InlineData("device", "is not a regular file")]
    [InlineData("folder", "is not a regular file")]
    [InlineData("over 1 MB", "is larger than 1 MB")]
    [InlineData("1 MB", null)]
    public async Task Only_a_regular_file_of_at_most_1_MB_is_read(string kind, string? reason)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows() && kind is "pipe" or "device", "Windows has no such files.");
        using var folder = new TempFolder();
        // Reading /dev/null ends at once with nothing, so the message, not a time-out, shows
        // whether the kind of file was checked.
        var path = kind == "device" ? "/dev/null" : folder.File("mine.json");
        // The sizes sit on either side of the limit: 2 + (MaxFileBytes - 3) + 1 characters make
        // exactly MaxFileBytes, and the longer ending makes one byte more. Both texts are valid
        // JSON, so only the size can fail.
        if (kind == "pipe")
            Assert.Equal(0, RunToEnd("mkfifo", path));
        else if (kind == "folder")
            Directory.CreateDirectory(path);
        else if (kind != "device")
            File.WriteAllText(path, "{ " + new string(' ', DeploymentSettings.MaxFileBytes - 3) + (kind == "1 MB" ? "}" : " }"));

        // A read that never ends shows as a time-out rather than as a run that never ends.
        var failure = await Task.Run(() => Record.Exception(() => DeploymentSettings.Load(AppInfo.ShippedAssetsFolder, path)))
            .WaitAsync(TimeSpan.FromSeconds(30));

        if (reason is null)
            Assert.Null(failure);
        else
            Assert.Contains($"\"{path}\" cannot be used: It {reason}.", Assert.IsType<SettingsException>(failure).Message);
    }

    private static int RunToEnd(string program, params string[] arguments)
    {
        using var process = System.Diagnostics.Process.Start(program, arguments);
        // ExitCode throws while the process is still running, so the wait must come first.
        process.WaitForExit();
        return process.ExitCode;
    }

    private static DeploymentSettings LoadOver(string? text)
    {
        using var folder = new TempFolder();
        // An attribute takes only constants, so a marker in the text stands for the long name and
        // is filled in here.
        if (text is not null)
            File.WriteAllText(folder.File("mine.json"), text.Replace("{101 letters}", new string('Q', 101)));
        return DeploymentSettings.Load(AppInfo.ShippedAssetsFolder, folder.File("mine.json"));
    }
}
