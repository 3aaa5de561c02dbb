namespace Tornaby.Client.Clans.Donations;

/// <summary>The player's latest request for cards from the clan.</summary>
public sealed class DonationRequest
{
    public GameData.UnitName heroID;
    public GameData.CardType cardType;
    public int receivedCards;
    public int totalCards;
    public long remainingSecondsToFreeRequest;
    public int claimedCardCount;
}
