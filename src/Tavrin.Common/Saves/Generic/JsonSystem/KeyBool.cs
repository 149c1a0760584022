/*
 * Fixes the entry's value type to bool for SaveData's Bools list.
 */
namespace Tavrin.Common;

[Serializable]
public sealed class KeyBool : TypedKeyValue<bool>;
