/*
 * Checks two buttons that open an address and report the interaction to analytics. The contact
 * button composes a mail with an escaped subject and body, to which the game can add facts of its
 * own; the link button takes its address from a container. Both are run against recorded services
 * and the host's list of opened addresses.
 */
namespace Tavrin.Common.Tests;

public sealed class LinkButtonTests
{
    [Fact]
    public Task The_contact_mail_escapes_its_subject_and_body_and_carries_the_game_s_facts() => Launch.Run(launch =>
    {
        var services = RecordingServices.Bind();
        var node = new SceneNode("Contact");
        node.Add<Button>();
        var contact = node.Add(new ContactUsButton { UrlContainer = new SupportAddress() });
        contact.Button_OnClick();
        // It is set between the two clicks, so the first mail shows the form without debug
        // information. The ampersand and question mark would cut the mail's query short if they
        // weren't escaped.
        ContactUsButton.GetInfoFunc = () => new() { ["Grid & words"] = "5?5" };
        contact.Button_OnClick();

        const string Plain = "mailto:support@tavrin.invalid?subject=Quorbel%20%28Linux%29%20-%20I%20have%20a%20problem"
            + "&body=Hi%20Quorbel%20%28Linux%29%20team%2C%0A%0AI%20have%20a%20problem%20with%20the%20game%2C%20can%20you"
            + "%20help%20me%20%3F%0AHere%20is%20my%20problem%20%3A%0A%0A%0A%0A";
        // The fixed text breaks its lines with %0A, but the debug part uses the platform's line
        // break, which is %0D%0A on Windows.
        var line = Uri.EscapeDataString(Environment.NewLine);
        Assert.Equal(
            [Plain, Plain + $"Debug%20informations%20%28please%20do%20not%20erase%29%3A{line}Version%3A%201.0.0{line}"
                + $"Grid%20%26%20words%3A%205%3F5{line}"],
            launch.Host.OpenedAddresses);
        Assert.Equal(["ui_interaction", "ui_interaction"], services.EventNames);
        // The contact button reports a fixed name, not that of its node, "Contact".
        Assert.Equal("contactUsButton", services.Events[0].Parameters["element_name"]);
    });

    [Fact]
    public Task A_link_button_opens_its_container_s_address_and_names_itself() => Launch.Run(launch =>
    {
        var services = RecordingServices.Bind();
        ScriptedRemoteConfig.Bind(("privacy", "https://privacy.example/"));
        var node = new SceneNode("PrivacyButton");
        var button = node.Add<Button>();
        AssetLibrary.Register("privacy", () => new UrlFromRemoteConfig());
        node.Add(new OpenLinkButton { _urlContainerObj = AssetLibrary.Load<UrlFromRemoteConfig>("privacy") });
        launch.Step();
        // The handler is called directly, so no canvas or pointer is needed.
        button.OnClick(default!);

        Assert.Equal(["https://privacy.example/"], launch.Host.OpenedAddresses);
        // Here the name reported is that of the node.
        Assert.Equal("PrivacyButton", services.Event("ui_interaction").Parameters["element_name"]);
        Assert.Throws<ArgumentNullException>(() => new OpenLinkButton().UrlContainer = null);
    });
}
