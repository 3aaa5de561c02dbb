/*
 * Builds a LevelController in a freshly reset world and feeds it the JSON pushes a battle starts
 * with. Spawn comes first, to give both teams their heroes, and TurnStart follows for each turn.
 * The world and the fault record are static and cleared on creation and disposal alike, so a
 * second fixture also empties the world under the first.
 */
using Tornaby.Client.Battle;
using Tornaby.Client.GameData;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Battle.Arena;

/// <summary>A battle controller as the arena holds it, windowless, with a recording link and the spawn pushes at hand.</summary>
internal sealed class ArenaFixture : IDisposable
{
    public ArenaFixture(bool online = true)
    {
        World.Reset();
        Strict.Clear();

        // The shipped game data, whatever store an earlier test left behind.
        InformationAsset.Create(ConfigCache.InMemory([]));
        ProjectileSync.RegisterTemplates();
        Level = new SceneObject("LevelController", new SceneObject("Battle")).AddComponent<LevelController>();
        Level.PresentHeroes = true;
        Level.ManaPerTurn = Enumerable.Repeat(6, 30).ToArray();
        // Offline the controller gets no link at all; the Link property still exists but hears
        // nothing from it.
        Level.Link = online ? Link : null;
        Level.InitLevelController();
    }

    public LevelController Level { get; }

    public FakeLink Link { get; } = new();

    /// <summary>
    /// Deck(0, 1) gives an array of two heroes, both at level 2 with their abilities at level 1.
    /// </summary>
    public static string Deck(params int[] heroes) =>
        "[" + string.Join(",", heroes.Select(h => $"{{\"heroId\":{h},\"heroLvl\":2,\"ab1Lvl\":1,\"ab2Lvl\":1,\"spLvl\":1}}")) + "]";

    /// <summary>
    /// A side left out gets its default heroes: 0, 1, 2 for the own deck and 3, 4, 5 for the
    /// rival's.
    /// </summary>
    public void Spawn(string myDeck = "", string rivalDeck = "")
    {
        myDeck = myDeck.Length > 0 ? myDeck : Deck(0, 1, 2);
        rivalDeck = rivalDeck.Length > 0 ? rivalDeck : Deck(3, 4, 5);
        Level.SpawnUnits(JSONObject.Parse($"{{\"myDeck\":{myDeck},\"rivalDeck\":{rivalDeck}}}"));
    }

    public void TurnStart(int turn)
    {
        var push = JSONObject.CreateObject();
        push.AddField("TN", turn);
        push.AddField("TD", 30);
        Level.MT_OnTurnStart(push);
    }

    public void Dispose()
    {
        World.Reset();
        Strict.Clear();
    }
}
