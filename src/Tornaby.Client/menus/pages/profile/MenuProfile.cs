using System.Globalization;
using System.Text;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Sprites;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.Pages.Profile;

/// <summary>
/// The profile page: one player's statistics as the server reports them. Each answer is kept per player for
/// the life of the menu, with the moment it arrived; a player's page is shown from there without asking again.
/// </summary>
public sealed partial class MenuProfile : Behaviour
{
    public const float CopiedSeconds = 2f;
    public static readonly int AllHeroes = Enum.GetValues<UnitName>().Length;

    private readonly Dictionary<string, JSONObject> answers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, DateTime> receivedTimes = new(StringComparer.Ordinal);
    private const string EmptyBadge = "menu/clan-badge-empty";
    private float copiedLeft;
    private float vipTimerLeft = -1f;
    private string? shownClanId;
    private string shownId = "";

    public CanvasGroup Group { get; set; } = null!;

    public Text playerNameText { get; set; } = null!;

    public Text hIDText { get; set; } = null!;

    public Text HIDLabelText { get; set; } = null!;

    public KitButton hIDCopyButton { get; set; } = null!;

    public SceneObject idRow { get; set; } = null!;

    public KitButton reportButton { get; set; } = null!;

    public Text arenaText { get; set; } = null!;

    public Text XpText { get; set; } = null!;

    public Text trophyText { get; set; } = null!;

    public Text favoriteLabelText { get; set; } = null!;

    public Text[] profileStats { get; set; } = [];

    /// <summary>Today's and this week's kills and the best of each, filled only from an answer that counts them.</summary>
    public Text[] killStats { get; set; } = [];

    public SceneObject[] favoriteHeros { get; set; } = [];

    public Text[] favoriteNames { get; set; } = [];

    public Image[] favoritePortraits { get; set; } = [];

    public SceneObject vipSection { get; set; } = null!;

    public Text vipTitleText { get; set; } = null!;

    public Text vipTimerText { get; set; } = null!;

    public Image clanBadgeImage { get; set; } = null!;

    public Text clanNameText { get; set; } = null!;

    public KitButton viewClanButton { get; set; } = null!;

    /// <summary>The season block; shown only with an answer that holds its season.</summary>
    public Leaderboards.Screens.TopPlayerStatsUI? m_TopPlayerStatsUI { get; set; }

    public SceneObject? tournamentCupObject { get; set; }

    public Text? tournamentCupText { get; set; }

    public Text? tournamentProgressText { get; set; }

    public Text? tournamentParticipatedText { get; set; }

    /// <summary>The player to show, by public id.</summary>
    public string userHID { get; set; } = "";

    public JSONObject? currentjsonProfileStats { get; private set; }

    public DateTime currentProfileRecievedTime { get; private set; }

    /// <summary>Waiting for an answer: the page is invisible and takes no presses.</summary>
    public bool Waiting => Group.Alpha == 0;

    protected override void Awake()
    {
        HIDLabelText.Value = Texts.Then("KEY_HID", ":");
        favoriteLabelText.Value = Texts.Get("FAVORITE_HERO");
        hIDCopyButton.AddListener(CopyHIDToClipboard);
        reportButton.AddListener(OnReportClick);
        viewClanButton.AddListener(OnViewClanClick);
        WireOfficerButtons();
        PlayerProfile.OnSubscriptionBoughtEvent += CloseWindow;
    }

    protected override void OnDestroy() => PlayerProfile.OnSubscriptionBoughtEvent -= CloseWindow;

    // A subscription just bought changes the own crown, title and timer: the window closes rather than show them stale.
    private void CloseWindow()
    {
        if (GetComponentInParent<ProfileWindow>() is { } window && window.IsOpen())
        {
            window.CloseMenu();
        }
    }

    public void OnLoadContent() => TryLoadProfile(userHID, clearCache: false);

    public void TryLoadProfile(string userHid, bool clearCache)
    {
        if (clearCache)
        {
            answers.Clear();
            receivedTimes.Clear();
        }
        else if (answers.TryGetValue(userHid, out var cached) && !InOwnClan(userHid, cached))
        {
            Show(cached, receivedTimes[userHid]);
            return;
        }

        SetWaiting(true);
        MenuManager.Instance?.LoadMenuProfile(OnProfileLoaded, userHid);
    }

    /// <summary>
    /// Whether the player is of the own clan: their role, trophies and donations move with the clan's life, so
    /// their page is asked for on every showing rather than served from what was kept.
    /// </summary>
    public static bool InOwnClan(string userHid, JSONObject kept)
    {
        var ownClan = PlayerProfile.myClanInfo?.clanID;
        return !string.IsNullOrEmpty(ownClan) && (userHid == PlayerProfile.HID || kept.GetString("clanID") == ownClan);
    }

    /// <summary>An answer: kept under its player with the moment it came, then shown.</summary>
    public void OnProfileLoaded(JSONObject answer)
    {
        var hid = answer.GetString("playerHid");
        var now = Clock.Now;

        // Every answer replaces the kept one with its own time, so a countdown read from it starts right.
        answers[hid] = answer;
        receivedTimes[hid] = now;
        Show(answer, now);
    }

    private void Show(JSONObject answer, DateTime received)
    {
        SetWaiting(false);
        currentjsonProfileStats = answer;
        currentProfileRecievedTime = received;
        shownId = answer.GetString("playerHid");
        FillStats(answer);
        FillFavourites(answer.GetField("fav"));
        FillSeason(answer, received);
        FillTournaments(answer);

        var own = shownId == PlayerProfile.HID;
        playerNameText.Value = Constants.FormatInputString(answer.GetString("playerName"));
        idRow.SetActive(own);
        reportButton.Object.SetActive(!own);
        if (own && copiedLeft <= 0)
        {
            hIDText.Value = Grouped(shownId);
        }

        ShowVip(own, answer);
        ShowClan(own, answer);
        ShowOfficerButtons(own, answer);
        var arena = answer.GetInt("playerArena");
        arenaText.Value = Texts.Then("ARENA_" + arena.ToString(CultureInfo.InvariantCulture), "  " + (arena + 1).ToString(CultureInfo.InvariantCulture));
        XpText.Value = Number(PlayerProfile.GetXpLevel(answer.GetInt("playerXP")));
        trophyText.Value = Number(answer.GetInt("playerTrophy"));
    }

    private void FillStats(JSONObject answer)
    {
        for (var i = 0; i < profileStats.Length && i < MenuProfileLayout.Rows.Length; i++)
        {
            var key = MenuProfileLayout.Rows[i].Key;
            profileStats[i].Value = key == "hero"
                ? Constants.FormatString(answer.GetInt("heroesCount").ToString(CultureInfo.InvariantCulture) + " / " + AllHeroes.ToString(CultureInfo.InvariantCulture), LTR: true)

                // A row whose key the answer lacks is cleared, so no earlier player's number stays on it.
                : answer.HasField(key) ? Number(answer.GetInt(key)) : "-";
        }

        var counted = answer.HasField("currentDailyKills");
        for (var i = 0; i < killStats.Length && i < MenuProfileLayout.KillRows.Length; i++)
        {
            killStats[i].Value = counted ? Number(answer.GetInt(MenuProfileLayout.KillRows[i].Key)) : "-";
        }
    }

    // A fresh record each time, so its grace is added once per showing.
    private void FillSeason(JSONObject answer, DateTime received)
    {
        if (m_TopPlayerStatsUI is not { } block)
        {
            return;
        }

        var season = answer.GetField("seasonInfo") is { IsObject: true } info ? Leaderboards.PlayerStatSeasonInfo.FromJson(info) : null;
        block.Object.SetActive(season is not null);
        if (season is not null)
        {
            block.SetData(season, this, received, answer.GetString("playerHid"));
        }
    }

    private void FillTournaments(JSONObject answer)
    {
        var cups = answer.GetInt("tournamentsCup");
        tournamentCupObject?.SetActive(cups > 0);
        if (tournamentCupText is { } cupText)
        {
            cupText.Value = Constants.FormatString("x " + cups.ToString(CultureInfo.InvariantCulture), LTR: true);
        }

        if (tournamentProgressText is { } progress)
        {
            var limit = InformationAsset.Instance.GetTournamentWinLimit(false);
            progress.Value = Constants.FormatString(answer.GetInt("tournamentBestProgress").ToString(CultureInfo.InvariantCulture) + "/" + limit.ToString(CultureInfo.InvariantCulture), LTR: true);
        }

        if (tournamentParticipatedText is { } played)
        {
            played.Value = Number(answer.GetInt("participatedTournaments"));
        }
    }

    private void FillFavourites(JSONObject? favourites)
    {
        var shown = 0;
        foreach (var slot in favoriteHeros)
        {
            slot.SetActive(false);
        }

        foreach (var entry in favourites is { IsArray: true } ? favourites.Items : [])
        {
            if (shown >= favoriteHeros.Length || !entry.IsNumber || !Enum.IsDefined((GameData.UnitName)entry.AsInt))
            {
                continue;
            }

            var hero = (GameData.UnitName)entry.AsInt;
            favoriteHeros[shown].SetActive(true);
            favoriteHeros[shown].Name = hero.ToString();
            var name = GameData.InformationAsset.GetActorInfoStringByType(hero, GameData.CardType.hero, true, false, false);
            favoriteNames[shown].Value = Constants.FormatString(name.Length > 0 ? name : hero.ToString());
            favoritePortraits[shown].Sprite = Progression.Upgrades.MenuHeroModel.Portrait(hero);
            shown++;
        }
    }

    /// <summary>Copies the own id, and says so in its place for two seconds.</summary>
    public void CopyHIDToClipboard()
    {
        hIDCopyButton.Interactable = false;
        PlayerProfile.HID.CopyToClipboard();
        hIDText.Value = Texts.Get("KEY_COPIED");
        copiedLeft = CopiedSeconds;
    }

    public void OnReportClick()
    {
        if (currentjsonProfileStats is { } shown)
        {
            ProfileReportPanel.Open(shown.GetString("playerHid"), shown.GetString("playerName"));
        }
    }

    public void OnViewClanClick()
    {
        if (shownClanId is { Length: > 0 } clan)
        {
            MenuHooks.OpenClanInfo?.Invoke(clan);
        }
    }

    // Subscribers and holders of the season pass: a crown and their title, with the time left for the own player.
    private void ShowVip(bool own, JSONObject answer)
    {
        var shown = own ? PlayerProfile.HasVIPFeature : answer.GetBool("hasSubscribed");
        vipSection.SetActive(shown);
        playerNameText.Color = shown ? Theme.TextGold : Theme.Text;
        vipTitleText.Value = Texts.Get(own && PlayerProfile.isSubscribed ? "KEY_Subscription_Title_Profile" : "KEY_BattlePass_Title_Profile");
        vipTimerText.Object.SetActive(shown && own);
        vipTimerLeft = shown && own ? 0f : -1f;
    }

    // The clan the shown player belongs to; a player in none shows the empty badge and no name.
    private void ShowClan(bool own, JSONObject answer)
    {
        var clan = own ? PlayerProfile.myClanInfo : null;
        var id = own ? clan?.clanID : answer.GetString("clanID");
        shownClanId = string.IsNullOrEmpty(id) ? null : id;
        var badge = own ? clan?.clanBadge ?? -1 : answer.GetInt("clanBadge", -1);
        var name = own ? clan?.clanName ?? "" : answer.GetString("clanName");
        clanBadgeImage.Sprite = Art.Get(shownClanId is null ? EmptyBadge : BadgeArt(badge));
        clanNameText.Value = shownClanId is null ? "" : Constants.FormatInputString(name);
        viewClanButton.Object.SetActive(shownClanId is not null && MenuHooks.OpenClanInfo is not null);
    }

    /// <summary>A clan's badge by its number; the plain clan mark until the badges are drawn.</summary>
    public static string BadgeArt(int badge)
    {
        var art = string.Create(CultureInfo.InvariantCulture, $"clans/badge-{badge}");
        return SpriteLibrary.Contains(art) ? art : "menu/icon-clan";
    }

    // The subscription's time left, then the season pass's, once a second; neither: dashes, and no more ticking.
    private void TickVipTimer()
    {
        if (vipTimerLeft < 0f || (vipTimerLeft -= Time.UnscaledDeltaTime) > 0f)
        {
            return;
        }

        vipTimerLeft = 1f;
        var seconds = PlayerProfile.isSubscribed ? (int)(PlayerProfile.subscriptionState?.RemainingSeconds ?? 0)
            : PlayerProfile.hasVIPBattlePass ? PlayerProfile.battlePass!.RemainingTime : -1;
        if (seconds < 0)
        {
            vipTimerText.Value = "- - -";
            vipTimerLeft = -1f;
            return;
        }

        vipTimerText.Value = Constants.FormatString(Utils.FormatTimeSpan(TimeSpan.FromSeconds(seconds)));
    }

    protected override void Update()
    {
        TickVipTimer();
        if (copiedLeft > 0 && (copiedLeft -= Time.UnscaledDeltaTime) <= 0)
        {
            hIDCopyButton.Interactable = true;
            hIDText.Value = Grouped(PlayerProfile.HID);
        }
    }

    /// <summary>"#" and the id in groups of three: "#ABC-DEF-GHI".</summary>
    public static string Grouped(string id)
    {
        var text = new StringBuilder(id);
        for (var at = 3; at < text.Length - 1; at += 4)
        {
            text.Insert(at, '-');
        }

        return "#" + text;
    }

    private void SetWaiting(bool waiting)
    {
        Group.Alpha = waiting ? 0 : 1;
        Group.BlocksRaycasts = !waiting;
    }

    private static string Number(int value) => Constants.FormatString(value.ToString(CultureInfo.InvariantCulture), LTR: true);
}
