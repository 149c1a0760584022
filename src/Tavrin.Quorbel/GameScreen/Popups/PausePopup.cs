/*
 * Both buttons are subscribed on creation, and a press on either is reported to analytics before
 * both handlers come off and the popup closes, so neither button can act a second time.
 */
namespace Tavrin.Quorbel;

/// <summary>The popup behind the settings button: sounds, music, language and the version. Continue or the cross close it.</summary>
public sealed class PausePopup : BasePopup
{
    [BlueprintOnly] public Button continueButton = null!;
    [BlueprintOnly] public Button closeButton = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        continueButton.Clicked += ContinueButton_OnClick;
        closeButton.Clicked += CloseButton_OnClick;
    }

    protected override void OnDestroy()
    {
        // Runs even after a press has already removed the handlers, because removing one that is
        // not subscribed does nothing.
        RemoveListeners();
        base.OnDestroy();
    }

    private void ContinueButton_OnClick()
    {
        AnalyticsManager.TrackUIInteraction("continueButton");
        RemoveListeners();
        Close();
    }

    private void CloseButton_OnClick()
    {
        AnalyticsManager.TrackUIInteraction("closeButton");
        RemoveListeners();
        Close();
    }

    private void RemoveListeners()
    {
        continueButton.Clicked -= ContinueButton_OnClick;
        closeButton.Clicked -= CloseButton_OnClick;
    }
}
