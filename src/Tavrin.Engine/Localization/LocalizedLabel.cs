namespace Tavrin.Engine;

/// <summary>Shows a term, in the current language, in the label on its node. Without a translation the text stays.</summary>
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
