namespace Tavrin.Common;

/// <summary>Settings that know the type of their shape.</summary>
public abstract class MeshDefintionSettings<T> : AMeshDefinitionSettings where T : MeshDefinition
{
    public override MeshDefinition Build(Matrix4 matrix4X4) => BuildGeneric(matrix4X4);

    public T BuildGeneric() => BuildGeneric(Matrix4.Identity);

    public virtual T BuildGeneric(Matrix4 matrix4X4) => throw new NotImplementedException();
}
