using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Pages.Referral;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Menus.Pages.Profile;

/// <summary>The profile window: tabs over one page area holding the profile, news, clan and referral pages.</summary>
public static class ProfileWindowLayout
{
    public const float Width = 1640f;
    public const float PageWidth = 1540f;
    public const float PageHeight = 600f;

    /// <summary>The profile page's strip of season and tournament blocks under its two wells.</summary>
    public const float StripHeight = 150f;
    public const int SortingOrder = 20;

    public static ProfileWindow Build()
    {
        var pages = Ui.Box(PageWidth, PageHeight + StripHeight + Theme.Space.Gap).Named("Pages");
        var root = Ui.Screen("ProfileWindow",
            Ui.Popup(Texts.Get("KEY_PROFILE"), out var frame,
                Ui.Column(
                        Ui.ToggleRow(out var tabs, 300, "KEY_PROFILE", "KEY_NEWS", "KEY_CLAN", "KEY_REFERRAL", "KEY_CLAN_WAR", "KEY_PAST_WARS").Mirrored(),
                        pages)
                    .Spaced(Theme.Space.Gap),
                Width));
        root.GetComponent<Canvas>()!.SortingOrder = SortingOrder;

        var window = frame.Object.AddComponent<ProfileWindow>();
        window.Frame = frame;
        window.Tabs = tabs;
        window.Profile = MenuProfileLayout.Build(pages, PageWidth, PageHeight, StripHeight);
        window.News = MenuNewsLayout.Build(pages, PageWidth, PageHeight);
        window.News.Window = window;
        window.Referral = ReferralPanelLayout.Build(pages, PageWidth, PageHeight);
        window.ClanInfo = Clans.Screens.MenuClanInfoLayout.Build(pages, PageWidth, PageHeight);
        window.PastWars = Clans.PastWars.Screens.ClanWarPreviousWarsProfileMenu.Build(pages, PageWidth, PageHeight + StripHeight);
        window.War = Clans.Wars.Screens.ClanWarLeaderBoardProfileMenu.Build(pages, PageWidth, PageHeight + StripHeight);

        // Named apart from the clan screen's own war tab, which it stands over.
        tabs.Buttons[(int)ProfileTab.War].Object.Name = "ProfileWarTab";
        return window;
    }
}
