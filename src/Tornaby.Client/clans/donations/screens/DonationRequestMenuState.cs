namespace Tornaby.Client.Clans.Donations.Screens;

/// <summary>The request popup's states; its animator has a trigger of each name.</summary>
public enum DonationRequestMenuState
{
    SelectHero = 0,
    SelectAbility = 1,
    Close = 2,
    Open = 3,
}
