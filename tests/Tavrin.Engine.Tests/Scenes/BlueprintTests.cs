/*
 * Covers copying a node tree from a Blueprint and sharing assets by path through AssetLibrary. The
 * first test builds a template whose Holder points at a child in several ways, then compares two
 * instances with each other and with the template. The second registers factories, loads through
 * them and looks the same object up by other routes. Holder, Link and Sheet exist to give both
 * something to copy or load.
 */
namespace Tavrin.Engine.Tests;

public sealed class BlueprintTests
{
    [Fact]
    public Task An_instance_refers_to_its_own_nodes_and_shares_only_assets() => Launch.Run(_ =>
    {
        var text = new TextAsset("shared");
        var blueprint = new Blueprint("root", root =>
        {
            var child = root.AddChild("child");
            var holder = root.Add(new Holder { target = child, Text = text, links = [new Link { node = child }] });
            // The lambda captures the template's child, yet poking an instance must rename that
            // instance's own child, so delegates have to be redirected as fields are.
            holder.Poked += () => child.Name = "poked";
        });

        var first = blueprint.Instantiate().Get<Holder>();
        var second = blueprint.Instantiate().Get<Holder>();
        first.Node.Send("Poke");

        var ownChild = first.Node.Children[0];
        Assert.Same(ownChild, first.TargetAtCreation);
        Assert.Same(ownChild, first.links[0].node);
        Assert.Same(text, first.Text);
        Assert.NotSame(first.Runtime, second.Runtime);
        Assert.Equal(["poked", "child", "child"], [ownChild.Name, second.target!.Name, blueprint.Template.Children[0].Name]);
        // The template never runs OnCreate; only its instances do.
        Assert.Null(blueprint.Template.Get<Holder>().TargetAtCreation);
    });

    [Fact]
    public Task The_library_shares_one_enabled_sheet_per_path_and_finds_it_by_base_type() => Launch.Run(launch =>
    {
        AssetLibrary.Register("Sheets/One", () => new Sheet());
        AssetLibrary.Register("SheetsElsewhere/Two", () => new Sheet());

        var sheet = AssetLibrary.Load<Sheet>("Sheets/One")!;
        AssetLibrary.UnloadUnused();

        Assert.Equal(("One", true), (sheet.Name, sheet.IsEnabled));
        // "Sheets" matches whole path segments, so SheetsElsewhere/Two stays out.
        Assert.Same(sheet, Assert.Single(AssetLibrary.LoadAll<DataSheet>("Sheets")));
        Assert.Same(sheet, launch.Await(AssetLibrary.LoadAsync<Sheet>("Sheets/One")));
        Assert.Null(AssetLibrary.Load<Blueprint>("Sheets/One"));
    });

    private sealed class Sheet : DataSheet;

    [Serializable]
    private sealed class Link
    {
        public SceneNode? node;
    }

    private sealed class Holder : SceneScript
    {
        public SceneNode? target;
        public List<Link> links = [];

        public event Action? Poked;

        public TextAsset? Text { get; init; }

        public object Runtime { get; } = new();

        public SceneNode? TargetAtCreation { get; private set; }

        /// <summary>
        /// Records whether target already pointed at the copy when creation ran.
        /// </summary>
        protected override void OnCreate() => TargetAtCreation = target;

        private void Poke() => Poked?.Invoke();
    }
}
