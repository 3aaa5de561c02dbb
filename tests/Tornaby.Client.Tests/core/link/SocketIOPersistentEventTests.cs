using System.Diagnostics;
using Tornaby.Engine;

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
        rig.Socket.OnMessage("""42["trophychanged",{"trophy":1234.9}]""");
        rig.Socket.OnMessage("""42["trophychanged",{"other":1}]""");
        rig.Socket.OnMessage("""42["questUpdate",{"q":1}]""");
        rig.Socket.OnMessage("""42["rentedHeroUpdated",{"unit":"x"}]""");
        rig.Socket.OnMessage("""42["clanWarMessage",{"w":2}]""");

        // The socket dispatches in this frame; the listeners' work runs in the next.
        Frames.Step();
        Assert.Empty(seen);
        Frames.Step();
        Assert.Equal(["trophies 1234", """quests {"q":1}""", """rented {"unit":"x"}""", """clan war {"w":2}"""], seen);
    }

    [Fact]
    public void SharingABattle_HandsOverElementZeroOfTheAnswer()
    {
        JSONObject? response = null;
        listener.ShareBattleLog("log-7", "look at this", answer => response = answer);
        rig.Socket.OnMessage("""431[{"ok":true}]""");
        Frames.Step(2);
        Assert.Equal("""{"ok":true}""", response!.Print());
    }

    [Fact]
    public void SharingOffline_AnswersOkAboutASecondLater_OnTheMainThread()
    {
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

        Assert.InRange(clock.ElapsedMilliseconds, 900, 3000);
        Assert.Equal("""{"ok":true}""", response!.Print());
        Assert.Equal(mainThread, answeredOn);
    }

    private void OnTrophies(int trophies) => seen.Add("trophies " + trophies);

    private void OnQuests(JSONObject data) => seen.Add("quests " + data.Print());

    private void OnRented(JSONObject data) => seen.Add("rented " + data.Print());

    private void OnClanWar(JSONObject data) => seen.Add("clan war " + data.Print());
}
