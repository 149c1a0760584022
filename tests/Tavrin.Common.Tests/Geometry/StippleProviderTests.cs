/*
 * Checks that a noise provider with a nested lookup samples the same after a JSON round trip, and
 * that its changes are announced.
 */
namespace Tavrin.Common.Tests;

public sealed class StippleProviderTests
{
    [Fact]
    public Task Stored_settings_sample_alike_and_the_lookup_can_be_detached() => Launch.Run(_ =>
    {
        var original = new StippleProvider
        {
            Scale = 2f,
            NoiseType = NoiseKind.Cellular,
            CellularReturnType = CellResult.NoiseLookup,
            CellularLookup = new StippleProvider { Seed = 5, Frequency = 0.7f },
        };

        var restored = FieldJson.Read<StippleProvider>(FieldJson.Write(original))!;
        // Without this, two providers that both returned 0 would pass the comparison.
        Assert.NotEqual(0f, original.GetNoise(80, 90));
        Assert.Equal(original.GetNoise(80, 90), restored.GetNoise(80, 90));

        var changes = 0;
        restored.OnChanged += _ => changes++;
        restored.Scale = 2f;
        restored.CellularLookup = null;
        // Scale counts as a change although 2 was already its value.
        Assert.Equal((2, 0f), (changes, restored.GetNoise(80, 90)));
    });
}
