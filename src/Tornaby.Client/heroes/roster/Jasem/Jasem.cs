using Tornaby.Client.GameData;
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// Jasem, the bluffer. Every ability leaves hidden marks on several heroes and only some are real: bombs
/// on the whole enemy team by distance (one throw is all real or all bluff), kisses on his own team of which
/// only the chosen one answers attackers with a ball, and rockets on every enemy, one of them a dud, which
/// all blow up or all fizzle when a carrier acts.
/// </summary>
public sealed partial class Jasem : Hero<JasemInfo>, IJasemMaker
{
    public const string Props = "heroes/Jasem/props";

    public ProjectileSetting fst_bomb1 = new(nameof(fst_bomb1), "bomb", 0.5f, Spin: -540f, Arc: 2.4f);
    public ProjectileSetting fst_bomb2 = new(nameof(fst_bomb2), "bomb", 0.25f, Spin: 0f, Arc: 0.4f);
    public ProjectileSetting sec_Ball = new(nameof(sec_Ball), "ball", 0.4f, Spin: -720f, Arc: 1.2f);

    /// <summary>Spacing of the kisses by slot.</summary>
    public float KissParticleDelay = 0.3f;

    /// <summary>Extra delay of the answering ball.</summary>
    public float sec_CoverDlayTime = 0.2f;

    /// <summary>Hit delay of an exploding rocket, and spacing of the rockets by slot.</summary>
    public float Special_DamageDelay = 0.8f;
    public float Special_RocketDelay = 0.5f;

    /// <summary>Hit delay of a bomb explosion: the time the latest staying bomb took to land.</summary>
    public float fst_ExplodeDealy;

    /// <summary>1 while one of his kisses is active: the kiss pose.</summary>
    public int IdleState;

    /// <summary>The kisses he placed that still count.</summary>
    public List<AE_JasemKiss>? KissEffectRef;

    /// <summary>His reaction to the current special's rockets has played.</summary>
    public bool hasPlayedRocketAnim;

    /// <summary>Seconds the kiss pose is held after the last kiss ended.</summary>
    public float idleExitDelay;

    public override UnitName Unit => UnitName.Jasem;

    private JasemLook? Shown => Look as JasemLook;

    protected override float[] CalcFstDamageInfo(int targetIndex, int inlvl) => AmountAt(targetIndex, FirstAmount(Info.fst_basedamage, inlvl));

    /// <summary>The bomb damage for each slot: the bomb's amount times the share by distance from the target.</summary>
    public float[] CalcFstEffectDamageInfo(int targetIndex, int inlvl)
    {
        float b = FirstAmount(Info.fst_bombDamage, inlvl);
        var amounts = new float[3];
        for (var i = 0; i < 3; i++)
        {
            var distance = Math.Abs(targetIndex - i);
            amounts[i] = distance < Info.fst_Percents.Length ? b * Info.fst_Percents[distance] : 0f;
        }

        return amounts;
    }

    protected override float[] CalcSecDamageInfo(int targetIndex) => AmountAt(targetIndex, SecondAmount(Info.sec_basedamage));

    protected override float[] CalcSpecialDamageInfo(int targetIndex)
    {
        float d3 = SpecialAmount(Info.Special_basedamage);
        return [d3, d3, d3];
    }

    /// <summary>The card of the kiss shows the answering ball.</summary>
    public override float[] GetHUDDamageInfo(ActionType selectedAbility) =>
        selectedAbility == ActionType.SecondAbility ? CalcSecDamageInfo(2) : base.GetHUDDamageInfo(selectedAbility);

    /// <summary>Kisses need someone to bluff with: refused while he is the last of his team standing.</summary>
    public override DisableReason IsAbilityEnable(ActionType actionType, int inMana, bool fullRage, bool isDeadAttak) =>
        actionType == ActionType.SecondAbility && !HasAliveAlly() ? DisableReason.Disabled : base.IsAbilityEnable(actionType, inMana, fullRage, false);

    /// <summary>
    /// The throw hits the chosen enemy and leaves a bomb on every hero of its team whose share is above 0, dead
    /// ones too; one fraction drawn from the action's seed decides whether this throw's bombs are bluffs.
    /// </summary>
    protected override List<TargetDamage>? CalcFirstActionTargets(Actor target, int seed, int actionID, float extraDelay, int inlvl)
    {
        var team = Battle.Team(target.isMine);
        var k = SlotOf(team, target);
        float b = fst_bomb1.FlightTime;
        fst_ExplodeDealy = fst_bomb2.FlightTime;
        var bluff = new BattleRandom(seed).Fraction() <= Info.fst_BluffChance;

        float d1 = CalcFstDamageInfo(k, inlvl)[k];
        var bombs = CalcFstEffectDamageInfo(k, inlvl);
        var hits = new List<TargetDamage>(3);
        for (var j = 0; j < team.Count && j < bombs.Length; j++)
        {
            if (!(bombs[j] > 0f))
            {
                continue;
            }

            var bomb = MakeFirstEffect(bombs[j], 0, actionID, bluff);
            hits.Add(j == k
                ? new TargetDamage(d1, team[j], focused: true, abilityEffect: bomb, extraDelayTime: b)
                : new TargetDamage(0f, team[j], abilityEffect: bomb));
        }

        return hits;
    }

    /// <summary>
    /// A kiss on every living hero of the chosen one's team, real only on the chosen one. His own side sees
    /// which is real; the other device shows every kiss alike.
    /// </summary>
    protected override List<TargetDamage>? CalcSecondActionTargets(Actor target, int seed, int actionID)
    {
        IdleState = 1;
        var team = Battle.Team(target.isMine);
        var hits = new List<TargetDamage>(3);
        for (var j = 0; j < team.Count; j++)
        {
            var member = team[j];
            if (member.isDead)
            {
                continue;
            }

            var bluff = member != target;
            var kiss = MakeSecondEffect(0, actionID, bluff, member);
            var stagger = KissParticleDelay * j;
            hits.Add(isMine
                ? new TargetDamage(0f, member, focused: !bluff, abilityEffect: kiss, extraDelayTime: bluff ? 0f : stagger)
                : new TargetDamage(0f, member, focused: true, abilityEffect: kiss, extraDelayTime: stagger));
        }

        return hits;
    }

    /// <summary>A rocket on every living enemy; the slot drawn from the whole team holds the dud, so a dead draw makes all real.</summary>
    protected override List<TargetDamage>? CalcSpecialActionTargets(int seed, int actionID)
    {
        var enemies = EnemyTeam;
        var a = new BattleRandom(seed).Below(enemies.Count);
        var hits = new List<TargetDamage>(3);
        for (var i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            if (!enemy.isDead)
            {
                hits.Add(new TargetDamage(0f, enemy, focused: true, abilityEffect: MakeSpecialEffect(0, actionID, i == a, special_DelayTime + (Special_RocketDelay * (i + 1)), enemy)));
            }
        }

        hasPlayedRocketAnim = false;
        return hits;
    }

    /// <summary>
    /// At an enemy turn's start a real bomb of his on any enemy makes every bomb of his side then on the field
    /// look real until it goes off (bombs thrown later show their own truth again); then the ticks.
    /// </summary>
    public override void OnEnemyTurnBegins(int turn)
    {
        var anyReal = false;
        foreach (var enemy in EnemyTeam)
        {
            anyReal |= enemy.ActiveEffect<AE_JasemAB1>(AEnum.AE_JasemAB1) is { } bomb && bomb.IsReal() && bomb.GetJasem() == this;
        }

        if (anyReal)
        {
            Shown?.BombsLookReal();
        }

        base.OnEnemyTurnBegins(turn);
    }

    /// <summary>A bomb rebuilt from a snapshot lies on its carrier again, with the look it had.</summary>
    public override void SyncProjectileRef(Tornaby.Client.Battle.Projectile proj)
    {
        if (proj is Tornaby.Client.Battle.Projectile_JasemAB1 bomb)
        {
            Shown?.Holds(bomb);
        }
    }

    public AE_JasemAB1 MakeFirstEffect(float damage, int seed, int actionID, bool isBoluf) => new(Info.fst_EffectTime, damage, this, isBoluf, actionID);

    /// <summary>One kiss; none for a bluff while an enemy of his holds a reveal, since the reveal would show it.</summary>
    public AE_JasemKiss? MakeSecondEffect(int seed, int actionID, bool isBluff, Actor target)
    {
        if (IsHiddenAbilityRevealed(null) && isBluff)
        {
            return null;
        }

        return new AE_JasemKiss(Info.sec_EffectTime, this, isBluff, IsHiddenAbilityRevealed(target), actionID);
    }

    public AE_JasemRocket MakeSpecialEffect(int seed, int actionID, bool isBluff, float effectDelay, Actor target) =>
        new(Info.Special_EffectTime, CalcSpecialDamageInfo(0)[0], this, isBluff, IsHiddenAbilityRevealed(target), actionID, effectDelay);

    /// <summary>A real bomb went off on its carrier; covers do not answer it.</summary>
    public void DoAB1EffectDamage(float damage, Actor owner, int actionID)
    {
        owner.TakeDamage(damage, this, actionID, true, fst_ExplodeDealy, ActionType.FirstAbility, false, false, false, false, false, 0f, false, false);
        Shown?.BombExplodes(owner, fst_ExplodeDealy);
    }

    public void AddKissEffectRef(AE_JasemKiss kiss) => (KissEffectRef ??= []).Add(kiss);

    /// <summary>The truly kissed hero was hurt by an enemy: a ball flies back at the attacker.</summary>
    public void DoCover(Actor target, int actionID, float delayTime)
    {
        if (target.isMine == isMine || target.isDead || isDead || !(hitPoint > 0f))
        {
            return;
        }

        float d = delayTime + 0.5f;
        float c = sec_Ball.FlightTime;
        target.TakeDamage(CalcSecDamageInfo(0)[0], this, actionID, true, d + c + sec_CoverDlayTime, ActionType.SecondAbility, false, false, false, false, false, 0f, false, false);
        Shown?.ThrowBall(target, d, sec_CoverDlayTime);
    }

    /// <summary>A kiss ticked, answered or lost a hero: with none of his kisses left active he leaves the pose.</summary>
    public void CheckKissTime(AE_JasemKiss kiss)
    {
        if (kiss is not null && !kiss.IsActive())
        {
            KissEffectRef?.Remove(kiss);
        }

        if (KissEffectRef is not null)
        {
            foreach (var held in KissEffectRef)
            {
                if (held.IsActive())
                {
                    return;
                }
            }

            KissEffectRef.Clear();
        }

        IdleState = 0;
        idleExitDelay = 1.5f;
    }

    /// <summary>A rocket exploded on its carrier.</summary>
    public void DoRocketDamage(float damage, Actor owner, int actionID)
    {
        owner.TakeDamage(damage, this, actionID, true, Special_DamageDelay, ActionType.SpecialAbility, false, false, false, false, false, 0f, false, false);
        Shown?.RocketExplodes(owner, Special_DamageDelay);
        if (!hasPlayedRocketAnim && !isDead)
        {
            hasPlayedRocketAnim = true;
            Shown?.React(JasemLook.RocketExplode, 2.1f);
        }
    }

    /// <summary>The rockets were duds: his sheepish shrug, once per special.</summary>
    public void InvokeRocketNeutralizedAnim()
    {
        if (!hasPlayedRocketAnim && !isDead)
        {
            hasPlayedRocketAnim = true;
            Shown?.React(JasemLook.RocketNeutralized, 0.5f);
        }
    }

    /// <summary>His thrown and flying things by name, for a battle restored mid-flight.</summary>
    public ProjectileSetting? GetProjectileByName(string name) =>
        name == fst_bomb1.Name ? fst_bomb1 : name == fst_bomb2.Name ? fst_bomb2 : name == sec_Ball.Name ? sec_Ball : null;

    private static int SlotOf(IReadOnlyList<Actor> team, Actor target)
    {
        for (var k = 0; k < team.Count; k++)
        {
            if (team[k] == target)
            {
                return k;
            }
        }

        return 0;
    }
}
