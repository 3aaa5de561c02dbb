/*
 * Drives the client to staged views of the deck page, one named ShotTour for each view. A tour
 * first runs MainPage, which takes a new player past the acceptance screen and any news, then
 * opens the deck and works it through control names or DeckAutomation. The last step lets the
 * client run on briefly, so the panel just opened has time to settle.
 */
using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Shots;

/// <summary>The deck page: the list, the slots with their heroes, the hero's panel, its upgrade panel; and choosing a slot.</summary>
public static class DeckTours
{
    public static IReadOnlyList<ShotTour> All { get; } =
    [
        new("deck", client =>
        {
            MainPage(client);
            client.OpenDeck();
            client.StepSeconds(0.5f);
        }),
        new("deck-upgrade", client =>
        {
            MainPage(client);
            client.OpenDeck();
            client.StepSeconds(0.5f);
            client.Click("DeckUpgradeButton");
            client.StepSeconds(0.5f);
        }),
        new("deck-lacked", client =>
        {
            MainPage(client);
            client.OpenDeck();
            client.StepSeconds(0.5f);
            client.Click("DeckUpgradeButton");
            client.StepSeconds(0.5f);
            // Here the upgrade button is clicked before the lacked selection; deck-lacked-first
            // does it the other way round, so the pair covers both orders.
            client.CallClient("Tornaby.Client.Deck.DeckAutomation", "SelectLacked");
            client.StepSeconds(0.5f);
        }),
        new("deck-lacked-first", client =>
        {
            MainPage(client);
            client.OpenDeck();
            client.StepSeconds(0.5f);
            client.CallClient("Tornaby.Client.Deck.DeckAutomation", "SelectLacked");
            client.StepSeconds(0.5f);
            client.Click("DeckUpgradeButton");
            client.StepSeconds(0.5f);
        }),
        new("deck-choose", client =>
        {
            MainPage(client);
            client.OpenDeck();
            client.Click("ActorHead Shahin");
            client.StepSeconds(0.4f);
            client.Click("DeckChooseButton");
            client.StepSeconds(0.4f);
        }),
    ];

    // The main page of a new player, past the news shown at the first sign-in.
    private static void MainPage(PilotClient client)
    {
        client.WaitFor(client.Text("KEY_ACCEPT"));
        client.Step(30);
        client.ClickText("KEY_ACCEPT");
        var news = client.Text("KEY_WHATS_NEW");
        // A sign-in may or may not bring news, so either outcome ends this wait; waiting for the
        // news alone would stall when there is none.
        client.WaitUntilLive(c => c.IsVisible(news) || (c.ActiveScene == "MainMenu" && c.IsVisible("BattleButton")), "the main page");
        if (client.IsVisible(news))
        {
            client.Step(30);
            client.ClickText("KEY_DONE_OK");
        }

        // Needed after the news is dismissed; without news the condition already holds.
        client.WaitUntilLive(c => c.ActiveScene == "MainMenu" && c.IsVisible("BattleButton"), "the main page");
        client.Step(30);
    }
}
