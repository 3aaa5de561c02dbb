namespace Tornaby.Client.Progression;

/// <summary>Inventory tools; the values are also the order of the tool records.</summary>
public enum ToolType
{
    HeroFragment = 0,
    HeroTicket = 1,
    SkinFragment = 2,
    SkinTicketGold = 3,
    SkinTicketSilver = 4,
    SkinTicketBronze = 5,
    CorvelPassTicket = 6,
    ChestKey = 7,
    ChestsDynamite = 8,
    AllCards = 9,
    SelfBoost = 10,
}
