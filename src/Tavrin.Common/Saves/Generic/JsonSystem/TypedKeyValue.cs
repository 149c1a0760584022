/*
 * Adds a stored value to KeyValue's key, with accessors that KeyString overrides in part.
 */
namespace Tavrin.Common;

[Serializable]
public abstract class TypedKeyValue<T> : KeyValue
{
    [Stored] private T? v;

    public virtual T? Value { get => v; set => v = value; }
}
