/*
 * Checks the lists the store builds from arrived documents: skins, arena packs, other games and
 * the update panel. The order of calls matters, since the store remembers the last skin list, the
 * first read of the other games and the last accepted panel.
 */
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.GameData;

public class ListsTests
{
    /// <summary>
    /// Gold comes first and has names and an extra colour; ice, at index 1, has only its ids.
    /// </summary>
    private const string Skins = """{"SkinInfo": {"skins": [{"heroID": 3, "skinID": "gold", "price": 200, "names": ["a", "b"], "topColor": "#fff"}, {"heroID": 4, "skinID": "ice"}]}}""";

    [Fact]
    public void AvailableSkinsAreMarkedOnlyFromTheLastList()
    {
        using var fixture = new StoreFixture();
        fixture.Arrive(Skins);
        var store = fixture.Store;
        // The server's list names only ice, so gold stays in the result but is marked unavailable.
        var skins = store.GetSkinInfo(JSONObject.Parse("""[{"skinID": "ice", "isNew": true, "relativeTimeIn": 60}]"""), true, offline: false, tutorial: false);
        Assert.Equal([false, true], skins.Select(s => s.isAvailable));
        Assert.Equal((true, 60), (skins[1].isNew, skins[1].relativeTimeIn));
        Assert.Equal("#fff", skins[0].extra!.GetString("topColor"));
        // Gold has two names, so index 1 gives the second and index 5, past the end, gives an
        // empty string.
        Assert.Equal(("b", ""), (skins[0].NameIn(1), skins[0].NameIn(5)));

        // The tutorial's reload keeps the list; a sign-in without one drops it.
        Assert.True(store.GetSkinInfo(null, false, false, false)[1].isAvailable);
        Assert.False(store.GetSkinInfo(null, false, false, tutorial: true)[1].isAvailable);
        Assert.False(store.GetSkinInfo(null, true, false, false)[1].isAvailable);
        // Offline gives no skins at all, although the document is still held.
        Assert.Empty(store.GetSkinInfo(null, false, offline: true, tutorial: false));
    }

    [Fact]
    public void ArenaPacksKeepTheirLinksAndOtherGamesAreReadOnce()
    {
        using var fixture = new StoreFixture();
        fixture.Arrive("""{"ArenaDownloadInfo": {"arenas": [{"arenaIndex": 4, "customArenaID": "arena_paris", "version": 2, "links": ["l1"]}, {"arenaIndex": 1}]}, "ShopInfo": {"otherGameData": [{"link": "first"}]}}""");
        var packs = fixture.Store.GetArenaPacks(offline: false);
        // The second pack has no links, and its Link reads as empty instead of failing.
        Assert.Equal(("arena_paris", "l1", ""), (packs[0].customArenaID, packs[0].Link, packs[1].Link));
        Assert.Empty(fixture.Store.GetArenaPacks(offline: true));
        Assert.Equal("first", fixture.Store.GetOtherGameInfo()![0].link);
        fixture.Arrive("""{"ShopInfo": {"otherGameData": [{"link": "second"}]}}""");
        // The read before the second arrival fixed the list, so the new document has no effect on
        // it.
        Assert.Equal("first", fixture.Store.GetOtherGameInfo()![0].link);
    }

    [Fact]
    public void AnUnknownUpdatePanelKeepsThePreviousOne()
    {
        using var fixture = new StoreFixture();
        fixture.Store.SetUpdatePanelData(JSONObject.Parse("""{"updatePanelType": 1, "hero": 5}"""));
        // Type 2 is not accepted, so the panel with hero 5 from the call before remains.
        fixture.Store.SetUpdatePanelData(JSONObject.Parse("""{"updatePanelType": 2}"""));
        Assert.Equal(5, fixture.Store.GetUpdatePanelData()!.GetInt("hero"));
    }
}
