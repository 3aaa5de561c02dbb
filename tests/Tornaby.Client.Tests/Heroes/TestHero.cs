/*
 * Supplies an Actor whose balance numbers, planned hits and card values come from settable
 * properties. The base class reaches them through the overrides: GetBalanceInfo fills the record,
 * and the three target calculations all run Plan. Other overrides write what they were called with
 * into lists, so a test can check calls and their order.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;

namespace Tornaby.Client.Tests.Heroes;

/// <summary>A hero whose record and planned hits the test chooses.</summary>
internal sealed partial class TestHero : Actor
{
    /// <summary>
    /// Read when GetBalanceInfo runs, so a later change has no effect until the record is copied
    /// again. The same holds for Cost.
    /// </summary>
    public float RecordHitPoints { get; set; } = 1000f;

    public int Cost { get; set; } = 2;

    /// <summary>The hits of every ability, planned against the chosen target.</summary>
    public Func<Actor, List<TargetDamage>> Plan { get; set; } = target => [new TargetDamage(100f, target, focused: true)];

    public bool Grudging { get; set; }

    /// <summary>The second ability's card amounts and what each is.</summary>
    public float[] SecondAmounts { get; set; } = [0f, 0f, 0f];

    public AmountKind[] SecondKinds { get; set; } = [AmountKind.Damage, AmountKind.Damage, AmountKind.Damage];

    public List<bool> GrudgesShown { get; } = [];

    public List<(int ActionID, bool IsDead)> Involvements { get; } = [];

    /// <summary>Where this hero writes its turn-start ticks, when a test watches their order.</summary>
    public List<string>? Ticks { get; set; }

    /// <summary>The special card shows the extra kind, as a summoning card does.</summary>
    public bool ExtraSpecialCard { get; set; }

    public override bool BearsGrudge => Grudging;

    /// <summary>
    /// With the flag set, both special kinds become SpecialAbilityExtra. Without it the kind comes
    /// back unchanged, as does any other kind in either case.
    /// </summary>
    public override ActionType GetAbilityCardActionType(ActionType actionType) =>
        ExtraSpecialCard && actionType is ActionType.SpecialAbility or ActionType.SpecialAbilityExtra ? ActionType.SpecialAbilityExtra : actionType;

    public override void OnMyTurnBegins(int turn)
    {
        // Written before the base call, so this entry precedes whatever the base turn start
        // causes.
        Ticks?.Add($"{Name} own");
        base.OnMyTurnBegins(turn);
    }

    public override void OnEnemyTurnBegins(int turn)
    {
        Ticks?.Add($"{Name} other");
        base.OnEnemyTurnBegins(turn);
    }

    public override void ShowGrudge(bool withNextHit) => GrudgesShown.Add(withNextHit);

    public override void InvolvedInAction(int actionID, bool isDead) => Involvements.Add((actionID, isDead));

    protected override void GetBalanceInfo() => CopyBalance(new BalanceRecord
    {
        maxHitPoint = RecordHitPoints,
        fst_ManaCost = Cost,
        sec_ManaCost = Cost,
        special_ManaCost = Cost,
        specialChargeRate = 0.25f,
    });

    protected override List<TargetDamage>? CalcFirstActionTargets(Actor target, int seed, int actionID, float extraDelay, int inlvl) => Plan(target);

    protected override List<TargetDamage>? CalcSecondActionTargets(Actor target, int seed, int actionID) => Plan(target);

    /// <summary>
    /// The special ability is given no target, so the plan gets the first hero of the opposing
    /// team, dead or alive.
    /// </summary>
    protected override List<TargetDamage>? CalcSpecialActionTargets(int seed, int actionID) => Plan(Battle.Team(!isMine)[0]);

    /// <summary>
    /// An inlvl of -1 stands for the hero's own level; any other value is used as given. The damage
    /// sits in the middle of the three amounts.
    /// </summary>
    protected override float[] CalcFstDamageInfo(int targetIndex, int inlvl) =>
        [0f, CalcDamageByLvl(100f, inlvl == -1 ? fst_level : inlvl, fst_Percent), 0f];

    /// <summary>
    /// The spread makes a new array, so a caller that changes the result leaves SecondAmounts as
    /// the test set it.
    /// </summary>
    protected override float[] CalcSecDamageInfo(int targetIndex) => [.. SecondAmounts];

    public override IReadOnlyList<AmountKind> GetAmountKinds(ActionType selectedAbility) =>
        selectedAbility == ActionType.SecondAbility ? SecondKinds : base.GetAmountKinds(selectedAbility);
}
