/*
 * Builds a clan with three finished wars and one running, then asks for its past wars over the
 * link. The wars are made directly in the database through a WarBook, and time passes by moving
 * each stored war's start back while the clock stays put. Each round activates a war, records its
 * collection and its battles, settles it twice and releases both players, and that order has to be
 * kept. Page then requests slices of the result, and Run and Now tie the setup to the server's own
 * database and clock.
 */
using System.Text.Json.Nodes;
using Tornaby.Server.Clans;
using Tornaby.Server.ClanWars;
using Tornaby.Server.GameData;
using Tornaby.Server.Storage;
using Tornaby.Wire;

namespace Tornaby.Server.Tests.PastWars;

/// <summary>A clan's ended wars, page by page, newest first, as the stored wars hold them; a running war is not among them.</summary>
public sealed class PastWarsTests() : SignedUpServerTests("past-wars-device")
{
    /// <summary>
    /// The length of a war's day in seconds, given to the WarBook and used for every shift of a
    /// start below.
    /// </summary>
    private const double Day = 600;

    [Fact]
    public async Task Ended_wars_come_newest_first_a_page_at_a_time_and_a_running_one_or_an_unknown_clan_never()
    {
        var member = Run(data =>
        {
            var uid = "past-member-" + Guid.NewGuid().ToString("N")[..8];
            // The second clan member is a copy of the signed-up player's row with its own uid,
            // hid, did and name.
            data.Execute("INSERT INTO accounts (uid, hid, did, name, tutorial, store, language, version, created, last_login, profile) "
                + "SELECT $uid, 'PASTMATE', 'past-mate', 'Mate', tutorial, store, language, version, created, last_login, profile FROM accounts WHERE uid = $me",
                ("$uid", uid), ("$me", Uid));
            return uid;
        });
        var clan = Run(data =>
        {
            foreach (var uid in new[] { Uid, member })
            {
                // A copied account may have no profile of its own yet; it then starts from the
                // signed-up player's.
                var state = Profile.ProfileStore.Load(data, uid) ?? Profile.ProfileStore.Load(data, Uid)!;
                Profile.ProfileStore.Save(data, uid, state with { Experience = 300 });
            }

            var stored = ClanStore.Insert(data, new StoredClan("", "", "Past Gulls", "", 3, "INT", ClanJoinType.Open, 0, 50, 0, 0, false, false, 0));
            ClanStore.AddMember(data, Uid, stored.Id, ClanRole.Leader, 1);
            ClanStore.AddMember(data, member, stored.Id, ClanRole.Member, 2);
            return stored.Id;
        });
        var gameData = GameDataCatalogue.Load(GameDataFolder.Shipped());
        var book = new WarBook(WarConfig.From(gameData), new WarRivals(new Residents.ResidentRoster(gameData)), Day);
        var ids = new List<string>();
        for (var k = 0; k < 3; k++)
        {
            var now = Now();
            ids.Add(Run(data =>
            {
                var war = book.Activate(data, Uid, now);
                book.Record(data, Uid, war.Id, WarPhase.Collect, [0, 1, 2], "past-" + k, 1, 3);
                book.Record(data, member, war.Id, WarPhase.Collect, [0, 1, 2], "past-m" + k, 1, 2);
                // Its battle day comes, is fought, and lies days behind with the rest of the war.
                war = WarStore.ById(data, war.Id)!;
                // Moves the start back past the collecting day and the wait after it, with 5
                // seconds to spare, so that Settle finds the war in its battle day.
                war.Start -= (long)(Day + WarPhases.Waiting(war) + 5);
                WarStore.Save(data, war);
                book.Settle(data, war, now);
                book.Record(data, Uid, war.Id, WarPhase.Battle, [0, 1, 2], "past-b" + k, 1, 3);
                war = WarStore.ById(data, war.Id)!;
                // Puts the wars 40, 30 and 20 days back for k = 0, 1 and 2. All are long over, and
                // ids[2] is the newest.
                war.Start -= (long)((4 - k) * 10 * Day);
                WarStore.Save(data, war);
                book.Settle(data, war, now);
                // Both players are let go of the ended war before the next round activates
                // another.
                WarStore.Unbind(data, Uid);
                WarStore.Unbind(data, member);
                return war.Id;
            }));
        }

        // A fourth war still runs: it is not past.
        var running = Run(data => book.Activate(data, Uid, Now()).Id);

        var first = await Page(clan, 0, 2);
        Assert.True(first["ok"]!.GetValue<bool>());
        var wars = first["wars"]!.AsArray();
        Assert.Equal([ids[2], ids[1]], wars.Select(war => war!["warID"]!.GetValue<string>()));
        Assert.All(wars, war => Assert.True(war!["battleDayRelativeEndTimeInSec"]!.GetValue<long>() < 0));
        Assert.Equal(5, wars[0]!["warResult"]!.AsArray().Count);
        // Skipping two of three leaves a short page holding the oldest war.
        Assert.Equal([ids[0]], (await Page(clan, 2, 2))["wars"]!.AsArray().Select(war => war!["warID"]!.GetValue<string>()));
        // Asks for more than there are, so the running war can't be hidden on a later page.
        Assert.DoesNotContain(running, (await Page(clan, 0, 10))["wars"]!.AsArray().Select(war => war!["warID"]!.GetValue<string>()));

        // An unknown clan, a negative skip and a take of zero are refused, not answered with an
        // empty page.
        foreach (var (id, skip, take) in new[] { ("no-such-clan", 0, 2), (clan, -1, 2), (clan, 0, 0) })
        {
            Assert.False((await Page(id, skip, take))["ok"]!.GetValue<bool>());
        }
    }

    private async Task<JsonObject> Page(string clanId, int skip, int take)
    {
        var asked = await Link.EmitAsync(Events.PreviousWars, new JsonObject { ["clanId"] = clanId, ["skip"] = skip, ["take"] = take }, ack: true);
        return (await Link.ExpectAckAsync(asked))!;
    }

    private double Now() => Server.Server.Context.Clock.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0;

    private T Run<T>(Func<Microsoft.Data.Sqlite.SqliteTransaction, T> work) => Server.Server.Context.Database.Run(work);
}
