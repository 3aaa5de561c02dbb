using System.Collections;
using System.Globalization;
using System.Numerics;
using Tornaby.Client.Battle.Input;
using Tornaby.Client.Heroes;
using Tornaby.Client.Kit;
using Tornaby.Engine;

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

    public void OnPointerDown(PointerEventData data)
    {
        isClicked = true;
        StopRoutine(infoRoutine);
        infoRoutine = StartRoutine(ShowInformationPage());
        if (isIntractble && currentAnim != "Highlighted")
        {
            SetTrigger("Pressed");
        }
    }

    public void OnPointerUp(PointerEventData data)
    {
        if (isClicked)
        {
            if (isIntractble)
            {
                OnClicked();
            }

            isClicked = false;
            StopRoutine(infoRoutine);
            ShowDisableReason();
        }
        else
        {
            HideInforamtion();
            SetSelectedAnim(selected);
        }
    }

    public void OnPointerExit(PointerEventData data)
    {
        if (isClicked)
        {
            isClicked = false;
            StopRoutine(infoRoutine);
        }
    }

    public void OnClicked()
    {
        if (Level.isMyturn && owner is not null)
        {
            Input.SelectAbility(owner, actionType, this);
        }
    }

    public IEnumerator ShowInformationPage()
    {
        yield return Wait.Seconds(InformationTimeDelay);
        if (isClicked)
        {
            isClicked = false;
            OpenInformation();
        }
    }

    /// <summary>The ability panel for the hero and ability the card shows now.</summary>
    public void OpenInformation()
    {
        if (CurrentHero is not { } hero)
        {
            return;
        }

        infoOpend = true;
        var type = CurrentType;
        InfoPanel?.OpenInfo(
            HudArt.AbilityIcon(hero, type),
            HeroTexts.AbilityText(hero, type),
            hero.GetHUDDamageInfo(type),
            hero.GetAbilityLvl(type),
            Constants.LocalNumber(hero.GetManaCost(type)),
            hero.GetAdtionalCharForAbilies(type));
    }

    public void HideInforamtion()
    {
        if (infoOpend)
        {
            infoOpend = false;
            InfoPanel?.CloseInfo();
        }
    }

    /// <summary>After every tap: why the card cannot be used, as a red toast.</summary>
    public void ShowDisableReason()
    {
        if (Level.isReplay)
        {
            return;
        }

        if (!Level.isMyturn)
        {
            ScreenMessage.ShowWarningsByTag(MessageTag.EnemyTurn, MessageColor);
            return;
        }

        MessageTag? tag = disableReason switch
        {
            DisableReason.NoMana => MessageTag.NoMana,
            DisableReason.NoRage => MessageTag.NoRage,
            DisableReason.ActorDied => MessageTag.ActorDied,
            DisableReason.NoTarget => MessageTag.NoTarget,
            DisableReason.Disabled => MessageTag.AbilityDisabled,
            _ => null,
        };
        if (tag is { } warning)
        {
            ScreenMessage.ShowWarningsByTag(warning, MessageColor);
        }
    }

    public void SetTrigger(string inTrigger)
    {
        if (!isInit || inTrigger == currentAnim)
        {
            return;
        }

        currentAnim = inTrigger;
        ApplyLook();
    }

    /// <summary>The special card wears the flame and the violet glow; the extra special a red glow.</summary>
    public void SetRageIcon()
    {
        if (actionType == ActionType.SpecialAbility)
        {
            Parts.RageIcon.SetActive(true);
            Parts.Face.Tone = Tone.Violet;
        }
        else if (actionType == ActionType.SpecialAbilityExtra)
        {
            Parts.RageIcon.SetActive(false);
            Parts.Face.Tone = Tone.Red;
        }
    }

    /// <summary>Shows or hides the numbers of the current ability; a 0 hides its text.</summary>
    public void SetDamageInfo(bool isEnable)
    {
        if (owner is null)
        {
            Parts.Numbers.SetActive(false);
            return;
        }

        var values = owner.GetHUDDamageInfo(actionType);
        var prefixes = owner.GetAdtionalCharForAbilies(actionType);
        var shownCount = 0;
        for (var i = 0; i < Parts.DamageTexts.Length; i++)
        {
            var value = i < values.Length ? values[i] : 0f;
            var text = Parts.DamageTexts[i];
            text.Value = (i < prefixes.Length ? prefixes[i] : string.Empty) + HeroTexts.Amount(value);
            var shown = isEnable && value != 0f;
            text.Object.SetActive(shown);
            shownCount += shown ? 1 : 0;
        }

        SpreadNumbers(shownCount);
        Parts.Numbers.SetActive(shownCount > 0);
    }

    /// <summary>Shares the numbers' row evenly among the shown values, with a gap between them.</summary>
    private void SpreadNumbers(int shownCount)
    {
        if (shownCount == 0)
        {
            return;
        }

        const float gap = 8f;
        var row = Parts.Numbers.Rect.SizeDelta.X - gap;
        var slot = row / shownCount;
        var index = 0;
        foreach (var text in Parts.DamageTexts)
        {
            if (!text.Object.ActiveSelf)
            {
                continue;
            }

            var rect = text.Object.Rect;
            rect.SizeDelta = new Vector2(slot - gap, rect.SizeDelta.Y);
            rect.AnchoredPosition = new Vector2((index - (shownCount - 1) * 0.5f) * slot, 0f);
            index++;
        }
    }

    protected override void Update()
    {
        var target = currentAnim == "Highlighted" ? HudLook.CardLift : 0f;
        lift = Mathf.Lerp(lift, target, Time.DeltaTime * 14f);
        if (MathF.Abs(lift - target) < 0.2f)
        {
            lift = target;
        }

        pop = MathF.Max(0f, pop - Time.DeltaTime);
        var pressed = currentAnim == "Pressed" ? 0.94f : 1f;
        var s = pressed + (0.5f * pop * MathF.Sin(pop * 20f));
        Parts.Body.Rect.AnchoredPosition = new Vector2(0f, lift);
        Parts.Body.Transform.LocalScale = new Vector2(s, s);
        if (currentAnim == "NormalRage")
        {
            Parts.Glow.Color = HudLook.SelectedRim.WithAlpha(0.55f + (0.45f * MathF.Abs(MathF.Sin(Time.Elapsed * 4f))));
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

    private void ApplyLook()
    {
        var grey = currentAnim is "Disabled" or "Flip";
        foreach (var graphic in Parts.Tinted)
        {
            graphic.Grey = grey;
        }

        Parts.Back.SetActive(currentAnim == "Flip");
        Parts.Glow.Object.SetActive(currentAnim is "Highlighted" or "NormalRage");
        Parts.Glow.Color = HudLook.SelectedRim;

        // The numbers belong to the card being chosen: used, switched off or let go, they leave with the lift.
        if (currentAnim != "Highlighted")
        {
            Parts.Numbers.SetActive(false);
        }

        if (currentAnim is "Change" or "NormalRage")
        {
            pop = 0.3f;
        }
    }

    private void ShowFace(Actor hero, ActionType type)
    {
        if (Parts.Head is { } head)
        {
            head.Sprite = HudArt.Head(hero, "head");
            head.Color = head.Sprite is null ? Color.Clear : Color.White;
        }

        Parts.ManaText.Value = Constants.LocalNumber(hero.GetManaCost(type));
        Parts.Icon.Sprite = HudArt.AbilityIcon(hero, type);
    }
}
