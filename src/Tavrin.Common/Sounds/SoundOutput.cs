namespace Tavrin.Common;

/// <summary>The names are part of the save keys and of the analytics events.</summary>
public enum SoundOutput
{
    Master = 0,
    Music = 1,
    SFX = 2,
}
