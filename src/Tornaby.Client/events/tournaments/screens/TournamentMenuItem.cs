/*
 * Runs one tournament card, from showing its item to entering it. Init chooses between the
 * running, resumable and offered looks, and starts the countdown that Update carries on each
 * frame. Profile events refresh the card in place, mostly by calling Init again for the same item.
 * A tap goes to the active run, to a refusal or to the join pop-up, which is given OnBuyClicked to
 * make the final checks and ask the menu to enter. Views and anim must be set by Build before Init
 * is called.
 */
using System.Collections;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Tournaments.Screens;

/// <summary>
/// One tournament of the available list: an offer with its prize and price, a saved run to resume, or the
/// running one with its progress. Entering goes through the join pop-up and the server; the card counts down
/// until its tournament closes and then lets the list drop it.
/// </summary>
public sealed partial class TournamentMenuItem : Behaviour
{
    public CardViews Views { get; private set; } = null!;

    public Animator anim { get; private set; } = null!;

    /// <summary>
    /// Null until the first Init; the handlers that can run earlier check for that.
    /// </summary>
    public TournamentItem? tournamentItem { get; private set; }

    /// <summary>
    /// True only while Update has a running countdown to show.
    /// </summary>
    public bool isCounting { get; private set; }

    /// <summary>
    /// Set at the end of Init's work. Until then the item and activation events are ignored.
    /// </summary>
    public bool isInit { get; private set; }

    /// <summary>
    /// The owning page, which must be set from outside; without it taps on the card do nothing.
    /// </summary>
    public TournamentMenuManager? Page { get; set; }

    protected override void Awake()
    {
        PlayerProfile.OnTournamentActivated += OnTournamentActivated;
        PlayerProfile.OnTournamentItemChanged += OnTournamentItemChanged;
        PlayerProfile.OnSubscriptionStateChangedEvent += OnSubscriptionStateChanged;
    }

    /// <summary>
    /// PlayerProfile's events would otherwise keep the destroyed card referenced and go on calling
    /// it.
    /// </summary>
    protected override void OnDestroy()
    {
        PlayerProfile.OnTournamentActivated -= OnTournamentActivated;
        PlayerProfile.OnTournamentItemChanged -= OnTournamentItemChanged;
        PlayerProfile.OnSubscriptionStateChangedEvent -= OnSubscriptionStateChanged;
    }

    /// <summary>
    /// Lays the whole card out for an item and may be called any number of times, which is why the
    /// listeners are cleared before being added: otherwise one tap would fire once per call.
    /// </summary>
    public void Init(TournamentItem item)
    {
        tournamentItem = item;
        var v = Views;
        v.MainButton.RemoveAllListeners();
        v.MainButton.AddListener(OnTournamentItemClicked);
        v.EnterButton.RemoveAllListeners();
        v.EnterButton.AddListener(OnTournamentItemClicked);
        v.InfoButton.RemoveAllListeners();
        v.InfoButton.AddListener(OnInfoButtonClicked);
        v.Title.Value = TournamentLooks.Title(item);
        v.Mode.Sprite = TournamentLooks.Mode(item);
        v.ModeName.Value = TournamentLooks.ModeName(item);

        var limit = TournamentLooks.WinLimit(item);
        // A saved run can be resumed only with at least one win and fewer than the limit. With a
        // limit of 12, 3 saved wins qualify while 0 or 12 do not, and continueCount may equal
        // continueLimit but not pass it.
        var resumable = item.saveProgress && item.continueCount <= item.continueLimit && item.savedWinCount > 0 && item.savedWinCount < limit;
        if (item.isActive || resumable)
        {
            v.ActiveFrame.SetActive(item.isActive);
            v.Prize.SetActive(false);
            v.Progress.SetActive(true);
            // The first looseCount crosses turn red and the rest stay faint white: with 1 loss and
            // 3 crosses, only the first is red.
            for (var i = 0; i < v.Crosses.Count; i++)
            {
                v.Crosses[i].GetComponent<IconGraphic>()!.TintColor = i < item.looseCount ? Theme.TextRed : Color.White.WithAlpha(0.3f);
            }

            v.Pick.Value = TournamentLooks.Of(item.GetCurrentPick(), limit);
            // Must follow the SetActive calls above, because it decides which gold text to write
            // by the area that is active.
            OnSubscriptionStateChanged();
            // A running item has nothing to pay, so this path skips Price and does its last two
            // steps, the countdown and isInit, itself.
            if (item.isActive)
            {
                v.Cost.SetActive(false);
                v.Resume.SetActive(true);
                anim.SetTrigger("Active");
                StartCounting();
                isInit = true;
                return;
            }

            anim.SetTrigger("Idle");
            Price(item, "CONTINUE");
            return;
        }

        anim.SetTrigger("Idle");
        v.ActiveFrame.SetActive(false);
        v.Prize.SetActive(true);
        v.Progress.SetActive(false);
        v.Chest.Sprite = TournamentLooks.Chest(item);
        var hero = TournamentLooks.Hero(item);
        v.SpecificHero.GetComponent<Image>()!.Sprite = hero;
        v.SpecificHero.SetActive(hero is not null);
        v.Chest.Object.SetActive(hero is null);
        // An item without a chest configuration still gets its cards line, filled from a default
        // one.
        var chest = item.chestConfig ?? new TourChestConfig();
        v.Cards.Value = Texts.Format("KEY_TOUR_CHEST_CARDS", chest.totalCardsCount, chest.heroGuarantee, chest.specialGuarantee);
        OnSubscriptionStateChanged();
        Price(item, "KEY_ENTER");
    }

    /// <summary>
    /// Finishes the layout of a card that is not running: button text, price, countdown and isInit.
    /// Entry is free by the item's own flag or by the battle pass, and then a word replaces the gem
    /// price and the icon is hidden.
    /// </summary>
    private void Price(TournamentItem item, string key)
    {
        var v = Views;
        v.Cost.SetActive(true);
        v.Resume.SetActive(false);
        var free = item.firstTimeFree || PlayerProfile.CanJoinTournamentFreeWithBattlePass(item.tournamentId);
        v.EnterButton.Label!.Value = Texts.Get(key);
        v.EnterButton.SetPrice(free ? Texts.Get("KEY_TOUR_FREE") : TournamentLooks.Number(item.gemCost), free ? null : IconKind.Gem);
        if (free)
        {
            v.EnterButton.PriceIcon?.Object.SetActive(false);
        }

        StartCounting();
        isInit = true;
    }

    /// <summary>
    /// Needs tournamentItem set. An item already out of time shows a dash and never starts
    /// counting, so Update does not report it.
    /// </summary>
    private void StartCounting()
    {
        isCounting = tournamentItem!.HasTime();
        Views.Timer.Value = isCounting ? Remaining() : "-";
    }

    private string Remaining() => Texts.Format("AVAILABLE_TIME_", Utils.FormatTimeTournament(tournamentItem!.GetRemainingSeconds()));

    /// <summary>
    /// Also called by Init. With progress showing it writes current over last gold, otherwise only
    /// the last prize; both include the subscriber's share when there is one.
    /// </summary>
    public void OnSubscriptionStateChanged()
    {
        if (tournamentItem is not { } item)
        {
            return;
        }

        var v = Views;
        if (v.Progress.ActiveSelf)
        {
            var current = TournamentLooks.WithSubscription(item.GetCurrentGoldPrize(!item.isActive));
            var last = TournamentLooks.WithSubscription(item.GetLastGoldPrize(!item.isActive));
            v.ProgressGold.Value = TournamentLooks.Of(current, last);
        }
        else if (v.Prize.ActiveSelf)
        {
            v.PrizeGold.Value = TournamentLooks.Number(TournamentLooks.WithSubscription(item.GetLastGoldPrize(true)));
        }
    }

    protected override void Update()
    {
        if (!isCounting || tournamentItem is null)
        {
            return;
        }

        if (tournamentItem.HasTime())
        {
            Views.Timer.Value = Remaining();
            return;
        }

        // Cleared before the profile is told, so the end of the time is reported once and not on
        // every later frame.
        isCounting = false;
        Views.Timer.Value = "-";
        PlayerProfile.CheckTournamentTime();
    }

    public void OnTournamentItemChanged(string tId)
    {
        if (isInit && tId == tournamentItem?.tournamentId)
        {
            Init(tournamentItem!);
        }
    }

    public void OnTournamentActivated(string tId)
    {
        if (!isInit || tId != tournamentItem?.tournamentId)
        {
            return;
        }

        // The server's list replaced the offer: the card shows the running item it brought.
        Init(PlayerProfile.GetActiveTournament() ?? tournamentItem!);
        // Init has just set Active for a running item. Clearing it lets Purchased play its pop,
        // after which the animator moves on to Active by itself.
        anim.ResetTrigger("Active");
        anim.SetTrigger("Purchased");
        StartRoutine(OpenActive());
    }

    private IEnumerator OpenActive()
    {
        // Leaves the half-second pop time to finish before the page changes.
        yield return Wait.Seconds(1.5f);
        Page?.GotoActiveTournament();
    }

    public void OnTournamentItemClicked()
    {
        if (tournamentItem is not { } item || Page is null)
        {
            return;
        }

        if (item.isActive)
        {
            Page.GotoActiveTournament();
        }
        else if (PlayerProfile.HasActiveTournament())
        {
            Refuse("KEY_TOURNAMENT_ENTER_WARNING");
        }
        else
        {
            // Nothing is bought here; the pop-up receives OnBuyClicked as its callback.
            Page.GetTournamentPopupManager().ShowMessage(item, OnBuyClicked);
        }
    }

    /// <summary>
    /// Checks everything again, since a run may have started or the time run out while the pop-up
    /// was open. The first failing test decides the message.
    /// </summary>
    public void OnBuyClicked()
    {
        if (tournamentItem is not { } item || MenuManager.Instance is not { } menu)
        {
            return;
        }

        var mode = item.battleMode;
        var heroes = PlayerProfile.GetCollectedHeroNumber();
        if (PlayerProfile.HasActiveTournament())
        {
            Refuse("KEY_TOURNAMENT_ENTER_WARNING");
        }
        else if (!item.HasTime())
        {
            Refuse("KEY_TOURNAMENT_ENTER_WARNING_TIME");
        }
        else if (item.playLimit <= 0 && item.winLimit <= 0)
        {
            Refuse("KEY_TOURNAMENT_ENTER_WARNING_LIMIT");
        }
        else if (heroes < 5 || (mode == GameData.BattleMode.StrictDraft && heroes < 8))
        {
            // StrictDraft needs 8 heroes and other modes 5, so a player with 6 is refused only in
            // StrictDraft, with 8 in the message.
            Refuse("KEY_TOURNAMENT_ENTER_WARNING_HERO_COUNT", heroes < 5 ? 5 : 8);
        }
        else if (!menu.EnterTournament(item) && !PlayerProfile.Tournament.EntryPending)
        {
            // Reached when the menu did not enter and no entry is pending; a pending one must not
            // bring up the shop.
            menu.ShowPopupForShop(item.gemCost);
        }
    }

    public void OnInfoButtonClicked()
    {
        if (tournamentItem is { } item)
        {
            Page?.GetTournamentPopupInfo().ShowMessage(item);
        }
    }

    /// <summary>
    /// Formats the text only when values are given, and shows nothing when there is no menu.
    /// </summary>
    private static void Refuse(string key, params object[] values) =>
        MenuManager.Instance?.Toast(values.Length == 0 ? Texts.Get(key) : Texts.Format(key, values), Constants.redColor);
}
