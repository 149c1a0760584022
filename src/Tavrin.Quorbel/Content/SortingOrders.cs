namespace Tavrin.Quorbel;

/// <summary>What is drawn over what, from the back. The gaps leave room for a layer's own effects and unfolded lists.</summary>
public static class SortingOrders
{
    public const int Background = -100;
    public const int Screens = 0;
    public const int Tiles = 100;
    public const int TileFaces = 200;

    /// <summary>Banners and whole screens that must hide the tiles.</summary>
    public const int OverTiles = 300;

    public const int Popups = 400;
    public const int Ads = 500;
    public const int Toasts = 600;
    public const int Overlay = 700;
}
