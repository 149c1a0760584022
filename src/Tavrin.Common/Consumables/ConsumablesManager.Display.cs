namespace Tavrin.Common;

// A frozen display keeps showing an amount while an animation catches up with the stored one.
public static partial class ConsumablesManager<T>
{
    private static readonly Dictionary<T, int> consumableIDsToFrozenDisplayAmounts = [];

    /// <summary>Shows the current amount until <see cref="UnfreezeDisplayAmount"/>, whatever changes meanwhile.</summary>
    public static void FreezeDisplayAmountToAmount(T consumableID) =>
        consumableIDsToFrozenDisplayAmounts[consumableID] = GetAmount(consumableID);

    /// <summary>Shows the stored amount again, with one display event that carries the whole change since the freeze.</summary>
    public static void UnfreezeDisplayAmount(T consumableID)
    {
        if (!consumableIDsToFrozenDisplayAmounts.Remove(consumableID, out var frozen))
            return;
        var current = GetAmount(consumableID);
        ConsumableDisplayAmountUpdated?.Invoke(consumableID, current, current - frozen);
    }

    public static void UnfreezeAllDisplayAmounts()
    {
        foreach (var consumableID in consumableIDsToFrozenDisplayAmounts.Keys.ToList())
            UnfreezeDisplayAmount(consumableID);
    }

    public static bool IsDisplayAmountFrozen(T consumableID) => consumableIDsToFrozenDisplayAmounts.ContainsKey(consumableID);

    public static string GetDisplayAmountStr(T consumableID)
    {
        if (IsInfinite(consumableID))
            return Infinity;
        return AsText(consumableIDsToFrozenDisplayAmounts.TryGetValue(consumableID, out var frozen)
            ? frozen
            : GetAmount(consumableID));
    }
}
