using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Pages;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Clans.Screens;

/// <summary>
/// The clan screen's tree: the tab row across the top and one page per tab below it. The chat page holds the clan's
/// header and a place (<see cref="ClanManager.ChatPlace"/>) where the chat builds its list and input.
/// </summary>
public static class ClanScreenLayout
{
    public const float PageWidth = 1700f;
    public const float PageHeight = 650f;

    /// <summary>Features add their parts of the clan screen here (the chat fills the chat page's place).</summary>
    public static event Action<ClanManager>? FillClanScreen;

    public static SceneObject Build()
    {
        var page = Ui.Box(0, 0).Named("Clan").Fill();
        var manager = page.AddComponent<ClanManager>();
        var tabs = Ui.ToggleRow(out var toggles, 320, "KEY_CLAN_CHAT", "KEY_CLAN_SEARCH", "KEY_CLAN_CREATE", "KEY_CLAN_RENT", "KEY_CLAN_WAR").Mirrored().Pin(Spot.Top, 0, 175);
        tabs.SetParent(page, worldPositionStays: false);
        var pages = Ui.Box(PageWidth, PageHeight).Named("ClanPages").Pin(Spot.Top, 0, 290);
        pages.SetParent(page, worldPositionStays: false);
        var back = Ui.IconButton(IconKind.Back, Tone.Blue, out var backButton).Named("ClanBackButton").Pin(Spot.BottomLeft, Theme.Space.Edge, Theme.Space.Edge);
        back.SetParent(page, worldPositionStays: false);
        backButton.AddListener(() => MenuManager.Instance?.GotoMainMenu());

        manager.Tabs = toggles;
        manager.Pages = pages;
        manager.Chat = ClanHomeLayout.Build(manager, pages);
        manager.Search = ClanSearchLayout.Build(pages);
        manager.Create = ClanCreateLayout.Build(pages);
        manager.War = Wars.Screens.ClanWarMenuScript.Build(pages, PageWidth, PageHeight);
        FillClanScreen?.Invoke(manager);
        return page;
    }
}
