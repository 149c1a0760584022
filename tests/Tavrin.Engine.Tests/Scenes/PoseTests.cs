/*
 * Checks the geometry of nodes, UI frames and cameras against values worked out by hand or by a
 * second route. Reparenting and anchors compare with fixed numbers, while the camera test sends
 * one point to the screen and back and through the matrices. Near.Equal allows for rounding where
 * rotations or projections are involved.
 */
namespace Tavrin.Engine.Tests;

public sealed class PoseTests
{
    [Fact]
    public Task Reparenting_keeps_either_the_world_or_the_local_pose() => Launch.Run(_ =>
    {
        var parent = new SceneNode("parent") { LocalPosition = new(10, 0, 0), LocalRotation = Quaternion.Euler(0, 90, 0), LocalScale = new(2) };
        var kept = new SceneNode("kept") { LocalPosition = Vector3.Right };
        var moved = new SceneNode("moved") { LocalPosition = Vector3.Right };

        kept.SetParent(parent);
        // Keeping the local pose scales Right to (2, 0, 0), turns it to (0, 0, -2) and adds the
        // parent's position, giving (10, 0, -2).
        moved.SetParent(parent, keepWorldPose: false);

        Near.Equal(Vector3.Right, kept.Position);
        Near.Equal(Vector3.One, kept.WorldScale);
        Near.Equal(new Vector3(10, 0, -2), moved.Position);
        parent.LocalPosition = Vector3.Zero;
        Near.Equal(new Vector3(0, 0, -2), moved.Position);
        // kept is already a child of parent, so this would close a loop.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(kept));
    });

    [Fact]
    public Task A_frame_follows_its_anchors_when_the_parent_is_resized() => Launch.Run(_ =>
    {
        var parent = new SceneNode("parent").Add(new UIFrame { SizeDelta = new(200, 100) });
        var bar = parent.Node.AddChild("bar").Add(new UIFrame
        {
            AnchorMin = new(0, 1),
            AnchorMax = new(1, 1),
            OffsetMin = new(10, -30),
            OffsetMax = new(-10, 0),
        });

        // The parent now spans -200 to 200 by -100 to 100. Anchored to the top edge, the bar runs
        // from -200 + 10 to 200 - 10 across and from 100 - 30 to 100 in height.
        parent.SizeDelta = new(400, 200);

        Assert.Equal((new(-190, 70, 0), new(-190, 100, 0), new(190, 100, 0), new(190, 70, 0)), bar.WorldCorners);
        bar.Node.LocalPosition = Vector3.Zero;
        // The anchors' reference point is the middle of the top edge, (0, 100), so the parent's
        // centre lies at (0, -100) from it.
        Assert.Equal(new Vector2(0, -100), bar.AnchoredPosition);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public Task Screen_points_rays_and_the_projection_agree(bool isOrthographic) => Launch.Run(_ =>
    {
        var node = new SceneNode("camera") { LocalPosition = new(1, 2, -10), LocalRotation = Quaternion.Euler(5, -8, 3) };
        var camera = node.Add(new Camera { IsOrthographic = isOrthographic, Viewport = new(0.1f, 0.2f, 0.8f, 0.5f) });
        // Its z of 0 puts the point in the plane of the unrotated frame made below, where its
        // local position is simply its X and Y.
        var point = new Vector3(0.5f, -1f, 0f);

        var onScreen = camera.WorldToScreen(point);
        var inClip = (camera.Projection * camera.WorldToView).ProjectPoint(point);

        Near.Equal(point, camera.ScreenToWorld(onScreen));
        // Clip space runs from -1 to 1 and the viewport from 0 to 1, hence the half and the shift.
        Near.Equal(camera.WorldToViewport(point).XY, inClip.XY / 2f + new Vector2(0.5f));
        Assert.True(new SceneNode("plane").Add<UIFrame>().TryScreenToLocal(onScreen.XY, camera, out var local));
        Near.Equal(point.XY, local);
    });
}
