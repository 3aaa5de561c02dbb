using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.League.Boosts;
using Tornaby.Client.Menus.Widgets.Lists;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.League.Screens;

public sealed partial class EventLeagueShopPanel
{
    public const int Columns = 3;

    /// <summary>Three cards side by side.</summary>
    public const float GridWidth = (Columns * EventLeagueReward.Width) + ((Columns - 1) * Theme.Space.Gap);

    /// <summary>Two rows of normal items and the top of a third; a row of exclusive items and most of a second, over the boost shortcut.</summary>
    public const float NormalViewHeight = 700f;
    public const float PremiumViewHeight = 600f;

    public ShopViews Views { get; private set; } = null!;

    public static EventLeagueShopPanel Build(SceneObject area)
    {
        var surface = Ui.Box(0, 0).Named("ShopPanel").Fill();
        surface.SetParent(area, worldPositionStays: false);
        var backdrop = EventLeagueImageSpriteLoader.Backdrop(nameof(EventLeagueSprites.Main_Panel_BG), out var cover);
        backdrop.SetParent(surface, worldPositionStays: false);
        var body = Ui.Box(0, 0).Named("ShopBody").Fill();
        body.SetParent(surface, worldPositionStays: false);

        var title = Ui.Column(
                Ui.Row(Ui.Text(out var name, Theme.Type.Title).Fitted(900), Ui.IconButton(IconKind.Info, Tone.Blue, out var info, Theme.Size.SmallIconButton).Named("LeagueShopInfo"))
                    .Spaced(Theme.Space.Gap),
                Ui.Text(out var time, Theme.Type.Body).Fitted(900))
            .Spaced(Theme.Space.Tight).Pin(Spot.Top, 0, 30);
        title.SetParent(body, worldPositionStays: false);
        var amount = Ui.Well(Ui.Row(EventLeagueImageSpriteLoader.Picture(nameof(EventLeagueSprites.EventLeague_Currency), 60, 60), Ui.Text(out var currency, Theme.Type.Body).Fitted(150))
                .Spaced(Theme.Space.Tight).Padded(Theme.Space.Tight, 4))
            .Named("LeagueShopCurrency").Pin(Spot.TopRight, Theme.Space.Edge, Theme.Space.Edge);
        amount.SetParent(body, worldPositionStays: false);

        var normalGrid = Grid(out var normalCells, NormalViewHeight, premium: false).Named("NormalGridView");
        var normal = Ui.Column(
                Ui.Text(out var normalTitle, Theme.Type.Title).Fitted(700),
                normalGrid)
            .Spaced(Theme.Space.Gap).Named("NormalSection");
        var unlock = Ui.Button(Tone.Violet, "EVENT_SHOP_UNLOCK", out var unlockButton, 330, price: "0").Named("LeagueUnlock");
        var premiumGrid = Grid(out var premiumCells, PremiumViewHeight, premium: true).Named("PremiumGridView");
        var premium = Ui.Column(
                Ui.Row(Ui.Text(out var premiumTitle, Theme.Type.Title).Fitted(420), unlock).Spaced(Theme.Space.Gap),
                premiumGrid,
                EventLeagueCurrencyBoostButton.Build(isInShop: true, out var boost).Object)
            .Spaced(Theme.Space.Gap).Named("PremiumSection");
        var sections = (Texts.RightToLeft ? Ui.Row(premium, normal) : Ui.Row(normal, premium)).Spaced(Theme.Space.Wide).Pin(Spot.Bottom, 0, 40).Named("ShopRewards");
        sections.SetParent(body, worldPositionStays: false);

        var panel = surface.AddComponent<EventLeagueShopPanel>();
        panel.Canvas = surface;
        panel.backgroundRT = cover;
        panel.animator = LeagueMotion.Panel(body, ["MainMenu_Entrance", "Entrance"], ["Exit"], "Idle");
        panel.normalRewardAnimator = SectionStates(normal);
        panel.exclusiveRewardAnimator = SectionStates(premium);
        panel.Views = new ShopViews(name, time, currency, normalTitle, premiumTitle, normalGrid, premiumGrid, unlock, unlockButton, info, sections);
        (panel.normalRewardsVgpsr, panel.premiumRewardsVgpsr) = (normalCells, premiumCells);
        panel.currencyBoostButton = boost;
        panel.shopPopUp = EventLeagueShopItemClaimConfirmationPopUp.Build(surface);
        unlockButton.AddListener(panel.OnUnlockButtonClick);
        info.AddListener(panel.OnInfoClick);
        surface.SetActive(false);
        return panel;
    }

    /// <summary>
    /// A section's grid, three cards to a row, in a view of its own height: the first row at the top, the next
    /// peeking in under the last whole one; only the rows near the view have cards, which show the items they pass.
    /// </summary>
    private static SceneObject Grid(out VerticalGridPoolingScrollRect grid, float height, bool premium)
    {
        var view = Ui.PoolingGrid(out grid, GridWidth + (2 * Theme.Space.Gap), height, Columns, parent => EventLeagueRewardCell.Build(parent, premium));
        grid.Spacing = new System.Numerics.Vector2(Theme.Space.Gap, Theme.Space.Gap);

        // The cards stand on the panel's own backdrop, as the shop's other sections do.
        view.GetComponent<PanelBody>()!.Enabled = false;
        return view;
    }

    // A section's sale look: dimmed while the exclusive items are locked, lit once they are for sale.
    private static Engine.Animation.Animator SectionStates(SceneObject section)
    {
        if (section.GetComponent<CanvasGroup>() is null)
        {
            section.AddComponent<CanvasGroup>();
        }

        var controller = new Engine.Animation.AnimatorController("league-shop-section").Trigger(["Sale", "Sold", "SaleToSold"]);
        controller.State("Sold", new Engine.Animation.ClipBuilder("section_sold", 0f).GroupAlpha("", (0f, 1f)).Build());
        controller.State("Sale", new Engine.Animation.ClipBuilder("section_sale", 0f).GroupAlpha("", (0f, 1f)).Build());
        controller.State("SaleToSold", new Engine.Animation.ClipBuilder("section_sale_to_sold", 0.4f).Scale("", (0f, 1f), (0.15f, 1.03f), (0.4f, 1f)).Build()).To("Sold").AfterExit();
        foreach (var trigger in (string[])["Sale", "Sold", "SaleToSold"])
        {
            controller.AnyState(trigger).If(trigger);
        }

        controller.Base.DefaultState = "Sale";
        return Engine.Animation.Animate.Use(section, controller);
    }

    /// <summary>The panel's title, countdown, amount, section titles, grids, unlock button and info button.</summary>
    public sealed record ShopViews(Text Name, Text RemainingTime, Text Currency, Text NormalTitle, Text PremiumTitle, SceneObject NormalGrid, SceneObject PremiumGrid,
        SceneObject Unlock, KitButton UnlockButton, KitButton Info, SceneObject Rewards);
}
