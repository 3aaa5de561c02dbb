using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Main;
using Tornaby.Client.Progression.Arena;
using Tornaby.Client.Progression.Cards;

namespace Tornaby.Client.Progression;

/// <summary>Hangs the road, the card choice, the arena-upgrade screen and the rewards menu on the main menu.</summary>
public static class TrophyRoadScreens
{
    public static void Install()
    {
        Menus.Main.MainMenuLayout.FillMainPage -= FillMain;
        Menus.Main.MainMenuLayout.FillMainPage += FillMain;
        MenuPages.Register(MenuState.Arena, TrophyRoadLayout.Build);
        MenuPages.Register(MenuState.TropyRoadRewardCard, CardChoiceLayout.Build);
        MenuPages.Register(MenuState.ArenaUpgrade, ArenaUpgradeMenu.Build);
        MenuPages.Register(MenuState.Reward, Rewards.Menu.RewardMenuLayout.Build);
    }

    // The road's bubble hangs under the arena button; achievements earned while away are reported now.
    private static void FillMain(MainPage main)
    {
        RoadPopup.Build(main.Object);
        Achievements.AchievementManager.ReportPendingAchievements();
    }
}
