namespace Tavrin.Common;

/// <summary>A data sheet that takes time to get ready.</summary>
public abstract class InitializableDataSheet : DataSheet, IInitializable
{
    /// <summary>Whether the sheet hands itself to <see cref="InitializeService"/> each time it is enabled.</summary>
    public bool autoInitialize;

    public InitializationState InitializationState { get; protected set; }

    /// <summary>Starts the work unless it is running or done. A failure is logged, and a later call tries again.</summary>
    public void Initialize()
    {
        if (InitializationState == InitializationState.None)
            InitializeAsync().Forget();
    }

    protected sealed override void OnEnable()
    {
        try
        {
            InternalOnEnable();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        InitializationState = InitializationState.None;
        if (autoInitialize)
            InitializeService.Add(this);
    }

    protected virtual void InternalOnEnable()
    {
    }

    protected virtual void OnInitialized()
    {
    }

    protected abstract Task InternalInitialize();

    private async Task InitializeAsync()
    {
        InitializationState = InitializationState.IsInitializing;
        try
        {
            await InternalInitialize();
        }
        catch
        {
            InitializationState = InitializationState.None;
            throw;
        }

        InitializationState = InitializationState.Initialized;
        OnInitialized();
    }
}
