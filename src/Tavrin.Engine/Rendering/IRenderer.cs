namespace Tavrin.Engine;

/// <summary>A component that draws a mesh or a sprite in the world.</summary>
public interface IRenderer
{
    /// <summary>The box around what it draws, in world space; an empty box on its node when it has nothing to draw.</summary>
    Bounds WorldBounds { get; }
}
