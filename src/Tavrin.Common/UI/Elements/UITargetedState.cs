namespace Tavrin.Common;

/// <summary>What code asks of an element's animator.</summary>
public enum UITargetedState : byte
{
    Closed,
    Opened,
}
