using System.Text.Json.Nodes;

namespace Tornaby.Server.Tests;

/// <summary>
/// A content folder with a small game data of its own: three documents whose numbers the tests can see
/// in the profile, and which a test can change between two server runs.
/// </summary>
public sealed class GameDataFolder : IDisposable
{
    public GameDataFolder()
    {
        Directory.CreateDirectory(System.IO.Path.Combine(Path, "gamedata"));
        Write("ArenaInfo", """{"arenas":[{"heroes":[4,7,9,11],"minTrophy":0,"maxTrophy":300}],"lastModified":"arena-1"}""");
        Write("ChestInfo", """{"Wooden":{"time":60000},"lastModified":"chest-1"}""");
        Write("ShopInfo", """{"bundleInfo":[{"arenaIndex":0,"cost":100}],"lastModified":"shop-1"}""");
    }

    public string Path { get; } = TestServer.NewFolder();

    public static IReadOnlyDictionary<string, string> Versions { get; } = new Dictionary<string, string>
    {
        ["ArenaInfo"] = "arena-1",
        ["ChestInfo"] = "chest-1",
        ["ShopInfo"] = "shop-1",
    };

    /// <summary>The repository's own content folder, whose game data the game ships with.</summary>
    public static string Shipped()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (Directory.Exists(System.IO.Path.Combine(folder.FullName, "content", "gamedata")))
            {
                return System.IO.Path.Combine(folder.FullName, "content");
            }
        }

        throw new DirectoryNotFoundException("no content/gamedata above the test's folder");
    }

    public void Write(string name, string json) => File.WriteAllText(System.IO.Path.Combine(Path, "gamedata", name + ".json"), json);

    /// <summary>Signs in reporting cached versions as the client does, one request member per document.</summary>
    public static async Task<JsonObject> SignInAsync(LinkClient link, string uid, IReadOnlyDictionary<string, string> versions)
    {
        var request = new JsonObject { ["UID"] = uid, ["DID"] = "device-g", ["version"] = "1.0.0" };
        foreach (var (name, version) in versions)
        {
            request[name] = version;
        }

        await link.EmitAsync("signin", request);
        return (await link.ExpectEventAsync("loggedin"))!;
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
