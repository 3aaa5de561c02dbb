namespace Tornaby.Server.EventLeague;

/// <summary>The league's reward kinds by their number on the wire, those the server delivers.</summary>
public static class EventRewards
{
    public const int Gold = 0;
    public const int Gem = 1;
    public const int Chest = 3;
    public const int HeroCard = 4;
    public const int Ab1Card = 5;
    public const int Ab3Card = 7;
    public const int NewHero = 8;
    public const int Skin = 9;
    public const int ExclusiveSkin = 10;
    public const int DailyGem = 2;
    public const int QuestBoost = 12;

    /// <summary>The chest boost, the crown rush and the battle-gold rush.</summary>
    public const int ChestBoost = 11;
    public const int HatRush = 13;
    public const int GoldRush = 14;

    /// <summary>The inventory's kinds, from the pass ticket to the dynamite, in the league's order.</summary>
    public const int BattlePass = 15;
    public const int ChestsDynamite = 23;

    // The reward document's kind of each inventory kind, the pass ticket first.
    private static readonly int[] ToolKinds = [16, 10, 11, 12, 15, 14, 13, 17, 18];

    /// <summary>The reward document's kind of a league kind it carries; none for another.</summary>
    public static int? RewardKind(int kind) => kind switch
    {
        DailyGem => Rewards.RewardKinds.DailyGem,
        QuestBoost => Rewards.RewardKinds.QuestPointBoost,
        ChestBoost => Rewards.RewardKinds.NormalChestBoost,
        HatRush => Rewards.RewardKinds.CrownRushBoost,
        GoldRush => Rewards.RewardKinds.BattleGoldBoost,
        >= BattlePass and <= ChestsDynamite => ToolKinds[kind - BattlePass],
        _ => null,
    };
}
