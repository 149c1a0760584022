namespace Tavrin.Common;

/// <summary>What an element's animator reports.</summary>
public enum UIState : byte
{
    Closed,
    Opened,
    Closing,
    Opening,
}
