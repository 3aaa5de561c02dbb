using Tornaby.Server.Accounts;
using Tornaby.Server.Hosting;
using Tornaby.Server.Profile;

namespace Tornaby.Dev.Pilot;

/// <summary>
/// A pilot's account as the server stores it: the newest one signed up, and a deck of chosen heroes given to
/// it in the server's own storage, so that the client reads it at its next sign-in like any player's.
/// </summary>
public static class PilotAccounts
{
    /// <summary>The account the server made last.</summary>
    public static string NewestUid(GameServer server)
    {
        ArgumentNullException.ThrowIfNull(server);
        return server.Context.Database.Run(data =>
        {
            using var command = data.Connection!.CreateCommand();
            command.Transaction = data;
            command.CommandText = "SELECT uid FROM accounts ORDER BY rowid DESC LIMIT 1";
            return (string)command.ExecuteScalar()!;
        });
    }

    /// <summary>
    /// Gives the account the heroes, in this order, as its deck, every card of theirs at the level, and marks
    /// the tutorial done: only such a player plays in the arenas with his own deck.
    /// </summary>
    public static void GiveDeck(GameServer server, string uid, int level, params int[] heroes)
    {
        ArgumentNullException.ThrowIfNull(server);
        ArgumentNullException.ThrowIfNull(heroes);
        server.Context.Database.Run(data =>
        {
            var state = ProfileStore.Load(data, uid) ?? throw new InvalidOperationException($"no profile for {uid}");
            ProfileStore.Save(data, uid, WithDeck(state, level, heroes));
            AccountStore.SetTutorial(data, uid, -1);
            return 0;
        });
    }

    /// <summary>Gives the player a subscription that runs for as long as any test does.</summary>
    public static void Subscribe(GameServer server, string uid)
    {
        ArgumentNullException.ThrowIfNull(server);
        server.Context.Database.Run(data =>
        {
            var state = ProfileStore.Load(data, uid) ?? throw new InvalidOperationException($"no profile for {uid}");
            ProfileStore.Save(data, uid, state with { Subscription = new StoredSubscription(0, 4_000_000_000d) });
            return 0;
        });
    }

    /// <summary>Sets the account's trophies, its best count with them.</summary>
    public static void SetTrophies(GameServer server, string uid, int trophies)
    {
        ArgumentNullException.ThrowIfNull(server);
        server.Context.Database.Run(data =>
        {
            var state = ProfileStore.Load(data, uid) ?? throw new InvalidOperationException($"no profile for {uid}");
            ProfileStore.Save(data, uid, state with { Trophy = trophies, MaxTrophy = Math.Max(state.MaxTrophy, trophies) });
            return 0;
        });
    }

    /// <summary>The trophies stored for the player of a public id.</summary>
    public static int Trophies(GameServer server, string hid)
    {
        ArgumentNullException.ThrowIfNull(server);
        return server.Context.Database.Run(data =>
        {
            using var command = data.Connection!.CreateCommand();
            command.Transaction = data;
            command.CommandText = "SELECT uid FROM accounts WHERE hid = $hid";
            command.Parameters.AddWithValue("$hid", hid);
            var uid = (string)command.ExecuteScalar()!;
            return ProfileStore.Load(data, uid)!.Trophy;
        });
    }

    /// <summary>The state owning the heroes at the level (others kept as they are), with them as its deck.</summary>
    public static ProfileState WithDeck(ProfileState state, int level, params int[] heroes)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(heroes);
        var card = new StoredCard(level, 0);
        var owned = new List<StoredHero>(state.Heroes);
        foreach (var hero in heroes)
        {
            owned.RemoveAll(h => h.HeroId == hero);
            owned.Add(new StoredHero(hero, card, card, card, card));
        }

        return state with { Heroes = owned, Deck = [.. heroes] };
    }
}
