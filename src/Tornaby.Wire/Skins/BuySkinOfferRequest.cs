namespace Tornaby.Wire;

/// <summary>"buySkinOffer": the skin offer bought, by the id the shop document gave it.</summary>
public sealed record BuySkinOfferRequest(string offerID);
