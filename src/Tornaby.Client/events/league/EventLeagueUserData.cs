using Tornaby.Engine;

namespace Tornaby.Client.Models;

/// <summary>The player's state in the event league: points, currency, shop claims, bought boosts and the clock.</summary>
public sealed class EventLeagueUserData
{
    public string? eventLeagueId;
    public int point;
    public int currency;
    public int playedMatches;
    public int enterArenaIndex;
    public bool isPremiumRewardSectionUnlocked;
    public bool isLeaderboardLocked;
    public int leaderboardPrestigeCount;
    public List<CollectedShopItem>? collectedShopItems;
    public int winStreak;
    public List<int>? dailyCollectedCurrency;
    public List<EventLeagueBoostBuyData>? gainMultiplierBoostList;
    public List<EventLeagueBoostBuyData>? gainPlusBoostList;
    public List<EventLeagueBoostBuyData>? increaseCapacityBoostList;
    public int elapsedTime;
    public int remainingTime;
    public int lastChanceRemainingTime;
    public int remainingAnnounceTime;
    public DateTimeOffset receivedTime;
    public int? finalRank;
    public bool? receivedLeaderboardReward;

    /// <summary>The event has started: its elapsed time, counted on from receipt, is above 0.</summary>
    public bool IsActive => elapsedTime + SinceReceipt > 0;

    /// <summary>Seconds until the event ends, counted from receipt.</summary>
    public double RemainingTime => remainingTime - SinceReceipt;

    /// <summary>The event has ended and its last chance still runs.</summary>
    public bool IsLastChance => RemainingTime <= 0 && lastChanceRemainingTime - SinceReceipt > 0;

    private double SinceReceipt => (Clock.UtcNow - receivedTime).TotalSeconds;

    public static EventLeagueUserData? FromJson(JSONObject? json)
    {
        var data = JsonRecords.Read<EventLeagueUserData>(json);
        if (data is not null)
        {
            data.receivedTime = Clock.UtcNow;
        }

        return data;
    }

    /// <summary>A shop item already claimed, and the hero picked for a random card item.</summary>
    public sealed class CollectedShopItem
    {
        public int index;
        public bool isPremium;
        public GameData.UnitName? heroId;
    }
}
