using Tornaby.Client.Core.Utilities;
using Tornaby.Client.GameData;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Heroes;

/// <summary>
/// The base of every hero: side, slot, levels, hit points, abilities and effect slots. Actions change it at
/// once and in a fixed order that both devices repeat; what is visible follows through its presentation.
/// The topics live in partial files beside this one.
/// </summary>
public partial class Actor : Behaviour
{
    private readonly Sint levelValue = new(0);
    private readonly Sfloat maxHitPointValue = new(0f);
    private readonly Sfloat hitPointValue = new(0f);
    private readonly Sfloat visualHitPointValue = new(0f);
    private readonly Sint fstManaCost = new(0);
    private readonly Sint secManaCost = new(0);
    private readonly Sint specialManaCost = new(0);
    private InformationAsset? store;

    public UnitName actorName;

    /// <summary>A hero of this device's side.</summary>
    public bool isMine;

    /// <summary>Team slot 0, 1 or 2.</summary>
    public int orderIndex;

    /// <summary>Draw-order index while the hero acts.</summary>
    public int actionIndex = 6;

    public bool isInit;
    public bool isMenuInit;

    public int fst_level;
    public int sec_level;
    public int special_level;

    public float fst_Percent = 0.1f;
    public float sec_Percent = 0.1f;
    public float special_Percent = 0.155f;
    public float health_Percent = 0.334f;

    /// <summary>The record's level-1 maximum, taken once by the first set-up; −1 until then.</summary>
    public float initialMaxHitPoint = -1f;

    public bool isDead;

    /// <summary>The death has been shown (it trails <see cref="isDead"/>).</summary>
    public bool isDeadPlayed;

    public AbilityTarget fst_AbilityTarget = AbilityTarget.Enemy;
    public AbilityTarget sec_AbilityTarget = AbilityTarget.Enemy;
    public AbilityTarget special_AbilityTarget = AbilityTarget.Enemy;

    /// <summary>Seconds from the start of an action to its hits.</summary>
    public float fst_DelayTime;
    public float sec_DelayTime;
    public float special_DelayTime;

    /// <summary>The rage this hero adds to its side each turn.</summary>
    public float specialChargeRate;

    /// <summary>Read by abilities that treat men and women differently.</summary>
    public bool isMan = true;

    public bool isHealthBarNeeded = true;
    public bool noDeathStone;
    public bool suppressHitAnim;

    public float fadeToBlackDuration = 0.3f;
    public float fadeToBlackDelay = 0.5f;
    public float fadeOutDuration = 0.35f;
    public float fadeOutDelay = 0.75f;
    public float fadeToWhiteDuration = 0.3f;
    public float fadeToWhiteDelay;

    public event Action<Actor>? OnDieEvent;

    public event Action? OnPlayDieEvent;

    public event Action? OnReviveEvent;

    public event Action? OnTurnBeginEvent;

    public event Action? OnAbilityIconChangedEvent;

    public event Action? OnAbilityActionTypeChangedEvent;

    public event Action<ActionType>? OnAbilityManaChangedEvent;

    /// <summary>The battle that holds the hero; none outside a battle.</summary>
    public IBattleField Battle { get; set; } = NoBattle.Instance;

    /// <summary>What shows the hero; nothing unless a presentation is bound.</summary>
    public ActorPresentation View { get; set; } = ActorPresentation.Hidden;

    /// <summary>The game data the set-up reads growth percents and balance records from.</summary>
    public InformationAsset Store { get => store ??= InformationAsset.Instance; set => store = value; }

    public int level { get => levelValue.N; set => levelValue.N = value; }

    public float maxHitPoint { get => maxHitPointValue.N; set => maxHitPointValue.N = value; }

    public float hitPoint { get => hitPointValue.N; set => hitPointValue.N = value; }

    /// <summary>What the health bar shows; it trails <see cref="hitPoint"/> while hits are still playing.</summary>
    public float visualHitPoint { get => visualHitPointValue.N; set => visualHitPointValue.N = value; }

    public int fst_ManaCost { get => fstManaCost.N; set => fstManaCost.N = value; }

    public int sec_ManaCost { get => secManaCost.N; set => secManaCost.N = value; }

    public int special_ManaCost { get => specialManaCost.N; set => specialManaCost.N = value; }

    /// <summary>Slots 0–2 on this device's side, 3–5 on the other: the hero's number in sync packets.</summary>
    public int GetOrderIndex() => isMine ? orderIndex : orderIndex + 3;

    public bool Isfriendly(Actor actor) => actor.isMine == isMine;

    public int GetAbilityLvl(ActionType actionType) => actionType switch
    {
        ActionType.FirstAbility => fst_level,
        ActionType.SecondAbility => sec_level,
        ActionType.SpecialAbility or ActionType.SpecialAbilityExtra => special_level,
        _ => 0,
    };

    /// <summary>Grows an amount from level 2 on by <paramref name="percent"/> a level, one level at a time.</summary>
    public float CalcDamageByLvl(float indamage, int lvl, float percent) => BattleMath.ByLevel(indamage, lvl, percent);

    /// <summary>Maximum hit points at another level; needs a prior set-up.</summary>
    public float GetHealthByLevel(int inlevel) => BattleMath.Round(CalcDamageByLvl(initialMaxHitPoint, inlevel, health_Percent));

    public void OnAbilityIconChanged() => OnAbilityIconChangedEvent?.Invoke();

    public void OnAbilityActionTypeChanged() => OnAbilityActionTypeChangedEvent?.Invoke();

    public void OnAbilityManaChanged(ActionType actionType) => OnAbilityManaChangedEvent?.Invoke(actionType);

    /// <summary>Raised at the end of the own side's turn-start tick.</summary>
    protected void RaiseTurnBegin() => OnTurnBeginEvent?.Invoke();
}
