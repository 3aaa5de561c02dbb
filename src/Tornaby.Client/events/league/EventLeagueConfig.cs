using Tornaby.Engine;

namespace Tornaby.Client.Models;

/// <summary>The running event league as the game data describes it: its id and kind, its shop and prices, its daily caps.</summary>
public sealed class EventLeagueConfig
{
    public string eventLeagueId = "";
    public EventLeagueType? eventLeagueType;
    public JSONObject? competitiveConfig;
    public int exclusiveRewardUnlockGemCost;
    public EventLeagueChestPrices? chestsPrices;
    public EventLeagueShop? eventShopItems;
    public List<List<int>>? currencyDailyCap;

    /// <summary>A league whose leaderboard is entered for a price, with its settings present.</summary>
    public bool IsCompetitive => eventLeagueType == EventLeagueType.Competitive && competitiveConfig is { IsNull: false };

    /// <summary>The league of a document; none for no document or one without an id.</summary>
    public static EventLeagueConfig? FromJson(JSONObject? json) =>
        json is { IsObject: true } && JsonRecords.Read<EventLeagueConfig>(json) is { eventLeagueId.Length: > 0 } config ? config : null;

    /// <summary>A shop item by its list and index; none past the list.</summary>
    public EventLeagueRewardModel? ShopItem(int index, bool isPremium)
    {
        var items = isPremium ? eventShopItems?.premiumItems : eventShopItems?.normalItems;
        return items is not null && index >= 0 && index < items.Count ? items[index] : null;
    }
}
