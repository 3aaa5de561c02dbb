/*
 * Shows the fortune chest's cards, price and remaining time in a pop-up that is built once,
 * hidden, and reused. Init fills it only when isInit is false, then opens it and starts a
 * countdown that checks the profile's shop time each second. Forget clears the flag so that the
 * next Init reads the new offer. The close button, the cancel area, the back step, a buy press and
 * the end of the time all go through CloseMenu, which stops the countdown.
 */
using System.Collections;
using Tornaby.Client.Analytics;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Back;
using Tornaby.Client.Menus.Popups;
using Tornaby.Client.Progression.Chests.Screens;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.Chests;

/// <summary>The fortune chest up close: every card it holds, the time to the next offer and the buy button at its gem price.</summary>
public sealed class ShopFortuneChestPopupManager : PopupMenuBase, IBackLayer
{
    public const int SortingOrder = 58;
    public const int Rows = 10;
    private const float RowSize = 150f;

    /// <summary>
    /// At most one countdown runs: Init stops the previous one before starting another, and
    /// CloseMenu stops and clears it.
    /// </summary>
    private Routine? countdown;

    public List<FortuneChestAbilityCardItem> m_cardItems { get; } = [];

    public KitButton m_purchaseButton { get; set; } = null!;

    public Text remainingTimeText { get; set; } = null!;

    public SceneObject root { get; set; } = null!;

    /// <summary>
    /// True while the rows hold the current offer. It stays false when the profile has no offer, so
    /// a later opening tries again.
    /// </summary>
    public bool isInit { get; private set; }

    public int BackStep => BackSteps.ShopOffers;

    public bool IsOpenForBack => IsOpen();

    public void CloseForBack() => CloseMenu();

    public static ShopFortuneChestPopupManager Build()
    {
        var top = Ui.Row().Spaced(Theme.Space.Tight).Named("CardsTop");
        var bottom = Ui.Row().Spaced(Theme.Space.Tight).Named("CardsBottom");
        var rows = new List<FortuneChestAbilityCardItem>();
        for (var i = 0; i < Rows; i++)
        {
            var row = FortuneChestAbilityCardItem.Build(i, RowSize);
            // The first five go in the top line and the other five below. An offer of seven cards
            // thus fills the top line, puts two in the bottom one and leaves three hidden.
            row.Object.SetParent(i < Rows / 2 ? top : bottom, worldPositionStays: false);
            rows.Add(row);
        }

        var screen = Ui.Screen("FortuneChestPopUp",
            Ui.Popup("", out var frame,
                Ui.Column(
                        Ui.Row(Ui.Picture(ChestLooks.Closed(ChestType.Fortune), 200, 175),
                                Ui.Column(Ui.Label("KEY_FORTUNECHEST_CONTENT", Theme.Type.Body).Fitted(640),
                                        Ui.Row(Ui.Icon(IconKind.Hourglass, 36), Ui.Text(out var time, Theme.Type.Small).Fitted(360)).Spaced(Theme.Space.Tight))
                                    .Spaced(Theme.Space.Tight))
                            .Spaced(Theme.Space.Gap),
                        top,
                        bottom,
                        Ui.Button(Tone.Green, "KEY_BUY", out var buy, 380, price: "0"))
                    .Spaced(Theme.Space.Gap),
                1000));
        screen.GetComponent<Canvas>()!.SortingOrder = SortingOrder;
        buy.Object.Named("FortuneBuy");
        // The component sits on the frame inside the screen, so the screen is kept separately as
        // root for OpenMenu to activate.
        var popup = frame.Object.AddComponent<ShopFortuneChestPopupManager>();
        popup.Frame = frame;
        frame.Title!.Value = Texts.Get("KEY_CHEST_Fortune");
        popup.root = screen;
        popup.m_cardItems.AddRange(rows);
        (popup.m_purchaseButton, popup.remainingTimeText) = (buy, time);
        buy.AddListener(popup.OnBuyChestClicked);
        frame.CloseButton!.AddListener(popup.CloseMenu);
        frame.CancelArea!.AddListener(popup.CloseMenu);
        screen.SetActive(false);
        return popup;
    }

    /// <summary>Fills the rows and the price at the first opening, restarts the countdown and opens.</summary>
    public void Init()
    {
        if (!isInit && PlayerProfile.shopFortuneChest is { } offer)
        {
            for (var i = 0; i < m_cardItems.Count; i++)
            {
                // Rows past the offer's card count are switched off, which also clears those a
                // longer earlier offer had used.
                m_cardItems[i].Object.SetActive(i < offer.cards.Count);
                if (i < offer.cards.Count)
                {
                    m_cardItems[i].SetData(offer.cards[i]);
                }
            }

            // The price turns red only when it is above the gems held: 500 is red with 300 gems,
            // but not with exactly 500.
            m_purchaseButton.SetPrice(ChestLooks.Number(offer.cost), IconKind.Gem, red: offer.cost > PlayerProfile.gem);
            isInit = true;
        }

        // A second Init without a close in between would otherwise leave two countdowns writing
        // the same text.
        StopRoutine(countdown);
        OpenMenu("NONE");
        countdown = StartRoutine(Countdown());
    }

    /// <summary>A new shop document brings a new offer: the next opening fills the rows again.</summary>
    public void Forget() => isInit = false;

    public void OnBuyChestClicked()
    {
        // The fixed index marks the fortune chest, not a place in the shop's list. A missing
        // MenuManager counts as not started.
        var started = MenuManager.Instance?.BuyShopChests(MenuManager.FortuneChestShopIndex, ChestType.Fortune) ?? false;
        // Closes whether or not the purchase went through; a refusal for lack of gems has already
        // opened its own box by now.
        CloseMenu();
        if (started)
        {
            MenuManager.NewShopAnalytics?.RegisterNewAction(NewShopAnalytics.ShopSection.Chest, NewShopAnalytics.ShopAcition.Purchased, MenuManager.FortuneChestShopIndex, false);
        }
    }

    public override void OpenMenu(string calledFrom = "NONE")
    {
        // Build leaves the screen inactive, so it is switched on before the base class opens the
        // frame within it.
        root.SetActive(true);
        base.OpenMenu(calledFrom);
    }

    public override void CloseMenu()
    {
        StopRoutine(countdown);
        countdown = null;
        base.CloseMenu();
    }

    protected override void OnOpened()
    {
    }

    protected override void OnDestroy() => m_purchaseButton.RemoveAllListeners();

    private IEnumerator Countdown()
    {
        // The time is written before the first wait, so the text from an earlier opening doesn't
        // stay up for a second.
        ShowTime(PlayerProfile.GetShopTimeOut());
        while (true)
        {
            yield return Wait.Seconds(1f);
            var left = PlayerProfile.GetShopTimeOut();
            if (left <= 0)
            {
                // CloseMenu stops this very routine; the yield break then ends it without writing
                // the time again.
                CloseMenu();
                yield break;
            }

            ShowTime(left);
        }
    }

    /// <summary>
    /// Time already past is shown as zero: -5 seconds becomes 0.
    /// </summary>
    private void ShowTime(int seconds) => remainingTimeText.Value = Constants.FormatString(Utils.SecondsToShortTime(Math.Max(0, seconds), false));
}
