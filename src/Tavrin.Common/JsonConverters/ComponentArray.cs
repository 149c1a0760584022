using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tavrin.Common;

/// <summary>The JSON form that vectors, rotations and colours share: an array of their components.</summary>
internal static class ComponentArray
{
    public static void Write<T>(JsonWriter writer, params ReadOnlySpan<T> components) where T : struct
    {
        writer.WriteStartArray();
        foreach (var component in components)
            writer.WriteValue(component);
        writer.WriteEndArray();
    }

    /// <summary>Pads or cuts an array of the wrong length, with a warning in the caller's name.</summary>
    public static T[] Read<T>(JsonReader reader, string name, int count, [CallerFilePath] string filepath = "") where T : struct
    {
        var array = JArray.Load(reader);
        if (array.Count != count)
        {
            var warning = array.Count < count
                ? $"Json array has less values ({array.Count}) than {name} ({count}). Falling back to default value (0)"
                : $"Json array has more values ({array.Count}) than {name} ({count}). Some data are unused";
            Log.Warning(warning, filepath);
        }

        var components = new T[count];
        for (var i = 0; i < Math.Min(count, array.Count); i++)
            components[i] = array[i].Value<T>();
        return components;
    }
}
