/*
 * Sets up a battle without a window: a level controller on a freshly reset world, three test
 * heroes a side, and a recording link in place of the server. Tests start turns with TurnStart,
 * hand the records built by Relayed to the controller, then read the heroes and the sent events
 * back. World is static and is reset on construction and on Dispose, so building a second duel
 * wipes the first one's scene.
 */
using Tornaby.Client.Battle;
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Tests.GameData;
using Tornaby.Client.Tests.Heroes;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Battle;

/// <summary>One device's battle in a windowless world: a controller and three test heroes a side.</summary>
internal sealed class Duel : IDisposable
{
    private readonly StoreFixture store = new();

    public Duel(bool isMaster = true, float hitPoints = 1000f, int manaPerTurn = 6, bool online = true)
    {
        World.Reset();
        Level = new SceneObject("arena").AddComponent<LevelController>();
        Level.isMaster = isMaster;
        // The same amount at 30 indices, so a test's mana does not depend on which turn it
        // reaches. Table and link are both in place before InitLevelController runs.
        Level.ManaPerTurn = Enumerable.Repeat(manaPerTurn, 30).ToArray();
        Level.Link = online ? Link : null;
        Level.InitLevelController();
        for (var slot = 0; slot < 3; slot++)
        {
            Spawn(slot, true, hitPoints);
            Spawn(slot, false, hitPoints);
        }
    }

    public LevelController Level { get; }

    public FakeLink Link { get; } = new();

    /// <summary>
    /// The cast holds because Spawn adds nothing but TestHero to either team.
    /// </summary>
    public TestHero Hero(bool mine, int slot) => (TestHero)Level.GetTeam(mine)[slot];

    /// <summary>The server's "turnstart".</summary>
    public void TurnStart(int turn, float duration = 20f)
    {
        var push = JSONObject.CreateObject();
        push.AddField("TN", turn);
        push.AddField("TD", duration);
        Level.MT_OnTurnStart(push);
    }

    /// <summary>The record the other device would send for its hero at <paramref name="from"/> on our hero at <paramref name="to"/>.</summary>
    public static JSONObject Relayed(int from, int to, ActionType type, int seed, bool onTheirEnemy = true)
    {
        var record = JSONObject.CreateObject();
        record.AddField("FP", from);
        record.AddField("SP", to);
        record.AddField("IE", onTheirEnemy);
        record.AddField("AT", (int)type);
        record.AddField("RND", seed);
        return record;
    }

    public void Dispose()
    {
        World.Reset();
        store.Dispose();
    }

    private void Spawn(int slot, bool mine, float hitPoints)
    {
        var hero = new SceneObject($"{(mine ? "mine" : "theirs")}{slot}").AddComponent<TestHero>();
        hero.RecordHitPoints = hitPoints;
        hero.Store = store.Store;
        Level.AddUnit(hero, mine);
        hero.Init(1, 1, 1, 1, slot, mine, UnitName.Changiz);
    }
}
