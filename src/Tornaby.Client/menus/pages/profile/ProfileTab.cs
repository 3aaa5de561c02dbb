namespace Tornaby.Client.Menus.Pages;

/// <summary>The tabs of the profile window, in their order.</summary>
public enum ProfileTab
{
    Profile = 0,
    News = 1,
    Referral = 2,
}
