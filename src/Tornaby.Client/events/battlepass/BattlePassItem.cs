using Tornaby.Client.GameData;
using Tornaby.Client.Progression;

namespace Tornaby.Client;

/// <summary>One step of the battle pass: what its free track and its pass track give.</summary>
public sealed class BattlePassItem
{
    public int index;
    public string name = "";
    public BattlePassReward normalReward = new();
    public BattlePassReward battlePassReward = new();

    public BattlePassReward Reward(bool isNormalReward) => isNormalReward ? normalReward : battlePassReward;
}

/// <summary>One track's reward of a battle-pass step.</summary>
public sealed class BattlePassReward
{
    public TrophyRoadItemType itemType;
    public bool isGrandReward;
    public int amount;
    public ChestType chestType;
    public List<TrophyRoadRewardCard> cards = [];
    public UnitName heroId;
    public string? skinId;
    public int? skinCardAmount;
    public List<ChestType>? chestList;
    public ToolType toolType;
    public int duration;
    public int coefficient;

    /// <summary>The card kind of an ability-card reward; ab3 for every other kind.</summary>
    public CardType GetCardType() => itemType switch
    {
        TrophyRoadItemType.Ab1Card => CardType.ab1,
        TrophyRoadItemType.Ab2Card => CardType.ab2,
        _ => CardType.ab3,
    };

    public bool IsABoost => itemType is TrophyRoadItemType.ChestBoost or TrophyRoadItemType.CrownRush or TrophyRoadItemType.BattleGold or TrophyRoadItemType.QuestPointBoost;

    public bool IsRare => itemType == TrophyRoadItemType.InventoryItem;

    public bool IsCards => itemType is TrophyRoadItemType.Ab1Card or TrophyRoadItemType.Ab2Card or TrophyRoadItemType.Ab3Card;

    /// <summary>The reward in the road's shape, which the card choice takes.</summary>
    public TrophyRoadRewadItem AsRoadItem(int index) => new()
    {
        itemType = itemType,
        trophyIndex = index,
        amount = amount,
        chestType = chestType,
        cards = cards,
        heroId = heroId,
    };
}
