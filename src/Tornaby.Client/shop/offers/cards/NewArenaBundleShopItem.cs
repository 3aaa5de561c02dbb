/*
 * Builds and runs the shop card that sells the arena bundle. Build assembles the node tree once;
 * Init then copies the current pack from PlayerProfile into shopBundlePack and fills the texts,
 * art and colours from that copy. The countdown and the buy button read the same copy, so they
 * speak of one pack until Init runs again. A click only passes the purchase to MenuManager; the
 * card goes later, when OnBundleBuyEvent arrives.
 */
using System.Globalization;
using Tornaby.Client.Analytics;
using Tornaby.Client.Core;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Client.Shop.Catalogue;
using Tornaby.Client.Shop.Packs;
using Tornaby.Client.Shop.Popup;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.Offers.Cards;

/// <summary>
/// The arena's bundle: the gems, gold and daily gems it brings for one price, shown with its multiplier as a
/// discount and the price it would cost without. The card goes, or its pop-up closes, once the server confirms it.
/// </summary>
public sealed class NewArenaBundleShopItem : BaseShopItem
{
    public const float Height = 640f;

    public Text titleText { get; private set; } = null!;

    public Text discountText { get; private set; } = null!;

    public Text struckText { get; private set; } = null!;

    public KitButton buyButton { get; private set; } = null!;

    public ArenaPackBigItem bigItem { get; private set; } = null!;

    public ShopBundlePack? shopBundlePack { get; private set; }

    /// <summary>The backdrop: the drawn default, then the bundle's arena from its art pack.</summary>
    public OfferArt art { get; private set; } = null!;

    /// <summary>
    /// The cast drops fractions, so 10.9 seconds counts as 10 and hides the card, while 11 shows
    /// it. With no pack the pattern fails and the result is false.
    /// </summary>
    public static bool Shows() => PlayerProfile.shopBundlePack is { } pack && (int)pack.RemainingTime > 10;

    public static BaseShopItem Build()
    {
        var big = ArenaPackBigItem.Build();
        var badge = Ui.Box(240, 96, Ui.Picture("offers/discount-badge", 240, 96).Fill(), Ui.Text(out var discount, Theme.Type.Body).Fitted(200).Pin(Spot.Center, 0, 2))
            .Named("Badge");
        var price = Ui.Column(
                badge,
                Ui.Text(out var struck, Theme.Type.Body).Fitted(360),
                Ui.Button(Tone.Green, "KEY_BUY", out var buy, 380).Named("ArenaBundleBuy"))
            .Spaced(Theme.Space.Gap);
        var body = Ui.Row(big.Object, price).Spaced(Theme.Space.Wide).Named("Body");
        var parts = OfferCardLook.Frame("ArenaBundle", Height, "offers/arena-card", Tone.Gold, body);
        var card = OfferCardLook.Attach<NewArenaBundleShopItem>(parts);
        struck.StrikeThrough = true;
        struck.Color = Theme.TextMuted;
        (card.titleText, card.discountText, card.struckText, card.buyButton, card.bigItem) = (parts.title, discount, struck, buy, big);
        card.art = new OfferArt(card, parts.node.Find("Backdrop")!.GetComponent<Image>()!, "offers/arena-card");
        // Attached here rather than in Init, so filling the card again adds no second listener;
        // the handler reads shopBundlePack at click time.
        buy.AddListener(card.OnBuyClick);
        return card;
    }

    protected override void Awake() => MenuManager.OnBundleBuyEvent += OnBought;

    protected override void OnDestroy() => MenuManager.OnBundleBuyEvent -= OnBought;

    public override void Init(ShopSection section, int priority)
    {
        shopBundlePack = PlayerProfile.shopBundlePack;
        // Without a pack the card's contents stay as they were and only the base initialisation
        // runs.
        if (shopBundlePack is { } pack)
        {
            bigItem.SetData(pack);

            // The pack's gradient behind its art comes with the art.
            var panel = Object.GetComponent<Kit.Draw.PanelBody>()!;
            // With no colour to read, Tint puts the panel back to its own look, which clears what
            // an earlier Init left before the new art arrives.
            OfferCardLook.Tint(panel, null, null, null, null, bordersTogether: false);
            // Set before Show, because Show starts the download whose completion calls OnLoaded.
            art.OnLoaded = () => OfferCardLook.Tint(panel, pack.assetBundleBGTopColor, pack.assetBundleBGBottomColor, null, null, bordersTogether: false);
            art.Show(Core.Packs.ArenaOfferAssetBundleDownloadManager.PackId(pack.arenaIndex), pack.assetBundleVersion, pack.assetBundleLink);
            titleText.Value = Texts.Format("KEY_ARENAOFFER_TITLE", TC.GetArenaName(pack.arenaIndex));
            buyButton.Label!.Value = Constants.FormatString(ShopPriceProvider.Price(BazzarStoreHandler.GetAreaBundleSku(pack.bundleIndex, pack.bundleCost), pack.bundleCost));
            // The price before is the cost times the rate, with the rate held to at least 1: a
            // cost of 500 gives 1500 at rate 3 and still 500 at rate 0.
            struckText.Value = Constants.FormatString(ShopPriceProvider.PriceBefore(BazzarStoreHandler.GetAreaBundleSku(pack.bundleIndex, pack.bundleCost), pack.bundleCost, pack.bundleCost * Math.Max(1, pack.rate)));
            // At rate 1 the struck price would equal the real one, so it shows only above that.
            struckText.Object.SetActive(pack.rate > 1);
            discountText.Value = Constants.FormatString(pack.DiscountPercent.ToString(CultureInfo.InvariantCulture) + "% " + Texts.Raw("SALE"));
            // Switches the parent, so that the badge picture goes together with its text.
            discountText.Object.Parent!.SetActive(pack.DiscountPercent > 0);
        }

        base.Init(section, priority);
    }

    public override int GetRemainigTime() => shopBundlePack is { } pack ? (int)pack.RemainingTime : 0;

    public void OnBuyClick()
    {
        if (shopBundlePack is not { } pack || MenuManager.Instance is not { } menu)
        {
            return;
        }

        MenuManager.NewShopAnalytics?.RegisterNewAction(NewShopAnalytics.ShopSection.ArenaPack, NewShopAnalytics.ShopAcition.AttemptToBuy, 0, false);
        menu.BuyShopBundlePack(pack.bundleIndex, true);
    }

    private void OnBought()
    {
        // The event names no pack, so the card leaves on any bundle purchase it hears of, by the
        // way out that fits where it is shown.
        if (IsPopUp)
        {
            ShopPopUp.CloseFor(this);
        }
        else
        {
            NewShopManager.Current?.RemoveItem(Item);
        }
    }
}
