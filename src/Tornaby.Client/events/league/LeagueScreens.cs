using Tornaby.Client.Kit;
using Tornaby.Client.League.Screens;
using Tornaby.Client.Menus.Main;

namespace Tornaby.Client.League;

/// <summary>
/// Hangs the league on the game: every sign-in starts the phase watch and the pack's loader, and every main
/// page gets the league's half of its event button, shown again whenever the pack arrives or a phase changes.
/// </summary>
public static class LeagueScreens
{
    public static void Install()
    {
        PlayerProfile.OnProfileSetEvent -= SignedIn;
        PlayerProfile.OnProfileSetEvent += SignedIn;
        MainMenuLayout.FillMainPage -= FillMain;
        MainMenuLayout.FillMainPage += FillMain;
        Shop.ShopSettings.Register(Shop.ShopItem.EventLeagueBoosts, Shop.ShopSection.Offers, Boosts.NewEventLeagueBoostShopItem.Build, Boosts.NewEventLeagueBoostShopItem.Shows);
        Shop.ShopSettings.Register(Shop.ShopItem.CompetitiveEL, Shop.ShopSection.Offers, Competitive.NewCompetitiveEventLeagueShopItem.Build, Competitive.NewCompetitiveEventLeagueShopItem.Shows);
    }

    private static void SignedIn()
    {
        _ = EventLeagueTimer.Instance;
        _ = EventLeagueSpriteLoader.Instance;
    }

    private static void FillMain(MainPage main)
    {
        var events = main.Events;
        var node = Ui.Button(Tone.Gold, "EVENT_NAME", out var press, 360).Named("LeagueEventButton");
        node.SetParent(events.popUp.FindDeep("Events") ?? events.popUp, worldPositionStays: false);
        var button = node.AddComponent<MainMenuEventLeagueButton>();
        button.text = press.Label;
        button.Events = events;
        button.Grains = LeagueButtonParticles.Drift(events.Button, EventLeagueSpriteLoader.Instance.GetSprite(EventLeagueSprites.EventLeague_Particle));
        press.AddListener(button.OnButtonClick);
        events.eventLeague = button;
        events.Object.AddComponent<LeagueButtonWatch>().Button = button;
    }
}
