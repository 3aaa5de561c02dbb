using Tornaby.Client.Core.Utilities;
using Tornaby.Client.Heroes;
using Tornaby.Engine.Json;
using Tornaby.Engine.Particles;

namespace Tornaby.Client.Battle;

/// <summary>
/// The local side's mana and rage, and the rage it will have after its next charge. Values are stored at
/// once; the bars animate towards them with the given delays.
/// </summary>
public sealed class PlayerController
{
    private readonly LevelController level;
    private readonly Sint playerManaValue = new(0);
    private readonly Sint maxManaValue = new(10);
    private readonly Sfloat playerRageValue = new(0f);
    private readonly Sfloat maxPlayerRageValue = new(10f);
    private readonly Sfloat previewRageValue = new(0f);
    private readonly HashSet<(Actor Hero, ActionType Card)> lockedCards = [];
    private static readonly ActionType[] Cards = [ActionType.FirstAbility, ActionType.SecondAbility, ActionType.SpecialAbility];
    private bool ragePreviewEnabled = true;

    public float firstMultiplier = 1.33f;
    public float secondMultiplier = 2f;
    public int firstLimit;
    public int secondLimit = 6;

    /// <summary>Number of the turn that started last, of either side.</summary>
    public int turn;

    /// <summary>The hero whose ability the player chose; its cost is what a local action pays.</summary>
    public Actor? firstSActor;

    public PlayerController(LevelController level)
    {
        this.level = level;
        level.OnMyTurnEndsEvent += OnMyTurnEnds;
        level.OnMyTurnBeginsEvent += OnMyTurnBegins;
        level.OnEnemyTurnBeginsEvent += OnEnemyTurnBegins;
        level.OnMyTurnEarlyBeginsEvent += SyncPreviewRage;
        level.OnEnemyTurnEarlyBeginsEvent += SyncPreviewRage;
    }

    public event Action<int>? OnPlayerManaChangeEvent;

    public event Action<bool>? OnPlayerRageChangeEvent;

    public event Action<bool, int>? OnPlayerManaOrRageChangeEvent;

    /// <summary>Raised when a death or revival invalidates the shown targets.</summary>
    public event Action? TargetsChanged;

    public ISideBars Bars { get; set; } = NoSideBars.Instance;

    /// <summary>Off while the tutorial has not come to the rage preview: the preview then stays empty.</summary>
    public bool RagePreviewEnabled
    {
        get => ragePreviewEnabled && (!level.isTutorial || BattleHooks.TutorialShowsRagePreview());
        set => ragePreviewEnabled = value;
    }

    public int playerMana { get => playerManaValue.N; private set => playerManaValue.N = value; }

    public int MaxMana { get => maxManaValue.N; set => maxManaValue.N = value; }

    public float playerRage { get => playerRageValue.N; private set => playerRageValue.N = value; }

    public float maxPlayerRage { get => maxPlayerRageValue.N; set => maxPlayerRageValue.N = value; }

    public float playerPreviewRage { get => previewRageValue.N; private set => previewRageValue.N = value; }

    public bool IsRageFull => playerRage == maxPlayerRage;

    public int GetMana() => playerMana;

    /// <summary>Stores the mana as given (spending never takes it below what the input allowed).</summary>
    public void SetPlayerMana(int inMana, bool allMana, float delay, float lerpTime)
    {
        playerMana = inMana;
        if (!(level.isReplay && !level.isMyturn))
        {
            Bars.ShowMana(inMana, MaxMana, allMana, delay, lerpTime);
        }

        OnPlayerManaChangeEvent?.Invoke(inMana);
        OnPlayerManaOrRageChangeEvent?.Invoke(IsRageFull, inMana);
    }

    public void SetPlayerRage(float inRage, float delay, bool isEmpty, bool nextPreview, ParticleSystem? psys = null)
    {
        playerRage = RageMath.Round(inRage, maxPlayerRage);
        OnPlayerRageChangeEvent?.Invoke(IsRageFull);
        OnPlayerManaOrRageChangeEvent?.Invoke(IsRageFull, playerMana);
        Bars.ShowRage(playerRage / maxPlayerRage, delay, isEmpty, nextPreview, psys);
    }

    public void SetPlayerRagePreview(float inRage, float delay, bool isEmpty)
    {
        playerPreviewRage = RagePreviewEnabled ? RageMath.Round(inRage, maxPlayerRage) : 0f;
        Bars.ShowRagePreview(playerPreviewRage / maxPlayerRage, delay, isEmpty);
    }

    /// <summary>The turn-start charge of turn <paramref name="chargeTurn"/>, to the rage or to its preview.</summary>
    public void CalculateAndSetRage(int chargeTurn, bool isPreview, float previewDelay)
    {
        var sum = RageMath.Charge(level.GetTeam(true), chargeTurn, this);
        var delay = chargeTurn == 1 ? 1f : 0f;
        if (isPreview)
        {
            SetPlayerRagePreview(playerRage + sum, delay + previewDelay, false);
        }
        else
        {
            SetPlayerRage(playerRage + sum, delay, false, true);
        }
    }

    /// <summary>An ability adds rage (or takes it with a negative amount); a gain moves the preview too.</summary>
    public void ChargeRage(float rageAmount, float delay, bool isEmpty, ParticleSystem? psys = null)
    {
        SetPlayerRage(playerRage + rageAmount, delay, isEmpty, rageAmount < 0f, psys);
        if (rageAmount > 0f)
        {
            SetPlayerRagePreview(playerPreviewRage + rageAmount, delay + 0.33f, isEmpty);
        }
    }

    public void EmptyRage(float delay) => SetPlayerRage(0f, delay, true, true);

    public void SyncPreviewRage(int inTurn)
    {
        turn = inTurn;
        CalculateAndSetRage(inTurn + 1, true, 1.33f);
    }

    /// <summary>The rage bar finished an animation that asked for it: recompute the preview unless full.</summary>
    public void OnPlayerRageChangeEnd(bool isFull)
    {
        if (!isFull)
        {
            CalculateAndSetRage(turn + 1, true, 0.13f);
        }
    }

    /// <summary>Rage is charged before the mana is set, so whatever follows the mana sees the new rage.</summary>
    public void OnMyTurnBegins(int inTurn)
    {
        var mana = RageMath.TurnMana(level.ManaPerTurn, inTurn, MaxMana);
        CalculateAndSetRage(inTurn, false, 0f);
        SetPlayerMana(mana, false, 0f, 0f);
    }

    public void OnMyTurnEnds() => SetPlayerMana(0, false, 0f, 0f);

    public void OnEnemyTurnBegins(int inTurn) => SetPlayerMana(0, false, 0f, 0f);

    /// <summary>Pays for the local action just handed to the battle, with the chosen hero's cost.</summary>
    public void OnPlayerTakeActionCB(ActionType selectedAbility)
    {
        if (selectedAbility == ActionType.SpecialAbility)
        {
            SetPlayerRage(0f, 0f, false, false);
            Bars.SetPreviewEmpty();
            CalculateAndSetRage(turn + 1, true, 4f);
        }

        if (firstSActor is null)
        {
            return;
        }

        var cost = firstSActor.GetManaCost(selectedAbility, out var allMana, out var delay, out var lerpTime);
        SetPlayerMana(playerMana - cost, allMana, delay, lerpTime);
    }

    /// <summary>True when some own hero can use an ability with the current mana and rage.</summary>
    public bool IsAnayAbilityEnable()
    {
        if (playerMana == 0)
        {
            return false;
        }

        foreach (var actor in level.GetTeam(true))
        {
            if (lockedCards.Count == 0 ? actor.IsAnayAbilityEnable(playerMana, IsRageFull) : HasOpenCard(actor))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A card switched off from outside the rules (the tutorial's lessons): it counts as unusable, so a turn
    /// whose only affordable cards are switched off still ends by itself.
    /// </summary>
    public void LockCard(Actor actor, ActionType card, bool locked)
    {
        if (locked)
        {
            lockedCards.Add((actor, card));
        }
        else
        {
            lockedCards.Remove((actor, card));
        }
    }

    private bool HasOpenCard(Actor actor)
    {
        foreach (var card in Cards)
        {
            if (!lockedCards.Contains((actor, card))
                && actor.IsAbilityEnable(actor.GetAbilityCardActionType(card), playerMana, IsRageFull, false) == DisableReason.None)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A hero died or came back in the model; the shown targets are no longer valid.</summary>
    public void ActorDeadOrRevive() => TargetsChanged?.Invoke();

    /// <summary>A death or revival was shown: announce the resources again so that the cards refresh.</summary>
    public void ActorPlayDeadOrRevive() => OnPlayerManaOrRageChangeEvent?.Invoke(IsRageFull, playerMana);

    /// <summary>The side's resources as they travel in the battle snapshot: [mana, rage].</summary>
    public JSONObject GetPlayerManaAndRageSyncPacket() => JSONObject.CreateArray().Add(playerMana).Add(playerRage);

    /// <summary>Rage first, so that what follows the mana sees the restored rage.</summary>
    public void SyncPlayerManaAndRage(int mana, float rage)
    {
        SetPlayerRage(rage, 0f, false, true);
        SetPlayerMana(mana, false, 0f, 0f);
    }
}
