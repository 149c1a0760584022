/*
 * Listens to its button from creation until a press or destruction, and the press unsubscribes
 * before closing, so a second one cannot close it again.
 */
namespace Tavrin.Quorbel;

/// <summary>The popup that teaches the rules. Continue closes it.</summary>
public sealed class TutorialPopup : BasePopup
{
    [BlueprintOnly] public Button continueButton = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        continueButton.Clicked += ContinueButton_OnClick;
    }

    protected override void OnDestroy()
    {
        continueButton.Clicked -= ContinueButton_OnClick;
        base.OnDestroy();
    }

    private void ContinueButton_OnClick()
    {
        continueButton.Clicked -= ContinueButton_OnClick;
        Close();
    }
}
