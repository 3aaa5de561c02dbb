using System.Text.Json.Nodes;
using Tornaby.Server.Clans;
using Tornaby.Server.ClanWars;
using Tornaby.Server.GameData;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Server.Storage;
using Tornaby.Wire;

namespace Tornaby.Server.Tests.ClanWars;

/// <summary>
/// A clan war over the link and in the real store: who may start it, the battles a day allows, the days settled
/// once on the clock (residents' results and the clan's war trophies), the claim paid once, and a member who leaves
/// mid-war still bound to it.
/// </summary>
public sealed class ClanWarTests() : SignedUpServerTests("war-device")
{
    private const double Day = 600;

    [Fact]
    public async Task The_leader_starts_a_war_only_members_may_not_and_nobody_while_one_runs()
    {
        var (clan, member) = await ClanWithMemberAsync();
        var started = await Link.EmitAsync(Events.SetClanWarActivation, new JsonObject { ["activate"] = true }, ack: true);
        Assert.True((await Link.ExpectAckAsync(started))["ok"]!.GetValue<bool>());
        var message = (await Link.ExpectEventAsync(Pushes.ClanWarMessage))!;
        Assert.Equal(WarEvents.Activation, message["messageType"]!.GetValue<int>());
        Assert.Equal(0, message["warInfo"]!["warStatus"]!.GetValue<int>());
        Assert.Equal(4, Run(data => WarStore.LatestOf(data, clan)!.Rivals.Count));

        // A second start while it runs is refused; a member may not call it off.
        var again = await Link.EmitAsync(Events.SetClanWarActivation, new JsonObject { ["activate"] = true }, ack: true);
        Assert.False((await Link.ExpectAckAsync(again))["ok"]!.GetValue<bool>());
        Assert.Throws<RequestRefused>(() => Run(data => Book().CallOff(data, member, Now())));
        Assert.Null(Run(data => WarStore.BindingOf(data, Uid)));
    }

    [Fact]
    public void A_day_allows_its_battles_then_the_war_settles_once_and_the_claim_pays_once()
    {
        var (clan, member) = ClanWithMember();
        var book = Book();
        var now = Now();
        var war = Run(data => book.Activate(data, Uid, now));
        foreach (var uid in new[] { Uid, member, member })
        {
            Run(data =>
            {
                var (entered, phase) = book.Entry(data, uid, now);
                return book.Record(data, uid, entered.Id, phase, [0, 1, 2], "b", 1, 3);
            });
        }

        // Two collect-day battles each; the third is refused. A won battle with three kills collects 9 cards, shared over the deck.
        Run(data => book.Record(data, Uid, war.Id, WarPhase.Collect, [0, 1, 2], "c", 0, 2));
        Assert.Throws<RequestRefused>(() => Run(data => book.Entry(data, member, now)));
        var stored = Run(data => WarStore.ById(data, war.Id)!);
        Assert.Equal(9 + 9 + 9 + 2, stored.Collected.Values.Sum());
        Assert.Equal(war.Id, Run(data => WarStore.BindingOf(data, member)));

        // The collect day's end enters both; the battle day's end is final, ranks the group and pays the trophies once.
        var battle = WarPhases.BattleStart(stored) + 1;
        Run(data => book.Settle(data, WarStore.ById(data, war.Id)!, battle));
        Run(data => book.Record(data, member, war.Id, WarPhase.Battle, [0, 1, 2], "d", 1, 3));
        var end = WarPhases.BattleEnd(stored) + 1;
        Assert.True(Run(data => book.Settle(data, WarStore.ById(data, war.Id)!, end)));
        Assert.False(Run(data => book.Settle(data, WarStore.ById(data, war.Id)!, end + 60)));
        var final = Run(data => WarStore.ById(data, war.Id)!);
        var trophy = Run(data => ClanStore.ById(data, clan)!.WarTrophy);
        Assert.Equal(Math.Max(0, final.GainedTrophy), trophy);
        var document = Run(data => WarDocuments.Of(final, ClanStore.ById(data, clan), book.Config, end, member));
        Assert.True(document["isFinal"]!.GetValue<bool>());
        Assert.Equal(5, document["warResult"]!.AsArray().Count);

        // The claim pays the chest of the clan's place once; a second claim is refused.
        var reward = Run(data => book.Confirm(data, member, end));
        Assert.NotNull(reward);
        Assert.Null(Run(data => WarStore.BindingOf(data, member)));
        Assert.Throws<RequestRefused>(() => Run(data => book.Confirm(data, member, end)));
    }

    [Fact]
    public void A_member_who_leaves_mid_war_stays_bound_and_claims_after_coming_back()
    {
        var (clan, member) = ClanWithMember();
        var book = Book();
        var now = Now();
        var war = Run(data => book.Activate(data, Uid, now));
        Run(data => book.Record(data, Uid, war.Id, WarPhase.Collect, [0, 1, 2], "a", 1, 3));
        Run(data => book.Record(data, member, war.Id, WarPhase.Collect, [0, 1, 2], "b", 1, 3));
        Run(data =>
        {
            ClanStore.RemoveMember(data, member);
            book.MarkLeft(data, member, clan, left: true, now);
            return 0;
        });

        // Out of the clan he fights no more, and his record says he left; the war id stays his.
        Assert.Throws<RequestRefused>(() => Run(data => book.Entry(data, member, now)));
        Assert.True(Run(data => WarStore.ById(data, war.Id)!.Fighters.Find(f => f.Uid == member)!.Left));
        Assert.Equal(war.Id, Run(data => WarStore.BindingOf(data, member)));
        Assert.Throws<RequestRefused>(() => Run(data => book.Confirm(data, member, now)));

        // He comes back; the war ends (the leader fought alone on the battle day) and he claims it.
        Run(data =>
        {
            ClanStore.AddMember(data, member, clan, ClanRole.Member, (long)now);
            book.MarkLeft(data, member, clan, left: false, now);
            return 0;
        });
        var stored = Run(data => WarStore.ById(data, war.Id)!);
        Run(data => book.Settle(data, stored, WarPhases.BattleStart(stored) + 1));
        Run(data => book.Record(data, Uid, war.Id, WarPhase.Battle, [0, 1, 2], "c", 1, 2));
        var end = WarPhases.BattleEnd(stored) + 1;
        Assert.NotNull(Run(data => book.Confirm(data, member, end)));
        Assert.Null(Run(data => WarStore.BindingOf(data, member)));
    }

    private WarBook Book()
    {
        var gameData = GameDataCatalogue.Load(GameDataFolder.Shipped());
        return new WarBook(WarConfig.From(gameData), new WarRivals(new Residents.ResidentRoster(gameData)), Day);
    }

    private double Now() => Server.Server.Context.Clock.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0;

    private T Run<T>(Func<Microsoft.Data.Sqlite.SqliteTransaction, T> work) => Server.Server.Context.Database.Run(work);

    private async Task<(string Clan, string Member)> ClanWithMemberAsync()
    {
        var result = ClanWithMember();
        await Link.EmitAsync("mainloaded");
        await Link.ExpectEventAsync("claninfo");
        return result;
    }

    // The signed-up player leads a clan with one more member; both are ready for wars.
    private (string Clan, string Member) ClanWithMember()
    {
        var member = Run(data =>
        {
            var uid = "war-member-" + Guid.NewGuid().ToString("N")[..8];
            data.Execute("INSERT INTO accounts (uid, hid, did, name, tutorial, store, language, version, created, last_login, profile) "
                + "SELECT $uid, 'WARMATE1', 'war-mate', 'Mate', tutorial, store, language, version, created, last_login, profile FROM accounts WHERE uid = $me",
                ("$uid", uid), ("$me", Uid));
            return uid;
        });
        return Run(data =>
        {
            foreach (var uid in new[] { Uid, member })
            {
                var state = ProfileStore.Load(data, uid) ?? ProfileStore.Load(data, Uid)!;
                ProfileStore.Save(data, uid, state with { Experience = 300 });
            }

            var clan = ClanStore.Insert(data, new StoredClan("", "", "War Gulls", "", 3, "INT", ClanJoinType.Open, 0, 50, 0, 0, false, false, 0));
            ClanStore.AddMember(data, Uid, clan.Id, ClanRole.Leader, 1);
            ClanStore.AddMember(data, member, clan.Id, ClanRole.Member, 2);
            return (clan.Id, member);
        });
    }
}
