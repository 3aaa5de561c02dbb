namespace Tornaby.Client.Battle.Presentation;

/// <summary>Names of the battle pictures under the art folder, in the order the health bar lays them out.</summary>
public static class BattleArt
{
    public const string Folder = "battle";
    public const string ArenaFolder = "arenas";

    /// <summary>The arena drawn into the game itself; the others arrive as downloaded packs.</summary>
    public const string BuiltInArena = "arena_1";

    public const string DeathStone = Folder + "/death-stone";

    /// <summary>What a stand-in hero fires at its target.</summary>
    public const string Bullet = Folder + "/projectile-bullet";

    /// <summary>The star a fallen hero gives up, which flies to the scorer's score.</summary>
    public const string ScoreOrb = Folder + "/score-orb";

    /// <summary>The soft ink ellipse a hero stands on.</summary>
    public const string HeroShadow = Folder + "/hero-shadow";
    public const string TargetEnemy = Folder + "/target-enemy";
    public const string TargetAlly = Folder + "/target-ally";
    public const string TargetSpecial = Folder + "/target-special";
    public const string TargetDead = Folder + "/target-dead";
    public const string Missed = Folder + "/missed";
    public const string StunStar = Folder + "/stun-star";
    public const string BadgeUnknown = Folder + "/badge-unknown";

    /// <summary>Every piece above, for loaders that warm them up together.</summary>
    public static readonly IReadOnlyList<string> Pieces =
    [
        DeathStone, HeroShadow, Bullet, ScoreOrb, TargetEnemy, TargetAlly, TargetSpecial, TargetDead, Missed, StunStar, BadgeUnknown,
    ];

    /// <summary>The 48 status indicators by their slot on the health bar.</summary>
    public static readonly IReadOnlyList<string> Indicators =
    [
        "PoisonIndicator",
        "PreventDeathIndicator",
        "CoverIndicator",
        "DisableAbilityIndicator",
        "TauntIndicator",
        "DamageBoostIndicator",
        "SheildIndicator",
        "DynamiteIndicator",
        "headShotIndicator",
        "RajazIndicator",
        "RandomTargetIndicator",
        "VezodezSheildIndicator",
        "EsiZakhmiIndicator",
        "CantTargetIndicator",
        "HealOverTimeIndicator",
        "HealAfterTimeIndicator",
        "SharareKineIndicator",
        "MechanicSheildIndicator",
        "MechRobotIndicator",
        "DamageReturnIndicator",
        "ComiserSuspectIndicator",
        "ComiserCurseIndicator",
        "JasemAB1Indicator",
        "JasemKissIndicator",
        "JasemRocketIndicator",
        "BoxerMissIndicator",
        "BoxerBoostIndicator",
        "samuraiAttakIndicator",
        "SamuraiZakhmiIndicator",
        "ComiserDisableAbilityIndicator",
        "ZinatRandomTargetIndicator",
        "SaharaScorpionIndicator",
        "SaharaSpecialIndicator",
        "PinHeadTauntIndicator",
        "GamblerStackAB1Indicator",
        "GamblerStackSPIndicator",
        "BijanStackAB2Indicator",
        "BijanDisableAbilityIndicator",
        "SwatRevealAB2Indicator",
        "SwatMarkAB3Indicator",
        "kambizAB1Indicator",
        "ChenLiSpecialIndicator",
        "PirateStackAB1Indicator",
        "PirateAB2Indicator",
        "PirateAB3Indicator",
        "GypsyCurseAB2Indicator",
        "GypsyAB3Indicator",
        "GypsyAB3LinkIndicator",
    ];

    public static string Indicator(int slot) => Folder + "/indicators/" + Indicators[slot];

    /// <summary>The small mark a hidden effect's icon wears.</summary>
    public static string Mark(IndicatorMark mark) => Folder + "/indicators/Mark" + mark;

    public static string Piece(string name) => Folder + "/" + name;

    public static string Arena(string name) => ArenaFolder + "/" + name;
}
