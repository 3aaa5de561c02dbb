using System.Globalization;
using System.Text.Json.Nodes;
using Tornaby.Rules;
using Tornaby.Server.Battle;
using Tornaby.Server.GameData;

namespace Tornaby.Server;

/// <summary>
/// The battle pass of the game data: one season of <see cref="DurationDays"/> days after another from the first
/// start, each with its own id, the same steps and the hats a battle brings.
/// </summary>
public sealed class PassDesign
{
    private readonly JsonObject? config;

    public PassDesign(GameDataCatalogue gameData)
    {
        config = gameData.Tree("BattlePassConfig");
        Id = config?["battlePassId"]?.GetValue<string>() ?? "";
        FirstStart = DateTimeOffset.TryParse(config?["firstStart"]?.GetValue<string>(), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var start)
            ? start.ToUnixTimeMilliseconds() / 1000.0
            : 0;
        DurationDays = Number("durationDays");
        HatsPerWin = Number("hatsPerWin");
        HatsPerLoss = Number("hatsPerLoss");
        PerStep = Number("requiredHatsForEachReward");
        SkipGemCost = Number("skipGemCost");
        ClanMateGold = Number("clanMateGoldReward");
        Price = Number("price");
        FirstFree = config?["isFirstRewardFree"] is JsonValue free && free.TryGetValue<bool>(out var isFree) && isFree;
        Steps = config?["rewards"] as JsonArray ?? [];
        Bank = config?["goldBank"] as JsonObject;
    }

    public string Id { get; }

    public double FirstStart { get; }

    public int DurationDays { get; }

    public int HatsPerWin { get; }

    public int HatsPerLoss { get; }

    public int PerStep { get; }

    public int SkipGemCost { get; }

    public int ClanMateGold { get; }

    /// <summary>The pass's money price, in the unit of the store's prices.</summary>
    public int Price { get; }

    public bool FirstFree { get; }

    public JsonArray Steps { get; }

    public JsonObject? Bank { get; }

    public int Max => PassSteps.MaxHatCapacity(PerStep, FirstFree, Steps.Count);

    public bool Exists => Id.Length > 0 && DurationDays > 0 && Steps.Count > 0;

    /// <summary>The season running at <paramref name="now"/>; none before the first or without a pass.</summary>
    public PassSeason? Season(double now)
    {
        if (!Exists || now < FirstStart)
        {
            return null;
        }

        var length = DurationDays * (double)PassSteps.Day;
        var number = (long)Math.Floor((now - FirstStart) / length);
        var start = FirstStart + (number * length);
        return new PassSeason(Id + "-" + number.ToString(CultureInfo.InvariantCulture), number, start, start + length);
    }

    /// <summary>The configuration as the client reads it, named for the season.</summary>
    public JsonObject Config(PassSeason season)
    {
        var copy = (JsonObject)config!.DeepClone();
        copy["battlePassId"] = season.Id;
        return copy;
    }

    public JsonObject? Reward(int index, bool normal) =>
        index >= 0 && index < Steps.Count ? Steps[index]?[normal ? "normalReward" : "battlePassReward"] as JsonObject : null;

    public int Reached(StoredPass pass) => PassSteps.ReachedIndex(pass.Hats, PerStep, FirstFree, Steps.Count);

    public int Open(double elapsed) => PassSteps.LastAvailableIndex((long)Math.Floor(Math.Max(0, elapsed)), FirstFree, Steps.Count);

    public int Stashed(StoredPass pass) => Bank is null ? 0 : PassSteps.StashedGold(
        pass.Hats, pass.Extra, Max, BankNumber("startingGold"), BankNumber("requiredHatsPerStep"), BankNumber("rewardedGoldPerStep"), BankNumber("maxGoldCapacity"));

    public int BankNumber(string key) => Bank?[key] is { } node ? JsonNumbers.Int(node) : 0;

    /// <summary>The season's name and number in a language of the client's order, English where that one has none.</summary>
    public string SeasonName(long number, int language = PassLanguage.English) =>
        InfoText("name", language) is { Length: > 0 } name ? $"{name} {number + 1}" : $"{number + 1}";

    /// <summary>The season's story in a language of the client's order, English where that one has none.</summary>
    public string Story(int language = PassLanguage.English) => InfoText("text", language) ?? "";

    private string? InfoText(string key, int language)
    {
        var texts = config?["Info"]?[key] as JsonArray;
        var text = texts?.ElementAtOrDefault(language) is JsonValue own && own.TryGetValue<string>(out var value) && value.Length > 0 ? value : null;
        return text ?? (texts?.ElementAtOrDefault(PassLanguage.English) is JsonValue english && english.TryGetValue<string>(out var fallback) ? fallback : null);
    }

    public string Info(string key) => config?["Info"]?[key]?.GetValue<string>() ?? "";

    private int Number(string key) => config?[key] is { } node ? JsonNumbers.Int(node) : 0;
}
