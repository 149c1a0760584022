namespace Tavrin.Common;

/// <summary>Gives a JSON array the enclosing object that <see cref="FieldJson"/> needs.</summary>
[Serializable]
public sealed class ArrayWrapper<T>
{
    public T[] datas = [];
}
