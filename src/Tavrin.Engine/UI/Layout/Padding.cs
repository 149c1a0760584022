namespace Tavrin.Engine;

/// <summary>Room left free inside the edges of a frame.</summary>
public readonly record struct Padding(float Left, float Bottom, float Right, float Top)
{
    public Padding(float all) : this(all, all)
    {
    }

    public Padding(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical)
    {
    }

    public Vector2 Total => new(Left + Right, Bottom + Top);
}
