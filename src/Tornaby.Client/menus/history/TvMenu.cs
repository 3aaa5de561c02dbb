/*
 * Shows battles by arena, tournament or clan war in one popup, with one list visible at a time. A
 * tab or arrow leads to OpenArenaList or OpenEventList, which put up the waiting state and call
 * Request with a key for the list. Request shows the cached list or fetches it, and onDataFetched
 * files the answer under its key and shows it only if that key is still currentReqKey. Show then
 * sizes the scroll, which has its rows filled by OnFillItemUI.
 */
using System.Globalization;
using Tornaby.Client.Core;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Popups;
using Tornaby.Client.Menus.Widgets.Lists;
using Tornaby.Client.Menus.Widgets.Tabs;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.History;

/// <summary>
/// The battles worth watching: the latest of each arena, paged with wrapping arrows, and those of
/// tournaments and clan wars. Each answer is kept by its key while the menu scene lives; a late answer
/// for a list the player has left is kept but not shown.
/// </summary>
public sealed class TvMenu : PopupMenuBase
{
    public const int SortingOrder = 30;

    /// <summary>
    /// Static, so the chosen tab outlasts the menu object, unlike the cache and the current arena.
    /// </summary>
    private static TabType m_CurrentTab = TabType.Arena;

    /// <summary>
    /// Keys are the arena index as text, such as "0" or "7", or the words "tournament" and "war",
    /// so the kinds cannot collide. Entries are not expired: a list seen once is shown from here
    /// for as long as this menu lives.
    /// </summary>
    private readonly Dictionary<string, List<BattleLog>> m_Cache = new(StringComparer.Ordinal);

    /// <summary>
    /// The values double as toggle indexes and are cast both ways, so their order must match the
    /// labels given to the toggle row in Build.
    /// </summary>
    public enum TabType { Arena = 0, Tournament = 1, War = 2 }

    public LimitedInfiniteScroll scroll { get; set; } = null!;

    public ShareBattleDialog shareBattleDialog { get; set; } = null!;

    public Text m_ArenaText { get; set; } = null!;

    public SceneObject m_LoadingObject { get; set; } = null!;

    public SceneObject m_ArenaHeaderObject { get; set; } = null!;

    public SceneObject EmptyText { get; set; } = null!;

    public ToggleButtons Tabs { get; set; } = null!;

    /// <summary>
    /// The list last shown. It keeps the previous battles while another list is loading, with the
    /// scroll hidden meanwhile.
    /// </summary>
    public List<BattleLog>? currentData { get; private set; }

    /// <summary>
    /// Counted from zero; the header shows it plus one.
    /// </summary>
    public int currentArena { get; private set; }

    /// <summary>
    /// Names the list the player is waiting for or looking at, and decides whether an arriving
    /// answer is shown.
    /// </summary>
    public string currentReqKey { get; private set; } = "";

    public static TabType CurrentTab => m_CurrentTab;

    public static TvMenu Open()
    {
        var menu = World.FindFirst<TvMenu>(includeInactive: true) ?? Build();
        menu.OpenMenu("NONE");
        return menu;
    }

    public void OnTabChanged(int index)
    {
        // Any index but 1 or 2, negative ones included, falls back to the arena tab, so the cast
        // cannot yield an undefined value.
        m_CurrentTab = index is 1 or 2 ? (TabType)index : TabType.Arena;
        switch (m_CurrentTab)
        {
            case TabType.Tournament:
                OpenEventList("tournament", tournament: true);
                break;
            case TabType.War:
                OpenEventList("war", tournament: false);
                break;
            default:
                OpenArenaList();
                break;
        }
    }

    public void OnNextButton()
    {
        // Wraps at the end: with 10 arenas, 8 goes to 9 and 9 goes to 0.
        currentArena = currentArena + 1 >= ArenaCount ? 0 : currentArena + 1;
        OpenArenaList();
    }

    public void OnPrevButton()
    {
        // Wraps the other way: with 10 arenas, 0 goes to 9.
        currentArena = currentArena - 1 < 0 ? ArenaCount - 1 : currentArena - 1;
        OpenArenaList();
    }

    public void onDataFetched(string reqKey, JSONObject data)
    {
        var battles = BattleLists.Read(data);
        // Stored before the key is compared, so an answer that comes too late to be shown still
        // saves a request. If the player moves from arena 3 to 4 while "3" is loading, its battles
        // are kept and appear at once when he pages back.
        m_Cache[reqKey] = battles;
        if (reqKey == currentReqKey)
        {
            Show(battles);
        }
    }

    public void OnFillItemUI(int index, SceneObject row)
    {
        if (currentData is { } list && index >= 0 && index < list.Count)
        {
            var item = row.GetComponent<BattleLogItemUI>()!;
            item.Init(list[index], shareBattleDialog, false, null, null, null);
            item.PrepareForTV();
        }
    }

    protected override void OnOpened()
    {
        // Each opening starts from the player's own arena, not the one last paged to. The index is
        // held within the known arenas: with 10 of them, 12 becomes 9 and -1 becomes 0.
        currentArena = Math.Clamp(PlayerProfile.GetArenaIndex(), 0, Math.Max(0, ArenaCount - 1));
        // Takes the same path as a click on the tab, so the remembered tab's list is requested or
        // drawn from the cache.
        OnTabChanged((int)m_CurrentTab);
    }

    /// <summary>
    /// At least 1 even when no arena data is present, which keeps the arrows at index 0 instead of
    /// stepping to -1.
    /// </summary>
    private static int ArenaCount => Math.Max(1, InformationAsset.Instance.arenaInfo.Count);

    private void OpenArenaList()
    {
        // Must come before Request: a cached list is shown inside that call, and waiting
        // afterwards would hide it again.
        Waiting(header: true);
        // For index 0 the header reads as the arena's name, a dash, the word for arena and the
        // number 1.
        m_ArenaText.Value = Constants.FormatString(string.Format(
            CultureInfo.InvariantCulture,
            "{0} - {1}",
            TC.GetArenaName(currentArena),
            TC.GetUIString("ARENA") + " " + (currentArena + 1).ToString(CultureInfo.InvariantCulture)));
        Request(currentArena.ToString(CultureInfo.InvariantCulture), currentArena, false, false);
    }

    private void OpenEventList(string key, bool tournament)
    {
        Waiting(header: false);
        m_ArenaText.Value = "";
        // No arena applies, so -1 is passed. The war flag is the opposite of the tournament flag,
        // so exactly one of them is set.
        Request(key, -1, tournament, !tournament);
    }

    private void Request(string key, int arena, bool tournament, bool war)
    {
        // Set before the lookup and the fetch, so answers still pending for other lists no longer
        // match and cannot replace this one.
        currentReqKey = key;
        if (m_Cache.TryGetValue(key, out var cached))
        {
            Show(cached);
            return;
        }

        // The callback captures this call's key, not currentReqKey, which may have changed by
        // then; the answer is thus filed under the list it was asked for.
        MenuManager.Instance?.FetchTV(arena, tournament, war, answer =>
        {
            if (this.Exists())
            {
                onDataFetched(key, answer);
            }
        });
    }

    private void Waiting(bool header)
    {
        scroll.Object.SetActive(false);
        EmptyText.SetActive(false);
        m_LoadingObject.SetActive(true);
        m_ArenaHeaderObject.SetActive(header);
    }

    private void Show(List<BattleLog> battles)
    {
        // Cached and fetched lists both pass through here, so the waiting label is always taken
        // down when a list appears.
        currentData = battles;
        scroll.Object.SetActive(true);
        m_LoadingObject.SetActive(false);
        EmptyText.SetActive(battles.Count == 0);
        scroll.OnItemIndexChangedEvent = OnFillItemUI;
        scroll.CalcContentSize(battles.Count, 0f);
    }

    private void OnToggle(int index) => OnTabChanged(index);

    private static TvMenu Build()
    {
        var header = Ui.Row(
                Ui.IconButton(IconKind.Back, Tone.Blue, out var previous, Theme.Size.SmallIconButton).Named("TvPrevious"),
                Ui.Text(out var arenaText, Theme.Type.Title).Fitted(900f),
                Ui.IconButton(IconKind.Back, Tone.Blue, out var next, Theme.Size.SmallIconButton).Named("TvNext").Ref(out var nextNode))
            .Spaced(Theme.Space.Gap)
            .Named("ArenaHeader");
        var root = Ui.Screen("TvMenu",
            Ui.Popup(Texts.Get("KEY_TV"), out var frame,
                Ui.Column(
                        Ui.ToggleRow(out var tabs, 320f, "KEY_TV_ARENA", "KEY_TV_TOURNAMENT", "KEY_TV_WAR"),
                        // The arena row keeps its room on the other tabs, so the window and its tabs stay put.
                        Ui.Box(BattleLists.Width, Theme.Size.SmallIconButton, header.Pin(Spot.Center)),
                        Ui.Box(BattleLists.Width, BattleLists.Height - 120f,
                            Ui.LimitedList(out var list, BattleLists.Width, BattleLists.Height - 120f, BattleLogMenu.RowViews, BattleLogItemLayout.Build).Fill(),
                            Ui.Label("KEY_WAIT_PLEASE", Theme.Type.Body).Named("Loading").Pin(Spot.Center).Ref(out var loading),
                            Ui.Label("KEY_BATTLE_LOG_EMPTY", Theme.Type.Body).Named("Empty").Pin(Spot.Center).Hidden().Ref(out var empty)))
                    .Spaced(Theme.Space.Tight),
                BattleLists.Width + 140f));
        root.GetComponent<Canvas>()!.SortingOrder = SortingOrder;

        // The back arrow turned round points to the next arena.
        nextNode.Transform.LocalScale = new System.Numerics.Vector2(-1f, 1f);
        var menu = frame.Object.AddComponent<TvMenu>();
        menu.Frame = frame;
        menu.scroll = list;
        menu.m_ArenaText = arenaText;
        menu.m_LoadingObject = loading;
        menu.m_ArenaHeaderObject = header;
        menu.EmptyText = empty;
        menu.Tabs = tabs;
        // Makes the highlighted tab agree with the remembered one, whose list OnOpened loads.
        tabs.DefaultToggleIndex = (int)m_CurrentTab;
        // The listener is the object this menu component was added to, the one that carries
        // OnToggle.
        tabs.Listeners.Add(frame.Object);
        // A dialog of its own, built with the TV wording, since these battles may be somebody
        // else's.
        menu.shareBattleDialog = ShareBattleDialog.Build(null, inTv: true);
        previous.AddListener(menu.OnPrevButton);
        next.AddListener(menu.OnNextButton);
        frame.CloseButton!.AddListener(menu.CloseMenu);
        frame.CancelArea!.AddListener(menu.CloseMenu);
        return menu;
    }
}
