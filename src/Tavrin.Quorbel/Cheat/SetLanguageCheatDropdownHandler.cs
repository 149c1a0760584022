namespace Tavrin.Quorbel;

/// <summary>A dropdown that switches the game between English (its first option) and French (its second).</summary>
public sealed class SetLanguageCheatDropdownHandler : SceneScript
{
    private Dropdown? _dropDown;

    public Dropdown Dropdown => _dropDown ??= Node.Get<Dropdown>();

    public void SetLanguage(string language)
    {
        Localization.Language = language;
        Localization.Relocalize(force: true);
    }

    protected override void OnStart()
    {
        Dropdown.ValueChanged += DropDown_OnValueChanged;

        // Showing the language in force is not a choice: it must not restart the game.
        Dropdown.SetSilently(Localization.Language == Localization.French ? 1 : 0);
    }

    protected override void OnDestroy() => Dropdown.ValueChanged -= DropDown_OnValueChanged;

    private void DropDown_OnValueChanged(int value)
    {
        Log.Info($"Language changed to {value}");
        switch (value)
        {
            case 0:
                SetLanguage(Localization.English);
                break;
            case 1:
                SetLanguage(Localization.French);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(value), value, "The dropdown offers English and French only.");
        }
    }
}
