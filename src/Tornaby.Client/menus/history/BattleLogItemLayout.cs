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
    public const float Width = 1480f;
    public const float Height = 230f;
    private const float HeroSize = 92f;

    public static SceneObject Build(SceneObject parent)
    {
        var first = Player(out var firstView, mirrored: false);
        var second = Player(out var secondView, mirrored: true);
        var band = Ui.Node("ResultBand").Size(14f, Height - 40f);
        var bandImage = band.AddComponent<Image>();
        var status = Ui.Row(Ui.Picture("menu/icon-trophy", 40f, 40f), Ui.Text(out var trophyChange, Theme.Type.Body)).Spaced(4f).Named("Status");
        var middle = Ui.Column(
                Ui.Row(
                        Ui.Text(out var result, Theme.Type.Title).Fitted(260f),
                        Ui.Text(out var numbers, Theme.Type.Title))
                    .Spaced(Theme.Space.Gap),
                Ui.Row(
                        Ui.Picture("battle/modes/Normal", 50f, 50f).Ref(out var mode),
                        Ui.Text(out var turns, Theme.Type.Small).Fitted(150f).Ref(out var turnsNode),
                        status)
                    .Spaced(Theme.Space.Tight),
                Ui.Row(
                        Ui.Text(out var time, Theme.Type.Muted).Fitted(260f),
                        Ui.Row(Ui.Label("KEY_TV_VIEWS", Theme.Type.Muted).Fitted(110f), Ui.Text(out var viewers, Theme.Type.Small)).Spaced(6f).Ref(out var viewRoot))
                    .Spaced(Theme.Space.Tight),
                Ui.Text(out var roomId, Theme.Type.Muted).Fitted(436f).Named("RoomId"))
            .Spaced(2f)
            .Width(440f)
            .Named("Middle");
        var share = Ui.Button(Tone.Blue, "KEY_BATTLE_SHARE", out var shareButton, 200f).Named("ShareRoot");
        var actions = Ui.Column(
                Ui.Button(Tone.Green, "KEY_REPLAY", out var replay, 200f),
                share)
            .Spaced(Theme.Space.Tight)
            .Width(210f)
            .Named("Actions");
        var content = Ui.Row(band, first, middle, second, actions)
            .Spaced(Theme.Space.Gap)
            .Size(Width - (2 * Theme.Space.Gap), Height - (2 * Theme.Space.Gap))
            .Named("BattleLogRow");
        var message = Ui.Text(out var shareMessage, Theme.Type.Small).Fitted(900f).Named("ClanShareMessage").Pin(Spot.Top, 0, 4f).Hidden();
        var card = Ui.Card(Tone.Slate, content).Size(Width, Height).Named("BattleLogItem");
        message.SetParent(card, worldPositionStays: false);
        card.SetParent(parent, worldPositionStays: false);

        var row = card.AddComponent<BattleLogItemUI>();
        row.players = [firstView, secondView];
        row.trophyChangeText = trophyChange;
        row.statusRoot = status;
        row.ShareButtonRoot = share;
        row.timeText = time;
        row.resultStatusText = result;
        row.resultNumbersText = numbers;
        row.m_TurnText = turns;
        row.m_TurnRoot = turnsNode;
        row.m_ReplayButton = replay;
        row.m_ShareButton = shareButton;
        row.roomIdText = roomId;
        row.m_ClanShareMessage = shareMessage;
        row.modeImage = mode.GetComponent<Image>()!;
        row.ViewRoot = viewRoot;
        row.m_ViewersCountText = viewers;
        row.graphicsForResultChangeColor = [bandImage, result];
        replay.AddListener(row.GoToReplay);
        shareButton.AddListener(row.OnShareClicked);
        return card;
    }

    private static SceneObject Player(out BattleLogItemUI.BattleLogPlayerUI view, bool mirrored)
    {
        var heroes = new BattleLogItemUI.BattleLogHeroUI[3];
        var icons = new SceneObject[3];
        for (var i = 0; i < 3; i++)
        {
            var picture = Ui.Picture("battle/badge-unknown", HeroSize, HeroSize);
            var level = Ui.Text(out var levelText, Theme.Type.Small).Size(HeroSize, 34f).Pin(Spot.Bottom, 0, 2f);
            level.SetParent(picture, worldPositionStays: false);
            heroes[i] = new BattleLogItemUI.BattleLogHeroUI(picture.GetComponent<Image>()!, levelText);
            icons[i] = picture;
        }

        var trophy = Ui.Row(Ui.Picture("menu/icon-trophy", 36f, 36f), Ui.Text(out var trophyText, Theme.Type.Small)).Spaced(4f).Named("Trophy");
        var names = Ui.Row(
                Ui.Text(out var name, Theme.Type.Body).Fitted(260f),
                trophy)
            .Spaced(Theme.Space.Tight);
        var node = Ui.Column(
                names,
                Ui.Text(out var clan, Theme.Type.Muted).Fitted(300f),
                mirrored ? Ui.Row(icons[2], icons[1], icons[0]).Spaced(Theme.Space.Tight) : Ui.Row(icons).Spaced(Theme.Space.Tight))
            .Spaced(4f)
            .Width(330f)
            .Named(mirrored ? "SecondPlayer" : "FirstPlayer");
        view = new BattleLogItemUI.BattleLogPlayerUI(name, clan, trophyText, trophy, heroes);
        return node;
    }
}
