/*
 * Registers a request of its own on a running server and uses it to push from one player's link to
 * another's. The handler writes a row, pushes twice and then either answers or refuses, so the row
 * and the pushes can be seen to stand or fall together. The refused request is sent first and the
 * kept one second, and the receiver's frames are read only after both are answered.
 */
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Tornaby.Server.Link;
using Tornaby.Server.Storage;

namespace Tornaby.Server.Tests;

/// <summary>A request's pushes to another player's link: sent after its commit, in order, and dropped with a refusal.</summary>
public sealed class PushTests
{
    [Fact]
    public async Task A_push_to_another_player_arrives_after_the_commit_in_order_and_a_refused_one_never_does()
    {
        await using var server = await TestServer.StartAsync();
        server.Server.Context.Router
            .On<Target>("pushtest", (request, target) =>
            {
                request.Data.Execute("INSERT INTO reports (reporter, kind, message, details, at) VALUES ($uid, 0, 'pushed', '{}', 0)", ("$uid", request.Player.Uid));
                // One push is addressed by HID and the other by UID, so both ways of finding the
                // player are covered, and n tells their order.
                request.PushToHid(target.Hid, "nudge", new JsonObject { ["n"] = 1 });
                request.PushToPlayer(target.Uid, "nudge", new JsonObject { ["n"] = 2 });
                // The refusal comes after the row and both pushes, so there is something to undo
                // when it is thrown.
                if (target.Refuse)
                {
                    throw new RequestRefused("changed its mind");
                }

                request.Answer(new JsonObject { ["ok"] = true });
            });

        await using var sender = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        await sender.SignUpAsync("device-a", "Sender");
        await using var receiver = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var them = await receiver.SignUpAsync("device-b", "Receiver");
        var target = new JsonObject { ["hid"] = them["HID"]!.GetValue<string>(), ["uid"] = them["UID"]!.GetValue<string>() };

        // A copy takes the refuse flag, because the plain target is sent again below and must stay
        // without it.
        var refused = target.DeepClone().AsObject();
        refused["refuse"] = true;
        Assert.False((await sender.ExpectAckAsync(await sender.EmitAsync("pushtest", refused, ack: true)))["ok"]!.GetValue<bool>());
        Assert.True((await sender.ExpectAckAsync(await sender.EmitAsync("pushtest", target.DeepClone(), ack: true)))["ok"]!.GetValue<bool>());

        // The refused request's pushes are gone with its change: the first frame the receiver hears is the kept one's.
        Assert.Equal(1, (await receiver.ExpectEventAsync("nudge"))!["n"]!.GetValue<int>());
        Assert.Equal(2, (await receiver.ExpectEventAsync("nudge"))!["n"]!.GetValue<int>());
        // A ping, whose answer must be the very next frame. Had the refused request's two nudges
        // also come through, four would have been queued, and the third would be read here in
        // place of the 3.
        await receiver.SendAsync("2");
        Assert.Equal("3", await receiver.ReceiveAsync());
        // One row for two requests: the refused one's insert was rolled back.
        Assert.Equal(1L, server.Server.Context.Database.Run(data => (long)data.Command("SELECT COUNT(*) FROM reports WHERE message = 'pushed'").ExecuteScalar()!));

        // A player offline hears nothing, and the sender is not held up.
        await receiver.DisposeAsync();
        Assert.True((await sender.ExpectAckAsync(await sender.EmitAsync("pushtest", target.DeepClone(), ack: true)))["ok"]!.GetValue<bool>());
    }

    /// <summary>
    /// The payload of the test request. A payload without refuse takes the default of false, which
    /// is how the kept request is sent.
    /// </summary>
    private sealed record Target(
        [property: JsonPropertyName("hid")] string Hid,
        [property: JsonPropertyName("uid")] string Uid,
        [property: JsonPropertyName("refuse")] bool Refuse = false);
}
