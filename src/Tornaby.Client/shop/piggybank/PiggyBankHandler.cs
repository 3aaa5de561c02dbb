/*
 * Runs the piggy-bank pop-up: Build lays it out inactive, OnOpen shows it for an enabled bank, and
 * OnClose hides it from the close button, the cancel area or the back step. SetData does the
 * redrawing; it runs on opening, on amount changes while open, and when a countdown ends. It also
 * settles canBuy and reason together, which OnBuyClick reads to start the purchase or to toast why
 * not. The two countdown coroutines may run side by side, and SetData stops both before starting
 * either again.
 */
using System.Collections;
using System.Globalization;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Back;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop;

/// <summary>
/// The piggy bank up close: its gems on a bar from empty to full with the minimum marked, the discount its gems are
/// worth, its price, and the buy button; or why it cannot be bought now (too few gems, or its cooldown).
/// </summary>
public sealed class PiggyBankHandler : Behaviour, IBackLayer
{
    /// <summary>
    /// Higher than ShopPopUp's 50, which places this pop-up over a shop card.
    /// </summary>
    public const int SortingOrder = 56;
    private const float BarWidth = 640f;

    private Routine? buyCooldown;
    private Routine? maxedCountdown;
    /// <summary>
    /// Keeps a repeated OnOpen from adding SetData to the static event twice, which would redraw
    /// twice for each change.
    /// </summary>
    private bool subscribed;

    public PopupFrame frame { get; set; } = null!;

    public ProgressBar slider { get; set; } = null!;

    public SceneObject minMarker { get; set; } = null!;

    public Text minText { get; set; } = null!;

    public Text maxText { get; set; } = null!;

    public Text currentText { get; set; } = null!;

    public Text discountText { get; set; } = null!;

    public SceneObject discountObject { get; set; } = null!;

    public SceneObject buyableFlag { get; set; } = null!;

    public SceneObject maxedObject { get; set; } = null!;

    public Text maxedText { get; set; } = null!;

    public SceneObject buyCooldownObject { get; set; } = null!;

    public Text buyCooldownText { get; set; } = null!;

    public SceneObject unbuyableObject { get; set; } = null!;

    public KitButton buyButton { get; set; } = null!;

    public Animator piggyAnimator { get; set; } = null!;

    public bool isOpen { get; private set; }

    public bool canBuy { get; private set; }

    /// <summary>
    /// The text key OnBuyClick toasts while canBuy is false; SetData writes the two as a pair, so
    /// change them together.
    /// </summary>
    public string reason { get; private set; } = "";

    public int BackStep => BackSteps.PiggyBank;

    public bool IsOpenForBack => isOpen;

    public void CloseForBack() => OnClose();

    public static PiggyBankHandler Build()
    {
        var bar = Ui.Box(BarWidth, 60,
                Ui.Bar(out var slider, BarWidth, Tone.Violet, 50).Pin(Spot.Center),
                Ui.Box(8, 60).Named("MinMarker").Pin(Spot.Left, 0, 0))
            .Named("PiggyBar");
        var screen = Ui.Screen("PiggyBankPopup",
            Ui.Popup("", out var frame,
                Ui.Column(
                        Ui.Box(300, 230,
                            Ui.Picture("piggy/pig-glow", 300, 230).Named(PiggyMotion.Glow).Pin(Spot.Center),
                            Ui.Picture("piggy/pig", 240, 200).Named(PiggyMotion.Pig).Pin(Spot.Center)).Named("Piggy"),
                        Ui.Row(Ui.Icon(IconKind.Gem, 52), Ui.Text(out var current, Theme.Type.Title).Fitted(260)).Spaced(Theme.Space.Tight),
                        bar,
                        Ui.Row(Ui.Text(out var min, Theme.Type.Small).Fitted(300), Ui.Space(), Ui.Text(out var max, Theme.Type.Small).Fitted(300)).Width(BarWidth),
                        Ui.Well(Ui.Text(out var discount, Theme.Type.Body).Fitted(300).Padded(8)).Named("Discount"),
                        Ui.Label("KEY_PIGGY_BANK_BUYABLE", Theme.Type.Small).Fitted(700).Named("Buyable"),
                        Ui.Label("KEY_PIGGY_BANK_CANT_BUY_GEM", Theme.Type.Small).Fitted(700).Named("Unbuyable"),
                        Ui.Row(Ui.Icon(IconKind.Hourglass, 36), Ui.Text(out var maxed, Theme.Type.Small).Fitted(600)).Spaced(Theme.Space.Tight).Named("Maxed"),
                        Ui.Row(Ui.Icon(IconKind.Hourglass, 36), Ui.Text(out var cooldown, Theme.Type.Small).Fitted(600)).Spaced(Theme.Space.Tight).Named("BuyCooldown"),
                        Ui.Button(Tone.Green, "KEY_PIGGY_BANK_BREAK", out var buy, 460, price: "0", priceIcon: IconKind.Gem))
                    .Spaced(Theme.Space.Tight),
                900));
        screen.GetComponent<Canvas>()!.SortingOrder = SortingOrder;
        buy.Object.Named("PiggyBankBuy");
        var popup = frame.Object.AddComponent<PiggyBankHandler>();
        popup.frame = frame;
        frame.Title!.Value = Texts.Get("KEY_PIGGYBANK");
        (popup.slider, popup.minText, popup.maxText, popup.currentText, popup.discountText) = (slider, min, max, current, discount);
        var body = frame.Object;
        popup.minMarker = bar.Find("MinMarker")!;
        popup.minMarker.AddComponent<Image>().Color = Theme.TextGold;
        popup.discountObject = body.FindDeep("Discount")!;
        popup.buyableFlag = body.FindDeep("Buyable")!;
        popup.unbuyableObject = body.FindDeep("Unbuyable")!;
        (popup.maxedObject, popup.maxedText) = (body.FindDeep("Maxed")!, maxed);
        (popup.buyCooldownObject, popup.buyCooldownText) = (body.FindDeep("BuyCooldown")!, cooldown);
        popup.buyButton = buy;
        // This piggy has no lock picture, hence the null path; popup: true selects the posture
        // triggers that SetData sends.
        popup.piggyAnimator = PiggyMotion.Add(body.FindDeep("Piggy")!, PiggyMotion.Pig, PiggyMotion.Glow, null, popup: true);
        buy.AddListener(popup.OnBuyClick);
        frame.CloseButton!.AddListener(popup.OnClose);
        frame.CancelArea!.AddListener(popup.OnClose);
        // Starts hidden with isOpen false, so OnClose does nothing until OnOpen has run.
        frame.Object.SetActive(false);
        return popup;
    }

    public void OnOpen()
    {
        if (PlayerProfile.piggyBank is not { enabled: true })
        {
            return;
        }

        // Subscribed only while open, so a closed pop-up does no work when gems come in.
        if (!subscribed)
        {
            PiggyBank.onCurrentAmountChange += SetData;
            subscribed = true;
        }

        isOpen = true;
        frame.SetTrigger("open");
        // Comes after isOpen and the open trigger, and fills in the current values, as changes
        // made while closed were not followed.
        SetData();
    }

    public void OnClose()
    {
        if (!isOpen)
        {
            return;
        }

        frame.SetTrigger("close");
        if (subscribed)
        {
            PiggyBank.onCurrentAmountChange -= SetData;
            subscribed = false;
        }

        // Both loops call SetData when they run out, which would start work again on a closed
        // pop-up.
        StopRoutine(buyCooldown);
        StopRoutine(maxedCountdown);
        isOpen = false;
    }

    public void SetData()
    {
        // Without a bank or a level the last drawn values stay as they are.
        if (PlayerProfile.piggyBank is not { } bank || bank.Level is not { } level)
        {
            return;
        }

        var amount = bank.CurrentAmount;
        // The cast keeps the fraction: 300 of 400 gives 0.75, where whole-number division would
        // give 0. An amount of 500 is clamped to 1, and a maximum of 0 shows an empty bar.
        slider.Value = level.maxValue > 0 ? Math.Clamp(amount / (float)level.maxValue, 0f, 1f) : 0f;
        slider.Caption = Constants.FormatString(N(amount) + "/" + N(level.maxValue));
        minText.Value = Texts.Then("KEY_PIGGY_BANK_MIN", " " + N(level.minValue));
        maxText.Value = Texts.Then("KEY_PIGGY_BANK_MAX", " " + N(level.maxValue));
        // The marker starts at the bar's left edge, so a minimum of 100 out of 400 puts it at 640
        // * 100 / 400 = 160.
        minMarker.Rect.AnchoredPosition = new System.Numerics.Vector2(BarWidth * level.minValue / Math.Max(1f, level.maxValue), 0);
        currentText.Value = Constants.FormatString(N(amount));
        buyableFlag.SetActive(amount >= level.minValue);
        // SetData can run many times during one cooldown; stopping both loops first keeps a single
        // writer for each timer text.
        StopRoutine(maxedCountdown);
        StopRoutine(buyCooldown);
        maxedObject.SetActive(bank.RemainingMaxedCooldown > 0);
        // The maxed countdown is only information: it doesn't touch canBuy, and it can show
        // together with the buy cooldown.
        if (bank.RemainingMaxedCooldown > 0)
        {
            maxedCountdown = StartRoutine(MaxedCountdown());
        }

        unbuyableObject.SetActive(false);
        buyCooldownObject.SetActive(false);
        // The button stays pressable even when buying is refused, because the press is what toasts
        // the reason; only its tone turns grey.
        buyButton.Interactable = true;
        buyButton.SetPrice(Constants.FormatString(StoreSheet.Price(level.price)), null);
        // The button was built with a gem beside its price, but this price comes from StoreSheet,
        // so the gem is hidden.
        buyButton.PriceIcon?.Object.SetActive(false);
        // The cooldown outranks the amount: while it runs, even a full bank can't be bought.
        // Otherwise the minimum decides, and an amount equal to the minimum is enough.
        if (bank.RemainingBuyCooldown <= 0)
        {
            if (amount < level.minValue)
            {
                unbuyableObject.SetActive(true);
                discountObject.SetActive(false);
                (canBuy, reason) = (false, "KEY_PIGGY_BANK_CANT_BUY_GEM");
            }
            else
            {
                discountObject.SetActive(true);
                discountText.Value = Constants.FormatString(string.Format(CultureInfo.InvariantCulture, "{0} %", PiggyBank.Discount(level, amount)));
                (canBuy, reason) = (true, "");
            }
        }
        else
        {
            buyCooldownObject.SetActive(true);
            // Undoes the flag set above from the amount alone, so the pop-up doesn't say buyable
            // during the cooldown.
            buyableFlag.SetActive(false);
            discountObject.SetActive(false);
            (canBuy, reason) = (false, "KEY_PIGGY_BANK_CANT_BUY_TIME");
            buyCooldown = StartRoutine(BuyCooldown());
        }

        buyButton.Tone = canBuy ? Tone.Green : Tone.Grey;
        // The pose follows the amount only, cooldown or not: with limits of 100 and 400, 99 gives
        // the first, 100 to 399 the second, and 400 or more the third.
        piggyAnimator.SetTrigger(amount < level.minValue ? "FirstPosture" : amount < level.maxValue ? "SocondPosture" : "ThirdPosture");
    }

    public void OnBuyClick()
    {
        if (canBuy)
        {
            MenuManager.Instance?.BuyAndUpgradePiggyBank();
            return;
        }

        MenuManager.Instance?.Toast(Texts.Get(reason), Constants.redColor);
    }

    /// <summary>
    /// Reads the seconds left from the bank on each tick. At zero, SetData redraws the pop-up and
    /// settles canBuy afresh, so the buy button comes back without reopening.
    /// </summary>
    private IEnumerator BuyCooldown()
    {
        while (PlayerProfile.piggyBank is { } bank)
        {
            var left = bank.RemainingBuyCooldown;
            if (left <= 0)
            {
                SetData();
                yield break;
            }

            buyCooldownText.Value = Texts.Format("KEY_PIGGY_BANK_CANT_BUY_TIME_LEFT", Utils.FormatTimeSpan(TimeSpan.FromSeconds(left)));
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>
    /// Same loop for the maxed time; its final SetData hides the maxed row, since nothing remains
    /// by then.
    /// </summary>
    private IEnumerator MaxedCountdown()
    {
        while (PlayerProfile.piggyBank is { } bank)
        {
            var left = bank.RemainingMaxedCooldown;
            if (left <= 0)
            {
                SetData();
                yield break;
            }

            maxedText.Value = Texts.Format("BUYLIMIT", Utils.FormatTimeSpan(TimeSpan.FromSeconds(left)));
            yield return Wait.Seconds(1f);
        }
    }

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
