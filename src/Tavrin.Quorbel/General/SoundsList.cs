/// <summary>The game's sounds by name.</summary>
public sealed class SoundsList : DataSheet
{
    /// <summary>
    /// Stays null until Instance is first read.
    /// </summary>
    private static SoundsList? _instance;

    /// <summary>
    /// The first read looks the sheet up and stores it, and later reads return the same object. If
    /// the lookup throws, nothing is stored, so the next read tries again.
    /// </summary>
    public static SoundsList Instance => _instance ??= ResourcesTools.GetDSInstanceOrThrow<SoundsList>();

    /// <summary>
    /// Being required, each sound must be set by an object initializer, or the code does not
    /// compile.
    /// </summary>
    public required Sound WordValidation { get; set; }

    public required Sound Win { get; set; }

    public required Sound ToggleSwitch { get; set; }

    public required Sound SNDValidMenu { get; set; }

    public required Sound PickTile5 { get; set; }

    public required Sound PickTile4 { get; set; }

    public required Sound PickTile3 { get; set; }

    public required Sound PickTile2 { get; set; }

    public required Sound PickTile1 { get; set; }

    public required Sound PickTile0 { get; set; }

    public required Sound NewGame { get; set; }

    public required Sound Lose { get; set; }

    public required Sound ButtonClickBack { get; set; }

    public required Sound ButtonClick { get; set; }
}
