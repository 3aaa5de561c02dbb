using System.Text.Json.Nodes;

namespace Tornaby.Server.Tests;

public sealed class TutorialTests
{
    [Fact]
    public async Task Tutorial_wins_count_in_order_and_the_chosen_name_ends_the_tutorial()
    {
        await using var server = await TestServer.StartAsync();
        var uid = await NewAccount(server);
        await using var link = await SignedIn(server, uid, expectTutorial: 0);

        foreach (var stage in new[] { 1, 2, 2 })
        {
            await link.EmitAsync("tutwin", new JsonObject { ["stage"] = stage });
        }

        await link.EmitAsync("tutwin", new JsonObject { ["stage"] = 4 });
        Assert.StartsWith("44", await link.ReceiveAsync());
        await using (var again = await SignedIn(server, uid, expectTutorial: 2))
        {
            // Signing in elsewhere closes the older link.
            Assert.Null(await link.ReceiveAsync());
        }

        await using var last = await SignedIn(server, uid, expectTutorial: 2);
        foreach (var stage in new[] { 3, 4, 5 })
        {
            await last.EmitAsync("tutwin", new JsonObject { ["stage"] = stage });
        }

        await last.EmitAsync("changename", new JsonObject { ["username"] = "  Darya " });
        Assert.Equal("Darya", (await last.ExpectEventAsync("changenameconfirm"))!["username"]!.GetValue<string>());
        await using var done = await SignedIn(server, uid, expectTutorial: -1);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("a name far longer than any name")]
    [InlineData("tab\tname")]
    public async Task A_bad_name_is_refused_and_the_old_one_kept(string name)
    {
        await using var server = await TestServer.StartAsync();
        var uid = await NewAccount(server);
        await using var link = await SignedIn(server, uid, expectTutorial: 0);

        await link.EmitAsync("changename", new JsonObject { ["username"] = name });

        Assert.StartsWith("44", await link.ReceiveAsync());
        await using var again = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        Assert.Equal("Nava", (await again.SignInAsync(uid, "device-n"))["username"]!.GetValue<string>());
    }

    private static async Task<string> NewAccount(TestServer server)
    {
        await using var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        return (await link.SignUpAsync("device-n", "Nava"))["UID"]!.GetValue<string>();
    }

    private static async Task<LinkClient> SignedIn(TestServer server, string uid, int expectTutorial)
    {
        var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        Assert.Equal(expectTutorial, (await link.SignInAsync(uid, "device-n"))["TutorialStatus"]!.GetValue<int>());
        return link;
    }
}
