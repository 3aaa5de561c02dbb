/*
 * Drives the page of the entered tournament: it fills the views from the profile's active item,
 * runs the countdown and plays the result of a finished battle. Entering the page leads to
 * CheckTournamentcache, which turns a cached win or loss into awaitingCount and asks for the list;
 * OnListCounted then starts WinProgress or LooseProgress with the counted numbers. While a result
 * is awaited or an opponent is sought, the button is locked or stopCounting pauses the clock, and
 * each path has to undo this, mostly through End. InitActiveTournament is the full refresh that
 * chooses between run and claim view.
 */
using System.Collections;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using static Tornaby.Client.Tournaments.Screens.TournamentMenuManager;

namespace Tornaby.Client.Tournaments.Screens;

/// <summary>
/// The entered tournament: its run while playable, its prize once over, the countdown and the battle or claim
/// button. A battle played since the page last showed is counted by the server: the page asks for the list and
/// animates the win or the loss that the answer brings.
/// </summary>
public sealed partial class ActiveTournamentMenu : Behaviour
{
    public ActiveViews Views { get; private set; } = null!;

    public SearchPanel matchMakeAnim { get; private set; } = null!;

    public TournamentItem? tournamentItem { get; private set; }

    /// <summary>
    /// Seconds between the start of the win animation and the change of the prize figures, so that
    /// the old prize is still seen when it begins.
    /// </summary>
    public float rewardUpdateDelay { get; set; } = 1f;

    /// <summary>
    /// True while the item has time to count down. Update clears it when the time ends, so the
    /// times-up step runs once.
    /// </summary>
    public bool isCounting { get; private set; }

    /// <summary>
    /// Pauses the countdown without ending it: Update leaves the timer text alone and does not call
    /// time up until this is false again.
    /// </summary>
    public bool stopCounting { get; private set; }

    /// <summary>
    /// Set after the first full fill; later entries skip that fill and depend on the events and the
    /// result routines to refresh the page.
    /// </summary>
    public bool isInit { get; private set; }

    /// <summary>
    /// The win or loss animation in progress, kept so that the times-up step can stop it.
    /// </summary>
    public Routine? checkTournamentcacheRoutine { get; private set; }

    /// <summary>
    /// Null until the page is first entered; OnListCounted ignores lists that arrive before then.
    /// </summary>
    private TournamentMenuManager? page;

    // The result of a battle waiting for the server's count: true a win, false a loss.
    private bool? awaitingCount;

    protected override void Awake()
    {
        PlayerProfile.OnTournamentActivated += OnTournamentActivated;
        PlayerProfile.OnTournamentRewardClaimed += OnTournamentRewardClaimed;
        PlayerProfile.OnSubscriptionStateChangedEvent += OnSubscriptionStateChanged;
        PlayerProfile.OnTournamentListUpdated += OnListCounted;
    }

    /// <summary>
    /// Mirrors Awake one for one. The events belong to PlayerProfile, so a handler left behind
    /// would keep being called on a destroyed page.
    /// </summary>
    protected override void OnDestroy()
    {
        PlayerProfile.OnTournamentActivated -= OnTournamentActivated;
        PlayerProfile.OnTournamentRewardClaimed -= OnTournamentRewardClaimed;
        PlayerProfile.OnSubscriptionStateChangedEvent -= OnSubscriptionStateChanged;
        PlayerProfile.OnTournamentListUpdated -= OnListCounted;
    }

    private static int Limit(TournamentItem item) => TournamentLooks.WinLimit(item);

    /// <summary>
    /// Heroes still usable in the run: with 30 available and 26 dead it gives 4, which is below the
    /// 5 that the checks in this class require to go on.
    /// </summary>
    private static int Alive(TournamentItem item) => InformationAsset.Instance.GetAvailableHeroesCount() - item.GetDeadHeroesCount();

    private static int Available => InformationAsset.Instance.GetAvailableHeroesCount();

    /// <summary>
    /// The fill comes first because CheckTournamentcache works on tournamentItem, which is null
    /// until InitActiveTournament has run.
    /// </summary>
    public void OnActiveMenuEnter(TournamentMenuManager manager)
    {
        page = manager;
        if (!isInit)
        {
            InitActiveMenu();
        }

        CheckTournamentcache(manager);
    }

    public void InitActiveMenu()
    {
        if (PlayerProfile.GetActiveTournament() is not null)
        {
            InitActiveTournament();
        }
    }

    public void InitActiveTournament()
    {
        if (PlayerProfile.GetActiveTournament() is not { } item)
        {
            return;
        }

        // Set before anything is filled, since OnSubscriptionStateChanged below reads this
        // property and not the local.
        tournamentItem = item;
        var v = Views;
        var limit = Limit(item);
        v.Title.Value = TournamentLooks.Title(item);
        v.Mode.Sprite = TournamentLooks.Mode(item);
        v.ModeName.Value = TournamentLooks.ModeName(item);
        // A result not yet shown keeps the run view up even when the run is already over, so that
        // the last win or loss can be animated before the claim view appears. OnListCounted clears
        // awaitingCount first, which lets the refresh at the animation's end fall through to the
        // claim.
        var running = PlayerProfile.IsActiveTournamentPlayable() || item.cachedWin || item.cachedLoose || awaitingCount is not null;
        v.Run.SetActive(running);
        v.Claim.SetActive(!running);
        if (running)
        {
            v.WinCount.Value = TournamentLooks.Of(item.winCount, limit);
            for (var i = 0; i < v.Crosses.Count; i++)
            {
                Cross(i, i < item.looseCount);
            }

            v.CurrentPick.Value = TournamentLooks.Of(item.GetCurrentPick(), limit);
            v.NextPick.Value = TournamentLooks.Of(item.winCount + 1, limit);
            v.Battle.Label!.Value = Texts.Get("KEY_BATTLE");
            OnSubscriptionStateChanged();
            // With no time left the countdown is not started, so the refresh made by TimesUp does
            // not set off another times-up.
            isCounting = item.HasTime();
            v.Timer.Value = TournamentLooks.Time(item.GetRemainingSeconds());
            v.Timer.Color = Theme.TextGold;
            v.Stamp.SetActive(false);
            var deathDraft = item.battleMode == GameData.BattleMode.DeathDraft;
            v.Alive.SetActive(deathDraft);
            v.AliveText.Value = deathDraft ? Texts.Then("KEY_TOUR_ALIVE", " " + Alive(item) + "/" + Available) : "";
        }
        else
        {
            v.Chest.Sprite = TournamentLooks.Chest(item);
            // Hero and chest share one place: a hero picture, when there is one, hides the chest.
            var hero = TournamentLooks.Hero(item);
            v.Hero.Sprite = hero;
            v.Hero.Object.SetActive(hero is not null);
            v.Chest.Object.SetActive(hero is null);
            var chest = item.chestConfig ?? new TourChestConfig();
            v.Cards.Value = Texts.Format("KEY_TOUR_CHEST_CARDS", chest.totalCardsCount, chest.heroGuarantee, chest.specialGuarantee);
            var prize = item.GetCurrentGoldPrize(false);
            v.PrizeGold.Value = TournamentLooks.Number(prize);
            // The subscriber's share is shown as an extra beside the prize and is not added into
            // the figure itself.
            v.VipGold.Value = PlayerProfile.isSubscribed ? Constants.FormatString("+" + TournamentLooks.Number(Rules.TournamentPrize.SubscriberShare(prize)), LTR: true) : "";
            v.Pick.Value = TournamentLooks.Of(item.GetCurrentPick(), limit);
            v.Battle.Label!.Value = Texts.Get("CLAIM");
            v.Alive.SetActive(false);
            var stamp = item.battleMode == GameData.BattleMode.DeathDraft && Alive(item) < 5;
            v.Stamp.SetActive(stamp);
            v.StampText.Value = stamp ? Texts.Then("KEY_TOUR_DEAD_HEROES", " " + Alive(item) + "/" + Available) : "";
        }

        // True when losses, wins and heroes would all let the run continue, so the times-up mark
        // appears only if time is what ended it. With a loss limit of 3, a run at 2 losses and out
        // of time gets the mark; one at 3 losses does not.
        var goesOn = item.looseCount < InformationAsset.Instance.tournamentLooseLimit && item.winCount < limit && Alive(item) > 4;
        v.TimesUp.SetActive(goesOn && !item.HasTime() && !v.Stamp.ActiveSelf);
        v.Battle.Interactable = true;
        isInit = true;
    }

    /// <summary>
    /// A lost cross turns red and rests in Idle; one still to lose is white at 30 percent and gets
    /// Hide.
    /// </summary>
    private void Cross(int index, bool lost)
    {
        var cross = Views.Crosses[index];
        cross.GetComponent<IconGraphic>()!.TintColor = lost ? Theme.TextRed : Color.White.WithAlpha(0.3f);
        cross.GetComponent<Animator>()!.SetTrigger(lost ? "Idle" : "Hide");
    }

    /// <summary>
    /// Refreshes the gold figures alone, so it serves a subscription change, the full fill and the
    /// win animation without touching the rest of the page.
    /// </summary>
    public void OnSubscriptionStateChanged()
    {
        if (tournamentItem is not { } item)
        {
            return;
        }

        var v = Views;
        var current = item.GetCurrentGoldPrize(false);
        var next = item.GetNextGoldPrize();
        v.CurrentGold.Value = TournamentLooks.Number(current);
        v.NextGold.Value = TournamentLooks.Number(next);
        var vip = PlayerProfile.isSubscribed;
        v.CurrentVip.Value = vip ? Constants.FormatString(" +" + TournamentLooks.Number(Rules.TournamentPrize.SubscriberShare(current)), LTR: true) : "";
        v.NextVip.Value = vip ? Constants.FormatString(" +" + TournamentLooks.Number(Rules.TournamentPrize.SubscriberShare(next)), LTR: true) : "";
    }

    protected override void Update()
    {
        if (!isCounting || stopCounting || tournamentItem is not { } item)
        {
            return;
        }

        // HasTime counts fractions while the shown number drops them from the elapsed time, so the
        // display rounds up: at 59.6 of 60 seconds it shows 60 - 59 = 1, and zero is not reached
        // while time is left.
        if (item.HasTime())
        {
            var left = item.GetRemainingSeconds();
            Views.Timer.Value = TournamentLooks.Time(left);
            Views.Timer.Color = left <= 10 ? Theme.TextRed : Theme.TextGold;
            return;
        }

        isCounting = false;
        ActiveTournamentTimesUp();
    }

    public void ActiveTournamentTimesUp()
    {
        StopRoutine(checkTournamentcacheRoutine);
        checkTournamentcacheRoutine = null;
        StartRoutine(TimesUp());
    }

    private IEnumerator TimesUp()
    {
        Views.TimesUp.SetActive(true);
        page?.OnActiveTournamentTimesUp();
        // Leaves the mark and the page's own reaction on screen for a moment; the refresh then
        // moves to the claim view if the profile no longer counts the run as playable.
        yield return Wait.Seconds(1.35f);
        InitActiveMenu();
    }

    /// <summary>Hands a battle played since the last look to the server's count: the list is asked for, and its answer animated.</summary>
    public void CheckTournamentcache(TournamentMenuManager manager)
    {
        page = manager;
        if (tournamentItem is not { } item)
        {
            manager.SetAnimTrigger(TourMenuState.ActiveTour);
            return;
        }

        if (item.cachedLoose || item.cachedWin)
        {
            // A loss wins if both flags are set. The flags are cleared at once so that entering
            // the page again does not ask a second time; awaitingCount carries the result from
            // here.
            awaitingCount = !item.cachedLoose;
            item.cachedLoose = item.cachedWin = false;
            Views.Battle.Interactable = false;
            stopCounting = true;
            manager.SetAnimTrigger(TourMenuState.ActiveTour);
            MenuManager.Instance?.GetTournamentList();
            return;
        }

        manager.SetAnimTrigger(TourMenuState.ActiveTour);
    }

    // The server's list after a battle: the run as it counted it, then the animation of what changed.
    private void OnListCounted()
    {
        // Runs on each list update, so it acts just when a battle result is waiting and otherwise
        // leaves the page as it is.
        if (awaitingCount is not { } won || page is null)
        {
            return;
        }

        awaitingCount = null;
        // The new list holds no active run, so there is nothing to animate: the clock is released
        // and the tournament page is opened again.
        if (PlayerProfile.GetActiveTournament() is not { } item)
        {
            stopCounting = false;
            page.OpenTournamentMenu();
            return;
        }

        tournamentItem = item;
        checkTournamentcacheRoutine = StartRoutine(won ? WinProgress(item) : LooseProgress(item));
    }

    private IEnumerator WinProgress(TournamentItem item)
    {
        var v = Views;
        var limit = Limit(item);
        v.Run.SetActive(true);
        v.Claim.SetActive(false);
        v.WinCount.Value = TournamentLooks.Of(item.winCount, limit);
        v.WinPulse.Enabled = true;
        // The run goes on only below the win limit, with time left and at least 5 heroes alive;
        // failing any of these takes the ending branch.
        if (item.winCount < limit && item.HasTime() && Alive(item) >= 5)
        {
            page!.SetAnimTrigger(TourMenuState.WinProgress);
            yield return Wait.Seconds(rewardUpdateDelay);
            v.CurrentPick.Value = TournamentLooks.Of(item.GetCurrentPick(), limit);
            v.NextPick.Value = TournamentLooks.Of(item.winCount + 1, limit);
            OnSubscriptionStateChanged();
            yield return Wait.Seconds(1f);
        }
        else
        {
            isCounting = false;
            // The cup keeps the screen, so the routine stops without a refresh; OnCupButtonClicked
            // does it when the player moves on. End has to be called before the break, or the
            // button would stay locked.
            if (item.winCount >= limit && item.hasCup)
            {
                page!.SetAnimTrigger(TourMenuState.Cup);
                End();
                yield break;
            }

            page!.SetAnimTrigger(TourMenuState.WinProgressEnd);
            yield return Wait.Seconds(2.8f);
            InitActiveTournament();
        }

        End();
    }

    private IEnumerator LooseProgress(TournamentItem item)
    {
        var v = Views;
        v.Run.SetActive(true);
        v.Claim.SetActive(false);
        // The newest loss: 2 losses give index 1. The clamp keeps a count of 0 at the first cross
        // and a count above the row at the last.
        var index = Math.Clamp(item.looseCount - 1, 0, v.Crosses.Count - 1);
        for (var i = 0; i < v.Crosses.Count; i++)
        {
            Cross(i, i < item.looseCount - 1);
        }

        var stamp = v.Crosses[index].GetComponent<Animator>()!;
        v.Crosses[index].GetComponent<IconGraphic>()!.TintColor = Theme.TextRed;
        // The loop above has just set Hide on this cross, as its index is not below looseCount -
        // 1; the reset keeps that trigger from competing with Enter.
        stamp.ResetTrigger("Hide");
        stamp.SetTrigger("Enter");
        if (item.looseCount < InformationAsset.Instance.tournamentLooseLimit && item.HasTime() && Alive(item) > 4)
        {
            page!.SetAnimTrigger(TourMenuState.LooseProgress);
            yield return Wait.Seconds(4f);
        }
        else
        {
            page!.SetAnimTrigger(TourMenuState.LooseProgressEnd);
            isCounting = false;
            yield return Wait.Seconds(3.08f);
            InitActiveTournament();
        }

        End();
    }

    /// <summary>
    /// Releases what CheckTournamentcache locked, the button and the clock, and forgets the
    /// finished routine.
    /// </summary>
    private void End()
    {
        Views.WinPulse.Enabled = false;
        Views.Battle.Interactable = true;
        stopCounting = false;
        checkTournamentcacheRoutine = null;
    }

    /// <summary>
    /// One button serves both views, so the profile is asked at the click whether the run is still
    /// playable: if not, the click claims the prize.
    /// </summary>
    public void OnBattleButtonClicked()
    {
        if (PlayerProfile.IsActiveTournamentPlayable())
        {
            AskForStartBattle();
        }
        else
        {
            MenuManager.Instance?.ClaimTournamentReward();
        }
    }

    public void AskForStartBattle()
    {
        if (MenuManager.Instance is not { } menu)
        {
            return;
        }

        Views.Battle.Interactable = false;
        stopCounting = true;
        // The button is unlocked on either answer, but the clock resumes here only if the battle
        // did not start; during a search it stays paused until OnCancelButtonClicked.
        menu.StartBattle(null, true, false, started =>
        {
            Views.Battle.Interactable = true;
            if (started)
            {
                matchMakeAnim.Show();
            }
            else
            {
                stopCounting = false;
            }
        });
    }

    public void OnCancelButtonClicked()
    {
        // Acts only while opponents are being sought; a click after that changes nothing, so a
        // battle already found is not cancelled.
        if (MenuManager.Instance is { } menu && menu.IsFindingOpponents())
        {
            HideMatchMakePanle();
            menu.CancelBattle(true, false);
            stopCounting = false;
        }
    }

    public void HideMatchMakePanle() => matchMakeAnim.Hide();

    public void OnCupButtonClicked(TournamentMenuManager manager)
    {
        manager.SetAnimTrigger(TourMenuState.ActiveTour);
        InitActiveTournament();
        Views.Battle.Interactable = true;
        stopCounting = false;
    }

    /// <summary>
    /// Fills the page again whatever isInit says, from the profile's active tournament; the id is
    /// not read.
    /// </summary>
    public void OnTournamentActivated(string tId) => InitActiveMenu();

    public void OnTournamentRewardClaimed()
    {
    }
}
