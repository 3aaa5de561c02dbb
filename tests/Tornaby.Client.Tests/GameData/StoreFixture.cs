using Tornaby.Client.GameData;
using Tornaby.Engine.Json;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Tests.GameData;

/// <summary>A store over an in-memory cache, with shipped game data from a folder the test writes.</summary>
internal sealed class StoreFixture : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("gamedata-").FullName;

    public StoreFixture(params (string Name, string Json)[] shipped)
    {
        foreach (var (name, json) in shipped)
        {
            File.WriteAllText(Path.Combine(folder, name + ".json"), json);
        }

        BuiltInGameData.Folder = folder;
        Store = InformationAsset.Create(ConfigCache.InMemory(Cached));
    }

    public Dictionary<string, string> Cached { get; } = [];

    public InformationAsset Store { get; private set; }

    /// <summary>A new run over the same cache, as after a restart.</summary>
    public InformationAsset Restart() => Store = InformationAsset.Create(ConfigCache.InMemory(Cached));

    public void Arrive(string gameData) => Store.SetGameData(JSONObject.Parse(gameData));

    public void Dispose()
    {
        BuiltInGameData.Folder = Path.Combine(StorageFolders.FindContent(), "gamedata");
        Directory.Delete(folder, recursive: true);

        // Later tests read the shipped numbers, not this fixture's.
        InformationAsset.Create(ConfigCache.InMemory([]));
    }
}
