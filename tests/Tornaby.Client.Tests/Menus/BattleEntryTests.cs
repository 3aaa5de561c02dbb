/*
 * Walks the way into a battle through a MenuRig: the battle button, the search request and its
 * answer, the pushed joinroom event, and the fetch of a battle log. A test clicks or raises an
 * event, answers the request recorded in rig.Link.Asked, then steps frames before it reads the
 * menu. Messages that wait for no reply are read from rig.Link.Sent instead. Static state outlives
 * a rig, so the deck page, the trophies and the slot callback are put back after use.
 */
using Tornaby.Client.Clans;
using Tornaby.Client.GameData;
using Tornaby.Client.Menus;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.MenuFrame;

/// <summary>The way into a battle: the search, its answers and cancel, and the room's "joinroom".</summary>
[Collection("World")]
public sealed class BattleEntryTests : IDisposable
{
    // With the deck page hung on the menu, the battle button opens it instead of searching; tests of other
    // screens may have left it there.
    private readonly bool hadDeckPage = MenuPages.Has(MenuState.Deck);

    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs before each one. The field's
    /// initializer runs ahead of this body and so still sees the page.
    /// </summary>
    public BattleEntryTests() => MenuPages.Unregister(MenuState.Deck);

    public void Dispose()
    {
        // Only a page that was there before is put back; otherwise the menu stays without one.
        if (hadDeckPage)
        {
            Client.Deck.DeckScreens.Install();
        }
    }

    private static void AllowLoading()
    {
        // The scene registry is shared between tests, so the name is registered only once. The
        // empty action lets the scene be entered without building anything.
        if (!Scenes.Contains("LoadingScreen"))
        {
            Scenes.Register("LoadingScreen", static () => { });
        }
    }

    [Fact]
    public void Play_SendsTheDeckThenSearches_ASecondPressIsIgnored_AndCancelTellsTheServer()
    {
        using var rig = new MenuRig();
        rig.Main.Battle.Button.Click();
        // This press comes before the first request is answered. The checks below show that it
        // sends neither the deck nor the search a second time.
        rig.Main.Battle.Button.Click();

        Assert.Single(rig.Link.Sent, s => s.Name == "changedeck");
        var ask = Assert.Single(rig.Link.Asked, a => a.Name == "startbattle");
        Assert.False(ask.Data.GetBool("isTournament"));

        // The answer is given by hand, and the frames stepped after it let the menu act on it
        // before the panel is read.
        ask.Answer(JSONObject.Parse("""{"ok":true}"""));
        rig.Step(2);
        Assert.True(rig.Menu.IsFindingOpponents());
        Assert.True(rig.Menu.SearchPanel.Object.ActiveSelf);
        // The wait shows a hint for the way into a battle, as the loading screen does.
        Assert.NotEmpty(rig.Menu.SearchPanel.Hint.Value);
        Assert.NotEqual("--", rig.Menu.SearchPanel.Hint.Value);

        // Now the search is already accepted, another state than in the double press above, and
        // the button must still not ask again.
        rig.Main.Battle.Button.Click();
        Assert.Single(rig.Link.Asked, a => a.Name == "startbattle");

        rig.Menu.SearchPanel.Cancel.Click();
        // The cancel is a plain message, so the search ends at once, without an answer or another
        // frame.
        Assert.Equal("cancelbattle", rig.Link.Sent[^1].Name);
        Assert.False(rig.Menu.IsFindingOpponents());
        Assert.False(rig.Menu.SearchPanel.Object.ActiveSelf);
        Assert.Empty(Strict.Faults);
    }

    [Fact]
    public void ARefusedSearch_WithADeckSlotAtFault_DropsThatSlot_AndSaysWhy()
    {
        var removed = new List<int>();
        // The callback is static and writes to this test's list, so the finally block must clear
        // it or later tests would still call it.
        MenuManager.RemoveDeckSlot = removed.Add;
        try
        {
            using var rig = new MenuRig();
            rig.Main.Battle.Button.Click();
            // The slot number goes to the callback as the server gave it: 2 in the answer is 2 in
            // the list, with no shift by one.
            rig.Link.Asked.Single(a => a.Name == "startbattle").Answer(JSONObject.Parse("""{"ok":false,"deckIndexProblem":2}"""));
            rig.Step(2);

            Assert.False(rig.Menu.IsFindingOpponents());
            Assert.Equal([2], removed);
            Assert.Equal(Kit.Texts.Get("KEY_TUT2_SM_3"), rig.Menu.ScreenMessage!.Current);
        }
        finally
        {
            MenuManager.RemoveDeckSlot = null;
        }
    }

    /// <summary>
    /// The limit itself is still allowed: 700 trophies start the battle at once, 701 open the
    /// offer. The bot's 690 is the same in both rows, so the player's own trophies decide.
    /// </summary>
    [Theory]
    [InlineData(700, false)]
    [InlineData(701, true)]
    public void ABotAboveTheLimitIsOffered_AtTheLimitItStartsUnasked(int trophies, bool offered)
    {
        AllowLoading();
        PlayerProfile.trophy = trophies;
        try
        {
            using var rig = new MenuRig();
            // A known value to start from: if it is unchanged after the push, no battle scene was
            // chosen.
            Constants.NextScene = "MainMenu";
            rig.Link.Raise("joinroom", """{"arenaID":0,"botName":"Kaveh","botTrophy":690}""");
            rig.Step(2);

            Assert.Equal(offered, rig.Menu.IsBoxOpen);
            Assert.Equal(offered ? "MainMenu" : "Arena_1", Constants.NextScene);
            if (offered)
            {
                // The second button turns the bot down, which the server has to be told.
                rig.Menu.popupMessage.SecondButton.Click();
                Assert.Equal("botcancel", rig.Link.Sent[^1].Name);
            }
        }
        finally
        {
            PlayerProfile.trophy = 0;
            // The row that starts unasked can leave a bot running, which would act on in later
            // tests; when there is none, nothing is killed.
            Client.Battle.Bot.BotController.Existing?.Kill();
        }
    }

    /// <summary>
    /// Scene numbers are one above the arena's id, so 4 loads Arena_5 and a missing id counts as 0
    /// and loads Arena_1. A custom arena that is not on the device falls back to the numbered one,
    /// 2 giving Arena_3.
    /// </summary>
    [Theory]
    [InlineData("""{}""", "Arena_1")]
    [InlineData("""{"arenaID":4}""", "Arena_5")]
    [InlineData("""{"arenaID":2,"customArenaID":"not-downloaded"}""", "Arena_3")]
    [InlineData("""{"arenaID":2,"battleMode":"NoSuchMode"}""", "MainMenu")]
    public void TheRoomLoadsItsNumberedArena_AndAnUnknownModeLoadsNothing(string push, string scene)
    {
        AllowLoading();
        using var rig = new MenuRig();
        Constants.NextScene = "MainMenu";
        rig.Link.Raise("joinroom", push);
        rig.Step(2);
        Assert.Equal(scene, Constants.NextScene);
    }

    /// <summary>
    /// Friendly wins over tournament, and tournament over war. A warStatus of 2 reads as BattleDay
    /// only while isWar is true; in the last row it is ignored and CollectDay stays.
    /// </summary>
    [Theory]
    [InlineData("""{"isFriendlyBattle":true,"isTournament":true}""", BattleType.Friendly, WarStatus.CollectDay)]
    [InlineData("""{"isTournament":true,"isWar":true}""", BattleType.Tournament, WarStatus.CollectDay)]
    [InlineData("""{"isWar":true,"warStatus":2}""", BattleType.ClanWar, WarStatus.BattleDay)]
    [InlineData("""{"isWar":false,"warStatus":2}""", BattleType.Normal, WarStatus.CollectDay)]
    public void TheBattleType_TakesTheFirstFlagThatIsSet(string push, BattleType type, WarStatus war)
    {
        Assert.True(RoomEntry.TryRead(JSONObject.Parse(push), out var entry));
        Assert.Equal((type, war), (entry.Type, entry.WarStatus));
    }

    [Fact]
    public void ABattleThatCannotBeFetched_ClosesTheWaitBox_AndSaysItCannotBeReplayed()
    {
        using var rig = new MenuRig();
        // The box is opened by hand because the fetch is called directly; without it, the check
        // that no box is open at the end would prove nothing.
        rig.Menu.popupMessage.OpenWaitMessage("wait", "fetching");
        rig.Menu.FetchBattleLogInfo("abc");
        var ask = Assert.Single(rig.Link.Asked, a => a.Name == "getbattlelogbyid");
        Assert.Equal("abc", ask.Data.GetString("id"));

        ask.Answer(JSONObject.Parse("""{"ok":false}"""));
        rig.Step(2);
        Assert.False(rig.Menu.IsBoxOpen);
        Assert.Equal(Kit.Texts.Get("KEY_CANT_PLAY_REPLAY"), rig.Menu.ScreenMessage!.Current);
    }
}
