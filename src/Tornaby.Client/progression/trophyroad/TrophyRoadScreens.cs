using Tornaby.Client.Menus;

namespace Tornaby.Client.TrophyRoad;

/// <summary>Hangs the road, the card choice, the arena-upgrade screen and the rewards menu on the main menu.</summary>
public static class TrophyRoadScreens
{
    public static void Install()
    {
        Menus.MainMenuLayout.FillMainPage -= FillMain;
        Menus.MainMenuLayout.FillMainPage += FillMain;
        MenuPages.Register(MenuState.Arena, TrophyRoadLayout.Build);
        MenuPages.Register(MenuState.TropyRoadRewardCard, CardChoiceLayout.Build);
        MenuPages.Register(MenuState.ArenaUpgrade, ArenaUpgradeMenu.Build);
        MenuPages.Register(MenuState.Reward, Rewards.RewardMenuLayout.Build);
    }

    // The road's bubble hangs under the arena button; achievements earned while away are reported now.
    private static void FillMain(MainPage main)
    {
        RoadPopup.Build(main.Object);
        Achievements.AchievementManager.ReportPendingAchievements();
    }
}
