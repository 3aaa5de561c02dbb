using System.Numerics;
using Tornaby.Client.Clans.Wars.Screens;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Widgets.Scrolling;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Clans.Wars.Leagues;

/// <summary>
/// The war page's league sub-page: the three leagues as pages to swipe or step through, opened on the clan's own
/// league, with the back button to the war page's state before it.
/// </summary>
public sealed class ClanWarLeagueMenu : Behaviour
{
    public ClanWarMenuScript clanWarMenuScript { get; set; } = null!;

    public ClanWarLeagueContentScript[] pages { get; private set; } = [];

    public SnappingDotedScrollBarScrollRect pager { get; private set; } = null!;

    public bool isInitialized { get; private set; }

    private bool showPending;

    protected override void OnEnable()
    {
        if (showPending)
        {
            showPending = false;
            StartRoutine(ShowWhenStanding());
        }
    }

    public static ClanWarLeagueMenu Build(float width, float height)
    {
        var pages = new[] { ClanWarLeagueContentScript.Build(), ClanWarLeagueContentScript.Build(), ClanWarLeagueContentScript.Build() };
        var strip = Ui.Carousel(out var pager, ClanWarLeagueContentScript.Width, new Vector2(ClanWarLeagueContentScript.Width, ClanWarLeagueContentScript.Height), [.. pages.Select(page => page.Object)]);
        var back = Ui.IconButton(IconKind.Back, Tone.Blue, out var backButton).Named("ClanWarLeagueBack").Pin(Spot.TopLeft, Theme.Space.Edge, Theme.Space.Edge);
        var info = Ui.IconButton(IconKind.Info, Tone.Blue, out var infoButton).Named("ClanWarLeagueInfo").Pin(Spot.TopRight, Theme.Space.Edge, Theme.Space.Edge);
        var node = Ui.Box(width, height, strip.Pin(Spot.Center), back, info).Named("League");
        var menu = node.AddComponent<ClanWarLeagueMenu>();
        menu.pages = pages;
        menu.pager = pager;
        backButton.AddListener(menu.OnBackButtonClicked);
        infoButton.AddListener(static () => Menus.MenuManager.Instance?.popupMessage.ShowMessage(
            Texts.Get("KEY_ClanWar_InfoTitle"), Texts.Get("KEY_ClanWar_InfoText"), Texts.Get("CONTINUE"), "", false, null, null, () => { }, closeWitchBackButton: true));
        return menu;
    }

    /// <summary>Fills the three leagues the first time the sub-page shows, then goes to the clan's league.</summary>
    public void Show()
    {
        // The sub-page comes in with the war page's switch; it fills and moves its pages once it stands.
        if (!Object.ActiveInHierarchy)
        {
            showPending = true;
            return;
        }

        if (!isInitialized)
        {
            isInitialized = true;
            pages[0].Init(ClanWarLeague.Bronze);
            pages[1].Init(ClanWarLeague.Silver);
            pages[2].Init(ClanWarLeague.Gold);
            pager.Init();
            StartRoutine(FocusOnceSetUp());
            return;
        }

        GoToCurrentLeaguePage();
    }

    // A frame after the switch the whole sub-page stands, its pager included.
    private System.Collections.IEnumerator ShowWhenStanding()
    {
        yield return null;
        Show();
    }

    // The pager sets itself up at the end of the frame it was started in; it moves to a page after that.
    private System.Collections.IEnumerator FocusOnceSetUp()
    {
        yield return null;
        yield return null;
        GoToCurrentLeaguePage();
    }

    public void GoToCurrentLeaguePage()
    {
        if (isInitialized)
        {
            pager.FocusOnItem(GetPageNumberFromClanWarLeague(), null);
        }
    }

    public static int GetPageNumberFromClanWarLeague() => PlayerProfile.clanWarInfo?.league switch
    {
        ClanWarLeague.Gold => 2,
        ClanWarLeague.Silver => 1,
        _ => 0,
    };

    public void OnBackButtonClicked() => clanWarMenuScript.GoToWarMainMenu();
}
