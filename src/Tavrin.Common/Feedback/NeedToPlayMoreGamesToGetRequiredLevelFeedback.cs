using System.Globalization;

namespace Tavrin.Common;

/// <summary>Tells the player, for a few seconds, the level at which a feature unlocks. One instance serves the run.</summary>
public sealed class NeedToPlayMoreGamesToGetRequiredLevelFeedback : Component
{
    private static NeedToPlayMoreGamesToGetRequiredLevelFeedback? _instance;

    [BlueprintOnly] public GlyphicText levelText = null!;

    private TemporaryMessage? _temporaryMessage;

    public TemporaryMessage TemporaryMessage => _temporaryMessage ??= Node.FindBelow<TemporaryMessage>(includeInactive: true)!;

    public static void Display(int requiredLevel)
    {
        if (FeedbackToast.Show(ref _instance) is not { } toast)
            return;
        toast.levelText.Text = requiredLevel.ToString(CultureInfo.InvariantCulture);
        var text = FeedbackToast.Localize("PlayMoreToUnlockFeature", "Unlock the feature by playing a few more games!");
        toast.TemporaryMessage.OpenWaitAndClose(text, FeedbackToast.Seconds);
    }
}
