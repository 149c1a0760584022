using System.Diagnostics.CodeAnalysis;

namespace Tavrin.Engine;

public static class EngineObjectExtensions
{
    extension([NotNullWhen(true)] EngineObject? target)
    {
        /// <summary>The existence test: false for null and for a destroyed object.</summary>
        public bool IsAlive => target is { IsDestroyed: false };
    }
}
