namespace Tavrin.Common;

/// <summary>Gives the button on its node a click sound.</summary>
public sealed class ButtonSoundPlayer : SceneScript
{
    private static Sound? _defaultSound;

    public Sound? overrideDefaultSound;

    private Button? button;

    /// <summary>Played in place of the default sound.</summary>
    public Sound? OverrideDefaultSound
    {
        get => overrideDefaultSound;
        set
        {
            if (!value.IsAlive)
                Log.Warning($"Settings null to {nameof(OverrideDefaultSound)} = back to {DefaultSound}");
            overrideDefaultSound = value;
        }
    }

    private static Sound DefaultSound => _defaultSound ??= ResourcesTools.GetDSInstanceOrThrow<Sound>("Sounds/ButtonClick");

    protected override void OnStart()
    {
        button = Node.Get<Button>();
        button.Clicked += OnClicked;
    }

    protected override void OnDestroy() => button?.Clicked -= OnClicked;

    private void OnClicked() => (overrideDefaultSound.IsAlive ? overrideDefaultSound : DefaultSound).Play();
}
