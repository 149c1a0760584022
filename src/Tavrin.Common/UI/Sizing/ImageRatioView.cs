namespace Tavrin.Common;

/// <summary>Shows a ratio as the fill of an image, the image on its node unless another is set.</summary>
public sealed class ImageRatioView : SceneScript, IRatioView
{
    public bool _inverseRatio;
    public float _ratio = 1f;
    public Image? _image;

    public float Ratio
    {
        get => _ratio;
        set
        {
            if (value == _ratio)
                return;
            _ratio = value;
            UpdateView();
        }
    }

    public bool InverseRatio
    {
        get => _inverseRatio;
        set
        {
            if (value == _inverseRatio)
                return;
            _inverseRatio = value;
            UpdateView();
        }
    }

    private Image Image => _image.IsAlive ? _image : _image = Node.Get<Image>();

    protected override void OnStart() => UpdateView();

    private void UpdateView() => Image.FillAmount = _inverseRatio ? 1f - _ratio : _ratio;
}
