namespace Tornaby.Server.Profile;

/// <summary>
/// The chest being opened, until the client says it is done: every card dealt, how many of them the player
/// has been paid (the picks, then one per extra pick bought) and the answer sent, kept to be sent again to a
/// client that asks for the same chest again.
/// </summary>
public sealed record ChestOpening(int Group, int Slot, int Type, List<DealtCard> Cards, int Paid, int Picks, int Bought, int CostMultiplier, string Answer);
