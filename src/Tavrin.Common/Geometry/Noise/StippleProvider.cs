/*
 * Keeps noise settings in stored fields beside one live noise object, and holds the two in step by
 * copying the fields across. Construction, restoring and every property write go through that
 * copy, UpdateStipple; a property write then raises OnChanged as well. Sampling and perturbing use
 * the noise object, not the fields, except for the scale, which is applied to the position on its
 * way in. One provider can serve another as its cellular lookup, and then lends out its own noise
 * object.
 */
namespace Tavrin.Common;

public delegate void StippleProviderEventHandler(StippleProvider sender);

/// <summary>The settings of a <see cref="Stipple"/> in a form that can be stored.</summary>
[Serializable]
public sealed class StippleProvider : NoiseProvider, IStoreHooks
{
    private const int DefaultSeed = 1337;

    /// <summary>
    /// Never replaced, so the reference lent to another provider as its lookup stays the one that
    /// later writes here update.
    /// </summary>
    private readonly Stipple stipple = new(DefaultSeed);

    [Stored] private int _seed = DefaultSeed;
    /// <summary>
    /// The one setting that UpdateStipple does not copy. The GetNoise overrides multiply the
    /// position by it instead.
    /// </summary>
    [Stored] private float _scale = 1f;
    [Stored] private float _frequency = 0.01f;
    [Stored] private NoiseInterpolation _interpolationMethod = NoiseInterpolation.Quintic;
    [Stored] private NoiseKind _noiseType = NoiseKind.Simplex;
    [Stored] private int _fractalOctave = 3;
    [Stored] private float _fractalGain = 0.5f;
    [Stored] private float _fractalLacunarity = 2f;
    [Stored] private FractalKind _fractalType;
    [Stored] private float _gradientPerturbationAmplitude = 1f;
    [Stored] private int _cellularDistanceIndex0;
    [Stored] private int _cellularDistanceIndex1 = 1;
    [Stored] private CellDistance _cellularDistanceFunction;
    [Stored] private float _cellularJitter = 0.45f;
    [Stored] private CellResult _cellularReturnType;
    [Stored] private StippleProvider? _cellularLookup;

    /// <summary>
    /// The field initialisers have already run, so this carries the defaults above into the noise
    /// before the first sample.
    /// </summary>
    public StippleProvider() => UpdateStipple();

    /// <summary>Raised by every write of a setting, also when the value stays the same.</summary>
    public event StippleProviderEventHandler? OnChanged;

    public override int Seed { get => _seed; set => Change(ref _seed, value); }

    public float Scale { get => _scale; set => Change(ref _scale, value); }

    public float Frequency { get => _frequency; set => Change(ref _frequency, value); }

    public NoiseInterpolation InterpolationMethod { get => _interpolationMethod; set => Change(ref _interpolationMethod, value); }

    public NoiseKind NoiseType { get => _noiseType; set => Change(ref _noiseType, value); }

    public int FractalOctave { get => _fractalOctave; set => Change(ref _fractalOctave, value); }

    public float FractalGain { get => _fractalGain; set => Change(ref _fractalGain, value); }

    public float FractalLacunarity { get => _fractalLacunarity; set => Change(ref _fractalLacunarity, value); }

    public FractalKind FractalType { get => _fractalType; set => Change(ref _fractalType, value); }

    public float GradientPerturbationAmplitude
    {
        get => _gradientPerturbationAmplitude;
        set => Change(ref _gradientPerturbationAmplitude, value);
    }

    public int CellularDistanceIndex0 { get => _cellularDistanceIndex0; set => Change(ref _cellularDistanceIndex0, value); }

    public int CellularDistanceIndex1 { get => _cellularDistanceIndex1; set => Change(ref _cellularDistanceIndex1, value); }

    public CellDistance CellularDistanceFunction
    {
        get => _cellularDistanceFunction;
        set => Change(ref _cellularDistanceFunction, value);
    }

    public float CellularJitter { get => _cellularJitter; set => Change(ref _cellularJitter, value); }

    public CellResult CellularReturnType { get => _cellularReturnType; set => Change(ref _cellularReturnType, value); }

    public StippleProvider? CellularLookup { get => _cellularLookup; set => Change(ref _cellularLookup, value); }

    /// <summary>
    /// With a scale of 2, the position (3, 4) is sampled at (6, 8).
    /// </summary>
    public override float GetNoise(float x, float y) => stipple.Sample(_scale * new Vector2(x, y));

    public override float GetNoise(float x, float y, float z) => stipple.Sample(_scale * new Vector3(x, y, z));

    public override Vector3 Perturb(Vector3 vector3) => stipple.Perturb(vector3);

    public override Vector2 Perturb(Vector2 vector2) => stipple.Perturb(vector2);

    /// <summary>Pushes the stored settings into the noise, without raising <see cref="OnChanged"/>.</summary>
    public void UpdateStipple()
    {
        stipple.DistanceIndices = (_cellularDistanceIndex0, _cellularDistanceIndex1);
        stipple.CellDistance = _cellularDistanceFunction;
        stipple.Jitter = _cellularJitter;
        stipple.CellResult = _cellularReturnType;
        stipple.Gain = _fractalGain;
        stipple.Lacunarity = _fractalLacunarity;
        stipple.Octaves = _fractalOctave;
        stipple.Fractal = _fractalType;
        stipple.Frequency = _frequency;
        stipple.PerturbationAmplitude = _gradientPerturbationAmplitude;
        stipple.Interpolation = _interpolationMethod;
        stipple.Kind = _noiseType;
        stipple.Seed = _seed;
        // Null when there is no lookup. Later writes to the lookup's settings go into this same
        // object, and raise OnChanged on the lookup, not here.
        stipple.Lookup = _cellularLookup?.stipple;
    }

    void IStoreHooks.OnStoring()
    {
    }

    /// <summary>
    /// Restored values land in the fields without passing through Change, so the noise would keep
    /// its earlier settings without this copy.
    /// </summary>
    void IStoreHooks.OnRestored() => UpdateStipple();

    /// <summary>
    /// The order matters: UpdateStipple reads the field, so the field is written first, and
    /// handlers run last so that a sample taken in one already uses the new value.
    /// </summary>
    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        UpdateStipple();
        OnChanged?.Invoke(this);
    }
}
