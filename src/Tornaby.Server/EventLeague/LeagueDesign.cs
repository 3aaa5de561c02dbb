using System.Globalization;
using System.Text.Json.Nodes;
using Tornaby.Server.Battle;
using Tornaby.Server.GameData;

namespace Tornaby.Server.EventLeague;

/// <summary>
/// The event league of the game data: a season of <see cref="DurationDays"/> days and then its last chance,
/// one season after another from the first start. Each season has its own id, so a player's points and
/// currency start again with it, and its kind in turn from <c>seasonKinds</c>: a competitive season's board opens for gems.
/// </summary>
public sealed class LeagueDesign
{
    public const double Day = 86_400;

    private readonly JsonObject? config;

    public LeagueDesign(GameDataCatalogue gameData)
    {
        config = gameData.Tree("EventLeagueConfig");
        Id = config?["eventLeagueId"]?.GetValue<string>() ?? "";
        FirstStart = DateTimeOffset.TryParse(config?["firstStart"]?.GetValue<string>(), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var start)
            ? start.ToUnixTimeMilliseconds() / 1000.0
            : 0;
        DurationDays = Number("durationDays");
        LastChanceDays = Number("lastChanceDays");
        PointsPerWin = Number("pointsPerWin");
        PointsPerLoss = Number("pointsPerLoss");
        CurrencyPerWin = Number("currencyPerWin");
        ResidentEntries = Math.Max(0, Number("residentEntries"));
        var pace = config?["residentPointsPerDay"] as JsonArray;
        ResidentPace = (pace is { Count: 2 } ? JsonNumbers.Int(pace[0]) : 0, pace is { Count: 2 } ? JsonNumbers.Int(pace[1]) : 0);
        PreventEqualRanks = config?["preventEqualRanks"] is JsonValue prevent && prevent.TryGetValue<bool>(out var flag) && flag;
        Bands = [.. (config?["topPlayerPrizes"] as JsonArray ?? []).OfType<JsonObject>()];
        Boosts = new LeagueBoosts(config);
        competitive = config?["competitiveConfig"] is JsonObject rules ? new LeagueCompetition(rules) : null;
        BaseKind = JsonNumbers.Int(config?["eventLeagueType"]);
        Kinds = config?["seasonKinds"] is JsonArray { Count: > 0 } kinds ? [.. kinds.Select(JsonNumbers.Int)] : [BaseKind];
    }

    /// <summary>The normal kind of league and the competitive one, whose board opens for gems.</summary>
    public const int NormalKind = 0;
    public const int CompetitiveKind = 1;

    /// <summary>The kind the document names by itself.</summary>
    public int BaseKind { get; }

    /// <summary>The kinds of the seasons in turn, from the first season on; the document's own kind when it names none.</summary>
    public IReadOnlyList<int> Kinds { get; }

    private readonly LeagueCompetition? competitive;

    /// <summary>Whether the league's battles give each player an enemy hero to defeat for <see cref="TargetPoint"/> more points.</summary>
    public bool RandomTarget => config?["addtionalRule"]?["AdditionalRuleType"] is { } rule && JsonNumbers.Int(rule) == 1;

    public int TargetPoint => config?["addtionalRule"]?["targetPoint"] is { } point ? JsonNumbers.Int(point) : 0;

    /// <summary>The currency boosts on sale by event day.</summary>
    public LeagueBoosts Boosts { get; }

    /// <summary>The gems that open the shop's exclusive section.</summary>
    public int ExclusiveUnlockCost => Number("exclusiveRewardUnlockGemCost");

    /// <summary>The seconds before an event day's end from which its capacity boost is no longer sold.</summary>
    public int CapacityLockSeconds => Number("increaseCapacityBoostLockThreshold");

    /// <summary>Shop item <paramref name="index"/> of the normal or the exclusive list; none past the list.</summary>
    public JsonObject? ShopItem(int index, bool premium) =>
        config?["eventShopItems"]?[premium ? "premiumItems" : "normalItems"] is JsonArray items && index >= 0 && index < items.Count
            ? items[index] as JsonObject
            : null;

    /// <summary>The league's price of a chest kind at the entry arena; 0 for a kind it does not price.</summary>
    public int ChestPrice(int chestType, int arena)
    {
        var member = chestType switch
        {
            3 => "woodenChest",
            4 => "silverChest",
            6 => "giantChest",
            7 => "magicalChest",
            8 => "superMagicalChest",
            _ => null,
        };
        return member is not null && config?["chestsPrices"]?[member] is JsonArray { Count: > 0 } row
            ? JsonNumbers.Int(row[Math.Clamp(arena, 0, row.Count - 1)])
            : 0;
    }

    /// <summary>How many residents share a season's board, and the least and most points a day they earn.</summary>
    public int ResidentEntries { get; }

    public (int Low, int High) ResidentPace { get; }

    /// <summary>Whether rows of equal points still get ranks of their own.</summary>
    public bool PreventEqualRanks { get; }

    /// <summary>The prize bands of the final ranks, in rank order: <c>startRank</c>, <c>endRank</c>, <c>prizes</c>.</summary>
    public IReadOnlyList<JsonObject> Bands { get; }

    /// <summary>The band that pays a final rank; none outside every band.</summary>
    public JsonObject? BandOf(int rank) =>
        Bands.FirstOrDefault(band => rank >= JsonNumbers.Int(band["startRank"]) && rank <= JsonNumbers.Int(band["endRank"]));

    public string Id { get; }

    public double FirstStart { get; }

    public int DurationDays { get; }

    public int LastChanceDays { get; }

    public int PointsPerWin { get; }

    public int PointsPerLoss { get; }

    public int CurrencyPerWin { get; }

    /// <summary>Whether the game data names a league at all.</summary>
    public bool Exists => Id.Length > 0 && DurationDays > 0;

    /// <summary>The season running or in its last chance at <paramref name="now"/>; none before the first or without a league.</summary>
    public LeagueSeason? Season(double now)
    {
        var cycle = (DurationDays + LastChanceDays) * Day;
        if (!Exists || now < FirstStart)
        {
            return null;
        }

        var number = (long)Math.Floor((now - FirstStart) / cycle);
        var start = FirstStart + (number * cycle);
        var kind = Kinds[(int)(number % Kinds.Count)];
        return new LeagueSeason(Id + "-" + number.ToString(CultureInfo.InvariantCulture), start, start + (DurationDays * Day), start + cycle)
        {
            Kind = kind,
            Competitive = kind == CompetitiveKind ? competitive : null,
        };
    }

    /// <summary>The kind of the season at <paramref name="now"/>, which the served document names; its own kind outside every season.</summary>
    public int KindAt(double now) => Season(now)?.Kind ?? BaseKind;

    /// <summary>The currency a day may bring to a player who entered in <paramref name="arena"/>; 0 outside the table.</summary>
    public int DailyCap(int arena, int day)
    {
        var rows = config?["currencyDailyCap"] as JsonArray;
        if (rows is null || rows.Count == 0 || rows[Math.Clamp(arena, 0, rows.Count - 1)] is not JsonArray days || day < 0 || day >= days.Count)
        {
            return 0;
        }

        return JsonNumbers.Int(days[day]);
    }

    private int Number(string key) => config?[key] is { } node ? JsonNumbers.Int(node) : 0;
}
