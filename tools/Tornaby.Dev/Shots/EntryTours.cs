using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Shots;

/// <summary>The way into a battle: the search panel while the server looks, and the bot offer.</summary>
public static class EntryTours
{
    public static IReadOnlyList<ShotTour> All { get; } =
    [
        new("battle-search", client =>
        {
            ShotTours.MainMenu(client);
            client.PlayBattle();
            client.WaitFor("SearchPanel");
            client.StepSeconds(0.6f);
        }),
        new("battle-bot-offer", client =>
        {
            ShotTours.MainMenu(client);
            client.CallClient("Tornaby.Client.Menus.EntryAutomation", "OfferBot");
            client.WaitFor(client.Text("KEY_PLAY_WITH_BOT"));
            client.StepSeconds(0.6f);
        }),
    ];
}
