/*
 * Checks how WheelArrowSectorIconEffect enlarges the icon and pales the colour of the sector an
 * arrow points at. Make joins a wheel, an arrow and the effect. The tests then turn the arrow and
 * step a frame, since the effect does its work on the frame update. It blends from colours it has
 * recorded, so the second test covers when that recording happens.
 */
namespace Tavrin.Common.Tests;

public sealed class ArrowEffectTests
{
    /// <summary>
    /// Eight sectors span 45 degrees apiece, and sector 2 has its middle at 90. The effect falls
    /// off evenly to nothing at the sector's edge, 22.5 degrees away: at 11.25 half is left, so the
    /// scale is 1 + 0.2 × 0.5 = 1.1 and the blend 0.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.2f, 0.5f)]
    [InlineData(11.25f, 1.1f, 0.25f)]
    [InlineData(22.5f, 1f, 0f)]
    [InlineData(30f, 1f, 0f)]
    public Task The_sector_under_the_arrow_grows_its_icon_and_pales(float degrees, float scale, float towardsWhite) =>
        Launch.Run(launch =>
        {
            var (effect, wheel, arrow) = Make(UIStage.Start());
            arrow.LocalRotation = Quaternion.Euler(0f, 0f, 90f + degrees);
            launch.Step();

            var sector = wheel.GetSectorAt(2);
            Assert.Equal(scale, sector.Node.Children[0].LocalScale.X, 3);
            Near.Equal(Color.Lerp(WheelStage.Colors[2], Color.White, towardsWhite), sector.Color);
            Assert.Equal(1f, wheel.GetSectorAt(5).Node.Children[0].LocalScale.X, 3);
            Assert.Equal(WheelStage.Colors[5], wheel.GetSectorAt(5).Color);
            Assert.Equal(InitializationState.Initialized, effect.InitializationState);
        });

    [Fact]
    public Task Sectors_added_after_the_first_update_get_their_colours_recorded_and_a_reset_records_them_anew() =>
        Launch.Run(launch =>
        {
            var root = UIStage.Start();
            var (effect, wheel, arrow) = Make(root, sectors: 0);
            arrow.LocalRotation = Quaternion.Euler(0f, 0f, 10f);
            // This frame runs the effect on a wheel without sectors, before the styliser makes the
            // eight.
            launch.Step();

            var styliser = root.Add(new WheelStyliser
            {
                wheel = wheel,
                _sectorStyles = [.. WheelStage.Colors.Select(color => new WheelSectorStyle(color, null))],
            });
            styliser.ApplyStyle();
            arrow.LocalRotation = Quaternion.Euler(0f, 0f, 45f);
            launch.Step();
            Assert.Equal(Color.Lerp(WheelStage.Colors[1], Color.White, 0.5f), wheel.GetSectorAt(1).Color);

            effect.Reset();
            // Black is set after the reset and before the next frame, so it is recorded as the
            // sector's own colour and pales halfway to grey.
            wheel.GetSectorAt(3).Color = Color.Black;
            arrow.LocalRotation = Quaternion.Euler(0f, 0f, 135f);
            launch.Step();
            Near.Equal(new Color(0.5f, 0.5f, 0.5f), wheel.GetSectorAt(3).Color);
            // Sector 1 was still pale when the reset came. That pale colour is now recorded as its
            // own, so it stays although the arrow has moved on.
            Near.Equal(Color.Lerp(WheelStage.Colors[1], Color.White, 0.5f), wheel.GetSectorAt(1).Color);
            Assert.Empty(launch.Logged(ConsoleLevel.Exception));
        });

    private static (WheelArrowSectorIconEffect Effect, UIAnnulusSectorWheel Wheel, SceneNode Arrow) Make(
        SceneNode root, int sectors = 8)
    {
        var wheel = WheelStage.Make(root, sectors);
        var arrow = root.AddChild("Arrow");
        arrow.Add<UIFrame>();
        var effect = root.AddChild("Effect").Add(new WheelArrowSectorIconEffect { wheel = wheel, arrow = arrow });
        return (effect, wheel, arrow);
    }
}
