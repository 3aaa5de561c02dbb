using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Tornaby.Server.Clans;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Server.Storage;
using Tornaby.Wire;

namespace Tornaby.Server.ClanWars;

/// <summary>
/// The rules of a clan war inside a transaction: which war a player sees, starting and calling one off, who may
/// fight and what a fought battle collects, settling each phase as the clock passes it (residents' results, the
/// entries of the battle day, the final standing and the clan's war trophies, once) and the end confirmed once.
/// </summary>
public sealed class WarBook(WarConfig config, WarRivals rivals, double daySeconds)
{
    public const int WarReason = 8;

    public WarConfig Config => config;

    /// <summary>
    /// The war the player sees: the one he is bound to, else his clan's newest while it runs or stopped, else his
    /// clan's idle document. Null outside a clan and a war.
    /// </summary>
    public (StoredWar? War, JsonObject Document)? Current(SqliteTransaction data, string uid, double now)
    {
        if (WarStore.ById(data, WarStore.BindingOf(data, uid)) is { } bound)
        {
            return (bound, WarDocuments.Of(bound, ClanStore.ById(data, bound.ClanId), config, now, uid));
        }

        if (ClanStore.ById(data, ClanStore.ClanOf(data, uid)) is not { } clan)
        {
            return null;
        }

        return WarStore.LatestOf(data, clan.Id) is { } war && WarPhases.At(war, now) != WarPhase.Final
            ? (war, WarDocuments.Of(war, clan, config, now, uid))
            : (null, WarDocuments.Idle(clan, config));
    }

    /// <summary>A leader or co-leader starts a war; refused with the reason otherwise.</summary>
    public StoredWar Activate(SqliteTransaction data, string uid, double now)
    {
        var member = ClanStore.MemberOf(data, uid) ?? throw new RequestRefused("not in a clan");
        var clan = ClanStore.ById(data, member.Clan)!;
        if (member.Role < ClanRole.Coleader)
        {
            throw new RequestRefused("only the leader and co-leaders start a war");
        }

        if (!config.Available)
        {
            throw new RequestRefused("clan wars are not available");
        }

        if (WarStore.BindingOf(data, uid) is not null)
        {
            throw new RequestRefused("confirm the end of your last war first");
        }

        if (WarStore.LatestOf(data, clan.Id) is { } last && WarPhases.At(last, now) is not (WarPhase.Final or WarPhase.Stopped))
        {
            throw new RequestRefused("a war is running");
        }

        if (ClanStore.MemberCount(data, clan.Id) < config.MinParticipants)
        {
            throw new RequestRefused("too few members for a war");
        }

        var war = new StoredWar
        {
            Id = RandomNumberGenerator.GetHexString(16, lowercase: true),
            ClanId = clan.Id,
            League = config.LeagueOf(clan.WarTrophy),
            Start = (long)Math.Floor(now),
            Day = daySeconds,
        };
        war.Rivals = rivals.Draw(data, war, config);
        WarStore.Save(data, war);
        return war;
    }

    /// <summary>Calls the clan's war off while nobody has fought in it.</summary>
    public StoredWar CallOff(SqliteTransaction data, string uid, double now)
    {
        var member = ClanStore.MemberOf(data, uid) ?? throw new RequestRefused("not in a clan");
        if (member.Role < ClanRole.Coleader)
        {
            throw new RequestRefused("only the leader and co-leaders call a war off");
        }

        if (WarStore.LatestOf(data, member.Clan) is not { } war || WarPhases.At(war, now) != WarPhase.Collect || war.Fighters.Exists(f => f.Collect.Count > 0))
        {
            throw new RequestRefused("only a war nobody has fought in can be called off");
        }

        Stop(war, 3, now);
        WarStore.Save(data, war);
        return war;
    }

    /// <summary>
    /// Whether the player may fight a war battle now: the war he would fight in, its phase, and that he has a battle
    /// left in it. Refused with the reason otherwise.
    /// </summary>
    public (StoredWar War, WarPhase Phase) Entry(SqliteTransaction data, string uid, double now)
    {
        var state = ProfileStore.Load(data, uid) ?? throw new RequestRefused("no profile");
        if (state.Experience < config.MinExperience || state.Heroes.Count < config.MinHeroes)
        {
            throw new RequestRefused("not ready for a war yet");
        }

        var war = WarStore.ById(data, WarStore.BindingOf(data, uid))
            ?? WarStore.LatestOf(data, ClanStore.ClanOf(data, uid) ?? "")
            ?? throw new RequestRefused("no war");
        Settle(data, war, now);
        var fighter = war.Fighters.Find(f => f.Uid == uid);
        if (fighter?.Left == true || ClanStore.ClanOf(data, uid) != war.ClanId)
        {
            throw new RequestRefused("no longer in the war's clan");
        }

        var phase = WarPhases.At(war, now);
        var left = phase switch
        {
            WarPhase.Collect => config.CollectDayBattles - (fighter?.Collect.Count ?? 0),
            WarPhase.Battle when fighter?.Entered == true => config.BattleDayBattles - fighter.Battle.Count,
            _ => 0,
        };
        if (left <= 0)
        {
            throw new RequestRefused("no war battle left");
        }

        return (war, phase);
    }

    /// <summary>
    /// A fought war battle: kept in the day it was entered in (a battle that began on the collect day counts
    /// there), its cards collected on the collect day and shared over the player's deck. Gives the heroes collected.
    /// </summary>
    public List<WarHeroCount> Record(SqliteTransaction data, string uid, string warId, WarPhase phase, IReadOnlyList<int> deck, string battleId, int win, int killed)
    {
        var collected = new List<WarHeroCount>();
        if (WarStore.ById(data, warId) is not { } war || war.Reason >= 0 || AccountOf(data, uid) is not { } account)
        {
            return collected;
        }

        var fighter = war.Fighters.Find(f => f.Uid == uid);
        if (fighter is null)
        {
            fighter = new WarFighter { Uid = uid, Hid = account.Hid, Name = account.Name, Role = (int)(ClanStore.RoleOf(data, uid) ?? ClanRole.Member) };
            war.Fighters.Add(fighter);
        }

        var battle = new WarBattle(battleId, win > 0 ? 1 : 0, Math.Clamp(killed, 0, 3));
        if (phase == WarPhase.Collect && fighter.Collect.Count < config.CollectDayBattles)
        {
            fighter.Collect.Add(battle);
            foreach (var (hero, count) in Tornaby.Rules.WarCards.Share(config.Cards(battle.Win, battle.Killed), deck))
            {
                war.Collected[hero] = war.Collected.GetValueOrDefault(hero) + count;
                collected.Add(new WarHeroCount(hero, count));
            }

            WarStore.Bind(data, uid, war.Id);
        }
        else if (phase == WarPhase.Battle && fighter.Entered && fighter.Battle.Count < config.BattleDayBattles)
        {
            fighter.Battle.Add(battle);
        }

        WarStore.Save(data, war);
        return collected;
    }

    /// <summary>
    /// Settles every phase the clock has passed, once each: the collect day's end enters its fighters (or stops a
    /// war too few fought in), the battle day's end makes the standing final and pays the clans' war trophies.
    /// True when something changed; the phase reached is in <see cref="StoredWar.Told"/>.
    /// </summary>
    public bool Settle(SqliteTransaction data, StoredWar war, double now)
    {
        var phase = WarPhases.At(war, now);
        if (phase == war.Told || war.Told is WarPhase.Final or WarPhase.Stopped)
        {
            return false;
        }

        if (phase >= WarPhase.Waiting && war.Told < WarPhase.Waiting)
        {
            FightResidents(data, war, collectDay: true);
            var fighters = war.Fighters.Where(f => f.Collect.Count > 0 && !f.Left).ToList();
            if (fighters.Count < config.MinParticipants)
            {
                Stop(war, 2, WarPhases.CollectEnd(war));
            }
            else if (war.Collected.Count < config.MinCollectedHeroes)
            {
                Stop(war, 1, WarPhases.CollectEnd(war));
            }
            else
            {
                fighters.ForEach(f => f.Entered = true);
            }
        }

        if (war.Reason < 0 && phase == WarPhase.Final)
        {
            FightResidents(data, war, collectDay: false);
            if (!war.Fighters.Exists(f => f.Battle.Count > 0))
            {
                Stop(war, 4, WarPhases.BattleEnd(war));
            }
            else
            {
                PayTrophies(data, war, now);
                war.Ended = (long)WarPhases.BattleEnd(war);
            }
        }

        war.Told = WarPhases.At(war, now);
        WarStore.Save(data, war);
        return true;
    }

    /// <summary>
    /// The player confirms the end of his war: a final result pays the chest of the clan's place once; a war stopped
    /// after he fought in it pays nothing. Either way he is free for the next war. Gives the reward document when new.
    /// </summary>
    public JsonObject? Confirm(SqliteTransaction data, string uid, double now)
    {
        if (WarStore.ById(data, WarStore.BindingOf(data, uid)) is not { } war)
        {
            throw new RequestRefused("no war to confirm");
        }

        Settle(data, war, now);
        var phase = WarPhases.At(war, now);
        if (phase is not (WarPhase.Final or WarPhase.Stopped))
        {
            throw new RequestRefused("the war has not ended");
        }

        WarStore.Unbind(data, uid);
        if (phase == WarPhase.Stopped || war.Fighters.Find(f => f.Uid == uid) is not { Collect.Count: > 0 })
        {
            return null;
        }

        var rank = WarDocuments.RankOf(war, ClanStore.ById(data, war.ClanId), now);
        var (gold, chest) = config.ChestFor(war.League, rank);
        var document = Prize(war.Id, gold, chest);
        return Rewards.RewardStore.Grant(data, uid, document, (long)now) ? Rewards.RewardStore.Load(data, uid, PrizeId(war.Id)) : null;
    }

    public static string PrizeId(string warId) => "clan-war-" + warId;

    /// <summary>The reward document of a war's prize for its rank: its gold, then its chest.</summary>
    public static JsonObject Prize(string warId, int gold, int chest) => WireTree.Of(new RewardDocument(
        PrizeId(warId),
        WarReason,
        [new PrizeEntry(Rewards.RewardKinds.Gold, gold), new PrizeEntry(Rewards.RewardKinds.Chest, 1) { ChestType = chest }]));

    /// <summary>A member left the clan, or came back: his record says so; his binding stays.</summary>
    public void MarkLeft(SqliteTransaction data, string uid, string clanId, bool left, double now)
    {
        if (WarStore.LatestOf(data, clanId) is { } war && war.Fighters.Find(f => f.Uid == uid) is { } fighter && fighter.Left != left)
        {
            Settle(data, war, now);
            fighter.Left = left;
            WarStore.Save(data, war);
        }
    }

    private static void Stop(StoredWar war, int reason, double at)
    {
        war.Reason = reason;
        war.Ended = (long)at;
    }

    // Resident members of the war's clan fight their day by the war's seed, at their clan's middle level.
    private void FightResidents(SqliteTransaction data, StoredWar war, bool collectDay)
    {
        var random = new Random(WarRivals.Seed(war.Id + (collectDay ? "c" : "b")));
        foreach (var member in ClanStore.Members(data, war.ClanId))
        {
            if (data.Scalar("SELECT 1 FROM residents WHERE uid = $uid", ("$uid", member.Uid)) is null)
            {
                continue;
            }

            var fighter = war.Fighters.Find(f => f.Uid == member.Uid);
            if (collectDay && fighter is null)
            {
                fighter = new WarFighter { Uid = member.Uid, Hid = member.Hid, Name = member.Name, Role = (int)member.Role };
                fighter.Collect = WarRivals.Battles(random, 2, config.CollectDayBattles, "r");
                var deck = ProfileStore.Load(data, member.Uid)?.Deck ?? [];
                foreach (var battle in fighter.Collect)
                {
                    foreach (var (hero, count) in Tornaby.Rules.WarCards.Share(config.Cards(battle.Win, battle.Killed), deck))
                    {
                        war.Collected[hero] = war.Collected.GetValueOrDefault(hero) + count;
                    }
                }

                war.Fighters.Add(fighter);
            }
            else if (!collectDay && fighter is { Entered: true, Battle.Count: 0 })
            {
                fighter.Battle = WarRivals.Battles(random, 2, config.BattleDayBattles, "r");
            }
        }
    }

    // The final standing pays each clan of the group its place's war trophies; the group's stored clans keep theirs.
    private void PayTrophies(SqliteTransaction data, StoredWar war, double now)
    {
        var clan = ClanStore.ById(data, war.ClanId);
        foreach (var row in WarDocuments.Standing(war, clan, WarPhases.BattleEnd(war)))
        {
            var id = row.ClanId;
            var change = config.TrophiesFor(war.League, row.Rank);
            if (id == war.ClanId)
            {
                war.GainedTrophy = change;
            }

            if (ClanStore.ById(data, id) is { } stored)
            {
                data.Execute("UPDATE clans SET war_trophy = $trophy WHERE id = $id", ("$trophy", Math.Max(0, stored.WarTrophy + change)), ("$id", id));
            }
        }
    }

    private static Account? AccountOf(SqliteTransaction data, string uid)
    {
        using var command = data.Command("SELECT hid, name FROM accounts WHERE uid = $uid", ("$uid", uid));
        using var reader = command.ExecuteReader();
        return reader.Read() ? new Account(reader.GetString(0), reader.GetString(1)) : null;
    }

    private sealed record Account(string Hid, string Name);
}
