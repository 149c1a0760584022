namespace Tavrin.Engine;

/// <summary>Lines up the active children of its node, at their preferred sizes, in every frame.</summary>
/// <remarks>A child that states no size keeps the one it has. To animate a child's place, move a node inside it.</remarks>
public abstract class LayoutGroup : SceneScript, ILayoutController, ILayoutSource
{
    private readonly int mainAxis;

    private protected LayoutGroup(int mainAxis) => this.mainAxis = mainAxis;

    public Padding Padding { get; set; }

    public float Spacing { get; set; }

    /// <summary>Where the children sit in the room that they leave: (0, 0) is bottom-left and (1, 1) top-right.</summary>
    public Vector2 Alignment { get; set; } = new(0.5f);

    /// <summary>Whether each child is as wide as a column, or as tall as a row.</summary>
    public bool StretchesAcross { get; set; }

    public float PreferredWidth => Measure(UILayout.Horizontal).Size;

    public float PreferredHeight => Measure(UILayout.Vertical).Size;

    void ILayoutController.LayOutHorizontally() => Arrange(UILayout.Horizontal);

    void ILayoutController.LayOutVertically() => Arrange(UILayout.Vertical);

    protected override void OnCreate() => Node.GetOrAdd<UIFrame>();

    protected override void OnEnable() => UILayout.Request(Node);

    protected override void OnLateUpdate() => UILayout.Request(Node);

    private UIFrame? MemberAt(int index) =>
        Node.Children[index] is { IsActive: true } child && child.Find<LayoutHint>() is not { Enabled: true, IsIgnored: true }
            ? child.Frame
            : null;

    private static float FlexOf(UIFrame member) => member.Node.Find<LayoutHint>() is { Enabled: true } hint ? hint.Flex : 0f;

    private static bool GivesWay(UIFrame member) => member.Node.Find<LayoutHint>() is { Enabled: true, GivesWay: true };

    private float YieldingLength()
    {
        var length = 0f;
        for (var i = 0; i < Node.Children.Count; i++)
            length += MemberAt(i) is { } member && GivesWay(member) ? BaseSize(member, mainAxis) : 0f;
        return length;
    }

    // A flexible child without a stated size starts from nothing, or it could never shrink again.
    private float BaseSize(UIFrame member, int axis) =>
        UILayout.WishedSize(member.Node, axis) ?? (axis == mainAxis && FlexOf(member) > 0f ? 0f : member.Size[axis]);

    private (float Size, float Flex) Measure(int axis)
    {
        var (size, flex, gap) = (0f, 0f, 0f);
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (MemberAt(i) is not { } member)
                continue;
            size = axis == mainAxis ? size + gap + BaseSize(member, axis) : MathF.Max(size, BaseSize(member, axis));
            flex += FlexOf(member);
            gap = Spacing;
        }
        return (size + Padding.Total[axis], flex);
    }

    // Distances run from the left edge or from the top one, in reading order.
    private void Arrange(int axis)
    {
        var isHorizontal = axis == UILayout.Horizontal;
        var (start, alignment) = isHorizontal ? (Padding.Left, Alignment.X) : (Padding.Top, 1f - Alignment.Y);
        var length = Node.GetOrAdd<UIFrame>().Size[axis];
        var (room, (needed, flex)) = (length - Padding.Total[axis], Measure(axis));
        var perFlex = flex > 0f ? MathF.Max(length - needed, 0f) / flex : 0f;
        var lack = axis == mainAxis ? Scalar.Clamp(needed - length, 0f, YieldingLength()) : 0f;
        var next = start + (length - needed + lack - perFlex * flex) * alignment;

        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (MemberAt(i) is not { } member)
                continue;
            if (axis == mainAxis)
            {
                var size = BaseSize(member, axis) + perFlex * FlexOf(member);
                var given = GivesWay(member) ? MathF.Min(lack, size) : 0f;
                (size, lack) = (size - given, lack - given);
                Place(member, axis, next, size);
                next += size + Spacing;
            }
            else
            {
                var size = StretchesAcross ? room
                    : UILayout.WishedSize(member.Node, axis) is { } wish ? MathF.Min(wish, room)
                    : member.Size[axis];
                Place(member, axis, start + (room - size) * alignment, size);
            }
        }
    }

    private static void Place(UIFrame member, int axis, float distance, float size)
    {
        var (anchor, position) = axis == UILayout.Horizontal
            ? (0f, distance + size * member.Pivot.X)
            : (1f, -distance - size * (1f - member.Pivot.Y));
        member.AnchorMin = member.AnchorMin.WithElement(axis, anchor);
        member.AnchorMax = member.AnchorMax.WithElement(axis, anchor);
        member.SizeDelta = member.SizeDelta.WithElement(axis, size);
        member.AnchoredPosition = member.AnchoredPosition.WithElement(axis, position);
    }
}
