/*
 * Shows the league hub from the stored state in PlayerProfile.eventLeague and the shared league
 * config. Start hooks the profile's events. OpenPanel plays the entrance, runs Init the first
 * time, refills the top section, the rules and the amounts, then starts the Countdown routine.
 * While the panel lives, profile events and the end of the play days rerun the same fill methods,
 * so each of them has to work from any earlier state of the views. Presses go out through
 * EventLeagueManager, which switches panels, or through MenuManager, which claims the prize.
 */
using System.Collections;
using System.Globalization;
using Tornaby.Client.Analytics;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Engine;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.League.Screens;

/// <summary>
/// The hub of a running league: its name and countdown, the rules, the points and currency, the board with the
/// player's own row pinned under it, and the top section with the prize on offer, the wait for the count and
/// the player's final prize with its claim. Ranks and prizes are the server's, from its stored points.
/// </summary>
public sealed partial class EventLeagueMainPanel : EventLeaguePanelBase
{
    // The points and rank the pinned row showed last, in this run, so the next showing counts up from them.
    private static int previousPoint;
    private static int previousRank;

    /// <summary>
    /// Handle of the running Countdown routine. OpenPanel stops it before starting another, and
    /// Countdown stores its successor here when the last chance begins.
    /// </summary>
    private Routine? countdown;

    public override PanelType Type => PanelType.Main;

    /// <summary>
    /// A one-time request: OpenPanel clears it as it calls FreshBoard, so one request gives one
    /// fresh board.
    /// </summary>
    public bool reloadOnNextOpen { get; private set; }

    protected override void Start()
    {
        PlayerProfile.OnEventLeagueLastChanceBeginEvent += OnLastChanceBegin;
        PlayerProfile.OnEventLeagueRankedEvent += OnRanked;
        PlayerProfile.OnEventLeagueCurrencyChanged += ShowAmounts;
        PlayerProfile.OnEventLeagueCurrencyAndPointGained += OnGained;
        PlayerProfile.OnCompetitiveEventLeagueBoughtEvent += OnLeaderboardUnlocked;
        PlayerProfile.OnCompetitiveEventLeaguePrestigeEvent += OnPrestigeUsed;
    }

    /// <summary>
    /// Mirrors Start handler by handler. The events belong to PlayerProfile and outlive this panel,
    /// so a handler added there but not removed here would still be called on a destroyed panel.
    /// </summary>
    protected override void OnDestroy()
    {
        PlayerProfile.OnEventLeagueLastChanceBeginEvent -= OnLastChanceBegin;
        PlayerProfile.OnEventLeagueRankedEvent -= OnRanked;
        PlayerProfile.OnEventLeagueCurrencyChanged -= ShowAmounts;
        PlayerProfile.OnEventLeagueCurrencyAndPointGained -= OnGained;
        PlayerProfile.OnCompetitiveEventLeagueBoughtEvent -= OnLeaderboardUnlocked;
        PlayerProfile.OnCompetitiveEventLeaguePrestigeEvent -= OnPrestigeUsed;
    }

    /// <summary>
    /// A null previousPanel means the area itself was just opened, not switched from another panel.
    /// The steps below depend on order: the board is refreshed or built first, then the sections
    /// are filled, then the countdown starts.
    /// </summary>
    public override void OpenPanel(PanelType? previousPanel)
    {
        userLeaderboardItem.HandlePointAnimator();
        switch (previousPanel)
        {
            case null or PanelType.Info:
                Trigger("MainMenu_Entrance");
                break;
            // Must stand before the plain Story case, which would otherwise take this one too.
            // After the story's enter button the panel first goes to "Empty" and gets its entrance
            // 0.4 seconds later.
            case PanelType.Story when EventLeagueStoryPanel.OnEnterClicked:
                Trigger("Empty");
                StartRoutine(MenuManager.DoLater(() => Trigger("Story_Entracne"), 0.4f));
                break;
            case PanelType.Story:
                Trigger("Story_Entracne");
                break;
            case PanelType.Shop:
                Trigger("ShopPanel_Entrance");
                break;
        }

        EventLeagueManager.Current?.SetBackButtonActive(true, false);
        // A reload asked for while hidden, or the area opened afresh: the board starts from the server's newest count.
        if (reloadOnNextOpen || (isInited && previousPanel is null))
        {
            reloadOnNextOpen = false;
            FreshBoard();
        }

        // On the first opening isInited is still false, so a null previousPanel alone does not
        // cause the refresh above; Init and its Restart run instead.
        if (!isInited)
        {
            Init();
        }

        // ClosePanel leaves the countdown running, so without this stop a reopened panel would
        // have two routines writing the same time text.
        StopRoutine(countdown);
        SetLeaderboardTopSection();
        SetRuleSection();
        ShowAmounts();
        countdown = StartRoutine(Countdown());
        // Sets isOpen, which the manager's delayed switch-off checks. If the panel is closed and
        // reopened 0.3 seconds later, the check at 0.7 seconds finds it open and leaves its
        // surface on.
        base.OpenPanel(previousPanel);
    }

    /// <summary>
    /// A null nextPanel means the whole area closes; it plays the same exit as a change to the shop
    /// or info panel. The manager keeps the surface on for PanelCloseDelay after this call, which
    /// leaves the exit time to play.
    /// </summary>
    public override void ClosePanel(PanelType? nextPanel)
    {
        if (nextPanel is PanelType.Story)
        {
            Trigger("Story_Exit");
        }
        else if (nextPanel is not PanelType.Main)
        {
            Trigger("MainMenu_Exit");
        }

        base.ClosePanel(nextPanel);
    }

    public void Init()
    {
        SetButtons();
        // The pinned row stays unpressable until SetLeaderboardTopSection, called later in the
        // same opening, ends with SetUserButton(true).
        SetUserButton(false);
        Restart();
        isInited = true;
    }

    public void SetButtons()
    {
        var manager = EventLeagueManager.Current;
        // Shop is looked up in the manager's panel list, so this needs the manager's Initialize to
        // have run; before that the button would be hidden.
        Views.ShopButton.Object.SetActive(manager?.Shop is not null);
        if (InformationAsset.Instance.eventLeagueConfig?.customizationSettings?.GetSectionConfig(EventLeagueCustomizationSettings.MainPanelSectionType.Shop) is { } shop)
        {
            Views.ShopButton.Label!.Value = LeagueTexts.Get(shop.nameKey);
        }
    }

    /// <summary>The top section for the league's phase and the player's final rank.</summary>
    public void SetLeaderboardTopSection()
    {
        // Without a stored league or a config the section keeps what it showed before.
        if (PlayerProfile.eventLeague is not { } league || InformationAsset.Instance.eventLeagueConfig is not { } config)
        {
            return;
        }

        var top = leaderboardTopSection;
        var remaining = league.RemainingTime;
        var last = config.GetLastRankThayCanGetReward();
        var locked = IsLocked;
        Views.EventName.Value = remaining <= 0 ? Texts.Format("EVENT_OVER", LeagueTexts.Raw("EVENT_NAME")) : LeagueTexts.Get("EVENT_NAME");
        // Everything goes off first, so each branch below only turns on what its phase needs and
        // nothing stays from the phase before.
        top.haveRewardObj.SetActive(false);
        top.dontHaveRewardObj.SetActive(false);
        top.textObj.Object.SetActive(false);
        top.waitObj.SetActive(false);
        top.disabledPanel.SetActive(false);
        top.rewardImage.SetActive(false);
        top.InfoArea.Interactable = false;
        // Prize branch: the time is over and the final rank lies from 0 to last, both included.
        // With last = 50, rank 50 gets the prize, 51 and -1 go to the no-prize branch, and a null
        // rank, not yet counted, goes to the waiting branch.
        if (remaining <= 0 && league.finalRank is { } rank && rank >= 0 && rank <= last)
        {
            top.haveRewardObj.SetActive(true);
            top.ClaimButton.Object.SetActive(!league.Claimed);
            // Once claimed, the button is gone and the text changes from the rank to one naming
            // the currency and the shop; the prize picture stays.
            top.userRankText.Value = league.Claimed
                ? Texts.Format("EVENT_RANKED", LeagueTexts.Raw("CURRENCY"), LeagueTexts.Raw("EVENT_SHOP"))
                : Texts.Format("EVENT_RANK", rank.ToString(CultureInfo.InvariantCulture));
            top.userRewardImage.Show(GetRewardImage(rank));
            SetLockMode(false, false, true, false);
        }
        else if (remaining <= 0 && league.finalRank is not null)
        {
            // A locked leaderboard shows the prize picture with the disabled panel here, where an
            // unlocked one shows the no-prize text.
            top.rewardImage.SetActive(locked);
            top.dontHaveRewardObj.SetActive(!locked);
            top.disabledPanel.SetActive(locked);
            top.dontHaveRewardDescText.Value = Texts.Format("EVENT_NORANK", LeagueTexts.Raw("CURRENCY"), LeagueTexts.Raw("EVENT_SHOP"));
            SetLockMode(false, locked, !locked, false);
        }
        else
        {
            // Covers both the running league and the wait for the final rank. With time left the
            // top-ranks text shows; at zero or below an unlocked board shows the wait and a locked
            // one the disabled panel.
            top.rewardImage.SetActive(true);
            top.InfoArea.Interactable = EventLeagueManager.Current?.InfoPanel is not null;
            top.textObj.Object.SetActive(remaining > 0);
            top.textObj.Value = Texts.Format("EVENT_LEAGUE_TOP", last.ToString(CultureInfo.InvariantCulture), LeagueTexts.Raw("POINT"));
            top.waitObj.SetActive(remaining <= 0 && !locked);
            top.disabledPanel.SetActive(remaining <= 0 && locked);
            if (locked && remaining > 0)
            {
                SetupLockedTips();
                SetLockMode(true, false, false, true);
            }
            else if (locked)
            {
                SetupLockedLeaderboardLoading();
                SetLockMode(true, true, false, false);
            }
            else
            {
                SetLockMode(false, false, true, false);
            }
        }

        // Comes after SetLockMode in each branch, because SetUserButton looks at whether
        // Lock.Unlock is showing and changes nothing while it is.
        SetUserButton(true);
    }

    /// <summary>The prize picture of a rank's band: numbered from 00 for the first band.</summary>
    public static string GetRewardImage(int rank) =>
        EventLeagueSpriteLoader.Numbered(EventLeagueSprites.LeaderBoard_Reward_, InformationAsset.Instance.eventLeagueConfig?.RewardBandIndex(rank) ?? 0);

    /// <summary>The rule block of the text's direction: the normal rules, or a competitive league's five.</summary>
    public void SetRuleSection()
    {
        // Only the block of the current text direction is filled; after a change of direction this
        // has to run again, or the other block shows old texts.
        var rtl = Texts.RightToLeft;
        ltrRules.Root.SetActive(!rtl);
        rtlRules.Root.SetActive(rtl);
        var rules = rtl ? rtlRules : ltrRules;
        var config = InformationAsset.Instance.eventLeagueConfig;
        rules.Title.Value = Texts.Get(config?.IsCompetitive == true ? "KEY_EVENT_COMPETITIVE_RULES_TITLE" : "EVENT_RULES");
        // Needs the competitive settings and a stored league as well as the flag; if one is
        // missing, the normal rules below are shown.
        if (config is { IsCompetitive: true, competitiveConfig: { } competitive } && PlayerProfile.eventLeague is { } league)
        {
            rules.MainRule.Object.SetActive(false);
            rules.RandomTargetRule.Object.SetActive(false);
            SetCompetitiveRules(rules, league, competitive);
            return;
        }

        // Turned on explicitly, since an earlier competitive showing switched it off.
        rules.MainRule.Object.SetActive(true);
        rules.MainRule.Value = Texts.Format("EVENT_MAINRULE", LeagueTexts.Raw("POINT"), LeagueTexts.Raw("CURRENCY"));
        // A missing config or additional rule compares as false, so the target rule is hidden.
        var target = config?.addtionalRule?.AdditionalRuleType == AdditionalRule.RandomTarget;
        rules.RandomTargetRule.Object.SetActive(target);
        if (target)
        {
            rules.RandomTargetRule.Value = Texts.Format("EVENT_FIRSTKILL", LeagueTexts.Raw("POINT"), LeagueTexts.Raw("EVENT_CHOSEN_HERO"), LeagueTexts.Raw("PARTICLE"));
        }

        // Hides what a competitive showing may have left on in this block, together with the
        // prestige holder.
        foreach (var rule in rules.CompetitiveRules)
        {
            rule.Object.SetActive(false);
        }

        Lock.PrestigeHolder.SetActive(false);
    }

    /// <summary>The pinned row: shown with the player's stored state, it answers a press only while the player is on the board.</summary>
    public void SetUserButton(bool value)
    {
        // While the unlock object is showing, even a call with false leaves the row as it was.
        // Otherwise true makes it pressable only if playerOnBoard is also true.
        if (!Lock.Unlock.Object.ActiveInHierarchy)
        {
            userLeaderboardButton.Interactable = value && playerOnBoard;
        }
    }

    public void OnStoryOpenClick()
    {
        MenuAnalytics.Event("eventLeague:storyClicked");
        // ChangePanel first closes this panel with Story as the next one, which fires
        // "Story_Exit", and then opens the story.
        EventLeagueManager.Current?.ChangePanel(PanelType.Story);
    }

    public void OnShopClick()
    {
        MenuAnalytics.Event("eventLeague:shopBtnClicked");
        EventLeagueManager.Current?.ChangePanel(PanelType.Shop);
    }

    public void OnLeaderboardInfoClick()
    {
        // One press sends two events: where it was made and what it asked about. The manager's
        // currency tap sends the same kind of pair.
        MenuAnalytics.Event("eventLeague:infoBtnClicked:mainPanel");
        MenuAnalytics.Event("eventLeague:infoBtnClicked:leaderboard");
        EventLeagueManager.Current?.ChangePanel(PanelType.Info);
    }

    /// <summary>Marks the prize taken at once and asks for it; a prize with a custom item first tells how it comes.</summary>
    public void OnClaimLeaderboardRewardClick()
    {
        if (PlayerProfile.eventLeague is not { } league || league.Claimed || league.finalRank is not { } rank
            || InformationAsset.Instance.eventLeagueConfig is not { } config)
        {
            return;
        }

        // Both ends of a band count. With bands 1 to 1 and 2 to 10, rank 10 finds the second. No
        // match gives null, and the claim goes ahead without the message.
        var band = config.topPlayerPrizes?.Find(b => b.startRank <= rank && rank <= b.endRank);
        league.receivedLeaderboardReward = true;
        // Blocks another press while the message is open or the claim is under way.
        leaderboardTopSection.ClaimButton.Interactable = false;
        if (band?.prizes.Any(p => p.type == EventReward.CustomItem) == true && MenuManager.Instance?.popupMessage is { } box)
        {
            box.ShowMessage(Texts.Get("KEY_SPECIAL_REWARD_POPUP_TITLE"), Texts.Get("KEY_SPECIAL_REWARD_POPUP_DESCRIPTION"), Texts.Get("OK"), "", false, null, null,
                () => MenuManager.Instance?.ClaimEventLeagueLeaderboardReward(), cantCancel: true);
            // The box's callback sends the claim, so going on to the call below would send it
            // twice.
            return;
        }

        MenuManager.Instance?.ClaimEventLeagueLeaderboardReward();
    }

    private void OnLastChanceBegin()
    {
        SetLeaderboardTopSection();
        SetRuleSection();
        // Has to follow SetLeaderboardTopSection, which ends by enabling the row; the other way
        // round it would stay pressable while the board restarts.
        SetUserButton(false);
        Restart();
    }

    /// <summary>
    /// A final rank moves the top section from the wait to the prize or no-prize branch.
    /// </summary>
    private void OnRanked() => SetLeaderboardTopSection();

    private void OnGained(bool currency, bool point) => ShowAmounts();

    private void ShowAmounts()
    {
        var league = PlayerProfile.eventLeague;
        // Without a stored league both amounts read as zero.
        Views.Points.Value = Constants.FormatString((league?.point ?? 0).ToString(CultureInfo.InvariantCulture), true, 0);
        Views.Currency.Value = Constants.FormatString((league?.currency ?? 0).ToString(CultureInfo.InvariantCulture), true, 0);
    }

    // Every second the time left; when the play days end the last chance is counted and the panel shows its phase.
    private IEnumerator Countdown()
    {
        var manager = EventLeagueManager.Current;
        // Read once, so a routine counts one phase only; the change to the last chance needs a new
        // routine with its own colour and clock.
        var lastChance = PlayerProfile.eventLeague?.IsLastChance == true;
        Views.RemainingTime.Color = lastChance && manager is not null ? manager.lastChanceTextColor : Color.White;
        for (var tick = 0; PlayerProfile.eventLeague is { } league; tick++)
        {
            var seconds = lastChance ? league.LastChanceRemainingTime : league.RemainingTime;
            Views.RemainingTime.Value = LeagueTexts.Countdown(lastChance, seconds);
            // The first pass never ends the routine, so a time already over is still written once.
            // In whole seconds, 1 left gives passes at 1 and 0, and the pass at -1 ends it.
            if (tick > 0 && seconds < 0)
            {
                if (!lastChance && league.IsLastChance)
                {
                    SetLeaderboardTopSection();
                    SetRuleSection();
                    // The new handle replaces this routine's own, so the next OpenPanel stops the
                    // right one; this routine then ends itself.
                    countdown = StartRoutine(Countdown());
                }

                yield break;
            }

            yield return Wait.Seconds(1f);
        }
    }
}
