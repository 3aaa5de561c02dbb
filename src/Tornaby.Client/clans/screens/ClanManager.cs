using Tornaby.Client.Core.Storage;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Widgets.Tabs;
using Tornaby.Engine.Core;
using Tornaby.Wire;

namespace Tornaby.Client.Clans.Screens;

/// <summary>
/// The clan screen: which tabs exist and which opens, the last message the player has seen (per account), and the
/// one entry for creating, joining and leaving. While a create or join waits the tabs are hidden; the server's
/// clan document, or its refusal, ends the wait.
/// </summary>
public sealed partial class ClanManager : Behaviour
{
    private const string LastSeenKey = "LastSeenMsgID";

    private bool isInit;
    private bool clanMenuOpenState;

    public static ClanManager? Instance { get; private set; }

    public ToggleButtons Tabs { get; set; } = null!;

    public ClanHome Chat { get; set; } = null!;

    public ClanSearchMenuScript Search { get; set; } = null!;

    public ClanCreateMenuScript Create { get; set; } = null!;

    /// <summary>The War tab's page.</summary>
    public Wars.Screens.ClanWarMenuScript? War { get; set; }

    /// <summary>Where the chat builds its list and input, under the clan's header.</summary>
    public SceneObject ChatPlace { get; set; } = null!;

    public ClanTab CurrentTab { get; private set; } = ClanTab.Search;

    /// <summary>The box the tabs' pages stand in; features put theirs here.</summary>
    public SceneObject Pages { get; set; } = null!;

    private readonly Dictionary<ClanTab, (SceneObject Page, Action Shown)> featurePages = [];

    /// <summary>A feature's tab page (rental, war), shown when its tab is chosen; <paramref name="shown"/> runs each time.</summary>
    public void AddPage(ClanTab tab, SceneObject page, Action shown)
    {
        featurePages[tab] = (page, shown);
        page.SetActive(false);
    }

    /// <summary>
    /// What the player may press on a clan he sees: the join key for an open clan, the request key for one that
    /// admits by request, or null when he is in a clan, lacks experience or trophies, or the clan is full or closed.
    /// </summary>
    public static string? JoinAction(ClanInfo clan)
    {
        if (PlayerProfile.IsJoinedClan() || PlayerProfile.experience < InformationAsset.Instance.clanMinRequiredXp
            || PlayerProfile.trophy < clan.minRequiredTrophy || clan.membersCount >= clan.maxMembersCount)
        {
            return null;
        }

        return clan.joinType switch { ClanJoinType.Open => "KEY_JOIN", ClanJoinType.Request => "KEY_REQUEST", _ => null };
    }

    public bool IsInit() => isInit;

    public static string GetLastSeenMsgID() => SaveSystem.GetString(LastSeenKey, "");

    public static void SetLastSeenMsgID(string id) => SaveSystem.SetString(LastSeenKey, id);

    public void OnMyClanInfoUpdated()
    {
        isInit = true;
        if (Tabs is not null)
        {
            SetClanTabs();
        }
    }

    public void SetClanTabs()
    {
        if (!clanMenuOpenState || !isInit)
        {
            HideAll(!isInit);
            return;
        }

        var inClan = PlayerProfile.IsJoinedClan();
        Tabs.Object.SetActive(true);
        Show(ClanTab.Chat, inClan);
        Show(ClanTab.Create, !inClan);
        Show(ClanTab.Search, true);
        Show(ClanTab.Rent, featurePages.ContainsKey(ClanTab.Rent) && (inClan || PlayerProfile.borrowedHero is not null));
        Show(ClanTab.War, inClan && InformationAsset.Instance.clanWarConfig?.isWarAvailable == true);
        // A rent reward that waits opens its tab; an open friendly-battle offer keeps the chat.
        var rent = featurePages.ContainsKey(ClanTab.Rent) && PlayerProfile.HasRentReward() && !isInFriendlyBattle;
        Select(inClan ? (rent ? ClanTab.Rent : ClanTab.Chat) : ClanTab.Search);
        SetLastSeenMsgID(inClan ? NewestMessageId?.Invoke() ?? "" : "");
    }

    /// <summary>The id of the own clan's newest message; the chat sets it.</summary>
    public static Func<string?>? NewestMessageId { get; set; }

    public void Select(ClanTab tab)
    {
        CurrentTab = tab;
        Tabs.Choose((int)tab);
        War?.Object.SetActive(tab == ClanTab.War);
        if (tab == ClanTab.War)
        {
            War?.OnLoadContent();
        }

        Chat.Object.SetActive(tab == ClanTab.Chat);
        ChatPlace.SetActive(tab == ClanTab.Chat);
        Search.Object.SetActive(tab == ClanTab.Search);
        Create.Object.SetActive(tab == ClanTab.Create);
        foreach (var (key, (page, shown)) in featurePages)
        {
            page.SetActive(tab == key);
            if (tab == key)
            {
                shown();
            }
        }
    }

    /// <summary>A create: with the gold there it is sent; short of gold the box offers the missing gold for gems.</summary>
    public void CreateClan(ClanInfo clan)
    {
        if (!isInit || PlayerProfile.IsJoinedClan())
        {
            return;
        }

        var cost = InformationAsset.Instance.clanCreationCost;
        if (PlayerProfile.gold >= cost)
        {
            CreateClanByGold(clan);
            return;
        }

        var gems = PlayerProfile.NeededGemForGold(cost - PlayerProfile.gold);
        MenuManager.Instance?.popupMessage.ShowMessage(
            Texts.Get("KEY_NOT_ENOUGH_COINS"), Texts.Get("KEY_BUY_COIN_BY_GEM"), "", gems.ToString(System.Globalization.CultureInfo.InvariantCulture),
            PlayerProfile.gem < gems, IconKind.Gem, null, () => CreateClanByGem(clan), closeWitchBackButton: true);
    }

    public void CreateClanByGem(ClanInfo clan)
    {
        var missing = InformationAsset.Instance.clanCreationCost - PlayerProfile.gold;
        var gems = PlayerProfile.NeededGemForGold(missing);
        if (PlayerProfile.gem < gems)
        {
            MenuManager.Instance?.ShowPopupForShop(gems);
            return;
        }

        PlayerProfile.BuyMissingGoldByGem(missing, "CreateClan");
        CreateClanByGold(clan);
    }

    public void CreateClanByGold(ClanInfo clan)
    {
        WaiteForServerResponse();
        MenuManager.Instance?.CreateClan(clan);
    }

    public void JoinClan(string clanID, bool isRequest)
    {
        if (!isInit || PlayerProfile.IsJoinedClan())
        {
            return;
        }

        if (isRequest)
        {
            MenuManager.Instance?.Refuse("KEY_JOIN_REQUEST_SENT");
        }
        else
        {
            WaiteForServerResponse();
        }

        MenuManager.Instance?.JoinClan(clanID);
    }

    public void LeaveClan()
    {
        if (!isInit || !PlayerProfile.IsJoinedClan())
        {
            return;
        }

        WaiteForServerResponse();
        MenuManager.Instance?.LeaveClan();
    }

    public void WaiteForServerResponse()
    {
        isInit = false;
        HideAll(true);
    }

    protected override void Awake()
    {
        Instance = this;
        isInit = MenuManager.Instance?.m_ClanInfoRecieved == true;
        PlayerProfile.OnMyClanInfoUpdated += OnMyClanInfoUpdated;
        MenuManager.OnClanOpenEvent += OnClanOpen;
        MenuManager.OnClanExitEvent += OnClanExit;
        ClanRequests.Refused += OnRefused;
    }

    // The layout hands the pieces over after the behaviour wakes, so the first tabs are set at the start.
    protected override void Start()
    {
        Tabs.Listeners.Add(Object);
        OnClanOpen();
    }

    protected override void OnDestroy()
    {
        PlayerProfile.OnMyClanInfoUpdated -= OnMyClanInfoUpdated;
        MenuManager.OnClanOpenEvent -= OnClanOpen;
        MenuManager.OnClanExitEvent -= OnClanExit;
        ClanRequests.Refused -= OnRefused;
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private void OnClanOpen()
    {
        clanMenuOpenState = true;
        if (Tabs is not null)
        {
            SetClanTabs();
        }
    }

    private void OnClanExit() => clanMenuOpenState = false;

    // The server said no: the wait ends, the tabs come back as they were, and the player reads why.
    private void OnRefused(string reason)
    {
        isInit = true;
        SetClanTabs();
        MenuManager.Instance?.Refuse("KEY_CLAN_REFUSED");
    }

    private void OnToggle(int index)
    {
        if (!RefusesTab(index))
        {
            Select((ClanTab)index);
        }
    }

    private void Show(ClanTab tab, bool shown)
    {
        if ((int)tab < Tabs.Buttons.Count)
        {
            Tabs.Buttons[(int)tab].Object.SetActive(shown);
        }
    }

    private void HideAll(bool hideTabs)
    {
        Tabs.Object.SetActive(!hideTabs);
        Chat.Object.SetActive(false);
        ChatPlace.SetActive(false);
        Search.Object.SetActive(!hideTabs && CurrentTab == ClanTab.Search);
        Create.Object.SetActive(!hideTabs && CurrentTab == ClanTab.Create);
        War?.Object.SetActive(false);
        foreach (var (page, _) in featurePages.Values)
        {
            page.SetActive(false);
        }
    }
}
