using Tornaby.Client.Analytics;
using Tornaby.Client.GameData.Profile;
using Tornaby.Wire;

namespace Tornaby.Client.Progression;

public sealed partial class Inventory
{
    /// <summary>
    /// Turns fragments into one ticket when enough are held and the ticket has a free place, and tells the
    /// server. The ticket's "new" mark comes at the end of the forge animation, not here.
    /// </summary>
    public bool ForgeATicket(ToolType ticket)
    {
        if (!HasEnoughFragments(ticket) || !HasCapacity(ticket))
        {
            return false;
        }

        var fragments = ticket == ToolType.HeroTicket ? tools.HeroFragment : tools.SkinFragment;
        var cost = configs.GetTicketFragmentCount(ticket);
        fragments.itemCount -= cost;
        tools.Get(ticket)!.itemCount += 1;
        ProfileActions.Emit(ForgeEvent(ticket));
        if (ticket == ToolType.HeroTicket)
        {
            RaiseHeroTicketClaimed();
        }
        else
        {
            RaiseSkinTicketClaimed();
        }

        AnalyticsReporter.NewResourceEvent(FlowType.Source, "Inventory", 1, "Change", "EL_" + GetInventoryItemId(ticket));
        AnalyticsReporter.NewResourceEvent(FlowType.Sink, "Inventory", cost, "Change", "EL_" + GetInventoryItemId(fragments.toolType));
        OnChanged?.Invoke();
        return true;
    }

    public static string ForgeEvent(ToolType ticket) => ticket switch
    {
        ToolType.HeroTicket => Events.ForgeHeroTicket,
        ToolType.SkinTicketGold => Events.ForgeGoldSkinTicket,
        ToolType.SkinTicketSilver => Events.ForgeSilverSkinTicket,
        _ => Events.ForgeBronzeSkinTicket,
    };
}
