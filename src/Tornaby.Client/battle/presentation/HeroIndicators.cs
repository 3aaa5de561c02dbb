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

    /// <summary>
    /// Whether the effect shows on this device: a cover and a hidden shield only in replays and once revealed;
    /// every other mark shows, the bluffing ones with <see cref="Truth"/> telling what this device may know.
    /// </summary>
    public static bool Visible(Actor bearer, AbilityEffect effect, bool replay) => effect switch
    {
        AE_Cover cover => replay || cover.IsRevealed(),
        AE_Sheild shield => replay || shield.IsRevealed(),
        _ => true,
    };

    /// <summary>
    /// The badge on a bluffing mark's indicator: real or fake where the truth is known (a revealed mark, a
    /// replay, a curse or rocket on its maker's device, a kiss on its bearer's), unknown elsewhere; none for
    /// the other kinds.
    /// </summary>
    public static IndicatorTruth Truth(Actor bearer, AbilityEffect effect, bool replay)
    {
        var (real, told) = effect switch
        {
            AE_ComiserCurse curse => (curse.IsReal(), curse.IsRevealed() || !bearer.isMine),
            AE_JasemKiss kiss => (kiss.IsReal(), kiss.IsRevealed() || bearer.isMine),
            AE_JasemRocket rocket => (rocket.IsReal(), rocket.IsRevealed() || !bearer.isMine),
            _ => (true, true),
        };

        if (effect is not (AE_ComiserCurse or AE_JasemKiss or AE_JasemRocket))
        {
            return IndicatorTruth.None;
        }

        return !(told || replay) ? IndicatorTruth.Unknown : real ? IndicatorTruth.Real : IndicatorTruth.Fake;
    }

    /// <summary>The badge picture of a truth; none for <see cref="IndicatorTruth.None"/>.</summary>
    public static string? Badge(IndicatorTruth truth) => truth switch
    {
        IndicatorTruth.Real => BattleArt.BadgeReal,
        IndicatorTruth.Fake => BattleArt.BadgeFake,
        IndicatorTruth.Unknown => BattleArt.BadgeUnknown,
        _ => null,
    };

    /// <summary>The count beside the icon: the stack of a stacking kind, else the turns left.</summary>
    public static int Count(AbilityEffect effect) => effect is IStackEffect stacked ? stacked.Stack : effect.effectTimeLeft;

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
