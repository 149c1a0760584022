/*
 * Builds the game screen from one method for each animated part, all under a Content node, and
 * gathers their results in the GameScreen component on the root. Build runs the helpers first
 * because GameScreen takes the views and buttons that they return. Each helper names its nodes to
 * suit the paths in GameScreenClips, and adds Motile to the part's node before the component that
 * holds the clips. Heights are fixed offsets from the top, except for the game area, which fills
 * what is left above the buttons.
 */
using Tavrin.Common;

namespace Tavrin.Quorbel;

/// <summary>The game screen: the objective at the top, the word and its score, the game area and the two game buttons.</summary>
internal static class GameScreenContent
{
    private const float Margin = Theme.Margin;
    /// <summary>
    /// The tops form a stack without overlaps: the bar spans 222 to 298, the field 324 to 520 and
    /// the score 530 to 640, and the game area starts at 682. Changing one height means checking
    /// the next top.
    /// </summary>
    private const float BarTop = 222f;
    private const float FieldTop = 324f;
    private const float FieldHeight = 196f;
    private const float ScoreTop = 530f;
    private const float AreaTop = 682f;
    /// <summary>
    /// The two buttons and the bottom of the game area are all measured from this, so they keep
    /// their distance.
    /// </summary>
    private const float ButtonsBottom = 60f;

    public static void Register() => AssetLibrary.RegisterBlueprint(nameof(GameScreen), Build);

    private static void Build(SceneNode root)
    {
        root.MakeScreen();

        // Everything moves up out of the way of a banner; the tiles follow the game area when it has moved.
        var content = root.AddChild("Content", Place.Fill());
        // It sits on Content and not on the root, so a part added straight to the root would not
        // move with the others.
        var inset = content.Add<AdjustRectTransformForBannerAd>();
        var settings = content.AddIconButton("Settings", Place.TopLeft(Margin, Margin, Theme.IconButtonSize, Theme.IconButtonSize + 8f), Icons.Settings);
        var tutorial = content.AddIconButton("Tutorial", Place.TopRight(Margin, Margin, Theme.IconButtonSize, Theme.IconButtonSize + 8f), Icons.Question);
        var wordsLeft = AddWordsLeft(content);
        var bar = AddScoreBar(content);
        var field = AddWordField(content);
        var score = AddWordScore(content);
        // The bottom inset is the buttons' offset and height plus 44, the gap that stays between
        // the tiles and the buttons.
        var area = content.AddChild("Game Area", Place.Fill(Margin - 8f, AreaTop, Margin - 8f, ButtonsBottom + Theme.ButtonHeight + 44f));

        var erase = content.AddIconButton("Erase", Place.BottomLeft(Margin, ButtonsBottom, 240f, Theme.ButtonHeight), Icons.Backspace);
        erase.WithSound(SoundsList.Instance.ButtonClickBack);
        // Fill takes an inset for each edge. The left one passes the erase button, 240 wide, and
        // leaves 30 between them. The top one, 1920 - ButtonsBottom - ButtonHeight, gives exactly
        // ButtonHeight in a parent 1920 high, which lines the button up with Erase.
        var validate = content.AddButton(
            "Validate", Place.Fill(Margin + 240f + 30f, 1920f - ButtonsBottom - Theme.ButtonHeight, Margin, ButtonsBottom),
            "Game/Validate", icon: Icons.Check);
        validate.WithSound(SoundsList.Instance.SNDValidMenu);

        AddMessage(content);
        var fps = content.AddChild("Frame Rate", Place.BottomLeft(16f, 8f, 240f, 40f));
        fps.Add<ActiveIfCheat>();
        fps.Add(new FPSDisplay { fpsText = fps.AddText("Text", Place.Fill(), Theme.Caption with { Color = Color.White.WithAlpha(0.7f) }) });

        root.Add(new GameScreen
        {
            gameArea = area.Frame!,
            wordField = field,
            wordScoreView = score,
            settingsButton = settings,
            tutorialButton = tutorial,
            validateWordButton = validate,
            wordsLeftGroup = wordsLeft,
            eraseWordButton = erase,
            scoreProgressBar = bar,
            letterRefViewSelectionSounds = SoundContent.TilePresses,
            adjustLayoutForBannerAd = inset,
        });
    }

    // Nothing in the game shows a message yet: the banner waits hidden over the word field.
    private static void AddMessage(SceneNode content)
    {
        // The card reaches 10 past the field on each side: it spans 314 to 530, so it covers the
        // field and stops where the word score begins.
        var banner = content.AddCard("Message", Place.Row(FieldTop - 10f, FieldHeight + 20f, Margin - 10f));
        banner.Add<CanvasGroup>();
        banner.AddText("Text", Place.Fill(50f, 20f, 50f, 38f), Theme.Body);
        banner.Add<Motile>();
        banner.Add(new GameMessage
        {
            appearClip = new AnimationClip("Message Appear",
                Track.Alpha().From(0f).To(1f, 0.15f), Track.Scale().From(0.8f).To(1f, 0.3f, Ease.BackOut)),
            disappearClip = new AnimationClip("Message Disappear",
                Track.Alpha().To(0f, 0.2f), Track.Scale().To(0.9f, 0.2f, Ease.QuadIn)),
        });
    }

    /// <summary>
    /// The number and its glow share the Amount node: the idle and update clips scale that node, so
    /// both grow as one, and fade "Amount/Glow" alone.
    /// </summary>
    private static AnimatedWordsLeftGroup AddWordsLeft(SceneNode root)
    {
        var pill = root.AddWell("Words Left", Place.Top(Margin, 520f, Theme.IconButtonSize));
        pill.Add(new RowLayout { Spacing = 18f, Padding = new Padding(40f, 0f, 40f, 4f) });
        var amount = pill.AddChild("Amount", Place.Left(0f, 90f, 110f));
        var look = Theme.Figure with { Size = 92f, Color = Theme.Gold };
        // The glow is the same figure at size 112 instead of 92, in a box 12 larger on each side.
        // Its alpha of 0 keeps it unseen at first.
        var glow = amount.AddText("Glow", Place.Fill(-12f), look with { Size = 112f, Color = Color.White.WithAlpha(0f) }, "10");
        var text = amount.AddText("Text", Place.Fill(), look, "10");
        var label = pill.AddTerm("Label", Place.Left(0f, 330f, 90f), Theme.Body with { Color = Color.White, Size = 46f }, "Game/WordsLeft");
        (label.Wraps, label.Alignment) = (false, TextAlignment.Left);
        label.Node.Add(new LayoutHint { GivesWay = true });
        pill.Add<Motile>();
        // The label is read back from the node that AddTerm made. A text made with AddText in its
        // place would need a LocalizedLabel of its own.
        return pill.Add(new AnimatedWordsLeftGroup
        {
            wordsLeftAmountText = text,
            wordsLeftAmountTextGlow = glow,
            idle = GameScreenClips.WordsLeftIdle(),
            updated = GameScreenClips.WordsLeftUpdated(),
            wordsLeftLabel = label.Node.Get<LocalizedLabel>(),
        });
    }

    /// <summary>
    /// The label lies beside Track and not inside it, because BarBounce scales the two by different
    /// amounts, 1.14 and 1.02.
    /// </summary>
    private static ScoreProgressBar AddScoreBar(SceneNode root)
    {
        var node = root.AddChild("Score Bar", Place.Row(BarTop, 76f, Margin));
        var fill = node.AddProgressBar("Track", Place.Fill(), Theme.Track);
        // The ProgressBar component goes on the fill's parent, while its bar field points at the
        // fill itself.
        var bar = fill.Node.Parent!.Add(new ProgressBar { bar = fill });
        var label = node.AddText("Label", Place.Fill(0f, 0f, 0f, 4f), Theme.Figure with { Size = 48f }, "0/500");
        label.Node.AddTextHalo();
        node.Add<Motile>();
        return node.Add(new ScoreProgressBar
        {
            scoreLabel = label,
            progressBar = bar,
            idle = GameScreenClips.BarIdle(),
            bounce = GameScreenClips.BarBounce(),

            // From a two-letter word's 4 points to a long word's worth with a combo, the fill takes longer as the gain grows.
            animDurationRange = new Range(0.12f, 0.28f),
            progressionRangeForRemap = new Range(4f, 64f),
        });
    }

    /// <summary>
    /// Two levels are needed: the clips play on the outer node and scale "Field" and "Field/Word"
    /// apart from each other. Without the inner well, those paths would find nothing.
    /// </summary>
    private static AnimatedWordFieldGroup AddWordField(SceneNode root)
    {
        var node = root.AddChild("Word Field", Place.Row(FieldTop, FieldHeight, Margin));
        var field = node.AddWell("Field", Place.Fill());
        // The placeholder and the word take the same place in the well. The placeholder's node is
        // handed over as defaultTextWhenNoWord, so that it can be switched as a whole.
        var placeholder = field.AddTerm(
            "Placeholder", Place.Fill(60f, 0f, 60f, 0f), Theme.Body with { Color = Color.White.WithAlpha(0.45f), Size = 50f }, "Game/TapLetters");
        placeholder.Wraps = false;
        var word = field.AddText("Word", Place.Fill(40f, 12f, 40f, 12f), Theme.Headline with { Size = 112f, LetterSpacing = 0.08f });
        word.Wraps = false;
        node.Add<Motile>();
        return node.Add(new AnimatedWordFieldGroup
        {
            defaultTextWhenNoWord = placeholder.Node,
            idle = GameScreenClips.FieldIdle(),
            validated = GameScreenClips.FieldValidated(),
            reset = GameScreenClips.FieldReset(),
        });
    }

    /// <summary>
    /// The multiplier is a child of this node, so the clips that fade, scale or lift the node carry
    /// both the score and the multiplier.
    /// </summary>
    private static WordScoreView AddWordScore(SceneNode root)
    {
        var node = root.AddChild("Word Score", Place.Row(ScoreTop, 110f, Margin));
        // The CanvasGroup gives the node one alpha for everything inside it.
        node.Add<CanvasGroup>();
        var score = node.AddText("Score", Place.Center(300f, 110f), Theme.Figure with { Size = 76f }, "+0");
        score.Wraps = false;
        var multiplier = AddMultiplier(node);
        node.Add<Motile>();
        // The clips come in pairs, and the flag of each call must agree with its field: a swapped
        // pair would leave the score aside with nothing next to it, or centred with a multiplier
        // shown.
        return node.Add(new WordScoreView
        {
            totalComboMultiplierView = multiplier,
            wordScoreText = score,
            appearWithoutMultiplier = GameScreenClips.ScoreAppear(withMultiplier: false),
            appearWithMultiplier = GameScreenClips.ScoreAppear(withMultiplier: true),
            idleWithoutMultiplier = GameScreenClips.ScoreIdle(withMultiplier: false),
            idleWithMultiplier = GameScreenClips.ScoreIdle(withMultiplier: true),
            addMultiplier = GameScreenClips.ScoreAddMultiplier(),
            removeMultiplier = GameScreenClips.ScoreRemoveMultiplier(),
            showTotalScoreWithMultiplier = GameScreenClips.ScoreShowTotal(withMultiplier: true),
            showTotalScoreWithoutMultiplier = GameScreenClips.ScoreShowTotal(withMultiplier: false),
            disappearWithMultiplier = GameScreenClips.ScoreDisappear(withMultiplier: true),
            disappearWithoutMultiplier = GameScreenClips.ScoreDisappear(withMultiplier: false),
            hidden = GameScreenClips.ScoreHidden(),
            textBounce = GameScreenClips.ScoreTextBounce(),
        });
    }

    /// <summary>
    /// Pop and Sparks are siblings, so the clips that scale and tilt Pop leave the sparks' area
    /// level and at its full size.
    /// </summary>
    private static ComboMultiplierView AddMultiplier(SceneNode parent)
    {
        // The centre lies 170 + 30 = 200 to the right, so the box spans 0 to 400. The score, 300
        // wide and moved to -170, spans -320 to -20, which leaves 20 between the boxes.
        var node = parent.AddChild("Multiplier", Place.Center(400f, 100f).Moved(GameScreenClips.ScoreAside + 30f));
        node.Add<CanvasGroup>();
        var sparks = node.AddChild("Sparks", Place.Center(360f, 90f));
        var sparkfen = sparks.Add(new Sparkfen { Shape = ParticleShape.Sparkle, Color = Theme.Gold });
        var emitter = sparkfen.Emitter;
        (emitter.Area, emitter.Lifetime, emitter.StartSize, emitter.Gravity) = (new Vector2(320f, 70f), 0.8f, 30f, new Vector2(0f, -90f));
        emitter.Colors = [Theme.Gold, Color.White, Theme.TripleTile];

        // The clips animate Pop, while the component is given the pill inside it for its punch. On
        // separate nodes the two scales combine instead of overwriting each other.
        var pop = node.AddChild("Pop", Place.Fill());
        var pill = pop.AddShape("Pill", Place.Fill(), Theme.Badge);
        pill.LipHeight = 8f;
        var glint = pill.Node.Add(new Glint { Brightness = 0.7f });
        var text = pill.Node.AddText("Text", Place.Fill(24f, 0f, 24f, 8f), Theme.Figure with { Size = 58f }, "x2 = 8");
        text.Node.AddTextHalo();
        text.Wraps = false;
        // The key names the style for marked parts of the text, so it must equal the name used in
        // the markup.
        text.Styles = new Dictionary<string, TextStyle> { ["ComboMultiplier"] = new TextStyle { Color = Theme.Gold } };
        node.Add<Motile>();
        // The strength range and the particle range belong with the curve: a strength of 4.3 lies
        // 0.3 of the way from 1 to 12, and the curve's key there is 0.55. Moving either end of the
        // range shifts which combos meet that key.
        return node.Add(new ComboMultiplierView
        {
            comboMultiplierText = text,
            comboStrengthSparkfen = sparkfen,
            comboStrengthPS = emitter,
            comboStrengthMinAndMax = new Range(1f, 12f),
            particlesNumberMinAndMax = new Range(10f, 70f),

            // Nothing at or below the bottom of the range, then quickly something, and all of it at the top.
            comboStrengthCurve = new AnimationCurve(new CurveKey(0f, 0f, 0f, 3f), new CurveKey(0.3f, 0.55f, 1f, 1f), new CurveKey(1f, 1f)),
            punchScaleTransform = pill.Node,
            punchScaleGlint = glint,
            appearAnimationClip = GameScreenClips.MultiplierAppear(),
            idleAnimationClip = GameScreenClips.MultiplierIdle(),
            scaleUpAnimationClip = GameScreenClips.MultiplierScaleUp(),
            disappearAnimationClip = GameScreenClips.MultiplierDisappear(),
            hiddenAnimationClip = GameScreenClips.MultiplierHidden(),
        });
    }
}
