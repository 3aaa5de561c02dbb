using Tornaby.Client.Heroes;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Battle.Hud;

/// <summary>
/// One ability card of the local team: icon, cost, the hero's head on the first card, a flame on the
/// special. It can be used exactly when its ability can be used now; a tap selects it, a tap on a card
/// that cannot be used says why, a hold opens the ability panel. A blocking effect covers it.
/// </summary>
public sealed partial class AbilityCard : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    private Routine? infoRoutine;
    private float lift;
    private float pop;

    public int charNum;
    public ActionType actionType;
    public ActionType enemyActionType;
    public Actor? owner;
    public Actor? enemy;
    public bool isIntractble = true;

    private bool tutorialLocked;
    public bool selected;
    public bool infoOpend;
    public float InformationTimeDelay = 0.3f;
    public bool isClicked;
    public DisableReason disableReason = DisableReason.None;
    public Color MessageColor = HudLook.Warning;
    public bool isInit;
    public bool firstRageFull;
    public string currentAnim = string.Empty;

    public LevelController Level { get; set; } = null!;

    public PlayerInput Input { get; set; } = null!;

    public AbilityInfoPanel? InfoPanel { get; set; }

    public CardParts Parts { get; set; } = null!;

    /// <summary>The own hero's block overlay, and in replays the opponent's.</summary>
    public CardBlock Own { get; } = new();

    public CardBlock Opponent { get; } = new();

    /// <summary>The hero the card shows now: in a replay during the opponent's turn, the mirrored opponent.</summary>
    public Actor? CurrentHero => ShowsOpponent ? enemy : owner;

    public ActionType CurrentType => ShowsOpponent ? enemyActionType : actionType;

    private bool ShowsOpponent => Level.isReplay && !Level.isMyturn && enemy is not null;

    private ScreenMessage ScreenMessage => Input.ScreenMessage;

    /// <summary>Set-up when the battle begins: the slot's hero, its icon, cost and the notices it follows.</summary>
    public void Init()
    {
        var team = Level.GetTeam(true);
        if (isInit || charNum >= team.Count)
        {
            return;
        }

        owner = team[charNum];
        var configured = actionType;
        actionType = owner.GetAbilityCardActionType(actionType);
        SetRageIcon();
        SetDamageInfo(false);
        Level.PlayerSide.OnPlayerManaOrRageChangeEvent += OnPlayerManaOrRageChange;
        Input.OnAbilitySelectedEvent += OnAbilitySelected;
        Level.OnMyTurnBeginsEvent += OnMyTurnBegins;
        Level.OnEnemyTurnBeginsEvent += OnEnemyTurnBegins;
        Level.OnGameOverEvent += OnGameOver;
        Follow(owner);
        Own.Clear();
        ShowFace(owner, actionType);
        if (Level.isReplay && Level.GetTeam(false) is { Count: > 0 } rivals && 2 - charNum < rivals.Count)
        {
            enemy = rivals[2 - charNum];
            Follow(enemy);
            enemyActionType = enemy.GetAbilityCardActionType(configured);
            if (!Level.isMaster)
            {
                ShowFace(enemy, enemyActionType);
            }
        }

        isInit = true;
    }

    /// <summary>Every change of the local mana or rage decides whether the card can be used.</summary>
    public void OnPlayerManaOrRageChange(bool isFull, int inMana)
    {
        if (!isInit || owner is null)
        {
            return;
        }

        if (!isFull)
        {
            firstRageFull = false;
        }

        disableReason = owner.IsAbilityEnable(actionType, inMana, isFull, false);
        if (Level.isReplay)
        {
            disableReason = DisableReason.Disabled;
            SetButtonInteractable(false);
        }
        else
        {
            SetButtonInteractable(disableReason == DisableReason.None);
        }
    }

    public void SetButtonInteractable(bool active)
    {
        // A card the tutorial switched off stays off whatever the mana says, until the tutorial lets it go.
        active &= !tutorialLocked;
        isIntractble = active;
        if (!Level.isReplay)
        {
            SetNormalOrDisable(active);
        }

        // A played card sinks back: its numbers leave with it.
        if (selected)
        {
            SetDamageInfo(false);
        }

        selected = false;
    }

    public void SetNormalOrDisable(bool active)
    {
        if (active)
        {
            if (actionType == ActionType.SpecialAbility && !firstRageFull)
            {
                firstRageFull = true;
                SetTrigger("NormalRage");
            }
            else
            {
                SetTrigger("Normal");
            }
        }
        else
        {
            SetTrigger(CurrentHero is { isDeadPlayed: true } hero && !hero.CanDoAbility() ? "Flip" : "Disabled");
        }
    }

    public void SetButtonInteractableTut(bool active)
    {
        tutorialLocked = !active;
        if (owner is not null)
        {
            Level.PlayerSide.LockCard(owner, actionType, tutorialLocked);
        }

        firstRageFull = false;
        isIntractble = active;
        SetNormalOrDisable(active);
        selected = false;

        // A card let go shows at once whether the mana pays for it, as it will at the next change of mana.
        if (active && isInit && owner is not null && !Level.isReplay)
        {
            OnPlayerManaOrRageChange(Level.PlayerSide.IsRageFull, Level.PlayerSide.playerMana);
        }
    }

    public void OnAbilitySelected(AbilityCard? card)
    {
        selected = card == this;
        SetSelectedAnim(selected);
    }

    public void SetSelectedAnim(bool isSelected)
    {
        if (isSelected)
        {
            SetTrigger("Highlighted");
            SetDamageInfo(true);
            HudSounds.Play(HudSounds.CardPick);
        }
        else
        {
            SetDamageInfo(false);
            SetNormalOrDisable(isIntractble);
        }
    }

    protected override void OnDestroy()
    {
        if (!isInit)
        {
            return;
        }

        Level.PlayerSide.OnPlayerManaOrRageChangeEvent -= OnPlayerManaOrRageChange;
        Input.OnAbilitySelectedEvent -= OnAbilitySelected;
        Level.OnMyTurnBeginsEvent -= OnMyTurnBegins;
        Level.OnEnemyTurnBeginsEvent -= OnEnemyTurnBegins;
        Level.OnGameOverEvent -= OnGameOver;
        Unfollow(owner);
        Unfollow(enemy);
    }

}
