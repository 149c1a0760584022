namespace Tavrin.Engine;

/// <summary>Keeps the label on its node showing a term in the current language. Without a translation the label keeps its text.</summary>
public sealed class LocalizedLabel : Component
{
    public string Term
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = "";

    protected override void OnEnable()
    {
        Localization.TextsChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable() => Localization.TextsChanged -= Refresh;

    internal void Refresh()
    {
        if (IsRunning && Localization.Translate(Term, Node) is { } text)
            Node.Get<Label>().Text = text;
    }
}
