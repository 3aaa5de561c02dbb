using Tornaby.Client.Ads;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Main;
using Tornaby.Client.Menus.Pages.Notifications;
using Tornaby.Client.Progression.Quests.Screens;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Progression.Quests;

/// <summary>
/// Hangs the quests on the game: the manager takes each sign-in's document, the widget goes on the main page,
/// the menu is built on first use in each main menu, and the quest chest's end reopens the menu.
/// </summary>
public static class QuestScreens
{
    public static void Install()
    {
        MenuHooks.ShowQuests = Show;
        InGameNotificationManager.IsQuestMenuOpen = () => QuestMenu.Current.Exists() && QuestMenu.Current!.IsOpen();
        QuestManager.IsMenuOpen = InGameNotificationManager.IsQuestMenuOpen;
        QuestManager.RefreshOpenMenu = info => QuestMenu.Current?.Init(info, false);
        QuestManager.RefreshWidget = info => QuestWidget.Current?.Init(info);
        MainMenuLayout.FillMainPage -= FillMain;
        MainMenuLayout.FillMainPage += FillMain;
        PlayerProfile.OnProfileSetEvent -= SignedIn;
        PlayerProfile.OnProfileSetEvent += SignedIn;
        PlayerProfile.OnQuestBoostApplied -= BoostApplied;
        PlayerProfile.OnQuestBoostApplied += BoostApplied;
        MenuManager.OnChestDoneEvent -= ChestDone;
        MenuManager.OnChestDoneEvent += ChestDone;
        VideoAdManager.OnAdAvailableEvent -= QuestVideo.RaiseAdAvailable;
        VideoAdManager.OnAdAvailableEvent += QuestVideo.RaiseAdAvailable;
    }

    /// <summary>Opens the quest menu of the open main menu at a slot, building it the first time.</summary>
    public static void Show(int slot)
    {
        if (MenuManager.Instance is null || !QuestManager.IsQuestFeatureAvailable)
        {
            return;
        }

        var menu = QuestMenu.Current.Exists() ? QuestMenu.Current! : QuestMenu.Build();
        menu.Show(slot);
    }

    private static void FillMain(MainPage main)
    {
        var widget = QuestWidget.Build();
        widget.Object.SetParent(main.SideWidgets, worldPositionStays: false);
        widget.Object.SetAsFirstSibling();
    }

    private static void SignedIn()
    {
        QuestManager.Instance.Init(PlayerProfile.questInfo);
        _ = QuestPointBoostTimer.Instance;
    }

    // The boost's own quest document is in the player state by now, so the manager applies that one.
    private static void BoostApplied(QuestInfo info) => QuestManager.Instance.Init(PlayerProfile.questInfo);

    private static void ChestDone() => MenuManager.Instance?.AfterChestDone();
}
