using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Main;

namespace Tornaby.Client.Screens;

/// <summary>Hangs the pass's page on the main menu, its button down the right of the main page, and the season's watch.</summary>
public static class PassScreens
{
    public static void Install()
    {
        MenuPages.Register(MenuState.BattlePass, BattlePassPanel.Build);
        MainMenuLayout.FillMainPage -= FillMain;
        MainMenuLayout.FillMainPage += FillMain;
    }

    private static void FillMain(MainPage main)
    {
        PassMainMenuButton.Build().Object.SetParent(main.SideWidgets, worldPositionStays: false);
        main.Object.AddComponent<PassTimer>();
    }
}
