using Tornaby.Client.Core.Utilities;
using Tornaby.Client.Heroes;
using Tornaby.Engine.Json;
using Tornaby.Engine.Particles;

namespace Tornaby.Client.Battle;

/// <summary>The opposing side's mana and rage, kept by the same rules as the local side's, and the check of its actions.</summary>
public sealed class EnemyRageInfo
{
    private readonly LevelController level;
    private readonly Sint enemyManaValue = new(0);
    private readonly Sint maxManaValue = new(10);
    private readonly Sfloat enemyRageValue = new(0f);
    private readonly Sfloat maxEnemyRageValue = new(10f);

    public EnemyRageInfo(LevelController level)
    {
        this.level = level;
        level.OnEnemyTurnBeginsEvent += OnEnemyTurnBegins;
        level.OnEnemyTakeActionEvent += OnEnemyTakeAction;

        // The enemy's mana is cleared when the local turn begins.
        level.OnMyTurnBeginsEvent += OnEnemyTurnEnds;
    }

    public event Action<int>? OnEnemyManaChangedEvent;

    public ISideBars Bars { get; set; } = NoSideBars.Instance;

    public int enemyMana { get => enemyManaValue.N; private set => enemyManaValue.N = value; }

    public int MaxMana { get => maxManaValue.N; set => maxManaValue.N = value; }

    public float EnemyRage { get => enemyRageValue.N; private set => enemyRageValue.N = value; }

    public float maxEnemyRage { get => maxEnemyRageValue.N; set => maxEnemyRageValue.N = value; }

    public int GetMana() => enemyMana;

    public bool IsRageFull() => EnemyRage == maxEnemyRage;

    /// <summary>In a replay the single mana bar shows the side that acts, so the opponent's turns show its mana.</summary>
    public void SetEnemyMana(int inMana, bool allMana, float delay, float lerpTime)
    {
        enemyMana = inMana;
        OnEnemyManaChangedEvent?.Invoke(inMana);
        if (level.isReplay && !level.isMyturn)
        {
            level.PlayerSide.Bars.ShowMana(inMana, MaxMana, allMana, delay, lerpTime);
        }
    }

    public void SetEnemyRage(float inRage, float delay, bool isEmpty, ParticleSystem? psys = null)
    {
        EnemyRage = RageMath.Round(inRage, maxEnemyRage);
        Bars.ShowRage(EnemyRage / maxEnemyRage, delay, isEmpty, true, psys);
    }

    /// <summary>The turn-start charge, with the local side's tuning.</summary>
    public void ChargeRage(int turn)
    {
        var sum = RageMath.Charge(level.GetTeam(false), turn, level.PlayerSide);
        SetEnemyRage(EnemyRage + sum, turn == 1 ? 1f : 0f, false);
    }

    public void ChargeRage(float rageAmount, float delay, bool isEmpty, ParticleSystem? psys = null) =>
        SetEnemyRage(EnemyRage + rageAmount, delay, isEmpty, psys);

    public void EmptyRage(float delay) => SetEnemyRage(0f, delay, true);

    public void OnEnemyTurnBegins(int turn)
    {
        SetEnemyMana(RageMath.TurnMana(level.ManaPerTurn, turn, MaxMana), false, 0f, 0f);
        ChargeRage(turn);
    }

    public void OnEnemyTurnEnds(int turn) => SetEnemyMana(0, false, 0f, 0f);

    /// <summary>Pays for an opposing action that has been simulated.</summary>
    public void OnEnemyTakeAction(ActionType actionType, Actor actor)
    {
        if (actionType == ActionType.SpecialAbility)
        {
            SetEnemyRage(0f, 0f, false);
        }

        var cost = actor.GetManaCost(actionType, out var allMana, out var delay, out var lerpTime);
        SetEnemyMana(enemyMana - cost, allMana, delay, lerpTime);
    }

    /// <summary>Mana first, then full rage for the special ability only; empty when the action may go ahead.</summary>
    public string enemyCanPerformAction(ActionType actionType, Actor actor)
    {
        if (actor.GetManaCost(actionType) > enemyMana)
        {
            return "low enemy Mana";
        }

        if (actionType != ActionType.SpecialAbility)
        {
            return string.Empty;
        }

        return EnemyRage < 10f ? "low enemy Rage" : string.Empty;
    }

    public JSONObject GetEnemyManaAndRageSyncPacket() => JSONObject.CreateArray().Add(enemyMana).Add(EnemyRage);

    public void OnSyncEnemyManaAndRage(int mana, float rage)
    {
        SetEnemyMana(mana, false, 0f, 0f);
        SetEnemyRage(rage, 0f, false);
    }
}
