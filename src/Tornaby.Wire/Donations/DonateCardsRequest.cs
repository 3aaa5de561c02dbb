namespace Tornaby.Wire;

/// <summary>"donateCards": how many cards, to which request message, of which player.</summary>
public sealed record DonateCardsRequest(int count, string msgID, string donateeHid);
