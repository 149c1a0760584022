namespace Tavrin.Common;

/// <summary>A path through space, for a parameter from 0 to 1.</summary>
public interface IParametricCurve
{
    float Length { get; }

    Vector3 Centroid { get; }

    Vector3 GetPoint(float t);

    Vector3 GetTangent(float t);

    Vector3 GetNormal(float t);

    /// <summary>The frame that looks along the curve.</summary>
    Quaternion GetRotation(float t);

    /// <summary>The frame that looks back along the curve.</summary>
    Quaternion GetInverseRotation(float t);
}
