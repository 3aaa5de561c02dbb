using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.League;

/// <summary>
/// The player's state in the event league: points, currency, shop claims, bought boosts and the clock. The
/// clock's members are seconds at receipt; the properties count them on from the local receipt time.
/// </summary>
public sealed partial class EventLeagueUserData
{
    public const int Day = 86_400;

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

    public int ElapsedTime => elapsedTime + SinceReceipt;

    public int RemainingTime => remainingTime - SinceReceipt;

    public int LastChanceRemainingTime => lastChanceRemainingTime - SinceReceipt;

    public int RemainingAnnounceTime => remainingAnnounceTime - SinceReceipt;

    /// <summary>The event day: whole days since the start, 0 before it.</summary>
    public int currentDayIndex => ElapsedTime / Day;

    /// <summary>Seconds until the next event day, when the boost offers change.</summary>
    public int BoostsBuyRemainingTime => Day - (ElapsedTime % Day);

    /// <summary>The event has started: it stays so through the last chance and after the end.</summary>
    public bool IsActive => ElapsedTime > 0;

    public bool IsActiveAndInTime => ElapsedTime > 0 && RemainingTime > 0;

    public bool IsLastChance => RemainingTime <= 0 && LastChanceRemainingTime > 0;

    /// <summary>The event and its last chance are over.</summary>
    public bool IsOver => LastChanceRemainingTime <= 0;

    /// <summary>The final prize was paid.</summary>
    public bool Claimed => receivedLeaderboardReward == true;

    private int SinceReceipt => SecondsSince(receivedTime);

    /// <summary>Whole seconds since a local moment, halves to even.</summary>
    public static int SecondsSince(DateTimeOffset moment) => (int)Math.Round((Clock.UtcNow - moment).TotalSeconds, MidpointRounding.ToEven);

    public static EventLeagueUserData? FromJson(JSONObject? json)
    {
        var data = JsonRecords.Read<EventLeagueUserData>(json);
        if (data is not null)
        {
            var now = Clock.UtcNow;
            data.receivedTime = now;
            foreach (var boost in (data.gainMultiplierBoostList ?? []).Concat(data.gainPlusBoostList ?? []).Concat(data.increaseCapacityBoostList ?? []))
            {
                boost.receivedTime = now;
            }
        }

        return data;
    }

    /// <summary>Whether shop item <paramref name="index"/> of its list was claimed, and the hero picked for it.</summary>
    public bool IsItemCollected(int index, bool isPremium, out GameData.UnitName? heroId)
    {
        foreach (var item in collectedShopItems ?? [])
        {
            if (item.index == index && item.isPremium == isPremium)
            {
                heroId = item.heroId;
                return true;
            }
        }

        heroId = null;
        return false;
    }

    /// <summary>A shop item already claimed, and the hero picked for a random card item.</summary>
    public sealed class CollectedShopItem
    {
        public int index;
        public bool isPremium;
        public GameData.UnitName? heroId;
    }
}
