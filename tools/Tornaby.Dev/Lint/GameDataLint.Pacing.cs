using Tornaby.Client.GameData;
using Tornaby.Engine.Json;
using Tornaby.Rules;

namespace Tornaby.Dev.Lint;

public sealed partial class GameDataLint
{
    /// <summary>Battles a new player plays through at most without a trophy-road reward.</summary>
    public const int MostBattlesWithoutReward = 6;

    private const int FirstHoursBattles = 150;

    /// <summary>The longest run of battles without a road reward for a new player who wins two of three.</summary>
    public int LongestWait { get; private set; }

    // A player who wins two battles of three, starting from nothing, meets a road reward every few battles.
    private void CheckPacing()
    {
        var arenas = Doc(ConfigNames.ArenaInfo)["arenas"];
        foreach (var chest in Doc(ConfigNames.ArenaInfo)["chestCycle"] ?? JSONObject.CreateArray())
        {
            ExpectChestType(chest, "ArenaInfo chestCycle");
        }

        var road = new List<long>();
        foreach (var item in Doc(ConfigNames.TrophyRoadConfig)["rewardItems"] ?? JSONObject.CreateArray())
        {
            road.Add(item.GetLong("trophyIndex"));
        }

        var bounds = new ArenaBounds[ArenaCount];
        for (var i = 0; i < bounds.Length; i++)
        {
            bounds[i] = new ArenaBounds(arenas![i].GetFloat("minTrophy"), arenas[i].GetFloat("maxTrophy"));
        }

        var (trophies, best, lastReward) = (0, 0, 0);
        for (var battle = 1; battle <= FirstHoursBattles && bounds.Length > 0; battle++)
        {
            var arena = arenas![Arenas.IndexOf(trophies, bounds)];
            var result = battle % 3 == 0 ? -1 : 1;
            trophies += BattleTrophies.Change(trophies, result, arena.GetInt("winTrophies"), arena.GetInt("lossTrophies"), arena.GetInt("minTrophy"));
            if (trophies > best)
            {
                var (from, to) = (best, trophies);
                if (road.Exists(index => index > from && index <= to))
                {
                    lastReward = battle;
                }

                best = trophies;
            }

            LongestWait = Math.Max(LongestWait, battle - lastReward);
        }

        Expect(LongestWait <= MostBattlesWithoutReward, $"a new player waits {LongestWait} battles for a trophy-road reward (at most {MostBattlesWithoutReward})");
    }
}
