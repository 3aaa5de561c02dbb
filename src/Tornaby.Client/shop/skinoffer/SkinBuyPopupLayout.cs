/*
 * Builds the skin pop-up's node tree and passes the parts that change to SkinBuyPopupManager
 * through the view record. MenuManager.GetSkinBuyPopup keeps the result and builds again only once
 * it no longer exists, so one tree serves many openings. The empty title and the price of 0 are
 * placeholders until ShowPopup fills them.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.SkinOffer;

/// <summary>The skin pop-up's parts, filled where its layout builds them.</summary>
public sealed record SkinBuyPopupView(
    PopupFrame Frame,
    SkinPreview Preview,
    SkinBackdrop Background,
    Text MainText,
    SceneObject OfferTag,
    Text Discount,
    Text OldPrice,
    SceneObject Timer,
    Text TimerText,
    KitButton Buy);

/// <summary>The skin pop-up: the hero in the skin on its coloured stage, beside the words, the offer's tag and time, and Buy.</summary>
public static class SkinBuyPopupLayout
{
    public static SkinBuyPopupManager Build()
    {
        var picture = Ui.Box(420, 480).Named("SkinPreviewPicture");
        picture.AddComponent<Image>().RaycastTarget = false;
        var loading = Ui.Picture("inventory/skin-fragment", 140, 140).Named("SkinPreviewLoading").Pin(Spot.Center);
        var stage = Ui.Box(460, 500, picture.Pin(Spot.Bottom), loading).Named("SkinPopupStage");
        // Horizontal, because ShowPopup passes a left and a right colour. Add makes its own
        // picture the first sibling, ahead of the hero's picture and the loading mark already in
        // the stage, so it stays behind them.
        var backdrop = SkinBackdrop.Add(stage, Axis.Horizontal);
        stage.AddComponent<Mask>();

        var tag = Ui.Card(Tone.Red, Ui.Text(out var discount, Theme.Type.Button)).Named("SkinOfferTag");
        var old = Ui.Row(Ui.Text(out var oldPrice, Theme.Type.Muted), Ui.Icon(IconKind.Gem, Theme.Size.PriceIcon)).Spaced(Theme.Space.Tight).Named("SkinOldPrice");
        // The whole row goes into the view, so ShowPopup hides icon and text together when there
        // is no offer. The countdown runs 10 seconds short of the offer: with 70 left it starts at
        // 60.
        var timer = Ui.Row(Ui.Icon(IconKind.Hourglass, Theme.Size.PriceIcon), Ui.Text(out var timerText, Theme.Type.Body)).Spaced(Theme.Space.Tight).Named("SkinOfferTimer");
        var words = Ui.Column(
                Ui.Text(out var main, Theme.Type.Body).Width(560),
                tag,
                old,
                timer,
                Ui.Button(Tone.Green, "KEY_BUY", out var buy, 360, price: "0").Named("SkinPopupBuy"))
            .Spaced(Theme.Space.Gap);
        main.Wrap = true;
        main.Alignment = TextAlign.Center;
        oldPrice.StrikeThrough = true;

        var root = Ui.Screen("SkinBuyPopup", Ui.Popup("", out var frame, Ui.Row(stage, words).Spaced(Theme.Space.Wide), 1200));
        root.GetComponent<Canvas>()!.SortingOrder = SkinBuyPopupManager.SortingOrder;
        var preview = stage.AddComponent<SkinPreview>();
        (preview.Picture, preview.Loading) = (picture.GetComponent<Image>()!, loading);
        var popup = frame.Object.AddComponent<SkinBuyPopupManager>();
        // Must be set before the first ShowPopup or ClosePopup, which both use View without a null
        // check.
        popup.View = new SkinBuyPopupView(frame, preview, backdrop, main, tag, discount, oldPrice, timer, timerText, buy);
        // Attached once for all openings: OnBuyClick takes the callback the latest ShowPopup
        // stored, closes the pop-up, then runs it. The two listeners below close without running
        // it.
        buy.AddListener(popup.OnBuyClick);
        frame.CloseButton!.AddListener(popup.ClosePopup);
        frame.CancelArea!.AddListener(popup.ClosePopup);
        return popup;
    }
}
