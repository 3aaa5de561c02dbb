/*
 * Adds the ticket and chest requests to the event names, with HeroTicketRequest and
 * SkinTicketRequest as payloads of the two that use a ticket.
 */
namespace Tornaby.Wire;

public static partial class Events
{
    public const string ForgeHeroTicket = "ForgeHeroTicket";
    public const string ForgeGoldSkinTicket = "ForgeGoldSkinTicket";
    public const string ForgeSilverSkinTicket = "ForgeSilverSkinTicket";
    public const string ForgeBronzeSkinTicket = "ForgeBronzeSkinTicket";
    public const string UseHeroTicket = "UseHeroTicket";
    public const string UseSkinTicket = "UseSkinTicket";
    /// <summary>
    /// All lower case on the wire, unlike the ticket names.
    /// </summary>
    public const string UnlockAllChestsWithDynamite = "unlockallchestswithdynamite";
}
