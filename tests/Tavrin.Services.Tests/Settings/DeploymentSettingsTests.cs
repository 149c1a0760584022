namespace Tavrin.Services.Tests;

public sealed class DeploymentSettingsTests
{
    [Fact]
    public void The_shipped_settings_name_no_real_host_and_hold_no_key()
    {
        var settings = DeploymentSettings.Load(AppInfo.ShippedAssetsFolder);

        string[] addresses = [settings.BackendUrl, settings.ConnectivityUrl, settings.GeolocationUrl];
        Assert.All(addresses, address => Assert.EndsWith(".invalid", new Uri(address).Host));
        Assert.Equal("", settings.RemoteConfigUrl + settings.GeolocationKey + settings.TracewingDeveloperKey);
    }

    [Fact]
    public void A_file_replaces_only_the_members_that_it_names()
    {
        var settings = LoadOver(
            """{ "backendUrl": "http://localhost:8080/", "GeolocationKey": "secret", "bannerUnit": { "iosId": "i" } }""");

        Assert.Equal(
            ("http://localhost:8080", "secret", "Quorbel"), (settings.BackendUrl, settings.GeolocationKey, settings.ProductName));
        Assert.Equal(new AdUnitIds("local-banner", "", "i"), settings.BannerUnit);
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
    public void An_unusable_file_fails_with_one_line_that_names_it(string? text, string reason)
    {
        var message = Assert.Throws<SettingsException>(() => LoadOver(text)).Message;

        Assert.Contains("mine.json", message);
        Assert.Contains(reason, message);
        Assert.DoesNotContain('\n', message);
    }

    private static DeploymentSettings LoadOver(string? text)
    {
        using var folder = new TempFolder();
        if (text is not null)
            File.WriteAllText(folder.File("mine.json"), text);
        return DeploymentSettings.Load(AppInfo.ShippedAssetsFolder, folder.File("mine.json"));
    }
}
