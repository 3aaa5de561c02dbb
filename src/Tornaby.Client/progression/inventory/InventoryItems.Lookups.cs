using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Progression;
using Tornaby.Client.Progression.Rewards;
using Tornaby.Engine.Core;

namespace Tornaby.Client;

/// <summary>What ties a tool to its reward kind, its texts and its icon; every screen that shows a tool asks here.</summary>
public sealed partial class InventoryItems
{
    private static readonly string[] NameKeys =
    [
        "KEY_HERO_FRAGMENT", "KEY_HERO_TICKET", "KEY_SKIN_FRAGMENT", "KEY_SKIN_TICKET_GOLDEN", "KEY_SKIN_TICKET_SILVER",
        "KEY_SKIN_TICKET_BRONZE", "KEY_CORVELPASS_TICKET", "KEY_SAFE_KEY", "KEY_DYNAMITE",
    ];

    private static readonly string[] InfoKeys =
    [
        "KEY_HERO_FRAGMENT_INFO", "KEY_HERO_TICKET_INFO", "KEY_SKIN_FRAGMENT_INFO", "KEY_SKIN_TICKET_GOLDEN_INFO",
        "KEY_SKIN_TICKET_SILVER_INFO", "KEY_SKIN_TICKET_BRONZE_INFO", "KEY_CORVELPASS_TICKET_INFO", "KEY_SAFE_KEY_INFO", "KEY_DYNAMITE_INFO",
    ];

    private static readonly string[] Icons =
    [
        "hero-fragment", "hero-ticket", "skin-fragment", "skin-ticket-gold", "skin-ticket-silver", "skin-ticket-bronze",
        "pass-ticket", "chest-key", "dynamite", "all-cards", "self-boost",
    ];

    public static ToolType? GetToolTypeByRewardType(RewardType reward) =>
        (int)reward is >= 10 and <= 20 ? (ToolType)((int)reward - 10) : null;

    public static ToolType? TicketForSkinType(string? skinType) => skinType switch
    {
        "A" => ToolType.SkinTicketBronze,
        "B" => ToolType.SkinTicketSilver,
        "C" => ToolType.SkinTicketGold,
        _ => null,
    };

    /// <summary>The player's ticket that unlocks a skin of this grade; none for grade "X" or no inventory.</summary>
    public static ToolItem? GetSkinTicketBySkinInfo(SkinInfo? skin) =>
        TicketForSkinType(skin?.skinType) is { } ticket ? PlayerProfile.inventory?.tools.Get(ticket) : null;

    public static string GetToolNameKey(ToolType tool) => tool switch
    {
        ToolType.AllCards or ToolType.SelfBoost => "KEY_UNKNOWN_ITEM",
        >= ToolType.HeroFragment and < ToolType.AllCards => NameKeys[(int)tool],
        _ => "",
    };

    /// <summary>The key of a count of the tool, "{0} …" with the count in its placeholder.</summary>
    public static string GetToolAmountTextKey(ToolType tool) => tool switch
    {
        ToolType.AllCards or ToolType.SelfBoost => "KEY_UNKNOWN_ITEM",
        >= ToolType.HeroFragment and < ToolType.AllCards => NameKeys[(int)tool] + "_COUNT",
        _ => "",
    };

    public static string GetToolLongDescriptionKey(ToolType tool) => tool switch
    {
        ToolType.AllCards or ToolType.SelfBoost => "KEY_COMINGSOON_ITEMINFO",
        >= ToolType.HeroFragment and < ToolType.AllCards => InfoKeys[(int)tool],
        _ => "",
    };

    public static string GetToolDescriptionKey(ToolType tool) => tool switch
    {
        ToolType.AllCards or ToolType.SelfBoost => "KEY_COMINGSOON_ITEMINFO",
        >= ToolType.HeroFragment and < ToolType.AllCards => InfoKeys[(int)tool] + "_SHORT",
        _ => "",
    };

    /// <summary>The tool's picture in the art folder; none, with a log line, for a value that is no tool.</summary>
    public static string? GetToolIcon(ToolType tool)
    {
        if (tool is < ToolType.HeroFragment or > ToolType.SelfBoost)
        {
            Log.Error($"[GetToolIcon]: {(int)tool} not handled");
            return null;
        }

        return "inventory/" + Icons[(int)tool];
    }

    public static string? GetToolIcon(RewardType reward) => GetToolTypeByRewardType(reward) is { } tool ? GetToolIcon(tool) : null;

    public static string GetToolNameKey(RewardType reward) => GetToolTypeByRewardType(reward) is { } tool ? GetToolNameKey(tool) : "";

    public static string GetToolAmountTextKey(RewardType reward) => GetToolTypeByRewardType(reward) is { } tool ? GetToolAmountTextKey(tool) : "";

    /// <summary>The side of the square the icon is drawn in: the fragments a little smaller.</summary>
    public static float GetToolSize(ToolType tool) => tool is ToolType.HeroFragment or ToolType.SkinFragment ? 150 : 160;

    public static string GetNotEnoughItemsText(ToolType tool) => tool switch
    {
        ToolType.HeroFragment => Texts.Get("KEY_INVENTORY_NOTENOUGHFRAGMENTS_HERO"),
        ToolType.SkinFragment => Texts.Get("KEY_INVENTORY_NOTENOUGHFRAGMENTS_SKIN"),
        _ => Texts.Format("KEY_NOSPECIALITEM_AVAILABLE", Texts.Get(GetToolNameKey(tool))),
    };
}
