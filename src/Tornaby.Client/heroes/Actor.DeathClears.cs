using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Heroes;

public partial class Actor
{
    // The order a death empties the slots in; the mechanic shield comes twice, as the can't-target slot's
    // emptying also reaches it. Dynamite and Jasem's bomb are never among them.
    private static readonly AEnum[] DeathClears =
    [
        AEnum.AE_PreventDeath, AEnum.AE_Cover, AEnum.AE_JasemKiss, AEnum.AE_JasemRocket, AEnum.AE_DisableAbility,
        AEnum.AE_ComiserDisableAbility, AEnum.AE_DamageBoost, AEnum.AE_GypsyCurseAB2, AEnum.AE_Sheild,
        AEnum.AE_VezodezSheild, AEnum.AE_MechanicShield, AEnum.AE_Taunt, AEnum.AE_Poison, AEnum.AE_Rajaz,
        AEnum.AE_RandomTarget, AEnum.AE_HealAfterTime, AEnum.AE_HealOverTime, AEnum.AE_MechRobot,
        AEnum.AE_CantTarget, AEnum.AE_MechanicShield, AEnum.AE_SaharaSpecial, AEnum.AE_EsiZakhmi,
        AEnum.AE_SamuraiZakhmi, AEnum.AE_DamageReturn, AEnum.AE_PinHeadTaunt, AEnum.AE_ComiserSuspect,
        AEnum.AE_GhabrkanTotem, AEnum.AE_SharareKine, AEnum.AE_BoxerMiss, AEnum.AE_BoxerBoost,
        AEnum.AE_GamblerStackAB1, AEnum.AE_GamblerStackSP, AEnum.AE_BijanStackAB2, AEnum.AE_ComiserCurse,
        AEnum.AE_SaharaScorpion, AEnum.AE_BijanDisableAbility, AEnum.AE_SwatRevealAB2, AEnum.AE_SwatMarkAB3,
        AEnum.AE_ChenLiSpecial, AEnum.AE_PirateStackAB1, AEnum.AE_PirateAB2, AEnum.AE_PirateAB3, AEnum.AE_GypsyAB3,
    ];
}
