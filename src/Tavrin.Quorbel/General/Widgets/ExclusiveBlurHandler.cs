namespace Tavrin.Fennick;

/// <summary>Lets only one blur image be shown at a time: that of the exclusive handler started last.</summary>
/// <remarks>A non-exclusive handler shows its image only while no exclusive one is alive.</remarks>
public sealed class ExclusiveBlurHandler : SceneScript
{
    private static ExclusiveBlurHandler? _instance;

    public bool nonExclusive;

    private Image? _image;

    protected override void OnStart()
    {
        _image = Node.Find<Image>();
        if (!nonExclusive)
            _instance = this;
    }

    protected override void OnUpdate()
    {
        if (_image.IsAlive)
            _image.Enabled = !_instance.IsAlive || _instance == this;
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }
}
