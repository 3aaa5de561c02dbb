/*
 * A small content folder is built for each test, a server is started on it, and its files are
 * fetched over HTTPS or found through the sign-in answer. xUnit makes a new instance per test, so
 * the constructor lays the folder out afresh and Dispose removes it. Update notes are checked
 * while the server starts, so WriteUpdates must run before StartAsync. Http builds a client that
 * accepts only the running server's certificate, and Pack builds the bytes of a pack file, both
 * for the folder and for comparing with the download.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Security;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Tornaby.Server.Tests;

public sealed class ContentTests : IDisposable
{
    private readonly string content = TestServer.NewFolder();

    /// <summary>
    /// Lays out one text table, one pack and one picture in the folders that are served, and puts
    /// secret.txt beside those folders, where no request may reach it.
    /// </summary>
    public ContentTests()
    {
        Directory.CreateDirectory(Path.Combine(content, "text"));
        Directory.CreateDirectory(Path.Combine(content, "packs"));
        Directory.CreateDirectory(Path.Combine(content, "art", "shop"));
        File.WriteAllText(Path.Combine(content, "text", "Localization.csv"), "key,FA,EN\nKEY_OK,باشه,OK\n");
        File.WriteAllBytes(Path.Combine(content, "packs", "arena_2.pack"), Pack("arena_2", 7));
        File.WriteAllText(Path.Combine(content, "art", "shop", "offer.svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\"/>");
        File.WriteAllText(Path.Combine(content, "secret.txt"), "not served");
    }

    [Fact]
    public async Task A_text_table_named_at_sign_in_downloads_whole_with_its_version_tag()
    {
        await using var server = await TestServer.StartAsync(content: content);
        await using var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var welcome = await link.SignUpAsync("device-c");
        var tables = welcome["gamedata"]!["LocalizationFileDownloadConfig"]!;
        using var http = Http(server);

        // The address is used just as the sign-in answer gives it, so it has to be a complete URL:
        // the client has no base address to add.
        using var response = await http.GetAsync(tables["mainLocalizationFileUrl"]!.GetValue<string>());

        var bytes = await response.Content.ReadAsByteArrayAsync();
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal(bytes.Length, response.Content.Headers.ContentLength);
        // The version tag is the SHA-256 of the file's bytes in lower-case hex, unlike the
        // certificate fingerprint, which is compared in upper case.
        Assert.Equal(Convert.ToHexStringLower(SHA256.HashData(bytes)), tables["mainLocalizationHash"]!.GetValue<string>());
        // The folder holds no table for heroes, and the answer says so with an empty URL, not with
        // a missing field.
        Assert.Equal("", tables["heroLocalizationFileUrl"]!.GetValue<string>());
        // No Updates.json was written for this test, so the answer leaves out both the panel and
        // the loading picture.
        Assert.Null(welcome["updatePanelData"]);
        Assert.Null(welcome["loadingScreenURL"]);
    }

    [Fact]
    public async Task The_update_notes_reach_each_sign_in_with_the_panels_age_and_the_loading_pictures_link()
    {
        // The test clock starts at 2026-03-14 12:00: the balance changes came out an hour before.
        WriteUpdates("""
            {"panel":{"updatePanelType":0,"uniqueID":"balance-3","publishedAt":"2026-03-14T11:00:00Z",
              "heroBalanceUpdateItems":[{"unitName":4,"Description":["","Stronger shield"],"isPositive":true}]},
             "loadingScreen":"art/shop/offer.svg"}
            """);
        await using var server = await TestServer.StartAsync(content: content);
        await using var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var welcome = await link.SignUpAsync("device-u");
        var panel = welcome["updatePanelData"]!;
        // Published at 11:00 and read at 12:00 gives an age of 3600 seconds.
        Assert.Equal(("balance-3", 3600, 4), (panel["uniqueID"]!.GetValue<string>(), panel["elapsedTime"]!.GetValue<int>(), panel["heroBalanceUpdateItems"]![0]!["unitName"]!.GetValue<int>()));
        // The publishing time stays on the server; the player gets only the age worked out from
        // it.
        Assert.Null(panel["publishedAt"]);
        using var http = Http(server);
        using var picture = await http.GetAsync(welcome["loadingScreenURL"]!.GetValue<string>());
        Assert.Equal(("image/svg+xml", HttpStatusCode.OK), (picture.Content.Headers.ContentType!.MediaType, picture.StatusCode));

        server.Clock.Advance(TimeSpan.FromDays(1));
        await using var again = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var later = await again.SignInAsync(welcome["UID"]!.GetValue<string>(), "device-u");
        // The age is worked out anew at each sign-in: a day later it is 3600 + 86400 = 90000
        // seconds, with the server still running.
        Assert.Equal(3600 + 86400, later["updatePanelData"]!["elapsedTime"]!.GetValue<int>());
    }

    /// <summary>
    /// The rows give an unaccepted panel type, a panel without an ID, type 1 with nothing but an
    /// ID, a time that is no date, and a picture that is not in the folder.
    /// </summary>
    [Theory]
    [InlineData("""{"panel":{"updatePanelType":2,"uniqueID":"x"}}""")]
    [InlineData("""{"panel":{"updatePanelType":0}}""")]
    [InlineData("""{"panel":{"updatePanelType":1,"uniqueID":"x"}}""")]
    [InlineData("""{"panel":{"updatePanelType":0,"uniqueID":"x","publishedAt":"soon"}}""")]
    [InlineData("""{"loadingScreen":"art/shop/missing.svg"}""")]
    public async Task Update_notes_that_name_no_panel_or_no_hosted_picture_stop_the_start(string notes)
    {
        WriteUpdates(notes);
        // The failed start returns no server to dispose of, so the test names the server's folder
        // itself and deletes it in the finally block.
        var folder = TestServer.NewFolder();
        try
        {
            await Assert.ThrowsAsync<Storage.ServerStartException>(() => TestServer.StartAsync(folder, content));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task Packs_and_pictures_are_listed_and_served_with_their_length()
    {
        await using var server = await TestServer.StartAsync(content: content);
        using var http = Http(server);

        var index = JsonNode.Parse(await http.GetStringAsync($"https://{server.Server.HostPort}/content/index.json"))!;
        var pack = Assert.Single(index["packs"]!.AsArray())!;
        // The name and version match the ID and number that Pack wrote into the file's body; the
        // version 7 appears nowhere in the file name.
        Assert.Equal(("arena_2", 7u), (pack["name"]!.GetValue<string>(), pack["version"]!.GetValue<uint>()));

        // The index gives the pack's file as a path below /content/, so it is appended to that and
        // not to the host.
        using var response = await http.GetAsync($"https://{server.Server.HostPort}/content/{pack["file"]}");
        // The download must equal the whole file, header included, so the server passes packs on
        // unchanged.
        Assert.Equal(Pack("arena_2", 7), await response.Content.ReadAsByteArrayAsync());
        Assert.Equal(new MediaTypeHeaderValue("application/octet-stream"), response.Content.Headers.ContentType);

        using var picture = await http.GetAsync($"https://{server.Server.HostPort}/content/art/shop/offer.svg");
        Assert.Equal("image/svg+xml", picture.Content.Headers.ContentType!.MediaType);
    }

    /// <summary>
    /// secret.txt exists but lies outside the served folders. .NET's Uri folds the plain ".." away
    /// before sending, while "..%2F" keeps its encoded slash and reaches the server in that form.
    /// The last row differs from the hosted Localization.csv only in case, so names must match
    /// exactly.
    /// </summary>
    [Theory]
    [InlineData("secret.txt")]
    [InlineData("text/../secret.txt")]
    [InlineData("text/%2E%2E/secret.txt")]
    [InlineData("text/..%2Fsecret.txt")]
    [InlineData("%2Fetc%2Fpasswd")]
    [InlineData("text/localization.csv")]
    public async Task Only_hosted_files_are_served(string name)
    {
        await using var server = await TestServer.StartAsync(content: content);
        using var http = Http(server);

        using var response = await http.GetAsync($"https://{server.Server.HostPort}/content/{name}");

        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }

    /// <summary>
    /// Runs after each test, when the server started in it has already been disposed of by its
    /// await using.
    /// </summary>
    public void Dispose() => Directory.Delete(content, recursive: true);

    /// <summary>
    /// Must be called before the server starts on the folder. The "server" subfolder is made here
    /// because the constructor leaves it out, and so tests without notes have none.
    /// </summary>
    private void WriteUpdates(string notes)
    {
        Directory.CreateDirectory(Path.Combine(content, "server"));
        File.WriteAllText(Path.Combine(content, "server", "Updates.json"), notes);
    }

    /// <summary>
    /// The callback replaces the usual chain and name checks: a certificate passes only if the
    /// SHA-256 of its raw bytes, in upper-case hex, equals the server's fingerprint, and a missing
    /// one is refused. Disposing of the client also disposes of its handler.
    /// </summary>
    private static HttpClient Http(TestServer server) => new(new SocketsHttpHandler
    {
        SslOptions = new SslClientAuthenticationOptions
        {
            RemoteCertificateValidationCallback = (_, certificate, _, _) =>
                certificate is not null && Convert.ToHexString(SHA256.HashData(certificate.GetRawCertData())) == server.Server.Fingerprint,
        },
    });

    /// <summary>A pack file's header as the game writes it: magic, format, body hash, then id and version.</summary>
    private static byte[] Pack(string id, uint version)
    {
        // The body is built first because its hash stands before it in the file. For "arena_2" it
        // takes 16 bytes: one length byte and seven letters, four for the version and four for the
        // zero. With 8 bytes of magic, 4 of format and 32 of hash, the file comes to 60. Disposing
        // of the writer flushes it, and leaveOpen keeps the stream readable afterwards.
        using var body = new MemoryStream();
        using (var writer = new BinaryWriter(body, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(id);
            writer.Write(version);
            writer.Write(0);
        }

        using var file = new MemoryStream();
        file.Write("TNBYPACK"u8);
        file.Write(BitConverter.GetBytes(1));
        file.Write(SHA256.HashData(body.ToArray()));
        file.Write(body.ToArray());
        return file.ToArray();
    }
}
