/*
 * Keeps one hero head's marks and availability in step with the draft and turns taps into a
 * selection. Init binds the head to a DraftModeManager and subscribes to its events; the turn
 * events then recompute isEnable through Available, while OnUnitLocked records bans and picks. A
 * tap, or SelectHeadIfPossible, passes the same three checks before HeadSelected releases the
 * other heads and reports to the manager. The current trigger name also drives Update, which
 * changes portraits only while it is "Random".
 */
using System.Numerics;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Battle.Draft;

/// <summary>
/// One hero head of the pick screen: whether the hero can be chosen in this turn, whether it is banned,
/// picked by either side, dead, borrowed or lent out; a tap selects it. Marks only add up within a draft.
/// </summary>
public sealed class DraftActorHeadButton : Behaviour
{
    private DraftModeManager? draftManager;
    /// <summary>
    /// Seconds gathered since the portrait last changed during a spin.
    /// </summary>
    private float spin;
    private int spinFrame;

    public UnitName unitName { get; private set; }

    public bool isCollected { get; private set; }

    public bool isDead { get; private set; }

    public bool isEnable { get; private set; }

    public bool isWaitingForSpin { get; private set; }

    public bool isBaned { get; private set; }

    public bool isPicked { get; private set; }

    public bool isEnemyPicked { get; private set; }

    public bool isClicked { get; private set; }

    public bool isinit { get; private set; }

    public string currentAnim { get; private set; } = "";

    public KitButton button { get; set; } = null!;

    public Image ActorHeadImage { get; set; } = null!;

    public Image BanedImage { get; set; } = null!;

    public Image SelectedImage { get; set; } = null!;

    public Image EnemySelectedImage { get; set; } = null!;

    public Image LockImage { get; set; } = null!;

    public Image HatImage { get; set; } = null!;

    public Image DeadIconImage { get; set; } = null!;

    public Image OpenImage { get; set; } = null!;

    public ProgressBar UpgradeBar { get; set; } = null!;

    public Graphic[] Greyed { get; set; } = [];

    /// <summary>
    /// A second call does nothing unless forced; a forced one drops the old marks and rebinds the
    /// head, possibly to another hero or manager.
    /// </summary>
    public void Init(DraftModeManager manager, UnitName inName, bool forceInit)
    {
        if (isinit && !forceInit)
        {
            return;
        }

        // Must run before draftManager is replaced, since it detaches from the manager held in
        // that field. Without it, a forced call with the same manager would leave each handler
        // attached twice.
        Unsubscribe();
        isWaitingForSpin = false;
        draftManager = manager;
        unitName = inName;
        Object.Name = "Head " + inName;
        button.RemoveAllListeners();
        button.AddListener(OnClick);
        resetStats();
        var power = manager.Power(inName);
        UpgradeBar.Value = Math.Clamp(power, 0f, 1f);
        isCollected = manager.IsHeroCollected(inName);
        isDead = manager.IsHeroDead(inName);
        DeadIconImage.Object.SetActive(isDead);
        ActorHeadImage.Sprite = HeroArt.Portrait(inName);
        ActorHeadImage.Color = Color.White;
        // This is only the starting state; each turn event recomputes it by the rule for picking
        // or banning.
        SetEnable(isCollected && !isDead);
        var borrowed = manager.IsBorrowed(inName);
        HatImage.Object.SetActive(borrowed);
        // Borrowed takes precedence: a hero that is both borrowed and rented shows the hat and no
        // lock.
        LockImage.Object.SetActive(!borrowed && manager.IsRented(inName));
        manager.OnMyPickBeginEvent += OnMyPickBegin;
        manager.OnMyBanBeginEvent += OnMyBanBegin;
        manager.OnMyTurnEndEvent += OnMyTurnEnd;
        manager.OnUnitLockedEvent += OnUnitLocked;
        isinit = true;
    }

    public void resetStats()
    {
        isBaned = isPicked = isEnemyPicked = isClicked = false;
        BanedImage.Object.SetActive(false);
        SelectedImage.Object.SetActive(false);
        EnemySelectedImage.Object.SetActive(false);
        // Forced, so the scale and the open image are reset even when the trigger is already
        // "Idle".
        SetTrigger("Idle", true);
    }

    public void SetEnable(bool enable)
    {
        isEnable = enable;
        foreach (var graphic in Greyed)
        {
            graphic.Grey = !enable;
        }
    }

    /// <summary>
    /// Repeating the current trigger is ignored unless forced. "Idle" and "Random" fall to the
    /// default scale of 1, and only "Open" shows the open image.
    /// </summary>
    public void SetTrigger(string inTrigger, bool force)
    {
        if (inTrigger == currentAnim && !force)
        {
            return;
        }

        currentAnim = inTrigger;
        OpenImage.Object.SetActive(inTrigger == "Open");
        var scale = inTrigger switch
        {
            "Down" => 0.92f,
            "Open" or "PickRandom" => 1.08f,
            _ => 1f,
        };
        Object.Transform.LocalScale = new Vector2(scale, scale);
    }

    /// <summary>
    /// Makes no availability check itself, so callers test isEnable first. The other heads are
    /// released before the manager is told, which leaves this one as the only clicked head by then.
    /// </summary>
    public void HeadSelected()
    {
        isClicked = true;
        SetTrigger("Open", false);
        foreach (var other in draftManager?.actorHeads ?? [])
        {
            if (other != this && other.isClicked)
            {
                other.OnOtherHeadSelected();
            }
        }

        draftManager?.SelectActor(unitName, CalcScrollPos());
    }

    public void SelectHeadIfPossible()
    {
        if (!isClicked && isEnable && !isWaitingForSpin)
        {
            HeadSelected();
        }
    }

    /// <summary>
    /// Resets only this head; the manager is not told, because the newly selected head reports its
    /// own hero.
    /// </summary>
    public void OnOtherHeadSelected()
    {
        isClicked = false;
        SetTrigger("Idle", false);
    }

    /// <summary>The heads sit in a grid that fits the screen, so the list never scrolls.</summary>
    public float CalcScrollPos() => -1f;

    /// <summary>
    /// Two things start here and end separately: isWaitingForSpin blocks taps until it is cleared,
    /// while the flicker runs until another trigger replaces "Random".
    /// </summary>
    public void PlayRandomAnim()
    {
        SetTrigger("Random", false);
        isWaitingForSpin = true;
    }

    public void PlayPickRandomAnim() => SetTrigger("PickRandom", true);

    public void SetIsWaitingForSpin(bool waiting) => isWaitingForSpin = waiting;

    public UnitName GetUnitIndex() => unitName;

    public bool IsEnable() => isEnable;

    /// <summary>A spinning head flicks through the heroes until it is dealt one.</summary>
    protected override void Update()
    {
        if (currentAnim != "Random")
        {
            return;
        }

        spin += Time.DeltaTime;
        if (spin >= 0.08f)
        {
            // Reset to zero instead of reduced by 0.08, so a long frame still advances one
            // portrait and leaves no backlog.
            spin = 0f;
            // Steps of seven wrap at the number of heroes: with 40 of them, 35 would go to 42 % 40
            // = 2. The result is cast straight to UnitName, so the values must run from 0 without
            // gaps.
            spinFrame = (spinFrame + 7) % Enum.GetValues<UnitName>().Length;
            ActorHeadImage.Sprite = HeroArt.Portrait((UnitName)spinFrame);
        }
    }

    protected override void OnDestroy() => Unsubscribe();

    private void OnClick()
    {
        if (isClicked || !isEnable || isWaitingForSpin)
        {
            return;
        }

        HeadSelected();
    }

    private void OnMyPickBegin() => Available(pick: true);

    /// <summary>
    /// Returns to the pick rule, so uncollected or dead heroes that were open only for a ban turn
    /// are disabled again.
    /// </summary>
    private void OnMyTurnEnd() => Available(pick: true);

    private void OnMyBanBegin() => Available(pick: false);

    /// <summary>Which heads a turn allows; a selected head that falls out loses the selection.</summary>
    private void Available(bool pick)
    {
        if (draftManager is not { } manager)
        {
            return;
        }

        var strict = manager.Mode == BattleMode.StrictDraft;
        // Picking needs a collected, living, unbanned hero, and strict draft also rules out heroes
        // already picked by either side. Banning ignores collection and death, but excludes
        // banned, picked and boosted heroes.
        var enable = pick
            ? isCollected && !isBaned && !isDead && !(strict && (isPicked || isEnemyPicked))
            : !isBaned && !isPicked && !isEnemyPicked && !manager.IsBoostedHero((int)unitName);
        SetEnable(enable);
        if (!enable && isClicked)
        {
            isClicked = false;
            SetTrigger("Idle", false);
            // The manager may already hold another hero, so its selection is dropped only if it is
            // still this one.
            if (manager.selectedUnitIndex == (int)unitName)
            {
                manager.DeselectHead();
            }
        }
    }

    private void OnUnitLocked(UnitName hero, bool isBan, bool isEnemy, bool isReconnecting)
    {
        if (hero != unitName || draftManager is not { } manager)
        {
            return;
        }

        // A ban disables the head at once. A pick only sets a mark, which affects isEnable at the
        // next turn event.
        if (isBan)
        {
            isBaned = true;
            BanedImage.Object.SetActive(true);
            SetEnable(false);
            return;
        }

        // Enemy draft swaps the sides of picks: isEnemy true gives true != true, so the own mark
        // is shown. In other modes true != false marks it as the opponent's. Bans have returned
        // above and are not swapped.
        var theirs = isEnemy != (manager.Mode == BattleMode.EnemyDraft);
        if (theirs)
        {
            isEnemyPicked = true;
            EnemySelectedImage.Object.SetActive(true);
        }
        else
        {
            isPicked = true;
            SelectedImage.Object.SetActive(true);
        }
    }

    /// <summary>
    /// Does nothing before the first Init, when there is no manager yet.
    /// </summary>
    private void Unsubscribe()
    {
        if (draftManager is { } manager)
        {
            manager.OnMyPickBeginEvent -= OnMyPickBegin;
            manager.OnMyBanBeginEvent -= OnMyBanBegin;
            manager.OnMyTurnEndEvent -= OnMyTurnEnd;
            manager.OnUnitLockedEvent -= OnUnitLocked;
        }
    }
}
