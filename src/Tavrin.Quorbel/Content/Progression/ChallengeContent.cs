/*
 * Supplies the view of one challenge and the table of colours it is styled from. The view's
 * builder looks the table up by type and throws if it is missing, so Register must have run before
 * a view is built.
 */
using Tavrin.Common;
using Style = Tavrin.Common.ChallengeStateImageStyliser.ColorizedSprite;

namespace Tavrin.Quorbel;

/// <summary>One challenge of a chain: a disc coloured by its state, in a ring that fills once it has succeeded.</summary>
internal static class ChallengeContent
{
    public static void Register()
    {
        AssetLibrary.Register(nameof(ChallengeStateImageStyliser), MakeStyliser);
        AssetLibrary.RegisterBlueprint(nameof(ChallengeStateView), BuildView);
    }

    /// <summary>
    /// Sets colours only. The current challenge's style stands apart from the four states, as it is
    /// not a state of its own.
    /// </summary>
    private static ChallengeStateImageStyliser MakeStyliser() => new()
    {
        challengesToColorizedSprites =
        [
            new() { key = ChallengeState.None, value = new Style { color = Theme.SwitchOff } },
            new() { key = ChallengeState.Started, value = new Style { color = Theme.OtherButton } },
            new() { key = ChallengeState.Succeeded, value = new Style { color = Theme.Gold } },
            new() { key = ChallengeState.Failed, value = new Style { color = Theme.Badge } },
        ],
        currentChallengeStyle = new Style { color = Theme.Tile },
    };

    private static void BuildView(SceneNode root)
    {
        const float Size = 170f;
        const float Ring = 16f;

        root.Add(new UIFrame { SizeDelta = new Vector2(Size) });
        root.AddShape("Track", Place.Fill(), Theme.Well);
        // Starts empty. The disc is added later and inset by Ring, so it hides all but the outer
        // 16 units of this shape, leaving a disc of 170 - 2 × 16 = 138.
        var fill = root.AddShape("Fill", Place.Fill(), Theme.ProgressTop);
        (fill.Fill, fill.FillAmount) = (ImageFill.Radial, 0f);
        var icon = root.AddShape("Icon", Place.Fill(Ring), Theme.SwitchOff);
        (icon.OutlineWidth, icon.OutlineColor, icon.LipHeight) = (6f, Color.White, 8f);
        root.Add(new ChallengeStateView
        {
            _stateIcon = icon,
            _fillBackground = fill,
            challengeStateSpriteStyliser = ResourcesTools.GetDSInstanceOrThrow<ChallengeStateImageStyliser>(),
        });
    }
}
