/*
 * Adds non-public stored fields to the members that the library finds by itself, then adjusts the
 * property built for each stored member so that it is both read and written.
 */
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Tavrin.Common;

/// <summary>Makes the JSON library honour <see cref="StoredAttribute"/>: such fields come first, and are never ignored.</summary>
public sealed class KilnSerializationContractResolver : DefaultContractResolver
{
    protected override List<MemberInfo> GetSerializableMembers(Type objectType)
    {
        var stored = objectType.GetFields(BindingFlags.Instance | BindingFlags.NonPublic).Where(IsStored);
        var members = stored.Concat(base.GetSerializableMembers(objectType));
        // The first entry for a member wins, which keeps stored fields in front. Module and token
        // identify a member even when reflection reached it through different types.
        return [.. members.DistinctBy(member => (member.Module, member.MetadataToken))];
    }

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        if (IsStored(member))
        {
            // By default the library can neither read nor write a private field, and ignore
            // attributes or ShouldSerialize methods could still leave it out.
            property.Ignored = false;
            property.Readable = property.Writable = true;
            property.ShouldSerialize = property.ShouldDeserialize = null;
        }
        return property;
    }

    private static bool IsStored(MemberInfo member) => member.IsDefined(typeof(StoredAttribute));
}
