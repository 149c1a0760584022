namespace Tavrin.Common;

/// <summary>The sprite and colour of a challenge's icon for each of its states.</summary>
[CreationMenu("Tavrin/Challenge State Sprite Resolver")]
public class ChallengeStateImageStyliser : DataSheet
{
    /// <summary>The style of each state; where a state is listed twice, the later entry wins.</summary>
    public List<KeyedValue<ChallengeState, ColorizedSprite>> challengesToColorizedSprites = [];

    /// <summary>The style of the current challenge while it is not begun.</summary>
    public ColorizedSprite currentChallengeStyle = new();

    /// <summary>Gives the image the style of the state. A state without one is logged, and the image stays as it is.</summary>
    public void ApplyStyle(ChallengeState challengeState, Image target, bool isCurrent)
    {
        var style = challengeState == ChallengeState.None && isCurrent
            ? currentChallengeStyle
            : challengesToColorizedSprites.LastOrDefault(entry => entry.key == challengeState)?.value;
        if (style is null)
        {
            Log.Exception(new InvalidOperationException($"Style not found for challengeState {challengeState}"), this);
            return;
        }
        (target.Sprite, target.Color) = (style.sprite, style.color);
    }

    public sealed class ColorizedSprite
    {
        public Sprite? sprite;
        public Color color = Color.White;
    }
}
