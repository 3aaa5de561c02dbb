/*
 * Fills and runs the purchase pop-up for one boost kind. The three kind-specific methods go
 * through Show, which looks up today's boost, fills the views and hands the callback to
 * ShowMessage, the step that opens. The isOpen flag is what the rest depends on: it blocks a
 * second opening, answers the back key and makes closing twice harmless. Buy, Cancel, the frame's
 * own controls, the back key and a shop reload all end in CloseMessage.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.League.Screens;
using Tornaby.Client.Menus.Back;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.League.Boosts;

/// <summary>
/// The boost pop-up: today's boost of one kind with its amount, hours and gem price at the entry arena, the day's
/// cap for the capacity kind; Buy runs the caller's purchase and closes, Cancel and the back key only close. It
/// opens only from closed, so a second tile tapped meanwhile changes nothing.
/// </summary>
public sealed class NewEventLeagueBoostShopItemPopUp : Behaviour, IBackLayer
{
    private static NewEventLeagueBoostShopItemPopUp? current;

    public PopupFrame frame { get; private set; } = null!;

    public BoostViews Views { get; private set; } = null!;

    /// <summary>
    /// Changed only by ShowMessage and CloseMessage, so it does not wait for the frame's animation,
    /// and calling setAnimTrigger directly leaves it as it was.
    /// </summary>
    public bool isOpen { get; private set; }

    public string? lastTrigger { get; private set; }

    /// <summary>
    /// Null until the first opening through Show; closing does not clear it, so it then names the
    /// kind shown last.
    /// </summary>
    public EventLeagueBoostType? Shown { get; private set; }

    /// <summary>
    /// Replaced only when an opening goes through, so a refused call cannot swap the purchase
    /// behind the boost on display.
    /// </summary>
    private Action? buy;

    public int BackStep => BackSteps.ShopBoostPopup;

    public bool IsOpenForBack => isOpen;

    public void CloseForBack() => CloseMessage();

    /// <summary>The one pop-up over the open menu, made on first use and kept.</summary>
    public static NewEventLeagueBoostShopItemPopUp Get()
    {
        if (current.Exists())
        {
            return current!;
        }

        var screen = Ui.Screen("LeagueBoostPopup");
        // Two steps above the league's order puts this over LeagueBoostOffer, which uses one step.
        screen.GetComponent<Engine.Rendering.Canvas>()!.SortingOrder = EventLeagueManager.SortingOrder + 2;
        current = Build(screen);
        return current;
    }

    public void ShowGainMultiplierBoostMessage(Action? buyButtonCB) => Show(EventLeagueBoostType.GainMultiplier, buyButtonCB);

    public void ShowGainPlusBoostMessage(Action? buyButtonCB) => Show(EventLeagueBoostType.GainPlus, buyButtonCB);

    public void ShowIncreaseCapacityBoostMessage(Action? buyButtonCB) => Show(EventLeagueBoostType.IncreaseCapacity, buyButtonCB);

    /// <summary>
    /// Opens with whatever the views already hold; Show fills them first, while a direct caller
    /// gets the content left from before.
    /// </summary>
    public void ShowMessage(Action? buyButtonCB)
    {
        if (isOpen)
        {
            return;
        }

        buy = buyButtonCB;
        frame.SetTrigger("open");
        setAnimTrigger("open");
        isOpen = true;
    }

    public void CloseMessage()
    {
        if (isOpen)
        {
            setAnimTrigger("close");
            isOpen = false;
        }
    }

    public void setAnimTrigger(string inTrigger)
    {
        lastTrigger = inTrigger;
        frame.SetTrigger(inTrigger);
    }

    /// <summary>
    /// A reload closes the pop-up instead of refilling it, so an amount or price filled in earlier
    /// does not stay on display.
    /// </summary>
    protected override void Start() => PlayerProfile.OnShopReloadedEvent += CloseMessage;

    protected override void OnDestroy() => PlayerProfile.OnShopReloadedEvent -= CloseMessage;

    private void Show(EventLeagueBoostType kind, Action? buyButtonCB)
    {
        // Both tests come before any view is touched: an open pop-up keeps its content, and a kind
        // with no boost today opens nothing. In either case the callback is dropped.
        if (isOpen || LeagueBoostLooks.Today(kind) is not { } boost)
        {
            return;
        }

        Shown = kind;
        var amount = LeagueBoostLooks.Amount(boost);
        var capacity = kind == EventLeagueBoostType.IncreaseCapacity;
        frame.Title!.Value = LeagueTexts.Get("EVENT_CURRENCY_BOOST");
        Views.Picture.Show(LeagueBoostLooks.Picture(kind));
        Views.Description.Value = LeagueBoostLooks.Info(kind, amount);
        // Just one of the two groups is visible, and only its texts are written below; the hidden
        // one keeps its older values.
        Views.Gain.SetActive(!capacity);
        Views.Capacity.SetActive(capacity);
        if (capacity)
        {
            Views.TodayCap.Value = LeagueBoostLooks.Number(LeagueBoostLooks.TodaysCap());
            // An amount of 50 reaches FormatString as "+ 50", with a space that AmountText does
            // not add.
            Views.AddedCap.Value = Constants.FormatString("+ " + amount.ToString(System.Globalization.CultureInfo.InvariantCulture), true, 0);
        }
        else
        {
            Views.Name.Value = LeagueBoostLooks.Name(kind);
            Views.Amount.Value = LeagueBoostLooks.AmountText(kind, amount);
            Views.Time.Value = LeagueBoostLooks.Hours(boost.duration);
            Views.Count.Value = LeagueBoostLooks.Count(kind, amount);
        }

        Views.Buy.SetPrice(LeagueBoostLooks.Number(LeagueBoostLooks.Price(boost)));
        ShowMessage(buyButtonCB);
    }

    private void OnBuy()
    {
        var action = buy;
        // The purchase runs before the close, so the pop-up still counts as open when the callback
        // starts, and a Show call made then is ignored. If the callback throws, the CloseMessage
        // below is not reached. A null callback only closes.
        action?.Invoke();
        CloseMessage();
    }

    private static NewEventLeagueBoostShopItemPopUp Build(SceneObject parent)
    {
        var picture = EventLeagueImageSpriteLoader.Picture(nameof(EventLeagueSprites.Boost_Gain_Multiplier), 170, 170);
        var gain = Ui.Column(
                Ui.Text(out var name, Theme.Type.Title).Fitted(640),
                Ui.Text(out var amount, Theme.Type.Title).Fitted(300),
                Ui.Row(Ui.Icon(Kit.Draw.IconKind.Hourglass, 44), Ui.Text(out var time, Theme.Type.Body).Fitted(500)).Spaced(Theme.Space.Tight),
                Ui.Text(out var count, Theme.Type.Body).Width(640))
            .Spaced(Theme.Space.Tight).Named("GainGroup");
        count.Wrap = true;
        var capacity = Ui.Row(
                EventLeagueImageSpriteLoader.Picture(nameof(EventLeagueSprites.EventLeague_Currency), 56, 56),
                Ui.Text(out var todayCap, Theme.Type.Title).Fitted(200),
                Ui.Text(out var addedCap, Theme.Type.Title).Fitted(200))
            .Spaced(Theme.Space.Tight).Named("CapacityGroup");
        addedCap.Color = Constants.greenColor_Menu;
        var body = Ui.Column(
                picture,
                gain,
                capacity,
                Ui.Text(out var description, Theme.Type.Body).Width(700),
                Ui.Row(
                        Ui.Button(Tone.Red, "KEY_CANCEL", out var cancel, 280).Named("LeagueBoostCancel"),
                        Ui.Button(Tone.Green, "KEY_BUY", out var buy, 320, price: "0").Named("LeagueBoostBuy"))
                    .Spaced(Theme.Space.Gap))
            .Spaced(Theme.Space.Gap);
        description.Wrap = true;
        var popup = Ui.Popup("", out var frame, body, 820).Named("LeagueBoostPopUp");
        popup.SetParent(parent, worldPositionStays: false);
        var view = popup.AddComponent<NewEventLeagueBoostShopItemPopUp>();
        view.frame = frame;
        view.Views = new BoostViews(picture.GetComponent<EventLeagueImageSpriteLoader>()!, name, amount, time, count, description, gain, capacity, todayCap, addedCap, buy);
        // The listeners are attached after the frame and views are set, since the handlers reach
        // the frame through the view. The frame's two own controls may be absent, hence the null
        // checks.
        buy.AddListener(view.OnBuy);
        cancel.AddListener(view.CloseMessage);
        frame.CloseButton?.AddListener(view.CloseMessage);
        frame.CancelArea?.AddListener(view.CloseMessage);
        return view;
    }

    /// <summary>The pop-up's pieces.</summary>
    public sealed record BoostViews(EventLeagueImageSpriteLoader Picture, Text Name, Text Amount, Text Time, Text Count, Text Description, SceneObject Gain, SceneObject Capacity,
        Text TodayCap, Text AddedCap, KitButton Buy);
}
