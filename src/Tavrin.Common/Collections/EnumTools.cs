namespace Tavrin.Common;

public static class EnumTools
{
    /// <summary>The declared values, in the order of their numbers taken as unsigned.</summary>
    public static T[] GetValues<T>() where T : struct, Enum => Enum.GetValues<T>();

    /// <summary>Reads a name in any case, a list of names with commas, or a number.</summary>
    public static T StringToEnum<T>(string enumString) where T : struct, Enum => Enum.Parse<T>(enumString, ignoreCase: true);
}
