using System.Text.Json.Nodes;
using Tornaby.Server.Clans;

namespace Tornaby.Server.ClanWars;

/// <summary>
/// The war document the device reads: the phase and its times relative to now, the fighters by public id (the
/// account id never leaves the server), the cards collected and, from the battle day on, the group's standing.
/// </summary>
public static class WarDocuments
{
    /// <summary>The document of a clan that has no war running: not activated yet.</summary>
    public static JsonObject Idle(StoredClan clan, WarConfig config) => new()
    {
        ["warID"] = "",
        ["clanID"] = clan.Id,
        ["league"] = config.LeagueOf(clan.WarTrophy),
        ["collectDayRelativeEndTimeInSec"] = 0,
        ["battleDayRelativeEndTimeInSec"] = 0,
        ["deactivationReason"] = 0,
        ["warStatus"] = 3,
        ["collectDayParticipants"] = new JsonArray(),
        ["battleDayParticipants"] = new JsonArray(),
        ["isParticipated"] = false,
        ["clanWarTrophy"] = clan.WarTrophy,
        ["gainedTrophy"] = 0,
        ["isFinal"] = false,
        ["clanWarExpireTimeInSec"] = 0,
    };

    public static JsonObject Of(StoredWar war, StoredClan? clan, WarConfig config, double now, string viewerUid)
    {
        var phase = WarPhases.At(war, now);
        var collectDay = new JsonArray();
        var battleDay = new JsonArray();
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

        var document = new JsonObject
        {
            ["warID"] = war.Id,
            ["clanID"] = war.ClanId,
            ["league"] = war.League,
            ["collectDayRelativeEndTimeInSec"] = (long)Math.Floor(WarPhases.CollectEnd(war) - now),
            ["battleDayRelativeEndTimeInSec"] = (long)Math.Floor(WarPhases.BattleEnd(war) - now),
            ["deactivationReason"] = Math.Max(0, war.Reason),
            ["collectedHeroes"] = new JsonArray([.. war.Collected.OrderBy(pair => pair.Key).Select(pair => new JsonObject { ["heroID"] = pair.Key, ["count"] = pair.Value })]),
            ["warStatus"] = WarPhases.Status(phase),
            ["collectDayParticipants"] = collectDay,
            ["battleDayParticipants"] = battleDay,
            ["isParticipated"] = war.Fighters.Exists(fighter => fighter.Uid == viewerUid),
            ["clanWarTrophy"] = clan?.WarTrophy ?? 0,
            ["gainedTrophy"] = war.GainedTrophy,
            ["isFinal"] = phase == WarPhase.Final,
            ["clanWarExpireTimeInSec"] = 0L,
        };
        if (phase is WarPhase.Battle or WarPhase.Final)
        {
            document["warResult"] = Standing(war, clan, now);
        }

        return document;
    }

    /// <summary>The group ranked by wins, then kills; the rivals' stored results show as far as the battle day has run.</summary>
    public static JsonArray Standing(StoredWar war, StoredClan? clan, double now)
    {
        var share = Math.Clamp((now - WarPhases.BattleStart(war)) / Math.Max(1, war.Day), 0, 1);
        var rows = new List<(string Id, string Name, int Badge, int Hats, int Wins, int Trophy, int Participants)>
        {
            (war.ClanId, clan?.Name ?? "", clan?.Badge ?? 0, war.Fighters.Sum(f => f.Battle.Sum(b => b.Killed)), war.Fighters.Sum(f => f.Battle.Count(b => b.Win == 1)),
                clan?.WarTrophy ?? 0, war.Fighters.Count(f => f.Entered)),
        };
        rows.AddRange(war.Rivals.Select(rival => (rival.ClanId, rival.Name, rival.Badge, (int)(rival.Hats * share), (int)(rival.Wins * share), rival.WarTrophy, rival.Participants)));
        var ranked = rows.OrderByDescending(row => row.Wins).ThenByDescending(row => row.Hats).ThenBy(row => row.Id, StringComparer.Ordinal).ToList();
        return new JsonArray([.. ranked.Select((row, index) => new JsonObject
        {
            ["clanID"] = row.Id,
            ["clanName"] = row.Name,
            ["clanBadge"] = row.Badge,
            ["hats"] = row.Hats,
            ["wins"] = row.Wins,
            ["rank"] = index + 1,
            ["clanWarTrophy"] = row.Trophy,
            ["participantsCount"] = row.Participants,
        })]);
    }

    /// <summary>The own clan's place in the final standing, from 1.</summary>
    public static int RankOf(StoredWar war, StoredClan? clan, double now) =>
        Standing(war, clan, now).OfType<JsonObject>().FirstOrDefault(row => (string?)row["clanID"] == war.ClanId)?["rank"]?.GetValue<int>() ?? WarRivals.GroupSize;

    private static JsonObject Participant(WarFighter fighter, List<WarBattle> battles, int total) => new()
    {
        ["hid"] = fighter.Hid,
        ["name"] = fighter.Name,
        ["clanRole"] = fighter.Role,
        ["battleResults"] = new JsonArray([.. battles.Select(battle => new JsonObject { ["battleID"] = battle.Id, ["win"] = battle.Win, ["killed"] = battle.Killed })]),
        ["remainingBattles"] = Math.Max(0, total - battles.Count),
        ["totalBattles"] = total,
        ["recievedNotificationFromLeader"] = fighter.Notified,
        ["hasLeft"] = fighter.Left,
    };
}
