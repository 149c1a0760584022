namespace Tavrin.Common;

public sealed class CurvedPlaneSettings : MeshDefintionSettings<CurvedPlane>
{
    /// <summary>The scale of the cross-section along the curve.</summary>
    public IParametricFunction? radiusProfile;

    public IParametricFunction? profile;

    [Stored] private int _nRow = 8;
    [Stored] private int _nColumn = 30;
    [Stored] private float _radius = 0.5f;
    [Stored] private ParametricCurve? _curve;

    public int NRow { get => _nRow; init => _nRow = value; }

    public int NColumn { get => _nColumn; init => _nColumn = value; }

    /// <summary>For whoever reads the settings; the shape does not use it.</summary>
    public float Radius { get => _radius; init => _radius = value; }

    public ParametricCurve? Curve { get => _curve; init => _curve = value; }

    public override CurvedPlane BuildGeneric(Matrix4 matrix4X4) => new(_curve, profile, radiusProfile, _nRow, _nColumn) { TransformMatrix = matrix4X4 };
}
