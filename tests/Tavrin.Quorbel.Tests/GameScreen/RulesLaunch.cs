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
    }
}
