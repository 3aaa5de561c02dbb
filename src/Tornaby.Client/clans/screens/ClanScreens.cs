using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Engine;

namespace Tornaby.Client.Clans;

/// <summary>Hangs the clan screen on the main menu, which shows the Clan tile from then on.</summary>
public static class ClanScreens
{
    public static void Install()
    {
        MenuPages.Register(MenuState.Clan, ClanScreenLayout.Build);
        MenuHooks.OpenClanInfo = static id => Menus.Pages.MenuPopups.OpenClanInfo(id);
        MainMenuLayout.FillMainPage -= PlaceMark;
        MainMenuLayout.FillMainPage += PlaceMark;
    }

    // The mark of unseen clan messages sits on the Clan tile's corner.
    private static void PlaceMark(MainPage main)
    {
        var mark = Ui.Picture("clans/new-message", 64, 64).Named("ClanNewMessage").Pin(Spot.TopRight, -10, -10).Hidden();
        mark.SetParent(main.Clan.Object, worldPositionStays: false);
        ClanManager.NewMessageIndicator = mark;
    }
}
