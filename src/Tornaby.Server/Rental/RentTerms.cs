using System.Text.Json.Nodes;
using Tornaby.Rules;
using Tornaby.Server.GameData;
using Tornaby.Server.Profile;

namespace Tornaby.Server.Rental;

/// <summary>
/// The terms of a loan: the "rentSystem" lists and cool-downs of the clan configuration the client reads too, the
/// use time and quest this server gives every loan, and a hero's upgrade bar from the upgrade tables.
/// </summary>
public sealed class RentTerms
{
    /// <summary>How long a borrower may use a hero.</summary>
    public const int UsageSeconds = 4 * 3600;

    /// <summary>The quest of every loan: hats (crowns of beaten heroes) collected with the hero in the deck.</summary>
    public const int QuestType = 1;

    public const int QuestGoal = 3;

    public const int QuestSteps = 3;

    private static readonly string[] Kinds = ["ab1", "ab2", "ab3", "hero"];
    private static readonly float[] DefaultPercents = [0.1f, 0.1f, 0.155f, 0.334f];

    private readonly int[] maxLevels = new int[4];
    private readonly float[] percents = new float[4];

    public RentTerms(GameDataCatalogue gameData)
    {
        var rent = gameData.Tree("ClanConfig")?["rentSystem"];
        Rewards = Ints(rent?["rentReward"], [100, 200, 400, 800, 1000, 1200]);
        Costs = Ints(rent?["rentCost"], [20, 40, 80, 160, 200, 240]);
        BorrowRefreshSeconds = Economy.Int(rent, "borrowRefreshTime", 30_000) / 1000;
        RentRefreshSeconds = Economy.Int(rent, "rentRefreshTime", 30_000) / 1000;
        NewHeroMultiplier = Economy.Int(rent, "rentNewHeroCostMultiplier", 4);
        var upgrades = gameData.Tree("HeroUpgradeInfo");
        for (var kind = 0; kind < 4; kind++)
        {
            maxLevels[kind] = (upgrades?[Kinds[kind]]?["upgrades"] as JsonArray)?.Count ?? 0;
            percents[kind] = upgrades?[Kinds[kind]]?["upgradePercent"] is JsonValue percent ? (float)percent.GetValue<double>() : DefaultPercents[kind];
        }
    }

    public IReadOnlyList<int> Rewards { get; }

    public IReadOnlyList<int> Costs { get; }

    public int BorrowRefreshSeconds { get; }

    public int RentRefreshSeconds { get; }

    public int NewHeroMultiplier { get; }

    /// <summary>The upgrade bar of a hero at these levels, as the client computes it.</summary>
    public float UpgradeValue(int ab1, int ab2, int special, int hero) =>
        UpgradeBar.Progress([ab1, ab2, special, hero], maxLevels, percents);

    public float UpgradeValue(StoredHero hero) => UpgradeValue(hero.Ab1.Level, hero.Ab2.Level, hero.Special.Level, hero.Hero.Level);

    public float UpgradeValue(RentLevels hero) => UpgradeValue(hero.Ab1Lvl, hero.Ab2Lvl, hero.SpLvl, hero.HeroLvl);

    public int Reward(StoredHero hero) => RentRules.Reward(Rewards, UpgradeValue(hero));

    public int BaseCost(RentLevels hero) => RentRules.BaseCost(Costs, Rewards.Count, UpgradeValue(hero));

    public static RentLevels Levels(StoredHero hero, float progression) =>
        new(hero.HeroId, hero.Hero.Level, hero.Ab1.Level, hero.Ab2.Level, hero.Special.Level, progression);

    private static int[] Ints(JsonNode? node, int[] fallback) =>
        node is JsonArray array ? [.. array.Select(value => value is JsonValue number ? (int)number.GetValue<double>() : 0)] : fallback;
}
