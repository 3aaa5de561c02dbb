using Tornaby.Client.Analytics;
using Tornaby.Rules;

namespace Tornaby.Client.Progression;

/// <summary>
/// The inventory's rules on the device: when it is open to the player, adding tools (gold instead when a tool
/// is full; one free place admits any number), spending them and the "new" marks.
/// </summary>
public sealed partial class Inventory
{
    public const string ForceAvailableKey = "INVENTORY_FORCE_AVAILABLE";

    private bool forceAvailable;

    /// <summary>A tool's count or "new" mark changed; the panel and the menu's button follow.</summary>
    public static event Action? OnChanged;

    /// <summary>
    /// Closed during the tutorial; open for good on this device once any tool was held; otherwise open from
    /// the experience threshold on.
    /// </summary>
    public bool IsAvailable
    {
        get
        {
            if (Constants.isTutorial)
            {
                return false;
            }

            if (forceAvailable || PlayerProfile.DevicePrefs.GetInt(ForceAvailableKey) == 1)
            {
                forceAvailable = true;
                return true;
            }

            foreach (var tool in tools.InFieldOrder())
            {
                if (tool.itemCount > 0)
                {
                    PlayerProfile.DevicePrefs.SetInt(ForceAvailableKey, 1);
                    forceAvailable = true;
                    return true;
                }
            }

            return PlayerProfile.experience >= configs.InventoryEnableXpThreshold;
        }
    }

    public List<ToolItem> GetCurrentTools() => tools.InDisplayOrder();

    public bool HasUnseenItem() => Array.Exists(tools.InFieldOrder(), tool => tool.hasUnseenItem);

    public ToolItem? GetToolItemByToolType(ToolType tool) => tools.Get(tool);

    /// <summary>One free place is enough, whatever the count.</summary>
    public bool HasCapacity(ToolType tool, int count = 1) => tools.Get(tool) is { RemainingCapacity: > 0 };

    public bool HasEnoughFragments(ToolType ticket) => ticket switch
    {
        ToolType.HeroTicket => tools.HeroFragment.itemCount >= configs.HeroTicketFragmentCount,
        ToolType.SkinTicketGold or ToolType.SkinTicketSilver or ToolType.SkinTicketBronze =>
            tools.SkinFragment.itemCount >= configs.GetTicketFragmentCount(ticket),
        _ => false,
    };

    public static bool HasAtLeastOneItem(ToolType tool) =>
        PlayerProfile.inventory is { IsAvailable: true } inventory && inventory.tools.Get(tool) is { itemCount: > 0 };

    /// <summary>Decides without changing anything: all items while a place is free (or past the limit), else gold.</summary>
    public InventoryItemAddResult TryToAddItemsToInventory(ToolType tool, int count, bool bypassLimit = false) =>
        ToolArrival.IsKept(tools.Get(tool)?.RemainingCapacity ?? 0, bypassLimit)
            ? new InventoryItemAddResult(tool, 0, count, 0)
            : new InventoryItemAddResult(tool, (int)ToolArrival.Gold(count, configs.GetGoldRate(tool)), 0, count);

    public void AddItemsToInventory(InventoryItemAddResult result)
    {
        if (tools.Get(result.toolType) is not { } item)
        {
            return;
        }

        if (result.numOfAddedItems > 0)
        {
            item.SetNewItemIndicator(true);
        }

        item.itemCount += result.numOfAddedItems;
        if (result.numOfAddedGolds != 0)
        {
            PlayerProfile.gold += result.numOfAddedGolds;
        }

        RaiseToolEvent(result.toolType);
        OnChanged?.Invoke();
        if (GetInventoryItemId(result.toolType) is { } id)
        {
            AnalyticsReporter.NewResourceEvent(FlowType.Source, "Inventory", result.numOfAddedItems, "Purchase", "EL_" + id);
            if (result.numOfAddedGolds > 0)
            {
                AnalyticsReporter.NewResourceEvent(FlowType.Source, "Gold", result.numOfAddedGolds, "Change", "EL_" + id);
            }
            else if (result.numOfAddedItems > 0 && item.RemainingCapacity == 0)
            {
                MenuAnalytics.Event("eventLeague:inventory:limitExceeded:" + id);
            }
        }
    }

    /// <summary>Takes tools away; false and no change when fewer are held. The tool's "new" mark clears.</summary>
    public bool ConsumeItemsFromInventory(ToolType tool, int count)
    {
        if (tools.Get(tool) is not { } item || item.itemCount < count)
        {
            return false;
        }

        item.itemCount -= count;
        if (tool == ToolType.CorvelPassTicket)
        {
            RaiseCorvelPassTicketChanged();
        }

        item.SetNewItemIndicator(false);
        OnChanged?.Invoke();
        if (GetInventoryItemId(tool) is { } id)
        {
            AnalyticsReporter.NewResourceEvent(FlowType.Sink, "Inventory", count, "Custom", "EL_" + id);
        }

        return true;
    }

    public static string? GetInventoryItemId(ToolType tool) => tool switch
    {
        ToolType.HeroFragment => "ticket_heroFragment",
        ToolType.HeroTicket => "ticket_hero",
        ToolType.SkinFragment => "ticket_skinFragment",
        ToolType.SkinTicketGold => "ticket_skinGold",
        ToolType.SkinTicketSilver => "ticket_skinSilver",
        ToolType.SkinTicketBronze => "ticket_skinBronze",
        ToolType.CorvelPassTicket => "inventory_battlePass",
        ToolType.ChestKey => "inventory_safeKey",
        ToolType.ChestsDynamite => "inventory_dynamite",
        _ => null,
    };

    internal static void RaiseMarksChanged() => OnChanged?.Invoke();

    private static void RaiseToolEvent(ToolType tool)
    {
        switch (tool)
        {
            case ToolType.HeroTicket:
                RaiseHeroTicketClaimed();
                break;
            case ToolType.SkinTicketGold or ToolType.SkinTicketSilver or ToolType.SkinTicketBronze:
                RaiseSkinTicketClaimed();
                break;
            case ToolType.CorvelPassTicket:
                RaiseCorvelPassTicketChanged();
                break;
            case ToolType.ChestsDynamite:
                RaiseDynamiteClaimed();
                break;
        }
    }
}
