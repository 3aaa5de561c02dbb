using Tornaby.Client.GameData;
using Tornaby.Engine.Json;

namespace Tornaby.Client.League;

/// <summary>
/// The running event league as the game data describes it: its id and kind, its rule, shop, prizes, boosts,
/// daily caps and look. The members after <see cref="rewardPriority"/> are derived by the first read of
/// <see cref="RewardTypes"/>, never taken from the document.
/// </summary>
public sealed partial class EventLeagueConfig
{
    public string eventLeagueId = "";
    public EventLeagueType? eventLeagueType;
    public CompetitiveEventLeagueConfig? competitiveConfig;
    public int exclusiveRewardUnlockGemCost;
    public bool preventEqualRanks;
    public EventLeagueAdditionalRule? addtionalRule;
    public EventLeagueChestPrices? chestsPrices;
    public EventLeagueShop? eventShopItems;
    public List<EventLeagueTopPlayerPrize>? topPlayerPrizes;
    public List<List<int>>? currencyDailyCap;
    public EventLeagueCustomizationSettings? customizationSettings;
    public List<EventLeagueBoostData>? gainMultiplierBoosts;
    public List<EventLeagueBoostData>? gainPlusBoosts;
    public List<EventLeagueBoostData>? increaseCapacityBoosts;
    public List<BuyableBoostForTheDay>? buyableBoosts;
    public int increaseCapacityBoostLockThreshold;
    public List<EventReward>? rewardPriority;
    public List<string>? exclusiveSkinIds;
    public List<ChestType>? chestList;
    public List<int>? customItemIdList;
    public List<UnitName>? newHeroes;
    public Dictionary<EventReward, UnitName>? firstAbilityCard;
    public string? firstSkinId;

    /// <summary>A league whose leaderboard is entered for a price, with its settings present.</summary>
    public bool IsCompetitive => eventLeagueType == EventLeagueType.Competitive && competitiveConfig is not null;

    /// <summary>What the league's own texts append to their keys; "" without one.</summary>
    public string KeyPostFix => customizationSettings?.keyPostFix ?? "";

    /// <summary>The league of a document; none for no document or one without an id.</summary>
    public static EventLeagueConfig? FromJson(JSONObject? json) =>
        json is { IsObject: true } && JsonRecords.Read<EventLeagueConfig>(json) is { eventLeagueId.Length: > 0 } config ? config : null;

    /// <summary>The league of a document's text; none for no text or an empty one.</summary>
    public static EventLeagueConfig? FromJson(string? str) => string.IsNullOrEmpty(str) ? null : FromJson(JSONObject.Parse(str));

    /// <summary>A shop item by its list and index; none past the list.</summary>
    public EventLeagueRewardModel? ShopItem(int index, bool isPremium)
    {
        var items = isPremium ? eventShopItems?.premiumItems : eventShopItems?.normalItems;
        return items is not null && index >= 0 && index < items.Count ? items[index] : null;
    }

    /// <summary>The last rank that still wins a prize: the end of the last prize band; 0 without bands.</summary>
    public int GetLastRankThayCanGetReward() => topPlayerPrizes is [.., var last] ? last.endRank : 0;

    /// <summary>The index of the first prize band that holds <paramref name="rank"/>; the number of bands when none does.</summary>
    public int RewardBandIndex(int rank)
    {
        var bands = topPlayerPrizes ?? [];
        for (var i = 0; i < bands.Count; i++)
        {
            if (bands[i].startRank <= rank && rank <= bands[i].endRank)
            {
                return i;
            }
        }

        return bands.Count;
    }
}
