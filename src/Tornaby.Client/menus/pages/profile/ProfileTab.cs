namespace Tornaby.Client.Menus.Pages.Profile;

/// <summary>The tabs of the profile window, in their order; the clan-war tabs come with the clan wars.</summary>
public enum ProfileTab
{
    Profile = 0,
    News = 1,
    Clan = 2,
    Referral = 3,
    War = 4,
    PastWars = 5,
}
