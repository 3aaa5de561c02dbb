using System.Net.WebSockets;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tornaby.Server.Link;

public sealed partial class LinkSession
{
    /// <summary>Runs one request in its own transaction, then sends what it produced; a refusal changes nothing.</summary>
    private async Task RunRequestAsync(string name, int ackId, JsonElement? payload)
    {
        if (Server.Router.Find(name) is not { } route)
        {
            await RefuseAsync(ackId, $"no event {(name.Length <= 40 ? name : name[..40] + "…")}");
            return;
        }

        if (!route.BeforeSignIn && Player is null)
        {
            await RefuseAsync(ackId, $"sign in before {name}");
            return;
        }

        Outbox outbox;
        try
        {
            outbox = Server.Database.Run(transaction =>
            {
                var box = new Outbox();
                route.Invoke(new Request(this, name, ackId, transaction, box), payload);
                return box;
            });
        }
        catch (RequestRefused refused)
        {
            await RefuseAsync(ackId, refused.Message);
            return;
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Server.Options.Log($"{name} failed: {exception.GetType().Name}: {exception.Message}");
            await RefuseAsync(ackId, $"the server could not handle {name}");
            return;
        }

        if (outbox.SignedIn is { } player)
        {
            await TakeOverAsync(player);
        }

        Server.Options.Trace?.Invoke($"{Who} {name}: {outbox.Frames.Count} sent");

        foreach (var text in outbox.Frames)
        {
            await SendAsync(text);
        }

        foreach (var action in outbox.AfterSent)
        {
            action();
        }
    }

    /// <summary>Makes this link the player's (a link signs in once); an older link of the same player is closed.</summary>
    private async Task TakeOverAsync(Player player)
    {
        Player = player;
        if (Server.Links.Claim(player, this) is { } old)
        {
            await old.CloseAsync(WebSocketCloseStatus.PolicyViolation, "signed in elsewhere");
        }
    }

    private Task RefuseAsync(int ackId, string message)
    {
        Server.Options.Trace?.Invoke($"{Who} refused: {message}");
        return ackId >= 0
            ? SendAsync(FrameCodec.Ack(ackId, new JsonObject { ["ok"] = false, ["message"] = message }))
            : SendAsync(FrameCodec.Error(message));
    }

    private string Who => Player?.ToString() ?? $"link {Sid}";
}
