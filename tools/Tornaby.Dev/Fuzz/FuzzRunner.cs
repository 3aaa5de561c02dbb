using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Tornaby.Engine.Storage;
using Tornaby.Server;
using Tornaby.Server.Hosting;
using Tornaby.Server.Profile;

namespace Tornaby.Dev.Fuzz;

/// <summary>
/// Spoilt frames and requests at a real server over signed-in links: the server must stay up and answer,
/// no handler may fail, every player's stored state must stay whole, and a player who was sent nothing
/// must be left exactly as they were. The links keep searching for battles, so the spoilt events of a room
/// reach a room of two of them (in a battle mode that changes with the seed) or one against the bot.
/// </summary>
public sealed class FuzzRunner(int frames, int seed, int players = 3)
{
    private const int Batch = 200;
    private const int SearchEvery = 10;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    // Longer than the server takes to offer the bot to a link left without a partner.
    private static readonly TimeSpan SearchPatience = TimeSpan.FromSeconds(4);

    public async Task<FuzzResult> RunAsync()
    {
        var folder = Directory.CreateTempSubdirectory("tornaby-fuzz-").FullName;
        var log = new ConcurrentQueue<string>();
        var result = new FuzzResult();
        try
        {
            await using var server = await GameServer.StartAsync(new ServerOptions
            {
                DataFolder = Path.Combine(folder, "server"),
                ContentFolder = StorageFolders.FindContent(),
                Log = log.Enqueue,
                BattleMode = Server.Battle.DraftMode.All[Math.Abs(seed % Server.Battle.DraftMode.All.Length)],
            });
            var check = new AccountCheck(server);
            var (bystanderUid, _) = await SignUpAsync(server, "bystander");
            var before = StoredDocument(server, bystanderUid);
            var accounts = new List<(string Uid, string Did)>();
            for (var i = 0; i < players; i++)
            {
                accounts.Add(await SignUpAsync(server, "fuzz-" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            }

            var tasks = accounts.Select((account, i) => FuzzAsync(server, account, frames / players + (i < frames % players ? 1 : 0), seed + i, result));
            await Task.WhenAll(tasks);

            foreach (var (uid, did) in accounts)
            {
                foreach (var damage in check.Damage(uid))
                {
                    result.Fail(damage);
                }

                await using var link = await FuzzLink.OpenAsync(server.HostPort, server.Fingerprint);
                await SignInAsync(link, uid, did);
                if (await link.AwaitAsync("42[\"loggedin\"", Patience) is null)
                {
                    result.Fail($"player {uid} cannot sign in after the run");
                }
            }

            foreach (var damage in check.Damage(bystanderUid))
            {
                result.Fail(damage);
            }

            if (StoredDocument(server, bystanderUid) != before)
            {
                result.Fail($"the player who was sent nothing ({bystanderUid}) was changed");
            }
        }
        finally
        {
            foreach (var line in log.Where(AccountCheck.IsTrouble).Distinct().Take(20))
            {
                result.Fail("server: " + line);
            }

            Directory.Delete(folder, recursive: true);
        }

        return result;
    }

    private static async Task FuzzAsync(GameServer server, (string Uid, string Did) account, int count, int seed, FuzzResult result)
    {
        var mutator = new FrameMutator(seed, server.Context.Router.Names);
        FuzzLink? link = null;
        var batch = 0;
        try
        {
            for (var sent = 0; sent < count;)
            {
                if (link is not { IsOpen: true })
                {
                    if (link is not null)
                    {
                        result.Joined(link.RoomsJoined);
                        await link.DisposeAsync();
                        result.Closed();
                    }

                    // Signed in, so the spoilt requests reach the handlers behind the sign-in.
                    link = await FuzzLink.OpenAsync(server.HostPort, server.Fingerprint);
                    await SignInAsync(link, account.Uid, account.Did);
                    if (await link.AwaitAsync("42[\"loggedin\"", Patience) is null)
                    {
                        result.Fail($"player {account.Uid} could not sign in after {sent} frames (seed {seed})");
                        return;
                    }
                }

                // Now and then a search, waited on: spoilt cancels and surrenders end rooms fast, so without
                // it the room events would reach no room. A link in a room already is refused and waits on.
                if (batch++ % SearchEvery == 0)
                {
                    await link.EmitAsync("startbattle", []);
                    await link.AwaitAsync("42[\"joinroom\"", SearchPatience);
                }

                for (var i = 0; i < Batch && sent < count && link.IsOpen; i++, sent++)
                {
                    await link.SendAsync(mutator.Next());
                    result.Sent();
                }

                // A ping after each batch: the answers come in order, so the pong says the batch was read.
                if (link.IsOpen)
                {
                    await link.SendAsync("2");
                    if (await link.AwaitAsync("3", Patience * 3) is null && link.IsOpen)
                    {
                        result.Fail($"the server did not answer a ping after {sent} frames (seed {seed})");
                        return;
                    }
                }
            }
        }
        catch (Exception exception) when (exception is System.Net.WebSockets.WebSocketException or OperationCanceledException or InvalidOperationException)
        {
            result.Fail($"the link failed (seed {seed}): {exception.Message}");
        }
        finally
        {
            if (link is not null)
            {
                result.Joined(link.RoomsJoined);
                await link.DisposeAsync();
            }
        }
    }

    private static async Task<(string Uid, string Did)> SignUpAsync(GameServer server, string did)
    {
        await using var link = await FuzzLink.OpenAsync(server.HostPort, server.Fingerprint);
        await link.EmitAsync("signup", new JsonObject { ["username"] = "Fuzz", ["DID"] = did, ["version"] = "1.0.0", ["checkPlayerExists"] = true, ["store"] = "googleplay", ["language"] = "en", ["timeOffset"] = 0, ["hasQuest"] = true });
        var frame = await link.AwaitAsync("42[\"loggedin\"", Patience) ?? throw new InvalidOperationException("no sign-up answer");
        var uid = JsonNode.Parse(frame[2..])![1]!["UID"]!.GetValue<string>();
        return (uid, did);
    }

    private static Task SignInAsync(FuzzLink link, string uid, string did) =>
        link.EmitAsync("signin", new JsonObject { ["username"] = "Fuzz", ["UID"] = uid, ["DID"] = did, ["ReferralConfig"] = "", ["ConversionConstants"] = "", ["store"] = "googleplay", ["language"] = "en", ["version"] = "1.0.0", ["timeOffset"] = 0, ["hasQuest"] = true });

    private static ProfileState? Stored(GameServer server, string uid) => server.Context.Database.Run(data => ProfileStore.Load(data, uid));

    private static string StoredDocument(GameServer server, string uid) => System.Text.Json.JsonSerializer.Serialize(Stored(server, uid));
}
