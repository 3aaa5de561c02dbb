using Tornaby.Client.GameData;
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// Bijan treats men and women apart: his whip hits a man and a woman for different amounts, his lash makes
/// his own next lash dearer after a man and cheaper after a woman, and his special calls Zinat, whose
/// rocket hits the whole enemy line and silences every special it reaches.
/// </summary>
public sealed class Bijan : Hero<BijanInfo>
{
    public const string Props = "heroes/Bijan/props";

    public ProjectileSetting Proj_Bijan_RPGRocket = new(nameof(Proj_Bijan_RPGRocket), "rocket", 0.55f, Arc: 1.5f);

    /// <summary>A woman is reached a little later than a man.</summary>
    public float fst_delay_women = 0.15f;
    public float sec_delay_women = 0.15f;

    /// <summary>How far over the middle enemy the rocket aims.</summary>
    public float projTargetOffset = 6f;

    /// <summary>The target of the last first or second ability was a woman.</summary>
    public bool isFemale;

    /// <summary>The second ability's cost when it was last used: what that use is charged.</summary>
    public int lastSecondAbilityMana;

    public override UnitName Unit => UnitName.Bijan;

    public override int GetManaCost(ActionType actionType)
    {
        var cost = base.GetManaCost(actionType);
        return actionType == ActionType.SecondAbility && ActiveEffect<AE_BijanStackAB2>(AEnum.AE_BijanStackAB2) is { } change ? cost + change.stack : cost;
    }

    /// <summary>A lash is charged at the cost it had when it was used, not the one it changed to.</summary>
    public override int GetManaCost(ActionType actionType, out bool allMana, out float delay, out float lerpTime)
    {
        allMana = false;
        delay = 0f;
        lerpTime = 0f;
        return actionType == ActionType.SecondAbility ? lastSecondAbilityMana : GetManaCost(actionType);
    }

    protected override float[] CalcFstDamageInfo(int targetIndex, int inlvl) => AmountAt(targetIndex, FirstAmount(Info.fst_basedamage_men, inlvl));

    public float[] CalcFstDamageInfoWomen(int targetIndex, int inlvl) => AmountAt(targetIndex, FirstAmount(Info.fst_basedamage_women, inlvl));

    protected override float[] CalcSecDamageInfo(int targetIndex) => AmountAt(targetIndex, SecondAmount(Info.sec_basedamage));

    /// <summary>Side, middle, side, whatever the index.</summary>
    protected override float[] CalcSpecialDamageInfo(int targetIndex)
    {
        float side = SpecialAmount(Info.Special_basedamage_side);
        float mid = SpecialAmount(Info.Special_basedamage_mid);
        return [side, mid, side];
    }

    protected override List<TargetDamage>? CalcFirstActionTargets(Actor target, int seed, int actionID, float extraDelay, int inlvl)
    {
        isFemale = !target.isMan;
        return isFemale
            ? [new TargetDamage(CalcFstDamageInfoWomen(0, inlvl)[0], target, focused: true, extraDelayTime: fst_delay_women)]
            : [new TargetDamage(CalcFstDamageInfo(0, inlvl)[0], target, focused: true)];
    }

    /// <summary>One lash, and on himself the change of his next lash's cost.</summary>
    protected override List<TargetDamage>? CalcSecondActionTargets(Actor target, int seed, int actionID)
    {
        isFemale = !target.isMan;
        float d2 = CalcSecDamageInfo(0)[0];
        var lash = new TargetDamage(d2, target, focused: true, extraDelayTime: isFemale ? sec_delay_women : 0f);
        return [lash, new TargetDamage(0f, this, abilityEffect: MakeSecondEffect(seed, actionID))];
    }

    /// <summary>The rocket: living enemy number i takes share i of side, middle, side, and loses its special for a while.</summary>
    protected override List<TargetDamage>? CalcSpecialActionTargets(int seed, int actionID)
    {
        var enemies = Living(EnemyTeam);
        if (enemies.Count == 0)
        {
            return null;
        }

        var shares = CalcSpecialDamageInfo(0);
        var hits = new List<TargetDamage>(enemies.Count);
        for (var i = 0; i < enemies.Count; i++)
        {
            hits.Add(new TargetDamage(shares[i], enemies[i], focused: i == 0, abilityEffect: MakeSpecialEffect(seed, actionID), extraDelayTime: Proj_Bijan_RPGRocket.FlightTime));
        }

        return hits;
    }

    /// <summary>Keeps the lash's cost now, then makes the change: up after a man, down after a woman.</summary>
    public AbilityEffect MakeSecondEffect(int seed, int actionID)
    {
        lastSecondAbilityMana = GetManaCost(ActionType.SecondAbility);
        return new AE_BijanStackAB2(Info.sec_EffectTime, isFemale ? -Info.sec_manaChange : Info.sec_manaChange, actionID);
    }

    public AbilityEffect MakeSpecialEffect(int seed, int actionID) =>
        new AE_BijanDisableAbility(Info.Special_EffectTime, false, false, true, actionID);
}
