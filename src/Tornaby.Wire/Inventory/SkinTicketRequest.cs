namespace Tornaby.Wire;

/// <summary>"UseSkinTicket": the skin the ticket unlocks, and its kind.</summary>
public sealed record SkinTicketRequest(int heroID, string skinID, string skinType = "");
