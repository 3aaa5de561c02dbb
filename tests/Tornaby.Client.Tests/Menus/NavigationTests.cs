/*
 * Follows the player between pages: by button, Escape key, return from a battle, quest call and
 * clan link, along with the conditions that hold a move back. Pages come from builders registered
 * in the static MenuPages, and they have to be there before the rig builds the menu. Simple labels
 * stand in for the deck and clan pages, so the tests look at navigation and not at page content.
 * Refusals are read from the menu's toast and from the state staying as it was.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Tests.MenuFrame;

[Collection("World")]
public sealed class NavigationTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so this registration and the Dispose below
    /// surround each one.
    /// </summary>
    public NavigationTests()
    {
        MenuPages.Register(MenuState.Deck, () => Ui.Label("KEY_HEROES").Named("DeckPageContent"));
        MenuPages.Register(MenuState.Clan, () => Ui.Label("KEY_CLAN").Named("ClanPageContent"));
    }

    public void Dispose()
    {
        MenuPages.Unregister(MenuState.Deck);
        MenuPages.Unregister(MenuState.Clan);
        PlayerProfile.experience = 0;
    }

    /// <summary>
    /// A page without a builder must be out of reach both ways: its button on the main page is
    /// hidden, and a direct call leaves the menu where it is.
    /// </summary>
    [Fact]
    public void APageNoFeatureBuilt_KeepsItsButtonHidden_AndIsNotEntered()
    {
        MenuPages.Unregister(MenuState.Clan);
        MenuPages.Unregister(MenuState.Shop);
        try
        {
            using var rig = new MenuRig();
            Assert.False(rig.Main.Clan.Object.ActiveInHierarchy);
            Assert.False(rig.Main.Shop.Object.ActiveInHierarchy);
            Assert.True(rig.Main.Heroes.Object.ActiveInHierarchy);

            // Enough experience for the clan, so the missing page is the only thing left that can
            // refuse the move.
            PlayerProfile.experience = 1_000_000;
            rig.Menu.GotoClan();
            Assert.Equal(MenuState.Main, rig.Menu.GetMenuState());
        }
        finally
        {
            // The shop's real builder is put back here because Dispose looks after the deck and
            // clan only, and later tests need the shop.
            MenuPages.Register(MenuState.Shop, Client.Shop.ShopLayout.Build);
        }
    }

    [Fact]
    public void HeroesButton_SlidesTheDeckIn_AloneOnScreen_AndEscapeComesBack()
    {
        using var rig = new MenuRig();
        rig.Step(20);
        Frames.Click(rig.Main.Heroes.Object);
        Assert.Equal(MenuState.Deck, rig.Menu.GetMenuState());
        var deck = rig.Menu.activeMenuObjects!.PlaceOf(MenuState.Deck)!.GetChild(0);
        rig.Step(3);
        // Taken three frames into the slide. The centre's X must be larger here than thirty frames
        // later, which shows the page moving in from the right.
        var sliding = deck.Rect.WorldRect.Center.X;
        rig.Step(30);
        Assert.True(sliding > deck.Rect.WorldRect.Center.X, "the page slides in from the right");
        Assert.True(deck.ActiveInHierarchy);
        // Once the slide is over the main page is inactive, not merely covered, and Escape has to
        // switch it on again.
        Assert.False(rig.Main.Object.ActiveInHierarchy);

        Frames.Press(Key.Escape);
        rig.Step(30);
        Assert.Equal(MenuState.Main, rig.Menu.GetMenuState());
        Assert.True(rig.Main.Object.ActiveInHierarchy);
        Assert.False(deck.ActiveInHierarchy);
        Assert.Empty(Strict.Faults);
    }

    // Popups answer presses with the menu's toast (a refused gift code): the toast must draw over an open box,
    // not under it where nobody reads it.
    [Fact]
    public void Toast_DrawsOverAnOpenBox()
    {
        using var rig = new MenuRig();
        rig.Menu.AskQuit();
        rig.Step(5);
        var box = rig.Menu.popupMessage.Object.GetComponentInParent<Canvas>()!;
        var toast = rig.Menu.ScreenMessage!.Object.GetComponentInParent<Canvas>()!;
        // A canvas of its own is what lets the toast have a sorting order apart from the box's.
        Assert.NotSame(box, toast);
        Assert.True(toast.OverrideSorting, "the toast line sorts on its own");
        Assert.True(toast.SortingOrder > box.SortingOrder, $"toast {toast.SortingOrder}, box {box.SortingOrder}");
        Assert.False(toast.Raycasts, "the toast takes no presses meant for the box");
    }

    /// <summary>
    /// The clan has two separate hurdles: too little experience is explained by a toast, while an
    /// open box refuses without a word. With both out of the way the same call succeeds.
    /// </summary>
    [Fact]
    public void Clan_BelowItsExperience_Toasts_AndUnderAnOpenBox_RefusesSilently()
    {
        using var rig = new MenuRig();
        rig.Menu.GotoClan();
        Assert.Equal(MenuState.Main, rig.Menu.GetMenuState());
        Assert.Equal(Texts.Get("KEY_LOW_XP_FOR_CLAN"), rig.Menu.ScreenMessage!.Label.Value);
        rig.Step(20);
        Assert.Equal(Texts.Get("KEY_LOW_XP_FOR_CLAN"), rig.Menu.ScreenMessage.Current);

        PlayerProfile.experience = 1_000_000;
        // Long enough for the first toast to end; otherwise its text would still be in Current and
        // hide whether the next refusal was silent.
        rig.Step(300);
        rig.Menu.AskQuit();
        rig.Menu.GotoClan();
        Assert.Equal(MenuState.Main, rig.Menu.GetMenuState());
        Assert.Equal("", rig.Menu.ScreenMessage.Current);

        rig.Menu.popupMessage.CloseMessage();
        rig.Menu.GotoClan();
        Assert.Equal(MenuState.Clan, rig.Menu.GetMenuState());
    }

    /// <summary>
    /// The clan rows need the raised experience to get in. The battle type is set before the rig
    /// because the menu acts on it while starting; it then keeps the value in lastBattleType and
    /// sets the constant back to Normal, so the next start is not sent to the same page.
    /// </summary>
    [Theory]
    [InlineData(BattleType.Tournament, MenuState.Tournament)]
    [InlineData(BattleType.ClanWar, MenuState.Clan)]
    [InlineData(BattleType.Friendly, MenuState.Clan)]
    [InlineData(BattleType.Normal, MenuState.Main)]
    public void BackFromABattle_TheMenuOpensOnThePageThatStartedIt_AndForgetsTheBattleType(BattleType cameFrom, MenuState opened)
    {
        MenuPages.Register(MenuState.Tournament, () => Ui.Label("KEY_TOURNAMENT").Named("TournamentPageContent"));
        try
        {
            PlayerProfile.experience = 1_000_000;
            Constants.battleType = cameFrom;
            using var rig = new MenuRig();
            Assert.Equal(opened, rig.Menu.GetMenuState());
            Assert.Equal(cameFrom, rig.Menu.lastBattleType);
            Assert.Equal(BattleType.Normal, Constants.battleType);
        }
        finally
        {
            MenuPages.Unregister(MenuState.Tournament);
            Constants.battleType = BattleType.Normal;
        }
    }

    [Fact]
    public void MainPage_WaitsForTheDeck_WhileItLooksForAnOpponent()
    {
        using var rig = new MenuRig();
        rig.Menu.GotoDeckMenu();
        var searching = true;
        // The lambda reads the local variable at each call, so setting searching to false below
        // changes the answer without a new delegate.
        rig.Menu.IsDeckFindingOpponent = () => searching;
        rig.Menu.GotoMainMenu();
        Assert.Equal(MenuState.Deck, rig.Menu.GetMenuState());
        Assert.Equal(Texts.Get("KEY_MATCH_MAKE_WARN"), rig.Menu.ScreenMessage!.Label.Value);
        searching = false;
        rig.Menu.GotoMainMenu();
        Assert.Equal(MenuState.Main, rig.Menu.GetMenuState());
    }

    /// <summary>
    /// The page changes to main at once, but the quests wait about sixty frames. The second call
    /// comes 30 frames after the first. After 45 more, the first would be 75 frames old and due, so
    /// an empty list proves it was dropped. Another 20 bring the second to 65, and only its value 1
    /// is shown.
    /// </summary>
    [Fact]
    public void QuestMenu_FromAnotherPage_ShowsAfterASecond_AndASecondCallReplacesTheFirst()
    {
        var shown = new List<int>();
        MenuHooks.ShowQuests = shown.Add;
        try
        {
            using var rig = new MenuRig();
            rig.Menu.GotoDeckMenu();
            rig.Menu.ShowQuestMenu(2);
            Assert.Equal(MenuState.Main, rig.Menu.GetMenuState());
            rig.Step(30);
            rig.Menu.SetMenuState(MenuState.Deck);
            rig.Menu.ShowQuestMenu(1);
            rig.Step(45);
            Assert.Empty(shown);
            rig.Step(20);
            Assert.Equal([1], shown);
        }
        finally
        {
            MenuHooks.ShowQuests = null;
        }
    }

    /// <summary>
    /// A link that arrives before the clan info is kept in PendingClanIdToOpen; OnClanInfoReceived
    /// opens it and clears the field, so it cannot open twice.
    /// </summary>
    [Fact]
    public void AClanLink_BeforeTheClanInfo_WaitsForIt_ThenOpens()
    {
        var opened = new List<string>();
        MenuHooks.OpenClanInfo = opened.Add;
        try
        {
            using var rig = new MenuRig();
            PlayerProfile.experience = 1_000_000;
            rig.Menu.OnLinkActionRecieved(new LinkAction(LinkActionType.Clan, "clan-7"));
            Assert.Empty(opened);
            Assert.Equal("clan-7", rig.Menu.PendingClanIdToOpen);
            rig.Menu.OnClanInfoReceived();
            Assert.Equal(["clan-7"], opened);
            Assert.Null(rig.Menu.PendingClanIdToOpen);

            // The clan info has arrived by now, so low experience alone stops the second link; it
            // gets the toast and opens nothing.
            PlayerProfile.experience = 0;
            rig.Menu.OnLinkActionRecieved(new LinkAction(LinkActionType.Clan, "clan-8"));
            Assert.Equal(["clan-7"], opened);
            Assert.Equal(Texts.Get("KEY_LOW_XP_FOR_CLAN"), rig.Menu.ScreenMessage!.Label.Value);
        }
        finally
        {
            MenuHooks.OpenClanInfo = null;
        }
    }
}
