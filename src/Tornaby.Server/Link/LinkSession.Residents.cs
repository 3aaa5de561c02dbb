using System.Net.WebSockets;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tornaby.Server.Link;

public sealed partial class LinkSession
{
    private bool detached;

    /// <summary>
    /// A link without a peer, for a player the server plays itself (a resident): his events go through the same
    /// routes, checks and transactions as anybody's, and what would be sent back to him is dropped. It holds no
    /// place in <see cref="LinkHub"/>, so nobody's pushes reach it and it takes no real player's place.
    /// </summary>
    internal static LinkSession Detached(ServerContext server, Player player) =>
        new(server, new ClientWebSocket(), "resident", "") { Player = player, detached = true };

    /// <summary>
    /// Runs <paramref name="work"/> as this link's player in a request of its own, with the same transaction, checks
    /// and pushes after commit as an event's handler; false when it was refused.
    /// </summary>
    public async Task<bool> ActAsync(string name, Action<Request> work)
    {
        try
        {
            LinkSession? replaced = null;
            var outbox = await Server.Database.RunAsync(transaction => Handle(work, name, -1, transaction, ref replaced));
            foreach (var action in outbox.AfterSent)
            {
                action();
            }

            return true;
        }
        catch (RequestRefused refused)
        {
            Server.Options.Trace?.Invoke($"{Who} {name} refused: {refused.Message}");
            return false;
        }
    }

    /// <summary>Runs one event as this link's player, as if it had arrived on the link; false when it was refused.</summary>
    public async Task<bool> ActAsync(string name, JsonObject? payload)
    {
        if (Server.Router.Find(name) is not { } route)
        {
            return false;
        }

        try
        {
            var handle = route.Read(payload is null ? null : JsonSerializer.SerializeToElement(payload));
            LinkSession? replaced = null;
            var outbox = route.Stored
                ? await Server.Database.RunAsync(transaction => Handle(handle, name, -1, transaction, ref replaced))
                : Handle(handle, name, -1, null, ref replaced);
            if (outbox.Reads.Count > 0)
            {
                await Server.Database.ReadAsync(reader =>
                {
                    foreach (var read in outbox.Reads)
                    {
                        read(reader);
                    }

                    return 0;
                });
            }

            foreach (var action in outbox.AfterSent)
            {
                action();
            }

            return true;
        }
        catch (RequestRefused refused)
        {
            Server.Options.Trace?.Invoke($"{Who} {name} refused: {refused.Message}");
            return false;
        }
    }
}
