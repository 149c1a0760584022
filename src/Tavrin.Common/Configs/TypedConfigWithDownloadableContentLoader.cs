namespace Tavrin.Common;

/// <summary>A loader of which there is one: the data sheet named after <typeparamref name="T"/>.</summary>
public abstract class TypedConfigWithDownloadableContentLoader<T> : ConfigWithDownloadableContentLoader
    where T : TypedConfigWithDownloadableContentLoader<T>
{
    private static T? _instance;

    public static T Instance => _instance ??= ResourcesTools.GetDSInstanceOrThrow<T>();

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_instance == this)
            _instance = null;
    }
}
