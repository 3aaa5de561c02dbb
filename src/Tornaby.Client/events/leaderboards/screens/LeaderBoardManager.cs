using System.Globalization;
using Tornaby.Client.Analytics;
using Tornaby.Client.Battle.Hud;
using Tornaby.Client.Core;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Back;
using Tornaby.Client.Menus.Pages.Profile;
using Tornaby.Client.Menus.Popups;
using Tornaby.Client.Menus.Widgets.Lists;
using Tornaby.Client.Menus.Widgets.Tabs;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Leaderboards.Screens;

/// <summary>
/// The leaderboards window: the player, killer and clan boards, each in two localities, from one answer kept for
/// the life of the menu; the player's own row under the list, and last season's top players over the global
/// player board. Only the season's end, or an answer that never came, asks the server again.
/// </summary>
public sealed partial class LeaderBoardManager : PopupMenuBase, IBackLayer
{
    private LeaderBordType leaderBordType = LeaderBordType.Player;
    private LeaderBordLocality boardLocality = LeaderBordLocality.local;

    public int BackStep => BackSteps.Leaderboard;

    public bool IsOpenForBack => IsOpen();

    public void CloseForBack() => CloseLeaderBoard();

    public ToggleButtons boardTabs { get; set; } = null!;

    public ToggleButtons localityToggle { get; set; } = null!;

    public Text[] localityLabels { get; set; } = [];

    public SceneObject localityObject { get; set; } = null!;

    public SceneObject listArea { get; set; } = null!;

    public LimitedInfiniteScroll ui_LimitedInfiniteScroll { get; set; } = null!;

    public LeaderboardSeasonUI m_SeasonInfo { get; set; } = null!;

    /// <summary>Says why a board shows no rows.</summary>
    public SceneObject emptyObject { get; set; } = null!;

    /// <summary>Which boards offer the locality switch: all three.</summary>
    public bool[] localityEnabled { get; } = [true, true, true];

    public float localityEnabledOffset { get; set; } = LeaderBoardLayout.SwitchHeight;

    public float localityDisabledOffset { get; set; }

    /// <summary>Room the last-season panel takes over the rows of the global player board.</summary>
    public float seasonOffset { get; set; } = LeaderBoardLayout.SeasonHeight;

    public SceneObject playerBoardObject { get; set; } = null!;

    public LeaderBordItem playerBordItem { get; set; } = null!;

    public LeaderboardData? playerBoardData { get; private set; }

    public LeaderboardData? killerBoardData { get; private set; }

    public ClanboardData? clanBoardData { get; private set; }

    public Dictionary<SceneObject, LeaderBordItem> LeaderBoardItems { get; } = [];

    public LeaderBordType LeaderBoardType => leaderBordType;

    public LeaderBordLocality BoardLocality => boardLocality;

    /// <summary>Opens the window on the board last shown; an edition made for tournaments only has none.</summary>
    public void OpenLeaderBoard()
    {
        if (Constants.store == Store.Tournament)
        {
            MenuManager.Instance?.Toast(Texts.Get("KEY_NOT_AVAILABLE"), Constants.whiteColor);
            return;
        }

        Object.SetActive(true);
        MenuAnalytics.Screen(nameof(GameEvents.Leaderboard));
        OpenMenu("NONE");
        TryLoadLeaderBoard(leaderBordType, clearCache: false);
    }

    public void CloseLeaderBoard() => CloseMenu();

    protected override void OnOpened() => Frame!.Title!.Value = Texts.Get("KEY_LEADERBOARD");

    /// <summary>Shows a board: from the answer held, or once one comes when none is held.</summary>
    public void TryLoadLeaderBoard(LeaderBordType type, bool clearCache)
    {
        m_SeasonInfo.Object.SetActive(false);
        if (clearCache)
        {
            playerBoardData = null;
        }

        ShowLocality(localityEnabled[(int)type]);
        var clanOrPlayer = type != LeaderBordType.Killer;
        localityLabels[0].Value = Texts.Get(clanOrPlayer ? "KEY_GLOBAL" : "KEY_WEEKLY");
        localityLabels[1].Value = Texts.Get(clanOrPlayer ? "KEY_LOCAL" : "KEY_DAILY");
        if (playerBoardData is not null)
        {
            LoadLeaderBoard();
            return;
        }

        emptyObject.SetActive(false);
        ui_LimitedInfiniteScroll.CalcContentSize(0, 0);
        MenuManager.Instance?.LoadLeaderBoard((int)leaderBordType, OnLeaderBoardLoaded);
    }

    public void OnLeaderBoardLoaded(JSONObject payload)
    {
        if (!this.Exists())
        {
            return;
        }

        playerBoardData = LeaderboardData.FromJson(payload.GetField("player")) ?? new LeaderboardData();
        if (playerBoardData.lastSeasonData is { } season)
        {
            season.recievedDateTime = Clock.Now;
        }

        killerBoardData = LeaderboardData.FromJson(payload.GetField("killer"));
        clanBoardData = ClanboardData.FromJson(payload.GetField("clans"));
        LoadLeaderBoard();
    }

    public void OnLeaderBoardToggle(int leaderBoardIndex)
    {
        leaderBordType = (LeaderBordType)leaderBoardIndex;
        ResetLocality();
        Constants.Print(DebugLevel.debug, "[LeaderBoardManager] OnLeaderBoardToggle: " + leaderBordType);
        TryLoadLeaderBoard(leaderBordType, clearCache: false);
    }

    public void OnLocalityToggle(int localityIndex)
    {
        boardLocality = (LeaderBordLocality)localityIndex;
        Constants.Print(DebugLevel.verbose, "[LeaderBoardManager] OnLocalityToggle: " + localityIndex.ToString(CultureInfo.InvariantCulture));
        TryLoadLeaderBoard(leaderBordType, clearCache: false);
    }

    public void OpenPlayerProfile(string HID) => Menus.Pages.MenuPopups.OpenProfile(HID);

    public void OpenClanProfile(string clanID) => MenuHooks.OpenClanInfo?.Invoke(clanID);

    private void ResetLocality()
    {
        boardLocality = LeaderBordLocality.local;
        localityToggle.ResetToggle();
    }

    // The switch and the room it takes at the top of the list.
    private void ShowLocality(bool shown)
    {
        localityObject.SetActive(shown);
        listArea.Rect.Stretch(0, 0, 0, shown ? localityEnabledOffset : localityDisabledOffset);
    }

    private LeaderBordItem GetLeaderBoardItem(SceneObject view)
    {
        if (!LeaderBoardItems.TryGetValue(view, out var parts))
        {
            parts = view.GetComponent<LeaderboardRow>()!.Parts;
            LeaderBoardItems[view] = parts;
        }

        return parts;
    }

    private static string Number(long value) => Constants.FormatString(value.ToString(CultureInfo.InvariantCulture), LTR: true);

    private static void Paint(Text name, bool subscribed) => BattleHud.PaintName(name, subscribed, replay: false);

    private static string BadgeArt(int badge) => MenuProfile.BadgeArt(badge);
}
