/*
 * Builds the pass card as a tree of UI nodes and wires it to its NewBattlePassShopItem view. Build
 * first calls Stage for the left side, which hands back a PassCardView whose purchase and row
 * parts are still null or empty. It then makes the rows, reward tiles, timer and buttons of the
 * right side, frames both halves and completes the record with a copy. The texts, colours and
 * sizes set here are starting values; the view and the rewards calculator hold the references
 * through which the parts can be reached later.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Pages;
using Tornaby.Client.Screens;
using Tornaby.Client.Shop.Packs;
using Tornaby.Client.Shop.SkinOffer;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.PassCard;

/// <summary>The pass card's parts, filled where its layout builds them.</summary>
public sealed record PassCardView(
    Text Name,
    KitButton Buy,
    SceneObject ValueRate,
    Text ValueRateText,
    SkinPreview Preview,
    SceneObject PassPicture,
    SceneObject Owned,
    Text OwnedCount,
    IReadOnlyList<PassInfoRow> InfoRows,
    PassInfoRow InventoryRow,
    PassInfoRow BankRow,
    SceneObject Ticket,
    Animator TicketAnimator,
    GradientFill TopGradient,
    GradientFill BottomGradient,
    Image Background,
    Image Light,
    IReadOnlyList<Image> Borders,
    IReadOnlyList<SceneObject> Clouds);

/// <summary>
/// The pass card: on the left the season's stage (gradients or its picture, clouds, a light, the paid track's skin
/// alive or the pass's own picture, its name and value tag); on the right what the pass brings, the summary of the
/// pass track, the time left, the ticket and the Buy button with the store's price.
/// </summary>
public static class PassCardLayout
{
    public const float Height = 800f;
    /// <summary>
    /// The stage's fixed box in layout units; each gradient takes half its height, 310 of 620.
    /// </summary>
    private const float StageWidth = 500f;
    private const float StageHeight = 620f;

    /// <summary>
    /// Makes a new card on each call, which is why PassCardScreens can register it as the shop
    /// item's builder. Stage must run first, since the frame needs its node and the view needs its
    /// parts.
    /// </summary>
    public static NewBattlePassShopItem Build()
    {
        var stage = Stage(out var parts);
        // Only the middle row is formatted with a number, the value rate; the track and perks rows
        // show their key's text as it stands.
        var info = new[]
        {
            PassInfoRow.Build("PassInfoTrack", "KEY_BATTLEPASS_SHOPITEM_INFO_TRACK", PassInfoRow.Argument.None),
            PassInfoRow.Build("PassInfoValue", "KEY_BATTLEPASS_SHOPITEM_INFO_VALUE", PassInfoRow.Argument.ValueRate),
            PassInfoRow.Build("PassInfoPerks", "KEY_BATTLEPASS_SHOPITEM_INFO_PERKS", PassInfoRow.Argument.None),
        };
        var inventory = PassInfoRow.Build("PassInfoItems", "KEY_BATTLEPASS_SHOPITEM_INFO_ITEMS", PassInfoRow.Argument.Count);
        var bank = PassInfoRow.Build("PassInfoBank", "KEY_BATTLEPASS_SHOPITEM_INFO_BANK", PassInfoRow.Argument.GoldBank);
        // The order here is the order in the column: the three info rows, then the items row, then
        // the bank row. The last two are kept apart from the info list so the view can reach them
        // by name.
        var rows = Ui.Column([.. info.Select(r => r.obj), inventory.obj, bank.obj]).Spaced(Theme.Space.Tight).Named("PassInfo");

        var grid = Ui.Row().Spaced(Theme.Space.Tight).Named("PassRewards");
        // The calculator sits on the tiles' own row, but its fields are filled only after the
        // tiles exist.
        var calculator = grid.AddComponent<BattlePassPurchaseRewardsCalculator>();
        var coin = Tile(grid, "PassCoins", "shop/gold-pack-1");
        var gem = Tile(grid, "PassGems", "shop/gem-pack-1");
        var chest = Tile(grid, "PassChests", "chests/Magical");
        var card = Tile(grid, "PassCards", "chests/card-back");
        var boost = Tile(grid, "PassBoosts", "inventory/boost-chest");
        // An empty row reserved for the tool tiles. It joins the grid after the boosts and before
        // the "more" tile, so what is put in it appears between those two.
        var usps = Ui.Row().Spaced(Theme.Space.Tight).Named("PassUsps");
        usps.SetParent(grid, worldPositionStays: false);
        var more = Tile(grid, "PassMore", "inventory/all-cards");
        (calculator.coinReward, calculator.gemReward, calculator.chestReward, calculator.cardReward) = (coin, gem, chest, card);
        (calculator.boostReward, calculator.inventoryReward, calculator.uspParent, calculator.numberOfShownUsps) = (boost, more, usps, 3);
        var summary = Ui.Well(grid.Padded(Theme.Space.Tight, 4)).Named("PassSummary");

        var timer = Ui.Row(Ui.Icon(IconKind.Hourglass, Theme.Size.PriceIcon), Ui.Text(out var timeText, Theme.Type.Body).Fitted(240))
            .Spaced(Theme.Space.Tight).Named("PassCardTime");
        var ticket = Ui.Button(Tone.Violet, "KEY_BATTLEPASS_USE_TICKET", out var ticketButton, 320).Named("PassCardTicket");
        var buy = Ui.Button(Tone.Green, "KEY_BUY", out var buyButton, 480, price: "0").Named("PassCardBuy");
        var actions = Ui.Row(ticket, buy).Spaced(Theme.Space.Gap).Named("PassCardActions").Mirrored();
        var right = Ui.Column(timer, rows, summary, actions).Spaced(Theme.Space.Gap).Named("PassCardRight");
        var body = Ui.Row(stage, right).Spaced(Theme.Space.Wide).Named("PassCardBody").Mirrored();

        var node = ShopCardLook.Frame("BattlePassCard", ShopSection.Offers, Height, body);
        var view = node.AddComponent<NewBattlePassShopItem>();
        view.rewardCalculator = calculator;
        // Copies the record with the parts Stage could not know. The null placeholders for the
        // button, rows, ticket and animator are all replaced here, before the view is returned.
        view.View = parts with
        {
            Buy = buyButton,
            InfoRows = info,
            InventoryRow = inventory,
            BankRow = bank,
            Ticket = ticket,
            TicketAnimator = TicketMotion(ticket),
        };
        (view.isTimeBased, view.timeSection, view.remainingTimeText) = (true, timer, timeText);
        view.animator = ShopCardMotion.Add(node);
        // Looked up, not added: the view gets whatever canvas group the framed node carries at
        // this point.
        view.canvasGroup = node.GetComponent<CanvasGroup>();
        // The button shows the store's price as text, so an icon beside it is hidden; a button
        // without one is left alone.
        buyButton.PriceIcon?.Object.SetActive(false);
        buyButton.AddListener(view.OnBuyClick);
        ticketButton.AddListener(view.OnBuyWithTicketClick);
        return view;
    }

    /// <summary>
    /// Builds the left side and the half-filled record. The fields passed as null, and the empty
    /// row list, belong to the right side and must be set by Build.
    /// </summary>
    private static SceneObject Stage(out PassCardView parts)
    {
        var top = Ui.Box(StageWidth, StageHeight / 2).Named("PassTopGradient").Pin(Spot.Top);
        var topFill = Gradient(top);
        // The lower half starts with the colour the upper half ends with, #25306e, so the two
        // gradients meet without a visible seam.
        var bottom = Ui.Box(StageWidth, StageHeight / 2).Named("PassBottomGradient").Pin(Spot.Bottom);
        var bottomFill = Gradient(bottom);
        var background = Ui.Box(StageWidth, StageHeight).Named("PassBackground").Pin(Spot.Center);
        var backgroundImage = background.AddComponent<Image>();
        backgroundImage.RaycastTarget = false;
        // Starts hidden, leaving the gradients visible until the background is switched on.
        background.SetActive(false);
        var clouds = new[]
        {
            Ui.Picture("menu/cloud", 300, 130).Named("PassCloud0").Pin(Spot.Top, -110, -40),
            Ui.Picture("menu/cloud", 240, 104).Named("PassCloud1").Pin(Spot.Bottom, 140, 150),
        };
        var light = Ui.Picture("shop/pack-glow", 460, 460).Named("PassLight").Pin(Spot.Center, 0, 30);
        var pass = Ui.Picture(PassLooks.Button, 300, 300).Named("PassPicture").Pin(Spot.Center, 0, 40);
        var picture = Ui.Box(420, 470).Named("PassSkinPicture").Pin(Spot.Bottom, 0, 80);
        // The preview below takes this image as its picture, so it has to be added before that
        // lookup.
        picture.AddComponent<Image>().RaycastTarget = false;
        var rate = Ui.Card(Tone.Violet, Ui.Text(out var rateText, Theme.Type.Title)).Named("PassValueRate").Pin(Spot.TopLeft, 18, -18);
        var owned = Ui.Card(Tone.Red, Ui.Row(Ui.Label("KEY_BATTLEPASS_SHOPITEM_OWNED", Theme.Type.Small).Fitted(200), Ui.Text(out var ownedCount, Theme.Type.Small))
                .Spaced(Theme.Space.Tight)).Named("PassOwnedStamp").Pin(Spot.TopRight, -18, -18);
        var name = Ui.Well(Ui.Text(out var nameText, Theme.Type.Title).Fitted(StageWidth - 60).Padded(Theme.Space.Tight, 2)).Named("PassName").Pin(Spot.Bottom, 0, 18);
        var borders = new[] { Border("PassBorderTop", Spot.Top), Border("PassBorderBottom", Spot.Bottom) };
        // The children are listed from back to front: gradients, background, clouds, light, pass
        // or skin, then the tags, name and borders. Moving an entry changes what covers what.
        var stage = Ui.Box(StageWidth, StageHeight, top, bottom, background, clouds[0], clouds[1], light, pass, picture, rate, owned, name, borders[0], borders[1])
            .Named("PassStage");
        stage.AddComponent<Mask>();
        var preview = stage.AddComponent<SkinPreview>();
        preview.Picture = picture.GetComponent<Image>()!;
        (topFill.From, topFill.To) = (Engine.Rendering.Color.Hex("#3b4fa8"), Engine.Rendering.Color.Hex("#25306e"));
        (bottomFill.From, bottomFill.To) = (Engine.Rendering.Color.Hex("#25306e"), Engine.Rendering.Color.Hex("#151a40"));
        parts = new PassCardView(
            nameText, null!, rate, rateText, preview, pass, owned, ownedCount, [], null!, null!, null!, null!, topFill, bottomFill, backgroundImage,
            light.GetComponent<Image>()!, [.. borders.Select(b => b.GetComponent<Image>()!)], clouds);
        return stage;
    }

    private static GradientFill Gradient(SceneObject node)
    {
        // White leaves the gradient's colours untinted, and with raycasts off the fill does not
        // catch clicks.
        var image = node.AddComponent<Image>();
        (image.Color, image.RaycastTarget) = (Engine.Rendering.Color.White, false);
        return node.AddComponent<GradientFill>();
    }

    private static SceneObject Border(string name, Spot spot)
    {
        var border = Ui.Box(StageWidth, 10).Named(name).Pin(spot);
        var image = border.AddComponent<Image>();
        image.RaycastTarget = false;
        image.Color = Theme.Colors(Tone.Gold).Body;
        return border;
    }

    /// <summary>
    /// Appends the tile at the end of the row, so the order of the calls in Build is the order of
    /// the tiles.
    /// </summary>
    private static BattlePassShopItemRewardObject Tile(SceneObject grid, string name, string art)
    {
        var tile = BattlePassShopItemRewardObject.Build(name, art);
        tile.obj.SetParent(grid, worldPositionStays: false);
        return tile;
    }

    // The ticket button pops in when the pop-up opens ("Entrance") and then breathes; in the list it only breathes ("Idle").
    private static Animator TicketMotion(SceneObject ticket)
    {
        var controller = new AnimatorController("pass_card_ticket").Trigger("Entrance", "Idle");
        // Grows from 1 to 1.05 at 0.7 s and is back at 1 at 1.4 s, so the loop restarts without a
        // jump.
        var idle = controller.State("Idle", new ClipBuilder("pass_ticket_idle", 1.4f, loop: true).Scale("", (0f, 1f), (0.7f, 1.05f), (1.4f, 1f)).Build());
        // Grows from nothing past full size, 1.15 at 0.25 s, and settles at 1 by 0.4 s, the scale
        // at which the idle clip begins.
        var entrance = controller.State("Entrance", new ClipBuilder("pass_ticket_entrance", 0.4f)
            .Scale("", (0f, 0f), (0.25f, 1.15f), (0.4f, 1f)).Build());
        // The entrance passes into the breathing by itself once its clip ends; no second trigger
        // is needed.
        entrance.To("Idle").AfterExit();
        // Leaving from any state lets the trigger play the entrance while the ticket is already
        // breathing.
        controller.AnyState("Entrance").If("Entrance");
        controller.AnyState("Idle").If("Idle");
        _ = idle;
        // Without any trigger the ticket starts by breathing.
        controller.Base.DefaultState = "Idle";

        // Its picture keeps the raster of its resting size while it breathes, instead of one for every frame's size.
        if (ticket.GetComponent<SteadyRaster>() is null)
        {
            ticket.AddComponent<SteadyRaster>();
        }

        return Animate.Use(ticket, controller);
    }
}
