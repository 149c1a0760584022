/*
 * Feeds HashParam the shader property's id for the name.
 */
namespace Tavrin.Common;

public sealed class ShaderHashParam : HashParam
{
    protected override int GetHash() => Material.PropertyId(ParamName);
}
