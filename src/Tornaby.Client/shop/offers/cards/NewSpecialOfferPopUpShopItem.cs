/*
 * Shows one item of the event bundle in the pop-up and closes when that item is no longer the one
 * to sell. Preinit is the centre: it chooses the offer, finds the item, and decides between
 * showing and closing. Init calls it first and fills the card only when it returns an index, while
 * an offer change calls it with a forced close. specialOfferPopUpIndex outlives a showing, and
 * comparing it with the newly found item is how a sale is noticed.
 */
using Tornaby.Client.Analytics;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Shop.Popup;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.Offers.Cards;

/// <summary>
/// The harbour bundle alone in the shop pop-up: only its last item still for sale, big, under the pop-up title, on
/// the offer's own gradient. Once that item is bought the pop-up closes, even with other items left.
/// </summary>
public sealed class NewSpecialOfferPopUpShopItem : BaseShopItem
{
    public const float Width = 900f;
    public const float Height = 820f;

    public OfferItemView bigItem { get; private set; } = null!;

    public Text titleText { get; private set; } = null!;

    public Image gradient { get; private set; } = null!;

    public SpecialOfferBundle? specialOffer { get; private set; }

    /// <summary>The backdrop: the drawn default, then the offer's own pop-up art pack.</summary>
    public OfferArt art { get; private set; } = null!;

    /// <summary>The item on show; −1 until one is shown. Kept between showings.</summary>
    public int specialOfferPopUpIndex { get; private set; } = -1;

    public static BaseShopItem Build()
    {
        var big = OfferItemView.Build("OfferPopUpItem", "OfferPopUpBuy", 520, 600, Tone.Gold);
        var parts = Frame(big);
        var card = OfferCardLook.Attach<NewSpecialOfferPopUpShopItem>(parts.Parts);
        (card.bigItem, card.titleText, card.gradient) = (big, parts.Parts.title, parts.Gradient);
        card.art = new OfferArt(card, parts.Gradient, "offers/special-popup");
        card.hasSpecialEntranceAnimation = true;
        return card;
    }

    /// <summary>The pop-up cards' frame: a narrower card whose backdrop is tinted by the offer's colours.</summary>
    internal static (OfferCardLook.Parts Parts, Image Gradient) Frame(OfferItemView big, string name = "SpecialOfferPopUp", string backdrop = "offers/special-popup")
    {
        ArgumentNullException.ThrowIfNull(big);
        // The width of 900 is below the 1200 at which OfferCardLook.Frame changes its layout, so
        // the title gets 700 units and the timer sits lower, clear of the ribbon.
        var parts = OfferCardLook.Frame(name, Height, backdrop, Tone.Violet, big.Object, Width);
        var backdropImage = parts.node.Find("Backdrop")!.GetComponent<Image>()!;
        return (parts, backdropImage);
    }

    protected override void Awake() => PlayerProfile.OnShopSpecialOfferChanged += OnOfferChanged;

    protected override void OnDestroy() => PlayerProfile.OnShopSpecialOfferChanged -= OnOfferChanged;

    public override void InitPopUp()
    {
        base.InitPopUp();
        // Done after the base call so that this size and the centred position are the last ones
        // set.
        Object.Rect.SizeDelta = new System.Numerics.Vector2(Width, Height);
        Object.Rect.AnchorMin = Object.Rect.AnchorMax = new System.Numerics.Vector2(0.5f, 0.5f);
        Object.Rect.AnchoredPosition = System.Numerics.Vector2.Zero;
    }

    public override void Init(ShopSection section, int priority)
    {
        var index = Preinit(false);
        // Preinit has already closed or hidden the card where that was needed, so nothing is
        // filled in.
        if (index < 0 || specialOffer is not { } offer)
        {
            return;
        }

        titleText.Value = OfferCardLook.Title(offer.GetPopUpTitleByLanguage(), "KEY_SPECIAL_OFFER_TITLE");
        // Stored for Buy, which reads it at click time, and for the next Preinit to compare with.
        specialOfferPopUpIndex = index;
        bigItem.SetData(offer.BundleItems[index], index, Buy);
        // An offer without a link passes an empty id, which leaves the drawn default standing.
        art.Show(offer.popupBackgroundAssetBundleLink.Length > 0 ? "SpecialOfferPopUp_" + offer.offerID + "_ab" : "", 0, offer.popupBackgroundAssetBundleLink);
        // The colours come with the offer rather than the pack, so they are applied at once. The
        // border needs both its colours to read; with one alone the panel keeps its own.
        OfferCardLook.Tint(Object.GetComponent<Kit.Draw.PanelBody>()!, offer.popupTopColor, offer.popupBotColor, offer.popupBorderTopColor, offer.popupBorderBotColor, bordersTogether: true);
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

    public override int GetRemainigTime() => specialOffer?.TimeOutSeconds ?? -1;

    /// <summary>The item to show, or −1 after closing the pop-up: nothing buyable, a forced close, or the item shown before is gone.</summary>
    public int Preinit(bool forceClose)
    {
        var current = NewSpecialOfferShopItem.Live(PlayerProfile.shopSpecialOffer);
        // The live offer comes first; the last-chance copy is used only without one, and is not
        // put through Live's time and item-count tests.
        specialOffer = current ?? PlayerProfile.shopSpecialOfferLastChance as SpecialOfferBundle;
        if (specialOffer is null)
        {
            return -1;
        }

        IsLastChance = current is null && specialOffer.lastChance;
        // Searches from the end, so with items 0 and 2 buyable it finds 2.
        var found = specialOffer.BundleItems.FindLastIndex(item => item.Isbuyable());
        // A changed index means that the item shown before is gone. If 3 was shown and 2 is found
        // now, 2 is stored, the card closes and −1 is returned; the next call finds 2 again, sees
        // no change and shows it. The first showing passes because the stored index is still −1.
        if (found < 0 || forceClose || (specialOfferPopUpIndex >= 0 && found != specialOfferPopUpIndex))
        {
            specialOfferPopUpIndex = found;
            // Only the card the pop-up holds may close it; otherwise the card just hides itself.
            if (ShopPopUp.Instance.baseItem == this)
            {
                ShopPopUp.Instance.ClosePopUp(found < 0 || IsLastChance);
            }
            else
            {
                Object.SetActive(false);
            }

            return -1;
        }

        return found;
    }

    private void Buy()
    {
        // The offer may have been replaced since the index was stored, so the index is checked
        // against the current list.
        if (specialOffer is not { } offer || specialOfferPopUpIndex < 0 || specialOfferPopUpIndex >= offer.BundleItems.Count || MenuManager.Instance is not { } menu)
        {
            return;
        }

        MenuManager.NewShopAnalytics?.RegisterNewAction(NewShopAnalytics.ShopSection.SpecialOffer, NewShopAnalytics.ShopAcition.AttemptToBuy, specialOfferPopUpIndex, false);
        Constants.GemParticlePos = Object.Rect.WorldRect.Center;
        var item = offer.BundleItems[specialOfferPopUpIndex];
        menu.BuyShopSpecialOffer(item, specialOfferPopUpIndex, SpecialOfferType.Bundle, item, true, true);
    }

    private void OnOfferChanged(int index) => Preinit(true);
}
