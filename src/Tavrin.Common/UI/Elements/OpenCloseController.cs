namespace Tavrin.Common;

/// <summary>Builds the four-state machine that every <see cref="AnimatedUIElement"/> needs on its animator.</summary>
public static class OpenCloseController
{
    public static AnimatorParameter TargetedState { get; } = new(nameof(AnimatedUIElement.TargetedState), ParameterKind.Int);

    /// <summary>
    /// A closed element waits on the first frame of its opening. A new target turns a running clip round at once.
    /// </summary>
    /// <param name="opening">Null opens in one frame.</param>
    /// <param name="closing">Null closes in one frame.</param>
    /// <param name="opened">Plays while the element is open. Without it the element stays as the opening left it.</param>
    public static AnimatorController Create(AnimationClip? opening, AnimationClip? closing, AnimationClip? opened = null) =>
        new(Layer(opening, closing, opened));

    /// <summary>The machine of <see cref="Create"/>, as the first layer of a controller that has more to do.</summary>
    public static ControllerLayer Layer(AnimationClip? opening, AnimationClip? closing, AnimationClip? opened = null)
    {
        var wantsOpen = TargetedState.Is((int)UITargetedState.Opened);
        var wantsClosed = TargetedState.Is((int)UITargetedState.Closed);
        var isClosed = Reporting(UIState.Closed, opening?.FirstFrame());
        var isOpening = Reporting(UIState.Opening, opening);
        var isOpened = Reporting(UIState.Opened, opened);
        var isClosing = Reporting(UIState.Closing, closing);

        return new ControllerLayer(
            isClosed.GoesTo(isOpening, wantsOpen),
            isOpening.GoesTo(isClosing, wantsClosed).EndsIn(isOpened),
            isOpened.GoesTo(isClosing, wantsClosed),
            isClosing.GoesTo(isOpening, wantsOpen).EndsIn(isClosed));
    }

    private static ControllerState Reporting(UIState state, AnimationClip? clip) =>
        new(state.ToString(), clip, new AnimatedUIElement_SetCurrentState { stateToSet = state });
}
