namespace Tavrin.Pallory;

/// <summary>Quits the application when its button is clicked.</summary>
public class QuitButtonHandler : SceneScript
{
    private Button? _button;

    public Button Button => _button ??= Node.Get<Button>();

    protected override void OnStart() => Button.Clicked += App.Quit;

    protected override void OnDestroy() => _button?.Clicked -= App.Quit;
}
