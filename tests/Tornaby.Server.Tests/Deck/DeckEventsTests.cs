/*
 * Checks the changedeck event end to end: a deck is sent over a link, then read back from the
 * stored profile. The event is sent without asking for an acknowledgement, so StoredDeck makes a
 * round trip first and only then loads the profile. The valid decks come first, because the
 * refused ones are judged by the last stored deck staying as it was.
 */
using System.Text.Json.Nodes;
using Tornaby.Server.Profile;

namespace Tornaby.Server.Tests.Deck;

public sealed class DeckEventsTests
{
    [Fact]
    public async Task A_deck_of_three_owned_heroes_is_stored_and_anything_else_keeps_the_stored_one()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        await using (link)
        {
            await link.SignUpAsync("deck-device", "Nava");
            // Hero 4 is written straight into the profile, so that the first deck can use it. Only
            // one account has signed up on this server, so the newest row is this player's.
            server.Server.Context.Database.Run(data =>
            {
                using var command = data.Connection!.CreateCommand();
                command.Transaction = data;
                command.CommandText = "SELECT uid FROM accounts ORDER BY rowid DESC LIMIT 1";
                var uid = (string)command.ExecuteScalar()!;
                var state = ProfileStore.Load(data, uid)!;
                ProfileStore.Save(data, uid, state with { Heroes = [.. state.Heroes, StoredHero.New(4)] });
                return 0;
            });
            await link.EmitAsync("changedeck", new JsonObject { ["deck"] = new JsonArray(0, 4, 2), ["skins"] = new JsonObject() });
            int[] owned = [0, 4, 2];
            // Arrays are compared element by element, so the order sent, 0, 4, 2, must be the
            // order stored.
            Assert.Equal(owned, await StoredDeck(server, link));
            // This deck differs from the first, which proves that a valid change replaces the
            // stored one. It needs no added hero: 0, 1 and 2 are there from sign-up.
            await link.EmitAsync("changedeck", new JsonObject { ["deck"] = new JsonArray(2, 0, 1), ["skins"] = new JsonObject() });
            int[] kept = [2, 0, 1];
            Assert.Equal(kept, await StoredDeck(server, link));

            // A hero not owned, a second copy and a short deck are all turned away.
            foreach (var deck in new[] { new JsonArray(2, 0, 9), new JsonArray(2, 2, 1), new JsonArray(0, 1) })
            {
                await link.EmitAsync("changedeck", new JsonObject { ["deck"] = deck });
                // Each refused deck differs from 2, 0, 1, so storing any of them would show here.
                Assert.Equal(kept, await StoredDeck(server, link));
            }
        }
    }

    // A round trip after the change: the link's requests run in order, so the change has run.
    private static async Task<int[]> StoredDeck(TestServer server, LinkClient link)
    {
        var ask = await link.EmitAsync("gettimedif", new JsonObject { ["clientTime"] = "0" }, ack: true);
        await link.ExpectAckAsync(ask);
        // Load runs as a database unit of its own, so it reads what is stored and not what the
        // server answered.
        return server.Server.Context.Database.Run(data =>
        {
            using var command = data.Connection!.CreateCommand();
            command.Transaction = data;
            command.CommandText = "SELECT uid FROM accounts ORDER BY rowid DESC LIMIT 1";
            var uid = (string)command.ExecuteScalar()!;
            return ProfileStore.Load(data, uid)!.Deck;
        });
    }
}
