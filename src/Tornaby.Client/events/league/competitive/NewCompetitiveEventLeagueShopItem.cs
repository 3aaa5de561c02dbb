/*
 * Builds and runs the shop card that opens the player's competitive league board for gems. Build
 * makes the node tree and fills the card's fields, and Init then writes the league's colours, text
 * and price into them or withdraws the card. A press runs OnBuyClick, which checks the time left
 * and asks for confirmation; StartUnlockingProcess sends the request and Answered acts on the
 * result. The same card can stand in the shop list or in ShopPopUp, and IsPopUp decides how it
 * leaves the screen. The answer can come after the card is gone, so Answered tests Exists before
 * it touches the card.
 */
using System.Globalization;
using Tornaby.Client.Analytics;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.League.Screens;
using Tornaby.Client.Menus;
using Tornaby.Client.Shop;
using Tornaby.Client.Shop.Packs;
using Tornaby.Client.Shop.Popup;
using Tornaby.Client.Shop.SkinOffer;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.League.Competitive;

/// <summary>
/// The main shop's card of a competitive league: the player's board opened for gems, in the event's colours. It
/// refuses too near the end of the play days, asks before it pays, and applies the server's answer: opened, the
/// league follows (at once from the pop-up, after the shop from its list).
/// </summary>
public sealed class NewCompetitiveEventLeagueShopItem : BaseShopItem
{
    public const float Height = 600f;
    public const float BodyWidth = ShopCardLook.Width - 80;
    /// <summary>
    /// BodyWidth and BodyHeight size both the body and its three borders, so the strips keep to the
    /// body's edges when these numbers change.
    /// </summary>
    public const float BodyHeight = 430f;

    public SkinBackdrop gradient { get; private set; } = null!;

    public Image borderBotImage { get; private set; } = null!;

    public GradientFill borderLeftGradient { get; private set; } = null!;

    public GradientFill borderRightGradient { get; private set; } = null!;

    public KitButton buyButton { get; private set; } = null!;

    public Text descriptionText { get; private set; } = null!;

    /// <summary>
    /// The card comes back with a price of "0" and an empty description and timer; it is ready to
    /// show only after Init has run on it.
    /// </summary>
    public static BaseShopItem Build()
    {
        var time = Ui.Row(Ui.Icon(IconKind.Hourglass, 40), Ui.Text(out var remaining, Theme.Type.Body).Fitted(300)).Spaced(Theme.Space.Tight).Named("Timer");
        var words = Ui.Column(
                Ui.Label("KEY_EVENT_COMPETITIVE_SHOP_TITLE", Theme.Type.Title).Fitted(820),
                Ui.Text(out var description, Theme.Type.Body).Width(820),
                time,
                Ui.Button(Tone.Green, "KEY_EVENT_COMPETITIVE_SHOP_BUY", out var buy, 460, price: "0").Named("CompetitiveBuy"))
            .Spaced(Theme.Space.Gap);
        description.Wrap = true;
        var banner = EventLeagueImageSpriteLoader.Picture(nameof(EventLeagueSprites.Competitive_Shop_Banner), 480, 297);
        var body = Ui.Box(BodyWidth, BodyHeight).Named("CompetitiveBody");
        var backdrop = SkinBackdrop.Add(body, Axis.Vertical);
        (backdrop.Fill.From, backdrop.Fill.To) = (Color.Hex("#2783e0"), Color.Hex("#22254a"));
        Ui.Row(banner, words).Spaced(Theme.Space.Wide).Pin(Spot.Center).SetParent(body, worldPositionStays: false);
        var bottom = Border(body, Spot.Bottom, BodyWidth, 10);
        var left = Border(body, Spot.Left, 10, BodyHeight);
        var right = Border(body, Spot.Right, 10, BodyHeight);
        var node = ShopCardLook.Frame("CompetitiveCard", ShopSection.Offers, Height, body);
        var card = node.AddComponent<NewCompetitiveEventLeagueShopItem>();
        (card.gradient, card.borderBotImage, card.buyButton, card.descriptionText) = (backdrop, bottom.GetComponent<Image>()!, buy, description);
        (card.borderLeftGradient, card.borderRightGradient) = (Fade(left), Fade(right));
        (card.isTimeBased, card.timeSection, card.remainingTimeText) = (true, time, remaining);
        card.animator = ShopCardMotion.Add(node);
        card.canvasGroup = node.GetComponent<CanvasGroup>();
        buy.AddListener(card.OnBuyClick);
        return card;
    }

    /// <summary>Whether the shop places the card: a running competitive league whose board the player has not opened.</summary>
    public static bool Shows() => PlayerProfile.CanShowCompetitiveELShopItem();

    public override void Init(ShopSection section, int priority)
    {
        // Read before base.Init, so Withdraw goes by where the card stood when Init was called.
        var popUp = IsPopUp;
        base.Init(section, priority);
        var config = InformationAsset.Instance.eventLeagueConfig;
        // A missing league fails the pattern too. With 3600 left and an announce time of 0 the
        // card is filled; with an announce time of 60 it is withdrawn.
        if (PlayerProfile.eventLeague is not { RemainingTime: > 0, RemainingAnnounceTime: <= 0 } || config is not { IsCompetitive: true, competitiveConfig: { } competitive })
        {
            Withdraw(popUp);
            return;
        }

        // A colour that does not parse leaves the borders as they were, which on a first Init is
        // the yellow from Border and Fade.
        if (Color.TryParseHtml(competitive.shopItemBorderColor, out var border))
        {
            borderBotImage.Color = border;
            // Both ends use the same hue and differ only in alpha, so the side fades out without
            // shifting colour.
            foreach (var side in (GradientFill[])[borderLeftGradient, borderRightGradient])
            {
                (side.From, side.To) = (border.WithAlpha(0f), border);
            }
        }

        gradient.SetColors(competitive.shopItemBgTopColor, competitive.shopItemBgBotColor);
        descriptionText.Value = Texts.Format("KEY_EVENT_COMPETITIVE_SHOP_TEXT", Number(competitive.matchCapacity), LeagueTexts.Raw("POINT"));
        buyButton.SetPrice(Number(competitive.leaderBoardUnlockGemCost));
        // OnBuyClick turns the button off, so a card that is filled again has to get it back here.
        buyButton.Interactable = true;
    }

    /// <summary>
    /// Without a league the time is 0. It is the same value that OnBuyClick holds against the
    /// unlock threshold.
    /// </summary>
    public override int GetRemainigTime() => PlayerProfile.eventLeague?.RemainingTime ?? 0;

    public void OnBuyClick()
    {
        if (InformationAsset.Instance.eventLeagueConfig is not { IsCompetitive: true, competitiveConfig: { } competitive } || MenuManager.Instance is not { } menu)
        {
            return;
        }

        // The comparison is strict: with a threshold of 3600, 3599 is refused and 3600 goes on. A
        // missing league counts as 0.
        if ((PlayerProfile.eventLeague?.RemainingTime ?? 0) < competitive.leaderBoardUnlockTimeThreshold)
        {
            ShowUnlockTimeError();
            return;
        }

        // Taken once, so the price the player confirms is also the one handed on to Answered, even
        // if the config changes while the message is open.
        var price = competitive.leaderBoardUnlockGemCost;
        // Off while the question is open, so a second press cannot stack another one. The
        // message's close callback and Answered both turn it on again.
        buyButton.Interactable = false;
        menu.popupMessage.ShowMessage(
            Texts.Get("KEY_EVENT_COMPETITIVE_LEADERBOARD_CONFIRM_TITLE"),
            Texts.Format("KEY_EVENT_COMPETITIVE_LEADERBOARD_CONFIRM_TEXT", Number(price)),
            "", Number(price), false, IconKind.Gem, null, () => StartUnlockingProcess(price),
            cantCancel: false, onCloseCB: () => buyButton.Interactable = true, closeWitchBackButton: false);
        MenuManager.NewShopAnalytics?.RegisterNewAction(NewShopAnalytics.ShopSection.CompetitiveEL, NewShopAnalytics.ShopAcition.Clicked, 0, false);
    }

    /// <summary>
    /// The cost is not part of the request; it only travels along to Answered. Without a menu
    /// nothing is sent and Answered does not run.
    /// </summary>
    public void StartUnlockingProcess(int unlockGemCost) => MenuManager.Instance?.UnlockEventLeagueLeaderBoard(answer => Answered(answer, unlockGemCost));

    /// <summary>
    /// Used both by the check before paying and by the server's TimeError, so the player sees one
    /// notice and both cases log the same event.
    /// </summary>
    public void ShowUnlockTimeError()
    {
        LeagueBoardRequests.ShowNotice("KEY_EVENT_COMPETITIVE_LEADERBOARD_UNLOCK_TIME_ERROR_TITLE", "KEY_EVENT_COMPETITIVE_LEADERBOARD_UNLOCK_TIME_ERROR_TEXT");
        MenuAnalytics.Event("eventLeague:competitiveEL:leaderboardUnlock:timeError");
    }

    /// <summary>After the player left the shop: the league opens, choosing its first panel itself.</summary>
    public void ShortcutToEventLeague()
    {
        // Removed first, so one purchase opens the league on one shop exit; left in place, later
        // exits would open it again.
        MenuManager.OnExitShopEvent -= ShortcutToEventLeague;
        MenuManager.Instance?.OpenEventLeaguePanelWithDelay(0.7f);
    }

    private void Answered(Tornaby.Engine.Json.JSONObject answer, int price)
    {
        if (this.Exists())
        {
            buyButton.Interactable = true;
        }

        // There is no default case: a result not listed here only frees the button.
        switch (LeagueBoardRequests.Result(answer))
        {
            case UnlockLeaderBoardResult.OK:
                // Read before the pop-up is closed. A card that no longer exists counts as a list
                // card and takes the shop route.
                var popUp = this.Exists() && IsPopUp;
                LeagueBoardRequests.Opened(answer, price, prestige: false);
                if (popUp)
                {
                    ShopPopUp.Instance.ClosePopUp(true);
                    EventLeagueManager.Open();
                }
                else
                {
                    // Subscribed before OnBackClick, so an exit raised during that call already
                    // finds the handler.
                    MenuManager.OnExitShopEvent += ShortcutToEventLeague;
                    NewShopManager.Current?.RemoveItem(ShopItem.CompetitiveEL);
                    NewShopManager.Current?.OnBackClick();
                }

                MenuManager.NewShopAnalytics?.RegisterNewAction(NewShopAnalytics.ShopSection.CompetitiveEL, NewShopAnalytics.ShopAcition.Purchased, 0, false);
                break;
            // AlreadyUnlocked shares the error path: Opened is not called, so this answer changes
            // nothing in the league here.
            case UnlockLeaderBoardResult.Error or UnlockLeaderBoardResult.AlreadyUnlocked:
                LeagueBoardRequests.ShowError();
                MenuAnalytics.Event("eventLeague:competitiveEL:leaderboardUnlock:error");
                break;
            case UnlockLeaderBoardResult.TimeError:
                ShowUnlockTimeError();
                break;
            case UnlockLeaderBoardResult.NotEnoughGem:
                // Kept in a local because the callback runs later, when the card may be gone and
                // IsPopUp can no longer be asked.
                var fromPopUp = this.Exists() && IsPopUp;
                MenuManager.Instance?.ShowPopupForShop(price, () =>
                {
                    if (fromPopUp)
                    {
                        ShopPopUp.Instance.ClosePopUp(false);
                    }
                });
                MenuAnalytics.Event("eventLeague:competitiveEL:leaderboardUnlock:notEnoughGem");
                break;
            case UnlockLeaderBoardResult.OverPowered:
                LeagueBoardRequests.ShowOverPowered(answer);
                MenuAnalytics.Event("eventLeague:competitiveEL:leaderboardUnlock:overPowered");
                break;
        }
    }

    // Not a running competitive league: the pop-up closes with its card, the list lets the card go.
    private void Withdraw(bool popUp)
    {
        if (popUp)
        {
            ShopPopUp.Instance.ClosePopUp(true);
        }
        else
        {
            NewShopManager.Current?.RemoveItem(ShopItem.CompetitiveEL);
        }
    }

    /// <summary>
    /// Returns the node so that Build can read its Image or add a gradient to it. The strip takes
    /// no raycasts, so presses on the edge are not caught by it.
    /// </summary>
    private static SceneObject Border(SceneObject parent, Spot spot, float width, float height)
    {
        var node = Ui.Box(width, height).Named("Border " + spot).Pin(spot);
        var image = node.AddComponent<Image>();
        (image.Color, image.RaycastTarget) = (Color.Hex("#ffdf55"), false);
        node.SetParent(parent, worldPositionStays: false);
        return node;
    }

    private static GradientFill Fade(SceneObject side)
    {
        var fill = side.AddComponent<GradientFill>();
        (fill.From, fill.To) = (Color.Hex("#ffdf55").WithAlpha(0f), Color.Hex("#ffdf55"));
        return fill;
    }

    /// <summary>
    /// Invariant culture gives plain digits, 1200 becoming "1200", before FormatString lays them
    /// out, so the device's language does not alter its input.
    /// </summary>
    private static string Number(int value) => Constants.FormatString(value.ToString(CultureInfo.InvariantCulture), true, 0);
}
