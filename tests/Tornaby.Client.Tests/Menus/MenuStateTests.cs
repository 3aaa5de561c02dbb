/*
 * Checks the rules by which MenuManager moves between states: which animator trigger it sets,
 * which notices it raises, when it refuses, and when the top bar shows. SetMenuState puts the menu
 * into a starting state, and SetAnimTrigger is the move under test, returning false when refused.
 * The notices are static events that outlive the rig, so handlers are removed in a finally block.
 * The last test covers DoLater, which runs an action on a later frame.
 */
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Main;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tests.MenuFrame;

[Collection("World")]
public sealed class MenuStateTests
{
    /// <summary>
    /// Upgrade has its plain trigger from the deck and a forced one from the main page. Card has
    /// its plain one from the main page and a forced one from the shop. The other move simply uses
    /// the name of the state.
    /// </summary>
    [Theory]
    [InlineData(MenuState.Deck, MenuState.Upgrade, "Upgrade")]
    [InlineData(MenuState.Main, MenuState.Upgrade, "ForceUpgrade")]
    [InlineData(MenuState.Main, MenuState.Card, "Card")]
    [InlineData(MenuState.Shop, MenuState.Card, "ForceCard")]
    [InlineData(MenuState.Main, MenuState.Deck, "Deck")]
    public void Trigger_IsTheStateName_ButForcedIntoUpgradeAndCardFromElsewhere(MenuState from, MenuState to, string trigger)
    {
        using var rig = new MenuRig();
        rig.Menu.SetMenuState(from);
        Assert.True(rig.Menu.SetAnimTrigger(to));
        // Checked before any frame is stepped, while the trigger is still set on the animator.
        Assert.True(rig.Menu.Anim!.GetTrigger(trigger));
        Assert.Equal(to, rig.Menu.GetMenuState());
        rig.Step(2);
        Assert.Empty(Strict.Faults);
    }

    [Fact]
    public void SameState_IsRefused_UnlessForced_WhichRaisesBothNoticesAgain()
    {
        using var rig = new MenuRig();
        var notices = new List<string>();
        void Open() => notices.Add("open");
        void Exit() => notices.Add("exit");
        MenuManager.OnOpenMainMenuEvent += Open;
        MenuManager.OnExitMainMenuEvent += Exit;
        try
        {
            // The rig starts on the main page, so asking for it again is a move to the same state:
            // refused, and without a notice.
            Assert.False(rig.Menu.SetAnimTrigger(MenuState.Main));
            Assert.Empty(notices);
            Assert.True(rig.Menu.SetAnimTrigger(MenuState.Main, forceNew: true));
            Assert.Equal(["exit", "open"], notices);
        }
        finally
        {
            MenuManager.OnOpenMainMenuEvent -= Open;
            MenuManager.OnExitMainMenuEvent -= Exit;
        }
    }

    [Fact]
    public void Notices_FollowWhereTheMenuLeavesAndEnters()
    {
        using var rig = new MenuRig();
        var notices = new List<string>();
        // The lambdas are kept in an array because removing a handler needs the same delegate that
        // was added; writing the lambda out again would make a different one and leave the first
        // attached.
        Action[] handlers =
        [
            () => notices.Add("openShop"), () => notices.Add("shopOpen"), () => notices.Add("exitDeck"),
            () => notices.Add("openDeck"), () => notices.Add("exitShop"),
        ];
        MenuManager.OnOpenShopEvent += handlers[0];
        MenuManager.OnShopOpenEvent += handlers[1];
        MenuManager.OnExitDeckEvent += handlers[2];
        MenuManager.OnOpenDeckEvent += handlers[3];
        MenuManager.OnExitShopEvent += handlers[4];
        try
        {
            rig.Menu.SetMenuState(MenuState.Deck);
            // Drops whatever the setup raised, so the lists below hold only the notices of the
            // move being tested.
            notices.Clear();

            // Deck to shop: the shop's notices, no deck exit (that one comes only with the main page).
            rig.Menu.SetAnimTrigger(MenuState.Shop);
            Assert.Equal(["openShop", "shopOpen"], notices);
            Assert.Single(rig.Link.Sent, s => s.Name == "shopvisited");

            // Asking for the shop again counts the visit, then is refused.
            notices.Clear();
            Assert.False(rig.Menu.SetAnimTrigger(MenuState.Shop));
            // "openShop" and the visit come before the same-state check, so they happen even on a
            // refused call; "shopOpen" comes only with a real change.
            Assert.Equal(["openShop"], notices);
            Assert.Equal(2, rig.Link.Sent.Count(s => s.Name == "shopvisited"));

            // Upgrade back to deck does not open the deck again.
            rig.Menu.SetMenuState(MenuState.Upgrade);
            notices.Clear();
            rig.Menu.SetAnimTrigger(MenuState.Deck);
            Assert.Empty(notices);
            // Deck to main is the move that raises the deck's exit, which deck to shop did not.
            rig.Menu.SetAnimTrigger(MenuState.Main);
            Assert.Equal(["exitDeck"], notices);
        }
        finally
        {
            MenuManager.OnOpenShopEvent -= handlers[0];
            MenuManager.OnShopOpenEvent -= handlers[1];
            MenuManager.OnExitDeckEvent -= handlers[2];
            MenuManager.OnOpenDeckEvent -= handlers[3];
            MenuManager.OnExitShopEvent -= handlers[4];
        }
    }

    [Fact]
    public void RewardsRefuseTheShop_AndDealtCardsHoldThePageButForANewHero()
    {
        using var rig = new MenuRig();
        rig.Menu.SetMenuState(MenuState.Reward);
        Assert.False(rig.Menu.SetAnimTrigger(MenuState.Shop));
        // Here the refusal comes before the visit is counted, unlike asking for the shop while
        // already in it.
        Assert.DoesNotContain(rig.Link.Sent, s => s.Name == "shopvisited");

        rig.Menu.SetMenuState(MenuState.Card);
        rig.Menu.isCollectingCards = true;
        // While cards are being collected even the main page is refused, but a new hero must still
        // be able to interrupt.
        Assert.False(rig.Menu.SetAnimTrigger(MenuState.Main));
        Assert.True(rig.Menu.SetAnimTrigger(MenuState.NewHero));
    }

    /// <summary>
    /// Each row starts on the main page, where the bar shows, moves to the state and returns. The
    /// return matters for the rows that hide the bar: it must come back.
    /// </summary>
    [Theory]
    [InlineData(MenuState.EmptyWithoutUpFrame, false)]
    [InlineData(MenuState.Empty, false)]
    [InlineData(MenuState.EmptyWithUpFrame, true)]
    [InlineData(MenuState.ArenaUpgrade, false)]
    [InlineData(MenuState.Reward, true)]
    public void TopBar_ShowsWithThePagesThatHaveIt(MenuState state, bool shown)
    {
        using var rig = new MenuRig();
        var topBar = rig.Menu.Object.Find(MainMenuLayout.TopBarName)!;
        rig.Step(5);
        Assert.True(topBar.ActiveSelf);
        rig.Menu.SetAnimTrigger(state);
        rig.Step(5);
        Assert.Equal(shown, topBar.ActiveSelf);
        rig.Menu.SetAnimTrigger(MenuState.Main);
        rig.Step(5);
        Assert.True(topBar.ActiveSelf);
    }

    [Fact]
    public void DoLater_WithNoDelay_RunsOnALaterFrame_AndEndsWithItsObject()
    {
        using var rig = new MenuRig();
        var runs = 0;
        rig.Menu.StartRoutine(MenuManager.DoLater(() => runs++));
        // Starting the routine must not run the action within the call, even with no delay given.
        Assert.Equal(0, runs);
        rig.Step(2);
        Assert.Equal(1, runs);

        var holder = new SceneObject("holder").AddComponent<ActiveMenuObjects>();
        holder.StartRoutine(MenuManager.DoLater(() => runs++, 1f));
        holder.Object.Destroy();
        // Ninety frames are a second and a half, longer than the one-second delay, so the action
        // would have run by now had its object not been destroyed.
        rig.Step(90);
        Assert.Equal(1, runs);
    }
}
