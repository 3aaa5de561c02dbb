namespace Tornaby.Client.GameData.Profile;

/// <summary>Where the player stands in the referral programme; travels as its name.</summary>
public enum ReferralState
{
    NotEntered = 0,
    InRegistration = 1,
    AfterTutorial = 2,
}
