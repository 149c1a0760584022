namespace Tavrin.Common;

public sealed partial class CurvedFrustum
{
    /// <summary>Lays a point of the cross-section out as the profile of a <see cref="Sphere"/>.</summary>
    public static Vector3 Swap(Vector3 vector) => new(-vector.X, 1f, -vector.Y);

    /// <summary>The cross-section, turned half a turn, as the profile of a <see cref="Sphere"/>.</summary>
    public Vector3 ExtremityProfile(float t0, float t1) => Swap(_profile.GetValue(MathTools.Decimal(t0 + 0.5f), t1));

    private void AddCaps(List<Vector3> vertices, List<int> indices)
    {
        for (var spoke = 0; spoke < Spokes && _bottomType == ExtremityType.Flat; spoke++)
            indices.AddRange(FirstRing + (spoke + 1) % Spokes, FirstRing + spoke, 0);
        for (var spoke = 0; spoke < Spokes && _topType == ExtremityType.Flat; spoke++)
            indices.AddRange(LastRing + Spokes, LastRing + spoke, LastRing + (spoke + 1) % Spokes);

        // The two domes face opposite ways, so their meridians go round the tube in opposite directions.
        if (_bottomType == ExtremityType.Round)
            AddDome(vertices, indices, 0f, _lengthCurve.GetInverseRotation(0f), meridian => FirstRing + ((Spokes + 1) / 2 + meridian) % Spokes);
        if (_topType == ExtremityType.Round)
            AddDome(vertices, indices, 1f, _lengthCurve.GetRotation(1f), meridian => LastRing + (Spokes - meridian) % Spokes);
    }

    /// <summary>Adds half a sphere whose every meridian comes down on a vertex of the end ring, whatever the ring's shape.</summary>
    private void AddDome(List<Vector3> vertices, List<int> indices, float end, Quaternion outwards, Func<int, int> ringVertexOf)
    {
        var steps = _nCircleDivision / 2;
        var firstVertex = vertices.Count;
        indices.AddRange(new Sphere(Spokes, 2 * steps + 1, 0, steps).Triangles.Select(index => firstVertex + index));

        var centre = CentreAt(end);
        var toPole = TransformMatrix.TransformVector(outwards * Vector3.Forward * MathF.Min(_width, _height) * _scaleCurve.GetValue(end).Y);
        for (var meridian = 0; meridian < Spokes; meridian++)
        {
            var foot = vertices[ringVertexOf(meridian)];
            for (var row = 0; row < steps; row++)
            {
                var (sin, cos) = MathF.SinCos(MathF.PI / 2f * row / steps);
                vertices.Add(centre + sin * (foot - centre) + cos * toPole);
            }
            vertices.Add(foot);
        }
    }
}
