namespace Tornaby.Client.Battle.Presentation;

/// <summary>Names of the battle pictures under the art folder, in the order the health bar lays them out.</summary>
public static class BattleArt
{
    public const string Folder = "battle";
    public const string ArenaFolder = "arenas";

    /// <summary>The arena drawn into the game itself; the others arrive as downloaded packs.</summary>
    public const string BuiltInArena = "arena_1";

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

    public static string Piece(string name) => Folder + "/" + name;

    public static string Arena(string name) => ArenaFolder + "/" + name;
}
