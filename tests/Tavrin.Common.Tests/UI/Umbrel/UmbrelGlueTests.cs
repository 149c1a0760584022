/*
 * Runs tweens on an UmbrelShadow and checks what they write, that killing by target stops them,
 * and that UmbrelColorViewAdapter offers the shadow's colour as an IColorView on the same node.
 */
using Tavrin.Common.Umbrel;

namespace Tavrin.Common.Tests;

public sealed class UmbrelGlueTests
{
    [Fact]
    public Task Tweens_of_a_shadow_write_its_properties_and_die_together_by_target() => Launch.Run(launch =>
    {
        var node = UIStage.Start().AddChild("Panel");
        node.Add<Image>();
        var shadow = node.Add(new UmbrelShadow { Size = 10f });
        var first = shadow.DoSize(50f, 1f).Eased(Ease.Linear);
        var second = shadow.DoSize(20f, 2f).Eased(Ease.Linear);
        shadow.DoOffsetDistance(0f, 0.5f);
        shadow.DoOffsetAngle(270f, 0.5f);
        shadow.DoSpread(1f, 0.5f);
        shadow.DoColor(Color.White, 0.5f);
        node.Add<UmbrelColorViewAdapter>();

        launch.Advance(0.5);
        Assert.Equal((0f, 270f, 1f), (shadow.OffsetDistance, shadow.OffsetAngle, shadow.Spread));
        Assert.Equal(Color.White, node.Get<IColorView>().Color);
        // Both size tweens start near 10. After half a second the first alone would reach 30 and
        // the second alone 12.5, so this range shows that the later tween's write wins.
        Assert.InRange(shadow.Size, 12f, 18f);

        // The size tweens last 1 and 2 seconds, so the kill ends them here, not their own
        // completion.
        Tween.KillAll(shadow);
        var size = shadow.Size;
        launch.Advance(1);
        Assert.Equal((false, false, size), (first.IsPlaying, second.IsPlaying, shadow.Size));

        node.Get<IColorView>().Color = Color.Black;
        Assert.Equal(Color.Black, shadow.Color);
    });
}
