/*
 * Feeds HashParam the animator's hash of the name.
 */
namespace Tavrin.Common;

public sealed class AnimatorHashParam : HashParam
{
    protected override int GetHash() => Animator.Hash(ParamName);
}
