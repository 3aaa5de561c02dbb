using System.Text.Json.Nodes;
using Tornaby.Server.GameData;

namespace Tornaby.Server.Battle;

/// <summary>The timing and size of a pick phase, in seconds on the server's clock.</summary>
public sealed record DraftRules
{
    public int BanSeconds { get; init; } = 15;

    public int PickSeconds { get; init; } = 20;

    /// <summary>Past a turn's length, so a choice sent as the client's clock ran out still counts.</summary>
    public double Grace { get; init; } = 1.5;

    /// <summary>Hero ids run from 0 below this; the server takes it from its game data (<see cref="WithHeroesOf"/>).</summary>
    public int HeroCount { get; init; } = 35;

    /// <summary>Heroes offered to the turn's owner in each turn of a random draft.</summary>
    public int Offered { get; init; } = 3;

    /// <summary>These rules with every hero the game data's arenas bring in; unchanged when it names none.</summary>
    public DraftRules WithHeroesOf(GameDataCatalogue gameData)
    {
        var arenas = gameData.Tree("ArenaInfo")?["arenas"] as JsonArray ?? [];
        var highest = arenas.SelectMany(arena => arena?["heroes"] as JsonArray ?? []).Select(hero => (int)hero!.GetValue<double>()).DefaultIfEmpty(-1).Max();
        return highest < 0 ? this : this with { HeroCount = highest + 1 };
    }
}
