/*
 * Runs one slot of a pick or ban row, from empty through filled to locked. Init binds it to a
 * DraftModeManager; only the player's slots subscribe to its events, which pass through Evaluate
 * to decide whether the slot takes a click. An enabled click goes back to the manager, and
 * SetUnit, LockUnit and ClearUnit change the content. Once isLocked is set, SetEnable has no
 * effect until a forced clear or a new Init.
 */
using Tornaby.Client.Battle.Hud;
using Tornaby.Client.Core.Audio;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Battle.Draft;

/// <summary>
/// One pick or ban slot: the hero in it, a glow while the player may fill it, and the lock with its pick
/// or ban flourish. The opponent's slots only show; the player's take clicks while enabled.
/// </summary>
public sealed class DraftDeckButton : Behaviour
{
    private DraftModeManager? draftManager;

    public int deckIndex { get; private set; }

    public bool isBan { get; private set; }

    public bool isEnemy { get; private set; }

    public int unitName { get; private set; } = -1;

    public bool isEnable { get; private set; }

    public bool isLocked { get; private set; }

    public string lastTrigger { get; private set; } = "";

    public Image heroIcon { get; set; } = null!;

    public Image glowImage { get; set; } = null!;

    public Image banIndicatorImage { get; set; } = null!;

    public Image lockImage { get; set; } = null!;

    public KitButton button { get; set; } = null!;

    public void Init(DraftModeManager manager, int deckIndex, bool isBan, bool isEnemy)
    {
        // Detaches from the previous manager before the field is overwritten, so repeated calls do
        // not stack handlers.
        Unsubscribe();
        draftManager = manager;
        this.deckIndex = deckIndex;
        this.isBan = isBan;
        this.isEnemy = isEnemy;
        unitName = -1;
        isLocked = false;
        isEnable = false;
        heroIcon.Object.SetActive(false);
        lockImage.Object.SetActive(false);
        banIndicatorImage.Object.SetActive(isBan);
        SetAnimTrigger("Hide", true);
        button.RemoveAllListeners();
        // Opposing slots stop here without a listener or subscriptions, so they change only
        // through direct calls.
        if (isEnemy)
        {
            button.Interactable = false;
            return;
        }

        button.Interactable = true;
        button.AddListener(OnClick);
        manager.OnMyPickBeginEvent += OnMyPickBegin;
        manager.OnMyBanBeginEvent += OnMyBanBegin;
        manager.OnMyTurnEndEvent += OnMyTurnEnd;
        manager.OnUnitSelectedEvent += OnUnitSelected;
    }

    /// <summary>
    /// Setting the hero already shown changes nothing. A new hero also disables the slot until a
    /// later event evaluates it again.
    /// </summary>
    public void SetUnit(UnitName hero)
    {
        if (unitName == (int)hero)
        {
            return;
        }

        unitName = (int)hero;
        heroIcon.Sprite = HeroArt.Portrait(hero);
        heroIcon.Color = Color.White;
        heroIcon.Object.SetActive(true);
        // Comes before the "Select" trigger, because disabling a pick slot sets "Hide" and would
        // otherwise overwrite it.
        SetEnable(false);
        if (!isBan)
        {
            SetAnimTrigger("Select", false);
        }
    }

    /// <summary>
    /// A locked slot keeps its hero unless forced, so clearing an unfinished choice cannot undo a
    /// final one.
    /// </summary>
    public void ClearUnit(bool force)
    {
        if (isLocked && !force)
        {
            return;
        }

        heroIcon.Object.SetActive(false);
        lockImage.Object.SetActive(false);
        isLocked = false;
        unitName = -1;
        SetAnimTrigger("Hide", false);
    }

    public void SetAndLockUnit(int hero, bool isReconnecting)
    {
        if (hero == -1)
        {
            ClearUnit(false);
            return;
        }

        // The hero goes in before the lock, since the flourish and the voice read the icon and
        // unitName.
        SetUnit((UnitName)hero);
        LockUnit(isReconnecting);
    }

    /// <summary>Makes the slot final once; seen live, the pick or ban flourish and the hero's voice follow.</summary>
    public void LockUnit(bool isReconnecting)
    {
        if (isLocked)
        {
            return;
        }

        // Must precede isLocked, because SetEnable returns early on a locked slot and would leave
        // it clickable.
        SetEnable(false);
        isLocked = true;
        lockImage.Object.SetActive(true);
        SetAnimTrigger("Lock", false);
        // On a reconnect the slot is only restored: no flourish, sound or design event is repeated
        // for an old choice.
        if (isReconnecting || draftManager is not { } manager)
        {
            return;
        }

        // In the enemy draft the player's own picks stand on the other side.
        var ownSide = isEnemy == (manager.Mode == BattleMode.EnemyDraft && !isBan);
        // For example, in enemy draft a pick slot with isEnemy true counts as the player's side
        // (true == true), while a ban slot with isEnemy true does not (true == false).
        if (isBan)
        {
            manager.BanAnimation = ownSide ? "PlayerBan" : "EnemyBan";
            manager.View.Flourish(true, heroIcon.Sprite, ownSide);
            HudSounds.Play("draft_ban");
            DesignEvents.Send("Draft:Ban:" + (UnitName)unitName);
        }
        else
        {
            manager.PickAnimation = ownSide ? "PlayerPick" : "EnemyPick";
            manager.View.Flourish(false, heroIcon.Sprite, ownSide);
            PlayNewHeroSound((UnitName)unitName);
        }
    }

    /// <summary>
    /// Only pick slots change their glow here; ban slots get theirs from the ban and turn-end
    /// handlers.
    /// </summary>
    public void SetEnable(bool enable)
    {
        if (isLocked)
        {
            return;
        }

        isEnable = enable;
        if (!isBan)
        {
            // Enabling is forced, so "Blink" is applied again even if it was the last trigger;
            // disabling is skipped when already hidden.
            SetAnimTrigger(enable ? "Blink" : "Hide", enable);
        }
    }

    public void SetAnimTrigger(string trigger, bool isForce)
    {
        if (trigger == lastTrigger && !isForce)
        {
            return;
        }

        lastTrigger = trigger;
        // Every trigger other than "Blink" turns the glow off, including "Select" and "Lock".
        glowImage.Object.SetActive(trigger == "Blink");
    }

    /// <summary>The locked hero speaks its line (a loaded voice pack's when it has one); a hero without a voice gets the lock's sound.</summary>
    public void PlayNewHeroSound(UnitName hero)
    {
        if (Object.ActiveInHierarchy && draftManager is { } manager)
        {
            var line = "heroes/" + hero + "_voice";
            // Tries the voice manager's clip, then the recipe of the same name; if both give null,
            // the lock sound is played below.
            var voice = World.FindFirst<VoiceManager>(includeInactive: true)?.GetClip(line) ?? HudSounds.Recipe(line);
            manager.PlayVoice(voice ?? HudSounds.Recipe("draft_lock"), 1.5f);
        }
    }

    protected override void OnDestroy() => Unsubscribe();

    private void OnClick()
    {
        if (isEnable && draftManager is { } manager)
        {
            manager.OnDeckClicked(deckIndex, isBan);
        }
    }

    private void OnMyPickBegin() => Evaluate(DraftState.MyPick);

    /// <summary>
    /// Pick slots evaluate as disabled here and lose their glow. An unlocked ban slot glows even
    /// when Evaluate leaves it disabled, for instance before a suitable hero is selected.
    /// </summary>
    private void OnMyBanBegin()
    {
        Evaluate(DraftState.MyBan);
        if (isBan && !isLocked)
        {
            SetAnimTrigger("Blink", false);
        }
    }

    private void OnMyTurnEnd()
    {
        SetEnable(false);
        if (isBan && !isLocked)
        {
            SetAnimTrigger("Hide", false);
        }
    }

    /// <summary>
    /// The argument is not used: Evaluate reads the manager's selectedUnitIndex. Selections outside
    /// the player's own started turn leave the slot as it is.
    /// </summary>
    private void OnUnitSelected(UnitName hero)
    {
        if (draftManager is { isTurnStarted: true } manager && manager.IsMyTurnState)
        {
            Evaluate(manager.draftState);
        }
    }

    private void Evaluate(DraftState state)
    {
        if (draftManager is not { } manager)
        {
            return;
        }

        // Every state but MyBan is treated as picking, so callers pass a state only during the
        // player's turn.
        var kindMatches = state == DraftState.MyBan ? isBan : !isBan;
        // A slot holding hero 5 is disabled while 5 is selected, but can open for hero 8 as a
        // replacement, provided 8 is not already locked in the deck.
        SetEnable(kindMatches && !manager.IsSelectedUnitInDeckAndLocked() && unitName != manager.selectedUnitIndex);
    }

    /// <summary>
    /// Also runs for opposing slots, where removing handlers that were never added has no effect.
    /// </summary>
    private void Unsubscribe()
    {
        if (draftManager is { } manager)
        {
            manager.OnMyPickBeginEvent -= OnMyPickBegin;
            manager.OnMyBanBeginEvent -= OnMyBanBegin;
            manager.OnMyTurnEndEvent -= OnMyTurnEnd;
            manager.OnUnitSelectedEvent -= OnUnitSelected;
        }
    }
}
