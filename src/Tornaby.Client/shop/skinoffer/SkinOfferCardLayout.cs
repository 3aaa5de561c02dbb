/*
 * Builds the skin-offer card's node tree and wires it to NewSkinOfferShopItem, which holds the
 * behaviour. The parts Init fills with the skin and prices travel in the view record, while the
 * time row, animator and canvas group are set on the card itself. Texts stay empty and the price 0
 * until Init finds both an offer and its skin.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Shop.Packs;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.SkinOffer;

/// <summary>The skin-offer card's parts, filled where its layout builds them.</summary>
public sealed record SkinOfferCardView(SkinPreview Preview, SkinBackdrop Background, Image Border, Text Name, Text Discount, Text OldPrice, KitButton Buy);

/// <summary>The skin-offer card: the skin's coloured stage with the hero on the left, the name, tag, prices, time and Buy on the right.</summary>
public static class SkinOfferCardLayout
{
    public static NewSkinOfferShopItem Build()
    {
        var picture = Ui.Box(400, 440).Named("SkinOfferPicture");
        picture.AddComponent<Image>().RaycastTarget = false;
        var loading = Ui.Picture("inventory/skin-fragment", 140, 140).Named("SkinOfferLoading").Pin(Spot.Center);
        var stage = Ui.Box(640, 460, picture.Pin(Spot.Bottom), loading).Named("SkinOfferStage");
        // Vertical, because Init passes a top and a bottom colour; the pop-up's backdrop runs
        // horizontally for its left and right ones.
        var backdrop = SkinBackdrop.Add(stage, Axis.Vertical);
        stage.AddComponent<Mask>();
        // A strip 8 high along the stage's foot. Init colours it from the skin's marginColor, and
        // a text that is no colour leaves it as it was.
        var border = Ui.Box(640, 8).Named("SkinOfferBorder").Pin(Spot.Bottom);
        var borderImage = border.AddComponent<Image>();
        borderImage.RaycastTarget = false;
        border.SetParent(stage, worldPositionStays: false);

        // Holds the percent taken off, worked out from both prices: 60 on 80 gives 100 - 75, so
        // 25% and the sale word.
        var tag = Ui.Card(Tone.Red, Ui.Text(out var discount, Theme.Type.Button)).Named("SkinOfferTag");
        var old = Ui.Row(Ui.Text(out var oldPrice, Theme.Type.Muted), Ui.Icon(IconKind.Gem, Theme.Size.PriceIcon)).Spaced(Theme.Space.Tight);
        oldPrice.StrikeThrough = true;
        var timer = Ui.Row(Ui.Icon(IconKind.Hourglass, Theme.Size.PriceIcon), Ui.Text(out var timeText, Theme.Type.Body)).Spaced(Theme.Space.Tight).Named("SkinOfferTime");
        var words = Ui.Column(
                Ui.Text(out var name, Theme.Type.Title).Fitted(640),
                tag,
                old,
                Ui.Button(Tone.Green, "KEY_BUY", out var buy, 360, price: "0").Named("SkinOfferBuy"),
                timer)
            .Spaced(Theme.Space.Gap);
        var body = Ui.Row(stage, words).Spaced(Theme.Space.Wide);
        var node = ShopCardLook.Frame("SkinOffer", ShopSection.Offers, NewSkinOfferShopItem.Height, body);
        // Awake subscribes the card to newly collected skins; that handler reads the offer, not
        // View, so the view can follow a few lines later.
        var card = node.AddComponent<NewSkinOfferShopItem>();
        var preview = stage.AddComponent<SkinPreview>();
        (preview.Picture, preview.Loading) = (picture.GetComponent<Image>()!, loading);
        // Has to be in place before Init, Prepare or the rendering switches run, as they use View
        // without a null check.
        card.View = new SkinOfferCardView(preview, backdrop, borderImage, name, discount, oldPrice, buy);
        (card.timeSection, card.remainingTimeText) = (timer, timeText);
        card.animator = ShopCardMotion.Add(node);
        card.canvasGroup = node.GetComponent<CanvasGroup>();
        buy.AddListener(card.OnCardClick);
        // The stage answers a press just as Buy does. OnCardClick buys nothing itself: it opens
        // the skin pop-up at the offer's price, or shows a toast while the hero is not yet
        // collected.
        var press = stage.AddComponent<KitButton>();
        press.AddListener(card.OnCardClick);
        return card;
    }
}
