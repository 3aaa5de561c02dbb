using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Roster;
using Tornaby.Client.Tests.GameData;
using Tornaby.Engine.Core;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Tests.Heroes.Roster;

/// <summary>
/// Two teams of real roster heroes built from their templates, over balance records the test writes, in a
/// windowless world. Every hero has 1000 hit points unless its record says otherwise.
/// </summary>
internal sealed class RosterArena : IDisposable
{
    private readonly StoreFixture store = new();

    /// <param name="records">The members of the balance document, such as <c>"Changiz": {…}</c>.</param>
    public RosterArena(string records, bool resetWorld = true)
    {
        if (resetWorld)
        {
            World.Reset();
        }

        store.Arrive("{\"HeroBalanceInfo\": {\"lastModified\": \"t\", " + records + "}}");
    }

    /// <summary>The balance document the game ships, its hero members as they stand.</summary>
    public static string Shipped
    {
        get
        {
            var text = File.ReadAllText(Path.Combine(StorageFolders.FindContent(), "gamedata", "HeroBalanceInfo.json")).Trim();
            return text[1..^1];
        }
    }

    public FakeBattle Battle { get; } = new();

    public InformationAsset Store => store.Store;

    /// <summary>Fills both teams, slot by slot, at the given hero and ability levels.</summary>
    public RosterArena Teams(UnitName[] mine, UnitName[] theirs, int level = 1, int abilityLevel = 1)
    {
        for (var slot = 0; slot < mine.Length; slot++)
        {
            Battle.Mine.Add(Spawn(mine[slot], slot, true, level, abilityLevel));
        }

        for (var slot = 0; slot < theirs.Length; slot++)
        {
            Battle.Theirs.Add(Spawn(theirs[slot], slot, false, level, abilityLevel));
        }

        return this;
    }

    public Actor Me => Battle.Mine[0];

    public Actor Hero(bool mine, int slot) => (mine ? Battle.Mine : Battle.Theirs)[slot];

    public IEnumerable<Actor> All => Battle.Mine.Concat(Battle.Theirs);

    public T Mine<T>(int slot)
        where T : Actor => (T)Battle.Mine[slot];

    /// <summary>The hit points of the other side, slot by slot.</summary>
    public float[] TheirHitPoints() => [.. Battle.Theirs.Select(hero => hero.hitPoint)];

    private Actor Spawn(UnitName unit, int slot, bool mine, int level, int abilityLevel)
    {
        var hero = HeroRoster.Spawn(unit) ?? throw new InvalidOperationException($"{unit} is not in the roster");
        hero.Object.Name = $"{(mine ? "mine" : "theirs")}{slot}";
        hero.Battle = Battle;
        hero.Store = store.Store;
        hero.Init(level, abilityLevel, abilityLevel, abilityLevel, slot, mine, unit);
        return hero;
    }

    public void Dispose()
    {
        World.Reset();
        store.Dispose();

        // The next test meets the store a fresh start has: the shipped game data and nothing cached.
        InformationAsset.Create(ConfigCache.InMemory([]));
    }
}
