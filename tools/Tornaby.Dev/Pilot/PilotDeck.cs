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

    /// <summary>
    /// Puts owned heroes, named as the game names them, into the deck slots in this order with the deck page's
    /// pointer ways (a hero's head, choose, a slot), and stays on the deck page.
    /// </summary>
    public static void ChooseDeck(this PilotClient client, params string[] heroes)
    {
        ArgumentNullException.ThrowIfNull(client);
        ArgumentNullException.ThrowIfNull(heroes);
        if (!client.IsVisible("DeckPlayButton"))
        {
            client.OpenDeck();
        }

        for (var slot = 0; slot < heroes.Length; slot++)
        {
            if (Lineup(client)[slot] == heroes[slot])
            {
                continue;
            }

            client.Click("ActorHead " + heroes[slot]);
            client.StepSeconds(0.4f);
            client.Click("DeckChooseButton");
            client.Step(5);
            client.Click("DeckSlot" + slot.ToString(System.Globalization.CultureInfo.InvariantCulture));
            client.StepSeconds(0.6f);
        }

        var deck = Lineup(client);
        if (!deck.AsSpan(0, heroes.Length).SequenceEqual(heroes))
        {
            throw new PilotException($"the deck holds {string.Join(", ", deck)} instead of {string.Join(", ", heroes)}");
        }
    }

    private static string[] Lineup(PilotClient client) => (string[])client.CallClient("Tornaby.Client.Deck.DeckAutomation", "SlotModels")!;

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
