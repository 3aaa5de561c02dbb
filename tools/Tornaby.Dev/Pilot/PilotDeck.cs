namespace Tornaby.Dev.Pilot;

/// <summary>The deck page's ways for a pilot: open it from the main page, and play from it.</summary>
public static class PilotDeck
{
    /// <summary>Opens the deck page from the main page's battle button and waits for it to settle.</summary>
    public static void OpenDeck(this PilotClient client)
    {
        ArgumentNullException.ThrowIfNull(client);
        client.Click("BattleButton");
        client.WaitFor("DeckPlayButton");
        client.StepSeconds(0.8f);
    }

    /// <summary>The battle button, then the deck page's play button: the search for an opponent.</summary>
    public static void PlayBattle(this PilotClient client)
    {
        ArgumentNullException.ThrowIfNull(client);
        if (!client.IsVisible("DeckPlayButton"))
        {
            client.OpenDeck();
        }

        client.Click("DeckPlayButton");
    }
}
