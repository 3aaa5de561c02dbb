namespace Tornaby.Wire.Inventory;

/// <summary>"UseSkinTicket": the skin the ticket unlocks, and its kind.</summary>
public sealed record SkinTicketRequest(int heroID, string skinID, string skinType = "");
