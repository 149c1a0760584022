using System.Globalization;

namespace Tavrin.Common;

/// <summary>
/// The player's amounts of each consumable that a game lists in <typeparamref name="T"/>. Each enumeration has an inventory
/// of its own. Amounts are never negative, every change is saved and announced, and earnings and spendings are reported.
/// </summary>
/// <remarks>
/// An inventory used before <see cref="Initialize"/> loads the saved amounts then, and treats every identifier as a currency.
/// </remarks>
public static partial class ConsumablesManager<T> where T : struct, Enum
{
    public const string SAVE_KEY = "consumables";

    private static Dictionary<T, int>? consumableIDsToAmounts;
    private static Dictionary<T, int>? initialValues;

    /// <param name="consumableID">The identifier that changed.</param>
    /// <param name="finalValue">Its amount after the change.</param>
    /// <param name="delta">The signed change.</param>
    public delegate void ConsumablesManagerConsumableUpdatedEventHandler(T consumableID, int finalValue, int delta);

    public delegate void ConsumablesManagerEventHandler();

    /// <summary>Raised on every stored change.</summary>
    public static event ConsumablesManagerConsumableUpdatedEventHandler? ConsumableAmountUpdated;

    /// <summary>Raised when the amount to show changes, which it does not while the identifier's display is frozen.</summary>
    public static event ConsumablesManagerConsumableUpdatedEventHandler? ConsumableDisplayAmountUpdated;

    public static Func<T, ConsumableType>? GetConsumableTypeMethod { get; private set; }

    private static Dictionary<T, int> Amounts => consumableIDsToAmounts ??= Load();

    /// <summary>Loads the saved amounts, or else starts from <paramref name="initialValues"/>. Each call loads again.</summary>
    /// <param name="GetConsumableTypeMethod">Tells boosters from currencies.</param>
    /// <param name="initialValues">Saved only once an amount changes.</param>
    public static void Initialize(Func<T, ConsumableType> GetConsumableTypeMethod, Dictionary<T, int>? initialValues = null)
    {
        ConsumablesManager<T>.GetConsumableTypeMethod = GetConsumableTypeMethod;
        ConsumablesManager<T>.initialValues = initialValues;
        consumableIDsToAmounts = Load();
    }

    /// <summary>A live view of the identifiers that have an amount.</summary>
    public static IEnumerable<T> GetRegisteredConsumableIDs() => Amounts.Keys;

    public static bool ConsumableIDIsRegistered(T consumableID) => Amounts.ContainsKey(consumableID);

    public static bool Has(T consumableID, int minAmount = 1) => GetAmount(consumableID) >= minAmount;

    /// <returns>The largest int for an infinite identifier, 0 for one without an amount.</returns>
    public static int GetAmount(T consumableID) =>
        IsInfinite(consumableID) ? int.MaxValue : Amounts.GetValueOrDefault(consumableID);

    public static string GetAmountStr(T consumableID) => IsInfinite(consumableID) ? Infinity : AsText(GetAmount(consumableID));

    /// <summary>Earns an amount; the sum stops at the largest int. Nothing changes while the identifier is infinite.</summary>
    public static void Add(T consumableID, int amountToAdd, SourceType sourceType, string sourceName)
    {
        ThrowIfIsNegative(amountToAdd);
        if (InfiniteConsumables)
        {
            Log.Warning("Add has no effect when InfiniteConsumables is enabled. "
                + "Action: Disable InfiniteConsumables option if you want add ressources to saved inventory");
            return;
        }
        if (GetInfiniteConsumable(consumableID))
        {
            Log.Warning("Add has no effect when infinite consumable (tutorial booster discovery) is enabled. "
                + "Action: Skip the tutorial if you want add ressources to saved inventory.");
            return;
        }

        var previous = Amounts.GetValueOrDefault(consumableID);
        var finalValue = (int)Math.Min((long)previous + amountToAdd, int.MaxValue);
        Store(consumableID, finalValue, finalValue - previous);
        AnalyticsManager.TrackResourceSourcingEvent(consumableID.ToString(), amountToAdd, sourceType.ToString(), sourceName);
    }

    /// <summary>Spends an amount if there is enough; an infinite identifier pays anything and keeps its amount.</summary>
    /// <returns>False, with nothing changed, when there is too little, or for a booster spent other than by using it.</returns>
    public static bool TryRemove(T consumableID, int amountToRemove, SinkType sinkType, string sinkName)
    {
        ThrowIfIsNegative(amountToRemove);
        if (IsInfinite(consumableID))
            return true;

        if (GetConsumableTypeMethod?.Invoke(consumableID) == ConsumableType.Booster)
        {
            if (amountToRemove != 1)
            {
                Log.Warning("We are trying to remove something different than one booster in a single action, "
                    + "it might be a bug. Action: check the code where booster are removed.");
            }
            if (sinkType is not (SinkType.BoosterUsage or SinkType.Other))
            {
                Log.Error("We are trying to remove a booster without specifying that we are \"using\" it. "
                    + "Action: use SinkType.BoosterUsage when removing a booster.");
                return false;
            }
        }

        if (!Amounts.TryGetValue(consumableID, out var amount) || amount < amountToRemove)
            return false;
        Store(consumableID, amount - amountToRemove, -amountToRemove);
        AnalyticsManager.TrackResourceSinkingEvent(consumableID.ToString(), amountToRemove, sinkType.ToString(), sinkName);
        return true;
    }

    /// <exception cref="ArgumentOutOfRangeException">Where <see cref="TryRemove"/> answers false.</exception>
    public static void Remove(T consumableID, int amountToRemove, SinkType sinkType, string sinkName)
    {
        if (!TryRemove(consumableID, amountToRemove, sinkType, sinkName))
        {
            throw new ArgumentOutOfRangeException(nameof(amountToRemove), "Cannot remove more that the user possess. "
                + "Action: use Has to check if user has enought consumable before removing it or use TryRemove");
        }
    }

    /// <summary>Overwrites the stored amount, infinite or not. Its events carry the change from what was shown before.</summary>
    public static void SetAmount(T consumableID, int newAmount)
    {
        var previous = GetAmount(consumableID);
        ThrowIfIsNegative(newAmount);
        Store(consumableID, newAmount, newAmount - previous);
    }

    private static void Store(T consumableID, int finalValue, int delta)
    {
        Amounts[consumableID] = finalValue;
        UpdateSaveManager();
        ConsumableAmountUpdated?.Invoke(consumableID, finalValue, delta);
        if (!IsDisplayAmountFrozen(consumableID))
            ConsumableDisplayAmountUpdated?.Invoke(consumableID, finalValue, delta);
    }

    private static void ThrowIfIsNegative(int amount)
    {
        if (amount < 0)
            throw new ArgumentOutOfRangeException(nameof(amount), "cannot be negative");
    }

    private static void UpdateSaveManager()
    {
        SaveManager.SetObject(SAVE_KEY, Amounts);
        foreach (var (consumableID, amount) in Amounts)
            AnalyticsManager.SetInventoryItemValue(consumableID.ToString(), AsText(amount));
    }

    // The save, else the initial values. Also after a reset, so that amounts of before it are never written back.
    private static Dictionary<T, int> Load()
    {
        SaveManager.OnReset -= On_SaveManagerReset;
        SaveManager.OnReset += On_SaveManagerReset;
        return SaveManager.TryGetObject(SAVE_KEY, out Dictionary<T, int>? saved) && saved is not null
            ? saved
            : initialValues is null ? new Dictionary<T, int>(10) : new Dictionary<T, int>(initialValues);
    }

    private static void On_SaveManagerReset() => consumableIDsToAmounts = Load();

    private static string AsText(int amount) => amount.ToString(CultureInfo.InvariantCulture);
}
