namespace Tavrin.Common;

public enum ClockDirection
{
    Clockwise = 0,
    Counterclockwise = 1,
}

/// <summary>
/// Spins a wheel until the picked sector points along its X axis, then focuses the pick; the spin's task ends once the
/// element that shows the wheel closes.
/// </summary>
public class WheelSelectorAnimator : SceneScript, IRandomSelectorAnimator
{
    private const float SpinSeconds = 4f;
    private const int ClosePollMilliseconds = 300;

    public static readonly int FocusSelectionHash = Animator.Hash("FocusSelection");

    public EngineObject? uiElementObj;
    public Image? focusedItemImage;
    public Animator? animator;
    public UIAnnulusSectorWheel? wheel;
    public ClockDirection rotateDirection = ClockDirection.Clockwise;
    public int minTurn = 3;
    public bool isRotating;

    public AnimatedUIElement? UIElement => uiElementObj as AnimatedUIElement;

    private UIAnnulusSectorWheel Wheel =>
        wheel ?? throw new InvalidOperationException($"The animator \"{Name}\" has no wheel. Action: set it.");

    /// <exception cref="InvalidOperationException">A spin is running.</exception>
    /// <exception cref="ArgumentOutOfRangeException">The wheel has no such sector.</exception>
    /// <exception cref="OperationCanceledException">The token was cancelled; a spin under way stops where it is.</exception>
    public async Task AnimToSelectedAsync(int sectorIndex, CancellationToken cancellationToken)
    {
        if (isRotating)
            throw new InvalidOperationException("Is already rotating");
        ArgumentOutOfRangeException.ThrowIfNegative(sectorIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(sectorIndex, Wheel.NSector);

        var sector = Wheel.GetSectorAt(sectorIndex);
        var target = TargetAngle(sector.Node.LocalRotation.EulerAngles.Z);
        isRotating = true;
        try
        {
            if (focusedItemImage.IsAlive && sector.Node.Children is [var firstChild, ..])
                focusedItemImage.Sprite = firstChild.Find<Image>()?.Sprite;
            var spin = Wheel.Node.TweenRotation(new Vector3(0f, 0f, target), SpinSeconds);
            using (cancellationToken.Register(spin.Kill))
                await spin;
            cancellationToken.ThrowIfCancellationRequested();
        }
        finally
        {
            isRotating = false;
        }

        animator?.SetBool(FocusSelectionHash, true);

        // A short closing could fall between two looks, so having closed, or having gone, ends the wait as well.
        while (UIElement is { IsAlive: true, CurrentState: not (UIState.Closing or UIState.Closed) })
            await Clock.Delay(ClosePollMilliseconds, cancellationToken);
    }

    /// <summary>The wheel's angle that brings the sector to 0 after the full turns, the way the wheel turns.</summary>
    private float TargetAngle(float sectorAngle)
    {
        var angle = MathTools.PositiveModulo(sectorAngle, 360f);
        return rotateDirection switch
        {
            ClockDirection.Counterclockwise => 360f - angle + minTurn * 360f,
            ClockDirection.Clockwise => -minTurn * 360f - angle,
            _ => throw new NotImplementedException("rotateDirection not handled"),
        };
    }
}
