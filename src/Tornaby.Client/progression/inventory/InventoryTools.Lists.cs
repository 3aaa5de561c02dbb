namespace Tornaby.Client.Progression;

public sealed partial class InventoryTools
{
    /// <summary>The tools in the order of their type values.</summary>
    public ToolItem[] InFieldOrder() =>
        [HeroFragment, HeroTicket, SkinFragment, SkinTicketGold, SkinTicketSilver, SkinTicketBronze, CorvelPassTicket, ChestKey, ChestsDynamite, AllCards, SelfBoost];

    /// <summary>The order the items tab lays its rows out in.</summary>
    public List<ToolItem> InDisplayOrder() =>
        [HeroTicket, HeroFragment, SkinTicketGold, SkinTicketSilver, SkinTicketBronze, SkinFragment, CorvelPassTicket, ChestKey, ChestsDynamite, AllCards, SelfBoost];

    public ToolItem? Get(ToolType tool) => tool >= ToolType.HeroFragment && tool <= ToolType.SelfBoost ? InFieldOrder()[(int)tool] : null;

    /// <summary>Reloads every tool's "new" mark from the device.</summary>
    public void UpdateUnseenNewItems()
    {
        foreach (var tool in InFieldOrder())
        {
            tool.UpdateUnseenNewItems();
        }
    }
}
