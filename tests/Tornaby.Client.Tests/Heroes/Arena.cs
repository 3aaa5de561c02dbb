/*
 * Builds the battle that the hero tests share: a fake battle with two sides of three heroes, fed
 * by its own StoreFixture. The constructor clears the static World first, unless resetWorld is
 * false, and Dispose clears it again before the store goes.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Tests.GameData;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tests.Heroes;

/// <summary>Three heroes a side at level 1 and 1000 hit points, in a windowless world.</summary>
internal sealed class Arena : IDisposable
{
    private readonly StoreFixture store = new();

    public Arena(int level = 1, bool resetWorld = true)
    {
        if (resetWorld)
        {
            World.Reset();
        }

        for (var slot = 0; slot < 3; slot++)
        {
            Battle.Mine.Add(Spawn($"mine{slot}", slot, true, level));
            Battle.Theirs.Add(Spawn($"theirs{slot}", slot, false, level));
        }
    }

    public FakeBattle Battle { get; } = new();

    public TestHero Me => (TestHero)Battle.Mine[0];

    public TestHero Ally => (TestHero)Battle.Mine[1];

    public TestHero Enemy => (TestHero)Battle.Theirs[0];

    public TestHero Hero(bool mine, int slot) => (TestHero)(mine ? Battle.Mine : Battle.Theirs)[slot];

    /// <summary>
    /// Battle and Store are assigned before Init sets the hero up. The hero is not added to a side;
    /// that is left to the caller.
    /// </summary>
    public TestHero Spawn(string name, int slot, bool mine, int level)
    {
        var hero = new SceneObject(name).AddComponent<TestHero>();
        hero.Battle = Battle;
        hero.Store = store.Store;
        hero.Init(level, 1, 1, 1, slot, mine, UnitName.Changiz);
        return hero;
    }

    public void Dispose()
    {
        World.Reset();
        store.Dispose();
    }
}
