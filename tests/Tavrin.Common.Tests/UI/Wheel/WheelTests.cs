/*
 * Checks UIAnnulusSectorWheel, which keeps a number of sectors made from a blueprint, and the
 * pieces that work on them: WheelStyliser, which sets count, colours and icons, and
 * UISectorLayoutElement, which places an icon on its sector's middle. Changes are followed by a
 * step where the result depends on a frame update.
 */
namespace Tavrin.Common.Tests;

public sealed class WheelTests
{
    [Fact]
    public Task A_wheel_turns_each_sector_into_place_and_refuses_a_bad_count() => Launch.Run(launch =>
    {
        var wheel = WheelStage.Make(UIStage.Start(), 5);
        var first = wheel.GetSectorAt(0);
        wheel.NSector = 2;
        launch.Step();
        // Children run from the last sector to the first, so a child's position is not its sector
        // index; use GetSectorAt.
        Assert.Equal(
            ["UIAnnulusSector (1)", "UIAnnulusSector (0)"],
            wheel.Node.Children.Select(child => child.Name));
        Assert.Same(first, wheel.GetSectorAt(0));
        for (var i = 0; i < 2; i++)
        {
            var sector = wheel.GetSectorAt(i);
            // Two sectors share 360 degrees, 180 each, and the inner offset of 60 comes from the
            // wheel.
            Assert.Equal((180f, 60f), (sector.Angle, sector.InnerOffset));
            Assert.Equal(180f * i, sector.Node.LocalRotation.EulerAngles.Z, 2);
        }

        var failure = Assert.Throws<ArgumentOutOfRangeException>(() => wheel.NSector = -1);
        Assert.Equal(("NSector", -1), (failure.ParamName, failure.ActualValue));
        Assert.StartsWith("Cannot be less than 0", failure.Message);
        Assert.Equal("Blueprint", Assert.Throws<ArgumentNullException>(() => wheel.Blueprint = null).ParamName);
        // The refused values have left the count as it was.
        Assert.Equal(2, wheel.NSector);

        wheel.Blueprint = WheelStage.Sector();
        // A new blueprint replaces the sectors but keeps their count, so the old first sector is
        // no longer found and gives -1.
        Assert.Equal((2, -1), (wheel.NSector, wheel.GetIndexOf(first)));
        Assert.Throws<ArgumentOutOfRangeException>(() => wheel.GetSectorAt(2));
        wheel.NSector = 0;
        launch.Step();
        Assert.Empty(wheel.Node.Children);
    });

    [Fact]
    public Task An_icon_sits_on_its_sectors_middle_and_takes_the_styles_icon() => Launch.Run(launch =>
    {
        var root = UIStage.Start();
        var wheel = WheelStage.Make(root, 1);
        var sprite = new Sprite(new Texture(4, 4));
        // The wheel has one sector and there are three styles, so applying them also grows the
        // wheel to three.
        var styliser = root.Add(new WheelStyliser
        {
            wheel = wheel,
            _sectorStyles = [new(Color.Black, sprite), new(Color.White, null), new(WheelStage.Colors[2], sprite)],
        });
        styliser.ApplyStyle();
        wheel.GetSectorAt(2).AngleOffset = 90f;
        launch.Step();

        var icons = Enumerable.Range(0, 3).Select(i => wheel.GetSectorAt(i).Node.Children[0]).ToList();
        Assert.Equal([sprite, null, sprite], icons.Select(icon => icon.Get<Image>().Sprite));
        Assert.Equal(
            [Color.Black, Color.White, WheelStage.Colors[2]],
            Enumerable.Range(0, 3).Select(i => wheel.GetSectorAt(i).Color));
        Near.Equal(new Vector2(140f, 0f), icons[0].Frame!.AnchoredPosition);
        // An offset of 90 degrees turns the sector's middle from the x axis to the y axis, and the
        // icon follows at its distance of 140.
        Near.Equal(new Vector2(0f, 140f), icons[2].Frame!.AnchoredPosition);
        Assert.Throws<NotImplementedException>(() => styliser.ApplyStyleForSelectedChallenge(0));

        // A layout element whose parent has no sector reports this to the log on the frame update.
        var stray = root.AddChild("Stray");
        stray.Add<UIFrame>();
        stray.Add<UISectorLayoutElement>();
        launch.Step();
        launch.AssertLogged(ConsoleLevel.Exception, "Parent should have an UIAnnulusSector Component");
    });
}
