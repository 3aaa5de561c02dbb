using Tornaby.Client.Clans.Chat;
using Tornaby.Client.Menus;

namespace Tornaby.Client.Clans.Screens;

/// <summary>Hangs the clan screen on the main menu, which shows the Clan tile from then on.</summary>
public static class ClanScreens
{
    public static void Install()
    {
        MenuPages.Register(MenuState.Clan, ClanScreenLayout.Build);
        ClanChatScreens.Install();
        Donations.Screens.DonationScreens.Install();
        Lead.Screens.ClanLeadScreens.Install();
        Rental.Screens.RentalScreens.Install();
        MenuHooks.OpenClanInfo = static id => Menus.Pages.MenuPopups.OpenClanInfo(id);
    }
}
