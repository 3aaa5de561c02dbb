using Tornaby.Client.GameData;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// What every hero of the roster shares beyond <see cref="Actor"/>: its balance record read afresh at each
/// set-up, its amounts grown by ability level, the living heroes it aims at, and the look that shows it.
/// A hero class adds only its rules; its look is a <see cref="HeroLook"/> on the same object.
/// </summary>
public abstract class Hero<TInfo> : Actor
    where TInfo : BalanceRecord, new()
{
    private HeroLook? look;

    /// <summary>The hero's record as the set-up last read it.</summary>
    public TInfo Info { get; private set; } = new();

    /// <summary>The hero whose record this class reads.</summary>
    public abstract UnitName Unit { get; }

    /// <summary>The hero's own presentation, when it is shown at all (windowless battles have none).</summary>
    protected HeroLook? Look => look ??= Object.GetComponent<HeroLook>();

    protected sealed override void GetBalanceInfo()
    {
        Info = Store.GetBalance<TInfo>(Unit);
        CopyBalance(Info);
    }

    /// <summary>A first-ability amount at <paramref name="inlvl"/>, or at the hero's own level for −1.</summary>
    protected float FirstAmount(float amount, int inlvl = -1) => CalcDamageByLvl(amount, inlvl == -1 ? fst_level : inlvl, fst_Percent);

    protected float SecondAmount(float amount) => CalcDamageByLvl(amount, sec_level, sec_Percent);

    protected float SpecialAmount(float amount) => CalcDamageByLvl(amount, special_level, special_Percent);

    /// <summary>The living members of a team, in slot order.</summary>
    protected static List<Actor> Living(IReadOnlyList<Actor> team)
    {
        var living = new List<Actor>(team.Count);
        foreach (var member in team)
        {
            if (!member.isDead)
            {
                living.Add(member);
            }
        }

        return living;
    }

    /// <summary>The living enemy an action's seed picks, the same on both devices; none when all are down.</summary>
    protected Actor? RandomLivingEnemy(int seed)
    {
        var enemies = Living(EnemyTeam);
        return enemies.Count == 0 ? null : enemies[new BattleRandom(seed).Below(enemies.Count)];
    }

    /// <summary>The living member of a team with the most (or fewest) hit points; the earlier slot wins a tie.</summary>
    protected static Actor? Extreme(IReadOnlyList<Actor> team, bool most)
    {
        Actor? best = null;
        foreach (var member in team)
        {
            if (!member.isDead && (best is null || (most ? member.hitPoint > best.hitPoint : member.hitPoint < best.hitPoint)))
            {
                best = member;
            }
        }

        return best;
    }

    /// <summary>A hero's order index for the sync arguments, or an empty object for none.</summary>
    protected static JSONObject OrderIndexOf(Actor? hero) => hero is null ? JSONObject.CreateObject() : JSONObject.Create(hero.GetOrderIndex());

    /// <summary>
    /// The hero a received order index names, read from the sender's view: 0–2 are this device's enemies,
    /// 3–5 its own heroes; none for an empty value.
    /// </summary>
    protected Actor? FromOrderIndex(JSONObject value)
    {
        if (!value.IsNumber)
        {
            return null;
        }

        var index = value.AsInt;
        var team = Battle.Team(index >= 3);
        var slot = index >= 3 ? index - 3 : index;
        return slot >= 0 && slot < team.Count ? team[slot] : null;
    }

    /// <summary>Three card amounts with <paramref name="amount"/> at <paramref name="index"/> and 0 elsewhere.</summary>
    protected static float[] AmountAt(int index, float amount)
    {
        var amounts = new float[3];
        amounts[index] = amount;
        return amounts;
    }
}
