namespace Tornaby.Client;

/// <summary>The donation state's two questions: is the feature on for the player, and is his request still cooling down.</summary>
public static partial class PlayerProfile
{
    public static bool IsDonationFeatureAvailable() => donationInfo is { isDonationFeatureAvailable: true };

    public static bool HasActiveDonationRequest() =>
        donationInfo is { donationRequest: not null } info && info.GetremainingSecondsToFreeRequest() > 0;
}
