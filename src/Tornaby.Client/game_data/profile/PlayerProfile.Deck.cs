namespace Tornaby.Client;

public static partial class PlayerProfile
{
    /// <summary>Sets the deck and saves each slot for this account.</summary>
    public static void SetDeck(int[] inDeck)
    {
        deck = inDeck;
        for (var i = 0; i < deck.Length; i++)
        {
            AccountPrefs.SetInt(DeckKey + Invariant(i), deck[i]);
        }
    }
}
