using Tornaby.Client.GameData;
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// ChenLi throws fans: thorns scattered over random enemies, a bamboo strike that also reaches a tombstone's
/// totem and sets off nothing, and a special that links two random enemies so that what one loses may
/// spill over to the other; a lone survivor takes a double hit instead.
/// </summary>
public sealed class ChenLi : Hero<ChenLiInfo>, IChenLiMaker
{
    public const string Props = "heroes/ChenLi/props";

    public ProjectileSetting fst_FanThorns = new(nameof(fst_FanThorns), "thorn", 0.3f, Spin: -900f, Arc: 0.6f);
    public ProjectileSetting Special_SplitFan = new(nameof(Special_SplitFan), "fan", 0.45f, Spin: -720f, Arc: 1f);
    public ProjectileSetting Special_SplitFan2 = new(nameof(Special_SplitFan2), "fan", 0.5f, Spin: -1080f, Arc: 1.4f);
    public ProjectileSetting Special_sunder = new(nameof(Special_sunder), "sunder", 0.3f, Arc: 1.6f);

    /// <summary>The two fans of the current link as they lie on the linked enemies; shown only, never counted.</summary>
    public Tornaby.Client.Battle.Projectile? fan1;
    public Tornaby.Client.Battle.Projectile? fan2;

    /// <summary>Link damage follows the hit that caused it by this much.</summary>
    public float linkDamageDelay = 0.5f;

    public override UnitName Unit => UnitName.ChenLi;

    private ChenLiLook? Shown => Look as ChenLiLook;

    protected override float[] CalcFstDamageInfo(int targetIndex, int inlvl) => AmountAt(targetIndex, FirstAmount(Info.fst_basedamage, inlvl));

    protected override float[] CalcSecDamageInfo(int targetIndex) => AmountAt(targetIndex, SecondAmount(Info.sec_basedamage));

    /// <summary>Two linked heroes take D3 each; a lone survivor takes twice that.</summary>
    protected override float[] CalcSpecialDamageInfo(int targetIndex)
    {
        float d3 = SpecialAmount(Info.Special_basedamage);
        var n = EnemyTeam.Count == 0 ? 3 : Living(EnemyTeam).Count;
        return n > 1 ? [d3, 0f, d3] : [2f * d3, 0f, 0f];
    }

    /// <summary>The second ability earns no grudge from Sharare.</summary>
    protected override bool SkipsGrudge(ActionType selectedAbility) => selectedAbility == ActionType.SecondAbility;

    /// <summary>The bamboo strike is no attack: no re-targeting, no boost, none of the after-action checks.</summary>
    protected override bool IsUnboostedAction(ActionType selectedAbility) => selectedAbility == ActionType.SecondAbility;

    /// <summary>Each thorn at a random living enemy, drawn one after another from one generator.</summary>
    protected override List<TargetDamage>? CalcFirstActionTargets(Actor target, int seed, int actionID, float extraDelay, int inlvl)
    {
        var enemies = Living(EnemyTeam);
        if (enemies.Count == 0)
        {
            return null;
        }

        float d1 = CalcFstDamageInfo(0, inlvl)[0];
        var random = new BattleRandom(seed);
        var hits = new List<TargetDamage>(Info.fst_thornCount);
        for (var thorn = 0; thorn < Info.fst_thornCount; thorn++)
        {
            hits.Add(new TargetDamage(d1, enemies[random.Below(enemies.Count)], focused: true, extraDelayTime: fst_FanThorns.FlightTime));
        }

        return hits;
    }

    /// <summary>A living target takes the bamboo whatever the action; a tombstone's totem loses as much.</summary>
    protected override List<TargetDamage>? CalcSecondActionTargets(Actor target, int seed, int actionID)
    {
        float d2 = CalcSecDamageInfo(0)[0];
        if (target.isDead)
        {
            target.DamageGhabrkanTotemEffect(d2, sec_DelayTime);
            Shown?.Bamboo(sec_DelayTime, target);
            return null;
        }

        return [new TargetDamage(d2, target, focused: true, noCover: true, noMissDamage: true)];
    }

    /// <summary>Two random living enemies hit and linked to each other; a lone one takes the double hit.</summary>
    protected override List<TargetDamage>? CalcSpecialActionTargets(int seed, int actionID)
    {
        var enemies = Living(EnemyTeam);
        if (enemies.Count == 0)
        {
            return null;
        }

        var random = new BattleRandom(seed);
        var t1 = enemies[random.Below(enemies.Count)];
        float d3 = CalcSpecialDamageInfo(0)[0];
        if (enemies.Count == 1)
        {
            return [new TargetDamage(d3, t1, focused: true, extraDelayTime: Special_SplitFan2.FlightTime)];
        }

        foreach (var enemy in enemies)
        {
            enemy.SetEffect(AEnum.AE_ChenLiSpecial, null);
        }

        enemies.Remove(t1);
        var t2 = enemies[random.Below(enemies.Count)];
        return
        [
            new TargetDamage(d3, t1, focused: true, abilityEffect: MakeSpecialEffectChenLi(seed, actionID, t2), extraDelayTime: Special_SplitFan.FlightTime),
            new TargetDamage(d3, t2, focused: true, abilityEffect: MakeSpecialEffectChenLi(seed, actionID, t1), extraDelayTime: Special_SplitFan.FlightTime),
        ];
    }

    public AbilityEffect MakeSpecialEffectChenLi(int seed, int actionID, Actor linkActor) =>
        new AE_ChenLiSpecial(Info.Special_EffectTime, this, linkActor, actionID);

    /// <summary>
    /// A linked hero lost hit points: with the chance, read from the first draw of that action's seed, the
    /// linked hero takes its share, credited to whoever dealt the hit and never passed on again.
    /// </summary>
    public void DoSpecialLinkDamage(Actor owner, Actor linkActor, float damage, int actionID, float delayTime, Actor damageCauser, ActionType actionType)
    {
        var chance = new BattleRandom(Battle.GetSeed(actionID)).Fraction();
        if (chance > Info.Special_ChancePercent || linkActor.isDead)
        {
            return;
        }

        float flight = Special_sunder.FlightTime;
        Shown?.Sunder(owner, linkActor, linkDamageDelay + delayTime);
        linkActor.TakeDamage(Info.Special_damagePercent * damage, damageCauser, actionID, true, (delayTime + flight) + linkDamageDelay, actionType, false, false, false, false, false, 0f, false, true);
    }

    /// <summary>The link is gone: its fans burst and are forgotten.</summary>
    public void destroyFans()
    {
        Shown?.FansGone();
        fan1?.Explode();
        fan2?.Explode();
        fan1 = null;
        fan2 = null;
    }

    /// <summary>A fan's enemy fell: the link's fans go together.</summary>
    public override void ProjectileTargetIsDead(Tornaby.Client.Battle.Projectile proj, Actor target) => destroyFans();

    /// <summary>A fan rebuilt from a snapshot takes its place in the link again.</summary>
    public override void SyncProjectileRef(Tornaby.Client.Battle.Projectile proj)
    {
        if (proj is not Tornaby.Client.Battle.Projectile_ChenliFan)
        {
            return;
        }

        if (fan1 is null or { isExploded: true })
        {
            fan1 = proj;
        }
        else
        {
            fan2 = proj;
        }

        Shown?.Holds(proj);
    }

    /// <summary>The fans of the old picture are forgotten; the snapshot's own fans register again.</summary>
    public override void SyncActorArgs(Tornaby.Engine.Json.JSONObject ACArgs)
    {
        fan1 = null;
        fan2 = null;
    }

    /// <summary>A flight restored from a battle snapshot.</summary>
    public ProjectileSetting? GetProjectileByName(string name)
    {
        foreach (var projectile in (ReadOnlySpan<ProjectileSetting>)[fst_FanThorns, Special_SplitFan, Special_sunder])
        {
            if (projectile.Name == name)
            {
                return projectile;
            }
        }

        return null;
    }
}
