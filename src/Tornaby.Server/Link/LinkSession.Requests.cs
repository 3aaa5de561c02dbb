using System.Diagnostics;
using System.Net.WebSockets;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Tornaby.Wire;

namespace Tornaby.Server.Link;

public sealed partial class LinkSession
{
    /// <summary>
    /// Runs one request in its own transaction, then sends what it produced; a refusal changes nothing. A stored
    /// request's short answer goes out on the thread that learnt of its commit, without waiting for another; what is
    /// long (reads, answers built late) and what comes after the answer go on elsewhere.
    /// </summary>
    private async Task RunRequestAsync(string name, int ackId, JsonElement? payload)
    {
        try
        {
            await RunRequestInOrderAsync(name, ackId, payload);
        }
        finally
        {
            await LeaveSyncThreadAsync();
            if (Player is not null)
            {
                OpenPushes();
            }
        }
    }

    private async Task RunRequestInOrderAsync(string name, int ackId, JsonElement? payload)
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

        var started = Stopwatch.GetTimestamp();
        var stages = Server.Options.Stages;
        Outbox outbox;
        LinkSession? replaced = null;
        try
        {
            var handle = route.Read(payload);
            if (route.Stored)
            {
                // The writer runs units one at a time in the order they came, so a sign-in that takes the player
                // over and a request still arriving on the older link cannot interleave: the older link changes
                // nothing once the sign-in has committed, and the profile it shows is read after that.
                outbox = await Server.Database.RunThenAnswerAsync(transaction => Handle(handle, name, ackId, transaction, ref replaced));
                if (outbox.Reads.Count > 0 || outbox.Frames.Exists(frame => frame.Build is not null))
                {
                    await LeaveSyncThreadAsync();
                }
            }
            else
            {
                outbox = Handle(handle, name, ackId, null, ref replaced);
            }

            if (outbox.Reads.Count > 0)
            {
                var reading = Stopwatch.GetTimestamp();
                var box = outbox;
                await Server.Database.ReadAsync(reader =>
                {
                    foreach (var read in box.Reads)
                    {
                        read(reader);
                    }

                    return box.Reads.Count;
                });
                stages?.Since(Hosting.Stages.Read, reading);
            }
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

        if (replaced is not null)
        {
            await replaced.CloseAsync(WebSocketCloseStatus.PolicyViolation, "signed in elsewhere");
        }

        Server.Options.Trace?.Invoke($"{Who} {name}: {outbox.Frames.Count} sent");

        var sending = Stopwatch.GetTimestamp();
        foreach (var frame in outbox.Frames)
        {
            await SendAsync(frame);
        }

        if (stages is not null)
        {
            stages.Since(Hosting.Stages.Send, sending);
            stages.Since(route.Stored ? Hosting.Stages.Stored : Hosting.Stages.Free, started);
        }

        await LeaveSyncThreadAsync();
        foreach (var action in outbox.AfterSent)
        {
            action();
        }
    }

    // Goes on on a pool thread when on the database's sync thread, so that the units after this one are told.
    private async Task LeaveSyncThreadAsync()
    {
        if (Server.Database.OnSyncThread)
        {
            await Task.Yield();
        }
    }

    private Outbox Handle(Action<Request> handle, string name, int ackId, SqliteTransaction? transaction, ref LinkSession? replaced)
    {
        if (Player is { } signedIn && !detached && Server.Links.Of(signedIn.Uid) != this)
        {
            throw new RequestRefused("signed in elsewhere");
        }

        var box = new Outbox();
        handle(new Request(this, name, ackId, transaction, box));
        if (box.SignedIn is { } player)
        {
            Player = player;
            replaced = Server.Links.Claim(player, this);
        }

        return box;
    }

    private Task RefuseAsync(int ackId, string message)
    {
        Server.Options.Trace?.Invoke($"{Who} refused: {message}");
        return ackId >= 0
            ? SendAsync(FrameCodec.Ack(ackId, WireTree.Of(new RefusalAnswer(false, message))))
            : SendAsync(FrameCodec.Error(message));
    }

    private string Who => Player?.ToString() ?? $"link {Sid}";
}
