namespace Tavrin.Common;

/// <summary>Makes the button on its node open the address of an address container, and reports the tap.</summary>
public class OpenLinkButton : SceneScript
{
    /// <summary>The object that holds the address; it must be an <see cref="IUrlContainer"/>.</summary>
    public EngineObject? _urlContainerObj;

    private IUrlContainer? _urlContainer;

    /// <exception cref="InvalidCastException">The object set on the node holds no address.</exception>
    public IUrlContainer? UrlContainer
    {
        get => _urlContainer ??= _urlContainerObj is null ? null : (IUrlContainer)_urlContainerObj;
        set => _urlContainer = value ?? throw new ArgumentNullException(nameof(UrlContainer));
    }

    public string Url => UrlContainer!.Url;

    public virtual void Button_OnClick()
    {
        AnalyticsManager.TrackUIInteraction(Node.Name);
        App.OpenUrl(Url);
    }

    protected override void OnStart() => Node.Get<Button>().Clicked += Button_OnClick;

    protected override void OnDestroy()
    {
        if (Node.Find<Button>() is { } button)
            button.Clicked -= Button_OnClick;
    }
}
