namespace Tavrin.Common;

/// <summary>One entry of a save file.</summary>
[Serializable]
public abstract class KeyValue
{
    [Stored] private string k = "";

    public string Key { get => k; set => k = value; }
}
