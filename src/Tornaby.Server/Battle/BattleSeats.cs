using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.Battle;

/// <summary>
/// A player's seat in a room as his stored account makes it: the deck of three at his own levels (a borrowed hero at
/// the levels it was lent at), the heroes he owns for a draft's picks, today's boost, the loans "initgame" names.
/// A search and a friendly battle's offer make seats the same way.
/// </summary>
public static class BattleSeats
{
    /// <summary>
    /// The stored deck as "myDeck" carries it, or the slot at fault: a hero not owned, or one lent out and so with its
    /// borrower. A deck short of three heroes is refused.
    /// </summary>
    public static (JsonArray? Deck, int Problem) Deck(SqliteTransaction data, string uid, ProfileState state, double now)
    {
        ArgumentNullException.ThrowIfNull(state);
        var deck = new JsonArray();
        var borrowed = Rental.RentalBattles.Borrowed(data, uid, now);
        var lent = Rental.RentalBattles.Lent(data, uid, now);
        for (var slot = 0; slot < state.Deck.Length; slot++)
        {
            // A borrowed hero plays at the levels it was lent at; a hero lent out stays with its borrower.
            if (borrowed is { } loan && loan.Hero.HeroId == state.Deck[slot])
            {
                deck.Add(WireTree.Of(Rental.RentalDocuments.DeckHero(loan.Hero)));
                continue;
            }

            var hero = state.Heroes.Find(h => h.HeroId == state.Deck[slot]);
            if (hero is null || lent?.Hero.HeroId == hero.HeroId)
            {
                return (null, slot);
            }

            deck.Add(Levels(hero));
        }

        if (deck.Count != 3)
        {
            throw new RequestRefused("a battle needs a deck of three heroes");
        }

        return (deck, -1);
    }

    /// <summary>The seat of <paramref name="player"/> with that deck, his pushes going to <paramref name="peer"/>.</summary>
    public static RoomSeat Seat(SqliteTransaction data, Player player, ProfileState state, JsonArray deck, IRoomPeer peer, double now, string clientVersion, bool inLeague, int warStatus = 0)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(state);
        var roster = new Dictionary<int, JsonObject>();
        foreach (var hero in state.Heroes)
        {
            roster[hero.HeroId] = Levels(hero);
        }

        // Only today's boost counts; one kept from an earlier day has run out.
        var boost = state.Boost is { } kept && kept.Day == Boost.HeroBoostSchedule.DayOf(now) ? kept.HeroId : -1;
        var borrowed = Rental.RentalBattles.Borrowed(data, player.Uid, now);
        var lent = Rental.RentalBattles.Lent(data, player.Uid, now);
        return new RoomSeat(player.Uid, player.Hid, player.Name, state.Trophy, deck, peer)
        {
            Roster = roster,
            Boosted = roster.TryGetValue(boost, out var boosted) ? (JsonObject)boosted.DeepClone() : null,
            ClientVersion = clientVersion,
            Subscribed = state.Subscription?.Runs(now) == true,
            WarStatus = warStatus,
            Borrowed = borrowed is { } own ? WireTree.Of(Rental.RentalDocuments.Borrowed(own, now)) : null,
            Lent = lent is { } away ? WireTree.Of(Rental.RentalDocuments.Lent(player.Hid, player.Name, away, now)) : null,
            InLeague = inLeague,
        };
    }

    private static JsonObject Levels(StoredHero hero) =>
        WireTree.Of(new RentDeckHero(hero.HeroId, hero.Hero.Level, hero.Ab1.Level, hero.Ab2.Level, hero.Special.Level));
}
