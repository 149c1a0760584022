/*
 * Checks three helpers on small node trees built inside a launch: the search limited by depth, the
 * copying of a component to another node, and the exemption from translation that is tied to a
 * path. Marker is the component that the first two look for or copy.
 */
using System.Reflection;

namespace Tavrin.Common.Tests;

public sealed class NodeToolsTests
{
    [Fact]
    public Task A_shallow_search_takes_one_match_per_node_in_tree_order() => Launch.Run(_ =>
    {
        var root = new SceneNode("Root");
        var hidden = new SceneNode("A", root) { IsActive = false };
        // The hidden node is listed twice and so carries two markers, yet it may appear only once
        // in the results. Being inactive does not exclude it.
        foreach (var node in new[] { root, hidden, hidden, hidden.AddChild("Deep"), root.AddChild("B") })
            node.Add<Marker>();

        IEnumerable<string> Paths(int depth, bool self) =>
            root.GetComponentsInChildrenNoDeeperThan<Marker>(depth, self).Select(marker => marker.Node.GetPath());

        // Depth counts from the root as 0: "Deep" lies at 2, so a limit of 1 leaves it out.
        Assert.Equal(["Root/A", "Root/B"], Paths(1, self: false));
        Assert.Equal(["Root", "Root/A", "Root/A/Deep", "Root/B"], Paths(2, self: true));
    });

    [Fact]
    public Task A_copied_component_takes_properties_always_and_fields_on_request() => Launch.Run(_ =>
    {
        // Held as a plain Component, so the copy has to follow the runtime type.
        Component original = new SceneNode("From").Add(new Marker { number = 3, Label = "x" });
        var destination = new SceneNode("To");

        var copy = Assert.IsType<Marker>(original.CopyComponent(destination));
        Assert.Equal((0, "x", "To"), (copy.number, copy.Label, copy.Name));

        // The second copy reuses the component already on the destination and now fills the public
        // field too.
        Assert.Same(copy, original.CopyComponent(destination, BindingFlags.Public | BindingFlags.Instance));
        Assert.Equal(3, copy.number);
    });

    [Fact]
    public Task A_translation_exemption_holds_at_one_place_below_the_ui_root() => Launch.Run(_ =>
    {
        var title = new SceneNode("UIManager (copy)").AddChild("Popup").AddChild("Title");
        var exemption = title.Add<IgnoreLocalizationUnitTestIntentionally>();
        exemption.Reset();
        Assert.Equal(("Popup/Title", true), (exemption.pathWhereIgnored, exemption.IsIgnored()));

        // The recorded path no longer matches, now that the title sits at "Other/Title".
        title.Parent!.Name = "Other";
        Assert.False(exemption.IsIgnored());
    });

    private sealed class Marker : Component
    {
        public int number;

        public string Label { get; set; } = "";
    }
}
