namespace Tavrin.Common;

[Serializable]
public sealed class KeyString : TypedKeyValue<string>
{
    /// <summary>A missing text reads as the empty one, just as it would after a save and a load.</summary>
    public override string? Value => base.Value ?? "";
}
