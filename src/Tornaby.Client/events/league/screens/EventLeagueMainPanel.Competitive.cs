/*
 * Runs the competitive side of the panel: which lock views show, what the five rules say, and the
 * paid restart of the board. A restart goes from OnPrestigeClick through a confirming popup to
 * StartPrestigeProcess, whose answer from the server picks between success and the several error
 * notices. OnLeaderboardUnlocked refreshes the panel and reloads the list for both an opened and a
 * restarted board. The views come from Lock, which Build must have filled before any of these
 * instance methods run.
 */
using System.Globalization;
using Tornaby.Client.Analytics;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.League.Competitive;
using Tornaby.Client.Menus;
using Tornaby.Client.Shop;
using Tornaby.Client.Shop.Popup;

namespace Tornaby.Client.League.Screens;

/// <summary>
/// A competitive league on the main panel: the cover over a board the player has not opened (its tips, or a wait
/// after the play days), its five rules by phase, and the board's start again ("prestige") for gems once enough
/// battles were played; an opened or restarted board rebuilds the panel from the server's answer.
/// </summary>
public sealed partial class EventLeagueMainPanel
{
    /// <summary>Whether the league is competitive and the player's board still closed.</summary>
    public static bool IsLocked => InformationAsset.Instance.eventLeagueConfig?.IsCompetitive == true && PlayerProfile.eventLeague?.isLeaderboardLocked == true;

    /// <summary>The cover, the footer, the pinned row and the way in, shown or hidden together.</summary>
    public void SetLockMode(bool locked, bool footer, bool pinnedRow, bool unlockButton)
    {
        Lock.Cover.SetActive(locked);
        Lock.Footer.SetActive(footer);
        // Set before SetUnlockButton is called, because that method reads whether this row is
        // active.
        userLeaderboardItem.Object.SetActive(pinnedRow);
        Lock.Unlock.Object.SetActive(unlockButton);
        SetUnlockButton(unlockButton);
    }

    /// <summary>
    /// Switches the way in and its idle animation together. While the pinned row shows, it changes
    /// neither, so a call for an open board leaves the panel's animation alone.
    /// </summary>
    public void SetUnlockButton(bool value)
    {
        if (userLeaderboardItem.Object.ActiveSelf)
        {
            return;
        }

        Trigger(value ? "MainPanel_Idle_With_Lock" : "MainPanel_Idle_Disable");
        Lock.Unlock.Interactable = value;
    }

    /// <summary>The tips the game data switches on by their place; the first names the battles the board counts.</summary>
    public void SetupLockedTips()
    {
        Lock.Loading.Object.SetActive(false);
        var competitive = InformationAsset.Instance.eventLeagueConfig?.competitiveConfig;
        for (var i = 0; i < Lock.Tips.Length; i++)
        {
            // A missing tips array, or one shorter than the labels, hides the labels it does not
            // reach: two entries leave the third tip hidden.
            var shown = competitive?.tips is { } tips && i < tips.Length && tips[i];
            Lock.Tips[i].Object.SetActive(shown);
            // Keys count from 1 while the labels count from 0, so the first label reads the key
            // ending in 1.
            var key = "KEY_EVENT_COMPETITIVE_LOCKED_TIP_" + (i + 1).ToString(CultureInfo.InvariantCulture);
            Lock.Tips[i].Value = i == 0 ? Texts.Format(key, Number(competitive?.matchCapacity ?? 0)) : Texts.Get(key);
        }
    }

    /// <summary>
    /// Puts the wait in place of the tips; SetupLockedTips is the way back, as it hides the wait
    /// and decides each tip again.
    /// </summary>
    public void SetupLockedLeaderboardLoading()
    {
        Lock.Loading.Object.SetActive(true);
        foreach (var tip in Lock.Tips)
        {
            tip.Object.SetActive(false);
        }
    }

    // The five rules of the competitive kind, by phase, the board's state and the battles played.
    private void SetCompetitiveRules(RuleViews rules, EventLeagueUserData league, CompetitiveEventLeagueConfig competitive)
    {
        var inTime = league.RemainingTime > 0;
        var locked = league.isLeaderboardLocked;
        var reached = EventLeagueUserData.IsPrestigeMinMatchesReached;
        // The order is entry, currency, fairness, point, prestige, and must match both texts and
        // the labels made in Rules. During play a locked board shows the first two and an open one
        // the next two, plus prestige once enough battles are played. After the time is up it is
        // entry, currency and point, locked or not.
        bool[] shown = inTime ? [locked, locked, !locked, !locked, !locked && reached] : [true, true, false, true, false];
        var left = EventLeagueUserData.RemainingMatches;
        // Each text is composed even for a hidden rule; the loop below then writes an empty string
        // to those not shown.
        string[] texts =
        [
            Texts.Get(inTime ? "KEY_EVENT_COMPETITIVE_RULES_ENTRY_IN_TIME" : "KEY_EVENT_COMPETITIVE_RULES_ENTRY_NO_TIME"),
            inTime
                ? Texts.Format("KEY_EVENT_COMPETITIVE_RULES_CURRENCY_IN_TIME", LeagueTexts.Raw("CURRENCY"))
                : Texts.Format("KEY_EVENT_COMPETITIVE_RULES_CURRENCY_NO_TIME", LeagueTexts.Raw("CURRENCY"), LeagueTexts.Raw("EVENT_SHOP")),
            left > 0
                ? Texts.Format("KEY_EVENT_COMPETITIVE_RULES_FAIRNESS_HAS_MATCH", Number(left), LeagueTexts.Raw("POINT"))
                : Texts.Format("KEY_EVENT_COMPETITIVE_RULES_FAIRNESS_NO_MATCH", LeagueTexts.Raw("POINT")),
            inTime ? Texts.Format("KEY_EVENT_COMPETITIVE_RULES_POINT_IN_TIME", LeagueTexts.Raw("POINT")) : LeagueTexts.Get("KEY_EVENT_COMPETITIVE_RULES_POINT_NO_TIME"),
            Texts.Get("KEY_EVENT_COMPETITIVE_RULES_PRESTIGE"),
        ];
        for (var i = 0; i < rules.CompetitiveRules.Length; i++)
        {
            rules.CompetitiveRules[i].Object.SetActive(shown[i]);
            rules.CompetitiveRules[i].Value = shown[i] ? texts[i] : "";
        }

        // The button follows the same condition as the fifth rule, so the two appear and vanish
        // together.
        Lock.PrestigeHolder.SetActive(inTime && !locked && reached);
        // The number of starts so far picks the price, clamped to the list: with costs 10, 20, 50,
        // a count of 0 gives 10 and a count of 5 gives 50. No costs give 0.
        Lock.Prestige.SetPrice(Number(PrestigeCost(league, competitive)));
    }

    /// <summary>The price of the next start again: by the starts so far, the last price repeating.</summary>
    public static int PrestigeCost(EventLeagueUserData league, CompetitiveEventLeagueConfig competitive) =>
        competitive.leaderBoardPrestigeGemCosts is { Length: > 0 } costs ? costs[Math.Clamp(league.leaderboardPrestigeCount, 0, costs.Length - 1)] : 0;

    public void OnLeaderboardUnlockClick()
    {
        ShopPopUp.Instance.ShowPopUp(ShopItem.CompetitiveEL);
        MenuAnalytics.Event("eventLeague:competitiveEL:leaderboardUnlock:popupOpened:elmainpage");
    }

    public void OnPrestigeClick()
    {
        // Without a profile league, a competitive config or a menu there is nothing to restart,
        // and the press does nothing.
        if (PlayerProfile.eventLeague is not { } league || InformationAsset.Instance.eventLeagueConfig is not { IsCompetitive: true, competitiveConfig: { } competitive }
            || MenuManager.Instance is not { } menu)
        {
            return;
        }

        // Checked before the price is offered, so a player with too little time left is not asked
        // to confirm. The server can still answer TimeError later, which ends in the same notice.
        if (league.RemainingTime < competitive.leaderBoardUnlockTimeThreshold)
        {
            ShowPrestigeTimeError();
            return;
        }

        // Read once, so the popup, the booking of a success and the gem error all work with the
        // price the player was shown.
        var price = PrestigeCost(league, competitive);
        // Blocks a second press while the popup is open; closing the popup or receiving the
        // server's answer enables it again.
        Lock.Prestige.Interactable = false;
        menu.popupMessage.ShowMessage(
            Texts.Get("KEY_EVENT_COMPETITIVE_LEADERBOARD_PRESTIGE_CONFIRM_TITLE"),
            Texts.Format("KEY_EVENT_COMPETITIVE_LEADERBOARD_PRESTIGE_CONFIRM_TEXT", Number(price), LeagueTexts.Raw("POINT")),
            "", Number(price), false, IconKind.Gem, null, () => StartPrestigeProcess(price), onCloseCB: () => Lock.Prestige.Interactable = true);
        // Logged as soon as the popup is requested, whether or not the player goes on to confirm.
        GameAnalytics.NewDesignEvent("eventLeague:competitiveEL:leaderboardPrestige:clicked:prestigeCount", league.leaderboardPrestigeCount);
        GameAnalytics.NewDesignEvent("eventLeague:competitiveEL:leaderboardPrestige:clicked:matchCount", league.playedMatches);
    }

    public void StartPrestigeProcess(int prestigeGemCost) => MenuManager.Instance?.PrestigeEventLeagueLeaderBoard(answer =>
    {
        Lock.Prestige.Interactable = true;
        // Taken before the answer is applied, for the failure events; the OK case reads the
        // profile again after Opened so that its event carries the count as it stands then.
        var count = PlayerProfile.eventLeague?.leaderboardPrestigeCount ?? 0;
        switch (LeagueBoardRequests.Result(answer))
        {
            case UnlockLeaderBoardResult.OK:
                LeagueBoardRequests.Opened(answer, prestigeGemCost, prestige: true);
                GameAnalytics.NewDesignEvent("eventLeague:competitiveEL:leaderboardPrestige:completed:prestigeCount", PlayerProfile.eventLeague?.leaderboardPrestigeCount ?? 0);
                break;
            case UnlockLeaderBoardResult.TimeError:
                ShowPrestigeTimeError();
                break;
            case UnlockLeaderBoardResult.NotEnoughGem:
                ShowPrestigeGemError(prestigeGemCost);
                break;
            case UnlockLeaderBoardResult.OverPowered:
                LeagueBoardRequests.ShowOverPowered(answer);
                GameAnalytics.NewDesignEvent("eventLeague:competitiveEL:leaderboardPrestige:overPowered", count);
                break;
            // A restart has no use for AlreadyUnlocked, so it is reported as a plain error.
            case UnlockLeaderBoardResult.Error or UnlockLeaderBoardResult.AlreadyUnlocked:
                LeagueBoardRequests.ShowError();
                GameAnalytics.NewDesignEvent("eventLeague:competitiveEL:leaderboardPrestige:error", count);
                break;
        }
    });

    public void ShowPrestigeTimeError()
    {
        LeagueBoardRequests.ShowNotice("KEY_EVENT_COMPETITIVE_LEADERBOARD_PRESTIGE_TIME_ERROR_TITLE", "KEY_EVENT_COMPETITIVE_LEADERBOARD_PRESTIGE_TIME_ERROR_TEXT");
        GameAnalytics.NewDesignEvent("eventLeague:competitiveEL:leaderboardPrestige:timeError", PlayerProfile.eventLeague?.leaderboardPrestigeCount ?? 0);
    }

    public void ShowPrestigeGemError(int prestigeGemCost)
    {
        // The price goes to the shop popup, which takes the place of a notice here.
        MenuManager.Instance?.ShowPopupForShop(prestigeGemCost);
        GameAnalytics.NewDesignEvent("eventLeague:competitiveEL:leaderboardPrestige:notEnoughGem", PlayerProfile.eventLeague?.leaderboardPrestigeCount ?? 0);
    }

    // The board opened or started again: the panel shows its new phase and the list starts from the top.
    private void OnLeaderboardUnlocked()
    {
        SetLeaderboardTopSection();
        SetRuleSection();
        ShowAmounts();
        // Set to false until rows arrive: OnPage sets it back to true once the first page is in.
        SetUserButton(false);
        // Comes last, and starts a new list generation, so a page still on its way for the old
        // list is dropped.
        Restart();
    }

    /// <summary>
    /// A restarted board needs the same refresh as a newly opened one.
    /// </summary>
    private void OnPrestigeUsed() => OnLeaderboardUnlocked();

    private static string Number(int value) => Constants.FormatString(value.ToString(CultureInfo.InvariantCulture), true, 0);
}
