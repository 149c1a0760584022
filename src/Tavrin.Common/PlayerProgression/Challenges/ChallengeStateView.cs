namespace Tavrin.Common;

/// <summary>Draws one challenge of a chain: its icon styled from its state, and a background filled once it succeeded.</summary>
/// <remarks>Changes wait for the next frame, so that several in one frame redraw once.</remarks>
public class ChallengeStateView : SceneScript
{
    [BlueprintOnly] public Image _stateIcon = null!;
    [BlueprintOnly] public Image _fillBackground = null!;
    [BlueprintOnly] public ChallengeStateImageStyliser challengeStateSpriteStyliser = null!;

    private ChallengeState _challengeState;
    private bool _isCurrent;

    public Image StateIcon => _stateIcon;

    public Image FillBackground => _fillBackground;

    public ChallengeState State
    {
        get => _challengeState;
        set
        {
            _challengeState = value;
            UpdateViewOnNextFrame();
        }
    }

    public bool IsCurrent
    {
        get => _isCurrent;
        set
        {
            _isCurrent = value;
            UpdateViewOnNextFrame();
        }
    }

    public void UpdateViewOnNextFrame() => Enabled = true;

    public void UpdateView()
    {
        challengeStateSpriteStyliser.ApplyStyle(State, StateIcon, IsCurrent);
        FillBackground.FillAmount = State == ChallengeState.Succeeded ? 1f : 0f;
    }

    protected override void OnUpdate()
    {
        UpdateView();
        Enabled = false;
    }
}
