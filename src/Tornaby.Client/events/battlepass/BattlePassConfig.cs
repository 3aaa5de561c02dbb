using Tornaby.Engine.Json;

namespace Tornaby.Client;

/// <summary>A battle-pass season's configuration: its price, hats per step, skip cost, presentation, steps and gold bank.</summary>
public sealed class BattlePassConfig
{
    public string? battlePassId;
    public int price;
    public int valueRate;
    public int clanMateGoldReward;
    public int requiredHatsForEachReward;
    public int skipGemCost;
    public bool isFirstRewardFree;
    public BattlePassConfigInfo? Info;
    public BattlePassItem[] rewards = [];
    public BattlePassGoldBank? goldBank;

    public static BattlePassConfig? FromJson(JSONObject? json) => json is null || json.IsNull ? null : FromJson(json.Print());

    /// <summary>The configuration with each step's index and name set from its place; none for empty text.</summary>
    public static BattlePassConfig? FromJson(string? json)
    {
        if (string.IsNullOrEmpty(json) || JsonRecords.Read<BattlePassConfig>(json) is not { } config)
        {
            return null;
        }

        config.rewards ??= [];
        for (var i = 0; i < config.rewards.Length; i++)
        {
            config.rewards[i].index = i;
            config.rewards[i].name = (config.isFirstRewardFree ? i : i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return config;
    }
}

/// <summary>The season's presentation: pictures, colours, and its name and story per language.</summary>
public sealed class BattlePassConfigInfo
{
    public string? buttonImageUrl;
    public string? frontImageUrl;
    public string? popupImageUrl;
    public string? bgTopColor;
    public string? bgMidColor;
    public string? bgBotColor;
    public string? btTopColor;
    public string? btBotColor;
    public string? borderColor;
    public string? popupTopColor;
    public string? popupMidColor;
    public string? popupBotColor;
    public string? popupBorderColor;
    public string? lightColor;

    /// <summary>The shop pop-up's colours while it shows the pass; none for the design's.</summary>
    public Tornaby.Engine.Json.JSONObject? shopPopUpColorSettings;
    public string[]? name;
    public string[]? text;

    public string GetNameByLanguage() => ByLanguage(name);

    public string GetDescriptionByLanguage() => ByLanguage(text);

    // The current language's entry, else the default language's.
    private static string ByLanguage(string[]? texts)
    {
        if (texts is not { Length: > 0 })
        {
            return "";
        }

        var index = (int)Constants.language;
        return index < texts.Length ? texts[index] : texts[Math.Min((int)Constants.GetDefualtLanguage(), texts.Length - 1)];
    }
}

/// <summary>The gold bank that fills with the hats past the last step.</summary>
public sealed class BattlePassGoldBank
{
    public int startingGold;
    public int maxGoldCapacity;
    public int requiredHatsPerStep;
    public int rewardedGoldPerStep;
    public int[]? bankImageThresholds;
}
