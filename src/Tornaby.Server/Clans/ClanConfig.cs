using Tornaby.Server.GameData;
using Tornaby.Server.Profile;

namespace Tornaby.Server.Clans;

/// <summary>The "ClanConfig" game data the server checks clan requests against, the same document the client reads.</summary>
public sealed record ClanConfig(int CreationCost, int MinTrophyStep, int MinTrophyCount, int MaxMembers, int MinRequiredXp)
{
    public static ClanConfig From(GameDataCatalogue gameData)
    {
        var tree = gameData.Tree("ClanConfig");
        return new ClanConfig(
            Economy.Int(tree, "clanCreationCost", 1000),
            Economy.Int(tree, "clanMinTrophyStep", 200),
            Economy.Int(tree, "clanMinTrophyCount", 16),
            Math.Max(1, Economy.Int(tree, "clanMaxMembers", 50)),
            Economy.Int(tree, "minRequiredXp", 0));
    }
}
