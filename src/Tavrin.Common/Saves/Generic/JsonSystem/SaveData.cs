namespace Tavrin.Common;

/// <summary>The content of a save file. The fields' names and order are the file format, and the hash covers them.</summary>
[Serializable]
public sealed class SaveData : ISaveable
{
    public const int CURRENT_VERSION = 0;

    [Stored] private string? h;
    [Stored] private int v;
    [Stored] private List<KeyString> s = [];
    [Stored] private List<KeyInt> i = [];
    [Stored] private List<KeyFloat> f = [];
    [Stored] private List<KeyBool> b = [];
    [Stored] private List<KeyString> o = [];
    [Stored] private List<KeyString> a = [];

    public List<KeyString> Strings => s;
    public List<KeyInt> Ints => i;
    public List<KeyFloat> Floats => f;
    public List<KeyBool> Bools => b;

    /// <summary>Of an earlier layout: loading moves these to <see cref="Strings"/>.</summary>
    public List<KeyString> Objects => o;

    /// <inheritdoc cref="Objects"/>
    public List<KeyString> Arrays => a;

    public string? HashOfContents { get => h; set => h = value; }

    public int CurrentSaveVersion => CURRENT_VERSION;

    public int FileSaveVersion { get => v; set => v = value; }
}
