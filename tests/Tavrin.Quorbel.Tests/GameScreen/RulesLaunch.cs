namespace Tavrin.Quorbel.Tests;

/// <summary>The rules without a screen, on the shipped defaults and word lists.</summary>
internal static class RulesLaunch
{
    extension(Launch launch)
    {
        /// <summary>Starts what the rules stand on, with these remote values over the defaults.</summary>
        public void StartRuleServices(params (string Key, object Value)[] remote)
        {
            ScriptedRemoteConfig.Bind(remote);
            GameContent.Register();
            launch.Await(RemoteConfigManager.Initialize());
            launch.Await(ValidWordsListLoader.Instance.Initialize());
            WeightedLettersLoader.Initialize();
        }

        public GameRule StartRule(params (string Key, object Value)[] remote)
        {
            launch.StartRuleServices(remote);
            var rule = new GameRule();
            rule.Initialize();
            return rule;
        }
    }

    extension(GameRule rule)
    {
        public List<LetterRef> AllCells => [.. rule.LetterRefsInGrid!.Cast<LetterRef>()];

        /// <summary>Writes the word on the last cells of the grid, backwards, and selects it.</summary>
        public List<LetterRef> Select(string word, params int[] multipliers)
        {
            rule.MarkAllSelectedLetterRefsAsUnselected();
            var cells = rule.AllCells[^word.Length..];
            cells.Reverse();
            foreach (var (i, cell) in cells.Index())
            {
                cell.Letter = word[i];
                cell.ComboMultiplier = i < multipliers.Length ? multipliers[i] : 1;
                cell.IsSelected = true;
            }
            return cells;
        }

        public ValidatedWordScoringData Play(string word, params int[] multipliers)
        {
            rule.Select(word, multipliers);
            Assert.True(rule.TryValidateWord(out var scoring));
            return scoring;
        }

        /// <summary>The longest word of the current list, up to that length, that the board's letters can spell; null if none.</summary>
        public string? LongestWordOnTheBoard(int longest = 6)
        {
            var letters = rule.AllCells.ConvertAll(cell => char.ToUpperInvariant(cell.Letter));
            var list = Path.Combine(App.Info.StreamingAssetsFolder, ValidWordsListLoader.GetWordListFileName());
            return File.ReadLines(list).Select(line => line.Trim().ToUpperInvariant())
                .Where(word => word.Length <= longest && IsSpelledBy(word, letters)).MaxBy(word => word.Length);
        }
    }

    private static bool IsSpelledBy(string word, List<char> letters)
    {
        var left = letters.ToList();
        return word.All(left.Remove);
    }
}
