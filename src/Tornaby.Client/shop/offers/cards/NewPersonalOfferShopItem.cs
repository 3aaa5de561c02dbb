/*
 * Sells a single-item offer on a card whose background is picked by number. Init takes the offer
 * from PlayerProfile, checks it with Live, and either fills the card or closes it. SetBackground
 * turns the offer into bundleIndex, which selects both the configured art pack and the drawn
 * picture that stands in for it. Each change of the offer runs Init again with the stored section
 * and priority, so the same path refreshes the card and removes it once the offer no longer
 * qualifies.
 */
using Tornaby.Client.Analytics;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Client.Shop.Popup;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.Offers.Cards;

/// <summary>
/// The personal offer: its one item, big, beside the harbour's captain on one of the personal backgrounds, the same
/// one on the card and in its pop-up. It goes when the item is sold out.
/// </summary>
public sealed class NewPersonalOfferShopItem : BaseShopItem
{
    public const float Height = 700f;

    public OfferItemView bigItem { get; private set; } = null!;

    public Text titleText { get; private set; } = null!;

    public Image background { get; private set; } = null!;

    /// <summary>The backdrop: the drawn default of its number, then the configuration's art pack of it.</summary>
    public OfferArt art { get; private set; } = null!;

    public SpecialOfferBundle? shopSpecialOffer { get; private set; }

    /// <summary>The personal background in use.</summary>
    public int bundleIndex { get; private set; }

    public static bool Shows() => Live(PlayerProfile.shopSpecialOffer) is not null;

    /// <summary>
    /// Returns the same offer when it can be shown, otherwise null: a non-event bundle of exactly
    /// one item, with 11 seconds or more left and something to buy. Shows and Init both use it, so
    /// the card appears and goes by one rule.
    /// </summary>
    public static SpecialOfferBundle? Live(ShopSpecialOffer? offer) =>
        offer is SpecialOfferBundle { isEvent: false, BundleItems.Count: 1 } bundle && bundle.TimeOutSeconds > 10 && bundle.IsAnyThingLeftToBuy() ? bundle : null;

    public static BaseShopItem Build()
    {
        var big = OfferItemView.Build("PersonalOfferItem", "PersonalOfferBuy", 520, 560, Tone.Blue);
        var body = Ui.Box(ShopCardLook(), 580, big.Object.Pin(Spot.Left, 120, 0));
        var parts = OfferCardLook.Frame("PersonalOffer", Height, "offers/personal-card-1", Tone.Blue, body);
        var card = OfferCardLook.Attach<NewPersonalOfferShopItem>(parts);
        (card.bigItem, card.titleText) = (big, parts.title);
        card.background = parts.node.Find("Backdrop")!.GetComponent<Image>()!;
        card.art = new OfferArt(card, card.background, BackgroundArt[0]);
        return card;
    }

    /// <summary>
    /// Gives the body the card's width less 60. The method shares its name with the type it reads,
    /// so the type needs its Packs qualifier here.
    /// </summary>
    private static float ShopCardLook() => Packs.ShopCardLook.Width - 60;

    protected override void Awake() => PlayerProfile.OnShopSpecialOfferChanged += OnOfferChanged;

    protected override void OnDestroy() => PlayerProfile.OnShopSpecialOfferChanged -= OnOfferChanged;

    public override void Init(ShopSection section, int priority)
    {
        // An offer of another kind becomes null in the cast, which Live rejects below, so the card
        // closes as it does for no offer.
        shopSpecialOffer = PlayerProfile.shopSpecialOffer as SpecialOfferBundle;
        if (Live(shopSpecialOffer) is not { } offer)
        {
            // The base initialisation is skipped as well, since the card is on its way out.
            Close();
            return;
        }

        titleText.Value = OfferCardLook.Title(offer.GetTileByLanguage(), "KEY_PERSONAL_OFFER_TITLE");
        bigItem.SetData(offer.BundleItems[0], 0, Buy);
        SetBackground(offer);
        base.Init(section, priority);
    }

    public override void EnableRendering()
    {
        bigItem.Rendering = true;
        base.EnableRendering();
    }

    public override void DisableRendering()
    {
        bigItem.Rendering = false;
        base.DisableRendering();
    }

    /// <summary>
    /// Reads the offer stored by Init, not the profile; −1 stands for no bundle, as distinct from 0
    /// for one that has run out.
    /// </summary>
    public override int GetRemainigTime() => shopSpecialOffer?.TimeOutSeconds ?? -1;

    /// <summary>The background the configuration's list and this device's choice give the offer.</summary>
    private void SetBackground(SpecialOfferBundle offer)
    {
        var list = InformationAsset.Instance.GetShopInfo()["personalOfferAssetBundles"];
        var count = list is { IsArray: true, Count: > 0 } ? list.Count : PersonalBackgrounds;
        // With a configured list, GetBundleIndex chooses the entry. Without one, the item's own
        // index is held to the drawn backgrounds: with two of them, a missing index gives 0 and 5
        // gives 1.
        bundleIndex = list is { IsArray: true, Count: > 0 }
            ? PersonalOfferArt.GetBundleIndex(list, offer.offerID, offer.BundleItems[0].assetBundleIndex)
            : Math.Clamp(offer.BundleItems[0].assetBundleIndex ?? 0, 0, count - 1);
        var element = list is { IsArray: true, Count: > 0 } ? list[bundleIndex] : null;
        // Pack names count from one with two digits, so index 0 becomes "01".
        var number = (bundleIndex + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        var panel = Object.GetComponent<PanelBody>()!;
        // Clears the colours of an earlier background, which would otherwise stay until the new
        // pack loads, or for good if none does.
        OfferCardLook.Tint(panel, null, null, null, null, bordersTogether: false);

        // The art entry's colours come with its pack: the gradient behind it and the border band, each where it reads.
        art.OnLoaded = element is null ? null : () => OfferCardLook.Tint(
            panel, element["topColor"]?.AsString, element["botColor"]?.AsString, element["borderTopColor"]?.AsString, element["borderBotColor"]?.AsString, bordersTogether: false);
        // Without a list entry the id is empty, and Show then stays with the drawn picture. The
        // remainder keeps a longer configured list within the drawn ones: with two pictures, index
        // 2 falls back to the first.
        art.Show(element is null ? "" : "personalofferbackground_" + number, (uint)(element?.GetLong("version") ?? 0),
            element?["links"] is { IsArray: true, Count: > 0 } links ? links[0].AsString : "", BackgroundArt[bundleIndex % BackgroundArt.Length]);
    }

    /// <summary>The drawn personal backgrounds shipped with the game.</summary>
    public static readonly string[] BackgroundArt = ["offers/personal-card-1", "offers/personal-card-2"];

    private static int PersonalBackgrounds => BackgroundArt.Length;

    private void Buy()
    {
        // The list pattern needs at least one item, so an empty bundle returns here just as a
        // missing offer does.
        if (shopSpecialOffer is not { BundleItems: [var item, ..] } || MenuManager.Instance is not { } menu)
        {
            return;
        }

        MenuManager.NewShopAnalytics?.RegisterNewAction(NewShopAnalytics.ShopSection.personalOffer, NewShopAnalytics.ShopAcition.AttemptToBuy, 0, false);
        Constants.GemParticlePos = Object.Rect.WorldRect.Center;
        menu.BuyShopSpecialOffer(item, 0, SpecialOfferType.Bundle, item, true, false);
    }

    /// <summary>
    /// The index is not needed, because Init reads the whole offer again and closes the card if it
    /// no longer qualifies.
    /// </summary>
    private void OnOfferChanged(int index) => Init(Section, Priority);

    private void Close()
    {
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
