/*
 * Sets up a battle room for tests with two in-memory peers in its seats and a hand-moved clock. A
 * test builds the fixture, usually calls Started to bring both seats through loading, then sends
 * messages through Room and moves time with Pass. What the room sends back lands in the Pushes
 * list of each peer, and what it reports at its end of the callback lands in Outcomes. Check
 * builds the report a device would send.
 */
using System.Text.Json.Nodes;
using Tornaby.Server.Battle;

namespace Tornaby.Server.Tests.Battle;

/// <summary>A room between two recorded peers on a clock the test moves.</summary>
internal sealed class RoomFixture
{
    public RoomFixture(RoomRules? rules = null, bool otherSubscribed = false)
    {
        // The property initializers have run before this body, so the clock, both peers and the
        // outcome list already exist when the room receives them.
        Room = new BattleRoom("room1", 2, Seat("a", Master), Seat("b", Other, otherSubscribed), rules ?? new RoomRules(), Clock, (_, outcome) => Outcomes.Add(outcome));
    }

    public ManualClock Clock { get; } = new(new DateTimeOffset(2026, 3, 14, 12, 0, 0, TimeSpan.Zero));

    public BattleRoom Room { get; }

    public Peer Master { get; } = new();

    public Peer Other { get; } = new();

    public List<RoomOutcome> Outcomes { get; } = [];

    public Peer this[int seat] => seat == 0 ? Master : Other;

    /// <summary>Both arenas loaded and ready: turn 1 has started.</summary>
    public RoomFixture Started()
    {
        // Both seats report their arena before either reports ready, hence two loops and not one.
        foreach (var seat in new[] { 0, 1 })
        {
            Room.Receive(seat, "arenaloaded", null);
        }

        foreach (var seat in new[] { 0, 1 })
        {
            Room.Receive(seat, "readybegin", null);
        }

        return this;
    }

    public void Pass(double seconds)
    {
        // The clock moves first, so that Tick already sees the new time.
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Room.Tick();
    }

    /// <summary>A device's report: its scores and the healths it sees, own heroes first.</summary>
    public static JsonObject Check(int index, int own, int enemy, double[] healths, int mana = 3, double rage = 2.5, int enemyMana = 0, double enemyRage = 0) => new()
    {
        ["index"] = index,
        ["PLS"] = own,
        ["ES"] = enemy,
        ["sync"] = new JsonObject
        {
            ["healths"] = new JsonArray([.. healths.Select(h => (JsonNode)h)]),
            ["abilitieEffects"] = new JsonArray(null, null, null, null, null, null),
            ["ACArgs"] = new JsonArray(null, null, null, null, null, null),
            ["LCArgs"] = new JsonObject { ["TD"] = 30, ["TR"] = 20, ["TN"] = 1, ["PS"] = own, ["ES"] = enemy },
            ["pManaRage"] = new JsonArray(mana, rage),
            ["eManaRage"] = new JsonArray(enemyMana, enemyRage),
            ["Projectiles"] = null,
            ["syncIndex"] = index,
        },
    };

    private static RoomSeat Seat(string key, IRoomPeer peer, bool subscribed = false) =>
        new(key, key.ToUpperInvariant(), "Player " + key, 100, [new JsonObject { ["heroId"] = 0 }], peer) { Subscribed = subscribed };

    /// <summary>Keeps every push in order, as "name" or "name {json}".</summary>
    internal sealed class Peer : IRoomPeer
    {
        public List<(string Name, JsonObject? Data)> Pushes { get; } = [];

        public IEnumerable<string> Names => Pushes.Select(p => p.Name);

        /// <summary>
        /// FindLast gives a default tuple when nothing matches, so null means either that no such
        /// push came or that it came without data.
        /// </summary>
        public JsonObject? Last(string name) => Pushes.FindLast(p => p.Name == name).Data;

        public void Push(string name, JsonObject? data) => Pushes.Add((name, data));

        public void Clear() => Pushes.Clear();
    }
}
