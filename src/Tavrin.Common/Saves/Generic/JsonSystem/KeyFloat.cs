/*
 * Fixes the entry's value type to float for SaveData's Floats list.
 */
namespace Tavrin.Common;

[Serializable]
public sealed class KeyFloat : TypedKeyValue<float>;
