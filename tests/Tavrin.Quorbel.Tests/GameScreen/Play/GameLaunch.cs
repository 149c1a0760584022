using Tavrin.Common;

namespace Tavrin.Quorbel.Tests;

/// <summary>The game through its real start-up, played with presses and clicks on the windowless host.</summary>
internal static class GameLaunch
{
    public static LaunchSetup Setup(string? language = null) => new() { LoadsScene = false, Language = language };

    extension(Launch launch)
    {
        /// <summary>Starts the game with these remote values over the defaults, and waits until its tiles rest.</summary>
        public GameScreen StartGame(params (string Key, object Value)[] remote)
        {
            ScriptedRemoteConfig.Bind(remote);
            GameScene.Load();
            return launch.WaitForGameScreen();
        }

        public GameScreen WaitForGameScreen()
        {
            GameScreen? screen = null;
            launch.Until(() => UIManager.TryGetScreen(out screen) && screen.CurrentState == UIState.Opened && screen.GameRule is not null);
            launch.Advance(1.0);
            return screen!;
        }

        /// <summary>Presses the first unselected tile of each letter of the word, in order.</summary>
        public void Spell(GameScreen screen, string word)
        {
            foreach (var letter in word)
            {
                var tile = screen.GridLayouter!.LetterRefViews.First(view =>
                    char.ToUpperInvariant(view.LetterRef.Letter) == letter && !view.LetterRef.IsSelected);
                launch.Click(tile.Node);
            }
        }

        /// <summary>Clicks validate, and runs frames until the tiles are free again or another screen has come.</summary>
        public double Validate(GameScreen screen)
        {
            var start = FrameTime.Total;
            launch.Click(screen.validateWordButton);
            launch.Until(() => !screen.IsAlive || !screen.LetterTilesRaycastDisabled, seconds: 10);
            return FrameTime.Total - start;
        }

        public T WaitForPopup<T>() where T : BasePopup
        {
            T? popup = null;
            launch.Until(() => (popup = UIManager.Root!.Node.FindBelow<T>()) is { CurrentState: UIState.Opened });
            return popup!;
        }

        public EndGameScreen WaitForEndScreen()
        {
            EndGameScreen? screen = null;
            launch.Until(() => UIManager.TryGetScreen(out screen) && screen.CurrentState == UIState.Opened);
            return screen!;
        }
    }

    extension(GameScreen screen)
    {
        /// <summary>Writes the letters on the grid's cells, row by row from the top left, as the cells' own letters.</summary>
        public void Lay(string rows)
        {
            var grid = screen.GameRule!.LetterRefsInGrid!;
            var letters = rows.Replace(" ", "");
            for (var i = 0; i < letters.Length; i++)
                grid[i % grid.GetLength(0), i / grid.GetLength(0)].Letter = letters[i];
            foreach (var tile in screen.GridLayouter!.LetterRefViews)
                tile.letterText.Text = tile.LetterRef.Letter.ToString();
        }

        public string Word => screen.wordField.Text.Text;
    }
}
