namespace Tavrin.Common;

/// <summary>Keeps a mesh built from its settings, in world space under a root of its own, as the settings change and its node moves.</summary>
public sealed class MeshDefinitionBuilder : SceneScript
{
    public AMeshDefinitionSettings settings = null!;

    private SceneNode? last;
    private Matrix4 lastTransform;
    private bool isDirty = true;

    /// <summary>Builds anew if anything has changed since the last build.</summary>
    public void Rebuild()
    {
        if (!isDirty)
            return;
        if (last.IsAlive)
        {
            foreach (var filter in last.FindAllBelow<MeshFilter>(includeInactive: true))
                filter.Mesh?.Destroy();

            // Destruction comes after drawing, and the old mesh must not show beside the new one.
            last.IsActive = false;
            last.Destroy();
        }

        last = new SceneNode(settings.Name);
        var built = settings.BuildTransform(Node.LocalToWorld);
        built.SetParent(last);
        built.Name = "gfx";
        isDirty = false;
    }

    /// <summary>Announces an edit that was made to the component's fields.</summary>
    public void Validate() => isDirty = true;

    protected override void OnStart()
    {
        settings.OnChanged += Settings_OnChanged;
        Rebuild();
    }

    protected override void OnUpdate()
    {
        var transform = Node.WorldToLocal;
        isDirty |= transform != lastTransform;
        lastTransform = transform;
        Rebuild();
    }

    protected override void OnDestroy() => settings.OnChanged -= Settings_OnChanged;

    private void Settings_OnChanged(AMeshDefinitionSettings sender) => isDirty = true;
}
