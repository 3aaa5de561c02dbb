using System.Text.Json.Nodes;

namespace Tornaby.Server.Battle;

/// <summary>
/// The row of a finished battle that the history and TV lists show: who fought with which heroes and
/// levels, who lost which hero, the trophies, and the versions a replay of it needs. The master's side is first.
/// </summary>
public static class ReplaySummary
{
    public static JsonObject Build(BattleRoom room, RoomOutcome outcome, IReadOnlyList<Tornaby.Wire.BattleResultPush?> results, double finishedAt, IReadOnlyDictionary<string, string> versions)
    {
        var players = new JsonArray();
        for (var seat = 0; seat < 2; seat++)
        {
            var player = room.Seats[seat];
            var heroes = new JsonArray();
            for (var slot = 0; slot < player.Deck.Count; slot++)
            {
                var hero = player.Deck[slot];
                heroes.Add(new JsonObject
                {
                    ["unitName"] = JsonNumbers.Int(hero?["heroId"]),
                    ["level"] = JsonNumbers.Int(hero?["heroLvl"], 1),
                    ["killed"] = room.WasKilled(seat, slot, outcome),
                });
            }

            players.Add(new JsonObject
            {
                ["heroes"] = heroes,
                ["username"] = player.Name,
                ["hasSubscribed"] = player.Subscribed,
                ["clanName"] = "",
                ["hid"] = player.Hid,
                ["trophy"] = player.Trophy,
                ["gainedTrophy"] = results[seat]?.Trophy ?? 0,
                ["clanRole"] = 0,
            });
        }

        return new JsonObject
        {
            ["_id"] = room.Id,
            ["roomID"] = room.Id,
            ["utcTimestamp"] = Math.Round(finishedAt * 1000),
            ["friendly"] = room.Kind == BattleRewards.Friendly,
            ["tournament"] = room.Kind == "tournament",
            ["battleMode"] = room.Mode,
            ["turnNumber"] = outcome.Turns,
            ["arena"] = room.Arena,
            ["replayConfig"] = new JsonObject
            {
                ["heroBalanceInfo"] = versions.GetValueOrDefault("HeroBalanceInfo", ""),
                ["heroUpgradeInfo"] = versions.GetValueOrDefault("HeroUpgradeInfo", ""),
            },
            ["clientVersion"] = MajorMinor(room.Seats[0].ClientVersion),
            ["players"] = players,
        };
    }

    /// <summary>The recording in the order the pushes left, its times from the first one.</summary>
    public static JsonObject Recording(IReadOnlyList<RecordedEvent> record)
    {
        var origin = record.Count > 0 ? record[0].At : 0;
        return new JsonObject { ["recordedEvents"] = new JsonArray([.. record.Select(e => (JsonNode)e.ToJson(origin))]) };
    }

    private static string MajorMinor(string version)
    {
        var parts = version.Split('.');
        return parts.Length >= 2 ? parts[0] + "." + parts[1] : version;
    }
}
