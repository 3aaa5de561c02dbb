/*
 * Drives the War page from the war document held in PlayerProfile. InitClanWar is the centre:
 * profile events, timers, first loading and showing the page again lead to it, and it rewrites the
 * parts for the current status. Without a document, Fetch asks for one through MenuManager.
 * SetAnimTrigger sends the page triggers and keeps menuAnimState in step with the animator, while
 * lastWarInfoStatus keeps a refresh within one status from changing the page. Routines are started
 * only while the page is active; OnEnable makes up for what was put off while it was hidden.
 */
using System.Collections;
using System.Globalization;
using Tornaby.Client.Core;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Back;
using Tornaby.Client.Menus.Pages;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Clans.Wars.Screens;

/// <summary>
/// The War tab of the clan screen: the war's phase as a title and as the state of its animator, the line that says
/// what stands in the player's way, a countdown, the league and war trophies, the map of the group, the player's war
/// battles, and the buttons to fight, start or call off a war and to claim its reward. It refreshes on every new war
/// document, on clan changes, five minutes before a phase ends and a second after; after a war battle it first
/// shows what the battle collected.
/// </summary>
public sealed partial class ClanWarMenuScript : Behaviour, IBackLayer
{
    /// <summary>
    /// In seconds, and taken from ClanWarErrors so that the refresh planned in StartTimer follows
    /// the threshold declared there.
    /// </summary>
    private const long LowTime = ClanWarErrors.LowTimeSeconds;

    /// <summary>
    /// The state the animator was last sent to. It starts as Loading because Build starts the
    /// animator on that page.
    /// </summary>
    private WarMenuState menuAnimState = WarMenuState.Loading;
    /// <summary>
    /// The state before the latest change, and the way back from the collected heroes and the
    /// leagues.
    /// </summary>
    private WarMenuState lastAnimState = WarMenuState.Loading;
    /// <summary>
    /// The status of the last refresh that ran to its end. Null makes the next refresh send its
    /// page trigger whatever the status is.
    /// </summary>
    private WarStatus? lastWarInfoStatus;
    /// <summary>
    /// Set at the end of a complete refresh and cleared when the clan is gone; while it is set,
    /// showing the tab does not load again.
    /// </summary>
    private bool isInit;
    private Routine? GetClanWarInfoFromServerRoutine;
    private Routine? timerPlayerRoutine;
    private Routine? reInitRoutine;
    private long remainingTime;
    /// <summary>
    /// Holds back a second activation request until the first is answered; the field below does the
    /// same for the end confirmation.
    /// </summary>
    private readonly AnswerWait activationRequestSend = new();
    private readonly AnswerWait requestEndWarConfirmationSend = new();
    /// <summary>
    /// Remembers a fetch asked for while the page was hidden; OnEnable carries it out.
    /// </summary>
    private bool fetchWhenShown;
    private ClanWarInfoPopUp? clanWarInfoPopUp;

    public Animator anim { get; set; } = null!;

    public WarViews Views { get; set; } = null!;

    public ClanWarCollectedHerosMenu CollectedHeros { get; set; } = null!;

    public ClanWarLeaderBoardViewManager? LeaderBoard { get; set; }

    /// <summary>The league sub-page: the three leagues' entries and chests.</summary>
    public Leagues.ClanWarLeagueMenu League { get; set; } = null!;

    /// <summary>Raised after every full refresh; the collected heroes listen.</summary>
    public event Action? OnclanWarInfoUpdated;

    public WarMenuState GetWarMenuState() => menuAnimState;

    public WarMenuState LastAnimState => lastAnimState;

    public bool IsInit => isInit;

    /// <summary>The tab was shown.</summary>
    public void OnLoadContent()
    {
        Log.Info("ClanWarMenuScript OnLoadContent");
        DesignEvents.Send("Rent:OnClanWarClicked");
        if (!isInit)
        {
            TryLoadClanWarInfo();
        }
    }

    /// <summary>
    /// InitClanWar returns without effect while the config is missing. isInit then stays false, so
    /// the next showing of the tab tries again.
    /// </summary>
    public void TryLoadClanWarInfo()
    {
        if (PlayerProfile.clanWarInfo is not null)
        {
            InitClanWar();
        }
        else
        {
            GetClanWarInfoFromServer(0);
        }
    }

    /// <summary>
    /// The delay is in seconds. An earlier fetch is stopped first, so the latest call decides when
    /// the request goes out. For a hidden page the delay is dropped and the fetch starts at once
    /// when it is shown.
    /// </summary>
    public void GetClanWarInfoFromServer(float delay)
    {
        StopRoutine(GetClanWarInfoFromServerRoutine);
        if (!Object.ActiveInHierarchy)
        {
            // A hidden page fetches when it is shown again.
            fetchWhenShown = true;
            return;
        }

        GetClanWarInfoFromServerRoutine = StartRoutine(Fetch(delay));
    }

    /// <summary>The full refresh from the held war document.</summary>
    public void InitClanWar()
    {
        // Document and config are both needed; without either, the page and its state stay as they
        // are.
        if (PlayerProfile.clanWarInfo is not { } info || InformationAsset.Instance.clanWarConfig is not { } config)
        {
            return;
        }

        if (Constants.DEBUG(DebugLevel.debug))
        {
            Log.Warning("[>>>>>>>>> InitClanWar <<<<<<<<<]");
        }

        // An empty message means that nothing stands in the player's way. The cases below use this
        // to decide on the result strip, the reward and the button texts.
        var error = ClanWarErrors.GetClanWarError(info);
        // A war can be called off only by a leader or coleader, on the collect day, and while
        // nobody has taken part yet.
        Views.EndWarObject.SetActive(info.warStatus == WarStatus.CollectDay && IsClanLeader() && info.collectDayParticipants.Count == 0);
        Views.InfoText.Value = Constants.FormatString(error);
        Views.InfoObject.SetActive(error.Length > 0);
        // This also replaces the planned refresh, so whatever caused the current one, a single
        // follow-up is pending at most.
        StartTimer(info);
        SetLeague(info, config);
        // A hidden page leaves the battle's result waiting: it is shown once, where the player sees it.
        var cache = Object.ActiveInHierarchy ? PlayerProfile.GetclanWarBattleResultCache() : null;
        // A result from another phase is not played: one from the collect day stays out once the
        // document says BattleDay.
        var play = cache is not null && cache.warResultStatus == info.warStatus;
        // The conditional parts are reset before the switch, so each case only has to turn on what
        // it needs. The battle button is the reverse: it starts visible, and cases hide it.
        Views.ActivateWarning.SetActive(false);
        Views.ActivateObject.SetActive(false);
        Views.RewardObject.SetActive(false);
        Views.ClaimObject.SetActive(false);
        Views.BattleButton.Object.SetActive(true);
        switch (info.warStatus)
        {
            // Both statuses share this case because isFinal, not the status, decides between the
            // claim view and the battle view.
            case WarStatus.BattleDay or WarStatus.ClaimReward:
                Views.LeaderboardObject.SetActive(true);
                Views.Title.Value = Texts.Get("KEY_ClanWar_BattleDay");
                Views.ResultObject.SetActive(error.Length == 0);
                if (info.isFinal)
                {
                    // The war is over but the player holds no war id, so the document is asked for
                    // again after a second. Returning here skips the map, the battle result,
                    // lastWarInfoStatus and the event.
                    if (PlayerProfile.warID.Length == 0)
                    {
                        GetClanWarInfoFromServer(1);
                        return;
                    }

                    // The page changes only on the first refresh or a new status. A new document
                    // within the same status thus leaves a player in the collected heroes or the
                    // leagues where they are.
                    if (lastWarInfoStatus is null || lastWarInfoStatus != info.warStatus)
                    {
                        SetAnimTrigger(WarMenuState.ClaimReward);
                    }

                    Views.ClaimObject.SetActive(true);
                    Views.BattleButton.Object.SetActive(false);
                    // With a message there is nothing to show as a reward: the button stays to end
                    // the war for the player, but reads as continue and has no chest.
                    if (error.Length == 0)
                    {
                        Views.RewardObject.SetActive(true);
                        Views.ClaimText.Value = Texts.Get("KEY_RENT_CLAIM_REWARD_BUTT");
                        // The league is turned into an index for the config: Gold is 2, Silver is
                        // 1 and everything else 0. Without a config entry the bronze chest is
                        // shown.
                        var league = PlayerProfile.GetClanWarLeagueConfig(info.league switch { ClanWarLeague.Gold => 2, ClanWarLeague.Silver => 1, _ => 0 });
                        Views.RewardImage.Sprite = Art.Get("chests/" + (league?.visual ?? ChestType.ClanWarBronze));
                    }
                    else
                    {
                        Views.ClaimText.Value = Texts.Get("CONTINUE");
                    }

                    Views.Results.Init(info, "", play, false);
                }
                else
                {
                    if (error.Length == 0)
                    {
                        Views.ResultObject.SetActive(true);
                        Views.Results.Init(info, "", play, false);
                    }
                    else
                    {
                        Views.ResultObject.SetActive(false);
                    }

                    if (lastWarInfoStatus is null || lastWarInfoStatus != info.warStatus)
                    {
                        SetAnimTrigger(WarMenuState.BattleDay);
                    }
                }

                FillMap(info);
                break;
            case WarStatus.Deactivated:
                Views.LeaderboardObject.SetActive(false);
                Views.ResultObject.SetActive(false);
                Views.BattleButton.Object.SetActive(false);
                Views.Title.Value = Texts.Get("KEY_ClanWar_Deactivted");
                // The waiting period has run out, so the held document is out of date; a new one
                // is asked for and the rest of this refresh is skipped.
                if (info.deactivationReason == DeactivationReason.InExpirationPeriod && info.GetClanWarExpireRemainingSeconds() <= 0)
                {
                    GetClanWarInfoFromServer(1);
                    return;
                }

                // A war id means the player is still tied to a war. Then the button reads as
                // continue, and its press leads to the end confirmation in SetWarActivation.
                var bound = PlayerProfile.warID.Length > 0;
                // A new war can be started only by an unbound player, outside the waiting period,
                // with enough members and while wars are available. Leaders get the button, the
                // others the line that says leaders start it. During the waiting period neither
                // branch applies and both stay hidden.
                if (!bound && info.deactivationReason != DeactivationReason.InExpirationPeriod && !ClanWarErrors.InsufficientMembers(config) && config.isWarAvailable)
                {
                    Views.ActivateText.Value = Texts.Get("KEY_ClanWar_Activate");
                    Views.ActivateObject.SetActive(IsClanLeader());
                    Views.ActivateWarning.SetActive(!IsClanLeader());
                }
                else if (bound && info.deactivationReason != DeactivationReason.InExpirationPeriod)
                {
                    Views.ActivateText.Value = Texts.Get("CONTINUE");
                    Views.ActivateObject.SetActive(true);
                }

                if (lastWarInfoStatus is null || lastWarInfoStatus != info.warStatus)
                {
                    SetAnimTrigger(WarMenuState.ActivateMenu);
                }

                HideMap(0);
                break;
            case WarStatus.CollectDay or WarStatus.WaitingForMatchmaking:
                Views.LeaderboardObject.SetActive(false);
                Views.Title.Value = Texts.Get("KEY_ClanWar_CollectDay");
                Views.ResultObject.SetActive(error.Length == 0);
                if (error.Length == 0)
                {
                    Views.Results.Init(info, "", play, false);
                }

                if (lastWarInfoStatus is null || lastWarInfoStatus != info.warStatus)
                {
                    SetAnimTrigger(WarMenuState.CollectDay);
                }

                // Before matchmaking there is no group, so an entry for the own clan is made from
                // the profile and put on the first button. The explicit check of myClanInfo is
                // needed because IsInSameClan also accepts a document with an empty clan id.
                if (IsInSameClan(info) && PlayerProfile.myClanInfo is { } clan)
                {
                    Views.Map[0].Object.SetActive(true);
                    Views.Map[0].Init(
                        new MatchmakedClan { clanID = info.clanID, clanBadge = clan.clanBadge, clanName = clan.clanName ?? "", participantsCount = info.collectDayParticipants.Count },
                        this, info.warStatus);
                    HideMap(1);
                }
                else
                {
                    HideMap(0);
                }

                break;
        }

        // This comes after the switch, so the phase's page and strip are ready when the result
        // plays. play is true only with a cache, which is why the null check can be left out.
        if (play)
        {
            PlayBattleResult(cache!);
        }

        // The switch compares with the previous status, so the new one may be stored only now.
        lastWarInfoStatus = info.warStatus;
        isInit = true;
        OnclanWarInfoUpdated?.Invoke();
    }

    public void OnBattleButtonClicked() => SetAnimTrigger(WarMenuState.CollectedHeros);

    public void GoToWarMainMenu()
    {
        // Only the two sub-pages have a way back; from a phase's own page the call does nothing.
        // Leagues opened on a BattleDay page return to BattleDay.
        if (menuAnimState is WarMenuState.CollectedHeros or WarMenuState.LeagueMenu)
        {
            SetAnimTrigger(lastAnimState);
        }
    }

    /// <summary>Starts (true) or calls off a war; a player bound to a war confirms its end instead.</summary>
    public void SetWarActivation(bool activate)
    {
        // The war id comes before the argument: a bound player gets the end confirmation for true
        // and false alike.
        if (PlayerProfile.warID.Length > 0)
        {
            OnClaimRewardButtonClicked();
            return;
        }

        // The link is checked before Begin is called. In the other order, a press without a
        // connection would open a wait that no answer ends.
        if (MenuManager.Instance is not { Link: not null } menu || !activationRequestSend.Begin())
        {
            return;
        }

        menu.RequestClanWarActivation(activate, answer => ServerLink.Post(() =>
        {
            // The wait ends before the answer is looked at, so a refusal frees the button as well.
            activationRequestSend.End();
            if (answer.GetBool("ok"))
            {
                // Only an accepted request is counted. Without a document the league is reported
                // as Bronze, and without a member list the size as 0.
                DesignEvents.Send((activate ? "ClanWar:Progress:StartWar:" : "ClanWar:Progress:CancelWar:") + (PlayerProfile.clanWarInfo?.league ?? ClanWarLeague.Bronze),
                    PlayerProfile.myClanInfo?.members?.Count ?? 0);
            }

            if (Constants.DEBUG(DebugLevel.debug) && answer.HasField("message"))
            {
                menu.ScreenMessage?.ShowMessage(answer.GetString("message"), answer.GetBool("ok") ? Tornaby.Engine.Rendering.Color.White : Constants.redColor, 1f, 0.2f);
            }
        }));
    }

    public void OnClaimRewardButtonClicked()
    {
        // The guard has the same order as in SetWarActivation, and End is handed over as the
        // callback that lets the next press through.
        if (MenuManager.Instance is not { Link: not null } menu || !requestEndWarConfirmationSend.Begin())
        {
            return;
        }

        menu.RequestEndWarConfirmation(requestEndWarConfirmationSend.End);
    }

    /// <summary>The war's rules, on their first tab.</summary>
    public void OnClanWarDetailButtonClicked() => GetClanWarInfoPopUp().ShowMessage(ClanWarInfoTab.General);

    /// <summary>The rules popup, made on first use.</summary>
    public ClanWarInfoPopUp GetClanWarInfoPopUp() => clanWarInfoPopUp ??= ClanWarInfoPopUp.Build();

    public void OnleaderBoardButtonClicked() => LeaderBoard?.OpenPopUp(ClanWarLeaderBoardType.Clan);

    public void OnClanWarMapButtonClicked(string clanId)
    {
        // The own clan opens the leaderboard of its players, another clan its info popup. Ids that
        // start with "resident-" open nothing.
        if (clanId == PlayerProfile.myClanInfo?.clanID)
        {
            LeaderBoard?.OpenPopUp(ClanWarLeaderBoardType.Player);
        }
        else if (!clanId.StartsWith("resident-", StringComparison.Ordinal))
        {
            MenuPopups.OpenClanInfo(clanId);
        }
    }

    public static bool IsClanLeader() => PlayerProfile.myClanInfo?.playerRole is ClanRole.Leader or ClanRole.Coleader;

    /// <summary>
    /// A document without a clan id counts as the own clan's, even when no clan is loaded.
    /// </summary>
    public static bool IsInSameClan(ClanWarInfo info) => info.clanID.Length == 0 || PlayerProfile.myClanInfo?.clanID == info.clanID;

    /// <summary>The collected-cards animation was closed: the strip plays the battle's entrance.</summary>
    public void OnCollcetedHeroesAnimationCotinueButtonClicked(ClanWarBattleResultCache result)
    {
        // A battle day's result also comes through here, without the cards panel having been
        // opened.
        Views.CollectedAnimator.SetTrigger("close");
        Views.Results.PlayCache(result);
    }

    /// <summary>Algorithms of the animator: one state per trigger, "Force" into the activation page, "EventUpdated" on phase changes.</summary>
    public bool SetAnimTrigger(WarMenuState inTrigger)
    {
        var current = menuAnimState;
        // Asking for the current state sends no trigger and leaves lastAnimState alone, so the way
        // back is not overwritten by the same state.
        if (inTrigger == current)
        {
            return false;
        }

        // The old state's trigger is cleared first, so one still pending cannot fire after the new
        // one.
        anim.ResetTrigger(current.ToString());
        // From CollectDay to ActivateMenu the trigger is "ForceCollectDay"; from Loading it is
        // plain "ActivateMenu".
        anim.SetTrigger(inTrigger == WarMenuState.ActivateMenu && current is not (WarMenuState.Loading or WarMenuState.LeagueMenu)
            ? "Force" + current
            : inTrigger.ToString());
        lastAnimState = current;
        menuAnimState = inTrigger;
        if (IsEventUpdate(current, inTrigger))
        {
            anim.SetTrigger("EventUpdated");
        }

        return true;
    }

    /// <summary>
    /// Tells a change of the war's phase from mere navigation: BattleDay to ClaimReward is true,
    /// BattleDay to CollectedHeros is false. Leaving Loading counts whatever the target is.
    /// </summary>
    public static bool IsEventUpdate(WarMenuState from, WarMenuState to) => (from, to) switch
    {
        (WarMenuState.Loading, _) => true,
        (WarMenuState.ActivateMenu, WarMenuState.CollectDay) => true,
        (WarMenuState.CollectDay, WarMenuState.BattleDay or WarMenuState.ActivateMenu) => true,
        (WarMenuState.BattleDay, WarMenuState.ActivateMenu or WarMenuState.CollectDay or WarMenuState.ClaimReward) => true,
        (WarMenuState.ClaimReward, WarMenuState.ActivateMenu or WarMenuState.CollectDay or WarMenuState.BattleDay) => true,
        (WarMenuState.CollectedHeros, WarMenuState.ClaimReward) => true,
        _ => false,
    };

    /// <summary>The back key goes through the war's popups and sub-pages before it leaves the clan screen.</summary>
    public int BackStep => BackSteps.ClanWar;

    /// <summary>
    /// The conditions must match the branches of OnBackKey; a layer missing here would not be
    /// reported as open, and one missing there would leave the key without effect.
    /// </summary>
    public bool IsOpenForBack => Object.ActiveInHierarchy
        && (CollectedHeros.HeroPopup?.IsOpen() == true || CollectedHeros.IsFindingOpponents() || LeaderBoard?.IsOpen() == true
            || clanWarInfoPopUp?.IsOpen() == true || menuAnimState is WarMenuState.CollectedHeros or WarMenuState.LeagueMenu);

    public void CloseForBack() => OnBackKey();

    /// <summary>The back key's share: true when one of the war's pages took it.</summary>
    public bool OnBackKey()
    {
        // One press closes one layer. Popups and the search for opponents come before the
        // sub-pages, so a popup opened over the collected heroes closes first and the page stays.
        if (CollectedHeros.HeroPopup?.IsOpen() == true)
        {
            CollectedHeros.HeroPopup.CloseMessage();
            return true;
        }

        if (CollectedHeros.IsFindingOpponents())
        {
            CollectedHeros.OnCancelButtonClicked();
            return true;
        }

        if (LeaderBoard?.IsOpen() == true)
        {
            LeaderBoard.ClosePopUp();
            return true;
        }

        if (clanWarInfoPopUp?.IsOpen() == true)
        {
            clanWarInfoPopUp.CloseMessage();
            return true;
        }

        if (menuAnimState is WarMenuState.CollectedHeros or WarMenuState.LeagueMenu)
        {
            GoToWarMainMenu();
            return true;
        }

        return false;
    }

    protected override void Awake()
    {
        // The subscriptions last from Awake to OnDestroy and not just while the page is visible,
        // so a hidden page keeps following the war. Each one needs its counterpart in OnDestroy,
        // or PlayerProfile would go on calling a destroyed page.
        PlayerProfile.OnclanWarInfoUpdated += InitClanWar;
        PlayerProfile.OnMyClanInfoRemoved += OnMyClanInfoRemoved;
        PlayerProfile.OnMyClanDetailsUpdated += OnMyClanDetailsUpdated;
    }

    protected override void OnEnable()
    {
        // A fetch put off goes first, since its answer brings a refresh anyway. A page that has
        // neither a fetch waiting nor a finished refresh does nothing here.
        if (fetchWhenShown)
        {
            fetchWhenShown = false;
            GetClanWarInfoFromServer(0);
        }
        else if (isInit && PlayerProfile.clanWarInfo is { } info)
        {
            // A page refreshed while hidden shows its state again, and a battle's result waiting is shown now.
            StartRoutine(Reshow());
        }
    }

    protected override void OnDestroy()
    {
        PlayerProfile.OnclanWarInfoUpdated -= InitClanWar;
        PlayerProfile.OnMyClanInfoRemoved -= OnMyClanInfoRemoved;
        PlayerProfile.OnMyClanDetailsUpdated -= OnMyClanDetailsUpdated;
    }

    private void OnMyClanDetailsUpdated()
    {
        // Before the first full refresh there is nothing to update; loading is left to
        // OnLoadContent.
        if (isInit)
        {
            InitClanWar();
        }
    }

    private void OnMyClanInfoRemoved()
    {
        // Without a clan the planned refresh and the countdown have no purpose. Clearing the
        // status and isInit makes the next showing of the tab load from the start.
        StopRoutine(reInitRoutine);
        StopRoutine(timerPlayerRoutine);
        lastWarInfoStatus = null;
        isInit = false;
    }

    private IEnumerator Fetch(float delay)
    {
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }

        Views.Title.Value = Texts.Get("KEY_ClanWar_Loading");
        SetAnimTrigger(WarMenuState.Loading);
        // The answer is not awaited here. The page goes on when PlayerProfile raises its update
        // event, which calls InitClanWar.
        MenuManager.Instance?.GetClanWarInfo();
    }

    private void StartTimer(ClanWarInfo info)
    {
        // Both routines are stopped before anything else, so a phase without time left ends them
        // too and two countdowns never run side by side.
        StopRoutine(timerPlayerRoutine);
        StopRoutine(reInitRoutine);
        remainingTime = info.GetClanWarRemainingSeconds();
        if (remainingTime <= 0)
        {
            Views.TimerText.Value = "- - -";
            Views.TimerObject.SetActive(false);
            return;
        }

        Views.TimerObject.SetActive(true);
        if (!Object.ActiveInHierarchy)
        {
            // The countdowns of a hidden page start when it is shown again.
            return;
        }

        timerPlayerRoutine = StartRoutine(Countdown());
        // With more than LowTime left, the refresh comes when LowTime - 1 seconds remain;
        // otherwise it comes one second after the end. With a LowTime of 300 and 1000 seconds left
        // it waits 701, and the refresh at 299 then plans the next one 300 seconds later.
        reInitRoutine = StartRoutine(ReInit(remainingTime > LowTime ? remainingTime - (LowTime - 1) : remainingTime + 1));
    }

    private IEnumerator Countdown()
    {
        while (true)
        {
            // The time is read from the document on every pass and not counted down, so delays
            // between passes do not add up and a new document takes effect within a second.
            // Without a document the last value stays.
            if (PlayerProfile.clanWarInfo is { } held)
            {
                remainingTime = held.GetClanWarRemainingSeconds();
            }

            if (remainingTime <= 0)
            {
                Views.TimerText.Value = "- - -";
                Views.TimerObject.SetActive(false);
                yield break;
            }

            // The formatter takes an int, so a longer time is capped instead of wrapping to a
            // wrong number.
            Views.TimerText.Value = Constants.FormatString(Utils.FormatTimeTournament((int)Math.Min(int.MaxValue, remainingTime)));
            yield return Wait.Seconds(1f);
        }
    }

    // The animator starts over when the page is shown; a frame later the full refresh sets its state again.
    private IEnumerator Reshow()
    {
        yield return Wait.Frame;
        var state = menuAnimState;
        // The field has to go back to Loading together with the restarted animator; otherwise
        // SetAnimTrigger would take the wanted state for the current one and send nothing.
        // Clearing the status makes InitClanWar send the phase's trigger again.
        menuAnimState = WarMenuState.Loading;
        lastWarInfoStatus = null;
        if (state is WarMenuState.CollectedHeros or WarMenuState.LeagueMenu)
        {
            SetAnimTrigger(state);
        }

        InitClanWar();
    }

    private IEnumerator ReInit(long seconds)
    {
        yield return Wait.Seconds(seconds);
        InitClanWar();
    }

    private void SetLeague(ClanWarInfo info, ClanWarConfig config)
    {
        // A number outside the three leagues leaves badge, name and trophies as they were.
        if ((int)info.league is < 0 or > 2)
        {
            return;
        }

        Views.Bronze.SetActive(info.league == ClanWarLeague.Bronze);
        Views.Silver.SetActive(info.league == ClanWarLeague.Silver);
        Views.Gold.SetActive(info.league == ClanWarLeague.Gold);
        Views.LeagueName.Value = Constants.FormatString(TC.GetLeague(info.league));
        if (config.warLeagues.ElementAtOrDefault((int)info.league)?.warTrophy is { } range)
        {
            // The share of the way through the league's range: 150 trophies between 100 and 300
            // fill a quarter. The cast keeps the division from dropping the fraction, and a range
            // without width shows a full bar instead of dividing by zero.
            Views.TrophySlider.Value = range.maxTrophy == range.minTrophy ? 1f : (float)(info.clanWarTrophy - range.minTrophy) / (range.maxTrophy - range.minTrophy);
        }

        Views.TrophyText.Value = Constants.LocalNumber(info.clanWarTrophy);
    }

    // The group sorted by id, the own clan first, then the others; buttons past the last are hidden.
    private void FillMap(ClanWarInfo info)
    {
        // The sorted list is a copy, so taking the own clan out of it does not change the
        // document. Ordinal order by id gives a clan the same button on each refresh of an
        // unchanged group.
        var others = (info.warResult ?? []).OrderBy(clan => clan.clanID, StringComparer.Ordinal).ToList();
        var next = 0;
        // With the ids a, b, c and own clan c, the buttons show c, a, b. If the own clan is not in
        // the result, the others start on the first button.
        if (others.Find(clan => clan.clanID == info.clanID) is { } own)
        {
            others.Remove(own);
            Views.Map[0].Object.SetActive(true);
            Views.Map[0].Init(own, this, info.warStatus);
            next = 1;
        }

        foreach (var clan in others)
        {
            if (next >= Views.Map.Count)
            {
                break;
            }

            Views.Map[next].Object.SetActive(true);
            Views.Map[next].Init(clan, this, info.warStatus);
            next++;
        }

        HideMap(next);
    }

    private void HideMap(int from)
    {
        // A start at or past the number of buttons hides nothing, which is the case when the group
        // fills the map.
        for (var i = from; i < Views.Map.Count; i++)
        {
            Views.Map[i].Object.SetActive(false);
        }
    }

    // A battle day's result goes to the strip at once; a collect day's first shows the cards it collected.
    private void PlayBattleResult(ClanWarBattleResultCache result)
    {
        if (result.warResultStatus != WarStatus.CollectDay)
        {
            OnCollcetedHeroesAnimationCotinueButtonClicked(result);
            return;
        }

        // A result without a hero list is treated as an empty one and still opens the panel,
        // through "enter_0".
        var heroes = result.collectedHeroes ?? [];
        Views.CollectedObject.SetActive(true);
        // The button serves every result, so the former listener has to go; otherwise one press
        // would also play the earlier battle.
        Views.CollectedContinue.RemoveAllListeners();
        Views.CollectedContinue.AddListener(() => OnCollcetedHeroesAnimationCotinueButtonClicked(result));
        // Triggers exist only up to the number of slots, so five heroes also use "enter_3" and the
        // last two are not shown.
        Views.CollectedAnimator.SetTrigger("enter_" + Math.Min(heroes.Count, Views.CollectedImages.Count).ToString(CultureInfo.InvariantCulture));
        for (var i = 0; i < Views.CollectedImages.Count; i++)
        {
            // The loop runs over the slots and not over the heroes, so slots filled by an earlier,
            // larger result are hidden again. Switching the parent hides picture and count
            // together.
            Views.CollectedImages[i].Object.Parent?.SetActive(i < heroes.Count);
            if (i >= heroes.Count)
            {
                continue;
            }

            Views.CollectedImages[i].Sprite = Art.Get("heroes/" + heroes[i].heroID + "/portrait");
            Views.CollectedTexts[i].Value = "x" + Constants.LocalNumber(heroes[i].count);
        }
    }
}
