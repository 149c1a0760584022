namespace Tavrin.Common;

/// <summary>Opens the next challenge at once, or closes it from now on.</summary>
public class ForceChallengeAvailabilityButtonHandler : ChainStateManagerButtonHandler
{
    public Availability availability = Availability.Available;

    public override void OnClick() => Provider.FromDateTime =
        availability == Availability.Available ? DateTimeOffset.MinValue : DateTimeOffsetNowProvider.GetNow();
}
