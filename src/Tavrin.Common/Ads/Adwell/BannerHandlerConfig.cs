namespace Tavrin.Common;

[Serializable]
public class BannerHandlerConfig : AdHandlerConfig
{
    /// <summary>Fills the banner's frame around the ad.</summary>
    public Color backgroundColor = new(1f, 1f, 1f, 1f);
}
