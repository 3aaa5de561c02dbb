using System.Collections;
using System.Numerics;
using Tornaby.Client.Battle.Hud;
using Tornaby.Client.Heroes;
using Tornaby.Client.Kit;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Battle;

/// <summary>
/// The local player's two-step action: a card chooses an ability and marks its targets, a tap on a marked
/// hero acts. A press held on a hero shows its hint; wrong taps get a red toast. Also ends the local turn
/// by itself once nothing is affordable.
/// </summary>
public sealed partial class PlayerInput : Behaviour
{
    private readonly List<Actor> possibleTargetList = [];
    private LevelController level = null!;
    private Routine? hintRoutine;
    private bool replayPays;

    public Actor? secondSActor;
    public ActionType SelectedAbility = ActionType.FirstAbility;
    public float clickTime;
    public float hintDelay = 0.3f;
    public Color MessageColor = HudLook.Warning;

    /// <summary>The hero whose ability is chosen; kept on the side, which charges its cost.</summary>
    public Actor? firstSActor
    {
        get => level.PlayerSide.firstSActor;
        set => level.PlayerSide.firstSActor = value;
    }

    public IReadOnlyList<Actor> PossibleTargets => possibleTargetList;

    public TargetMarkers Markers { get; } = new();

    public ScreenMessage ScreenMessage { get; set; } = null!;

    public HeroHint? HeroHint { get; set; }

    public ManaBar? ManaBar { get; set; }

    /// <summary>Finds the hero under a screen point; by default the figure drawn there.</summary>
    public Func<Vector2, Actor?> PickHero { get; set; } = DefaultPick;

    /// <summary>The seed of a local action, 0 to 999; the battle itself only reads it.</summary>
    public Func<int> DrawSeed { get; set; } = static () => Random.Shared.Next(0, 1000);

    public LevelController Level => level;

    /// <summary>An ability card was chosen; the cards and the tutorial follow it.</summary>
    public event Action<AbilityCard?>? OnAbilitySelectedEvent;

    public void Bind(LevelController battle)
    {
        level = battle;
        level.OnMyTurnEndsEvent += OnTurnOver;
        level.OnEnemyTurnBeginsEvent += OnEnemyTurnBegins;
        level.OnMyTurnBeginsEvent += OnMyTurnBegins;
        level.OnGameOverEvent += OnGameOver;
        level.PlayerSide.TargetsChanged += ActorDeadOrRevive;
        level.PlayerSide.OnPlayerManaChangeEvent += OnManaChanged;
        level.PlayerSide.OnPlayerRageChangeEvent += OnRageChanged;
        level.OnBattlePreBeginsEvent += OnBattlePreBegins;
    }

    /// <summary>One press (<paramref name="isPointerUp"/> false) or release at a screen point.</summary>
    public void CheckClick(Vector2 pointerPos, bool isPointerUp)
    {
        var overUi = IsPointerOverUI(pointerPos);
        if (!isPointerUp && overUi)
        {
            // A press that starts on a card or a button is never a tap on the field, wherever it ends.
            clickTime = float.NegativeInfinity;
        }

        if (!isPointerUp && !overUi)
        {
            clickTime = Time.Elapsed;
            StopRoutine(hintRoutine);
            hintRoutine = StartRoutine(OpenHeroHint(pointerPos));
            return;
        }

        if (Time.Elapsed - clickTime < hintDelay && !overUi && isPointerUp)
        {
            CheckClickedActor(pointerPos);
        }

        StopRoutine(hintRoutine);
        hintRoutine = null;
        HeroHint?.CloseHint();
    }

    public static bool IsPointerOverUI(Vector2 pos) => EventSystem.RaycastAll(pos).Count > 0;

    public IEnumerator OpenHeroHint(Vector2 pointerPos)
    {
        yield return Wait.Seconds(hintDelay);
        if (Pick(pointerPos) is { } hero)
        {
            HeroHint?.OpenHint(hero, hero.isMine);
        }
    }

    /// <summary>A tap on the battlefield: acts on a marked hero, else says what is wrong.</summary>
    public void CheckClickedActor(Vector2 pointerPos)
    {
        MessageTag tag;
        if (firstSActor is { } actor && actor.CanDoAbility() && level.isMyturn)
        {
            var hero = Pick(pointerPos);
            if (hero is null && !HitsAnyFigure(pointerPos))
            {
                return;
            }

            if (hero is not null && ActOn(hero))
            {
                return;
            }

            tag = MessageTag.wrongTarget;
        }
        else
        {
            tag = level.isMyturn ? MessageTag.NoAbility : MessageTag.EnemyTurn;
        }

        if (!level.isReplay)
        {
            ScreenMessage.ShowWarningsByTag(tag, MessageColor);
        }
    }

    /// <summary>The chosen ability goes to a marked hero and is paid for; false when that is no target now.</summary>
    public bool ActOn(Actor hero)
    {
        if (firstSActor is not { } actor || !actor.CanDoAbility() || !level.isMyturn || !possibleTargetList.Contains(hero))
        {
            return false;
        }

        ClearPossibleTargets();
        secondSActor = hero;
        var ability = SelectedAbility;
        level.SendActionToEnemy(actor, hero, ability, DrawSeed());
        Pay(ability);
        firstSActor = null;
        return true;
    }

    /// <summary>A card chose an ability of <paramref name="actor"/>: its targets are marked.</summary>
    public void SelectAbility(Actor actor, ActionType selectedAbility, AbilityCard? card)
    {
        var side = level.PlayerSide;
        if (selectedAbility == ActionType.SpecialAbility && !side.IsRageFull)
        {
            return;
        }

        if (!actor.CanDoAbility())
        {
            return;
        }

        var cost = actor.GetManaCost(selectedAbility);
        if (cost > side.playerMana)
        {
            return;
        }

        ClearPossibleTargets();
        possibleTargetList.AddRange(actor.SelectAbility(selectedAbility));

        // A hero kept off the stage (the tutorial's opening) cannot be aimed at.
        possibleTargetList.RemoveAll(static target => !target.Object.ActiveInHierarchy);
        foreach (var target in possibleTargetList)
        {
            Markers.Enable(target, true, selectedAbility == ActionType.SpecialAbility, target.isMine);
        }

        if (possibleTargetList.Count > 0)
        {
            firstSActor = actor;
            SelectedAbility = selectedAbility;
        }

        OnAbilitySelectedEvent?.Invoke(card);
        ManaBar?.SetManaAmountIndicator(cost);
    }

    /// <summary>
    /// A replay pays for the recorded player's actions as they are replayed (live play pays on input).
    /// Subscribed once, when a replay's battle begins.
    /// </summary>
    public void RegisterOnPLayerTakeAction()
    {
        if (!replayPays)
        {
            replayPays = true;
            level.OnPlayerTakeActionEvent += level.PlayerSide.OnPlayerTakeActionCB;
        }
    }

    public bool IsInPossibleTargets(Actor inActor) => possibleTargetList.Contains(inActor);

    public void ClearPossibleTargets()
    {
        foreach (var target in possibleTargetList)
        {
            Markers.Enable(target, false, false, target.isMine);
        }

        possibleTargetList.Clear();
    }

    public void ActorDeadOrRevive() => ClearPossibleTargets();

    /// <summary>Ends the local turn, once, when it is still the local turn.</summary>
    public void SwitchTurn() => level.SwitchTurn(true);

    public void OnGameOver(int winStat)
    {
        StopRoutine(hintRoutine);
        hintRoutine = null;
        HeroHint?.CloseHint();
        ClearPossibleTargets();
    }

    protected override void Update()
    {
        if (level is null || !level.isBattleStarted || level.isAttackOver)
        {
            return;
        }

        // A quick tap can press and release within one frame: the press is taken first, then the release.
        if (global::Tornaby.Engine.Input.PointerDown)
        {
            CheckClick(global::Tornaby.Engine.Input.PointerPosition, false);
        }

        if (global::Tornaby.Engine.Input.PointerUp)
        {
            CheckClick(global::Tornaby.Engine.Input.PointerPosition, true);
        }
    }

    protected override void OnDestroy()
    {
        if (level is null)
        {
            return;
        }

        level.OnMyTurnEndsEvent -= OnTurnOver;
        level.OnEnemyTurnBeginsEvent -= OnEnemyTurnBegins;
        level.OnMyTurnBeginsEvent -= OnMyTurnBegins;
        level.OnGameOverEvent -= OnGameOver;
        level.PlayerSide.TargetsChanged -= ActorDeadOrRevive;
        level.PlayerSide.OnPlayerManaChangeEvent -= OnManaChanged;
        level.PlayerSide.OnPlayerRageChangeEvent -= OnRageChanged;
        level.OnBattlePreBeginsEvent -= OnBattlePreBegins;
        if (replayPays)
        {
            level.OnPlayerTakeActionEvent -= level.PlayerSide.OnPlayerTakeActionCB;
        }
    }

    /// <summary>
    /// The hero under a screen point. A fallen hero's death stone stands in front of every figure, his own
    /// faded one included, so a tap on a stone means that hero (a totem or a revival aims at it). A faded
    /// figure is no longer seen: a living hero behind it takes the tap unless the fallen one is a target.
    /// </summary>
    private Actor? Pick(Vector2 screen)
    {
        if (Camera.Main is not { } camera || level is null)
        {
            return PickHero(screen);
        }

        var world = camera.ScreenToWorld(screen);
        foreach (var team in new[] { level.ourUnits, level.enemyUnits })
        {
            foreach (var hero in team)
            {
                if (hero.isDead && hero.View is Presentation.HeroPresentation { Stone: { } stone } && stone.Object.ActiveInHierarchy && OnStone(stone, world))
                {
                    return hero;
                }
            }
        }

        var picked = PickHero(screen);
        return picked is { isDead: true } && !possibleTargetList.Contains(picked) && LivingAt(world) is { } living ? living : picked;
    }

    private Actor? LivingAt(Vector2 world)
    {
        foreach (var team in new[] { level.ourUnits, level.enemyUnits })
        {
            foreach (var hero in team)
            {
                if (!hero.isDead && hero.View is Presentation.HeroPresentation { Body: { } body } && body.HitTest(world))
                {
                    return hero;
                }
            }
        }

        return null;
    }

    private static bool OnStone(SpriteRenderer stone, Vector2 world)
    {
        var local = Vector2.Transform(world, stone.Transform.WorldToLocal);
        return stone.LocalBounds.Contains(local);
    }

    private static Actor? DefaultPick(Vector2 screen)
    {
        if (Camera.Main is not { } camera)
        {
            return null;
        }

        var world = camera.ScreenToWorld(screen);
        return Puppet.FindAt(world)?.GetComponentInParent<Actor>();
    }

    private static bool HitsAnyFigure(Vector2 screen) =>
        Camera.Main is { } camera && Puppet.FindAt(camera.ScreenToWorld(screen)) is not null;

    private void OnBattlePreBegins()
    {
        if (level.isReplay)
        {
            RegisterOnPLayerTakeAction();
        }
    }

    private void OnTurnOver()
    {
        ClearPossibleTargets();
        firstSActor = null;
    }

    private void OnEnemyTurnBegins(int turn) => OnTurnOver();

    // A tap made while the enemy played says it is his turn; that line must not stand under "Your turn".
    private void OnMyTurnBegins(int turn)
    {
        if (ScreenMessage.Exists())
        {
            ScreenMessage.Withdraw(Texts.Get(ScreenMessage.KeyOf((int)MessageTag.EnemyTurn)!));
        }
    }
}
