/*
 * Checks graphic effects by rendering a small scene and reading single pixels, so the tests depend
 * on what reaches the picture and not on how an effect computes it. A test builds its nodes
 * through a new Stage inside Launch.Run, advances the simulated time where the effect needs it,
 * then compares a Snapshot at chosen points. Stage.At turns offsets from the middle of the screen,
 * with y growing upwards, into picture positions.
 */
namespace Tavrin.Engine.Tests;

public sealed class EffectTests
{
    [Fact]
    public Task A_shadow_falls_at_its_angle_spreads_and_follows_the_graphic() => Launch.Run(launch =>
    {
        var panel = new Stage().Panel(Stage.Red);
        var shadow = panel.Add(new UmbrelShadow { Color = Stage.Green, OffsetDistance = 60f, Size = 40f });

        var picture = launch.Snapshot();
        Assert.Equal([Stage.Red, Color.Black], [picture[Stage.At(0f, -90f)], picture[Stage.At(0f, 110f)]]);
        // The panel's lower edge is at -100 and the offset moves the shadow's edge to -160, where
        // the blur is half faded; 40 further down it is gone.
        Assert.InRange(picture[Stage.At(0f, -160f)].G, 0.4f, 0.6f);
        Assert.InRange(picture[Stage.At(0f, -200f)].G, 0f, 0.03f);

        (shadow.OffsetAngle, shadow.Spread) = (0f, 1f);
        // Full spread keeps the shadow solid across its blur, out to 100 + 60 + 40 = 200.
        Near.Equal(Stage.Green, launch.Snapshot()[Stage.At(185f, 0f)], 0.02f);

        (panel.Get<Image>().Fill, panel.Get<Image>().FillAmount) = (ImageFill.Horizontal, 0.2f);
        // The filled fifth ends at x = -60, so its shadow reaches only -60 + 60 + 40 = 40.
        Assert.Equal(Color.Black, launch.Snapshot()[Stage.At(185f, 0f)]);
    });

    [Fact]
    public Task A_glint_sweeps_once_and_lights_only_its_graphic() => Launch.Run(launch =>
    {
        var stage = new Stage();
        stage.Panel(Stage.Blue, width: 800f, height: 800f);
        var disc = stage.Box().Add(new ShapeImage { Color = Stage.Red, CornerRadius = ShapeImage.FullyRound }).Node;
        var glint = disc.Add(new Glint { Duration = 1f, Brightness = 1f, Angle = 0f });

        glint.Play();
        launch.Advance(0.5);
        var picture = launch.Snapshot();
        Assert.Equal(
            [Color.White, Stage.Red, Stage.Blue],
            [picture[Stage.At(4f, 0f)], picture[Stage.At(-80f, 0f)], picture[Stage.At(4f, 120f)]]);

        // This brings the total to 1.1 seconds, past the duration of 1.
        launch.Advance(0.6);
        Assert.False(glint.IsPlaying);
        Assert.Equal(Stage.Red, launch.Snapshot()[Stage.At(90f, 0f)]);
    });

    [Fact]
    public Task A_black_fill_darkens_a_picture_by_its_factor() => Launch.Run(launch =>
    {
        var texture = new Texture(1, 1);
        texture.WritePixels([Stage.Red]);
        var image = new Stage().Box().Add(new Image { Sprite = new Sprite(texture), Color = Color.Black });
        image.Node.Add(new ColorFill { Factor = 0.75f });
        // A quarter of the texture's red remains; plain tinting with black would leave nothing.
        Near.Equal(new Color(0.25f, 0f, 0f), launch.Snapshot()[Stage.At(0f, 0f)], 0.01f);

        image.Color = Stage.Blue.WithAlpha(0.5f);
        // The mix of 0.25 red and 0.75 blue is then halved by the alpha over black.
        Near.Equal(new Color(0.125f, 0f, 0.375f), launch.Snapshot()[Stage.At(0f, 0f)], 0.01f);
    });

    [Fact]
    public Task A_hole_shows_its_target_through_the_parent_and_follows_it() => Launch.Run(launch =>
    {
        var stage = new Stage();
        var target = stage.Panel(Stage.Red, x: 100f, parent: stage.Box(y: 300f));
        var cover = stage.Panel(Stage.Blue, width: 1080f, height: 1920f);
        // The cover is added after the target and hides it, so red can only appear through the
        // hole, which FitTarget moves away from the middle.
        stage.Panel(Stage.Green, parent: cover).Add<HoleMask>().FitTarget = target.Frame;

        var picture = launch.Snapshot();
        Assert.Equal([Stage.Red, Stage.Blue], [picture[Stage.At(190f, 300f)], picture[Stage.At(210f, 300f)]]);

        target.Parent!.LocalScale = new Vector3(2f);
        picture = launch.Snapshot();
        Assert.Equal([Stage.Red, Stage.Blue], [picture[Stage.At(390f, 300f)], picture[Stage.At(410f, 300f)]]);
    });

    [Fact]
    public Task Particles_come_at_their_rate_in_simulated_time_fly_and_die() => Launch.Run(launch =>
    {
        var node = new Stage().Box();
        var emitter = node.Add(
            new ParticleEmitter { EmissionRate = 10f, SimulationSpeed = 2f, Lifetime = 3f, Variation = 0f, Fan = 0f });
        var sparks = node.Add(new Sparkfen { Color = Stage.Red, Shape = ParticleShape.Dot });

        sparks.StartEmission();
        // 1.02 seconds at double speed are 2.04 simulated ones, hence 20 particles, none yet 3
        // seconds old.
        launch.Advance(1.02);
        Assert.Equal(20, emitter.Count);
        var picture = launch.Snapshot();
        Assert.Equal([Stage.Red, Color.Black], [picture[Stage.At(0f, 200f)], picture[Stage.At(0f, -200f)]]);

        sparks.StopEmission();
        launch.Advance(1);
        // At 4.04 simulated seconds, those born before 1.04 have died, which leaves about ten.
        Assert.InRange(emitter.Count, 9, 11);
        sparks.Clear();
        Assert.Equal(0, emitter.Count);
    });
}
