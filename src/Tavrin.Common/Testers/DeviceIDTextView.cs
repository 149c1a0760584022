namespace Tavrin.Common;

/// <summary>Shows the device's identifier in the text view of its node, for testers to report.</summary>
public sealed class DeviceIDTextView : SceneScript
{
    private ITextView? _text;

    public ITextView Text => _text ??= Node.Get<ITextView>();

    protected override void OnStart() => Text.Text = App.DeviceIdentifier;
}
