namespace Tavrin.Common;

/// <summary>
/// An asset that turns a name into its number once, as soon as a scene has loaded. Until then the number is -1.
/// </summary>
public abstract class HashParam : DataSheet, IInitializable
{
    private const int NotComputed = -1;

    [Stored] private string _paramName = "";

    public string ParamName { get => _paramName; init => _paramName = value; }

    public int ParamHash { get; private set; } = NotComputed;

    public virtual InitializationState InitializationState =>
        ParamHash == NotComputed ? InitializationState.None : InitializationState.Initialized;

    /// <summary>A missing or destroyed asset gives -1.</summary>
    public static implicit operator int(HashParam? param) => param.IsAlive ? param.ParamHash : NotComputed;

    public virtual void Initialize() => ParamHash = GetHash();

    protected abstract int GetHash();

    protected override void OnEnable()
    {
        ParamHash = NotComputed;
        InitializeService.Add(this);
    }
}
