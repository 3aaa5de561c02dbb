/*
 * Builds the sample effects that the cross-device, spending and turn tests share. All feeds the
 * kinds to a theory as its rows, and the test passes each one to Make with heroes from its own
 * arena. The results are plain objects, held by nobody until the test calls AttachToTarget, and a
 * new one is built on each call, so changing one in a test leaves the others alone.
 */
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Tests.Heroes;

/// <summary>One effect of every kind, with odd numbers in each field so a lost or swapped field shows.</summary>
internal static class EffectKinds
{
    /// <summary>
    /// Rows come from the enum itself, so a newly added kind is tested without touching this list.
    /// It fails in Make until it gets an arm there, because the last arm throws.
    /// </summary>
    public static TheoryData<AEnum> All() => [.. Enum.GetValues<AEnum>()];

    /// <summary>
    /// Each arm passes on only what its constructor takes: link reaches just AE_ChenLiSpecial and
    /// AE_GypsyAB3, and kinds such as AE_CantTarget ignore the causer too. AE_PirateStackAB1 also
    /// ignores turns and gets 0, as it lives by its stack. Heal amounts are negative, and AE_Sheild
    /// has isRevealed switched on so that the resync must carry it. The class built must bear the
    /// enum member's name, which the first theory in EffectKindTests checks. For example, kind
    /// AE_Poison with id 4 and turns 3 gives 12.5 damage a turn for three turns.
    /// </summary>
    public static AbilityEffect Make(AEnum kind, Actor causer, Actor link, int id, int turns = 2) => kind switch
    {
        AEnum.AE_PreventDeath => new AE_PreventDeath(turns, 50f, id),
        AEnum.AE_Cover => new AE_Cover(turns, causer, true, id),
        AEnum.AE_DisableAbility => new AE_DisableAbility(turns, false, false, true, id),
        AEnum.AE_Taunt => new AE_Taunt(turns, 60.5f, causer, id),
        AEnum.AE_DamageBoost => new AE_DamageBoost(turns, 0.25f, id),
        AEnum.AE_Poison => new AE_Poison(turns, 12.5f, causer, id),
        AEnum.AE_Sheild => new AE_Sheild(turns, 70f, causer, id) { isRevealed = true },
        AEnum.AE_Dynamite => new AE_Dynamite(turns, 33f, causer, id),
        AEnum.AE_Rajaz => new AE_Rajaz(turns, 7.5f, causer, id),
        AEnum.AE_RandomTarget => new AE_RandomTarget(turns, causer, id),
        AEnum.AE_VezodezSheild => new AE_VezodezSheild(turns, 45f, id),
        AEnum.AE_EsiZakhmi => new AE_EsiZakhmi(turns, 9f, causer, id),
        AEnum.AE_CantTarget => new AE_CantTarget(turns, id),
        AEnum.AE_HealOverTime => new AE_HealOverTime(turns, -20f, causer, id),
        AEnum.AE_HealAfterTime => new AE_HealAfterTime(turns, -40f, causer, id),
        AEnum.AE_GhabrkanTotem => new AE_GhabrkanTotem(turns, 150f, causer, id),
        AEnum.AE_SharareKine => new AE_SharareKine(turns, 3, id),
        AEnum.AE_MechanicShield => new AE_MechanicShield(turns, 35f, id),
        AEnum.AE_MechRobot => new AE_MechRobot(turns, causer, id),
        AEnum.AE_DamageReturn => new AE_DamageReturn(turns, causer, id),
        AEnum.AE_ComiserSuspect => new AE_ComiserSuspect(turns, id),
        AEnum.AE_ComiserCurse => new AE_ComiserCurse(turns, causer, true, false, id),
        AEnum.AE_JasemAB1 => new AE_JasemAB1(turns, 44f, causer, false, id),
        AEnum.AE_JasemKiss => new AE_JasemKiss(turns, causer, false, true, id),
        AEnum.AE_JasemRocket => new AE_JasemRocket(turns, 80f, causer, true, true, id, 0f),
        AEnum.AE_BoxerMiss => new AE_BoxerMiss(turns, 3, 0.1f, 0.2f, 0.3f, causer, id),
        AEnum.AE_BoxerBoost => new AE_BoxerBoost(turns, 2, 15f, id),
        AEnum.AE_SamuraiZakhmi => new AE_SamuraiZakhmi(turns, 11f, causer, id),
        AEnum.AE_ComiserDisableAbility => new AE_ComiserDisableAbility(turns, false, true, false, id),
        AEnum.AE_SaharaScorpion => new AE_SaharaScorpion(turns, 4, causer, 0f, id),
        AEnum.AE_SaharaSpecial => new AE_SaharaSpecial(turns, id),
        AEnum.AE_PinHeadTaunt => new AE_PinHeadTaunt(turns, causer, 2, id),
        AEnum.AE_GamblerStackAB1 => new AE_GamblerStackAB1(turns, 2, id),
        AEnum.AE_GamblerStackSP => new AE_GamblerStackSP(turns, 5, id),
        AEnum.AE_BijanStackAB2 => new AE_BijanStackAB2(turns, 1, id),
        AEnum.AE_BijanDisableAbility => new AE_BijanDisableAbility(turns, false, false, true, id),
        AEnum.AE_SwatRevealAB2 => new AE_SwatRevealAB2(turns, causer, id),
        AEnum.AE_SwatMarkAB3 => new AE_SwatMarkAB3(turns, causer, id),
        AEnum.AE_ChenLiSpecial => new AE_ChenLiSpecial(turns, causer, link, id),
        AEnum.AE_PirateStackAB1 => new AE_PirateStackAB1(0, 2, id),
        AEnum.AE_PirateAB2 => new AE_PirateAB2(turns, causer, id),
        AEnum.AE_PirateAB3 => new AE_PirateAB3(turns, causer, id),
        AEnum.AE_GypsyCurseAB2 => new AE_GypsyCurseAB2(turns, causer, 3, id),
        AEnum.AE_GypsyAB3 => new AE_GypsyAB3(turns, causer, link, id),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };
}
