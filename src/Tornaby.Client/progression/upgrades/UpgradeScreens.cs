using Tornaby.Client.Boost;
using Tornaby.Client.Menus;
using Tornaby.Client.Models;

namespace Tornaby.Client.Upgrades;

/// <summary>Hangs the upgrade, level-up and new-hero pages on the main menu.</summary>
public static class UpgradeScreens
{
    public static void Install()
    {
        MenuPages.Register(MenuState.Upgrade, CardUpgradeLayout.Build);
        MenuPages.Register(MenuState.XpUpgrade, XpUpgradeLayout.Build);
        MenuPages.Register(MenuState.NewHero, NewHeroLayout.Build);

        // Until a deck screen takes the page, the heroes page hosts the selected-hero panel.
        if (!MenuPages.Has(MenuState.Deck))
        {
            MenuPages.Register(MenuState.Deck, HeroPanelPage.Build);
        }

        MainMenuLayout.FillMainPage -= FillMain;
        MainMenuLayout.FillMainPage += FillMain;
    }

    // The chest boosts light up beside the chests.
    private static void FillMain(MainPage main) => MenuBoostInfoLayout.Build(main.SideWidgets, BoostType.NormalChest, BoostType.CrownChest);
}
