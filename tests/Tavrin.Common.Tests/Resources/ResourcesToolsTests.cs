/*
 * Checks how ResourcesTools and ResourcesManager find blueprints, texts and data sheets, what they
 * cache, and what they say when something is missing. The tests register assets in AssetLibrary
 * under a path and then ask for them through the tools. Registering a path again with new content
 * shows whether an answer came from a cache or from a fresh load.
 */
namespace Tavrin.Common.Tests;

public sealed class ResourcesToolsTests
{
    [Fact]
    public Task A_blueprint_is_found_by_its_components_name_and_instantiated_only_if_it_has_one() => Launch.Run(launch =>
    {
        // Registered under the type's name, because the calls without a path below look there.
        AssetLibrary.RegisterBlueprint(nameof(Widget), node => node.Add<Widget>());
        AssetLibrary.RegisterBlueprint("Bare", _ => { });

        var failure = Assert.Throws<Exception>(() => ResourcesTools.CreateInstanceFromBlueprintOrThrow<Widget>("Bare"));
        Assert.StartsWith("Blueprint at path \"Bare\" does not have component of type Widget. Action:", failure.Message);
        // The component is checked on the blueprint before anything is instantiated, so a failure
        // leaves no stray node in the scene.
        Assert.Empty(Scene.Roots);

        // This is the component of the blueprint itself and not of an instance, so the 3 set here
        // must turn up in the widget made from it.
        launch.Await(ResourcesTools.GetBlueprintComponentOrThrowAsync<Widget>()).size = 3;
        var parent = new SceneNode("Parent");
        var widget = ResourcesTools.CreateInstanceFromBlueprintInParentOrThrow<Widget>(parent: parent);
        Assert.Equal((3, parent), (widget.size, widget.Node.Parent));
    });

    [Fact]
    public Task What_is_missing_is_named_with_what_to_create() => Launch.Run(launch =>
    {
        // The call itself must not throw: the failure is kept in the task and comes out when the
        // first case awaits it.
        var pending = ResourcesTools.LoadAndCacheBlueprintAsync("Gone");
        (Action Load, string Message)[] cases =
        [
            (() => launch.Await(pending), "No blueprint found at path \"Gone\". Action:"),
            (() => ResourcesTools.GetBlueprintComponentOrThrow<Widget>(""), "No blueprint found at path \"\""),
            (() => ResourcesTools.GetJsonOrThrow<int>("a.json"), "No textasset found at path \"a.json\""),
            (() => ResourcesTools.GetDSInstanceOrThrow<Sheet>(), "You must create a Sheet instance from \"Create/Tools/Sheet\""),
            (() => ResourcesManager<Sheet>.GetOrLoad("b"), "Object Sheet not found on path \"b\""),
        ];

        Assert.All(cases, each => Assert.StartsWith(each.Message, Assert.Throws<Exception>(each.Load).Message));
    });

    [Fact]
    public Task Overlapping_preloads_both_complete_and_a_later_one_only_warns() => Launch.Run(launch =>
    {
        AssetLibrary.RegisterBlueprint("A", _ => { });
        var first = ResourcesTools.LoadAndCacheBlueprintAsync("A");
        // The second preload starts while nothing is cached yet, so it must join in or load again
        // without the warning for repeated preloads.
        launch.Await(Task.WhenAll(first, ResourcesTools.LoadAndCacheBlueprintAsync("A")));
        var preloaded = ResourcesTools.GetBlueprintOrThrow("A");
        Assert.Empty(launch.Logged(ConsoleLevel.Warning));

        // A new registration would give a different blueprint if the path were loaded again, so
        // the Same below proves that the cached one was kept.
        AssetLibrary.RegisterBlueprint("A", _ => { });
        Assert.True(ResourcesTools.LoadAndCacheBlueprintAsync("A").IsCompletedSuccessfully);
        launch.AssertLogged(ConsoleLevel.Warning, "You are trying to preload twice the same blueprint \"A\"");
        Assert.Same(preloaded, ResourcesTools.GetBlueprintOrThrow("A"));
    });

    [Fact]
    public Task The_typed_cache_serves_an_asset_until_it_is_cleared() => Launch.Run(_ =>
    {
        AssetLibrary.Register("List", () => new TextAsset("[1]"));
        ResourcesManager<TextAsset>.GetOrLoad("List");
        AssetLibrary.Register("List", () => new TextAsset("[2]"));

        // The JSON tools find the asset without its extension and read the new text, while the
        // typed cache still holds the old one.
        Assert.Equal([2], ResourcesTools.GetJsonArrayOrThrow<int>("List.json")!);
        Assert.Equal("[1]", ResourcesManager<TextAsset>.GetOrLoad("List").Text);
        ResourcesManager.ClearCache();
        Assert.Equal("[2]", ResourcesManager<TextAsset>.GetOrLoad("List").Text);
    });

    private sealed class Widget : Component
    {
        public int size;
    }

    /// <summary>
    /// The attribute stands on the base class, and the message for Sheet must still name this menu,
    /// so the lookup has to include inherited attributes.
    /// </summary>
    [CreationMenu("Tools/Sheet")]
    private abstract class MenuSheet : DataSheet;

    private sealed class Sheet : MenuSheet;
}
