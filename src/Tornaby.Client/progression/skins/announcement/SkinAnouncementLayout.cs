/*
 * Builds the announcement's object tree and wires it to its behaviours. Build makes the hero's
 * stage, the purchase side and the head with the gem counter, wraps them in a pop-up, then adds
 * the gem controller, the screen and the drag handler. The parts that change at run time are
 * handed over in a SkinAnouncementView, through which SkinAnouncement fills, hides and moves them.
 * The screen returned has no skins yet; its Init has to be called to show a page.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Progression.Upgrades;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Skins.Announcement;

/// <summary>The announcement's parts, filled where its layout builds them.</summary>
public sealed record SkinAnouncementView(
    PopupFrame Frame,
    MenuHeroModel Model,
    RectTransform Stage,
    Text Name,
    Text Index,
    Text Price,
    Text OldPrice,
    Text Percent,
    SceneObject DiscountRoot,
    SceneObject TimerRoot,
    Text Timer,
    SceneObject Owned,
    SceneObject Exclusive,
    SceneObject Purchase,
    SceneObject Paging,
    KitButton Buy,
    NormalAbilityCard[] Cards,
    SkinAnouncementGemController Gems);

/// <summary>
/// The announcement: the new skin's name and place in the row across the top, the hero in it on the left
/// between the arrows, its three ability cards, its price with the offer's tag and time, and Buy; the
/// player's gems above.
/// </summary>
public static class SkinAnouncementLayout
{
    public static SkinAnouncement Build()
    {
        var stage = UpgradeUi.Stage(out var model, 520, 620).Named("AnnouncedSkin");
        var stageBox = Ui.Box(540, 640, stage.Pin(Spot.Bottom)).Named("AnnouncementStage");
        // Cuts the figure off at the edge of the box while Exiting slides the stage inside it.
        stageBox.AddComponent<Mask>();
        var cards = new NormalAbilityCard[3];
        var row = Ui.Row().Spaced(Theme.Space.Gap).Named("AnnouncedCards");
        for (var i = 0; i < cards.Length; i++)
        {
            // The position i has to match the order of the hero's ability texts, since the screen
            // later pairs cards and texts by index.
            cards[i] = NormalAbilityCard.Build(i, out var card);
            card.SetParent(row, worldPositionStays: false);
        }

        var percent = Ui.Card(Tone.Red, Ui.Text(out var percentText, Theme.Type.Button)).Named("AnnouncedDiscount");
        var old = Ui.Row(Ui.Text(out var oldPrice, Theme.Type.Muted), Ui.Icon(IconKind.Gem, Theme.Size.PriceIcon)).Spaced(Theme.Space.Tight);
        oldPrice.StrikeThrough = true;
        // The tag and the old price share one row, so that the screen can hide both together and
        // still show the timer.
        var discount = Ui.Row(percent, old).Spaced(Theme.Space.Gap).Named("AnnouncedOffer");
        var timer = Ui.Row(Ui.Icon(IconKind.Hourglass, Theme.Size.PriceIcon), Ui.Text(out var timerText, Theme.Type.Body)).Spaced(Theme.Space.Tight).Named("AnnouncedTimer");
        var price = Ui.Row(Ui.Text(out var priceText, Theme.Type.Title), Ui.Icon(IconKind.Gem, Theme.Size.Icon)).Spaced(Theme.Space.Tight).Named("AnnouncedPrice");
        // Hiding this column takes the price, offer, timer and button away at once, when the skin
        // is owned or exclusive.
        var purchase = Ui.Column(discount, price, timer, Ui.Button(Tone.Green, "KEY_BUY", out var buy, 380).Named("AnnouncedBuy")).Spaced(Theme.Space.Tight).Named("AnnouncedPurchase");
        var owned = Ui.Card(Tone.Green, Ui.Row(Ui.Icon(IconKind.Check), Ui.Label("KEY_SKIN_OWNED", Theme.Type.Body)).Spaced(Theme.Space.Tight)).Named("AnnouncedOwned");
        var exclusive = Ui.Card(Tone.Violet, Ui.Label("EXCLUSIVE_SKIN", Theme.Type.Body)).Named("AnnouncedExclusive");
        // The purchase, owned and exclusive blocks all sit in this column; SetSkinInfoIndex picks
        // the one to show.
        var side = Ui.Column(row, purchase, owned, exclusive).Spaced(Theme.Space.Gap);

        var previous = Ui.IconButton(IconKind.Back, Tone.Blue, out var left).Named("AnnouncementPrevious");
        var next = Ui.IconButton(IconKind.Back, Tone.Blue, out var right).Named("AnnouncementNext");
        // The same back icon serves both arrows; the negative x scale mirrors it to point right.
        next.Transform.LocalScale = new System.Numerics.Vector2(-1, 1);
        // The empty 520 in the middle keeps the arrows at the two sides of the figure. The row is
        // hidden as a whole when there is a single skin.
        var paging = Ui.Row(previous, Ui.Space().Size(520, 0), next).Named("AnnouncementPaging").Pin(Spot.Center);
        var heroSide = Ui.Box(680, 660, stageBox.Pin(Spot.Center), paging);

        var gems = Ui.Chip(IconKind.Gem, out var gemText, 240);
        // Starts hidden, and the gem controller shows it when a pack has been bought along with a
        // skin.
        var notice = Ui.Column(Ui.Text(out var added, Theme.Type.Body), Ui.Text(out var subtracted, Theme.Type.Body)).Spaced(Theme.Space.Tight).Named("AnnouncementGemNotice").Hidden();
        added.Color = Theme.TextGold;
        subtracted.Color = Theme.TextRed;
        var head = Ui.Row(Ui.Text(out var name, Theme.Type.Title).Fitted(760), Ui.Text(out var index, Theme.Type.Body), gems, notice).Spaced(Theme.Space.Wide);

        var body = Ui.Column(head, Ui.Row(heroSide, side).Spaced(Theme.Space.Gap)).Spaced(Theme.Space.Gap);
        var root = Ui.Screen("SkinAnouncement", Ui.Popup(Texts.Get("KEY_SKIN_ANNOUNCEMENT_TITLE"), out var frame, body, 1760));
        root.GetComponent<Canvas>()!.SortingOrder = SkinAnouncement.SortingOrder;
        // The controller needs its texts before Init, whose call to SetGem writes into GemText.
        var gemController = root.AddComponent<SkinAnouncementGemController>();
        (gemController.GemText, gemController.AddedText, gemController.SubtractedText, gemController.Notice) = (gemText, added, subtracted, notice);
        var screen = root.AddComponent<SkinAnouncement>();
        // The arguments go by position, and several neighbours share a type, so a swapped pair
        // would compile. The stage's own rectangle is passed, the one the slide moves, not that of
        // the masked box around it.
        screen.View = new SkinAnouncementView(frame, model, stage.Rect, name, index, priceText, oldPrice, percentText, discount, timer, timerText, owned, exclusive, purchase, paging, buy, cards, gemController);
        var drag = heroSide.AddComponent<SkinAnouncementDragHandler>();
        drag.Screen = screen;
        // Invisible, but gives the drag area a surface for the pointer to hit.
        heroSide.AddComponent<Image>().Color = Color.Clear;
        left.AddListener(screen.OnChangeSkinLeftClicked);
        right.AddListener(screen.OnChangeSkinRightClicked);
        buy.AddListener(screen.OnBuySkinClicked);
        // The close button closes whatever is on offer, while a tap on the cancel area goes
        // through the check in OnPageClicked. The pop-up must have made both, or this fails on
        // null.
        frame.CloseButton!.AddListener(screen.CloseAnouncement);
        frame.CancelArea!.AddListener(screen.OnPageClicked);
        frame.SetTrigger("open");
        return screen;
    }
}
