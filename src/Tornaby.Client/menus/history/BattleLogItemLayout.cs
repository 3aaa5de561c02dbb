/*
 * Builds the card for one battle in a wide and a narrow arrangement. Both start with Pieces, which
 * makes the labels, pictures and buttons, arrange these differently, and end in Finish, which
 * parents the card, attaches a BattleLogItemUI and hands it the pieces it will write to. The card
 * holds placeholders until that component's Init is called. Widths are fixed sums, so changing one
 * column means checking the others.
 */
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.History;

/// <summary>
/// One battle row: the first player's name, clan, trophies and heroes on the left, the result, numbers,
/// turns, time and mode between, the second player mirrored on the right, and replay and share at the end.
/// </summary>
public static class BattleLogItemLayout
{
    /// <summary>
    /// BattleLists takes its own width from this, 1480 + 30 = 1510, so a change here widens the
    /// lists too.
    /// </summary>
    public const float Width = 1480f;
    public const float Height = 230f;
    private const float HeroSize = 92f;

    /// <summary>Height of the narrow row, whose players and numbers stand over its recording's line.</summary>
    public const float NarrowHeight = 262f;

    /// <summary>
    /// Has to hold three heroes: 3 × 92 = 276 leaves 54 for the two gaps between them. The narrow
    /// column holds 3 × 72 = 216 and leaves 24 of its 240.
    /// </summary>
    private const float PlayerWidth = 330f;
    private const float NarrowPlayerWidth = 240f;
    private const float NarrowHeroSize = 72f;
    private const float ActionsWidth = 200f;
    private const float RoomIdWidth = 380f;
    private const float LineHeight = 36f;
    private const float BandWidth = 14f;

    public static SceneObject Build(SceneObject parent)
    {
        // A name width of 260 is below the column's 330, which makes Player put the trophies
        // beside the name.
        var pieces = Pieces(PlayerWidth, 260f, 436f);
        var middle = Ui.Column(
                Ui.Row(pieces.Result.Fitted(260f), pieces.Numbers).Spaced(Theme.Space.Gap),
                Ui.Row(pieces.Mode, pieces.Turns.Fitted(150f), pieces.Status).Spaced(Theme.Space.Tight),
                Ui.Row(pieces.Time.Fitted(260f), pieces.Views).Spaced(Theme.Space.Tight),
                pieces.RoomId)
            .Spaced(2f)
            .Width(440f)
            .Named("Middle");
        var actions = Ui.Column(pieces.Replay, pieces.Share)
            .Spaced(Theme.Space.Tight)
            .Width(210f)
            .Named("Actions");
        // The columns take 14 + 330 + 440 + 330 + 210 = 1324 of 1480. The remaining 156 covers
        // four gaps between them and two at the edges, so they fit while Gap is at most 26.
        var content = Ui.Row(pieces.Band.Size(BandWidth, Height - 40f), pieces.First, middle, pieces.Second, actions)
            .Spaced(Theme.Space.Gap)
            .Size(Width - (2 * Theme.Space.Gap), Height - (2 * Theme.Space.Gap))
            .Named("BattleLogRow");
        // The share message is pinned to the card instead of joining the row, so showing or hiding
        // it does not move the columns.
        pieces.Message.Fitted(900f).Pin(Spot.Top, 0, 4f);
        var card = Ui.Card(Tone.Slate, content).Size(Width, Height).Named("BattleLogItem");
        pieces.Message.SetParent(card, worldPositionStays: false);
        return Finish(card, parent, pieces);
    }

    /// <summary>
    /// The same row at full size in <paramref name="width"/>, narrower than the history's (the clan chat's): the
    /// players with the result between them and the replay at the end, and under them when and where it was played.
    /// </summary>
    public static SceneObject BuildNarrow(SceneObject parent, float width)
    {
        var inner = width - (2 * Theme.Space.Gap);
        // The middle gets what the fixed columns leave. With a width of 1000 and a Gap of 16,
        // inner is 968 and the middle is 968 - 14 - 480 - 200 - 64 = 210. The width has to leave
        // clearly more than 58 here, because the turns label below gets the middle less 58 for the
        // mode picture and its gap.
        var middleWidth = inner - BandWidth - (2 * NarrowPlayerWidth) - ActionsWidth - (4 * Theme.Space.Gap);
        // Passing the column's width as the name width too is what selects the narrow form in
        // Player.
        var pieces = Pieces(NarrowPlayerWidth, NarrowPlayerWidth, RoomIdWidth, NarrowHeroSize, ActionsWidth);
        var middle = Ui.Column(
                pieces.Result.Fitted(middleWidth),
                Ui.Row(pieces.Numbers, pieces.Status).Spaced(Theme.Space.Tight),
                Ui.Row(pieces.Mode, pieces.Turns.Fitted(middleWidth - 58f)).Spaced(Theme.Space.Tight))
            .Spaced(2f)
            .Width(middleWidth)
            .Named("Middle");
        var actions = Ui.Column(pieces.Replay).Width(ActionsWidth).Named("Actions");
        var top = Ui.Row(pieces.Band.Size(BandWidth, 170f), pieces.First, middle, pieces.Second, actions).Spaced(Theme.Space.Gap);
        var timeWidth = 300f;
        // The message fills the line after the time, the room id and two gaps: 968 - 300 - 380 -
        // 32 = 256 in the same example.
        var messageWidth = inner - timeWidth - RoomIdWidth - (2 * Theme.Space.Gap);

        // Sharing is the history's and the TV's: the chat's rows keep it hidden, at the line's end.
        var line = Ui.Box(inner, LineHeight).Named("BattleLogLine");
        Place(line, Boxed(pieces.Time.Fitted(timeWidth)), Spot.Left, 0);
        Place(line, Boxed(pieces.RoomId), Spot.Left, timeWidth + Theme.Space.Gap);
        // Message, viewer count and share button are pinned to the same end of the line. They
        // don't collide in a clan row because BattleLogItemUI shows the message only where it has
        // hidden the other two.
        Place(line, Boxed(pieces.Message.Fitted(messageWidth)), Spot.Right, 0);
        Place(line, pieces.Views, Spot.Right, 0);
        Place(line, pieces.Share, Spot.Right, 0);
        var content = Ui.Column(top, line)
            .Spaced(Theme.Space.Tight)
            .Size(inner, NarrowHeight - (2 * Theme.Space.Gap))
            .Named("BattleLogRow");
        var card = Ui.Card(Tone.Slate, content).Size(width, NarrowHeight).Named("BattleLogItem");
        return Finish(card, parent, pieces);
    }

    private static void Place(SceneObject line, SceneObject piece, Spot spot, float x)
    {
        piece.SetParent(line, worldPositionStays: false);
        piece.Pin(spot, spot == Spot.Right ? -x : x);
    }

    // A line's label keeps the box it was given, a line high, whatever it says later.
    private static SceneObject Boxed(SceneObject label)
    {
        // Replaces the height and keeps the present width, so the label has to be given its width
        // before it is passed in.
        label.Rect.SizeDelta = new System.Numerics.Vector2(label.Rect.SizeDelta.X, LineHeight);
        // LabelSize would otherwise resize the box when the row writes its text, and the label
        // would shift from its place on the line.
        if (label.GetComponent<LabelSize>() is { } size)
        {
            size.Enabled = false;
        }

        return label;
    }

    // Every piece the row's behaviour fills, made alike for both arrangements.
    private static RowPieces Pieces(float playerWidth, float nameWidth, float roomIdWidth, float heroSize = HeroSize, float actionWidth = 200f)
    {
        var first = Player(out var firstView, mirrored: false, playerWidth, nameWidth, heroSize);
        var second = Player(out var secondView, mirrored: true, playerWidth, nameWidth, heroSize);
        var band = Ui.Node("ResultBand");
        var status = Ui.Row(Ui.Picture("menu/icon-trophy", 40f, 40f), Ui.Text(out var trophyChange, Theme.Type.Body)).Spaced(4f).Named("Status");
        var result = Ui.Text(out var resultText, Theme.Type.Title);
        var numbers = Ui.Text(out var numbersText, Theme.Type.Title);
        var mode = Ui.Picture("battle/modes/Normal", 50f, 50f);
        var turns = Ui.Text(out var turnsText, Theme.Type.Small);
        var time = Ui.Text(out var timeText, Theme.Type.Muted);
        var views = Ui.Row(Ui.Label("KEY_TV_VIEWS", Theme.Type.Muted).Fitted(110f), Ui.Text(out var viewers, Theme.Type.Small)).Spaced(6f);
        var roomId = Ui.Text(out var roomIdText, Theme.Type.Muted).Fitted(roomIdWidth).Named("RoomId");
        var replay = Ui.Button(Tone.Green, "KEY_REPLAY", out var replayButton, actionWidth);
        var share = Ui.Button(Tone.Blue, "KEY_BATTLE_SHARE", out var shareButton, 200f).Named("ShareRoot");
        var message = Ui.Text(out var shareMessage, Theme.Type.Small).Named("ClanShareMessage").Hidden();
        // The share message is typed text like the names, so tags in it must show as plain
        // characters.
        shareMessage.RichText = false;
        // The arguments go by position and many share a type, so two swapped ones would still
        // compile and put values in the wrong label. Keep this order equal to the record's.
        return new RowPieces(
            first, firstView, second, secondView, band, status, trophyChange, result, resultText, numbers, numbersText, mode, turns, turnsText,
            time, timeText, views, viewers, roomId, roomIdText, replay, replayButton, share, shareButton, message, shareMessage);
    }

    /// <summary>
    /// Connects the built pieces to the behaviour. Whatever BattleLogItemUI uses without a null
    /// check has to be assigned here, before its Init is called.
    /// </summary>
    private static SceneObject Finish(SceneObject card, SceneObject parent, RowPieces pieces)
    {
        card.SetParent(parent, worldPositionStays: false);
        var row = card.AddComponent<BattleLogItemUI>();
        // The order matters: the row fills index 0 with the side whose result it shows and index 1
        // with the opponent.
        row.players = [pieces.FirstView, pieces.SecondView];
        row.trophyChangeText = pieces.TrophyChange;
        row.statusRoot = pieces.Status;
        row.ShareButtonRoot = pieces.Share;
        row.timeText = pieces.TimeText;
        row.resultStatusText = pieces.ResultText;
        row.resultNumbersText = pieces.NumbersText;
        row.m_TurnText = pieces.TurnsText;
        row.m_TurnRoot = pieces.Turns;
        row.m_ReplayButton = pieces.ReplayButton;
        row.m_ShareButton = pieces.ShareButton;
        row.roomIdText = pieces.RoomIdText;
        row.m_ClanShareMessage = pieces.ShareMessage;
        row.modeImage = pieces.Mode.GetComponent<Image>()!;
        row.ViewRoot = pieces.Views;
        row.m_ViewersCountText = pieces.Viewers;
        // The band is a bare node until it gets its Image here. Listing it with the result text
        // makes both take the colour of the outcome.
        row.graphicsForResultChangeColor = [pieces.Band.AddComponent<Image>(), pieces.ResultText];
        pieces.ReplayButton.AddListener(row.GoToReplay);
        pieces.ShareButton.AddListener(row.OnShareClicked);
        return card;
    }

    private static SceneObject Player(out BattleLogItemUI.BattleLogPlayerUI view, bool mirrored, float width, float nameWidth, float heroSize)
    {
        var heroes = new BattleLogItemUI.BattleLogHeroUI[3];
        var icons = new SceneObject[3];
        for (var i = 0; i < 3; i++)
        {
            var picture = Ui.Picture("battle/badge-unknown", heroSize, heroSize);
            var level = Ui.Text(out var levelText, Theme.Type.Small).Size(heroSize, 34f).Pin(Spot.Bottom, 0, 2f);
            // The level is a child of the portrait, so it inherits the portrait's scale; the row
            // has to flip it back when it mirrors the picture.
            level.SetParent(picture, worldPositionStays: false);
            heroes[i] = new BattleLogItemUI.BattleLogHeroUI(picture.GetComponent<Image>()!, levelText);
            icons[i] = picture;
        }

        var trophy = Ui.Row(Ui.Picture("menu/icon-trophy", 36f, 36f), Ui.Text(out var trophyText, Theme.Type.Small)).Spaced(4f).Named("Trophy");
        var nameLabel = Ui.Text(out var name, Theme.Type.Body);
        var clanLabel = Ui.Text(out var clan, Theme.Type.Muted);

        // Players' names and clans are their own words, never markup.
        name.RichText = clan.RichText = false;

        // A narrow column gives the name its whole width and the trophies a place beside the clan.
        var narrow = nameWidth >= width;
        // The narrow form holds when the name width reaches the column's, as with 240 and 240, but
        // not with 260 and 330. There the clan gets 240 - 110 = 130 beside the trophies; in the
        // wide form it has its own line of 330 - 30 = 300.
        var node = Ui.Column(
                narrow ? nameLabel.Fitted(width) : Ui.Row(nameLabel.Fitted(nameWidth), trophy).Spaced(Theme.Space.Tight),
                narrow ? Ui.Row(clanLabel.Fitted(width - 110f), trophy).Spaced(Theme.Space.Tight) : clanLabel.Fitted(width - 30f),
                mirrored ? Ui.Row(icons[2], icons[1], icons[0]).Spaced(Theme.Space.Tight) : Ui.Row(icons).Spaced(Theme.Space.Tight))
            .Spaced(4f)
            .Width(width)
            .Named(mirrored ? "SecondPlayer" : "FirstPlayer");
        // The heroes go to the view in creation order even when mirrored; only their placing is
        // reversed. Slot 0 is thus at the outer edge on both sides, and the filling code needs no
        // separate order.
        view = new BattleLogItemUI.BattleLogPlayerUI(name, clan, trophyText, trophy, heroes);
        return node;
    }

    /// <summary>
    /// Carries the pieces from Pieces to Finish. Most come in pairs: the scene object that the
    /// arrangement places, and the component inside it that the row writes to.
    /// </summary>
    private sealed record RowPieces(
        SceneObject First, BattleLogItemUI.BattleLogPlayerUI FirstView, SceneObject Second, BattleLogItemUI.BattleLogPlayerUI SecondView,
        SceneObject Band, SceneObject Status, Text TrophyChange, SceneObject Result, Text ResultText, SceneObject Numbers, Text NumbersText,
        SceneObject Mode, SceneObject Turns, Text TurnsText, SceneObject Time, Text TimeText, SceneObject Views, Text Viewers,
        SceneObject RoomId, Text RoomIdText, SceneObject Replay, KitButton ReplayButton, SceneObject Share, KitButton ShareButton,
        SceneObject Message, Text ShareMessage);
}
