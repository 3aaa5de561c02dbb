/*
 * Lays out the four-item event bundle as one big view and up to three small ones, and keeps them
 * in step with the profile. Init stores the offer and FillItems deals its items to the views,
 * giving each button the item's index in BundleItems, which Buy uses to look the item up again.
 * Offer changes, new skins and new heroes all lead back to Init while the offer is live, and to
 * removal of the card once it is not. The views are built once and reused, so each fill must set
 * or hide every slot.
 */
using Tornaby.Client.Analytics;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.Offers.Cards;

/// <summary>
/// The harbour bundle in the shop: its last item big on the right, the items before it small beside it; a sold-out
/// item leaves its place to the next one still for sale, and the card goes when nothing is left.
/// </summary>
public sealed class NewSpecialOfferShopItem : BaseShopItem
{
    public const float Height = 700f;
    public const int SmallSlots = 3;

    public OfferItemView bigItem { get; private set; } = null!;

    public OfferItemView[] smallItems { get; private set; } = [];

    public Text titleText { get; private set; } = null!;

    public SpecialOfferBundle? specialOffer { get; private set; }

    /// <summary>The backdrop: the drawn default, then the offer's own art pack.</summary>
    public OfferArt art { get; private set; } = null!;

    public int smallItemIndex { get; private set; }

    /// <summary>Shown while the offer is an event bundle of four items with more than ten seconds and something left.</summary>
    public static bool Shows() => Live(PlayerProfile.shopSpecialOffer) is not null;

    /// <summary>
    /// Exactly four items match the three small slots and the big one. The pop-up card uses this
    /// test too, so changing it changes which offer both of them show.
    /// </summary>
    public static SpecialOfferBundle? Live(ShopSpecialOffer? offer) =>
        offer is SpecialOfferBundle { isEvent: true, BundleItems.Count: 4 } bundle && bundle.TimeOutSeconds > 10 && bundle.IsAnyThingLeftToBuy() ? bundle : null;

    public static BaseShopItem Build()
    {
        var smalls = new OfferItemView[SmallSlots];
        var row = Ui.Row().Spaced(Theme.Space.Gap).Named("Items");
        for (var i = 0; i < SmallSlots; i++)
        {
            smalls[i] = OfferItemView.Build("OfferItem" + Number(i), "OfferBuy", 300, 500, Tone.Violet);
            smalls[i].Object.SetParent(row, worldPositionStays: false);
        }

        var big = OfferItemView.Build("OfferItem3", "OfferBuy", 460, 540, Tone.Gold);
        // The big view joins the row after the small ones, which puts it at the right end.
        big.Object.SetParent(row, worldPositionStays: false);
        var parts = OfferCardLook.Frame("SpecialOffer", Height, "offers/special-card", Tone.Violet, row);
        var card = OfferCardLook.Attach<NewSpecialOfferShopItem>(parts);
        (card.bigItem, card.smallItems, card.titleText) = (big, smalls, parts.title);
        card.art = new OfferArt(card, parts.node.Find("Backdrop")!.GetComponent<Engine.UI.Image>()!, "offers/special-card");
        return card;
    }

    public override void EnableRendering()
    {
        // Append yields the big view after the small ones without changing the smallItems array.
        foreach (var view in smallItems.Append(bigItem))
        {
            view.Rendering = true;
        }

        base.EnableRendering();
    }

    public override void DisableRendering()
    {
        foreach (var view in smallItems.Append(bigItem))
        {
            view.Rendering = false;
        }

        base.DisableRendering();
    }

    protected override void Awake()
    {
        PlayerProfile.OnShopSpecialOfferChanged += OnOfferChanged;
        PlayerProfile.OnNewSkinCollectedEvent += OnSkinCollected;
        PlayerProfile.OnNewHeroCollectedEvent += OnHeroCollected;
    }

    protected override void OnDestroy()
    {
        // The events are static, so without this a destroyed card would stay reachable and still
        // be called.
        PlayerProfile.OnShopSpecialOfferChanged -= OnOfferChanged;
        PlayerProfile.OnNewSkinCollectedEvent -= OnSkinCollected;
        PlayerProfile.OnNewHeroCollectedEvent -= OnHeroCollected;
    }

    public override void Init(ShopSection section, int priority)
    {
        // The offer is not tested with Live here; the handlers below do that before they call Init
        // again.
        specialOffer = PlayerProfile.shopSpecialOffer as SpecialOfferBundle;
        if (specialOffer is { } offer)
        {
            titleText.Value = OfferCardLook.Title(offer.GetTileByLanguage(), "KEY_SPECIAL_OFFER_TITLE");
            FillItems(offer);
            art.Show(offer.backgroundAssetBundleLink.Length > 0 ? "SpecialOffer_" + offer.offerID + "_ab" : "", 0, offer.backgroundAssetBundleLink);
        }

        base.Init(section, priority);
    }

    public override int GetRemainigTime() => specialOffer?.TimeOutSeconds ?? -1;

    private void FillItems(SpecialOfferBundle offer)
    {
        var items = offer.BundleItems;
        var count = items.Count;
        // Counts the small views filled so far and names the next free one; after the fill it is
        // the number on show.
        smallItemIndex = 0;
        // Walks back from the item before the last. With four items i runs 2, 1, 0; the lower
        // bound allows at most three passes and stays at 0 for shorter lists.
        for (var i = count - 2; i >= Math.Max(0, count - 1 - SmallSlots); i--)
        {
            if (smallItemIndex >= SmallSlots)
            {
                break;
            }

            var view = smallItems[smallItemIndex];
            if (!items[i].Isbuyable())
            {
                // The counter does not advance, so the next buyable item takes this same view and
                // shows it again. With item 1 sold out, item 2 takes view 0 and item 0 takes view
                // 1, and view 2 is hidden below.
                view.Object.SetActive(false);
                continue;
            }

            // A for loop has one variable that all its closures share. Without this copy, each
            // button would see the final value of i, −1 for four items, and Buy would turn it
            // down.
            var index = i;
            view.Object.SetActive(true);
            // The first view filled goes to place 2, next to the big one, and later ones further
            // left, so the items keep their list order from left to right.
            view.Object.SiblingIndex = SmallSlots - 1 - smallItemIndex;
            view.SetData(items[i], i, () => Buy(index));
            smallItemIndex++;
        }

        // Hides the views left over, which may still hold items from an earlier fill.
        for (var i = smallItemIndex; i < SmallSlots; i++)
        {
            smallItems[i].Object.SetActive(false);
        }

        var last = count - 1;
        // The big view belongs to the last item alone: when that is sold out the view is hidden,
        // and no small item moves into it.
        var bigShown = last >= 0 && items[last].Isbuyable();
        bigItem.Object.SetActive(bigShown);
        if (bigShown)
        {
            bigItem.SetData(items[last], last, () => Buy(last));
        }
    }

    private void Buy(int index)
    {
        // The index was captured when the slots were filled, so it is checked against the offer
        // held now.
        if (specialOffer is not { } offer || index < 0 || index >= offer.BundleItems.Count || MenuManager.Instance is not { } menu)
        {
            return;
        }

        MenuManager.NewShopAnalytics?.RegisterNewAction(NewShopAnalytics.ShopSection.SpecialOffer, NewShopAnalytics.ShopAcition.AttemptToBuy, index, false);
        Constants.GemParticlePos = Object.Rect.WorldRect.Center;
        menu.BuyShopSpecialOffer(offer.BundleItems[index], index, SpecialOfferType.Bundle, offer.BundleItems[index], true, true);
    }

    private void OnOfferChanged(int index)
    {
        // Comes before the live test, so that the last-chance copy is dropped whether the card
        // then stays or goes.
        if (IsLastChance)
        {
            PlayerProfile.RemoveShopSpecialOfferLastChance();
        }

        if (Live(PlayerProfile.shopSpecialOffer) is null)
        {
            NewShopManager.Current?.RemoveItem(Item);
            return;
        }

        Init(Section, Priority);
    }

    // A skin or hero collected changes which items can still be bought: the card fills its slots again, and only
    // a purchase drops a last-chance copy.
    private void OnSkinCollected(string skinId) => Refill();

    private void OnHeroCollected(GameData.UnitName hero) => Refill();

    private void Refill()
    {
        // The new skin or hero may have been the last thing left to buy, and then the whole card
        // goes instead of standing empty.
        if (Live(PlayerProfile.shopSpecialOffer) is null)
        {
            NewShopManager.Current?.RemoveItem(Item);
            return;
        }

        Init(Section, Priority);
    }

    private static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
