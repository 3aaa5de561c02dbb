using Tornaby.Wire;

namespace Tornaby.Server.Battle;

/// <summary>
/// The row of a finished battle that the history and TV lists show: who fought with which heroes and
/// levels, who lost which hero, the trophies, and the versions a replay of it needs. The master's side is first.
/// </summary>
public static class ReplaySummary
{
    public static BattleSummary Build(BattleRoom room, RoomOutcome outcome, IReadOnlyList<BattleResultPush?> results, double finishedAt, IReadOnlyDictionary<string, string> versions)
    {
        var players = new List<BattleSummaryPlayer>();
        for (var seat = 0; seat < 2; seat++)
        {
            var player = room.Seats[seat];
            var heroes = new List<BattleSummaryHero>();
            for (var slot = 0; slot < player.Deck.Count; slot++)
            {
                var hero = player.Deck[slot];
                heroes.Add(new BattleSummaryHero(JsonNumbers.Int(hero?["heroId"]), JsonNumbers.Int(hero?["heroLvl"], 1), room.WasKilled(seat, slot, outcome)));
            }

            players.Add(new BattleSummaryPlayer(heroes, player.Name, player.Subscribed, "", player.Hid, player.Trophy, results[seat]?.Trophy ?? 0, 0));
        }

        return new BattleSummary(
            room.Id,
            room.Id,
            Math.Round(finishedAt * 1000),
            room.Kind == BattleRewards.Friendly,
            room.Kind == "tournament",
            room.Mode,
            outcome.Turns,
            room.Arena,
            new ReplayConfig(versions.GetValueOrDefault("HeroBalanceInfo", ""), versions.GetValueOrDefault("HeroUpgradeInfo", "")),
            MajorMinor(room.Seats[0].ClientVersion),
            players);
    }

    /// <summary>The recording in the order the pushes left, its times from the first one.</summary>
    public static BattleRecording Recording(IReadOnlyList<RecordedEvent> record)
    {
        var origin = record.Count > 0 ? record[0].At : 0;
        return new BattleRecording([.. record.Select(e => e.ToPush(origin))]);
    }

    private static string MajorMinor(string version)
    {
        var parts = version.Split('.');
        return parts.Length >= 2 ? parts[0] + "." + parts[1] : version;
    }
}
