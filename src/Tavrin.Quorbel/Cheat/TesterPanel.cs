namespace Tavrin.Quorbel;

/// <summary>The tester's tools, one button each, behind the bug button that shows while the cheats are on.</summary>
public sealed class TesterPanel : BasePopup
{
    public Button closeButton = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        closeButton.Clicked += CloseButton_OnClick;
    }

    protected override void OnDestroy()
    {
        closeButton.Clicked -= CloseButton_OnClick;
        base.OnDestroy();
    }

    private void CloseButton_OnClick()
    {
        closeButton.Clicked -= CloseButton_OnClick;
        Close();
    }
}
