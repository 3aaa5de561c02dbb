/*
 * Runs the pass page from opening to claiming, skipping and buying. OpenPanel, OnEnable and each
 * change of the season lead to SetBattlePass, which sets texts and buttons, refills the cells if
 * the drawn snapshot is out of date, and starts Positioning to lay out the road and place the view
 * at the end of the frame. Requests go out through MenuManager, and season changes come back
 * through the PlayerProfile events joined in Awake. The open time, the skip flag and the skip's
 * end time together decide whether cells may claim. Update only keeps the next grand prize in step
 * with the scrolling.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Tornaby.Client.Analytics;
using Tornaby.Client.Core.Storage;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Back;
using Tornaby.Client.Progression;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Screens;

/// <summary>
/// The battle-pass page: the road of steps with their free and pass rewards, the hat bar along it, the day gate
/// with its gem skip, the gold bank at its end, the season's title, story and colours, the next grand prize and the
/// history. It follows the season and refills its cells only when the season, its hats or the pass changed.
/// </summary>
public sealed partial class BattlePassPanel : Behaviour
{
    /// <summary>
    /// Seconds after opening before cells may claim and the grand-prize button may show.
    /// </summary>
    public const float StartDelay = 0.35f;
    /// <summary>
    /// How long the gate's slide lasts. It has no bearing on how long the server takes to answer a
    /// skip.
    /// </summary>
    public const float SkipSeconds = 0.6f;
    /// <summary>
    /// Holds the id of the last season whose story was shown, a single value that each new season
    /// overwrites.
    /// </summary>
    public const string StoryKey = "BattlePassStory";

    /// <summary>
    /// The cell at index i shows config.rewards[i]. SetItemsData keeps both the order and the count
    /// equal.
    /// </summary>
    private readonly List<PassStep> items = [];
    private Views views = null!;
    /// <summary>
    /// The season values the cells were last filled from. Null forces the next SetBattlePass to
    /// refill them.
    /// </summary>
    private (string? Id, int Hats, int Extra, bool HasPass)? drawn;
    private float openedAt;
    /// <summary>
    /// Starts far enough in the past that the one-second wait in CanClaim is already over before
    /// any skip: at time 0 the difference is 10.
    /// </summary>
    private float skipEndTime = -10f;
    /// <summary>
    /// The running glide of the view and the running slide of the gate, kept so that a new one can
    /// stop the old. Each is null once finished.
    /// </summary>
    private Routine? move;
    private Routine? slide;

    /// <summary>
    /// Says that the page was opened, not that it is visible. It can be true while the object is
    /// still inactive, which OnEnable deals with.
    /// </summary>
    public bool isOpen { get; private set; }

    /// <summary>
    /// True from the confirmation of a skip until its answer. Meanwhile cells may not claim, a
    /// second skip is ignored and the view is not repositioned.
    /// </summary>
    public bool isSkipping { get; private set; }

    /// <summary>
    /// Index into config.rewards, or -1 when no grand prize lies ahead. It is worked out again on
    /// every frame while the page is open.
    /// </summary>
    public int nextGrandPrizeIndex { get; private set; } = -1;

    public IReadOnlyList<PassStep> Items => items;

    internal Views Parts => views;

    /// <summary>The cells may claim: the page is open and settled, and no skip ran in the last second.</summary>
    public bool CanClaim => isOpen && Time.UnscaledElapsed - openedAt >= StartDelay && !isSkipping && Time.UnscaledElapsed - skipEndTime > 1f;

    /// <summary>Where the shop's card of the pass opens; the shop sets it. Without it the shop page opens.</summary>
    public static Action? OpenShopCard { get; set; }

    /// <summary>
    /// Looks at inactive objects as well, since the page may exist while it is hidden. Null when
    /// there is none.
    /// </summary>
    public static BattlePassPanel? Find() => World.FindFirst<BattlePassPanel>(includeInactive: true);

    public void OpenPanel()
    {
        // Must come before OnOpened, because SetBattlePass does nothing while the page is not
        // open.
        isOpen = true;
        openedAt = Time.UnscaledElapsed;
        drawn = null;
        OnOpened();
        CheckAndShowStory();
    }

    /// <summary>
    /// With false the page is only marked closed and the menu stays where it is, for a caller that
    /// handles the navigation itself.
    /// </summary>
    public void ClosePanel(bool gotoMainMenu)
    {
        isOpen = false;
        views.HistoryPopup.Close();
        if (gotoMainMenu)
        {
            MenuManager.Instance?.GotoMainMenu();
        }
    }

    public void OnBackClick()
    {
        // The first step back closes an open history popup, and only the next one leaves the page.
        // The menu's back button takes this path too, through Awake.
        if (views.HistoryPopup.IsOpen)
        {
            views.HistoryPopup.CloseForBack();
            return;
        }

        ClosePanel(true);
    }

    public void OnOpened()
    {
        SetBattlePass();
        SetColors();
    }

    /// <summary>The refresh on opening and on every change of the season.</summary>
    public void SetBattlePass()
    {
        // A change that arrives while the page is hidden is dropped here without loss, as OnEnable
        // refreshes everything when the page appears.
        if (!isOpen || !Object.ActiveInHierarchy)
        {
            return;
        }

        // Without a season or its config there is nothing to show, so the page sends the player
        // back to the main menu.
        if (PlayerProfile.battlePass is not { } pass || BattlePass.config is not { } config)
        {
            ClosePanel(true);
            return;
        }

        var name = config.Info?.GetNameByLanguage() ?? "";
        views.Title.Value = Texts.Get(pass.hasBattlePass ? "KEY_BATTLEPASS_TITLE3" : "KEY_BATTLEPASS_TITLE1");
        views.Description.Value = pass.hasBattlePass ? Texts.Get("KEY_BATTLEPASS_TITLE4") : Texts.Format("KEY_BATTLEPASS_TITLE2", name);
        // At most one of the two buttons shows: the ticket when one is held, otherwise buying, and
        // neither once the pass is owned.
        var hasTicket = Progression.Inventory.HasAtLeastOneItem(ToolType.CorvelPassTicket);
        views.Buy.SetActive(!pass.hasBattlePass && !hasTicket);
        views.Ticket.SetActive(!pass.hasBattlePass && hasTicket);
        views.PassLabelIcon.GetComponent<Image>()!.Color = pass.hasBattlePass ? Color.White : Color.White.WithAlpha(0.45f);
        views.Hats.Init();
        // Refilling all cells is the costly part, so it waits for a real difference. The texts,
        // buttons and hats above are set every time.
        if (HasDifference(pass))
        {
            SetItemsData();
        }

        // During a skip the road keeps its place. The skip's answer clears the flag and calls this
        // method again, which then positions it.
        if (!isSkipping)
        {
            StartRoutine(Positioning());
        }
    }

    /// <summary>Redraws every cell, whatever changed.</summary>
    public void Refresh()
    {
        drawn = null;
        SetBattlePass();
    }

    /// <summary>Fills the cells, one per step, reusing those already made; a season of fewer steps leaves none behind.</summary>
    public void SetItemsData()
    {
        if (PlayerProfile.battlePass is not { } pass || BattlePass.config is not { } config)
        {
            return;
        }

        drawn = (pass.battlePassId, pass.gainedHatCount, pass.afterCompletionGainedHatCount, pass.hasBattlePass);
        for (var i = 0; i < config.rewards.Length; i++)
        {
            // Reaching the count means no cell exists for this step yet. With 3 cells and 5
            // rewards, 0 to 2 are reused and 3 and 4 are built.
            if (i == items.Count)
            {
                items.Add(PassStepLayout.Build(views.Steps));
            }

            items[i].SetItemData(config.rewards[i]);
        }

        // Removes surplus cells from the end, so the indexes of those that stay do not move. The
        // object is destroyed as well as dropped from the list.
        while (items.Count > config.rewards.Length)
        {
            items[^1].Object.Destroy();
            items.RemoveAt(items.Count - 1);
        }

        views.Bank.Object.SetActive(pass.HasGoldBank);
        if (pass.HasGoldBank)
        {
            views.Bank.InitBank();
        }
    }

    /// <summary>A step's day came: its countdown hands on to the next step, and the gate moves on.</summary>
    public void OnRewardAvailable(int nextIndex)
    {
        // After the last step there is no next cell to hand the countdown to.
        if (nextIndex < items.Count)
        {
            items[nextIndex].SetItemNameOrTime();
        }

        // Called directly and not through SetBattlePass: a new day changes none of the values in
        // drawn, so HasDifference would find nothing to do.
        SetItemsData();
        LayOutRoad(animateGate: true);
    }

    public void MoveToCenter(int index)
    {
        // Two glides at once would both write the content's position on the same frames.
        StopRoutine(move);
        move = StartRoutine(Move(TargetX(index)));
    }

    public void OnSkipGemClick()
    {
        if (!BattlePass.CanClick() || !CanClaim || PlayerProfile.battlePass is not { } pass || MenuManager.Instance is not { } menu)
        {
            return;
        }

        var box = menu.GetPopupMessage();
        // A skip is offered only while an opened step lies beyond the one reached. With 3 reached
        // and 5 available the gem price appears; with 5 and 5 the player is told that skipping is
        // not possible.
        if (pass.LastReachedAvailableIndex < pass.LastAvailableIndex)
        {
            // Only the text on the popup. The request made in StartSkippingProcess carries no
            // price.
            var cost = BattlePass.config?.skipGemCost ?? 0;
            box.ShowMessage(
                Texts.Get("KEY_BATTLEPASS_SKIP_TITLE"), Texts.Get("KEY_BATTLEPASS_SKIP_DESCRIPTION"), "", PassLooks.Number(cost), false, null, IconKind.Gem, StartSkippingProcess, closeWitchBackButton: true);
            // The invariant culture keeps event names the same in every language: step 4 gives
            // Step_04.
            GameAnalytics.NewDesignEvent(string.Format(CultureInfo.InvariantCulture, "BattlePassSkipStepPopup:Step_{0:00}", pass.ReachedIndex));
        }
        else
        {
            box.ShowMessage(Texts.Get("KEY_BATTLEPASS_CANT_SKIP_TITLE"), Texts.Get("KEY_BATTLEPASS_CANT_SKIP_DESCRIPTION"), Texts.Get("OK"), "", false, null, null, null);
        }
    }

    /// <summary>The skip's confirmation: the server takes the gems and gives the hats, then the gate slides on.</summary>
    public void StartSkippingProcess()
    {
        // Checked again because the season may have changed while the popup was open, and a second
        // confirmation must not send a second request.
        if (PlayerProfile.battlePass is not { } pass || MenuManager.Instance is not { } menu || isSkipping)
        {
            return;
        }

        GameAnalytics.NewDesignEvent(string.Format(CultureInfo.InvariantCulture, "BattlePassSkipStep:Step_{0:00}", pass.ReachedIndex));
        // Set before the request, so that an answer arriving at once still finds the flag to
        // clear.
        isSkipping = true;
        menu.SkipBattlePassLevel(ok =>
        {
            // Cleared for a refusal as well as a success, and before SetBattlePass, which would
            // otherwise leave out the positioning. The end time then holds claims back for one
            // more second.
            isSkipping = false;
            skipEndTime = Time.UnscaledElapsed;
            SetBattlePass();
            if (ok && PlayerProfile.battlePass is { } now)
            {
                MoveToCenter(now.ReachedIndex);
            }
        });
    }

    public void OnBuyClick()
    {
        // The pass may already be owned when the tap comes. Then the button is only put away and
        // no shop opens.
        if (PlayerProfile.battlePass is { hasBattlePass: true })
        {
            views.Buy.SetActive(false);
            return;
        }

        GameAnalytics.NewDesignEvent("BattlepassV2:Purchase:ShopPopupOpened");
        if (OpenShopCard is { } open)
        {
            open();
        }
        else
        {
            MenuManager.Instance?.GotoShop();
        }
    }

    /// <summary>A pass ticket held: the player confirms spending it on this season's pass.</summary>
    public void OnTicketClick()
    {
        // Unlike the skip, this does not ask CanClaim. Confirming the popup calls the menu's
        // activation directly.
        if (!BattlePass.CanClick() || MenuManager.Instance is not { } menu || PlayerProfile.battlePass is { hasBattlePass: true })
        {
            return;
        }

        menu.GetPopupMessage().ShowMessage(
            Texts.Get("KEY_CORVELPASS_TICKET"), Texts.Get("KEY_BATTLEPASS_TICKET_CONFIRM"), Texts.Get("KEY_BATTLEPASS_USE_TICKET"), "", false, null, null,
            menu.ActivateBattlePassWithTicket, closeWitchBackButton: true);
    }

    public void OpenHistoryPanel()
    {
        views.HistoryPopup.Open();
        GameAnalytics.NewDesignEvent("BattlepassV2:History:HistoryPageOpened");
    }

    /// <summary>Opens the history on a past season's page, as after its rewards were shown.</summary>
    public void OpenHistoryDetailsAndStart(string battlePassId)
    {
        // With no history loaded the list is empty. An id that is not found gives -1, which is
        // passed on to ShowDetails.
        var seasons = PlayerProfile.battlePassHistory?.battlePassHistoryItems ?? [];
        views.HistoryPopup.Open();
        views.HistoryPopup.ShowDetails(Array.FindIndex(seasons, season => season.battlePassId == battlePassId));
    }

    public void OnNextGrandPrizeClick()
    {
        if (nextGrandPrizeIndex >= 0)
        {
            MoveToCenter(nextGrandPrizeIndex);
        }
    }

    /// <summary>The history's button shows, with its mark while a past season has rewards to take.</summary>
    /// <summary>The history button, marked while a past season still has rewards to claim, and its list refilled.</summary>
    public void OnBattlePassHistorySet()
    {
        // Start hides the button while no history is loaded, so its arrival has to show it again.
        views.History.SetActive(true);
        // Worked out afresh on each history, so the mark also goes away once nothing is left to
        // claim.
        views.HistoryMark.SetActive(Array.Exists(PlayerProfile.battlePassHistory?.battlePassHistoryItems ?? [], static season => season.hasClaimableRewards));
        views.HistoryPopup.Refill();
    }

    protected override void Awake()
    {
        // Asks for no call right away, since the first fill belongs to OpenPanel.
        PlayerProfile.BattlePassWatched.Bind(this, SetBattlePass, now: false);
        PlayerProfile.OnBattlePassRewardClaimedEvent += OnRewardClaimed;
        PlayerProfile.OnBattlePassHistorySet += OnBattlePassHistorySet;
        Inventory.OnCorvelPassTicketChanged += SetBattlePass;
        if (MenuManager.Instance?.GetComponent<BackButtonController>() is { } back)
        {
            // Gives the menu's back button the same handling as the page's own while the menu is
            // on the battle pass.
            back.PageBack[MenuState.BattlePass] = OnBackClick;
        }
    }

    // The page comes into sight after the menu's slide has started: the refresh waits for it.
    protected override void OnEnable()
    {
        if (isOpen)
        {
            // Discards the snapshot so that the cells are filled anew, even if the season is the
            // same as when the page was last visible.
            drawn = null;
            OnOpened();
        }
    }

    protected override void Start()
    {
        // The history may have arrived before this panel listened for it. Otherwise it is
        // requested, and the button stays hidden until SetBattlePassHistory raises its event,
        // which it does not do for a null history.
        if (PlayerProfile.battlePassHistory is not null)
        {
            OnBattlePassHistorySet();
        }
        else
        {
            views.History.SetActive(false);
            MenuManager.Instance?.GetBattlePassHistory();
        }
    }

    protected override void OnDestroy()
    {
        // These events are static and outlive the page. Left joined, they would keep the destroyed
        // panel in memory and call into it.
        PlayerProfile.OnBattlePassRewardClaimedEvent -= OnRewardClaimed;
        PlayerProfile.OnBattlePassHistorySet -= OnBattlePassHistorySet;
        Inventory.OnCorvelPassTicketChanged -= SetBattlePass;
    }

    protected override void Update()
    {
        if (isOpen)
        {
            UpdateNextGrandPrize();
        }
    }

    /// <summary>
    /// Updates the hat section and the grand prize only. The cells are not refilled from here, and
    /// both arguments are left unread.
    /// </summary>
    private void OnRewardClaimed(int index, bool isNormalReward)
    {
        views.Hats.Init();
        UpdateNextGrandPrize();
    }

    /// <summary>
    /// Claimed indexes and passing time are not compared, so neither causes a refill. Going from 12
    /// hats to 13, buying the pass or a new season does.
    /// </summary>
    private bool HasDifference(BattlePass pass) =>
        drawn is not { } last || last.Id != pass.battlePassId || last.Hats != pass.gainedHatCount || last.Extra != pass.afterCompletionGainedHatCount || last.HasPass != pass.hasBattlePass;

    // Each season's story shows by itself the first time the page opens in it.
    private void CheckAndShowStory()
    {
        // The default "x" stands for no story shown yet. Without a menu nothing is saved, so the
        // story gets another chance at the next opening.
        if (PlayerProfile.battlePass is not { } pass || SaveSystem.GetString(StoryKey, "x") == pass.battlePassId || MenuManager.Instance is not { } menu)
        {
            return;
        }

        // Saved before the popup opens, so the story does not come again even if the game is
        // closed while it is showing.
        SaveSystem.SetString(StoryKey, pass.battlePassId ?? "");
        var info = BattlePass.config?.Info;
        menu.GetPopupMessage().ShowMessage(Constants.FormatString(info?.GetNameByLanguage() ?? ""), Constants.FormatString(info?.GetDescriptionByLanguage() ?? ""), Texts.Get("OK"), "", false, null, null, null, closeWitchBackButton: true);
    }

    private void SetColors()
    {
        var info = BattlePass.config?.Info;
        // The shade's present colour is handed in beside the season's, and the alpha is set again
        // afterwards so the page stays see-through.
        views.Shade.Color = PassLooks.Parse(info?.bgMidColor, views.Shade.Color).WithAlpha(0.78f);
    }

    // After the layout is up to date: the road laid out, then the view on the step to claim or the one reached.
    private IEnumerator Positioning()
    {
        yield return Wait.EndOfFrame;
        // Must come before Snap, because TargetX takes its limits from the content width set here.
        LayOutRoad(animateGate: false);
        // Read again after the wait, during which the season may have been removed.
        if (PlayerProfile.battlePass is not { } pass)
        {
            yield break;
        }

        var target = Target(pass);
        Snap(target ?? pass.LastReachedAvailableIndex);
    }

    private static int? Target(BattlePass pass)
    {
        // Each index is negative when its lane has nothing to claim. With 4 and 2 the earlier
        // step, 2, wins. With -1 and 6 the larger is the valid one, held to the last reached step,
        // so 5 if that is 5.
        var (n, b, r) = (pass.NextNormalClaimableRewardIndex, pass.NextBattlePassClaimableRewardIndex, pass.LastReachedAvailableIndex);
        if (n >= 0 && b >= 0)
        {
            return Math.Min(n, b);
        }

        if (b >= 0 || n >= 0)
        {
            return Math.Min(Math.Max(n, b), r);
        }

        // An unlocked bank is addressed as one index past the last step. Null lets Positioning
        // fall back to the last reached step.
        return pass.HasGoldBank && !pass.BankIsLockedByLevel ? BattlePass.config?.rewards.Length : null;
    }

    /// <summary>The road's lengths from the hats and the gate, and the gate's look: gems to skip, or the clock.</summary>
    private void LayOutRoad(bool animateGate)
    {
        if (PlayerProfile.battlePass is not { } pass || BattlePass.config is not { } config)
        {
            return;
        }

        const float c = PassLooks.StepWidth;
        var n = config.rewards.Length;
        // A free first reward shifts the hat bar one step further along.
        var f = config.isFirstRewardFree ? 1 : 0;
        var bankWidth = pass.HasGoldBank ? views.Bank.VisualWidth + Theme.Space.Gap : 0f;
        var roadLength = (c * n) + bankWidth + Lead;
        // One more Lead than the road itself, so the far end has the same margin as the start.
        views.Scroll.Content!.SizeDelta = new Vector2(roadLength + Lead, StripHeight);
        views.Steps.Rect.AnchoredPosition = Vector2.Zero;
        views.Bank.Object.Rect.AnchoredPosition = new Vector2(Lead + (c * n) + Theme.Space.Gap, 0);
        views.Road.SizeDelta = new Vector2(roadLength, views.Road.SizeDelta.Y);
        var reached = pass.ReachedIndex;
        // Before the last step the bar gets half a step more, which brings it to a step's border.
        // From the last step on it reaches towards the bank.
        var additional = reached < n - 1 ? c * 0.5f : pass.HasGoldBank && !pass.BankIsLockedByLevel ? c * 1.2f : bankWidth + c;
        // With 2 reached of many and a free first reward this is 2.5 + 0.5 steps, so 3 widths: the
        // right edge of step 2. With -1 reached and no free reward it would be negative, so it is
        // held at 0.
        var bar = Math.Max(0, (c * (reached + 0.5f - 1 + f)) + additional);
        views.HatBar.AnchoredPosition = new Vector2(Lead, RoadY);
        views.HatBar.SizeDelta = new Vector2(Math.Min(bar, roadLength), views.HatBar.SizeDelta.Y);

        var last = pass.LastReachedAvailableIndex;
        var everything = last >= n - 1;
        // The border after the last step whose day has come. With 4 available it is the left edge
        // of step 5.
        var gateX = Lead + (c * (pass.LastAvailableIndex + 1));
        views.OpenPart.SizeDelta = new Vector2(Math.Min(gateX, roadLength), views.OpenPart.SizeDelta.Y);
        views.ClosedPart.AnchoredPosition = new Vector2(gateX, RoadY);
        // Ends at the last step and leaves the bank out. The lower limit of 0 covers a season
        // whose days have all come.
        views.ClosedPart.SizeDelta = new Vector2(Math.Max(0, Lead + (c * n) - gateX), views.ClosedPart.SizeDelta.Y);
        views.ClosedPart.Object.SetActive(pass.LastAvailableIndex < n - 1);

        var canSkip = pass.ReachedIndex < pass.LastAvailableIndex;
        var gateShown = pass.LastAvailableIndex < n - 1 || !everything;
        views.Gate.SetActive(gateShown);
        // The gate stands after the last step both reached and available, which can be left of the
        // border between open and closed days. With last at 2 it is at 3 widths.
        var markerX = Lead + (c * Math.Min(last + 1, n));
        // Slides only from a place the gate already had and over more than one unit. A gate not
        // yet placed is put down directly.
        if (animateGate && views.Gate.Rect.AnchoredPosition.X is var from && from > 0 && Math.Abs(from - markerX) > 1)
        {
            StopRoutine(slide);
            slide = StartRoutine(Slide(from, markerX));
        }
        else
        {
            views.Gate.Rect.AnchoredPosition = new Vector2(markerX, RoadY);
        }

        views.Gate.GetComponent<PanelBody>()!.Tone = canSkip ? Tone.Green : Tone.Gold;
        views.GateGem.SetActive(canSkip);
        views.GateClock.SetActive(!canSkip);
        views.Skip.SetActive(canSkip);
        views.SkipButton.SetPrice(PassLooks.Number(config.skipGemCost), IconKind.Gem);
        // The waiting time takes the place of the skip button, and goes away when no further day
        // is to come.
        views.GateTimeRow.SetActive(!canSkip && pass.LastAvailableIndex < n - 1);
        // Seconds left of the current day: an elapsed time of 90000 is 3600 into the second day,
        // which leaves 82800, or 23 hours.
        views.GateTime.Value = Texts.Format("KEY_BATTLEPASS_NEXT_STEP_IN", Utils.FormatTime(86400 - (pass.ElapsedTime % 86400), true));
    }

    private IEnumerator Slide(float from, float to)
    {
        var t = 0f;
        while (t < SkipSeconds)
        {
            t += Time.DeltaTime;
            // Fast at first and slow at the end: half the time covers 0.875 of the way. The clamp
            // makes the last frame land exactly on the target.
            var k = 1f - MathF.Pow(1f - Math.Clamp(t / SkipSeconds, 0f, 1f), 3f);
            views.Gate.Rect.AnchoredPosition = new Vector2(from + ((to - from) * k), RoadY);
            yield return null;
        }

        slide = null;
    }

    private void Snap(int index)
    {
        // A glide still running would overwrite the position set below on its next frame.
        StopRoutine(move);
        move = null;
        var content = views.Scroll.Content!;
        content.AnchoredPosition = new Vector2(TargetX(index), content.AnchoredPosition.Y);
    }

    // The content's x that puts step i in the middle of the strip, held inside the road's ends.
    private float TargetX(int index)
    {
        var content = views.Scroll.Content!;
        var width = content.SizeDelta.X;
        var center = Lead + (PassLooks.StepWidth * (index + 0.5f));
        var x = (StripWidth / 2f) - center;
        // A content width of 5000 allows x from -3380 to 0. For a road shorter than the strip the
        // lower limit becomes 0, which keeps the limits in order, as Math.Clamp throws when the
        // lower one is greater.
        return Math.Clamp(x, Math.Min(0, StripWidth - width), 0);
    }

    private IEnumerator Move(float target)
    {
        var content = views.Scroll.Content!;
        // Ends any leftover scrolling, which would pull against the glide.
        views.Scroll.StopMovement();
        var start = content.AnchoredPosition.X;
        var t = 0f;
        while (t < 0.5f)
        {
            t += Time.DeltaTime;
            // Even speed over half a second: t is doubled to run from 0 to 1.
            content.AnchoredPosition = new Vector2(start + ((target - start) * Math.Clamp(t * 2f, 0f, 1f)), content.AnchoredPosition.Y);
            yield return Wait.EndOfFrame;
        }

        content.AnchoredPosition = new Vector2(target, content.AnchoredPosition.Y);
        move = null;
    }

    // The first grand prize still to take right of the view's middle, on its button.
    private void UpdateNextGrandPrize()
    {
        if (PlayerProfile.battlePass is not { } pass || BattlePass.config is not { } config)
        {
            return;
        }

        // The content's x is negative once scrolled, so it is turned round: at -1000 the middle of
        // the view is at 1810 on the road.
        var middle = -views.Scroll.Content!.AnchoredPosition.X + (StripWidth / 2f);
        nextGrandPrizeIndex = -1;
        for (var i = 0; i < config.rewards.Length; i++)
        {
            var step = config.rewards[i];
            // Claims are kept as the last index taken in each lane, so a step above that index is
            // still to take. Either lane is enough.
            var grand = (step.battlePassReward.isGrandReward && pass.lastClaimedBattlePassRewardIndex < i) || (step.normalReward.isGrandReward && pass.lastClaimedNormalRewardIndex < i);
            // The step's centre must be over half a step past the middle. A prize just brought to
            // the centre therefore no longer counts, and the next tap moves on to the one after
            // it.
            if (grand && Lead + (PassLooks.StepWidth * (i + 0.5f)) > middle + (PassLooks.StepWidth * 0.5f))
            {
                nextGrandPrizeIndex = i;
                break;
            }
        }

        // The delay leaves time for the road to be positioned first, so the button does not flash
        // up for a place the view is about to leave.
        var shown = nextGrandPrizeIndex >= 0 && Time.UnscaledElapsed - openedAt > StartDelay;
        views.Grand.SetActive(shown);
        if (shown)
        {
            var step = config.rewards[nextGrandPrizeIndex];
            // When both lanes have an unclaimed grand prize on this step, the pass lane's is the
            // one named.
            var reward = step.battlePassReward.isGrandReward && pass.lastClaimedBattlePassRewardIndex < nextGrandPrizeIndex ? step.battlePassReward : step.normalReward;
            var line = Texts.Format("KEY_BP_NEXT_GRAND_PRIZE", step.name);
            var chest = reward.itemType == TrophyRoadItemType.Chest ? Progression.Chests.Screens.ChestLooks.Name(reward.chestType) : "";

            // Both pieces come in display order: in a right-to-left language the first read stands on the right.
            views.GrandText.Value = chest.Length == 0 ? line : Texts.RightToLeft ? chest + " " + line : line + " " + chest;
        }
    }
}
