using Tavrin.Common;

namespace Tavrin.Quorbel.Tests;

public sealed class EarlyPressTests
{
    [Fact]
    public Task A_tile_pressed_before_it_has_come_in_looks_selected_once_it_has() => Launch.Run(new LaunchSetup { LoadsScene = false }, launch =>
    {
        ScriptedRemoteConfig.Bind();
        GameScene.Load();
        GameScreen? screen = null;
        launch.Until(() => UIManager.TryGetScreen(out screen) && screen.GridLayouter is { LetterRefViews.Count: > 0 }
            && !screen.LetterTilesRaycastDisabled);
        var tile = screen!.GridLayouter!.LetterRefViews[0];

        launch.Click(tile.Node);
        launch.Advance(3.0);

        Assert.True(tile.LetterRef.IsSelected);
        Assert.Equal(1f, tile.Selection, 0.01f);
    });
}
