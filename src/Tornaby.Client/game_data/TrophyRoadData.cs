using Tornaby.Engine;

namespace Tornaby.Client.GameData;

/// <summary>The trophy road: a free track and a subscription track, each in ascending trophy order.</summary>
public sealed class TrophyRoadData
{
    public int rewardIndex;
    public List<TrophyRoadRewadItem> rewardItems = [];
    public List<TrophyRoadRewadItem> vipItems = [];

    /// <summary>Labels on the road, kept as sent for the road screen.</summary>
    public JSONObject? announcerItems;

    public static TrophyRoadData FromJson(JSONObject json) => JsonRecords.Read<TrophyRoadData>(json) ?? new TrophyRoadData();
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
