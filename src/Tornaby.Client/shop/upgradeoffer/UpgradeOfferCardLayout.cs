/*
 * Assembles the offer's card for the shop: a stage with the hero's picture beside a column of
 * words, set in a frame from ShopCardLook. Build makes the nodes first, then attaches
 * NewUpgradeOfferShopItem to the frame and SkinPreview to the stage, and passes them the nodes
 * they work on. The four rows come from UpgradeOfferRowsLayout, the same builder the pop-up uses.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Shop.Packs;
using Tornaby.Client.Shop.SkinOffer;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.UpgradeOffer;

/// <summary>The hero-upgrade card: the hero on its stage on the left; its name, four card rows, tag, prices, Buy and time on the right.</summary>
public static class UpgradeOfferCardLayout
{
    public static NewUpgradeOfferShopItem Build()
    {
        var picture = Ui.Box(360, 420).Named("UpgradeOfferPicture");
        picture.AddComponent<Image>().RaycastTarget = false;
        var loading = Ui.Picture("inventory/skin-fragment", 120, 120).Named("UpgradeOfferLoading").Pin(Spot.Center);
        // The 360 by 420 picture stands at the foot of a 420 by 440 stage, which leaves 20 units
        // free above it.
        var stage = Ui.Box(420, 440, picture.Pin(Spot.Bottom), loading).Named("UpgradeOfferStage");
        SkinBackdrop.Add(stage, Axis.Vertical);
        stage.AddComponent<Mask>();

        var rows = UpgradeOfferRowsLayout.Build("UpgradeOfferRows", out var cards);
        var tag = Ui.Card(Tone.Red, Ui.Text(out var discount, Theme.Type.Button)).Named("UpgradeOfferTag");
        var old = Ui.Row(Ui.Text(out var oldPrice, Theme.Type.Muted), Ui.Icon(IconKind.Gem, Theme.Size.PriceIcon)).Spaced(Theme.Space.Tight);
        oldPrice.StrikeThrough = true;
        // The whole row goes to the card as timeSection and its text alone as remainingTimeText,
        // so hiding the section hides icon and text together.
        var timer = Ui.Row(Ui.Icon(IconKind.Hourglass, Theme.Size.PriceIcon), Ui.Text(out var timeText, Theme.Type.Body)).Spaced(Theme.Space.Tight).Named("UpgradeOfferTime");
        var buyRow = Ui.Row(tag, old, Ui.Button(Tone.Green, "KEY_BUY", out var buy, 340, price: "0").Named("UpgradeOfferBuy"), timer).Spaced(Theme.Space.Gap);
        var words = Ui.Column(Ui.Text(out var name, Theme.Type.Title).Fitted(900), rows, buyRow).Spaced(Theme.Space.Gap);
        var body = Ui.Row(stage, words).Spaced(Theme.Space.Wide);
        var node = ShopCardLook.Frame("UpgradeOffer", ShopSection.Offers, NewUpgradeOfferShopItem.Height, body);
        var card = node.AddComponent<NewUpgradeOfferShopItem>();
        var preview = stage.AddComponent<SkinPreview>();
        (preview.Picture, preview.Loading) = (picture.GetComponent<Image>()!, loading);
        // The cards array keeps the order of UpgradeOfferCard.Kinds, so entry i has to be filled
        // with kind i.
        card.View = new UpgradeOfferCardView(preview, cards, name, discount, oldPrice, buy);
        (card.timeSection, card.remainingTimeText) = (timer, timeText);
        card.animator = ShopCardMotion.Add(node);
        card.canvasGroup = node.GetComponent<CanvasGroup>();
        buy.AddListener(card.OnBuyClick);
        return card;
    }
}
