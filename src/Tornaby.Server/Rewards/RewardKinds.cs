namespace Tornaby.Server.Rewards;

/// <summary>The kinds of reward entry the client knows by number.</summary>
public static class RewardKinds
{
    public const int Gem = 0;
    public const int Gold = 1;
    public const int Chest = 2;
    public const int HeroCardAndSkin = 4;
    public const int DailyGem = 8;
    public const int QuestPointBoost = 9;

    /// <summary>The timed boosts a document may start besides the quest boost.</summary>
    public const int BattleGoldBoost = 3;
    public const int NormalChestBoost = 5;
    public const int CrownRushBoost = 7;

    /// <summary>The inventory's tools, in the inventory's order from the hero fragment on.</summary>
    public const int FirstTool = 10;
    public const int LastTool = 20;

    /// <summary>The chest group of a reward's chest, as the client opens it.</summary>
    public const int RewardGroup = 5;

    /// <summary>Why a document was granted, as the client picks its title.</summary>
    public const int ReferralReason = 0;
    public const int CustomReason = 4;
    public const int BoostEventReason = 10;
}
