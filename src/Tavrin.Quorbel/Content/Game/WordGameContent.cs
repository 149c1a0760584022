namespace Tavrin.Quorbel;

/// <summary>The screens, popups and tiles of the word game.</summary>
internal static class WordGameContent
{
    public static void Register()
    {
        LoadingContent.Register();
        GameScreenContent.Register();
        TileContent.Register();
        PopupContent.Register();
        EndScreenContent.Register();
        TesterContent.Register();
    }
}
