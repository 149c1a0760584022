using System.Globalization;

namespace Tavrin.Quorbel;

/// <summary>The screen on which a game is played: it turns presses into moves of the rule and runs the scoring of a word.</summary>
/// <remarks>A fresh instance serves each game that follows an end screen; a change of language starts a game on the same one.</remarks>
public sealed partial class GameScreen : BaseScreen
{
    private const string GameMode = "ScoringSolo";
    private const float TilesLeaveSeconds = 0.18f;

    [BlueprintOnly] public UIFrame gameArea = null!;
    [BlueprintOnly] public AnimatedWordFieldGroup wordField = null!;
    [BlueprintOnly] public WordScoreView wordScoreView = null!;
    [BlueprintOnly] public Button settingsButton = null!;
    [BlueprintOnly] public Button tutorialButton = null!;
    [BlueprintOnly] public Button validateWordButton = null!;
    [BlueprintOnly] public AnimatedWordsLeftGroup wordsLeftGroup = null!;
    [BlueprintOnly] public Button eraseWordButton = null!;
    [BlueprintOnly] public ScoreProgressBar scoreProgressBar = null!;
    [BlueprintOnly] public Sound[] letterRefViewSelectionSounds = [];
    [BlueprintOnly] public AdjustRectTransformForBannerAd? adjustLayoutForBannerAd;

    private GameRule? gameRule;
    private GridLayouter? gridLayouter;
    private ValidWordsListLoader? wordList;
    private int previousSoundIndex = -1;

    // The tiles are locked while any of these holds, and only when none does are they free again.
    private bool isValidating;
    private bool hasEnded;
    private int openPopups;

    // What arrived during a validation, to be done once it is over.
    private readonly Queue<Action> afterValidation = [];

    // The game whose end has been counted and saved, with the bests as they were before it: the end screen's record badges
    // compare with them. A game started on this screen after a language change has its own.
    private (GameRule Rule, int Total, int Word)? endRecorded;

    public GameRule? GameRule => gameRule;

    /// <summary>The banner inset of the screen: the one set on it, else the first found on its node or under it.</summary>
    public AdjustRectTransformForBannerAd? AdjustLayoutForBannerAd =>
        adjustLayoutForBannerAd.IsAlive ? adjustLayoutForBannerAd : Node.FindBelow<AdjustRectTransformForBannerAd>(includeInactive: true);

    /// <summary>The tiles ignore presses while this is true.</summary>
    /// <remarks>
    /// Also until the screen is open: the later clicks of a double click on the button that opened it come while it fades in,
    /// and are no presses on a board that the player has yet to see.
    /// </remarks>
    public bool LetterTilesRaycastDisabled => isValidating || hasEnded || openPopups > 0 || CurrentState != UIState.Opened;

    /// <summary>The index of the last press sound played; -1 before the first.</summary>
    public int PreviousSoundIndex => previousSoundIndex;

    /// <summary>The container of this screen's tiles.</summary>
    public GridLayouter? GridLayouter => gridLayouter;

    private GameRule Rule => gameRule ?? throw new InvalidOperationException("GameRule is null.");

    /// <summary>Runs the change now, or after the validation that is under way; never once this game has ended.</summary>
    public void WhenNotValidating(Action change)
    {
        if (hasEnded)
            return;
        if (isValidating)
            afterValidation.Enqueue(change);
        else
            change();
    }

    public async Task StartNewGame()
    {
        DropRule();
        ResetTemporaryWordAndLetterRefViews();

        var rule = gameRule = new GameRule();
        rule.Initialize();
        BuildUpGridView();
        CurrentUserLifeCycleManager.AddStartedGameCount(GameMode, 1);
        rule.GameID = CurrentUserLifeCycleManager.GetGlobalStartedGameCount();
        AnalyticsManager.TrackLevelStartEvent(rule.AnalyticsGameName);
        scoreProgressBar.Initialize(rule.ScoreToReach, 0);
        UpdateGameObjective();
        UpdateWordScoreView();

        await TryShowInterstitialAd("start_new_game_" + GameMode);
        if (rule != gameRule || !this.IsAlive)
            return;
        rule.GridModelUpdated += OnGridModelUpdated;
        rule.GameObjectiveUpdated += UpdateGameObjective;
        SoundsList.Instance.NewGame.Play();
    }

    public void BuildUpGridView()
    {
        var rule = Rule;
        var grid = rule.LetterRefsInGrid ?? throw new InvalidOperationException("Letters grid is empty.");
        UnlistenLetterRefViews();
        gridLayouter!.ClearGrid();
        gridLayouter.AddLetterRefViewsInGrid(gameArea, rule, grid);
        ListenLetterRefViews();
    }

    public void UpdateGameObjective()
    {
        var rule = Rule;
        scoreProgressBar.SetProgress(rule.CurrentScore, rule.ScoreToReach);
        wordsLeftGroup.UpdateView(string.Format(CultureInfo.InvariantCulture, "{0}", rule.NWordToReachScore - rule.CurrentNWordValidated));
    }

    public void UpdateWordScoreView()
    {
        if (gameRule is not { } rule)
        {
            wordField.UpdateView("");
            wordScoreView.UpdateView(0, 0);
            validateWordButton.Interactable = eraseWordButton.Interactable = false;
            return;
        }
        var word = rule.GetWordFromSelectedLetters();
        wordField.UpdateView(word);
        wordScoreView.UpdateView(rule.GetScoreFromValidWord(word), rule.GetTotalComboMultipliersFromSelectedLetterRefs());
        ListenOrNotValidateButton();
        ListenOrNotEraseWordButton();
    }

    /// <summary>Plays one of the press sounds, never the same twice in a row while there are two or more.</summary>
    public void PlayRandomLetterRefSelectionSound()
    {
        if (letterRefViewSelectionSounds.Length == 0)
        {
            previousSoundIndex = -1;
            return;
        }
        previousSoundIndex = GetRandomSoundIndex();
        letterRefViewSelectionSounds[previousSoundIndex].Play();
    }

    public void AdjustLayoutForBannerAd_LayoutUpdated()
    {
        if (gameRule is not null && gridLayouter.IsAlive)
            gridLayouter.UpdateLetterRefViewsPositionInGrid(gameArea, gameRule);
    }

    protected override void OnCreate()
    {
        base.OnCreate();

        // The wait mode stays at its default: the next screen comes in as this one and its tiles start to go, so that
        // the board shows until that screen covers it, and no frame is left with only the background.
        if (AdjustLayoutForBannerAd is { } inset)
            inset.LayoutUpdated += AdjustLayoutForBannerAd_LayoutUpdated;
    }

    protected override void OnStart()
    {
        AdsManager.EnableAskForConsent();
        AdsManager.TryShowBanner();
        gridLayouter = ResourcesTools.CreateInstanceFromBlueprintOrThrow<GridLayouter>("3DContainer");
        WeightedLettersLoader.Initialize();
        StartNewGame().Forget();
        _ = Rule;
        Localization.LanguageChanged += LocalizationManager_OnLocalizeEvent;
        wordList = ValidWordsListLoader.Instance;
        wordList.WordListLoaded += OnWordListLoaded;
        validateWordButton.Clicked += OnValidateClicked;
        eraseWordButton.Clicked += EraseWordButton_OnClick;
        settingsButton.Clicked += SettingsButton_OnClick;
        tutorialButton.Clicked += TutorialButton_OnClick;
    }

    // The tiles stand in the world, not on the screen: they leave with it rather than hang over the next one.
    protected override void OnCurrentStateUpdated()
    {
        base.OnCurrentStateUpdated();
        if (CurrentState != UIState.Closing || !gridLayouter.IsAlive)
            return;
        foreach (var tile in gridLayouter.LetterRefViews)
        {
            var node = tile.Node;
            Tween.To(() => node.LocalScale, scale => node.LocalScale = scale, Vector3.Zero, TilesLeaveSeconds).Eased(Ease.BackIn).For(node);
        }
    }

    protected override void OnDestroy()
    {
        AnalyticsManager.ClearContextualParameters(this);
        AdsManager.HideBanner();
        if (gridLayouter.IsAlive)
            gridLayouter.Node.Destroy();
        DropRule();
        RemoveListeners();
        base.OnDestroy();
    }

    private void DropRule()
    {
        if (gameRule is null)
            return;
        gameRule.GridModelUpdated -= OnGridModelUpdated;
        gameRule.GameObjectiveUpdated -= UpdateGameObjective;

        // A game whose grid could not be dealt has nothing to clear, and its rule refuses to be reset.
        if (gameRule.LetterRefsInGrid is not null)
            gameRule.Dispose();
    }

    private void LocalizationManager_OnLocalizeEvent() => WhenNotValidating(() =>
    {
        WeightedLettersLoader.Initialize();
        StartNewGame().Forget();
    });

    // The board of a new language is dealt before that language's list is in, and only that list can tell whether it holds a
    // word. One that holds none gives way as at a deal.
    private void OnWordListLoaded() => WhenNotValidating(() =>
    {
        if (gameRule?.DealAgainIfNoWordCanBePlayed() == true)
            OnGridModelUpdated();
    });

    private void OnGridModelUpdated()
    {
        BuildUpGridView();

        // The new grid has no selection, and the word on show must say so.
        UpdateWordScoreView();
    }

    private void LetterRefView_Selected(LetterRefView view, LetterRef letterRef)
    {
        _ = Rule;
        letterRef.IsSelected = true;
        UpdateWordScoreView();
    }

    private void LetterRefView_Unselected(LetterRefView view)
    {
        Rule.UnselectAllLetterRefsAfterThisOne(view.LetterRef, out var unselected);
        view.LetterRef.IsSelected = false;
        UpdateWordScoreView();
        foreach (var tile in gridLayouter!.LetterRefViews)
        {
            if (unselected.Contains(tile.LetterRef))
                tile.UpdateSelectedState(false);
        }
    }

    private void EraseWordButton_OnClick()
    {
        AnalyticsManager.TrackUIInteraction("eraseWordButton");
        Rule.MarkAllSelectedLetterRefsAsUnselected();
        ResetTemporaryWordAndLetterRefViews();
    }

    private void SettingsButton_OnClick() => OpenPopup<PausePopup>("settingsButton").Forget();

    private void TutorialButton_OnClick() => OpenPopup<TutorialPopup>("tutorialButton").Forget();

    private async Task OpenPopup<T>(string buttonName) where T : BasePopup
    {
        AnalyticsManager.TrackUIInteraction(buttonName);
        openPopups++;
        try
        {
            await UIManager.AddPopup<T>().OpenAndWaitClose();
        }
        finally
        {
            openPopups--;
        }
    }

    private void ResetTemporaryWordAndLetterRefViews()
    {
        if (gridLayouter.IsAlive)
        {
            foreach (var tile in gridLayouter.LetterRefViews)
                tile.Reset();
        }
        UpdateWordScoreView();
    }

    private void ListenOrNotValidateButton() => validateWordButton.Interactable =
        !isValidating && !hasEnded && gameRule is { } rule && rule.GetScoreFromValidWord(rule.GetWordFromSelectedLetters()) > 0;

    private void ListenOrNotEraseWordButton() => eraseWordButton.Interactable =
        !isValidating && !hasEnded && gameRule is { } rule && rule.GetWordFromSelectedLetters().Length > 0;

    private void ForceUnlistenGameButtons() => validateWordButton.Interactable = eraseWordButton.Interactable = false;

    private void ListenLetterRefViews()
    {
        Log.Info("ListenLetterRefViews", this);
        foreach (var tile in gridLayouter!.LetterRefViews)
        {
            tile.Selected += LetterRefView_Selected;
            tile.Unselected += LetterRefView_Unselected;
        }
    }

    private void UnlistenLetterRefViews()
    {
        Log.Info("UnlistenLetterRefViews", this);
        if (!gridLayouter.IsAlive)
            return;
        foreach (var tile in gridLayouter.LetterRefViews)
        {
            tile.Selected -= LetterRefView_Selected;
            tile.Unselected -= LetterRefView_Unselected;
        }
    }

    private void RemoveListeners()
    {
        Localization.LanguageChanged -= LocalizationManager_OnLocalizeEvent;
        if (wordList is not null)
            wordList.WordListLoaded -= OnWordListLoaded;
        validateWordButton.Clicked -= OnValidateClicked;
        eraseWordButton.Clicked -= EraseWordButton_OnClick;
        settingsButton.Clicked -= SettingsButton_OnClick;
        tutorialButton.Clicked -= TutorialButton_OnClick;
        if (AdjustLayoutForBannerAd is { } inset)
            inset.LayoutUpdated -= AdjustLayoutForBannerAd_LayoutUpdated;
        UnlistenLetterRefViews();
    }

    private int GetRandomSoundIndex()
    {
        var count = letterRefViewSelectionSounds.Length;
        if (count < 2)
            return 0;

        // One draw among the others, so that it never repeats and never waits.
        var hasPrevious = previousSoundIndex >= 0 && previousSoundIndex < count;
        var index = RandomStream.Effects.Between(0, hasPrevious ? count - 1 : count);
        return hasPrevious && index >= previousSoundIndex ? index + 1 : index;
    }
}
