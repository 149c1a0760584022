using Tavrin.Common;

/// <summary>
/// An overlay over the whole screen but for holes over chosen elements. While it has no hole it is clear and, by
/// default, lets the pointer through; with holes it shows its image and catches the pointer everywhere but in them.
/// </summary>
public class Highlighter : Image
{
    private const string HoleNamePrefix = "Highlight-of-";

    /// <summary>Whether the highlighter catches the pointer only while it shows a hole.</summary>
    public bool HandleRaycastDependingOnHole { get; set; } = true;

    /// <summary>The holes in place. One that is being removed is no longer one.</summary>
    private IEnumerable<HoleMask> Holes => Node.FindAllBelow<HoleMask>(includeInactive: true)
        .Where(hole => hole.Node != Node && !hole.Node.IsDestructionPending && !hole.IsDestructionPending);

    public override bool HitTest(Vector2 screenPoint, Camera camera) =>
        !Holes.Any(hole => hole.Frame.ContainsScreenPoint(screenPoint, camera)) && base.HitTest(screenPoint, camera);

    /// <summary>The hole over the node's rectangle, made if need be; none for a node that is not a UI element.</summary>
    public HoleMask? Highlight(SceneNode? target) =>
        target is null ? null : FrameOf(target) is { } frame ? Highlight(frame) : null;

    /// <inheritdoc cref="Highlight(SceneNode)"/>
    public HoleMask? Highlight(UIFrame? target)
    {
        if (target is null)
            return null;
        if (Holes.FirstOrDefault(hole => hole.FitTarget == target) is { } existing)
            return existing;

        var node = Node.AddChild(HoleNamePrefix + target.Node.Name);
        node.SiblingIndex = 0;
        node.Add<Image>().IsPointerTarget = false;
        var hole = node.Add(new HoleMask { FitTarget = target });
        ShowHoles(true);
        return hole;
    }

    public void Unhighlight(SceneNode? target)
    {
        if (target is not null && FrameOf(target) is { } frame)
            Unhighlight(frame);
    }

    /// <summary>Removes the hole over the rectangle, if there is one. Without holes left the highlighter clears.</summary>
    public void Unhighlight(UIFrame? target)
    {
        if (target is null)
            return;
        var holes = Holes.ToList();
        if (holes.Find(hole => hole.FitTarget == target) is not { } hole)
            return;
        hole.Node.Destroy();
        ShowHoles(holes.Count >= 2);
    }

    public void UnhighlightAll()
    {
        foreach (var hole in Holes.ToList())
            hole.Node.DestroyNow();
        ShowHoles(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Color = new Color(0f, 0f, 0f, 0f);
        if (HandleRaycastDependingOnHole)
            IsPointerTarget = false;
    }

    private static UIFrame? FrameOf(SceneNode target)
    {
        if (target.Frame is null)
            EngineConsole.Error($"Highlighter: {target.Name} is not a UI element. Action: make it has a UIFrame component.");
        return target.Frame;
    }

    private void ShowHoles(bool hasHoles)
    {
        Color = hasHoles ? Color.White : new Color(0f, 0f, 0f, 0f);
        if (HandleRaycastDependingOnHole)
            IsPointerTarget = hasHoles;
    }
}
