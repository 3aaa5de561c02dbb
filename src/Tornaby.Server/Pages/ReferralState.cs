namespace Tornaby.Server.Pages;

/// <summary>Whether and where the player entered a friend's code; the client reads it by name.</summary>
public enum ReferralState
{
    NotEntered = 0,
    InRegistration = 1,
    AfterTutorial = 2,
}
