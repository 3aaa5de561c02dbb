/*
 * Checks the fuzz tool from two sides. The first test runs it with a fixed seed against a server
 * and expects no failures; the second proves that the account check behind such a verdict can
 * really see damage, by storing two broken profiles beside a whole one. Without the second, an
 * account check that reported nothing would go unnoticed.
 */
using Tornaby.Dev.Fuzz;
using Tornaby.Engine.Storage;
using Tornaby.Server;
using Tornaby.Server.Accounts;
using Tornaby.Server.GameData;
using Tornaby.Server.Hosting;
using Tornaby.Server.Profile;

namespace Tornaby.Dev.Tests.Fuzz;

/// <summary>
/// A short run of the fuzz tool: spoilt frames and requests, a battle room's among them, leave the server up
/// and every account whole by the server's own rules. The seeds pick a mode with picks and one without.
/// </summary>
public sealed class FuzzTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public async Task SpoiltFramesAndRequests_LeaveTheServerAnsweringAndEveryAccountWhole(int seed)
    {
        var result = await new FuzzRunner(frames: 1500, seed: seed, players: 3).RunAsync();

        Assert.Empty(result.Failures);
        // An empty failure list means little if the run stopped early or never reached a battle,
        // so the frame count and the joined rooms are checked too.
        Assert.Equal(1500, result.FramesSent);
        Assert.True(result.RoomsJoined > 0, "no link was put in a battle room");
    }

    [Fact]
    public async Task TheAccountCheck_NamesEveryStoredProfileThatBreaksTheServersRules_AndNoWholeOne()
    {
        var folder = Directory.CreateTempSubdirectory("tornaby-fuzz-check-").FullName;
        try
        {
            var content = StorageFolders.FindContent();
            // Declared inside the try, so the server is disposed before the finally block deletes
            // the data folder it works in.
            await using var server = await GameServer.StartAsync(new ServerOptions { DataFolder = folder, ContentFolder = content, Log = _ => { } });
            var starter = StarterState.Create(GameDataCatalogue.Load(content), now: 0);
            server.Context.Database.Run(data =>
            {
                // All three share one starter state and differ in a single field, so each report
                // can come only from that field: a balance of -5, or a deck with no heroes.
                foreach (var (uid, state) in new[] { ("whole", starter), ("spent", starter with { Gem = -5 }), ("deckless", starter with { Deck = [] }) })
                {
                    // The uid is worked into the other identifiers as well, which keeps the three
                    // accounts distinct.
                    AccountStore.Insert(data, new Account(uid, uid + "-h", uid + "-d", uid, -1, "{}"), new Visit("googleplay", "en", "1.0.0", 0));
                    ProfileStore.Save(data, uid, state);
                }

                // Run takes a function with a result; nothing here needs one.
                return 0;
            });

            var damage = new AccountCheck(server).DamageOfEveryone().ToList();

            // Exactly two reports for three accounts: the whole one must not be named.
            Assert.Equal(2, damage.Count);
            Assert.Contains(damage, d => d.StartsWith("player spent's", StringComparison.Ordinal) && d.Contains("balance", StringComparison.Ordinal));
            Assert.Contains(damage, d => d.StartsWith("player deckless's", StringComparison.Ordinal) && d.Contains("deck", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
