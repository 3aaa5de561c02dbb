/*
 * Plays sign-in between a store and a pretend server to check that only missing, changed or
 * damaged documents are sent. Each SignIn compares the store's reported versions with the server's
 * and feeds back what differs. The steps of the test build on each other through one cache
 * dictionary, which outlives the stores made over it.
 */
using Tornaby.Client.GameData;
using Tornaby.Engine.Json;
using Tornaby.Rules;

namespace Tornaby.Client.Tests.GameData;

/// <summary>The version exchange of sign-in, with the shipped documents as the server's game data.</summary>
public class SignInVersionsTests
{
    private readonly Dictionary<string, JSONObject> server = ConfigNames.Shipped.ToDictionary(name => name, BuiltInGameData.Get);

    [Fact]
    public void UnchangedDocumentsAreNotSentAgainAndChangedOrDamagedOnesAre()
    {
        var cache = new Dictionary<string, string>();
        var store = InformationAsset.Create(ConfigCache.InMemory(cache));
        Assert.Equal(ConfigNames.Shipped.Count - 1, SignIn(store).Count); // all but the hints, whose built-in version matches

        // A new store over the same cache acts as a restart; its versions now match the server's,
        // so nothing is sent.
        store = InformationAsset.Create(ConfigCache.InMemory(cache));
        Assert.Empty(SignIn(store));

        server[ConfigNames.ShopInfo] = JSONObject.Parse("""{"lastModified": "next", "goldInfo": [{"cost": 1, "reward": 10}, {"cost": 2, "reward": 30}, {"cost": 3, "reward": 60}]}""");
        Assert.Equal([ConfigNames.ShopInfo], SignIn(store));
        Assert.Equal(1, store.NeededGemForGold(10));

        // Keeping only 20 characters breaks the JSON. The store then does not report the document,
        // and the server sends it again although its version never changed.
        cache[ConfigNames.ChestInfo] = cache[ConfigNames.ChestInfo][..20];
        store = InformationAsset.Create(ConfigCache.InMemory(cache));
        Assert.Equal([ConfigNames.ChestInfo], SignIn(store));
        Assert.Equal(900, store.GetChestUnlockSeconds(ChestType.Wooden));
    }

    // The client reports its versions; the server answers with what it lacks; the client takes it in.
    private List<string> SignIn(InformationAsset store)
    {
        var reported = store.GetConfigVersions();
        // A version without text counts as empty, so it differs from any real version and the
        // document is sent.
        var held = Enumerable.Range(0, reported.Count).ToDictionary(reported.KeyAt, i => reported[i].ValueText ?? "");
        var current = server.ToDictionary(pair => pair.Key, pair => pair.Value.GetString("lastModified"));
        var send = GameDataVersions.ToSend(current, held);
        var gameData = JSONObject.CreateObject();
        foreach (var name in send)
        {
            // The store gets a copy, so the server's own document stays out of what it takes in.
            gameData.AddField(name, server[name].Copy());
        }

        store.SetGameData(gameData);
        return send;
    }
}
