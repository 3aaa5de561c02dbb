using Tornaby.Engine.Json;
using Tornaby.Rules;

namespace Tornaby.Client.GameData;

public sealed partial class InformationAsset
{
    public ConversionConstantConfig ConversionConstantConfig { get; private set; } = new();

    public void PopulateConversionConstantsConfig()
    {
        var text = Cache.Get(ConfigNames.ConversionConstants);
        ConversionConstantConfig = text.Length == 0
            ? JsonRecords.Read<ConversionConstantConfig>(BuiltInDefaults(ConfigNames.ConversionConstants)) ?? new()
            : JsonRecords.TryRead<ConversionConstantConfig>(text, out var read) && read is not null ? read : new();
    }

    /// <summary>Gems that buy <paramref name="seconds"/> of waiting, rounded up.</summary>
    public int NeededGemForTime(double seconds) => GemPrice.ForTime(seconds, ConversionConstantConfig.gemToTime);

    /// <summary>Gems that finish a chest now: never below 0, nothing for the tutorial chests.</summary>
    public int NeededGemToFinishChest(double secondsLeft, ChestType chestType) =>
        GemPrice.ToFinishChest(secondsLeft, ConversionConstantConfig.gemToTime, chestType is ChestType.Tutorial1 or ChestType.Tutorial2);

    /// <summary>Gems that buy an amount of gold: the first three gold packs of the shop, then the rate.</summary>
    public int NeededGemForGold(int gold) => GemPrice.ForGold(gold, GoldPacks(), ConversionConstantConfig.gemToGold);

    /// <summary>The offer price of a hero upgraded as far as its cards go, from the gold it would take.</summary>
    public int MaxUpgradeHeroPrice(int totalGold, float offRate) =>
        GemPrice.ForMaxHero(totalGold, offRate, GoldPacks(), ConversionConstantConfig.gemToGold);

    // The shipped document stands for a template value only where the cache holds nothing at all.
    private static JSONObject BuiltInDefaults(string name)
    {
        var document = BuiltInGameData.Get(name);
        document.RemoveField("lastModified");
        return document;
    }
}
