namespace Tavrin.Engine;

/// <summary>A template tree of nodes, built once and copied for each instance.</summary>
public sealed class Blueprint : EngineObject
{
    /// <param name="name">The name of the root node.</param>
    /// <param name="build">Fills the root. Further nodes come from <see cref="SceneNode.AddChild"/>, which keeps them out of the scene.</param>
    public Blueprint(string name, Action<SceneNode> build)
    {
        Name = name;
        Template = new SceneNode(name, parent: null, isTemplate: true, isActive: true);
        build(Template);
    }

    /// <summary>The template itself: a change to it shows in every later instance.</summary>
    public SceneNode Template { get; }

    /// <inheritdoc cref="SceneNode.Instantiate"/>
    public SceneNode Instantiate(SceneNode? parent = null, Action<SceneNode>? prepare = null) => Template.Instantiate(parent, prepare);

    private protected override void Release() => Template.DestroyNow();
}
