/*
 * Fixes the entry's value type to int for SaveData's Ints list.
 */
namespace Tavrin.Common;

[Serializable]
public sealed class KeyInt : TypedKeyValue<int>;
