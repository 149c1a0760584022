namespace Tavrin.Common.Tests;

/// <summary>A wheel of 400 by 400 in the middle of its parent, whose sectors carry an icon out along their middle.</summary>
internal static class WheelStage
{
    public static readonly Color[] Colors =
    [
        Color.FromRgb(0xd6336c), Color.FromRgb(0xffcd4d), Color.FromRgb(0x1f9d5b), Color.FromRgb(0x5663c9),
        Color.FromRgb(0xff9466), Color.FromRgb(0x14939f), Color.FromRgb(0xfbebcd), Color.FromRgb(0x2c4b95),
    ];

    public static UIAnnulusSectorWheel Make(SceneNode parent, int sectors = 8)
    {
        var node = parent.AddChild("Wheel");
        node.Add(new UIFrame { SizeDelta = new Vector2(400f, 400f) });
        var wheel = node.Add<UIAnnulusSectorWheel>();
        wheel.InnerOffset = 60f;
        wheel.Blueprint = Sector();
        wheel.NSector = sectors;
        for (var i = 0; i < sectors; i++)
            wheel.GetSectorAt(i).Color = Colors[i % Colors.Length];
        return wheel;
    }

    public static Blueprint Sector() => new("Sector", node =>
    {
        node.Add(new UIFrame());
        node.Add(new UIAnnulusSector { MaxSegment = 20f });
        var icon = node.AddChild("Icon");
        icon.Add(new UIFrame { SizeDelta = new Vector2(40f, 40f) });
        icon.Add(new Image { Color = Color.White });
        icon.Add(new UISectorLayoutElement { distFromCenter = 140f });
    });

    /// <summary>The pixel at a point given in the local space of a node.</summary>
    public static Vector2 Screen(SceneNode node, Vector2 local) =>
        Camera.Main!.WorldToScreen(node.LocalToWorld.TransformPoint(new Vector3(local, 0f))).XY;
}
