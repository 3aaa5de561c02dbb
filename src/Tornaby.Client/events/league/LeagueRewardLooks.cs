using Tornaby.Client.Progression;

namespace Tornaby.Client.League;

/// <summary>
/// How the league's kinds beyond gold, gems, chests and cards look wherever a reward is shown: a skin's own picture,
/// the boosts' and the inventory tools' icons, and the title and description of each.
/// </summary>
public static class LeagueRewardLooks
{
    /// <summary>The inventory tool a league kind brings; none for another kind.</summary>
    public static ToolType? Tool(EventReward kind) => kind switch
    {
        EventReward.BattlePass => ToolType.CorvelPassTicket,
        EventReward.HeroFragment => ToolType.HeroFragment,
        EventReward.HeroTicket => ToolType.HeroTicket,
        EventReward.SkinFragment => ToolType.SkinFragment,
        EventReward.BronzeSkinTicket => ToolType.SkinTicketBronze,
        EventReward.SilverSkinTicket => ToolType.SkinTicketSilver,
        EventReward.GoldSkinTicket => ToolType.SkinTicketGold,
        EventReward.ChestKey => ToolType.ChestKey,
        EventReward.ChestsDynamite => ToolType.ChestsDynamite,
        _ => null,
    };

    /// <summary>The picture of a kind (a skin's own for a skin); none for the kinds whose views draw their own.</summary>
    public static string? Picture(EventReward kind, string? skinId = null) => kind switch
    {
        EventReward.Skin or EventReward.ExclusiveSkin => "skins/" + skinId,
        EventReward.DailyGem => "gems/daily",
        EventReward.ChestBoost => "inventory/boost-chest",
        EventReward.QuestBoost => "inventory/boost-quest",
        EventReward.HatRush => "inventory/boost-crown",
        EventReward.GoldRush => "inventory/boost-gold",
        _ => Tool(kind) is { } tool ? InventoryItems.GetToolIcon(tool) : null,
    };

    /// <summary>The title key of a kind as the shop's card names it; empty for the kinds named elsewhere.</summary>
    public static string TitleKey(EventReward kind) => kind switch
    {
        EventReward.DailyGem => "KEY_DAILY_GEMS",
        EventReward.ChestBoost => "KEY_CHEST_BOOST_INFO",
        EventReward.QuestBoost => "KEY_QUEST_POINT_BOOST",
        EventReward.HatRush => "SPECIAL_OFFER_BOOST_CROWNRUSH",
        EventReward.GoldRush => "SPECIAL_OFFER_BOOST_BATTLEGOLD",
        EventReward.ExclusiveSkin => "EXCLUSIVE_SKIN",
        _ => Tool(kind) is { } tool ? InventoryItems.GetToolNameKey(tool) : "",
    };

    /// <summary>The short description key of a kind, as the confirmation box and the info rows tell it; empty for the others.</summary>
    public static string DescriptionKey(EventReward kind) => kind switch
    {
        EventReward.DailyGem => "KEY_DAILY_GEM_INFO",
        EventReward.ChestBoost => "KEY_NORMAL_CHEST_DESCRIPTION",
        EventReward.QuestBoost => "KEY_ULTRAQUEST_INFO_SHORT",
        EventReward.HatRush => "CROWN_RUSH_DESCRIPTION_SHORT",
        EventReward.GoldRush => "GOLD_RUSH_DESCRIPTION_SHORT",
        EventReward.Skin => "KEY_SKINOFFER_INFO",
        _ => Tool(kind) is { } tool ? InventoryItems.GetToolDescriptionKey(tool) : "",
    };
}
