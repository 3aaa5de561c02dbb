using Tornaby.Client.GameData;
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// Shahin, the sniper: shots at one enemy count up to a headshot, a hidden cover on an ally shoots back at
/// whoever hurts it, and his special goes through the whole enemy team with falling shares.
/// </summary>
public sealed partial class Sniper : Hero<ShahinInfo>, ICoverMaker
{
    /// <summary>Extra seconds before a headshot lands; a setting of the hero object.</summary>
    public float fst_HeadShotExtraDelayTime = 0.3f;

    /// <summary>Seconds a cover shot waits on top of half a second after the ally's hit.</summary>
    public float sec_DefenseDlayTime = 0.2f;

    /// <summary>The enemy his counting shots aim at, and how many shots it has taken in a row.</summary>
    public Actor? fst_LastTarget;
    public int fst_HeadShotTriggerCount = 1;

    /// <summary>The shot being played is a headshot.</summary>
    public bool doHeadShotAnim;

    /// <summary>The cover being played was placed from the cover pose.</summary>
    public bool coverFromPose;

    /// <summary>1 while at least one of his covers holds (the cover pose).</summary>
    public int IdleState;

    /// <summary>The covers he has placed.</summary>
    public List<AE_Cover>? CoverEffectRef;

    public override UnitName Unit => UnitName.Shahin;

    private ShahinLook? Shown => Look as ShahinLook;

    protected override float[] CalcFstDamageInfo(int targetIndex, int inlvl) =>
        AmountAt(targetIndex, FirstAmount(Info.fst_basedamage, inlvl) * Info.fst_damagePercent);

    protected override float[] CalcSecDamageInfo(int targetIndex) => AmountAt(targetIndex, SecondAmount(Info.sec_basedamage));

    protected override float[] CalcSpecialDamageInfo(int targetIndex)
    {
        float d3 = SpecialAmount(Info.Special_basedamage);
        return [d3 * Info.Special_damagePercent, d3 * Info.Special_FirstDamageReductionPercent, d3 * Info.Special_SecondDamageReductionPercent];
    }

    public override float[] GetHUDDamageInfo(ActionType selectedAbility) => selectedAbility switch
    {
        ActionType.FirstAbility => CalcFstDamageInfo(1, -1),
        ActionType.SecondAbility => CalcSecDamageInfo(2),
        ActionType.SpecialAbility => CalcSpecialDamageInfo(0),
        _ => new float[3],
    };

    /// <summary>The cover needs a living ally to go on.</summary>
    public override DisableReason IsAbilityEnable(ActionType actionType, int inMana, bool fullRage, bool isDeadAttak) =>
        actionType == ActionType.SecondAbility && !HasAliveAlly() ? DisableReason.NoTarget : base.IsAbilityEnable(actionType, inMana, fullRage, false);

    /// <summary>A normal shot, or every N-th in a row at the same enemy a headshot at the full scaled base.</summary>
    protected override List<TargetDamage>? CalcFirstActionTargets(Actor target, int seed, int actionID, float extraDelay, int inlvl)
    {
        float shot = CalcFstDamageInfo(0, inlvl)[0];
        if (target != fst_LastTarget)
        {
            fst_LastTarget = target;
            fst_HeadShotTriggerCount = 1;
        }
        else
        {
            fst_HeadShotTriggerCount += 1;
        }

        var every = Info.fst_HeadShotTriggerNumber;
        var headshot = every == -1 || (every != 0 && fst_HeadShotTriggerCount % every == 0);
        doHeadShotAnim = headshot;
        if (!headshot)
        {
            return [new TargetDamage(shot, target, focused: true)];
        }

        fst_HeadShotTriggerCount = 0;
        return [new TargetDamage(Info.fst_HeadShotPercent * (shot / Info.fst_damagePercent), target, focused: true, extraDelayTime: fst_HeadShotExtraDelayTime)];
    }

    /// <summary>A hidden cover on the chosen ally.</summary>
    protected override List<TargetDamage>? CalcSecondActionTargets(Actor target, int seed, int actionID)
    {
        var cover = MakeSecondEffect(seed, actionID, target);
        coverFromPose = IdleState == 1;
        IdleState = 1;
        return [new TargetDamage(0f, target, focused: true, abilityEffect: cover)];
    }

    /// <summary>One shot through the living enemies in slot order, each further one taking a smaller share.</summary>
    protected override List<TargetDamage>? CalcSpecialActionTargets(int seed, int actionID)
    {
        var shares = CalcSpecialDamageInfo(0);
        var team = EnemyTeam;
        var hits = new List<TargetDamage>();
        foreach (var enemy in Living(team))
        {
            hits.Add(new TargetDamage(shares[hits.Count], enemy, focused: enemy == team[0]));
        }

        return hits;
    }

    public AE_Cover MakeSecondEffect(int seed, int actionID, Actor target) =>
        new(Info.sec_EffectTime, this, IsHiddenAbilityRevealed(target), actionID);

    public void AddCoverEffectRef(AE_Cover cover) => (CoverEffectRef ??= []).Add(cover);

    /// <summary>An enemy hurt a covered ally: he shoots it back a moment after the ally's hit.</summary>
    public void DoCover(Actor target, int actionID, float delayTime, Actor victim)
    {
        if (target.isMine == isMine || target.isDead)
        {
            return;
        }

        float t = delayTime + 0.5f;
        target.TakeDamage(CalcSecDamageInfo(0)[0], this, actionID, true, t + sec_DefenseDlayTime, ActionType.SecondAbility, false, false, false, false, false, 0f, false, false);
        Shown?.CoverShot(t, target);
    }

    /// <summary>A cover ticked or lost a hero: when none holds any more he leaves the cover pose.</summary>
    public void CheckCoverTime(AE_Cover cover)
    {
        if (CoverEffectRef is null)
        {
            return;
        }

        if (!cover.IsActive())
        {
            CoverEffectRef.Remove(cover);
        }

        foreach (var held in CoverEffectRef)
        {
            if (held.IsActive())
            {
                return;
            }
        }

        CoverEffectRef.Clear();
        IdleState = 0;
    }
}
