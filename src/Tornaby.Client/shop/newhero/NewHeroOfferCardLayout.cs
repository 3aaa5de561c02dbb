/*
 * Builds the new-hero offer's shop card as a tree of scene objects and hands the parts that change
 * to the card's behaviour. Build makes the stage and the words side by side, frames them, then
 * adds NewHeroOfferShopItem and fills its View with the references collected on the way. No offer
 * data is read here: the item's Init writes names, prices, pictures and colours later, through
 * that View.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Shop.Chests;
using Tornaby.Client.Shop.Packs;
using Tornaby.Client.Shop.SkinOffer;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.NewHero;

/// <summary>The new-hero card's parts, filled where its layout builds them.</summary>
public sealed record NewHeroOfferCardView(
    SkinPreview Preview, SkinBackdrop Background, Image Picture, SceneObject Loading, Image Border, SceneObject Bubble,
    SceneObject Available, SceneObject NotAvailable, Text Name, Text SoonName, Text Info, Image[] Icons, Text[] Counts,
    SceneObject Tag, Text Rate, Text OldPrice, KitButton Buy, Text SoonTime);

/// <summary>
/// The new-hero card: the hero alive on the offer's stage on the left, with a speech bubble while it greets; on the
/// right its name, its story, the ability cards of the bundle with their counts, the price (struck before the
/// discount), Buy and the time; before the offer opens, the name and the time until it does.
/// </summary>
public static class NewHeroOfferCardLayout
{
    public const float Height = 660f;
    private const float WordsWidth = 900f;

    public static NewHeroOfferShopItem Build()
    {
        var picture = Ui.Box(440, 470).Named("NewHeroOfferPicture");
        picture.AddComponent<Image>().RaycastTarget = false;
        // This image, not the hero's picture box above, becomes View.Picture: ShowBackground puts
        // the offer's loaded sprite on it, while the box above goes to SkinPreview.
        var background = Ui.Box(0, 0).Named("NewHeroOfferBackground").Fill();
        var backgroundImage = background.AddComponent<Image>();
        backgroundImage.RaycastTarget = false;
        // Shared by the preview and the item: once the offer's picture arrives, ShowBackground
        // hides it only if the preview wants no hero.
        var loading = Ui.Picture("inventory/skin-fragment", 140, 140).Named("NewHeroOfferLoading").Pin(Spot.Center);
        // Speak shows it for the voice clip's length, at least 1 second, or for 1.5 seconds
        // without a clip, unless ShutUp ends it sooner.
        var bubble = Ui.Picture(Battle.Hud.HudArt.VoiceBubble, 110, 110).Named("NewHeroOfferBubble").Pin(Spot.TopRight, 24, 24).Hidden();
        var stage = Ui.Box(500, 490, background, picture.Pin(Spot.Bottom), loading, bubble).Named("NewHeroOfferStage");
        var backdrop = SkinBackdrop.Add(stage, Axis.Vertical);
        stage.AddComponent<Mask>();
        var border = Ui.Box(500, 8).Named("NewHeroOfferBorder").Pin(Spot.Bottom);
        var borderImage = border.AddComponent<Image>();
        borderImage.RaycastTarget = false;
        border.SetParent(stage, worldPositionStays: false);

        // Slot order matters: InitCards writes ab1Count, ab2Count and spCount to slots 0, 1 and 2,
        // with ability icon i + 1. Its counts array holds three, so a fourth slot here would index
        // past its end.
        var icons = new Image[3];
        var counts = new Text[3];
        var cards = new SceneObject[3];
        for (var i = 0; i < cards.Length; i++)
        {
            cards[i] = Ui.Row(Ui.Picture("inventory/skin-fragment", 84, 84).Ref(out var icon), Ui.Text(out counts[i], Theme.Type.Button))
                .Spaced(Theme.Space.Tight).Named("NewHeroOfferCard" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            icons[i] = icon.GetComponent<Image>()!;
        }

        var tag = Ui.Card(Tone.Red, Ui.Text(out var rate, Theme.Type.Button)).Named("NewHeroOfferTag");
        var old = Ui.Text(out var oldPrice, Theme.Type.Muted).Named("NewHeroOfferOldPrice");
        // ShowPrice shows this and the tag only when the rate is not 0. Off the toman editions, a
        // cost of 80 at rate 20 gives 80 * 100 / (100 - 20) = 100 as the earlier price.
        oldPrice.StrikeThrough = true;
        var timer = Ui.Row(Ui.Icon(IconKind.Hourglass, Theme.Size.PriceIcon), Ui.Text(out var timeText, Theme.Type.Body)).Spaced(Theme.Space.Tight).Named("NewHeroOfferTime");
        var buyRow = Ui.Row(tag, old, Ui.Button(Tone.Green, "KEY_BUY", out var buy, 380).Named("NewHeroOfferBuy"), timer).Spaced(Theme.Space.Gap);
        var available = Ui.Column(
                Ui.Text(out var name, Theme.Type.Title).Fitted(WordsWidth),
                ShopCardArt.Wrapped(out var info, WordsWidth, 120),
                Ui.Row(cards).Spaced(Theme.Space.Wide),
                buyRow)
            .Spaced(Theme.Space.Gap)
            .Named("NewHeroOfferAvailable");
        var notAvailable = Ui.Column(
                Ui.Text(out var soonName, Theme.Type.Title).Fitted(WordsWidth),
                Ui.Label("KEY_COMING_SOON_HERO_TITLE", Theme.Type.Body).Fitted(WordsWidth),
                Ui.Row(Ui.Icon(IconKind.Hourglass, Theme.Size.PriceIcon), Ui.Text(out var soonTime, Theme.Type.Title)).Spaced(Theme.Space.Tight).Named("NewHeroOfferSoonTime"))
            .Spaced(Theme.Space.Gap)
            .Named("NewHeroOfferNotAvailable");
        // Both columns share one centre and neither is hidden here; Init switches one on and the
        // other off, by whether TimeInLeft has reached 0.
        var words = Ui.Box(WordsWidth, 490, available.Pin(Spot.Center), notAvailable.Pin(Spot.Center)).Named("NewHeroOfferWords");
        var body = Ui.Row(stage, words).Spaced(Theme.Space.Wide);
        var node = ShopCardLook.Frame("NewHeroOffer", ShopSection.Offers, Height, body);
        var card = node.AddComponent<NewHeroOfferShopItem>();
        var preview = stage.AddComponent<SkinPreview>();
        (preview.Picture, preview.Loading) = (picture.GetComponent<Image>()!, loading);
        // View starts as null, and Init and Update read it without a check, so it must be set
        // before either runs.
        card.View = new NewHeroOfferCardView(
            preview, backdrop, backgroundImage, loading, borderImage, bubble, available, notAvailable, name, soonName, info, icons, counts,
            tag, rate, oldPrice, buy, soonTime);
        (card.timeSection, card.remainingTimeText) = (timer, timeText);
        card.animator = ShopCardMotion.Add(node);
        card.canvasGroup = node.GetComponent<CanvasGroup>();
        buy.AddListener(card.OnBuyClick);
        return card;
    }
}
