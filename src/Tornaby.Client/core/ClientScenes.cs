/*
 * Ties scene names to the code that builds them and sets up the features those scenes use.
 * RegisterAll hands the builders to Scenes as delegates, then registers templates and installs the
 * screens, so it has to run before a scene is opened by name. Each builder makes its scene from
 * nothing, starting with a camera.
 */
using Tornaby.Client.Core.Audio;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.Core.Packs;
using Tornaby.Client.Progression.Panel;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Core;

/// <summary>The scenes of the game, in build order.</summary>
public static class ClientScenes
{
    public static void RegisterAll()
    {
        // The builders are passed, not called: no scene object of theirs is made until Scenes runs
        // one.
        Scenes.Register(ClientApp.FirstScene, BuildConnectionScreen);
        Scenes.Register("LoadingScreen", BuildLoadingScreen);
        Scenes.Register("MainMenu", BuildMainMenu);
        Menus.Popups.PopupMessageManager.RegisterTemplate();
        ConnectionErrorIndicator.RegisterTemplate();
        Heroes.Roster.HeroRoster.RegisterTemplates();
        Menus.Loading.LoadingOverlayScreen.RegisterTemplate();
        Battle.ArenaScenes.RegisterAll();
        PackComponents.Register();
        // MenuManager.Instance is looked up when a replay is asked for, not now, so the hook can
        // be set before a menu exists. While there is none, the request does nothing.
        Menus.MenuHooks.OpenReplay = id => Menus.MenuManager.Instance?.FetchBattleLogInfo(id);
        Menus.Pages.MenuPopups.Install();
        Menus.Widgets.Gallery.WidgetGallery.Register();
        Heroes.Roster.HeroShowcase.Register();
        Progression.Chests.Screens.ChestScreens.Install();
        InventoryScreens.Install();
        Progression.Skins.SkinScreens.Install();
        Deck.DeckScreens.Install();
        Clans.Screens.ClanScreens.Install();
        Progression.Upgrades.UpgradeScreens.Install();
        Progression.Quests.QuestScreens.Install();
        League.LeagueScreens.Install();
        Tournaments.Screens.TournamentScreens.Install();
        Leaderboards.Screens.LeaderboardScreens.Install();
        Shop.ShopScreens.Install();
        Shop.SkinOffer.SkinOfferScreens.Install();
        Shop.UpgradeOffer.UpgradeOfferScreens.Install();
        Shop.NewHero.NewHeroOfferScreens.Install();
        Progression.Gems.DailyGemScreens.Install();
        Progression.TrophyRoadScreens.Install();
        Screens.PassScreens.Install();
        Menus.History.HistoryFeature.Install();
        Progression.Achievements.AchievementsScreen.Install();
        Links.LinkNotOpenedBox.Install();
        PlatformFeatures.Install();
        Tutorial.TutorialSetup.Install();
    }

    /// <summary>
    /// Called first by the three builders here, as each scene needs its own camera. In AddComponent
    /// the name Camera means the engine's component, not this method, because only types are looked
    /// up there.
    /// </summary>
    private static void Camera()
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>().Background = Kit.Theme.Ink;
    }

    private static void BuildConnectionScreen()
    {
        Camera();
        SceneSound.Place(SceneSound.MenuLoop);
        // Built before the ConnectionManager, which is handed this screen to drive.
        var screen = StartScreen.Build();
        ServerLink.PlaceInScene();
        new SceneObject("ConnectionManager").AddComponent<ConnectionManager>().screen = screen;
    }

    /// <summary>
    /// The one builder here that places no menu music.
    /// </summary>
    private static void BuildLoadingScreen()
    {
        Camera();
        Menus.Loading.LoadingScreen.Build();
    }

    private static void BuildMainMenu()
    {
        Camera();
        SceneSound.Place(SceneSound.MenuLoop);
        Menus.Main.MainMenuLayout.Build();
    }
}
