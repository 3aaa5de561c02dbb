/*
 * Tests the game data lint on a private copy of the generated documents. The constructor writes
 * every document to a temp folder, and since xUnit builds a new instance for each case, each one
 * starts from unspoilt data. A case then changes one value in one document, saves it and runs the
 * lint, which must name that fault. The untouched copy must give no faults.
 */
using Tornaby.Dev.GameData;
using Tornaby.Dev.Lint;
using Tornaby.Engine.Json;

namespace Tornaby.Dev.Tests;

public sealed class GameDataLintTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("lint-gamedata-").FullName;

    public GameDataLintTests()
    {
        foreach (var (name, document) in GameDataDocuments.Build())
        {
            File.WriteAllText(Path.Combine(folder, name + ".json"), document.Print(pretty: true));
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheGeneratedDataPasses() => Assert.Empty(Lint());

    /// <summary>
    /// Each case gives the document, a dotted path to one value, the JSON to put there and a piece
    /// of the expected message. Numeric path parts are array indexes: chestCycle.3 is the fourth
    /// entry of the cycle.
    /// </summary>
    [Theory]
    [InlineData("ArenaInfo", "arenas.1.heroes", "[0]", "in arena 0 and arena 1")]
    [InlineData("ArenaInfo", "arenas.2.minTrophy", "5", "does not start where")]
    [InlineData("ChestInfo", "Wooden.arena", "[]", "one arena row per arena")]
    [InlineData("ChestInfo", "Giant.pickCardCount", "20", "Giant pickCardCount")]
    [InlineData("ShopInfo", "goldInfo", "[{\"cost\": 1, \"reward\": 5}]", "at least three gold packs")]
    [InlineData("ShopInfo", "bundleInfo.0.shopGemIndex", "99", "shopGemIndex")]
    [InlineData("ShopInfo", "bundleInfo.3.assetBundleLink", "\"https://elsewhere.example/a.pack\"", "bundle 3 assetBundleLink names no hosted file")]
    [InlineData("TrophyRoadConfig", "rewardItems.7.heroId", "999", "no hero 999")]
    [InlineData("HeroBalanceInfo", "Gypsy", "null", "no record for Gypsy")]
    [InlineData("HeroUpgradeInfo", "ab1.upgrades.3.neededGolds", "1", "costs less than level 2")]
    [InlineData("ArenaInfo", "arenas.0.winTrophies", "2", "battles for a trophy-road reward")]
    [InlineData("ArenaInfo", "chestCycle.3", "17", "no chest type 17")]
    [InlineData("HeroBoostConfig", "heroBoostTable.14.heroCardLevel", "30", "heroCardLevel")]
    public void AFaultIsNamed(string document, string path, string json, string fault)
    {
        var file = Path.Combine(folder, document + ".json");
        var tree = JSONObject.Parse(File.ReadAllText(file));
        var parts = path.Split('.');
        var node = tree;
        // Walks to the parent of the value to change. For arenas.1.heroes it stops at the second
        // arena, leaving heroes for the write below; for a single name such as Gypsy the loop does
        // not run and the parent is the document itself.
        foreach (var part in parts[..^1])
        {
            node = int.TryParse(part, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var index) ? node[index] : node[part]!;
        }

        var value = JSONObject.Parse(json);
        // The last part picks the kind of write: a number replaces an array element, and anything
        // else sets a field by name.
        if (int.TryParse(parts[^1], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var last))
        {
            node[last] = value;
        }
        else
        {
            node.SetField(parts[^1], value);
        }

        // The edit was made inside the tree, so printing the root saves it along with everything
        // left as it was.
        File.WriteAllText(file, tree.Print());
        var faults = Lint();
        Assert.Contains(faults, f => f.Contains(fault, StringComparison.Ordinal));
        // Any edit makes the document differ from the generated one, so this fault comes with
        // every case. The specific message above is what proves that the rule itself caught the
        // value.
        Assert.Contains(faults, f => f.Contains($"{document}.json differs", StringComparison.Ordinal));
    }

    /// <summary>
    /// Collects the faults through the callback and returns them in the order reported; an empty
    /// list means the data passed.
    /// </summary>
    private List<string> Lint()
    {
        var faults = new List<string>();
        new GameDataLint(folder, faults.Add).Run();
        return faults;
    }
}
