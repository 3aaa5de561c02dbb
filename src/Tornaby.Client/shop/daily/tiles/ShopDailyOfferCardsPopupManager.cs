/*
 * Shows one card offer with its price and hands the buy press back to whoever opened it. Build
 * lays out the hidden screen and wires its buttons, ShowMessage fills the fields from the offer
 * and the player's profile before triggering the opening, and CloseMessage triggers the closing.
 * Both check isOpen, so a repeated call does nothing. The close button, the cancel area, the back
 * step and a shop reload all go through CloseMessage.
 */
using System.Globalization;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Back;
using Tornaby.Client.Progression.Chests.Screens;
using Tornaby.Client.Shop.Chests;
using Tornaby.Client.Shop.Offers;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;
using Offer = Tornaby.Client.Shop.Daily.DailyOfferItem;

namespace Tornaby.Client.Shop.Daily.Tiles;

/// <summary>A card of today's specials up close: the hero or ability, how far its collection stands, and the buy button at its price.</summary>
public sealed class ShopDailyOfferCardsPopupManager : Behaviour, IBackLayer
{
    public const int SortingOrder = 58;

    /// <summary>
    /// Replaced at each opening and kept after closing; null before the first, when a press does
    /// nothing.
    /// </summary>
    private Action? buyAction;

    public PopupFrame anim { get; private set; } = null!;

    public Image cardImage { get; private set; } = null!;

    public Text heroName { get; private set; } = null!;

    public Text kindText { get; private set; } = null!;

    public Text countText { get; private set; } = null!;

    public ProgressBar bar { get; private set; } = null!;

    public KitButton buyButton { get; private set; } = null!;

    public bool isOpen { get; private set; }

    /// <summary>
    /// The offer's position in the day's list as given by the caller; −1 before the first opening,
    /// and not reset on closing.
    /// </summary>
    public int Index { get; private set; } = -1;

    public int BackStep => BackSteps.MessageBoxes;

    public bool IsOpenForBack => isOpen;

    public static ShopDailyOfferCardsPopupManager Build()
    {
        var root = Ui.Screen("ShopDailyOfferCardsPopup",
            Ui.Popup("", out var frame,
                Ui.Column(
                        Ui.Picture("quests/cards", 220, 220).Ref(out var picture),
                        Ui.Text(out var hero, Theme.Type.Title).Fitted(700),
                        Ui.Text(out var kind, Theme.Type.Body).Fitted(700),
                        Ui.Text(out var count, Theme.Type.Title),
                        Ui.Bar(out var bar, 520, Tone.Blue),
                        Ui.Button(Tone.Green, "KEY_BUY", out var buy, 380, price: "0"))
                    .Spaced(Theme.Space.Gap),
                820));
        root.GetComponent<Canvas>()!.SortingOrder = SortingOrder;
        buy.Object.Named("DailyOfferBuy");
        var popup = frame.Object.AddComponent<ShopDailyOfferCardsPopupManager>();
        (popup.anim, popup.cardImage, popup.heroName, popup.kindText) = (frame, picture.GetComponent<Image>()!, hero, kind);
        (popup.countText, popup.bar, popup.buyButton) = (count, bar, buy);
        frame.Title!.Value = Texts.Get("KEY_SHOP_SECTION_TODAYSPECIAL");
        buy.AddListener(popup.OnBuy);
        frame.CloseButton!.AddListener(popup.CloseMessage);
        frame.CancelArea!.AddListener(popup.CloseMessage);
        frame.Object.SetActive(false);
        return popup;
    }

    // A new shop document closes the card: its offer may be gone.
    protected override void Awake() => PlayerProfile.OnShopReloadedEvent += CloseMessage;

    /// <summary>
    /// The event is static and outlives this object, so without this it would keep the destroyed
    /// pop-up alive and go on calling it.
    /// </summary>
    protected override void OnDestroy() => PlayerProfile.OnShopReloadedEvent -= CloseMessage;

    /// <summary>Opens on one card of the day; a second call while open is ignored.</summary>
    public void ShowMessage(Offer item, int index, Action buy)
    {
        if (isOpen)
        {
            return;
        }

        Analytics.Services.FlurryAPI.LogEvent("scr_shop", new Dictionary<string, string> { ["DailyOffer"] = "0" });
        (Index, buyAction) = (index, buy);
        var type = item.GetCardType();
        cardImage.Sprite = ShopCardArt.Picture(item.heroIndex, type);
        // Asks for the hero's name even when the card is an ability; kindText tells which card it
        // is.
        heroName.Value = Constants.FormatString(InformationAsset.GetActorInfoStringByType(item.heroIndex, CardType.hero, true, false, false));
        // The number shown for the first two abilities is the enum value plus one, so a value of 0
        // reads as 1.
        kindText.Value = type switch
        {
            CardType.ab1 or CardType.ab2 => Texts.Then("KEY_QUEST_ABILITY", " " + ((int)type + 1).ToString(CultureInfo.InvariantCulture)),
            CardType.ab3 => Texts.Get("KEY_QUEST_SPECIAL_ABILITY"),
            _ => Texts.Get("KEY_QUEST_HERO_CARD"),
        };
        countText.Value = ShopCardArt.Count(item.amount);
        // The count is hidden for an offer whose buyLimit is zero or less.
        countText.Object.SetActive(item.buyLimit > 0);
        var info = PlayerProfile.GetGeneralCardInfo(item.heroIndex, type);
        // The cast avoids integer division: 5 of 20 gives 0.25. With no cards needed for a next
        // level the bar is full, which also avoids dividing by zero.
        var fill = info.cardsForNextLvl > 0 ? info.collectedCount / (float)info.cardsForNextLvl : 1f;
        bar.Value = Math.Clamp(fill, 0f, 1f);
        // Uses the unclamped value: 30 of 20 gives 1.5, so the bar stops at 1 and turns green.
        bar.Body?.Tone = fill >= 1f ? Tone.Green : Tone.Blue;
        bar.Caption = Constants.FormatString(ChestLooks.Number(info.collectedCount) + "/" + ChestLooks.Number(info.cardsForNextLvl));
        var gold = item.costType == CostType.Gold;
        // The cost is compared with the currency it is in: 100 is red with 99 held and not with
        // 100.
        buyButton.SetPrice(ChestLooks.Number(item.cost), gold ? IconKind.Coin : IconKind.Gem, red: item.cost > (gold ? PlayerProfile.gold : PlayerProfile.gem));
        anim.SetTrigger("open");
        isOpen = true;
    }

    public void CloseMessage()
    {
        if (!isOpen)
        {
            return;
        }

        anim.SetTrigger("close");
        // Cleared as the closing starts, so ShowMessage can open another card without waiting for
        // the animation.
        isOpen = false;
    }

    public void CloseForBack() => CloseMessage();

    /// <summary>
    /// Does not close the pop-up: the action decides, so it can stay open behind a message about
    /// missing gold.
    /// </summary>
    private void OnBuy() => buyAction?.Invoke();
}
