namespace Tavrin.Common;

// An identifier is infinite while the global switch or its own is on; both are saved.
public static partial class ConsumablesManager<T>
{
    private const string Infinity = "∞";

    private static readonly string infiniteConsumablesSaveKey = "infinite-consumables";

    /// <summary>Raised when the global switch changes.</summary>
    public static event ConsumablesManagerEventHandler? InfiniteConsumablesUpdated;

    /// <summary>Makes every identifier infinite.</summary>
    public static bool InfiniteConsumables
    {
        get => SaveManager.GetBool(infiniteConsumablesSaveKey);
        set
        {
            if (value == InfiniteConsumables)
                return;
            SaveManager.SetBool(infiniteConsumablesSaveKey, value);
            InfiniteConsumablesUpdated?.Invoke();
        }
    }

    public static bool GetInfiniteConsumable(T consumable) => SaveManager.GetBool(InfiniteKeyOf(consumable));

    /// <summary>Raises no event.</summary>
    public static void SetInfiniteConsumable(T consumable, bool value)
    {
        Log.Info($"ConsumableManager:: SetInfiniteConsumable {value} for {consumable}");
        SaveManager.SetBool(InfiniteKeyOf(consumable), value);
    }

    private static bool IsInfinite(T consumable) => InfiniteConsumables || GetInfiniteConsumable(consumable);

    // Saved files hold the key with no separator, as in "Coininfinite-consumables".
    private static string InfiniteKeyOf(T consumable) => consumable + infiniteConsumablesSaveKey;
}
