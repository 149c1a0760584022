/*
 * Shows what multipliers make of a word's score, driven by UpdateView, which takes both numbers at
 * each change. It picks the clip, writes the text, and turns the multiplier into a strength that
 * sets the particles and the punch loop. That strength stays in a field, because
 * UpdatePunchScaleAnimation can also be called alone and then works from the last one. Whether the
 * view is shown or hidden is read from the Motile's current clip, not from a flag.
 */
using System.Globalization;

namespace Tavrin.Quorbel;

/// <summary>The multiplier part of the word score, "x6 = 216": the more it is worth, the harder it punches and sparkles.</summary>
public sealed class ComboMultiplierView : SceneScript
{
    [BlueprintOnly] public GlyphicText comboMultiplierText = null!;
    [BlueprintOnly] public Sparkfen comboStrengthSparkfen = null!;
    [BlueprintOnly] public ParticleEmitter comboStrengthPS = null!;
    /// <summary>
    /// The multipliers that map to strength 0 and 1. With these values x7 gives (7 - 2) / (12 - 2)
    /// = 0.5, and the straight curve leaves it at 0.5, which makes a start speed of 160 and a punch
    /// of 0.14.
    /// </summary>
    public Range comboStrengthMinAndMax = new(2f, 12f);
    public AnimationCurve comboStrengthCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public Range particlesStartSpeedMinAndMax = new(60f, 260f);
    public Range particlesSimulationSpeedMinAndMax = new(0.8f, 1.6f);
    public Range particlesNumberMinAndMax = new(6f, 40f);
    public Range punchScaleMinAndMax = new(0.06f, 0.22f);
    public Range punchScaleDelayMinAndMax = new(0.25f, 1.1f);
    [BlueprintOnly] public SceneNode punchScaleTransform = null!;
    public int punchScaleVibrato = 10;
    public float punchScaleElasticity = 1f;
    [BlueprintOnly] public Glint punchScaleGlint = null!;
    public float punchScaleGlintStrengthValue01 = 0.5f;
    [BlueprintOnly] public AnimationClip appearAnimationClip = null!;
    [BlueprintOnly] public AnimationClip idleAnimationClip = null!;
    [BlueprintOnly] public AnimationClip scaleUpAnimationClip = null!;
    [BlueprintOnly] public AnimationClip disappearAnimationClip = null!;
    [BlueprintOnly] public AnimationClip hiddenAnimationClip = null!;

    private Motile? motile;
    /// <summary>
    /// The multiplier of the last update, kept to tell whether the next one is larger. It starts at
    /// 0, so a first positive multiplier counts as growth.
    /// </summary>
    private int currentComboMultiplier;
    private float normalizedComboStrength;
    /// <summary>
    /// The current punch loop, or null. There is at most one, as two would fight over the same
    /// node's scale.
    /// </summary>
    private Tween? punchSequence;

    public Motile Motile => motile ??= Node.Get<Motile>();

    public void UpdateView(int wordScore, int totalComboMultipliers)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "ComboMultiplierView.UpdateView({0}, {1})", wordScore, totalComboMultipliers));
        if (wordScore <= 0 || totalComboMultipliers <= 0)
        {
            PlayHiddenAnimation().Forget();
        }
        else
        {
            PlayAppearAnimation().Forget();
            // Appear is asked for first and does nothing in the idle clip; the scale-up follows on
            // growth only, so x4 after x6 does not pulse. The comparison must come before the
            // field below takes the new value.
            if (currentComboMultiplier < totalComboMultipliers)
                PlayScaleUpAnimation().Forget();
        }
        currentComboMultiplier = totalComboMultipliers;
        // Stops at the largest int, so a product too large for an int does not turn negative. The
        // text is written in the hidden case as well.
        var total = ScoreMath.Multiply(wordScore, totalComboMultipliers);
        comboMultiplierText.Text = string.Format(
            CultureInfo.InvariantCulture, "<style=\"ComboMultiplier\">x{0} =</style> {1}", totalComboMultipliers, total);

        var mapped = MathTools.Remap(totalComboMultipliers, comboStrengthMinAndMax.start, comboStrengthMinAndMax.end, 0f, 1f);
        normalizedComboStrength = comboStrengthCurve.Evaluate(mapped);
        Log.Info(string.Format(CultureInfo.InvariantCulture,
            "ComboMultiplierView.UpdateView() - comboStrength {0} - currentComboMultiplier: {1}", normalizedComboStrength, currentComboMultiplier));

        var strength = normalizedComboStrength;
        comboStrengthPS.StartSpeed = MathTools.Remap(strength, 0f, 1f, particlesStartSpeedMinAndMax.start, particlesStartSpeedMinAndMax.end);
        comboStrengthPS.SimulationSpeed =
            MathTools.Remap(strength, 0f, 1f, particlesSimulationSpeedMinAndMax.start, particlesSimulationSpeedMinAndMax.end);
        comboStrengthPS.EmissionRate = MathTools.Remap(strength, 0f, 1f, particlesNumberMinAndMax.start, particlesNumberMinAndMax.end);
        // With the default range and curve x2 has strength 0 and does not punch, while x3, at 0.1,
        // does. A word score of 0 also stops a loop that is running.
        UpdatePunchScaleAnimation(wordScore > 0 && strength > 0f);
    }

    /// <summary>Shows the bare total, and changes nothing else.</summary>
    public void ShowTotalScoreOnly(int totalScoreWithMultiplier) =>
        comboMultiplierText.Text = totalScoreWithMultiplier.ToString(CultureInfo.InvariantCulture);

    /// <summary>Stops the punch loop and, when asked, starts one at the current strength.</summary>
    public void UpdatePunchScaleAnimation(bool animate)
    {
        punchSequence?.Kill();
        punchSequence = null;
        if (!animate)
            return;

        var strength = normalizedComboStrength;
        var punch = MathTools.Remap(strength, 0f, 1f, punchScaleMinAndMax.start, punchScaleMinAndMax.end);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "ComboMultiplierView.PunchScaleAnimation() - punchScaleStrength: {0}", punch));
        // The range is read from end to start: strength 0 waits 1.1 between punches, strength 1
        // only 0.25.
        var delay = MathTools.Remap(strength, 0f, 1f, punchScaleDelayMinAndMax.end, punchScaleDelayMinAndMax.start);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "ComboMultiplierView.PunchScaleAnimation() - punchScaleDelay: {0}", delay));

        // A killed punch can leave the node part-way, and the new one would start from that scale.
        punchScaleTransform.LocalScale = Vector3.One;
        var sequence = new TweenSequence()
            .Then(punchScaleTransform.PunchScale(new Vector3(punch), 0.3f, punchScaleVibrato, punchScaleElasticity))
            .Pause(delay);
        sequence.For(this).Looping(() =>
        {
            punchScaleTransform.LocalScale = Vector3.One;
            // At the defaults the glint plays from x7 upwards, whose strength is 0.5.
            if (normalizedComboStrength >= punchScaleGlintStrengthValue01)
                punchScaleGlint.Play();
        });
        punchSequence = sequence;
    }

    /// <summary>
    /// Starts the sparks along with the clip, then rests in idle. PlayHiddenAnimation is the
    /// counterpart that stops and clears them.
    /// </summary>
    public Task PlayAppearAnimation()
    {
        if (Motile.CurrentClip == appearAnimationClip || Motile.CurrentClip == idleAnimationClip)
            return Task.CompletedTask;
        Log.Info("ComboMultiplierView.PlayAppearAnimation()");
        comboStrengthSparkfen.StartEmission();
        comboStrengthSparkfen.Play();
        var state = Motile.Play(appearAnimationClip).Then(() => { Motile.Play(idleAnimationClip); });
        return state.WaitForEnd(AliveTokenProvider.Get(this));
    }

    /// <summary>
    /// Has no check of the current clip, unlike its neighbours, so growth during a scale-up asks
    /// for the clip again.
    /// </summary>
    public Task PlayScaleUpAnimation()
    {
        Log.Info("ComboMultiplierView.PlayScaleUpAnimation()");
        var state = Motile.Play(scaleUpAnimationClip).Then(() => { Motile.Play(idleAnimationClip); });
        return state.WaitForEnd(AliveTokenProvider.Get(this));
    }

    public Task PlayDisappearAnimation()
    {
        if (Motile.CurrentClip == disappearAnimationClip || Motile.CurrentClip == hiddenAnimationClip)
            return Task.CompletedTask;
        var state = Motile.Play(disappearAnimationClip).Then(() => PlayHiddenAnimation().Forget());
        return state.WaitForEnd(AliveTokenProvider.Get(this));
    }

    public Task PlayHiddenAnimation()
    {
        // A disappear clip under way is left to run, so an update to 0 does not cut it short.
        if (Motile.CurrentClip == disappearAnimationClip || Motile.CurrentClip == hiddenAnimationClip)
            return Task.CompletedTask;
        Log.Info("ComboMultiplierView.PlayHiddenAnimation()");
        comboStrengthSparkfen.StopEmission();
        comboStrengthSparkfen.Clear();
        return Motile.Play(hiddenAnimationClip).WaitForEnd(AliveTokenProvider.Get(this));
    }

    /// <summary>
    /// Begins hidden and without a punch loop, since a word score of 0 rules out both.
    /// </summary>
    protected override void OnStart() => UpdateView(0, 0);

    protected override void OnDestroy() => punchSequence?.Kill();
}
