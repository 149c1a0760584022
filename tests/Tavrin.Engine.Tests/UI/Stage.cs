namespace Tavrin.Engine.Tests;

/// <summary>A black scene with an event system and a 1080×1920 root canvas, so that two units make one pixel.</summary>
internal sealed class Stage
{
    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color Green = new(0f, 1f, 0f);
    public static readonly Color Blue = new(0f, 0f, 1f);

    public Stage(bool isOrthographic = false)
    {
        Camera = new SceneNode("Camera").Add(new Camera { IsOrthographic = isOrthographic });
        Events = new SceneNode("Events").Add<EventSystem>();
        Root = new SceneNode("Root");
        Root.Add(new Canvas { Camera = Camera });
        Root.Add<CanvasScaler>();
        Root.Add<UIRaycaster>();
    }

    public Camera Camera { get; }

    public EventSystem Events { get; }

    public SceneNode Root { get; }

    /// <summary>The pixel that shows a point given in canvas units from the middle.</summary>
    public static Vector2 At(float x, float y) => Display.Size / 2f + new Vector2(x, y) / 2f;

    public SceneNode Box(float x = 0f, float y = 0f, float width = 200f, float height = 200f, SceneNode? parent = null)
    {
        var node = (parent ?? Root).AddChild("Box");
        node.Add(new UIFrame { AnchoredPosition = new Vector2(x, y), SizeDelta = new Vector2(width, height) });
        return node;
    }

    /// <summary>A node with a plain image on it.</summary>
    public SceneNode Panel(
        Color color, float x = 0f, float y = 0f, float width = 200f, float height = 200f, SceneNode? parent = null) =>
        Box(x, y, width, height, parent).Add(new Image { Color = color }).Node;

    /// <summary>A nested canvas with a raycaster.</summary>
    public SceneNode Layer(int order, SceneNode? parent = null)
    {
        var node = Box(parent: parent);
        node.Add(new Canvas { HasOwnOrder = true, SortingOrder = order });
        node.Add<UIRaycaster>();
        return node;
    }
}
