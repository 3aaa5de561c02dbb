/*
 * Keeps each tool in a named field; Get finds one by using its ToolType value as the index into
 * InFieldOrder, so that list and the enum must stay in step.
 */
namespace Tornaby.Client.Progression;

/// <summary>Exactly one record per tool.</summary>
public sealed partial class InventoryTools
{
    public ToolItem HeroFragment = new();
    public ToolItem HeroTicket = new();
    public ToolItem SkinFragment = new();
    public ToolItem SkinTicketGold = new();
    public ToolItem SkinTicketSilver = new();
    public ToolItem SkinTicketBronze = new();
    public ToolItem CorvelPassTicket = new();
    public ToolItem ChestKey = new();
    public ToolItem ChestsDynamite = new();
    public ToolItem AllCards = new();
    public ToolItem SelfBoost = new();
}
