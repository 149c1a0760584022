using Tavrin.Common;

namespace Tavrin.Quorbel.Tests;

public sealed class BackgroundTests
{
    // Each wave is the upper edge of a band, drawn as a line through the highest vertex of the band at each point across.
    // A vertex that stands off the straight line between its neighbours is a corner; under half a pixel, none can be seen.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1000, 700)]
    [InlineData(200, 320)]
    [InlineData(400, 1400)]
    [InlineData(3840, 2160)]
    public Task The_waves_show_no_corner_at_any_window_size(int width, int height) => Launch.Run(GameLaunch.Setup(), launch =>
    {
        launch.StartGame();
        launch.Host.DisplaySize = (width, height);
        launch.Step();
        var background = Scene.Roots.Single(root => root.Name == "Background");
        var (toWorld, camera) = (background.LocalToWorld, Camera.Main!);

        foreach (var band in background.Get<MeshFilter>().Mesh!.Vertices.GroupBy(vertex => MathF.Round(vertex.Y, 4)))
        {
            var points = band.GroupBy(vertex => MathF.Round(vertex.X, 5)).Select(across => across.MinBy(vertex => vertex.Z)).OrderBy(vertex => vertex.X)
                .Select(vertex => camera.WorldToScreen(toWorld.TransformPoint(vertex)).XY).ToArray();
            for (var j = 1; j < points.Length - 1; j++)
            {
                if (points[j] is not { X: >= 0f, Y: >= 0f } point || point.X > width || point.Y > height)
                    continue;
                var (along, chord) = (point - points[j - 1], points[j + 1] - points[j - 1]);
                var offLine = MathF.Abs(along.X * chord.Y - along.Y * chord.X) / chord.Length();
                Assert.True(offLine < 0.5f, $"At {width}×{height}, a wave has a corner at ({point.X:0}, {point.Y:0}), {offLine:0.0} px off its line.");
            }
        }
    });
}
