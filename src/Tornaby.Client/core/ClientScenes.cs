using Tornaby.Engine;

namespace Tornaby.Client;

/// <summary>The scenes of the game, in build order.</summary>
public static class ClientScenes
{
    public static void RegisterAll()
    {
        Scenes.Register(ClientApp.FirstScene, BuildConnectionScreen);
        Scenes.Register("LoadingScreen", BuildLoadingScreen);
        Scenes.Register("MainMenu", BuildMainMenu);
        Menus.PopupMessageManager.RegisterTemplate();
        ConnectionErrorIndicator.RegisterTemplate();
        Heroes.Roster.HeroRoster.RegisterTemplates();
        Menus.LoadingOverlayScreen.RegisterTemplate();
        Battle.Arena.ArenaScenes.RegisterAll();
        PackComponents.Register();
        Menus.MenuHooks.OpenReplay = id => Menus.MenuManager.Instance?.FetchBattleLogInfo(id);
        Menus.Pages.MenuPopups.Install();
        Menus.Widgets.WidgetGallery.Register();
        Heroes.Roster.HeroShowcase.Register();
        Chests.ChestScreens.Install();
        InventoryScreens.Install();
        Skins.SkinScreens.Install();
        Deck.DeckScreens.Install();
        Clans.ClanScreens.Install();
        Upgrades.UpgradeScreens.Install();
        Quests.QuestScreens.Install();
        League.LeagueScreens.Install();
        Tournaments.TournamentScreens.Install();
        Shop.ShopScreens.Install();
        Gems.DailyGemScreens.Install();
        TrophyRoad.TrophyRoadScreens.Install();
        BattlePassScreens.PassScreens.Install();
        Menus.History.HistoryFeature.Install();
        Achievements.AchievementsScreen.Install();
        Links.LinkNotOpenedBox.Install();
        PlatformFeatures.Install();
        Tutorial.TutorialSetup.Install();
    }

    private static void Camera()
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>().Background = Kit.Theme.Ink;
    }

    private static void BuildConnectionScreen()
    {
        Camera();
        SceneSound.Place(SceneSound.MenuLoop);
        var screen = StartScreen.Build();
        ServerLink.PlaceInScene();
        new SceneObject("ConnectionManager").AddComponent<ConnectionManager>().screen = screen;
    }

    private static void BuildLoadingScreen()
    {
        Camera();
        Menus.LoadingScreen.Build();
    }

    private static void BuildMainMenu()
    {
        Camera();
        SceneSound.Place(SceneSound.MenuLoop);
        Menus.MainMenuLayout.Build();
    }
}
