/*
 * Keeps two sets of identifiers in memory, one for unlocks and one for played animations, and
 * mirrors each to the save as a JSON string under its own key. Initialize must run first: it loads
 * both sets, and until then the queries and changes throw, except Clear. A change edits the set,
 * writes it and then raises Updated. When the save is reset, the sets are emptied and the state
 * goes back to None, so Initialize has to be called again.
 */
using System.Runtime.CompilerServices;
using Newtonsoft.Json;

namespace Tavrin.Common;

/// <summary>What the player has unlocked, and which unlock animations have been played. Each change is saved at once.</summary>
public static class UnlockablesManager
{
    private const string UNLOCKED_KEY = "unlocked";
    private const string UNLOCKED_ANIMATIONS_KEY = "unlockedAnimations";

    private static HashSet<string> _unlocked = [];
    private static HashSet<string> _unlockedAnimations = [];

    /// <summary>
    /// Raised after an unlock, an undo, a clear or a saved animation mark, but not by Initialize or
    /// a save reset.
    /// </summary>
    public static event Action? Updated;

    public static InitializationState InitializationState { get; private set; }

    /// <summary>
    /// This is the live set, not a copy: a held reference follows later changes until a load or a
    /// reset replaces the set.
    /// </summary>
    public static IReadOnlyCollection<string> Unlocked => _unlocked;

    public static IReadOnlyCollection<string> UnlockedAnimations => _unlockedAnimations;

    public static void Initialize()
    {
        if (InitializationState != InitializationState.None)
        {
            Log.Warning("Trying to initialize twice. Action: ensure you call Initialize only one time");
            return;
        }

        InitializationState = InitializationState.IsInitializing;
        // LoadSet gives null when nothing readable is stored, and the set already in memory then
        // stays.
        _unlocked = LoadSet(UNLOCKED_KEY) ?? _unlocked;
        _unlockedAnimations = LoadSet(UNLOCKED_ANIMATIONS_KEY) ?? _unlockedAnimations;

        InitializationState = InitializationState.Initialized;
        // Removing before adding keeps a single subscription, and removing a handler that is not
        // there does nothing.
        SaveManager.OnReset -= On_SaveManagerReset;
        SaveManager.OnReset += On_SaveManagerReset;
    }

    /// <param name="source">What gave the unlock, for analytics.</param>
    public static void Unlock(string id, string source)
    {
        ThrowIfNotInitialized();
        if (!_unlocked.Add(id))
        {
            Log.Warning($"\"{id}\" is already unlocked");
            return;
        }

        // A failed write is only logged: the identifier stays unlocked in memory, and the tracking
        // and the event still follow.
        TrySaveSet(UNLOCKED_KEY, _unlocked);
        AnalyticsManager.TrackUnlock(id, source);
        Updated?.Invoke();
    }

    /// <summary>Locks the identifier again, and forgets that its animation was played.</summary>
    public static void UndoUnlock(string id)
    {
        ThrowIfNotInitialized();
        if (!_unlocked.Remove(id))
        {
            Log.Warning($"\"{id}\" is not unlocked");
            return;
        }

        TrySaveSet(UNLOCKED_KEY, _unlocked);
        // Remove is false when no animation was recorded, which spares a second write.
        if (_unlockedAnimations.Remove(id))
            TrySaveSet(UNLOCKED_ANIMATIONS_KEY, _unlockedAnimations);
        Updated?.Invoke();
    }

    /// <summary>The identifier need not be unlocked.</summary>
    public static void MarkUnlockAnimationAsPlayed(string id)
    {
        ThrowIfNotInitialized();
        if (!_unlockedAnimations.Add(id))
        {
            Log.Warning($"The unlock animation of \"{id}\" is already marked as played");
            return;
        }

        try
        {
            // Here, unlike in Unlock, listeners are told only if the write succeeded; the mark
            // stays in memory either way.
            if (TrySaveSet(UNLOCKED_ANIMATIONS_KEY, _unlockedAnimations))
                Updated?.Invoke();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    public static bool UnlockAnimationHasBeenPlayed(string id)
    {
        ThrowIfNotInitialized();
        return _unlockedAnimations.Contains(id);
    }

    public static bool IsUnlocked(string id)
    {
        ThrowIfNotInitialized();
        return _unlocked.Contains(id);
    }

    /// <summary>Locks everything again. It works before initialisation too, and throws if the save fails.</summary>
    public static void Clear()
    {
        _unlocked.Clear();
        _unlockedAnimations.Clear();
        // LoadSet reads an empty string as nothing stored, so the next Initialize starts from
        // empty sets.
        SaveManager.SetString(UNLOCKED_KEY, "");
        SaveManager.SetString(UNLOCKED_ANIMATIONS_KEY, "");
        SaveManager.Save();
        Updated?.Invoke();
    }

    private static HashSet<string>? LoadSet(string key)
    {
        var text = SaveManager.GetString(key);
        try
        {
            return string.IsNullOrEmpty(text) ? null : JsonConvert.DeserializeObject<HashSet<string>>(text);
        }
        catch (JsonException failure)
        {
            Log.Exception(new Exception($"Failed to deserialize json \"{text}\" to HashSet", failure));
            return null;
        }
    }

    /// <summary>
    /// Turns any failure to serialise or write into a logged false, so callers go on; the set
    /// itself is not rolled back.
    /// </summary>
    private static bool TrySaveSet(string key, HashSet<string> ids)
    {
        try
        {
            SaveManager.SetString(key, JsonConvert.SerializeObject(ids));
            SaveManager.Save();
            return true;
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            return false;
        }
    }

    private static void On_SaveManagerReset()
    {
        SaveManager.OnReset -= On_SaveManagerReset;
        InitializationState = InitializationState.None;
        // New sets are assigned instead of clearing the old ones, so a reference handed out
        // earlier keeps its contents.
        _unlocked = [];
        _unlockedAnimations = [];
    }

    /// <summary>
    /// Call it without an argument: the compiler fills in the calling method's name for the
    /// message. It also throws while initialisation is still under way.
    /// </summary>
    private static void ThrowIfNotInitialized([CallerMemberName] string memberName = "")
    {
        if (InitializationState != InitializationState.Initialized)
        {
            throw new InvalidOperationException(
                $"Cannot use {memberName} until UnlockablesManager initialization. Action: call Initialize first");
        }
    }
}
