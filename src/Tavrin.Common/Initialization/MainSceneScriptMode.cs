namespace Tavrin.Common;

/// <summary>What happens when an instance asks to be the main one and there already is one.</summary>
public enum MainSceneScriptMode
{
    /// <summary>The other's node is destroyed, and this one takes over.</summary>
    ReplaceExisting = 0,
    DestroySelfIfAlreadyExists = 1,
    SetSelfAsNoMainIfAlreadyExists = 2,

    /// <summary>This one takes over, and the other lives on.</summary>
    SetOtherAsNoMainIfAlreadyExists = 3,
}
