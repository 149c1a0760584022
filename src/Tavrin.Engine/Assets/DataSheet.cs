namespace Tavrin.Engine;

/// <summary>A named asset of designer data. The library makes one shared instance per path and enables it on loading.</summary>
public abstract class DataSheet : EngineObject
{
    /// <summary>Writing a new value runs the matching hook. A sheet that is made outside the library starts disabled.</summary>
    public bool IsEnabled
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            EngineConsole.Guard(this, value ? static sheet => sheet.OnEnable() : static sheet => sheet.OnDisable());
        }
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Also runs when the sheet is destroyed and when the application quits.</summary>
    protected virtual void OnDisable()
    {
    }

    private protected sealed override void Release() => IsEnabled = false;
}
