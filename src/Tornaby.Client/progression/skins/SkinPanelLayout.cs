/*
 * Builds the skin panel's object tree in code and hands its parts to the two components that run
 * it. The pieces come first: the stage with figure and loading bar, the grade stars, and the row
 * of buttons. They are then framed as a popup, and SkinStage and SkinPanel are added and given
 * their references. SkinPanel.Instance calls Build when it finds no panel in the world; clicks are
 * wired later, in SkinPanel.Awake.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Progression.Panel;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Skins;

/// <summary>The skin panel: the hero large between two arrows, its grade stars and name, and the row of ways to wear the look.</summary>
public static class SkinPanelLayout
{
    /// <summary>
    /// One colour per grade in the order A, B, C, X, the same as SkinPanel's Grades. The length
    /// sets the number of stars, and a fifth colour would run past the "ABCX" string below.
    /// </summary>
    private static readonly Color[] StarColors = [Color.Hex("#d98a4a"), Color.Hex("#cfd8e6"), Color.Hex("#ffc93c"), Color.Hex("#c48bff")];

    public static SkinPanel Build()
    {
        // The picture is only a start value: SkinStage replaces the sprite and its size when a
        // look is shown.
        var figure = Ui.Picture("figures/hero-gunner", 520, 560).Named("SkinFigure");
        figure.AddComponent<PopIn>();
        // Stays hidden until SkinStage.ShowProgressBar swaps it in for the figure.
        var loading = Ui.Column(Ui.Picture("inventory/skin-fragment", 160, 160), Ui.Bar(out var bar, 420, Tone.Violet)).Spaced(Theme.Space.Gap).Named("SkinLoading").Pin(Spot.Center).Hidden();
        var stage = Ui.Box(620, 580, figure.Pin(Spot.Bottom), loading).Named("SkinStage");
        // Clips the slide. A figure 520 wide that starts 300 off centre reaches 300 + 260 = 560,
        // while the stage ends 310 from its centre.
        stage.AddComponent<Mask>();
        var shadow = Ui.Picture("menu/shadow", 300, 50).Pin(Spot.Bottom, 0, -14);
        shadow.SetParent(stage, worldPositionStays: false);
        // Placed before the figure among the stage's children, so it is drawn behind it.
        shadow.SetAsFirstSibling();

        var stars = Ui.Row().Spaced(Theme.Space.Tight).Named("GradeStars");
        var starImages = new Image[StarColors.Length];
        for (var i = 0; i < StarColors.Length; i++)
        {
            var star = Ui.Picture("skins/grade-star", 64, 64).Named("GradeStar" + "ABCX"[i]);
            starImages[i] = star.GetComponent<Image>()!;
            starImages[i].Color = StarColors[i];
            star.SetParent(stars, worldPositionStays: false);
        }

        var ticketButton = Ui.Box(260, Theme.Size.ButtonHeight).Named("SkinTicketButton");
        ticketButton.AddComponent<ButtonBody>().Tone = Tone.Violet;
        var ticket = ticketButton.AddComponent<KitButton>();
        // The bronze icon and the "0" are overwritten by SetBuyOrChooseButtons as soon as a ticket
        // is found for the skin.
        var ticketRow = Ui.Row(Ui.Picture("inventory/skin-ticket-bronze", 96, 72).Ref(out var ticketIcon), Ui.Text(out var ticketCount, Theme.Type.Button, "0"))
            .Spaced(Theme.Space.Tight)
            .Pin(Spot.Center, 0, Theme.Space.Lip / 2f);
        ticketRow.SetParent(ticketButton, worldPositionStays: false);
        ticket.Content = ticketRow.Rect;
        var approved = Ui.Card(Tone.Green, Ui.Row(Ui.Icon(IconKind.Check), Ui.Label("KEY_SKIN_OWNED", Theme.Type.Small)).Spaced(Theme.Space.Tight)).Named("SkinOwned").Pin(Spot.TopRight, 10, 10);
        approved.SetParent(stage, worldPositionStays: false);
        // All five sit in the row together, and SetBuyOrChooseButtons activates those that fit the
        // offer; only the gem price and the ticket can show side by side.
        var buttons = Ui.Row(
                Ui.Button(Tone.Gold, "KEY_CHOOSE", out var choose, 340),
                Ui.Button(Tone.Green, "KEY_BUY", out var buy, 340, price: "0"),
                ticketButton,
                Ui.Card(Tone.Violet, Ui.Label("EXCLUSIVE_SKIN", Theme.Type.Body)).Named("ExclusiveSkin"),
                Ui.Button(Tone.Violet, "KEY_USE_HERO_TICKET", out var heroTicket, 380))
            .Spaced(Theme.Space.Gap)
            .Named("SkinButtons");

        // The title starts empty because it doubles as NameText, which SetHeroSkin fills with the
        // look's name.
        var root = Ui.Screen("SkinPanel",
            Ui.Popup("", out var frame,
                Ui.Column(
                        Ui.Row(
                                Ui.IconButton(IconKind.Back, Tone.Blue, out var previous).Named("SkinPrevious"),
                                stage,
                                Ui.IconButton(IconKind.Back, Tone.Blue, out var next).Named("SkinNext"))
                            .Spaced(Theme.Space.Gap),
                        stars,
                        buttons)
                    .Spaced(Theme.Space.Gap),
                1100));
        root.GetComponent<Canvas>()!.SortingOrder = SkinPanel.SortingOrder;
        // Both arrows use the Back icon; a scale of -1 across mirrors this one to point forward.
        next.Object.Transform.LocalScale = new System.Numerics.Vector2(-1, 1);

        var skinStage = stage.AddComponent<SkinStage>();
        (skinStage.Figure, skinStage.Loading, skinStage.Bar) = (figure.GetComponent<Image>()!, loading, bar);
        // Awake reads the frame, the buttons and the stage without null checks, so the references
        // below must be set before it runs.
        var panel = frame.Object.AddComponent<SkinPanel>();
        panel.Frame = frame;
        (panel.Stage, panel.NameText, panel.Previous, panel.Next, panel.Stars) = (skinStage, frame.Title!, previous, next, starImages);
        (panel.Choose, panel.Approved, panel.Buy, panel.Ticket, panel.HeroTicket) = (choose, approved, buy, ticket, heroTicket);
        // Found by name, so this string must stay equal to the one given to the card in the button
        // row.
        panel.Exclusive = buttons.Find("ExclusiveSkin")!;
        panel.TicketIcon = ticketIcon.GetComponent<Image>()!;
        panel.TicketCount = ticketCount;
        return panel;
    }
}
