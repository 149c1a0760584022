namespace Tavrin.Quorbel;

/// <summary>The data sheets of the online services. Their addresses come from the deployment settings.</summary>
internal static class OnlineContent
{
    public static void Register()
    {
        AssetLibrary.Register(nameof(QA), () => new QA());
        AssetLibrary.Register(nameof(LocalizationConfigManager), () => new LocalizationConfigManager());
    }
}
