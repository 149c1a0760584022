namespace Tavrin.Quorbel;

/// <summary>Every blueprint and data sheet that the game loads by path.</summary>
public static class GameContent
{
    /// <summary>Says how to make each asset, one line per area. Nothing is built until it is first loaded.</summary>
    public static void Register()
    {
        OnlineContent.Register();
        AssetLibrary.RegisterBlueprint(nameof(ValidWordsListLoader), root => root.Add<ValidWordsListLoader>());
        SoundContent.Register();
        UIRootContent.Register();
        AdsContent.Register();
        ProgressionContent.Register();
        MissionsContent.Register();
        WordGameContent.Register();
    }
}
