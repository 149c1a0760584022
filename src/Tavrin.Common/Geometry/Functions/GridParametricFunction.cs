namespace Tavrin.Common;

/// <summary>A flat rectangle in the XZ plane, with a corner at the origin.</summary>
[Serializable]
public sealed class GridParametricFunction(float width = 5f, float height = 5f) : IParametricFunction
{
    public float width = width;
    public float height = height;

    public GridParametricFunction() : this(width: 5f)
    {
    }

    public Vector3 GetValue(params ReadOnlySpan<float> t) => new(width * t[0], 0f, height * t[1]);

    public IParametricFunction Clone() => new GridParametricFunction(width, height);
}
