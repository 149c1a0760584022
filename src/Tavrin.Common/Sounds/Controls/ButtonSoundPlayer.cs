/*
 * Plays the base class's sound on each click, by subscribing in OnStart and unsubscribing in
 * OnDestroy.
 */
namespace Tavrin.Common;

/// <summary>Gives the button on its node a click sound.</summary>
public sealed class ButtonSoundPlayer : ControlSoundPlayer
{
    private static Sound? _defaultSound;

    private Button? button;

    private protected override Sound DefaultSound => _defaultSound ??= ResourcesTools.GetDSInstanceOrThrow<Sound>("Sounds/ButtonClick");

    protected override void OnStart()
    {
        button = Node.Get<Button>();
        button.Clicked += PlaySound;
    }

    /// <summary>
    /// The button is still null if OnStart never ran.
    /// </summary>
    protected override void OnDestroy() => button?.Clicked -= PlaySound;
}
