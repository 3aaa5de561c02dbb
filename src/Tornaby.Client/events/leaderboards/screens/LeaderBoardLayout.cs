/*
 * Builds the leaderboards window and hands its parts to the LeaderBoardManager that runs it. Build
 * makes the list area and the own row first, sets them in a popup under the board tabs, then adds
 * the manager to the popup's frame and connects toggles and close buttons to it. BuildSeason comes
 * after the list, because its panel is hung inside the list's scrolling content. Nothing is loaded
 * here; the season panel and the empty label start hidden.
 */
using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Pages;
using Tornaby.Client.Menus.Widgets.Lists;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Leaderboards.Screens;

/// <summary>
/// The leaderboards window: the board tabs, the locality switch over the rows, the list (headed on the global
/// player board by last season's top players) and the player's own row under it.
/// </summary>
public static class LeaderBoardLayout
{
    public const float Width = 1580f;
    public const float AreaWidth = 1460f;
    public const float AreaHeight = 560f;
    public const float RowWidth = 1400f;
    public const float SwitchHeight = 100f;
    /// <summary>
    /// The room for the season's head, gap included: the panel itself is one gap shorter.
    /// </summary>
    public const float SeasonHeight = 270f;
    public const int RowViews = 10;
    public const int SeasonSlots = 3;
    public const int SortingOrder = 18;

    public static LeaderBoardManager Build()
    {
        var area = Ui.Box(AreaWidth, AreaHeight).Named("BoardArea");
        var locality = Ui.ToggleRow(out var localityToggle, 300, "KEY_GLOBAL", "KEY_LOCAL").Mirrored().Named("Locality").Pin(Spot.Top);
        locality.SetParent(area, worldPositionStays: false);
        var listArea = Ui.Box(0, 0,
                Ui.LimitedList(out var list, AreaWidth, AreaHeight, RowViews, parent => LeaderboardRow.Build(parent, RowWidth, hasRank: true)).Fill(),
                Ui.Label("KEY_LB_EMPTY", Theme.Type.Body).Named("Empty").Pin(Spot.Center).Hidden().Ref(out var empty))
            .Named("ListArea");
        listArea.SetParent(area, worldPositionStays: false);
        // Anchors on opposite corners stretch the zero-sized box over the whole board area.
        listArea.Rect.AnchorMin = Vector2.Zero;
        listArea.Rect.AnchorMax = Vector2.One;
        var own = Ui.Box(RowWidth, LeaderboardRow.Height).Named("OwnRow");
        var ownRow = LeaderboardRow.Build(own, RowWidth, hasRank: false);
        // The row is centred in its own box, with anchors and pivot in the middle and no offset.
        ownRow.Rect.AnchorMin = ownRow.Rect.AnchorMax = ownRow.Rect.Pivot = new Vector2(0.5f, 0.5f);
        ownRow.Rect.AnchoredPosition = Vector2.Zero;

        var root = Ui.Screen("LeaderBoard",
            Ui.Popup(Texts.Get("KEY_LEADERBOARD"), out var frame,
                Ui.Column(
                        Ui.ToggleRow(out var boardTabs, 320, "KEY_LB_PLAYERS", "KEY_LB_KILLERS", "KEY_LB_CLANS").Mirrored().Named("BoardTabs"),
                        area,
                        own)
                    .Spaced(Theme.Space.Gap),
                Width));
        root.GetComponent<Canvas>()!.SortingOrder = SortingOrder;

        var window = frame.Object.AddComponent<LeaderBoardManager>();
        window.Frame = frame;
        // The tabs' order must match LeaderBordType, as the tab's index is the board's value:
        // players 0, killers 1, clans 2.
        window.boardTabs = boardTabs;
        // The toggle knows its handler by name and looks to its listeners for it, so the frame
        // that carries the manager is added as a listener. Using nameof keeps the text right when
        // the method is renamed.
        boardTabs.ToggleFunction = nameof(LeaderBoardManager.OnLeaderBoardToggle);
        boardTabs.Listeners.Add(frame.Object);
        window.localityToggle = localityToggle;
        localityToggle.ToggleFunction = nameof(LeaderBoardManager.OnLocalityToggle);
        // Local is 1, the second button of the switch, so the window starts on the local rows; the
        // buttons must stay in the enum's order.
        localityToggle.DefaultToggleIndex = (int)LeaderBordLocality.local;
        localityToggle.Listeners.Add(frame.Object);
        window.localityLabels = [.. localityToggle.Buttons.Select(button => button.Label!)];
        window.localityObject = locality;
        window.listArea = listArea;
        window.ui_LimitedInfiniteScroll = list;
        window.emptyObject = empty;
        window.playerBoardObject = ownRow;
        window.playerBordItem = ownRow.GetComponent<LeaderboardRow>()!.Parts;
        // The head goes into the scroll content, so it moves along with the rows.
        window.m_SeasonInfo = BuildSeason(list.GetComponent<ScrollRect>()!.Content!.Object);
        // The close button and the area around the popup both end in the same method, so either
        // way of leaving does the same work.
        frame.CloseButton!.AddListener(window.CloseLeaderBoard);
        frame.CancelArea!.AddListener(window.CloseLeaderBoard);
        return window;
    }

    // The head of the rows: it stays at the top of the list's content while the rows move under it.
    private static LeaderboardSeasonUI BuildSeason(SceneObject content)
    {
        var slots = Ui.Row().Spaced(Theme.Space.Gap).Mirrored().Named("SeasonPlayers");
        var players = new LeaderboardSeasonUI.PlayerUI[SeasonSlots];
        // Medals needs at least SeasonSlots entries, one picture for each place from the top.
        for (var i = 0; i < SeasonSlots; i++)
        {
            var slot = Ui.Card(Tone.Slate,
                    Ui.Row(
                            Ui.Picture(LeaderboardRow.Medals[i], 56, 62),
                            Ui.Column(
                                    Ui.Text(out var name, Theme.Type.Body).Fitted(300).Width(300),
                                    Ui.Row(Ui.Picture("menu/icon-trophy", 40, 40), Ui.Text(out var score, Theme.Type.Small).Fitted(200)).Spaced(Theme.Space.Tight).Mirrored())
                                .Spaced(2))
                        .Spaced(Theme.Space.Tight)
                        .Mirrored())
                .Named("SeasonPlayer " + i);
            // Players choose their names, so markup typed into one is shown as plain text.
            name.RichText = false;
            var press = slot.AddComponent<KitButton>();
            slot.SetParent(slots, worldPositionStays: false);
            players[i] = new LeaderboardSeasonUI.PlayerUI(slot, name, score, press);
        }

        var panel = Ui.Card(Tone.Violet, Ui.Box(0, 0)).Named("ignoredSeason");
        // The card's own layout would resize the panel to its content and move the children; with
        // both parts off, the size and places set by hand below stay.
        panel.GetComponent<LayoutGroup>()!.Enabled = false;
        panel.GetComponent<ContentSizeFitter>()!.Enabled = false;
        panel.Rect.SizeDelta = new Vector2(RowWidth, SeasonHeight - Theme.Space.Gap);
        panel.SetParent(content, worldPositionStays: false);
        panel.SetAsFirstSibling();
        // Anchored and pivoted at the top middle, so the negative offset moves the panel down from
        // the content's upper edge.
        panel.Rect.AnchorMin = panel.Rect.AnchorMax = panel.Rect.Pivot = new Vector2(0.5f, 1);
        panel.Rect.AnchoredPosition = new Vector2(0, -Theme.Space.Tight);

        // Placed by hand down the panel: title, countdown, then the players or the word that none are yet.
        Ui.Text(out var title, Theme.Type.Body.WithColor(Theme.TextGold)).Fitted(RowWidth - 80).Pin(Spot.Top, 0, 20).SetParent(panel, worldPositionStays: false);
        Ui.Text(out var countdown, Theme.Type.Small).Fitted(RowWidth - 80).Named("SeasonCountdown").Pin(Spot.Top, 0, 70).SetParent(panel, worldPositionStays: false);
        // The players and the first-season label take the same lower part of the panel, so they
        // are meant to show one at a time.
        slots.Pin(Spot.Bottom, 0, 34).SetParent(panel, worldPositionStays: false);
        var first = Ui.Label("KEY_LB_FIRST_SEASON", Theme.Type.Muted).Named("FirstSeason").Fitted(RowWidth - 80).Pin(Spot.Bottom, 0, 60);
        first.SetParent(panel, worldPositionStays: false);
        var season = panel.AddComponent<LeaderboardSeasonUI>();
        season.m_PlayersTitleText = title;
        season.m_RemainingTimeText = countdown;
        season.m_PlayersInfo = players;
        season.FirstSeason = first;
        // Hidden until the manager has a season to show, so boards without a head do not flash an
        // empty panel.
        panel.SetActive(false);
        return season;
    }
}
