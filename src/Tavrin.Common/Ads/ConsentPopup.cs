/*
 * Saves the player's consent when the accept button is tapped, reports the tap and the consent to
 * analytics, then closes. The answer lives in SaveManager, not in the popup, so the static
 * property can be read without an instance.
 */
namespace Tavrin.Common;

/// <summary>Asks the player to accept tracking and ads. Its saved answer opens the ads' consent gate.</summary>
public sealed class ConsentPopup : BasePopup
{
    private const string USER_HAS_CONSENTED_KEY = "UserHasConsented";

    [BlueprintOnly] public Button acceptButton = null!;

    public static bool UserHasConsented
    {
        get => SaveManager.GetBool(USER_HAS_CONSENTED_KEY);
        set => SaveManager.SetBool(USER_HAS_CONSENTED_KEY, value);
    }

    public void ConsentButton_OnClick()
    {
        // Unsubscribing first makes a second tap before the popup is gone do nothing.
        acceptButton.Clicked -= ConsentButton_OnClick;
        UserHasConsented = true;
        AnalyticsManager.TrackUIInteraction("consentButton");
        AnalyticsManager.TrackConsentedToTracking();
        Close();
    }

    protected override void OnStart()
    {
        base.OnStart();
        acceptButton.Clicked += ConsentButton_OnClick;
    }

    protected override void OnDestroy()
    {
        acceptButton.Clicked -= ConsentButton_OnClick;
        base.OnDestroy();
    }
}
