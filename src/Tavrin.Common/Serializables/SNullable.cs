namespace Tavrin.Common;

/// <summary>A storable optional value. Its default holds the zero of <typeparamref name="T"/>, and is not empty.</summary>
[Serializable]
public struct SNullable<T> where T : struct
{
    public bool isNull;

    [Stored] private T _value;

    /// <summary>The stored value, whatever <see cref="isNull"/> says.</summary>
    public T Value
    {
        readonly get => _value;
        set => _value = value;
    }

    public T? NullableValue
    {
        readonly get => isNull ? null : _value;
        set => (isNull, _value) = (!value.HasValue, value.GetValueOrDefault());
    }

    public static implicit operator T?(SNullable<T> stored) => stored.NullableValue;

    public static implicit operator SNullable<T>(T? optional) => new() { NullableValue = optional };
}
