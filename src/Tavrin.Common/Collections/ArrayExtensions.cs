namespace Tavrin.Common;

public static class ArrayExtensions
{
    public static T RandomValue<T>(this T[] array) => array[RandomStream.Shared.Between(0, array.Length)];

    /// <summary>Shuffles in place, with one draw per element, and returns the same array.</summary>
    public static T[] Shuffle<T>(this T[] array)
    {
        for (var i = 0; i < array.Length; i++)
        {
            var j = RandomStream.Shared.Between(i, array.Length);
            (array[i], array[j]) = (array[j], array[i]);
        }
        return array;
    }
}
