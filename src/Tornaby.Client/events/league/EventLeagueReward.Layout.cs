using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.League.Screens;
using Tornaby.Client.Shop.SkinOffer;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.League;

public sealed partial class EventLeagueReward
{
    public const float Width = 250f;
    public const float Height = 320f;

    /// <summary>The picture's frame, which a hero drawn from its model fills.</summary>
    public const float RenderWidth = 190f;
    public const float RenderHeight = 140f;

    /// <summary>Two lines of a title, so that every card's price stands at one height.</summary>
    public const float TitleHeight = 72f;

    public CardViews Views { get; private set; } = null!;

    /// <summary>A shop card: its picture over its title and count, the price in league currency, and the sold and locked marks over it.</summary>
    public static EventLeagueReward Build(bool isPremium, bool isPopUp, string name)
    {
        var picture = Ui.Picture("menu/icon-heroes", 150, 124).Named("Picture");
        var money = Ui.Icon(IconKind.Coin, out var moneyIcon, 110).Named("Money").Hidden();

        // The hero or the skin drawn from its model, over the portrait that stands in until the rig draws.
        var render = Ui.Box(RenderWidth, RenderHeight).Named("Render").Hidden();
        render.AddComponent<Image>().RaycastTarget = false;
        var stage = Ui.Box(RenderWidth, RenderHeight, render.Pin(Spot.Bottom)).Named("RenderStage");
        var price = Ui.Row(EventLeagueImageSpriteLoader.Picture(nameof(EventLeagueSprites.EventLeague_Currency), 46, 46), Ui.Text(out var cost, Theme.Type.Button).Fitted(140))
            .Spaced(Theme.Space.Tight).Named("Price");
        var face = Ui.Column(
                Ui.Box(RenderWidth, RenderHeight, picture.Pin(Spot.Center), money.Pin(Spot.Center), stage.Pin(Spot.Center)),
                Ui.Text(out var title, Theme.Type.Small).Size(Width - 8, TitleHeight),
                Ui.Text(out var count, Theme.Type.Body).Fitted(Width - 30),
                price)
            .Spaced(4f).Named("Face").Pin(Spot.Center, 0, 4);
        // A long name, as a boost's, takes two lines.
        (title.Wrap, title.Alignment) = (true, TextAlign.Center);
        var card = Ui.Box(Width, Height).Named(name);
        var body = card.AddComponent<PanelBody>();
        (body.Kind, body.Tone) = (PanelKind.Toned, isPremium ? Tone.Violet : Tone.Blue);

        // A locked card darkens under its face and wears the lock over its picture: the title, count and price keep
        // their white and ink, readable against the darkened card.
        // Both dimmers round their corners as the card does, so none stands out past its rim.
        var locked = Ui.Box(Width, Height).Named("Locked").Pin(Spot.Center);
        (locked.AddComponent<Image>().Color, locked.GetComponent<Image>()!.CornerRadius) = (Theme.Dimmer, body.CornerRadius);
        locked.AddComponent<CanvasGroup>().Alpha = 0f;
        locked.SetParent(card, worldPositionStays: false);
        face.SetParent(card, worldPositionStays: false);
        var corner = Ui.Card(Tone.Gold, Ui.Text(out var cornerText, Theme.Type.Small).Fitted(110)).Named("Corner").Pin(Spot.TopRight, 6, 6).Hidden();
        corner.SetParent(card, worldPositionStays: false);
        var button = card.AddComponent<KitButton>();

        var sold = Ui.Box(Width, Height, Ui.Icon(IconKind.Check, 120).Pin(Spot.Center)).Named("Sold").Pin(Spot.Center);
        (sold.AddComponent<Image>().Color, sold.GetComponent<Image>()!.CornerRadius) = (Theme.Dimmer, body.CornerRadius);
        sold.AddComponent<CanvasGroup>().Alpha = 0f;
        sold.SetParent(card, worldPositionStays: false);
        var lockMark = Ui.Box(Width, Height, Ui.Picture("pass/lock", 80, 92).Pin(Spot.Top, 0, 34)).Named("LockMark").Pin(Spot.Center);
        lockMark.AddComponent<CanvasGroup>().Alpha = 0f;
        lockMark.SetParent(card, worldPositionStays: false);

        var view = card.AddComponent<EventLeagueReward>();
        view.isPremiumPrize = isPremium;
        view.isPopUp = isPopUp;
        var preview = stage.AddComponent<SkinPreview>();
        (preview.Picture, preview.Loading) = (render.GetComponent<Image>()!, picture);
        view.Views = new CardViews(picture.GetComponent<Image>()!, money, moneyIcon, title, count, price, cost, button, preview, corner, cornerText);
        view.animator = isPopUp ? null : SaleStates(card);
        button.AddListener(view.OnRewardClick);
        button.Interactable = !isPopUp;
        return view;
    }

    // The five sale states: the sold mark fades in over a card bought now, the lock fades out of a section just opened.
    private static Animator SaleStates(SceneObject card)
    {
        var controller = new AnimatorController("league-shop-card").Trigger(["Unavailable", "Sale", "Sold", "SaleToSold", "BecomeAvailable"]);
        controller.State("Sale", new ClipBuilder("card_sale", 0f).GroupAlpha("Sold", (0f, 0f)).GroupAlpha("Locked", (0f, 0f)).GroupAlpha("LockMark", (0f, 0f)).Build());
        controller.State("Unavailable", new ClipBuilder("card_unavailable", 0f).GroupAlpha("Sold", (0f, 0f)).GroupAlpha("Locked", (0f, 1f)).GroupAlpha("LockMark", (0f, 1f)).Build());
        controller.State("Sold", new ClipBuilder("card_sold", 0f).GroupAlpha("Sold", (0f, 1f)).GroupAlpha("Locked", (0f, 0f)).GroupAlpha("LockMark", (0f, 0f)).Build());
        controller.State("SaleToSold", new ClipBuilder("card_sale_to_sold", 0.45f).GroupAlpha("Sold", (0f, 0f), (0.3f, 1f)).Scale("Sold", (0f, 1.35f), (0.45f, 1f)).Build())
            .To("Sold").AfterExit();
        controller.State("BecomeAvailable", new ClipBuilder("card_become_available", 0.45f).GroupAlpha("Locked", (0f, 1f), (0.45f, 0f)).GroupAlpha("LockMark", (0f, 1f), (0.45f, 0f)).Scale("", (0f, 1f), (0.2f, 1.08f), (0.45f, 1f)).Build())
            .To("Sale").AfterExit();
        foreach (var trigger in (string[])["Unavailable", "Sale", "Sold", "SaleToSold", "BecomeAvailable"])
        {
            controller.AnyState(trigger).If(trigger);
        }

        controller.Base.DefaultState = "Sale";
        return Animate.Use(card, controller);
    }

    /// <summary>The card's pieces.</summary>
    public sealed record CardViews(
        Image Picture, SceneObject Money, IconGraphic MoneyIcon, Text Title, Text Count, SceneObject Price, Text Cost, KitButton Button,
        SkinPreview Render, SceneObject Corner, Text CornerText);
}
