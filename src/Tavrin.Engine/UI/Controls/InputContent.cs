using System.Diagnostics.CodeAnalysis;

namespace Tavrin.Engine;

/// <summary>What the player may type into an <see cref="InputField"/>.</summary>
public enum InputContent
{
    Standard,
    Integer,
    Decimal,
}
