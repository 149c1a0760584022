/*
 * Holds one-character strings from Unicode's private use area, which have no meaning outside the
 * icon font. They go to helpers such as AddIcon, which sets them as the text of a label in
 * Theme.IconFont, so an icon is coloured and sized like text. Shown in another font, they would
 * not give these pictures.
 */
namespace Tavrin.Quorbel;

/// <summary>Characters of <see cref="Theme.IconFont"/>.</summary>
public static class Icons
{
    public const string Settings = "\ue8b8";
    public const string Question = "\ueb8b";
    public const string Close = "\ue5cd";
    public const string Check = "\ue5ca";
    public const string Backspace = "\ue14a";
    public const string Sound = "\ue050";
    public const string Music = "\ue405";
    public const string Language = "\ue894";
    public const string ChevronDown = "\ue5cf";
    public const string Celebration = "\uea65";
    public const string SadFace = "\ue811";
    public const string Star = "\ue838";
    public const string Lock = "\ue897";
    public const string Play = "\ue037";
    public const string FastForward = "\ue01f";
    public const string Video = "\ue63a";
    public const string Gift = "\ue8f6";
    public const string Trophy = "\uea23";
    public const string Flag = "\ue153";
    public const string Timer = "\ue425";
    public const string Mail = "\ue158";
    public const string Bug = "\ue868";
}
