namespace Tavrin.Common;

/// <summary>Keeps data on the device. Writes stay in memory until <see cref="Save"/>, a pause or the quit.</summary>
/// <remarks>The component has no state: it exists to hear of the pause and the quit.</remarks>
public sealed partial class SaveManager : SceneScript
{
    public static bool saveOnApplicationPauseOrQuit = true;

    private static SaveManager? _instance;
    private static ISaveSystem? _saveSystem;
    private static InitializationState _initializationState;
    private static bool isDirty;

    /// <summary>Raised at the start of each save that writes: the moment to hand in data that is kept elsewhere.</summary>
    public static event Action? OnBeforeSave;

    public static event Action? OnAfterSave;

    /// <summary>Raised once everything has been erased or restored, so that whoever caches saved data drops it.</summary>
    public static event Action? OnReset;

    /// <summary>The back end, missing until first use. Installing one loads it, which gives up unsaved changes.</summary>
    public static ISaveSystem? SaveSystem
    {
        get => _saveSystem;
        set
        {
            _saveSystem = value;
            Load();
        }
    }

    /// <summary>Whether this launch's data may lack what the save files hold, because a load could not read them all.</summary>
    public static bool HasUnreadSaves => Store is BackupedJsonSaveSystem { HasUnreadFiles: true };

    private static ISaveSystem Store
    {
        get
        {
            InitializeIfNeeded();
            return _saveSystem ?? throw new InvalidOperationException("There is no save system. Action: set SaveSystem.");
        }
    }

    /// <summary>Writes if anything has changed. A failed write is thrown and tried again by the next call.</summary>
    /// <exception cref="AggregateException">Handlers failed. The data has been written all the same.</exception>
    public static void Save()
    {
        if (!isDirty)
            return;

        List<Exception> failures = [];
        RunEach(OnBeforeSave, failures);
        _saveSystem?.Save();

        // Cleared first, so that what an after-save handler writes is left for the next save.
        isDirty = false;
        RunEach(OnAfterSave, failures);
        if (failures.Count > 0)
            throw new AggregateException(failures);
    }

    /// <summary>Reads the stored data again, which gives up unsaved changes.</summary>
    public static void Load()
    {
        _saveSystem?.Load();
        isDirty = false;
    }

    public static Dictionary<string, object?> Dump() => Store.Dump();

    public static void Restore(Dictionary<string, object?> data)
    {
        Store.Restore(data);
        SaveAndAnnounceReset();
    }

    /// <summary>Erases the saved data and the engine's preferences.</summary>
    public static void DeleteAll()
    {
        Store.DeleteAll();
        Keystash.Clear();
        SaveAndAnnounceReset();
    }

    protected override void OnPauseChanged(bool isPaused)
    {
        if (isPaused && saveOnApplicationPauseOrQuit)
            Save();
    }

    protected override void OnQuit()
    {
        if (saveOnApplicationPauseOrQuit)
            Save();
    }

    private static void InitializeIfNeeded()
    {
        if (!_instance.IsAlive)
            _instance = new SceneNode(nameof(SaveManager)) { SurvivesSceneLoad = true, IsHidden = true }.Add<SaveManager>();
        if (_initializationState != InitializationState.None)
            return;

        _initializationState = InitializationState.IsInitializing;
        try
        {
            SaveSystem ??= new BackupedJsonSaveSystem();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The launch plays on from memory, and the save system will not write over files that it could not read.
            Log.Exception(new IOException($"The saved data could not be read, so this launch starts without it: {failure.Message}", failure));
        }
        _initializationState = InitializationState.Initialized;
    }

    private static void SaveAndAnnounceReset()
    {
        isDirty = true;
        Save();
        OnReset?.Invoke();
    }

    /// <summary>A debugging aid: removes the whole data folder, downloads included, and leaves what is in memory.</summary>
    private static void DeleteSaveFolder()
    {
        Directory.Delete(App.Info.DataFolder, recursive: true);
        Keystash.Clear();
        OnReset?.Invoke();
    }

    private static void RunEach(Action? handlers, List<Exception> failures)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler();
            }
            catch (Exception failure)
            {
                failures.Add(failure);
            }
        }
    }
}
