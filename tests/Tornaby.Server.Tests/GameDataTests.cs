/*
 * Checks which game data documents the server puts in its sign-up and sign-in answers. A test
 * starts a server on a content folder, gets an account, signs in with the versions a client claims
 * to hold, and compares the names that come back. Documents are written to the shared folder
 * before the server that should read them starts. LocalizationFileDownloadConfig is left out of
 * these comparisons.
 */
using System.Text.Json.Nodes;
using Tornaby.Server.Hosting;
using Tornaby.Server.Storage;

namespace Tornaby.Server.Tests;

public sealed class GameDataTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each has its own folder,
    /// which Dispose deletes; a test may rewrite documents without touching the others.
    /// </summary>
    private readonly GameDataFolder content = new();

    [Fact]
    public async Task A_new_player_gets_every_shipped_document_with_the_upgrade_tables_before_the_version()
    {
        var shipped = GameDataFolder.Shipped();
        await using var server = await TestServer.StartAsync(content: shipped);
        await using var link = await Open(server.Server);

        var gamedata = (await link.SignUpAsync("device-g"))["gamedata"]!.AsObject();

        // The expected names come from the folder itself, so a newly shipped document is covered
        // without a change here.
        var files = Directory.GetFiles(Path.Combine(shipped, "gamedata"), "*.json").Select(Path.GetFileNameWithoutExtension);
        Assert.Equal(files.Order(), gamedata.Select(pair => pair.Key).Where(name => name != "LocalizationFileDownloadConfig").Order());
        var upgrades = gamedata["HeroUpgradeInfo"]!.AsObject().Select(pair => pair.Key);
        // Compared unsorted, because the order of the keys matters: the upgrade tables first and
        // lastModified at the end.
        Assert.Equal(["ab1", "ab2", "ab3", "hero", "lastModified"], upgrades);
        Assert.All(gamedata.Where(pair => pair.Key != "LocalizationFileDownloadConfig"), pair =>
            Assert.Equal("lastModified", pair.Value!.AsObject().Last().Key));
    }

    [Theory]
    [InlineData(null, new string[0])]
    [InlineData("ChestInfo=", new[] { "ChestInfo" })]
    [InlineData("ChestInfo=chest-0", new[] { "ChestInfo" })]
    [InlineData("ChestInfo-", new[] { "ChestInfo" })]
    [InlineData("ArenaInfo-,ShopInfo=old", new[] { "ArenaInfo", "ShopInfo" })]
    public async Task A_sign_in_carries_only_the_documents_whose_version_the_client_lacks(string? change, string[] expected)
    {
        // "NAME=VERSION" reports another version (empty: a cache the client could not read); "NAME-" none at all.
        var versions = GameDataFolder.Versions.ToDictionary();
        // A null change leaves the versions as they are, the case in which the client holds
        // everything and nothing is sent.
        foreach (var item in change?.Split(',') ?? [])
        {
            if (item.EndsWith('-'))
            {
                versions.Remove(item[..^1]);
            }
            else
            {
                // Splits at the first equals sign: "ChestInfo=chest-0" reports chest-0, and
                // "ChestInfo=" reports an empty version.
                versions[item[..item.IndexOf('=')]] = item[(item.IndexOf('=') + 1)..];
            }
        }

        await using var server = await TestServer.StartAsync(content: content.Path);
        var uid = await NewAccount(server.Server);
        await using var link = await Open(server.Server);

        var gamedata = (await GameDataFolder.SignInAsync(link, uid, versions))["gamedata"]!.AsObject();

        // Documents sorts its names, so the expected names in the test data must be in ordinal
        // order too.
        Assert.Equal(expected, Documents(gamedata));
        Assert.All(expected, name => Assert.Equal(GameDataFolder.Versions[name], gamedata[name]!["lastModified"]!.GetValue<string>()));
    }

    [Fact]
    public async Task A_changed_document_is_sent_again_after_a_restart_and_the_others_are_not()
    {
        var folder = TestServer.NewFolder();
        try
        {
            string uid;
            // The block stops the first server before the document changes and the second one
            // starts. The account lives on in the data folder, so its uid still signs in.
            await using (var first = await GameServer.StartAsync(new ServerOptions { DataFolder = folder, ContentFolder = content.Path, Log = _ => { } }))
            {
                uid = await NewAccount(first);
            }

            content.Write("ChestInfo", """{"Wooden":{"time":120000},"lastModified":"chest-2"}""");
            await using var again = await GameServer.StartAsync(new ServerOptions { DataFolder = folder, ContentFolder = content.Path, Log = _ => { } });
            await using var link = await Open(again);

            // The client still reports chest-1, while the server now holds chest-2; the other two
            // versions match.
            var gamedata = (await GameDataFolder.SignInAsync(link, uid, GameDataFolder.Versions))["gamedata"]!.AsObject();

            Assert.Equal(["ChestInfo"], Documents(gamedata));
            Assert.Equal(("chest-2", 120000), (gamedata["ChestInfo"]!["lastModified"]!.GetValue<string>(), gamedata["ChestInfo"]!["Wooden"]!["time"]!.GetValue<int>()));
        }
        finally
        {
            // The server and link declared inside the try are disposed before this runs, so the
            // folder is no longer in use when it is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task A_document_without_a_version_gets_one_from_its_text_that_holds_until_it_changes()
    {
        content.Write("TournamentConfig", """{"tournamentWinLimit":12}""");
        await using var server = await TestServer.StartAsync(content: content.Path);
        await using var link = await Open(server.Server);

        var version = (await link.SignUpAsync("device-v"))["gamedata"]!["TournamentConfig"]!["lastModified"]!.GetValue<string>();

        // The made-up version is twelve lowercase hexadecimal digits. The second sign-in reports
        // it back and must receive nothing, so the server has to give the same version for
        // unchanged text.
        Assert.Matches("^[0-9a-f]{12}$", version);
        var uid = await NewAccount(server.Server);
        await using var again = await Open(server.Server);
        var held = GameDataFolder.Versions.ToDictionary();
        held["TournamentConfig"] = version;
        Assert.Empty(Documents((await GameDataFolder.SignInAsync(again, uid, held))["gamedata"]!.AsObject()));
    }

    [Fact]
    public async Task The_pack_lists_carry_the_address_they_were_asked_at_and_come_again_when_the_client_kept_them_from_another()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        await using var link = await Open(server.Server);
        var answer = await link.SignUpAsync("device-p");
        // Collects the versions as a client would keep them. Documents without a lastModified are
        // left out, as there is no version to report.
        var held = answer["gamedata"]!.AsObject().Where(pair => pair.Value?["lastModified"] is not null)
            .ToDictionary(pair => pair.Key, pair => pair.Value!["lastModified"]!.GetValue<string>());
        Assert.StartsWith($"https://{server.Server.HostPort}/content/packs/", answer["gamedata"]!["SkinInfo"]!["skins"]![0]!["links"]![0]!.GetValue<string>());

        var uid = answer["UID"]!.GetValue<string>();
        await using var same = await Open(server.Server);
        // At the same address the versions match and nothing is sent, which shows that the
        // documents below return because of the name alone.
        Assert.Empty(Documents((await GameDataFolder.SignInAsync(same, uid, held))["gamedata"]!.AsObject()));

        // The same server reached by another name: only the documents naming packs come again, with links on that name.
        var otherName = "localhost:" + server.Server.Address.Port.ToString(System.Globalization.CultureInfo.InvariantCulture);
        await using var other = (await LinkClient.OpenAsync(otherName, server.Server.Fingerprint)).Link;
        var gamedata = (await GameDataFolder.SignInAsync(other, uid, held))["gamedata"]!.AsObject();
        Assert.Equal(["ArenaDownloadInfo", "ChestSpriteDownloadInfo", "EventLeagueConfig", "SkinInfo"], Documents(gamedata));
        // Gathers the entries of three lists and one single bundle, which all have a links array,
        // so that one check covers the four documents.
        var packs = gamedata["ArenaDownloadInfo"]!["arenas"]!.AsArray().Concat(gamedata["SkinInfo"]!["skins"]!.AsArray()).Concat(gamedata["ChestSpriteDownloadInfo"]!["chests"]!.AsArray())
            .Append(gamedata["EventLeagueConfig"]!["customizationSettings"]!["assetBundleInfo"]);
        Assert.All(packs, item =>
            Assert.StartsWith($"https://{otherName}/content/packs/", item!["links"]![0]!.GetValue<string>()));
        // Putting in the links for another address must still leave lastModified as the last key.
        Assert.Equal("lastModified", gamedata["SkinInfo"]!.AsObject().Last().Key);
    }

    /// <summary>
    /// Two ways of being unreadable: JSON that breaks off, and valid JSON whose root is an array
    /// and not an object.
    /// </summary>
    [Theory]
    [InlineData("{\"arenas\": [")]
    [InlineData("[1, 2, 3]")]
    public async Task A_server_with_unreadable_game_data_refuses_to_start_and_names_the_document(string text)
    {
        content.Write("ArenaInfo", text);
        var folder = TestServer.NewFolder();

        // The start itself must fail, so there is no server to dispose, only the data folder to
        // delete.
        var refusal = await Assert.ThrowsAsync<ServerStartException>(() => GameServer.StartAsync(new ServerOptions { DataFolder = folder, ContentFolder = content.Path }));

        Assert.Contains("ArenaInfo", refusal.Message, StringComparison.Ordinal);
        Directory.Delete(folder, recursive: true);
    }

    public void Dispose() => content.Dispose();

    /// <summary>
    /// Sorts by ordinal value, so the comparisons do not depend on the order in which the server
    /// lists the documents.
    /// </summary>
    private static string[] Documents(JsonObject gamedata) =>
        [.. gamedata.Select(pair => pair.Key).Where(name => name != "LocalizationFileDownloadConfig").Order(StringComparer.Ordinal)];

    /// <summary>
    /// Signs up on a link of its own that is closed before the uid is returned, so the test's
    /// sign-in comes over a fresh link.
    /// </summary>
    private static async Task<string> NewAccount(GameServer server)
    {
        await using var link = await Open(server);
        return (await link.SignUpAsync("device-g"))["UID"]!.GetValue<string>();
    }

    private static async Task<LinkClient> Open(GameServer server) => (await LinkClient.OpenAsync(server.HostPort, server.Fingerprint)).Link;
}
