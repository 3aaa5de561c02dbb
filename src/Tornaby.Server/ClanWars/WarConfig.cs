using System.Text.Json.Nodes;
using Tornaby.Server.GameData;
using Tornaby.Server.Profile;

namespace Tornaby.Server.ClanWars;

/// <summary>
/// The "clanWarConfig" section of the clan game data, as the server checks and pays wars by it: the same numbers
/// the device shows. <see cref="Leagues"/> is indexed by league number.
/// </summary>
public sealed record WarConfig(
    bool Available,
    int MinParticipants,
    int MinCollectedHeroes,
    int MinExperience,
    int MinHeroes,
    int CollectDayBattles,
    int BattleDayBattles,
    int WinCards,
    int LoseCards,
    IReadOnlyList<JsonObject> Leagues)
{
    public static WarConfig From(GameDataCatalogue gameData)
    {
        var tree = gameData.Tree("ClanConfig")?["clanWarConfig"] as JsonObject;
        return new WarConfig(
            tree?["isWarAvailable"]?.GetValue<bool>() ?? false,
            Math.Max(1, Economy.Int(tree, "minimumBattleDayEntranceParticipants", 2)),
            Economy.Int(tree, "minimumBattleDayEntranceCollectedHeroes", 1),
            Economy.Int(tree, "minimumWarEntranceExperience", 0),
            Economy.Int(tree, "minimumWarEntranceHeroCount", 3),
            Math.Max(1, Economy.Int(tree, "collectDayTotalBattles", 3)),
            Math.Max(1, Economy.Int(tree, "maxBattleDayBattles", 2)),
            Economy.Int(tree, "collectedCardsWinQuantity", 3),
            Economy.Int(tree, "colectedCardsLoseDrawQuantity", 1),
            [.. (tree?["warLeagues"] as JsonArray ?? []).OfType<JsonObject>()]);
    }

    /// <summary>Cards a collect-day battle collects: per enemy hero defeated, more for a win (the shared rule).</summary>
    public int Cards(int win, int killed) => Tornaby.Rules.WarCards.Of(win, killed, WinCards, LoseCards);

    /// <summary>The league of a clan's war trophies: the highest whose floor they reach.</summary>
    public int LeagueOf(int warTrophy)
    {
        var league = 0;
        for (var i = 0; i < Leagues.Count; i++)
        {
            if (warTrophy >= Economy.Int(Leagues[i]["warTrophy"] as JsonObject, "minTrophy", int.MaxValue))
            {
                league = i;
            }
        }

        return league;
    }

    /// <summary>War trophies for a place from 1 to 5 in the league's group.</summary>
    public int TrophiesFor(int league, int rank)
    {
        var trophy = Leagues.ElementAtOrDefault(league)?["warTrophy"] as JsonObject;
        string[] places = ["first", "second", "third", "fourth", "fifth"];
        return rank is >= 1 and <= 5 ? Economy.Int(trophy, places[rank - 1], 0) : 0;
    }

    /// <summary>The chest of a place: its gold and the league's chest type.</summary>
    public (int Gold, int Chest) ChestFor(int league, int rank)
    {
        var config = Leagues.ElementAtOrDefault(league);
        var chests = config?["warChestRewards"] as JsonArray ?? [];
        var chest = chests.ElementAtOrDefault(Math.Clamp(rank - 1, 0, Math.Max(0, chests.Count - 1))) as JsonObject;
        return (Economy.Int(chest, "gold", 0), Economy.Int(config, "visual", 13 + league));
    }

    /// <summary>Gold a war battle pays on the collect day (phase 0) or the battle day.</summary>
    public int BattleGold(int league, bool collectDay) =>
        Economy.Int(Leagues.ElementAtOrDefault(league)?["warPerBattleGoldReward"] as JsonObject, collectDay ? "collectDay" : "battleDay", 0);
}
