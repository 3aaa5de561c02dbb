namespace Tornaby.Wire;

/// <summary>"UseHeroTicket": the hero the ticket unlocks.</summary>
public sealed record HeroTicketRequest(int heroId);
