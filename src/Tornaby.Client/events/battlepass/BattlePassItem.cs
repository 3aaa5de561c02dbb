using Tornaby.Client.GameData;

namespace Tornaby.Client.Models;

/// <summary>One step of the battle pass: what its free track and its pass track give.</summary>
public sealed class BattlePassItem
{
    public int index;
    public BattlePassReward normalReward = new();
    public BattlePassReward battlePassReward = new();
}

/// <summary>One track's reward of a battle-pass step.</summary>
public sealed class BattlePassReward
{
    public TrophyRoadItemType itemType;
    public int amount;
}
