/*
 * Holds the database's writer with a parked job, then shows that gettimedif on one link is still
 * answered while updateQuest on another waits. Both links sign in beforehand, so the two requests
 * alone meet the held writer.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Tornaby.Server.Tests;

public sealed class WriterLinkTests
{
    [Fact]
    public async Task A_time_check_is_answered_while_the_writer_is_busy_and_a_stored_request_only_after_its_commit()
    {
        await using var server = await TestServer.StartAsync();
        await using var waiting = await SignedIn(server, "device-w");
        await using var checking = await SignedIn(server, "device-c");
        using var writing = new ManualResetEventSlim();
        using var go = new ManualResetEventSlim();
        // The job sets writing once it runs and then blocks on go, so the test knows the writer is
        // occupied before it sends anything.
        var held = server.Server.Context.Database.RunAsync(_ =>
        {
            writing.Set();
            go.Wait();
            return 0;
        });
        writing.Wait();

        var quests = waiting.ExpectAckAsync(await waiting.EmitAsync("updateQuest", ack: true));
        var clientTime = server.Clock.GetUtcNow().ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);
        var check = await checking.ExpectAckAsync(await checking.EmitAsync("gettimedif", new JsonObject { ["clientTime"] = clientTime }, ack: true));
        Assert.NotNull(check["timeDif"]);
        // Gives a premature answer time to arrive; checked at once, the task could be incomplete
        // merely because the answer was in transit.
        await Task.Delay(200);
        Assert.False(quests.IsCompleted);

        go.Set();
        await held;
        Assert.NotNull((await quests)["questInfo"]);
    }

    private static async Task<LinkClient> SignedIn(TestServer server, string did)
    {
        var (link, _) = await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint);
        var uid = (await link.SignUpAsync(did))["UID"]!.GetValue<string>();
        await link.DisposeAsync();
        (link, _) = await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint);
        await link.SignInAsync(uid, did);
        return link;
    }
}
