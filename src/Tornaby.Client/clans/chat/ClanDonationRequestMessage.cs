namespace Tornaby.Client.Clans.Chat;

/// <summary>A member's request for ability cards, with who gave how many.</summary>
public sealed class ClanDonationRequestMessage : ClanMessage
{
    public int heroID;
    public int cardType;
    public int receivedCards;
    public int totalCards;
    public int remainingTimeToDonateInSec;
    public List<Donator> donators = [];
    public bool removed;
}
