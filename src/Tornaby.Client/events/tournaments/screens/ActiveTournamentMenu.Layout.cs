/*
 * Builds the scene tree of the running-tournament page and hands the pieces that change to the
 * behaviour through ActiveViews. Build creates the run view and the claim view in one shared box,
 * adds the behaviour to the finished root, then fills Views and wires the search panel and the
 * battle button to its methods. The texts and pictures made here are placeholders or fixed labels;
 * InitActiveTournament fills in the tournament's own values and picks which view shows.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Tournaments.Screens;

public sealed partial class ActiveTournamentMenu
{
    /// <summary>
    /// Width shared by the fitted texts and the run and claim box. The body adds one wide space on
    /// each side, and the title gives up 120 of it to the 80-wide mode picture and its gap.
    /// </summary>
    private const float Room = 1100;

    /// <summary>
    /// The running tournament: title, mode and time left; the run view (wins, loss crosses, the prize now and
    /// after the next win) or the claim view (chest, cards, gold); the times-up and dead-heroes marks; the button.
    /// </summary>
    public static ActiveTournamentMenu Build()
    {
        var crosses = Ui.Row().Spaced(Theme.Space.Gap).Named("LooseCrosses");
        var crossIcons = new List<SceneObject>();
        // One cross for each loss the run may take. The position in crossIcons is the loss number
        // from zero, and the behaviour relies on it: with two losses, crosses 0 and 1 are lit.
        for (var i = 0; i < InformationAsset.Instance.tournamentLooseLimit; i++)
        {
            var cross = Ui.Icon(IconKind.Close, 84).Named("Cross" + i);
            // The behaviour later takes an Animator and an IconGraphic from each cross and fires
            // the triggers Idle, Hide and Enter, so a cross built here must keep both components.
            TournamentCrossMotion.Build(cross);
            cross.SetParent(crosses, worldPositionStays: false);
            crossIcons.Add(cross);
        }

        // The first loss stands where the line is read from.
        Menus.Pages.PageUi.Mirrored(crosses);

        var wins = Ui.Row(Ui.Icon(IconKind.Trophy, 110), Ui.Text(out var winCount, Theme.Type.Hero)).Spaced(Theme.Space.Gap).Named("WinRibbon");
        // The pulse stays off until WinProgress turns it on for a counted win; End turns it off
        // again.
        var winPulse = Animate.Pulse(wins, 0.12f, 0.5f);
        winPulse.Enabled = false;
        var current = PrizeRow("KEY_TOUR_PRIZE", out var currentPick, out var currentGold, out var currentVip);
        var next = PrizeRow("KEY_TOUR_NEXT_PRIZE", out var nextPick, out var nextGold, out var nextVip);
        var prizes = Ui.Column(current, next).Spaced(Theme.Space.Gap).Named("CurrentPrize");
        var alive = Ui.Text(out var aliveText, Theme.Type.Body).Fitted(Room).Named("AliveHeroes").Hidden();
        var run = Ui.Column(wins, crosses, prizes, alive).Spaced(Theme.Space.Wide).Named("Run");

        // Starts hidden because it is pinned to the same centre as the run view.
        // InitActiveTournament sets the two from one flag, so showing one hides the other; both
        // visible would overlap.
        var claim = Ui.Column(
                Ui.Text(out _, Theme.Type.Title, Texts.Get("KEY_TOUR_RUN_OVER")).Fitted(Room).Named("UpRibbon"),
                Ui.Row(
                    Ui.Box(300, 260,
                        Ui.Picture("chests/Silver", 300, 250).Ref(out var chest).Pin(Spot.Center),
                        Ui.Picture("chests/Silver", 240, 240).Ref(out var hero).Pin(Spot.Center).Hidden()),
                    Ui.Column(
                        Ui.Row(Ui.Icon(IconKind.Trophy, 64), Ui.Text(out var pick, Theme.Type.Title)).Spaced(Theme.Space.Tight),
                        Ui.Text(out var cards, Theme.Type.Small).Fitted(520),
                        Ui.Row(Ui.Icon(IconKind.Coin, 64), Ui.Text(out var prizeGold, Theme.Type.Title), Ui.Text(out var vipGold, Theme.Type.Body)).Spaced(Theme.Space.Tight))
                    .Spaced(Theme.Space.Gap))
                .Spaced(Theme.Space.Wide),
                Ui.Text(out var stampText, Theme.Type.Body).Fitted(Room).Named("DeadHeroesStamp").Hidden())
            .Spaced(Theme.Space.Wide).Named("ClaimPrize").Hidden();

        // Starts hidden; shown when the countdown ends, or at a refresh when time alone has
        // stopped the run.
        var timesUp = Ui.Text(out var timesUpText, Theme.Type.Title, Texts.Get("KEY_TOUR_TIMES_UP")).Fitted(Room).Named("TimesUp").Hidden();
        timesUpText.Color = Theme.TextRed;
        var body = Ui.Column(
                Ui.Row(Ui.Picture("chests/Silver", 80, 80).Ref(out var mode), Ui.Column(Ui.Text(out var title, Theme.Type.Title).Fitted(Room - 120), Ui.Text(out var modeName, Theme.Type.Small).Fitted(Room - 120)).Spaced(2)).Spaced(Theme.Space.Gap),
                Ui.Text(out var timer, Theme.Type.Body).Fitted(Room),
                Ui.Box(Room, 480, run.Pin(Spot.Center), claim.Pin(Spot.Center)),
                timesUp,
                Ui.Button(Tone.Gold, "KEY_BATTLE", out var battle, 520).Named("TournamentBattle"))
            .Spaced(Theme.Space.Gap).Width(Room + (2 * Theme.Space.Wide));
        // Below the top bar: the player's box and the experience stand clear of the panel.
        var panel = Ui.Panel(body).Named("ActivePanel").Pin(Spot.Center, 0, -90);
        var root = Ui.Box(0, 0, VerticalBanner(Spot.Left), VerticalBanner(Spot.Right), panel).Named("Active").Fill();

        // The behaviour is added before its Views exist. That works because Awake just subscribes
        // to profile events and reads no view; code added to Awake must not touch Views.
        var menu = root.AddComponent<ActiveTournamentMenu>();
        menu.Views = new ActiveViews(title, mode.GetComponent<Image>()!, modeName, timer, run, wins, winPulse, winCount, crossIcons, prizes,
            current, currentPick, currentGold, currentVip, next, nextPick, nextGold, nextVip, alive, aliveText,
            claim, chest.GetComponent<Image>()!, hero.GetComponent<Image>()!, pick, cards, prizeGold, vipGold, stampText.Object, stampText, timesUp, battle);
        // Built after the behaviour, since the panel's cancel action is a method of that instance.
        menu.matchMakeAnim = SearchPanel.Build(root, menu.OnCancelButtonClicked);
        battle.AddListener(menu.OnBattleButtonClicked);
        return menu;
    }

    // A tall banner beside the run: the built-in pennant until the list's vertical picture arrives.
    private static SceneObject VerticalBanner(Spot side)
    {
        // Both pictures fill the same node and the remote one starts hidden, so the place keeps
        // its size and shows the built-in art while no picture has come from the server.
        var node = Ui.Box(260, 560).Named("VerticalBanner" + side).Pin(side, 40, -10);
        var built = Ui.Picture("tournaments/banner-side", 260, 560).Named("Static").Fill();
        var remote = Ui.Picture("tournaments/banner-side", 260, 560).Named("Remote").Fill().Hidden();
        built.SetParent(node, worldPositionStays: false);
        remote.SetParent(node, worldPositionStays: false);
        // Decoration: both pictures are taken out of pointer hits, so they catch no clicks.
        built.GetComponent<Image>()!.RaycastTarget = remote.GetComponent<Image>()!.RaycastTarget = false;
        var loader = node.AddComponent<TournamentVerticalImageLoader>();
        // The loader needs both ends of the swap, the pictures to replace and the one to show
        // instead.
        loader.staticImages = [built.GetComponent<Image>()!];
        loader.newImage = remote.GetComponent<Image>()!;
        return node;
    }

    /// <summary>
    /// Makes one prize line: label, win number, gold and subscriber's extra. The label is looked up
    /// once, here, while the three texts go out to the caller because they change with each win or
    /// subscription change.
    /// </summary>
    private static SceneObject PrizeRow(string key, out Text pick, out Text gold, out Text vip) =>
        Ui.Row(
                Ui.Text(out _, Theme.Type.Body, Texts.Get(key)).Fitted(380),
                Ui.Row(Ui.Icon(IconKind.Trophy, 52), Ui.Text(out pick, Theme.Type.Body)).Spaced(Theme.Space.Tight),
                Ui.Row(Ui.Icon(IconKind.Coin, 52), Ui.Text(out gold, Theme.Type.Body), Ui.Text(out vip, Theme.Type.Small)).Spaced(Theme.Space.Tight))
            .Spaced(Theme.Space.Wide);

    /// <summary>The pieces of the active page that its behaviour fills.</summary>
    public sealed record ActiveViews(
        Text Title, Image Mode, Text ModeName, Text Timer,
        SceneObject Run, SceneObject WinRibbon, Animator WinPulse, Text WinCount, IReadOnlyList<SceneObject> Crosses, SceneObject CurrentPrize,
        SceneObject CurrentRow, Text CurrentPick, Text CurrentGold, Text CurrentVip, SceneObject NextRow, Text NextPick, Text NextGold, Text NextVip,
        SceneObject Alive, Text AliveText,
        SceneObject Claim, Image Chest, Image Hero, Text Pick, Text Cards, Text PrizeGold, Text VipGold, SceneObject Stamp, Text StampText,
        SceneObject TimesUp, KitButton Battle);
}
