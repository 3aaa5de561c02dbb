/*
 * Builds the scene tree of one tournament card in code and attaches the behaviour that runs it.
 * Build creates the two alternative areas, the buttons and the frame, starts the card's animator,
 * and hands the pieces over as one CardViews record. Texts, pictures and listeners are mostly left
 * empty here: Init in the other half of the class fills them for a given tournament, so a built
 * card shows placeholders until Init is called.
 */
using System.Numerics;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Tournaments.Screens;

public sealed partial class TournamentMenuItem
{
    /// <summary>Three cards stand side by side between the pennants.</summary>
    public const float Width = 440;

    /// <summary>
    /// One card: title and mode; the prize area (chest or hero, its cards, the full gold) or the progress area
    /// (wins, loss crosses, gold so far); the time left; the enter button with its price, and the rules button.
    /// </summary>
    public static TournamentMenuItem Build()
    {
        var room = Width - (2 * Theme.Space.Gap);
        var crosses = Ui.Row().Spaced(Theme.Space.Tight).Named("LooseCrosses");
        var crossIcons = new List<SceneObject>();
        // One cross per loss the rules allow. Init tints them by index, so the list must keep the
        // order in which they stand in the row.
        for (var i = 0; i < InformationAsset.Instance.tournamentLooseLimit; i++)
        {
            var cross = Ui.Icon(IconKind.Close, 54).Named("Cross" + i);
            cross.SetParent(crosses, worldPositionStays: false);
            crossIcons.Add(cross);
        }

        // Chest and hero are pinned to the same spot and both start with a placeholder picture;
        // Init shows exactly one of them.
        var prize = Ui.Column(
                Ui.Box(room, 200,
                    Ui.Picture("chests/Silver", 230, 190).Ref(out var chest).Named("Chest").Pin(Spot.Center),
                    Ui.Picture("chests/Silver", 190, 190).Ref(out var hero).Named("SpecificHero").Pin(Spot.Center).Hidden()),
                Ui.Text(out var cards, Theme.Type.Small).Fitted(room),
                Ui.Row(Ui.Icon(IconKind.Coin, 48), Ui.Text(out var prizeGold, Theme.Type.Body)).Spaced(Theme.Space.Tight))
            .Spaced(Theme.Space.Tight).Named("Prize");
        // Starts hidden while the prize area starts shown. The gold update picks its text by which
        // of the two is active, so they must not both be on.
        var progress = Ui.Column(
                Ui.Row(Ui.Icon(IconKind.Trophy, 60), Ui.Text(out var pick, Theme.Type.Title)).Spaced(Theme.Space.Tight),
                crosses,
                Ui.Row(Ui.Icon(IconKind.Coin, 48), Ui.Text(out var progressGold, Theme.Type.Body)).Spaced(Theme.Space.Tight))
            .Spaced(Theme.Space.Gap).Named("Progress").Hidden();
        var enter = Ui.Button(Tone.Green, "KEY_ENTER", out var enterButton, room).Named("TournamentEnter");
        var resume = Ui.Text(out _, Theme.Type.Body, Texts.Get("KEY_TOUR_RESUME")).Fitted(room).Named("Resume").Hidden();
        // The two fixed-height boxes hold alternatives on top of each other, prize or progress and
        // enter or resume, so switching between them does not change the card's height.
        var body = Ui.Column(
                Ui.Text(out var title, Theme.Type.Title).Fitted(room - 80),
                Ui.Row(Ui.Picture("chests/Silver", 56, 56).Ref(out var mode), Ui.Text(out var modeName, Theme.Type.Small).Fitted(room - 80)).Spaced(Theme.Space.Tight),
                Ui.Box(room, 380, prize.Pin(Spot.Center), progress.Pin(Spot.Center)),
                Ui.Text(out var timer, Theme.Type.Small).Fitted(room),
                Ui.Box(room, Theme.Size.ButtonHeight, enter.Pin(Spot.Center), resume.Pin(Spot.Center)))
            .Spaced(Theme.Space.Gap).Width(Width);
        var card = Ui.Card(Tone.Slate, body).Named("TournamentCard");
        // The frame is anchored corner to corner, so it follows the card's size plus 16 units. It
        // ignores layout so as not to take a place among the card's contents, goes first among the
        // siblings to lie behind them, and takes no raycasts so that it cannot catch taps.
        var active = Ui.Box(Width + 24, 0).Named("ActiveFrame").Hidden();
        active.Rect.AnchorMin = new Vector2(0, 0);
        active.Rect.AnchorMax = new Vector2(1, 1);
        active.Rect.SizeDelta = new Vector2(16, 16);
        active.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        active.AddComponent<PanelBody>().Kind = PanelKind.Toned;
        active.GetComponent<PanelBody>()!.Tone = Tone.Gold;
        active.GetComponent<PanelBody>()!.RaycastTarget = false;
        active.SetParent(card, worldPositionStays: false);
        active.SetAsFirstSibling();
        var info = Ui.IconButton(IconKind.Info, Tone.Blue, out var infoButton, 76).Pin(Spot.TopRight, -10, -10);
        info.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        info.SetParent(card, worldPositionStays: false);
        var cardButton = card.AddComponent<KitButton>();
        cardButton.GreysWhenDisabled = false;

        var item = card.AddComponent<TournamentMenuItem>();
        // The animator reads the card's scale now and writes it into its clips, so a resting scale
        // set later would be overridden by them.
        item.anim = TournamentCardMotion.Build(card);
        // The arguments are positional and many share a type, so a swap would still compile. The
        // enter button goes in twice: its component as EnterButton and its scene object as Cost.
        item.Views = new CardViews(cardButton, enterButton, infoButton, active, title.GetComponent<Text>()!, mode.GetComponent<Image>()!, modeName,
            prize, chest.GetComponent<Image>()!, hero, cards, prizeGold, progress, crossIcons, pick, progressGold, enter, resume, timer);
        return item;
    }

    /// <summary>The pieces of a card that its behaviour fills.</summary>
    public sealed record CardViews(
        KitButton MainButton, KitButton EnterButton, KitButton InfoButton, SceneObject ActiveFrame, Text Title, Image Mode, Text ModeName,
        SceneObject Prize, Image Chest, SceneObject SpecificHero, Text Cards, Text PrizeGold,
        SceneObject Progress, IReadOnlyList<SceneObject> Crosses, Text Pick, Text ProgressGold,
        SceneObject Cost, SceneObject Resume, Text Timer);
}
