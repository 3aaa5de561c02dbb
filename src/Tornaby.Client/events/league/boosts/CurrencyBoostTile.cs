/*
 * Builds and runs one boost tile, from its card and animation states to its buy button and clock.
 * Build makes the tile, then Init reads the league, picks the state to show and starts a
 * countdown, which rewrites the time text each second. A tap only opens the pop-up; Buy sends the
 * request, and the tile changes when the activation notice comes back. The gain kinds keep their
 * running boost in activeBoost, while the capacity kind uses activeState and lockState. When a
 * gain boost runs out, the countdown calls the action given to Init, so the owner can set the tile
 * up again.
 */
using System.Collections;
using Tornaby.Client.Analytics;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.League.Screens;
using Tornaby.Client.League.Shopping;
using Tornaby.Client.Menus;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.League.Boosts;

/// <summary>
/// One boost tile of the boost card: a multiplier or plus tile is buyable, running (with its countdown), or used
/// up for the day; the capacity tile is buyable, running for the rest of the day, or locked near the day's end.
/// A tap on a buyable tile opens the boost pop-up, whose Buy checks the gems and buys through the server.
/// </summary>
public sealed class CurrencyBoostTile : Behaviour
{
    /// <summary>
    /// A name reads as "from_to", or "state_Idle" to stand in a state at once. Only the target
    /// counts, as States links every trigger from any state: "Deactivate_BuyAble" and
    /// "BuyAble_Idle" both lead to "BuyAble".
    /// </summary>
    public static readonly string[] Triggers =
        ["Active_Idle", "Deactivate_Idle", "BuyAble_Idle", "Deactivate_BuyAble", "Active_BuyAble", "BuyAble_Active", "Active_Deactivate", "BuyAble_Deactivate"];

    /// <summary>
    /// Null means no clock is running, which OnEnable takes as its sign to start one.
    /// </summary>
    private Routine? countdown;
    private Action? resetAction;

    public EventLeagueBoostType Kind { get; private set; }

    public TileViews Views { get; private set; } = null!;

    public Animator animator { get; private set; } = null!;

    /// <summary>
    /// Set for the multiplier and plus kinds only; a capacity tile leaves it null, and OnEnable
    /// tells the two clocks apart by that.
    /// </summary>
    public EventLeagueBoostBuyData? activeBoost { get; private set; }

    /// <summary>
    /// Once true it stays so until the next InitCapacity, which keeps the lock from being triggered
    /// again each second.
    /// </summary>
    public bool lockState { get; private set; }

    public bool activeState { get; private set; }

    /// <summary>The state last shown, for tools: the trigger's target.</summary>
    public string State { get; private set; } = "";

    public static CurrencyBoostTile Build(EventLeagueBoostType kind)
    {
        var picture = EventLeagueImageSpriteLoader.Picture(LeagueBoostLooks.Picture(kind), 130, 130);
        var face = Ui.Column(
                picture,
                Ui.Text(out var title, Theme.Type.Body).Fitted(300),
                Ui.Text(out var amount, Theme.Type.Title).Fitted(300),
                Ui.Row(Ui.Icon(Kit.Draw.IconKind.Hourglass, 36), Ui.Text(out var time, Theme.Type.Small).Fitted(250)).Spaced(Theme.Space.Tight),
                Ui.Button(Tone.Green, "KEY_BUY", out var buy, 300, price: "0").Named("LeagueBoostTileBuy" + (int)kind))
            .Spaced(Theme.Space.Tight);
        var card = Ui.Card(Tone.Violet, face).Size(340, 480).Named("LeagueBoostTile" + (int)kind);
        // The state clips fade the card through its group alpha, so it needs a CanvasGroup, added
        // only where the card has none yet.
        if (card.GetComponent<CanvasGroup>() is null)
        {
            card.AddComponent<CanvasGroup>();
        }

        var tile = card.AddComponent<CurrencyBoostTile>();
        tile.Kind = kind;
        tile.Views = new TileViews(title, amount, time, buy);
        tile.animator = States(card);
        buy.AddListener(tile.OnClick);
        return tile;
    }

    protected override void Start() => Follow(true);

    protected override void OnDestroy() => Follow(false);

    /// <summary>
    /// Without a league the old clock is stopped and the new reset action kept, but the texts and
    /// button stay as they were. The reload flag only chooses which trigger leads into the buyable
    /// state.
    /// </summary>
    public void Init(Action? reset, bool reload)
    {
        resetAction = reset;
        // The old clock must stop first, or two routines would write the same time text.
        StopRoutine(countdown);
        countdown = null;
        if (PlayerProfile.eventLeague is not { } league)
        {
            return;
        }

        var today = LeagueBoostLooks.Today(Kind);
        var day = league.currentDayIndex;
        if (Kind == EventLeagueBoostType.IncreaseCapacity)
        {
            InitCapacity(league, today, day, reload);
            return;
        }

        activeBoost = Kind == EventLeagueBoostType.GainMultiplier ? league.GetActiveGainMultiplierBoost() : league.GetActiveGainPlusBoost();
        // A running boost's own amount comes before today's offer, as the two can differ when it
        // was bought on an earlier day.
        var shown = activeBoost ?? today;
        var amount = shown is null ? 0 : LeagueBoostLooks.Amount(shown);
        Views.Title.Value = LeagueBoostLooks.Name(Kind);
        Views.Amount.Value = LeagueBoostLooks.AmountText(Kind, amount);
        var boughtToday = (Kind == EventLeagueBoostType.GainMultiplier ? league.GetGainMultiplierBoost(day) : league.GetGainPlusBoost(day)) is not null;
        // Tested before boughtToday, because a boost bought today and still running meets both
        // conditions and must show as running.
        if (activeBoost is not null)
        {
            Trigger("Active_Idle");
            SetBuyable(null);
            countdown = Run(BoostCountdown());
            return;
        }

        if (boughtToday)
        {
            Trigger("Deactivate_Idle");
            SetBuyable(null);
        }
        else
        {
            // On day 3 this asks for a boost bought on day 2. If there was one, a plus tile always
            // comes in from the used-up look, a multiplier tile only on a reload; either way the
            // tile ends up buyable.
            var yesterday = (Kind == EventLeagueBoostType.GainMultiplier ? league.GetGainMultiplierBoost(day - 1) : league.GetGainPlusBoost(day - 1)) is not null;
            Trigger(yesterday && (reload || Kind == EventLeagueBoostType.GainPlus) ? "Deactivate_BuyAble" : "BuyAble_Idle");
            SetBuyable(today);
        }

        // Reached only when no boost runs, so it shows the offer's full duration, not a countdown.
        Views.Time.Value = today is null ? "" : LeagueBoostLooks.Hours(today.duration);
    }

    public void OnClick()
    {
        var popup = NewEventLeagueBoostShopItemPopUp.Get();
        var day = PlayerProfile.eventLeague?.currentDayIndex ?? 0;
        switch (Kind)
        {
            case EventLeagueBoostType.GainMultiplier:
                popup.ShowGainMultiplierBoostMessage(Buy);
                MenuAnalytics.Event("eventLeague:boosterOfferClickedOnItem:currencyMultiplier:" + day);
                break;
            case EventLeagueBoostType.GainPlus:
                popup.ShowGainPlusBoostMessage(Buy);
                MenuAnalytics.Event("eventLeague:boosterOfferClickedOnItem:currencyPlus:" + day);
                break;
            default:
                popup.ShowIncreaseCapacityBoostMessage(Buy);
                MenuAnalytics.Event("eventLeague:boosterOfferClickedOnItem:increaseCapacity:" + day);
                break;
        }
    }

    /// <summary>Today's boost of the tile's kind for its gems at the entry arena, or the gem shop's prompt when they fall short.</summary>
    public void Buy()
    {
        // The offer is looked up again on confirming, so the price checked is not one remembered
        // from the tap.
        if (LeagueBoostLooks.Today(Kind) is not { } boost || MenuManager.Instance is not { } menu)
        {
            return;
        }

        var price = LeagueBoostLooks.Price(boost);
        // Gems equal to the price are enough: 50 gems buy a boost of 50, while 49 open the shop
        // prompt for 50.
        if (PlayerProfile.gem < price)
        {
            menu.ShowPopupForShop(price);
            return;
        }

        // This only starts the purchase; the tile's look waits for the activation notice, and the
        // analytics event below is sent without waiting for it.
        LeagueBoostPurchases.Buy(Kind);
        MenuAnalytics.Event("eventLeague:boosterOfferBought:" + Kind switch
        {
            EventLeagueBoostType.GainMultiplier => "currencyMultiplier:",
            EventLeagueBoostType.GainPlus => "currencyPlus:",
            _ => "increaseCapacity:",
        } + (PlayerProfile.eventLeague?.currentDayIndex ?? 0));
    }

    private void InitCapacity(EventLeagueUserData league, EventLeagueBoostData? today, int day, bool reload)
    {
        Views.Title.Value = LeagueBoostLooks.Name(Kind);
        Views.Amount.Value = LeagueBoostLooks.Number(LeagueBoostLooks.TodaysCap()) + " " + Constants.FormatString("+ " + (today is null ? 0 : LeagueBoostLooks.Amount(today)), true, 0);
        activeState = league.GetActiveIncreaseCapacityBoost() is not null;
        lockState = false;
        if (activeState)
        {
            Trigger("Active_Idle");
            SetBuyable(null);
        }
        else
        {
            // All three triggers end in "BuyAble"; on a reload, yesterday's purchase decides
            // whether the tile comes from the running or the used-up look.
            Trigger(!reload ? "BuyAble_Idle" : league.GetIncreaseCapacityBoost(day - 1) is not null ? "Active_BuyAble" : "Deactivate_BuyAble");
            SetBuyable(today);
            // Must follow SetBuyable, since the lock hides the button that SetBuyable has just
            // shown.
            LockNearDayEnd(league, "Deactivate_Idle");
        }

        countdown = Run(DayCountdown());
    }

    private void LockNearDayEnd(EventLeagueUserData league, string trigger)
    {
        var threshold = InformationAsset.Instance.eventLeagueConfig?.increaseCapacityBoostLockThreshold ?? 0;
        // Time below zero counts as zero, and equality locks: a threshold of 600 locks at 600
        // left, not at 601. With no config the threshold is 0, so the tile locks only when the
        // time is out.
        if (!activeState && !lockState && threshold >= Math.Max(0, league.BoostsBuyRemainingTime))
        {
            lockState = true;
            Trigger(trigger);
            SetBuyable(null);
            Views.Time.Value = Texts.Get("EVENT_BOOSTPACK_WAIT");
        }
    }

    private void SetBuyable(EventLeagueBoostData? boost)
    {
        // Null means nothing is for sale: the button is hidden as well as disabled, and its old
        // price stays unwritten.
        Views.Buy.Interactable = boost is not null;
        Views.Buy.Object.SetActive(boost is not null);
        if (boost is not null)
        {
            Views.Buy.SetPrice(LeagueBoostLooks.Number(LeagueBoostLooks.Price(boost)));
        }
    }

    private IEnumerator BoostCountdown()
    {
        while (activeBoost is { } boost && boost.GetRemainingTime() > 0)
        {
            Views.Time.Value = LeagueBoostLooks.Time(boost.GetRemainingTime());
            yield return Wait.Seconds(1f);
        }

        // Cleared before the reset action runs, because that action may call Init, whose new
        // countdown would otherwise be wiped from the field.
        countdown = null;
        resetAction?.Invoke();
    }

    private IEnumerator DayCountdown()
    {
        while (PlayerProfile.eventLeague is { } league && league.BoostsBuyRemainingTime > 0)
        {
            // The lock is checked before the text is written, so its waiting text is not
            // overwritten in the same pass.
            LockNearDayEnd(league, "BuyAble_Deactivate");
            if (!lockState)
            {
                Views.Time.Value = activeState ? Texts.Get("EVENT_CAPBOOST_WAIT") : LeagueBoostLooks.Time(league.BoostsBuyRemainingTime);
            }

            yield return Wait.Seconds(1f);
        }

        countdown = null;
    }

    // A tile set up while its card is hidden starts its countdown when it shows.
    protected override void OnEnable()
    {
        if (countdown is null && (activeBoost is not null || Kind == EventLeagueBoostType.IncreaseCapacity) && PlayerProfile.eventLeague is not null)
        {
            countdown = Run(activeBoost is not null ? BoostCountdown() : DayCountdown());
        }
    }

    /// <summary>
    /// A hidden card gets no routine, and the null returned lets OnEnable start the clock later.
    /// </summary>
    private Routine? Run(IEnumerator routine) => Object.ActiveInHierarchy ? StartRoutine(routine) : null;

    // The tile follows its own kind's start and end.
    private void Follow(bool follow)
    {
        // Start and OnDestroy both come through here, so the same handler is chosen by Kind when
        // it is added and when it is removed.
        Notices.Set(follow, Kind == EventLeagueBoostType.IncreaseCapacity ? OnCapacityActivated : OnActivated, LeagueBoostNotices.Activated(Kind));
        Notices.Set(follow, OnDeactivated, LeagueBoostNotices.Deactivated(Kind));
    }

    private void OnActivated() => Activated(Kind);

    private void OnDeactivated() => Deactivated(Kind);

    private void OnCapacityActivated()
    {
        Trigger("BuyAble_Active");
        SetBuyable(null);
        // The day clock goes on running; from its next pass this flag switches the text to the
        // waiting one and rules out the lock.
        activeState = true;
    }

    private void Activated(EventLeagueBoostType kind)
    {
        if (Kind != kind || PlayerProfile.eventLeague is not { } league)
        {
            return;
        }

        Trigger("BuyAble_Active");
        SetBuyable(null);
        // Must be set before the countdown starts, since BoostCountdown reads it on its first step
        // and would end at once on null.
        activeBoost = kind == EventLeagueBoostType.GainMultiplier ? league.GetActiveGainMultiplierBoost() : league.GetActiveGainPlusBoost();
        StopRoutine(countdown);
        countdown = Run(BoostCountdown());
    }

    private void Deactivated(EventLeagueBoostType kind)
    {
        if (Kind != kind || PlayerProfile.eventLeague is not { } league)
        {
            return;
        }

        var today = kind == EventLeagueBoostType.GainMultiplier ? league.GetGainMultiplierBoost(league.currentDayIndex) : league.GetGainPlusBoost(league.currentDayIndex);
        // A boost bought on day 2 that ends on day 3 finds no purchase for day 3, so the tile
        // turns buyable; one bought and ended on day 3 turns used up. The button stays disabled
        // until SetBuyable enables it again.
        Trigger(today is not null ? "Active_Deactivate" : "Active_BuyAble");
        Views.Buy.Interactable = false;
    }

    private void Trigger(string trigger)
    {
        // "Active_Idle" loses its last five characters and gives "Active"; "BuyAble_Active" is cut
        // after the underscore and gives "Active" too.
        State = trigger.EndsWith("_Idle", StringComparison.Ordinal) ? trigger[..^5] : trigger[(trigger.IndexOf('_') + 1)..];
        animator.SetTrigger(trigger);
    }

    // Buyable tiles stand lit, a running one breathes, a used-up or locked one is dimmed.
    private static Animator States(SceneObject card)
    {
        var controller = new AnimatorController("league-boost-tile").Trigger([.. Triggers]).Ignores("InfoEntrance", "InfoExit");
        controller.State("BuyAble", new ClipBuilder("tile_buyable", 0.25f).GroupAlpha("", (0f, 1f)).Scale("", (0f, 1f)).Build());
        // The scale peaks at 1.03 halfway and is back at 1 when the clip ends, so the loop repeats
        // without a jump.
        controller.State("Active", new ClipBuilder("tile_active", 1.4f, loop: true).GroupAlpha("", (0f, 1f)).Scale("", (0f, 1f), (0.7f, 1.03f), (1.4f, 1f)).Build());
        controller.State("Deactivate", new ClipBuilder("tile_deactivate", 0.25f).GroupAlpha("", (0f, 1f), (0.25f, 0.55f)).Scale("", (0f, 1f)).Build());
        foreach (var trigger in Triggers)
        {
            // The same rule as in Trigger, so State matches the animator's target; each result
            // must be one of the three states added above.
            var target = trigger.EndsWith("_Idle", StringComparison.Ordinal) ? trigger[..^5] : trigger[(trigger.IndexOf('_') + 1)..];
            controller.AnyState(target).If(trigger);
        }

        controller.Base.DefaultState = "BuyAble";
        return Animate.Use(card, controller);
    }

    /// <summary>The tile's texts and its buy button.</summary>
    public sealed record TileViews(Text Title, Text Amount, Text Time, KitButton Buy);
}
