namespace Tornaby.Client.Deck;

/// <summary>What the deck screen is doing: nothing special, waiting for a slot to be chosen, or searching for an opponent.</summary>
public enum DeckState
{
    normal = 0,
    SettingDeck = 1,
    findingOP = 2,
}
