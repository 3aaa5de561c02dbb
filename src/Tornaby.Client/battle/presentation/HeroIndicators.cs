using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Battle.Presentation;

/// <summary>Which health-bar indicator an effect kind lights, and whether this device may see it.</summary>
public static class HeroIndicators
{
    private static readonly Dictionary<AEnum, string> Names = new()
    {
        [AEnum.AE_PreventDeath] = "PreventDeathIndicator",
        [AEnum.AE_Cover] = "CoverIndicator",
        [AEnum.AE_DisableAbility] = "DisableAbilityIndicator",
        [AEnum.AE_Taunt] = "TauntIndicator",
        [AEnum.AE_DamageBoost] = "DamageBoostIndicator",
        [AEnum.AE_Poison] = "PoisonIndicator",
        [AEnum.AE_Sheild] = "SheildIndicator",
        [AEnum.AE_Dynamite] = "DynamiteIndicator",
        [AEnum.AE_Rajaz] = "RajazIndicator",
        [AEnum.AE_RandomTarget] = "RandomTargetIndicator",
        [AEnum.AE_VezodezSheild] = "VezodezSheildIndicator",
        [AEnum.AE_EsiZakhmi] = "EsiZakhmiIndicator",
        [AEnum.AE_CantTarget] = "CantTargetIndicator",
        [AEnum.AE_HealOverTime] = "HealOverTimeIndicator",
        [AEnum.AE_HealAfterTime] = "HealAfterTimeIndicator",
        [AEnum.AE_SharareKine] = "SharareKineIndicator",
        [AEnum.AE_MechanicShield] = "MechanicSheildIndicator",
        [AEnum.AE_MechRobot] = "MechRobotIndicator",
        [AEnum.AE_DamageReturn] = "DamageReturnIndicator",
        [AEnum.AE_ComiserSuspect] = "ComiserSuspectIndicator",
        [AEnum.AE_ComiserCurse] = "ComiserCurseIndicator",
        [AEnum.AE_JasemAB1] = "JasemAB1Indicator",
        [AEnum.AE_JasemKiss] = "JasemKissIndicator",
        [AEnum.AE_JasemRocket] = "JasemRocketIndicator",
        [AEnum.AE_BoxerMiss] = "BoxerMissIndicator",
        [AEnum.AE_BoxerBoost] = "BoxerBoostIndicator",
        [AEnum.AE_SamuraiZakhmi] = "SamuraiZakhmiIndicator",
        [AEnum.AE_ComiserDisableAbility] = "ComiserDisableAbilityIndicator",
        [AEnum.AE_SaharaScorpion] = "SaharaScorpionIndicator",
        [AEnum.AE_SaharaSpecial] = "SaharaSpecialIndicator",
        [AEnum.AE_PinHeadTaunt] = "PinHeadTauntIndicator",
        [AEnum.AE_GamblerStackAB1] = "GamblerStackAB1Indicator",
        [AEnum.AE_GamblerStackSP] = "GamblerStackSPIndicator",
        [AEnum.AE_BijanStackAB2] = "BijanStackAB2Indicator",
        [AEnum.AE_BijanDisableAbility] = "BijanDisableAbilityIndicator",
        [AEnum.AE_SwatRevealAB2] = "SwatRevealAB2Indicator",
        [AEnum.AE_SwatMarkAB3] = "SwatMarkAB3Indicator",
        [AEnum.AE_ChenLiSpecial] = "ChenLiSpecialIndicator",
        [AEnum.AE_PirateStackAB1] = "PirateStackAB1Indicator",
        [AEnum.AE_PirateAB2] = "PirateAB2Indicator",
        [AEnum.AE_PirateAB3] = "PirateAB3Indicator",
        [AEnum.AE_GypsyCurseAB2] = "GypsyCurseAB2Indicator",
        [AEnum.AE_GypsyAB3] = "GypsyAB3Indicator",
    };

    /// <summary>The slot on the health bar's indicator row; −1 for a kind without one (the totem stands by itself).</summary>
    public static int Slot(AEnum kind) => Names.TryGetValue(kind, out var name) ? IndexOf(name) : -1;

    // Kinds whose icon carries a number: turns left (or held, for Sahara's hiding), or the stack. Other icons
    // only show or hide.
    private static readonly AEnum[] TurnCounts = [AEnum.AE_EsiZakhmi, AEnum.AE_Poison, AEnum.AE_HealOverTime, AEnum.AE_SaharaSpecial];

    private static readonly AEnum[] StackCounts =
    [
        AEnum.AE_BoxerBoost, AEnum.AE_BoxerMiss, AEnum.AE_GamblerStackAB1, AEnum.AE_GamblerStackSP, AEnum.AE_PinHeadTaunt,
        AEnum.AE_PirateStackAB1, AEnum.AE_SaharaScorpion, AEnum.AE_SharareKine, AEnum.AE_GypsyCurseAB2,
    ];

    /// <summary>The slot of Zinat's own random-target icon, and of the icon on the far end of a Gypsy link.</summary>
    public static int ZinatRandomTargetSlot { get; } = IndexOf("ZinatRandomTargetIndicator");

    public static int GypsyLinkSlot { get; } = IndexOf("GypsyAB3LinkIndicator");

    /// <summary>
    /// Whether the effect shows on this device. A cover and a hidden shield show only to the bearer's side until
    /// revealed; kisses, curses and rockets show to both sides, the side that may not know wearing the unknown mark.
    /// </summary>
    public static bool Visible(Actor bearer, AbilityEffect effect, bool replay) => effect switch
    {
        AE_Cover cover => replay || cover.IsRevealed(),
        AE_Sheild shield => replay || shield.IsRevealed(),
        _ => true,
    };

    /// <summary>
    /// The mark of a hidden or bluff effect's icon: real or bluff to whoever may know it (the side that placed it,
    /// everyone once revealed, a replay), unknown to the other side. Jasem's bomb shows its truth to all.
    /// </summary>
    public static IndicatorMark Mark(Actor bearer, AbilityEffect effect, bool replay)
    {
        bool knows;
        bool real;
        switch (effect)
        {
            case AE_JasemAB1 bomb:
                return bomb.IsReal() ? IndicatorMark.Real : IndicatorMark.Fake;
            case AE_JasemKiss kiss:
                (knows, real) = (replay || kiss.IsRevealed() || bearer.isMine, kiss.IsReal());
                break;
            case AE_ComiserCurse curse:
                (knows, real) = (replay || curse.IsRevealed() || !bearer.isMine, curse.IsReal());
                break;
            case AE_JasemRocket rocket:
                (knows, real) = (replay || rocket.IsRevealed() || !bearer.isMine, rocket.IsReal());
                break;
            default:
                return IndicatorMark.None;
        }

        return !knows ? IndicatorMark.Unknown : real ? IndicatorMark.Real : IndicatorMark.Fake;
    }

    /// <summary>The number beside the icon: turns for the timed kinds, the stack for the stacking ones, else none.</summary>
    public static int Count(AbilityEffect effect) => effect switch
    {
        _ when Array.IndexOf(TurnCounts, effect.Kind) >= 0 => effect.effectTimeLeft,
        IStackEffect stacked when Array.IndexOf(StackCounts, effect.Kind) >= 0 => stacked.Stack,
        AE_GamblerStackSP joker => joker.GetStack(),
        AE_PinHeadTaunt stance => stance.GetStack(),
        AE_GypsyCurseAB2 counter => counter.GetStack(),
        _ => 0,
    };

    private static int IndexOf(string name)
    {
        for (var i = 0; i < BattleArt.Indicators.Count; i++)
        {
            if (BattleArt.Indicators[i] == name)
            {
                return i;
            }
        }

        return -1;
    }
}
