using System.Text.Json.Nodes;
using Tornaby.Server.Clans;
using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server.ClanWars;

/// <summary>
/// The war document the device reads: the phase and its times relative to now, the fighters by public id (the
/// account id never leaves the server), the cards collected and, from the battle day on, the group's standing.
/// </summary>
public static class WarDocuments
{
    /// <summary>The document of a clan that has no war running: not activated yet.</summary>
    public static JsonObject Idle(StoredClan clan, WarConfig config) =>
        WireTree.Of(new WarDocument("", clan.Id, config.LeagueOf(clan.WarTrophy), 0, 0, 0, null, 3, [], [], false, clan.WarTrophy, 0, false, 0));

    public static JsonObject Of(StoredWar war, StoredClan? clan, WarConfig config, double now, string viewerUid) => WireTree.Of(Record(war, clan, config, now, viewerUid));

    /// <summary>The record of <see cref="Of"/>.</summary>
    public static WarDocument Record(StoredWar war, StoredClan? clan, WarConfig config, double now, string viewerUid)
    {
        var phase = WarPhases.At(war, now);
        var collectDay = new List<WarParticipant>();
        var battleDay = new List<WarParticipant>();
        foreach (var fighter in war.Fighters)
        {
            if (fighter.Collect.Count > 0)
            {
                collectDay.Add(Participant(fighter, fighter.Collect, config.CollectDayBattles));
            }

            if (fighter.Entered && phase is WarPhase.Battle or WarPhase.Final or WarPhase.Stopped)
            {
                battleDay.Add(Participant(fighter, fighter.Battle, config.BattleDayBattles));
            }
        }

        return new WarDocument(
            war.Id,
            war.ClanId,
            war.League,
            (long)Math.Floor(WarPhases.CollectEnd(war) - now),
            (long)Math.Floor(WarPhases.BattleEnd(war) - now),
            Math.Max(0, war.Reason),
            [.. war.Collected.OrderBy(pair => pair.Key).Select(pair => new WarHeroCount(pair.Key, pair.Value))],
            WarPhases.Status(phase),
            collectDay,
            battleDay,
            war.Fighters.Exists(fighter => fighter.Uid == viewerUid),
            clan?.WarTrophy ?? 0,
            war.GainedTrophy,
            phase == WarPhase.Final,
            0L)
        {
            WarResult = phase is WarPhase.Battle or WarPhase.Final ? Standing(war, clan, now) : null,
        };
    }

    /// <summary>The group ranked by wins, then kills; the rivals' stored results show as far as the battle day has run.</summary>
    public static List<WarStanding> Standing(StoredWar war, StoredClan? clan, double now)
    {
        var share = Math.Clamp((now - WarPhases.BattleStart(war)) / Math.Max(1, war.Day), 0, 1);
        var rows = new List<(string Id, string Name, int Badge, int Hats, int Wins, int Trophy, int Participants)>
        {
            (war.ClanId, clan?.Name ?? "", clan?.Badge ?? 0, war.Fighters.Sum(f => f.Battle.Sum(b => b.Killed)), war.Fighters.Sum(f => f.Battle.Count(b => b.Win == 1)),
                clan?.WarTrophy ?? 0, war.Fighters.Count(f => f.Entered)),
        };
        rows.AddRange(war.Rivals.Select(rival => (rival.ClanId, rival.Name, rival.Badge, (int)(rival.Hats * share), (int)(rival.Wins * share), rival.WarTrophy, rival.Participants)));
        var ranked = rows.OrderByDescending(row => row.Wins).ThenByDescending(row => row.Hats).ThenBy(row => row.Id, StringComparer.Ordinal).ToList();
        return [.. ranked.Select((row, index) => new WarStanding(row.Id, row.Name, row.Badge, row.Hats, row.Wins, index + 1, row.Trophy, row.Participants))];
    }

    /// <summary>The own clan's place in the final standing, from 1.</summary>
    public static int RankOf(StoredWar war, StoredClan? clan, double now) =>
        Standing(war, clan, now).Find(row => row.ClanId == war.ClanId)?.Rank ?? WarRivals.GroupSize;

    private static WarParticipant Participant(WarFighter fighter, List<WarBattle> battles, int total) => new(
        fighter.Hid,
        fighter.Name,
        fighter.Role,
        [.. battles.Select(battle => new WarBattleResult(battle.Id, battle.Win, battle.Killed))],
        Math.Max(0, total - battles.Count),
        total,
        fighter.Notified,
        fighter.Left);
}
