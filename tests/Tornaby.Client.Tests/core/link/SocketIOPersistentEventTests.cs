/*
 * Checks the listener that turns server pushes into changes of the player's state and shares
 * battle logs. It sits on the socket's object; a raw frame goes in through OnMessage, one stepped
 * frame dispatches it, and the next runs the work the listener posted. The results show up as
 * lines in one list, written by handlers on static events, or in the static PlayerProfile. Sharing
 * goes out as a request whose answer is fed back by id, or is made up locally when there is no
 * socket beside the listener.
 */
using System.Diagnostics;
using Tornaby.Client.Battle;
using Tornaby.Client.Clans;
using Tornaby.Client.Clans.Wars;
using Tornaby.Client.Core.Link;
using Tornaby.Client.Tests.Profile;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Core.Link;

[Collection("World")]
public sealed class SocketIOPersistentEventTests : IDisposable
{
    private readonly List<string> seen = [];
    private readonly LinkRig rig = new("Arena1");
    private readonly SocketIOPersistentEvent listener;

    public SocketIOPersistentEventTests()
    {
        listener = rig.Socket.Object.AddComponent<SocketIOPersistentEvent>();
        // These events are static and outlive the test object, so Dispose must remove the same
        // handlers, or later tests would still write into this list.
        PlayerProfile.OnTrophyChangedEvent += OnTrophies;
        SocketIOPersistentEvent.QuestUpdated += OnQuests;
        SocketIOPersistentEvent.RentedHeroUpdated += OnRented;
        SocketIOPersistentEvent.ClanWarMessage += OnClanWar;
        Frames.Step();
    }

    public void Dispose()
    {
        PlayerProfile.OnTrophyChangedEvent -= OnTrophies;
        SocketIOPersistentEvent.QuestUpdated -= OnQuests;
        SocketIOPersistentEvent.RentedHeroUpdated -= OnRented;
        SocketIOPersistentEvent.ClanWarMessage -= OnClanWar;
        rig.Dispose();
    }

    [Fact]
    public void ThePushes_ReachTheirOwners_InALaterFrame_InArrivalOrder()
    {
        // The fraction is cut off, not rounded: 1234.9 arrives as 1234. The next push has no
        // trophy field and raises no event, which is why the list holds a single trophies line.
        rig.Socket.OnMessage("""42["trophychanged",{"trophy":1234.9}]""");
        rig.Socket.OnMessage("""42["trophychanged",{"other":1}]""");
        rig.Socket.OnMessage("""42["questUpdate",{"slots":[]}]""");
        rig.Socket.OnMessage("""42["rentedHeroUpdated",{"unit":"x"}]""");
        rig.Socket.OnMessage("""42["clanWarMessage",{"w":2}]""");

        // The socket dispatches in this frame; the listeners' work runs in the next.
        Frames.Step();
        Assert.Empty(seen);
        Frames.Step();
        Assert.Equal(["trophies 1234", """quests {"slots":[]}""", """rented {"unit":"x"}""", """clan war {"w":2}"""], seen);
    }

    // A war battle is won, and the player leaves its end screen in the frame the war's new document reaches the socket:
    // the battle drops its own work, not the pushes, so the war page counts the cards and the quests move.
    [Fact]
    public void PushesArrivingAsThePlayerLeavesTheBattle_StillReachThePlayerState()
    {
        using var profile = new ProfileScope();
        Scenes.Register("LoadingScreen", static () => new SceneObject("loading"));
        var battle = new SceneObject("arena").AddComponent<LevelController>();
        battle.Link = new Tests.Battle.FakeLink();
        Frames.Step();
        seen.Clear();

        rig.Socket.OnMessage("""42["clanWarMessage",{"messageType":0,"warInfo":{"warID":"w1","warStatus":0,"collectedHeroes":[{"heroID":0,"count":9}]}}]""");
        rig.Socket.OnMessage("""42["questUpdate",{"slots":[]}]""");
        // Dispatches both pushes but leaves their work queued, so leaving the battle on the next
        // line clears the queue at the worst moment. The work survives because it is posted as
        // lasting.
        Frames.Step();
        battle.ContinueToMainMenu();
        Frames.Step(2);

        Assert.False(battle.Exists());
        Assert.Equal(9, ClanWarAutomation.CollectedCards());
        // Cuts each line before its JSON, so "quests {...}" compares as "quests".
        Assert.Equal(["clan war", "quests"], seen.Select(line => line[..line.IndexOf(" {", StringComparison.Ordinal)]));
    }

    // A spoilt push is dropped: it would otherwise wipe the quests, or raise the best trophies (and the road) for good.
    [Theory]
    [InlineData("""42["trophychanged",{"trophy":-1}]""")]
    [InlineData("""42["trophychanged",{"trophy":1e308}]""")]
    [InlineData("""42["trophychanged",{"trophy":9223372036854775807}]""")]
    [InlineData("""42["trophychanged",{"trophy":"40"}]""")]
    [InlineData("""42["questUpdate",{}]""")]
    [InlineData("""42["questUpdate",{"slots":{}}]""")]
    [InlineData("""42["questUpdate",[1]]""")]
    public void ASpoiltPush_ReachesNoOwner(string frame)
    {
        rig.Socket.OnMessage(frame);
        // Two frames, one for the dispatch and one for the posted work; after a single frame the
        // list would be empty for a good push too.
        Frames.Step(2);

        Assert.Empty(seen);
    }

    // The server's note of a loan's end is over at once: a paid loan goes, an unpaid one waits for its claim.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ALoansEnd_IsOverAtOnce_AndAPaidLoanGoes(bool claimed, bool kept)
    {
        // The loan is static player state, so it is put back in the finally block even when an
        // assertion fails.
        var held = PlayerProfile.rentedHero;
        try
        {
            // The text stops after the claimed flag so that the two pushes differ in
            // secondsRemaining alone: 600, then 0.
            var loan = """{"ownerHid":"h","ownerName":"Ava","hero":{"heroId":50},"rentState":1,"rentReward":100,"borrowedOwnerName":"Bijan","isRewardclaimed":""" + (claimed ? "true" : "false");
            rig.Socket.OnMessage("""42["rentedHeroUpdated",""" + loan + ""","secondsRemaining":600}]""");
            Frames.Step(2);
            Assert.True(PlayerProfile.IsRented(-1));

            rig.Socket.OnMessage("""42["rentedHeroUpdated",""" + loan + ""","secondsRemaining":0}]""");
            Frames.Step(2);
            Assert.False(PlayerProfile.IsRented(-1));
            // An unpaid loan stays in the profile although it no longer counts as rented, so that
            // its reward can still be claimed.
            Assert.Equal(kept, PlayerProfile.rentedHero is not null);
        }
        finally
        {
            PlayerProfile.rentedHero = held;
        }
    }

    [Fact]
    public void SharingABattle_HandsOverElementZeroOfTheAnswer()
    {
        JSONObject? response = null;
        listener.ShareBattleLog("log-7", "look at this", answer => response = answer);
        // The rig's socket has sent nothing before, so the share has id 1 and its answer starts
        // with 431. The callback gets the object inside the array, not the array.
        rig.Socket.OnMessage("""431[{"ok":true}]""");
        Frames.Step(2);
        Assert.Equal("""{"ok":true}""", response!.Print());
    }

    // The clan share of the history and the end screen goes through this listener, which reads element 0 of the answer.
    [Fact]
    public void TheShareDialog_SharesThroughThisListener_AndTheAnswersFirstElementCountsAsShared()
    {
        var clan = PlayerProfile.myClanInfo;
        PlayerProfile.myClanInfo = new ClanInfo();
        try
        {
            var dialog = Menus.History.ShareBattleDialog.Build(null, inTv: false);
            dialog.SetBattleData("log-9");
            dialog.OnShareButtonClicked();
            // The button is locked while the answer is awaited, which keeps a second click from
            // sending the log twice.
            Assert.False(dialog.shareButton.Interactable);

            rig.Socket.OnMessage("""431[{"ok":true}]""");
            Frames.Step(2);
            Assert.True(dialog.shareButton.Interactable);
            // Success hides the button's parent, and the button is unlocked again for the next
            // use.
            Assert.False(dialog.shareButton.Object.Parent!.ActiveSelf);
        }
        finally
        {
            PlayerProfile.myClanInfo = clan;
        }
    }

    [Fact]
    public void SharingOffline_AnswersOkAboutASecondLater_OnTheMainThread()
    {
        // This object has no socket component of its own, so the listener takes the offline way
        // even though the rig's socket exists elsewhere in the world.
        var offline = new SceneObject("offline").AddComponent<SocketIOPersistentEvent>();
        JSONObject? response = null;
        var mainThread = Environment.CurrentManagedThreadId;
        var answeredOn = 0;
        var clock = Stopwatch.StartNew();
        offline.ShareBattleLog("log-7", "look", answer =>
        {
            response = answer;
            answeredOn = Environment.CurrentManagedThreadId;
        });
        rig.StepUntil(() => response is not null, "the offline answer");

        // The lower bound leaves some room under one second for timer inaccuracy, the upper one
        // for a slow machine.
        Assert.InRange(clock.ElapsedMilliseconds, 900, 3000);
        Assert.Equal("""{"ok":true}""", response!.Print());
        Assert.Equal(mainThread, answeredOn);
    }

    private void OnTrophies(int trophies) => seen.Add("trophies " + trophies);

    private void OnQuests(JSONObject data) => seen.Add("quests " + data.Print());

    private void OnRented(JSONObject data) => seen.Add("rented " + data.Print());

    private void OnClanWar(JSONObject data) => seen.Add("clan war " + data.Print());
}
