using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Tornaby.Rules;
using Tornaby.Server.GameData;
using Tornaby.Server.Profile;
using Tornaby.Server.Storage;
using Tornaby.Server.TimedBoosts;
using Tornaby.Wire;

namespace Tornaby.Server.Battle;

/// <summary>
/// Pays one player for a finished battle from the arena's numbers: trophies won or lost (never below the
/// arena's floor), the arena's gold for a win, the next chest of the cycle into the first free slot, and a
/// crown for each enemy hero beaten (<paramref name="beaten"/>) into the crown chest; a running gold rush, chest boost
/// or crown rush multiplies the gold, shortens the chest and multiplies the crowns.
/// Returns the "battleresult" the player's device shows; flags that are false are left out.
/// </summary>
public sealed class BattleRewards(GameDataCatalogue gameData)
{
    public const int ChestSlots = 4;

    /// <summary>The kind of a room opened from a clan's friendly-battle offer.</summary>
    public const string Friendly = "friendly";

    private readonly EventLeague.LeagueDesign league = new(gameData);

    private readonly Tornaby.Server.PassDesign pass = new(gameData);

    private readonly Tournaments.TournamentDesign tournaments = new(gameData);

    private readonly Piggy.PiggyDesign piggy = new(gameData);

    public GameDataCatalogue GameData => gameData;

    /// <summary>The clan wars' share of a war battle.</summary>
    public WarBattlesSlot War { get; init; } = new();

    /// <summary>Whether the league's rule gives the players of a room targets.</summary>
    public bool LeagueTargets => league.RandomTarget;

    /// <summary>Whether a stored league is of the season that earns now.</summary>
    public bool InLeague(EventLeague.StoredLeague? stored, double now) =>
        stored is not null && league.Season(now) is { } season && season.Earns(now) && season.Id == stored.Id;

    /// <summary>The tournaments whose runs count the battles of their kind.</summary>
    public Tournaments.TournamentDesign TournamentRules => tournaments;

    public BattleResultPush Pay(SqliteTransaction data, string uid, int arena, int win, RoomEnd end, bool isLoser, double now, int beaten, string kind = "normal", bool targetHit = false, string battleId = "", IReadOnlyList<int>? deck = null, IReadOnlyList<int>? fallen = null)
    {
        if (kind == "war")
        {
            return PayWar(data, uid, win, end, isLoser, beaten, battleId, deck ?? []);
        }

        if (kind == "tournament" && end is not (RoomEnd.Desynced or RoomEnd.Cancelled))
        {
            // A side that gave up or left loses its whole team, as its device shows it.
            var lostAll = win < 0 && end is RoomEnd.Surrender or RoomEnd.Left;
            Tournaments.TournamentResults.Record(data, tournaments, uid, win, lostAll ? deck ?? [] : fallen ?? [], now);
        }

        var result = new BattleResultPush { Win = win };
        var state = ProfileStore.Load(data, uid);
        var arenas = gameData.Tree("ArenaInfo");
        var rules = arenas?["arenas"]?[Math.Max(0, arena)] as JsonObject;
        // A friendly battle is played for its own sake: nothing is paid, nothing counts.
        if (state is null || rules is null || end is RoomEnd.Desynced or RoomEnd.Cancelled || kind == Friendly)
        {
            return Flags(result, win, end, isLoser);
        }

        var trophy = BattleTrophies.Change(state.Trophy, win, Int(rules["winTrophies"]), Int(rules["lossTrophies"]), Int(rules["minTrophy"]));
        var gold = win > 0 ? Int(rules["goldReward"]) : 0;
        var boostedGold = TimedBoostRules.Rate(state, TimedBoostRules.BattleGold, now) is { } goldRate ? (int)Math.Floor(gold * (goldRate - 1)) : 0;
        gold += boostedGold;
        var chests = state.Chests;
        if (win > 0 && FreeSlot(chests) is { } slot && NextChest(data, uid, arenas!) is { } type)
        {
            var chest = new StoredChest(slot, type, StoredChest.Locked, state.Arena, UnlockSeconds(type));
            if (TimedBoostRules.Rate(state, TimedBoostRules.Chest, now) is { } chestRate)
            {
                chest = TimedBoostRules.Boosted(chest, chestRate);
            }

            chests = [.. chests, chest];

            // In the shape of the profile's chest slots, so the device can put it in its slot as it is.
            result = result with { Chest = new BattleChest(slot, type, (long)Math.Ceiling(chest.Seconds), chest.State, chest.Arena, chest.BoostRate) };
        }

        var crowns = BattleCrowns.Add(state.CrownChest, beaten, TimedBoostRules.Rate(state, TimedBoostRules.CrownRush, now) ?? 1);
        var trophies = state.Trophy + trophy;
        var arenaIndex = Arenas.IndexOf(trophies, Bounds(arenas!));
        var (entered, gains) = EventLeague.LeagueGains.Apply(league, state.League, win > 0, now, targetHit);
        var (bank, piggyGems) = win > 0 ? piggy.Win(state.PiggyBank, now) : (state.PiggyBank, 0);
        ProfileStore.Save(data, uid, state with
        {
            League = entered,
            Trophy = trophies,
            MaxTrophy = Math.Max(state.MaxTrophy, trophies),
            Arena = Math.Max(state.Arena, arenaIndex),
            Gold = state.Gold + gold,
            Chests = chests,
            CrownChest = crowns,
            PiggyBank = bank,
        });
        if (gains is not null && !entered!.LeaderboardLocked)
        {
            EventLeague.LeagueBoard.Record(data, uid, entered);
        }

        var hats = Tornaby.Server.PassHats.Add(data, pass, uid, win > 0, now);

        var questProgress = Rental.RentalBattles.Record(data, uid, state, win, beaten, now);
        var videoGold = Tornaby.Server.VideoEvents.OfferOnResult(data, uid, gold);
        result = result with
        {
            Trophy = trophy,
            Gold = gold,
            BoostedGold = boostedGold > 0 ? boostedGold : null,
            ArenaIndex = arenaIndex,
            Crowns = crowns.Crowns,
            PiggyBankGemPerWin = piggyGems > 0 ? piggyGems : null,
            EventLeague = gains,
            Hats = hats?.Hats,
            AfterCompletionHats = hats?.Extra,
            QuestProgress = questProgress,
            VideoAdGold = videoGold,
        };
        return Flags(result, win, end, isLoser);
    }

    // A war battle moves no trophies and fills no chest slot: it counts for the clan's war, which pays its own gold.
    private BattleResultPush PayWar(SqliteTransaction data, string uid, int win, RoomEnd end, bool isLoser, int beaten, string battleId, IReadOnlyList<int> deck)
    {
        var result = new BattleResultPush { Win = win };
        if (end is not (RoomEnd.Desynced or RoomEnd.Cancelled) && War.Battles?.Record(data, uid, win, beaten, battleId, deck) is { } share)
        {
            result = result with { Gold = share.Gold, BattleCollectedHeroes = share.CollectedHeroes };
        }

        return Flags(result, win, end, isLoser);
    }

    private static BattleResultPush Flags(BattleResultPush result, int win, RoomEnd end, bool isLoser) => result with
    {
        IsSurrender = end == RoomEnd.Surrender && isLoser ? true : null,
        EnemySurrender = end == RoomEnd.Surrender && !isLoser ? true : null,
        LooserLeftTheBattle = end == RoomEnd.Left && win != 0 ? true : null,
    };

    /// <summary>The chest type the cycle gives next; the cycle moves on only when a slot is free to take it.</summary>
    private static int? NextChest(SqliteTransaction data, string uid, JsonObject arenas)
    {
        if (arenas["chestCycle"] is not JsonArray { Count: > 0 } cycle)
        {
            return null;
        }

        using var read = data.Command("SELECT chest_cycle FROM battle_players WHERE uid = $uid", ("$uid", uid));
        var position = read.ExecuteScalar() is long stored ? (int)stored : 0;
        data.Execute(
            "INSERT INTO battle_players (uid, chest_cycle) VALUES ($uid, $next) ON CONFLICT (uid) DO UPDATE SET chest_cycle = excluded.chest_cycle",
            ("$uid", uid), ("$next", (position + 1) % cycle.Count));
        return Int(cycle[position % cycle.Count]);
    }

    private static int? FreeSlot(List<StoredChest> chests)
    {
        for (var slot = 0; slot < ChestSlots; slot++)
        {
            if (!chests.Exists(chest => chest.Slot == slot))
            {
                return slot;
            }
        }

        return null;
    }

    private double UnlockSeconds(int type) => UnlockSeconds(gameData, type);

    /// <summary>A chest type's whole unlock time in seconds, from the game data's chest info.</summary>
    public static double UnlockSeconds(GameDataCatalogue gameData, int type)
    {
        var name = ChestNames.ElementAtOrDefault(type) ?? "Wooden";
        return (gameData.Tree("ChestInfo")?[name]?["time"]?.GetValue<double>() ?? 900_000) / 1000;
    }

    private static readonly string[] ChestNames = ["Tutorial1", "Tutorial2", "Free", "Wooden", "Silver", "Crown", "Giant", "Magical", "SuperMagical"];

    private static List<ArenaBounds> Bounds(JsonObject arenas) =>
        [.. (arenas["arenas"] as JsonArray ?? []).Select(a => new ArenaBounds(Int(a?["minTrophy"]), Int(a?["maxTrophy"])))];

    private static int Int(JsonNode? node) => JsonNumbers.Int(node);
}
