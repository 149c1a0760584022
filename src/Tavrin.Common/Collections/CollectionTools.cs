namespace Tavrin.Common;

public static class CollectionTools
{
    /// <summary>Goes from the last element to the first, so the action may remove the element that it is given.</summary>
    public static void ForEach<T>(this IList<T> list, Action<T> action)
    {
        for (var i = list.Count - 1; i >= 0; i--)
            action(list[i]);
    }

    /// <summary>Goes in the order of enumeration.</summary>
    public static void ForEach<T>(this IEnumerable<T> sequence, Action<T> action)
    {
        foreach (var element in sequence)
            action(element);
    }

    /// <exception cref="InvalidCastException">An element is not a <typeparamref name="U"/>.</exception>
    public static List<U> ConvertList<U, T>(this IEnumerable<T> list) => [.. list.Cast<U>()];

    /// <summary>An element that is not a <typeparamref name="U"/> keeps its place, as the default value.</summary>
    public static List<U?> ListAs<T, U>(this IEnumerable<T> list) =>
        [.. list.Select(element => element is U match ? match : default)];
}
