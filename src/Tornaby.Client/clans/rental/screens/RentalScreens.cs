using Tornaby.Client.Clans.Screens;
using Tornaby.Client.Menus.Main;

namespace Tornaby.Client.Clans.Rental.Screens;

/// <summary>Hangs hero rental on the game: the rent tab in the clan screen, the rent timer in the main menu.</summary>
public static class RentalScreens
{
    public static void Install()
    {
        ClanScreenLayout.FillClanScreen -= FillClanScreen;
        ClanScreenLayout.FillClanScreen += FillClanScreen;
        MainMenuLayout.FillMainPage -= FillMain;
        MainMenuLayout.FillMainPage += FillMain;
    }

    private static void FillClanScreen(ClanManager manager)
    {
        var rent = ClanRentMenuScript.Build(manager.Pages, manager.Object);
        manager.AddPage(ClanTab.Rent, rent.Object, rent.OnLoadContent);
        // The chat's header shows the clan's borrow bar; a press on it explains its colours.
        if (manager.ChatPlace.FindDeep("RentProgress") is { } bar)
        {
            RentPopMessage.Attach(bar, manager.Object);
        }

        if ((int)ClanTab.Rent < manager.Tabs.Buttons.Count)
        {
            RentRewardMark.On(manager.Tabs.Buttons[(int)ClanTab.Rent].Object);
        }
    }

    private static void FillMain(MainPage main) => main.Object.AddComponent<RentTimer>();
}
