/*
 * Turns a hero's effects into a JSON list and back, so a sync can replace one device's state with
 * the other's. Write walks two fixed kind tables with the dynamites between them, and Add drops
 * whatever is no longer active before GetJson serialises it. Read first empties the hero, then
 * takes each entry through EffectEntry.Read, Build and AttachEffect in list order. Type numbers
 * and field names are the contract: what an effect's WriteFields emits must match what EffectEntry
 * reads and Build passes on.
 */
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Effects;

/// <summary>
/// A hero's effects in the battle sync packet: the writer's fixed order, and the reader that rebuilds
/// each effect from its object. The format binds both devices.
/// </summary>
public static class EffectSync
{
    // Before and after the dynamites, which are written one by one in their arrival order.
    private static readonly AEnum[] BeforeDynamite =
    [
        AEnum.AE_PreventDeath, AEnum.AE_Cover, AEnum.AE_JasemKiss, AEnum.AE_JasemRocket, AEnum.AE_ComiserCurse,
        AEnum.AE_DisableAbility, AEnum.AE_ComiserDisableAbility, AEnum.AE_BijanDisableAbility, AEnum.AE_SwatRevealAB2,
        AEnum.AE_SwatMarkAB3, AEnum.AE_ChenLiSpecial, AEnum.AE_GypsyAB3, AEnum.AE_Taunt, AEnum.AE_DamageBoost,
        AEnum.AE_GypsyCurseAB2, AEnum.AE_Poison, AEnum.AE_Sheild,
    ];

    /// <summary>
    /// Together with the table above and the dynamites, these are the kinds that get written. A
    /// kind missing here is silently left out of the packet, and one missing from Build is dropped
    /// on reading, so a new kind needs both.
    /// </summary>
    private static readonly AEnum[] AfterDynamite =
    [
        AEnum.AE_JasemAB1, AEnum.AE_Rajaz, AEnum.AE_RandomTarget, AEnum.AE_VezodezSheild, AEnum.AE_MechanicShield,
        AEnum.AE_EsiZakhmi, AEnum.AE_SamuraiZakhmi, AEnum.AE_DamageReturn, AEnum.AE_PinHeadTaunt, AEnum.AE_ComiserSuspect,
        AEnum.AE_CantTarget, AEnum.AE_SaharaSpecial, AEnum.AE_HealOverTime, AEnum.AE_MechRobot, AEnum.AE_HealAfterTime,
        AEnum.AE_GhabrkanTotem, AEnum.AE_SharareKine, AEnum.AE_BoxerMiss, AEnum.AE_BoxerBoost, AEnum.AE_GamblerStackAB1,
        AEnum.AE_GamblerStackSP, AEnum.AE_BijanStackAB2, AEnum.AE_SaharaScorpion, AEnum.AE_PirateStackAB1,
        AEnum.AE_PirateAB2, AEnum.AE_PirateAB3,
    ];

    /// <summary>Every active effect of the hero; JSON null, not an empty list, when it has none.</summary>
    public static JSONObject Write(Actor hero)
    {
        // Stays JSON null until the first active effect is added; Read takes a null as "no
        // effects".
        var list = JSONObject.CreateNull();
        Append(hero, BeforeDynamite, list);
        // A hero can carry several dynamites at once, so they come from their own list, which may
        // be null, and not from a lookup by kind.
        foreach (var dynamite in hero.DynamiteEffectHolder ?? [])
        {
            Add(list, dynamite);
        }

        Append(hero, AfterDynamite, list);
        return list;
    }

    /// <summary>Empties every slot of the hero and rebuilds its effects; a bad entry is skipped with a warning.</summary>
    public static void Read(Actor hero, JSONObject? abilities, IReadOnlyList<Actor> heroes)
    {
        // The reset comes before the check of the packet, so a hero whose list is null still loses
        // its old effects. The true passed here and below marks the change as a sync.
        hero.ClearEffectHolder(true);
        hero.SetEffect(AEnum.AE_JasemAB1, null, true);
        hero.SetEffect(AEnum.AE_Dynamite, null, true);
        if (abilities is not { IsArray: true })
        {
            return;
        }

        foreach (var json in abilities)
        {
            // Null when time, ID, EOwner or type is absent, when EOwner names no hero in the list
            // (-1, or 6 in a list of six), or when FirstAbility comes without its two companion
            // flags. Only that entry is lost; the loop goes on.
            if (EffectEntry.Read(json, heroes) is not { } entry)
            {
                Log.Warning($"{hero.Name}: an effect entry without its holder or fields is skipped: {json}");
                continue;
            }

            if (Build(entry) is not { } effect)
            {
                Log.Warning($"cant Find Effect to sync: type {entry.type}");
                continue;
            }

            // The holder is the hero named by the entry's EOwner, looked up in the given list, so
            // that list must be in the order the indices were written for.
            hero.AttachEffect(entry.target, effect, true);
        }
    }

    /// <summary>
    /// The cast accepts any number, so an unknown type falls through to null. Arguments are
    /// positional and their order differs by kind, and swapped neighbours such as isBluff and
    /// isRevealed would still compile. A shield written with damage 40 comes back with 40 left to
    /// soak. The causer is null when its field was left out, and the rocket and the scorpion get 0
    /// for a value the entry does not carry.
    /// </summary>
    private static AbilityEffect? Build(EffectEntry e) => (AEnum)e.type switch
    {
        AEnum.AE_PreventDeath => new AE_PreventDeath(e.time, e.damage, e.id),
        AEnum.AE_DisableAbility => new AE_DisableAbility(e.time, e.first, e.second, e.special, e.id),
        AEnum.AE_ComiserDisableAbility => new AE_ComiserDisableAbility(e.time, e.first, e.second, e.special, e.id),
        AEnum.AE_BijanDisableAbility => new AE_BijanDisableAbility(e.time, e.first, e.second, e.special, e.id),
        AEnum.AE_DamageBoost => new AE_DamageBoost(e.time, e.damage, e.id),
        AEnum.AE_Sheild => new AE_Sheild(e.time, e.damage, e.causer, e.id) { isRevealed = e.isRevealed },
        AEnum.AE_Rajaz => new AE_Rajaz(e.time, e.damage, e.causer, e.id),
        AEnum.AE_RandomTarget => new AE_RandomTarget(e.time, e.causer, e.id),
        AEnum.AE_VezodezSheild => new AE_VezodezSheild(e.time, e.damage, e.id),
        AEnum.AE_CantTarget => new AE_CantTarget(e.time, e.id),
        AEnum.AE_SharareKine => new AE_SharareKine(e.time, e.stack, e.id),
        AEnum.AE_MechanicShield => new AE_MechanicShield(e.time, e.damage, e.id),
        AEnum.AE_BoxerMiss => new AE_BoxerMiss(e.time, e.stack, e.miss1, e.miss2, e.miss3, e.causer, e.id),
        AEnum.AE_BoxerBoost => new AE_BoxerBoost(e.time, e.stack, e.damage, e.id),
        AEnum.AE_GamblerStackAB1 => new AE_GamblerStackAB1(e.time, e.stack, e.id),
        AEnum.AE_PirateStackAB1 => new AE_PirateStackAB1(e.time, e.stack, e.id),
        AEnum.AE_PirateAB3 => new AE_PirateAB3(e.time, e.causer, e.id),
        AEnum.AE_Cover => new AE_Cover(e.time, e.causer, e.isRevealed, e.id),
        AEnum.AE_Taunt => new AE_Taunt(e.time, e.damage, e.causer, e.id),
        AEnum.AE_Poison => new AE_Poison(e.time, e.damage, e.causer, e.id),
        AEnum.AE_Dynamite => new AE_Dynamite(e.time, e.damage, e.causer, e.id),
        AEnum.AE_EsiZakhmi => new AE_EsiZakhmi(e.time, e.damage, e.causer, e.id),
        AEnum.AE_HealOverTime => new AE_HealOverTime(e.time, e.damage, e.causer, e.id),
        AEnum.AE_HealAfterTime => new AE_HealAfterTime(e.time, e.damage, e.causer, e.id),
        AEnum.AE_GhabrkanTotem => new AE_GhabrkanTotem(e.time, e.damage, e.causer, e.id),
        AEnum.AE_MechRobot => new AE_MechRobot(e.time, e.causer, e.id),
        AEnum.AE_DamageReturn => new AE_DamageReturn(e.time, e.causer, e.id),
        AEnum.AE_ComiserSuspect => new AE_ComiserSuspect(e.time, e.id),
        AEnum.AE_ComiserCurse => new AE_ComiserCurse(e.time, e.causer, e.isBluff, e.isRevealed, e.id),
        AEnum.AE_JasemAB1 => new AE_JasemAB1(e.time, e.damage, e.causer, e.isBluff, e.id),
        AEnum.AE_JasemKiss => new AE_JasemKiss(e.time, e.causer, e.isBluff, e.isRevealed, e.id),
        AEnum.AE_JasemRocket => new AE_JasemRocket(e.time, e.damage, e.causer, e.isBluff, e.isRevealed, e.id, 0f),
        AEnum.AE_SamuraiZakhmi => new AE_SamuraiZakhmi(e.time, e.damage, e.causer, e.id),
        AEnum.AE_SaharaScorpion => new AE_SaharaScorpion(e.time, e.stack, e.causer, 0f, e.id),
        AEnum.AE_SaharaSpecial => new AE_SaharaSpecial(e.time, e.id),
        AEnum.AE_PinHeadTaunt => new AE_PinHeadTaunt(e.time, e.causer, e.stack, e.id),
        AEnum.AE_GamblerStackSP => new AE_GamblerStackSP(e.time, e.stack, e.id),
        AEnum.AE_BijanStackAB2 => new AE_BijanStackAB2(e.time, e.stack, e.id),
        AEnum.AE_SwatRevealAB2 => new AE_SwatRevealAB2(e.time, e.causer, e.id),
        AEnum.AE_SwatMarkAB3 => new AE_SwatMarkAB3(e.time, e.causer, e.id),
        AEnum.AE_ChenLiSpecial => new AE_ChenLiSpecial(e.time, e.causer, e.link, e.id),
        AEnum.AE_PirateAB2 => new AE_PirateAB2(e.time, e.causer, e.id),
        AEnum.AE_GypsyCurseAB2 => new AE_GypsyCurseAB2(e.time, e.causer, e.stack, e.id),
        AEnum.AE_GypsyAB3 => new AE_GypsyAB3(e.time, e.causer, e.link, e.id),
        _ => null,
    };

    /// <summary>
    /// Output follows the order of the table, with at most one effect per kind; kinds the hero
    /// lacks leave no gap or placeholder.
    /// </summary>
    private static void Append(Actor hero, AEnum[] kinds, JSONObject list)
    {
        foreach (var kind in kinds)
        {
            if (hero.ActiveEffect<AbilityEffect>(kind) is { } effect)
            {
                Add(list, effect);
            }
        }
    }

    private static void Add(JSONObject list, AbilityEffect effect)
    {
        // Dynamites reach this point straight from their list, so this is where spent ones are
        // filtered. By the base rule an effect with 0 turns left is not sent, and the reader ends
        // up without it.
        if (effect.IsActive())
        {
            list.Add(effect.GetJson());
        }
    }
}
