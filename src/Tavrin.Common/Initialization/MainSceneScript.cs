namespace Tavrin.Common;

/// <summary>A script with at most one main instance per type.</summary>
/// <typeparam name="T">The deriving class.</typeparam>
public abstract class MainSceneScript<T> : SceneScript where T : MainSceneScript<T>
{
    private static T? _main;

    [Stored] private bool _isMain;
    public MainSceneScriptMode mainMode;
    public bool dontDestroyOnLoad;

    public static T? Main => _main.IsAlive ? _main : null;

    /// <summary>Writing true asks for the place as <see cref="mainMode"/> says; in an initialiser, it asks on creation.</summary>
    /// <remarks>An instance cannot step down: writing false does nothing.</remarks>
    public bool IsMain
    {
        get => Main == this;
        set
        {
            if (!HasNode || Node.IsTemplate)
                _isMain = value;
            else if (value && !IsMain)
                ClaimMain();
        }
    }

    protected override void OnCreate()
    {
        IsMain = _isMain;
        if (this.IsAlive && dontDestroyOnLoad)
            Node.SurvivesSceneLoad = true;
    }

    protected override void OnDestroy()
    {
        if (IsMain)
            _main = null;
    }

    private void ClaimMain()
    {
        if (Main is { } existing)
        {
            switch (mainMode)
            {
                case MainSceneScriptMode.ReplaceExisting:
                    existing.Node.Destroy();
                    break;
                case MainSceneScriptMode.DestroySelfIfAlreadyExists:
                    Node.Destroy();
                    return;
                case MainSceneScriptMode.SetSelfAsNoMainIfAlreadyExists:
                    return;
            }
        }
        _main = (T)this;
    }
}
