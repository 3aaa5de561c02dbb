using Tornaby.Engine.Json;

namespace Tornaby.Client.GameData;

/// <summary>The trophy road: a free track and a subscription track, each in ascending trophy order.</summary>
public sealed class TrophyRoadData
{
    public int rewardIndex;
    public List<TrophyRoadRewadItem> rewardItems = [];
    public List<TrophyRoadRewadItem> vipItems = [];

    /// <summary>Labels on the road for new modes and leagues; drawn among the rewards, never claimed.</summary>
    public List<TrophyRoadRewadItem> announcerItems = [];

    /// <summary>The road as sent; a label is an announcer whatever kind its record names.</summary>
    public static TrophyRoadData FromJson(JSONObject json)
    {
        var road = JsonRecords.Read<TrophyRoadData>(json) ?? new TrophyRoadData();
        foreach (var item in road.announcerItems)
        {
            item.itemType = TrophyRoadItemType.Announcer;
        }

        return road;
    }
}

/// <summary>One reward of the road, unlocked at a best-trophy count (negative for the tutorial's rewards).</summary>
public sealed class TrophyRoadRewadItem
{
    public TrophyRoadItemType itemType;
    public int arenaIndex;
    public int trophyIndex;
    public bool vip;
    public int amount;
    public ChestType chestType;
    public List<TrophyRoadRewardCard> cards = [];
    public UnitName heroId;

    /// <summary>What the label announces, for an announcer item.</summary>
    public AnnouncerType announcerType;

    /// <summary>The card kind of a card reward; hero for every other kind.</summary>
    public CardType GetCardType() => itemType switch
    {
        TrophyRoadItemType.Ab1Card => CardType.ab1,
        TrophyRoadItemType.Ab2Card => CardType.ab2,
        TrophyRoadItemType.Ab3Card => CardType.ab3,
        _ => CardType.hero,
    };
}

/// <summary>One candidate of a card choice; a random one is drawn when claimed.</summary>
public sealed class TrophyRoadRewardCard
{
    public UnitName heroId;
    public bool isRandom;
}
