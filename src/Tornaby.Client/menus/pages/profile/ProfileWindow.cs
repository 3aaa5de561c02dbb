using Tornaby.Client.Analytics;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Back;
using Tornaby.Client.Menus.Pages.Referral;
using Tornaby.Client.Menus.Popups;
using Tornaby.Client.Menus.Widgets.Tabs;

namespace Tornaby.Client.Menus.Pages.Profile;

/// <summary>
/// The tabbed window around a player's profile, the news and the referral page. It opens on a player (empty:
/// the own one) and a tab; choosing a tab loads that page's content.
/// </summary>
public sealed class ProfileWindow : PopupMenuBase, IBackLayer
{
    /// <summary>The back key closes a report panel opened over the profile first.</summary>
    public int BackStep => BackSteps.ProfileAndClanInfo;

    public bool IsOpenForBack => IsOpen();

    public void CloseForBack() => CloseMenu();

    private ProfileTab tab;

    public ToggleButtons Tabs { get; set; } = null!;

    public MenuProfile Profile { get; set; } = null!;

    public MenuNews News { get; set; } = null!;

    public ReferralPanel Referral { get; set; } = null!;

    /// <summary>The clan page: any clan's details and members.</summary>
    public Clans.Screens.MenuClanInfo ClanInfo { get; set; } = null!;

    /// <summary>The clan's ended wars, beside its page.</summary>
    public Clans.PastWars.Screens.ClanWarPreviousWarsProfileMenu PastWars { get; set; } = null!;
    /// <summary>The own clan's war: its summary and members board.</summary>
    public Clans.Wars.Screens.ClanWarLeaderBoardProfileMenu War { get; set; } = null!;

    /// <summary>The player shown; empty for the own player.</summary>
    public string userHID { get; private set; } = "";

    /// <summary>Set by the start-up news check when an item is unseen: the next opening shows the news.</summary>
    public bool weHaveNews { get; set; }

    public ProfileTab CurrentTab => tab;

    protected override void Awake()
    {
        Tabs.Listeners.Add(Object);
        Frame!.CloseButton!.AddListener(CloseMenu);
        Frame.CancelArea!.AddListener(CloseMenu);
    }

    public void Open(string hid, ProfileTab opening)
    {
        userHID = hid;
        var own = hid.Length == 0 || hid == PlayerProfile.HID;

        // News and referral pages belong to the own window only; the clan page opens on a clan.
        Tabs.Buttons[(int)ProfileTab.Profile].Object.SetActive(true);
        Tabs.Buttons[(int)ProfileTab.Clan].Object.SetActive(false);
        Tabs.Buttons[(int)ProfileTab.News].Object.SetActive(own);
        Tabs.Buttons[(int)ProfileTab.Referral].Object.SetActive(own);
        Tabs.Buttons[(int)ProfileTab.War].Object.SetActive(false);
        Tabs.Buttons[(int)ProfileTab.PastWars].Object.SetActive(false);
        if (own && weHaveNews && opening == ProfileTab.Profile)
        {
            opening = ProfileTab.News;
            weHaveNews = false;
        }

        // Every opening counts as entering the profile screen, whichever tab it shows first.
        MenuAnalytics.Screen(nameof(GameEvents.Profile));
        tab = ProfileTab.Profile;
        OpenMenu("NONE");
        Select(own ? opening : ProfileTab.Profile);
    }

    /// <summary>Opens the window on a clan's page (empty: the own clan).</summary>
    public void OpenClanInfo(string clanId)
    {
        clanShown = clanId.Length == 0 ? PlayerProfile.myClanInfo?.clanID ?? "" : clanId;
        foreach (var button in Tabs.Buttons)
        {
            button.Object.SetActive(false);
        }

        Tabs.Buttons[(int)ProfileTab.Clan].Object.SetActive(true);
        Tabs.Buttons[(int)ProfileTab.PastWars].Object.SetActive(clanShown.Length > 0);
        Clans.PastWars.Screens.ClanWarPreviousWarsProfileMenu.clanId = clanShown;

        // The war tab belongs to the own clan's page.
        Tabs.Buttons[(int)ProfileTab.War].Object.SetActive(clanShown.Length > 0 && clanShown == PlayerProfile.myClanInfo?.clanID);
        tab = ProfileTab.Clan;
        OpenMenu("NONE");
        Select(ProfileTab.Clan);
    }

    private string clanShown = "";

    public void Select(ProfileTab chosen)
    {
        tab = chosen;
        Tabs.Choose((int)chosen);
        Profile.Object.SetActive(chosen == ProfileTab.Profile);
        News.Object.SetActive(chosen == ProfileTab.News);
        Referral.Object.SetActive(chosen == ProfileTab.Referral);
        ClanInfo.Object.SetActive(chosen == ProfileTab.Clan);
        PastWars.Object.SetActive(chosen == ProfileTab.PastWars);
        War.Object.SetActive(chosen == ProfileTab.War);
        switch (chosen)
        {
            case ProfileTab.Profile:
                Profile.userHID = userHID.Length == 0 ? PlayerProfile.HID : userHID;
                Profile.OnLoadContent();
                break;
            case ProfileTab.News:
                News.OnLoadContent();
                break;
            case ProfileTab.Clan:
                ClanInfo.TryLoadClanInfo(clanShown);
                break;
            case ProfileTab.PastWars:
                PastWars.OnLoadContent();
                break;
            case ProfileTab.War:
                War.OnLoadContent();
                break;
            default:
                Referral.HID = PlayerProfile.HID;
                Referral.OnLoadContent();
                break;
        }
    }

    private void OnToggle(int index) => Select((ProfileTab)index);

    // The title follows the language, which may have changed since the window was built.
    protected override void OnOpened() => Frame!.Title!.Value = Texts.Get(tab is ProfileTab.Clan or ProfileTab.War or ProfileTab.PastWars ? "KEY_CLAN" : "KEY_PROFILE");
}
