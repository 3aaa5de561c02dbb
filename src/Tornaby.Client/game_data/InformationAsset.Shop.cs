using Tornaby.Engine.Json;
using Tornaby.Rules;

namespace Tornaby.Client.GameData;

public sealed partial class InformationAsset
{
    private PiggyBankInfo[]? piggyBankLevelsInfos;

    public JSONObject GetShopInfo() => Document(ConfigNames.ShopInfo);

    /// <summary>Caches and holds a new shop document; its piggy-bank levels are parsed again.</summary>
    public void SetJsonShopInfo(JSONObject shopInfo)
    {
        Store(ConfigNames.ShopInfo, shopInfo, keep: true);
        piggyBankLevelsInfos = null;
        SetPiggyBankLevelsInfo();
    }

    /// <summary>The chests the shop sells, priced for the arena the player is in.</summary>
    public List<ShopChest> GenerateShopChest(int currentArena)
    {
        var chests = new List<ShopChest>();
        foreach (var entry in Elements("chestInfo"))
        {
            var prices = Numbers.Ints(entry["buyCost"]);
            var cost = prices.Length == 0 ? 0 : prices[Math.Clamp(currentArena, 0, prices.Length - 1)];
            chests.Add(new ShopChest(cost, (ChestType)Numbers.Int(entry, "type")));
        }

        return chests;
    }

    public List<ShopGoldPack> GenerateShopGoldPacks()
    {
        var packs = new List<ShopGoldPack>();
        foreach (var entry in Elements("goldInfo"))
        {
            packs.Add(new ShopGoldPack(Numbers.Int(entry, "cost"), (GoldPackType)packs.Count, Numbers.Int(entry, "reward")));
        }

        return packs;
    }

    public List<ShopGemPack> GenerateShopGemPacks()
    {
        var packs = new List<ShopGemPack>();
        foreach (var entry in Elements("gemInfo"))
        {
            packs.Add(new ShopGemPack(Numbers.Int(entry, "cost"), (GemPackType)packs.Count, Numbers.Int(entry, "reward")));
        }

        return packs;
    }

    /// <summary>The gold packs as the gold-for-gems price reads them.</summary>
    public GoldPack[] GoldPacks()
    {
        var packs = GenerateShopGoldPacks();
        var result = new GoldPack[packs.Count];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = new GoldPack(packs[i].gemCost, packs[i].goldAmount);
        }

        return result;
    }

    /// <summary>
    /// The pack whose picture suits an amount: the first pack whose threshold (the whole-number mean of its
    /// amount and the next one's; the last pack's own amount) reaches it, else the last.
    /// </summary>
    public static int GetRelativePackIndex(int amount, IReadOnlyList<int> packAmounts)
    {
        var index = packAmounts.Count;
        for (var i = 0; i < packAmounts.Count; i++)
        {
            var threshold = i + 1 < packAmounts.Count ? (packAmounts[i] + packAmounts[i + 1]) / 2 : packAmounts[i];
            if (threshold >= amount)
            {
                index = i;
                break;
            }
        }

        return Math.Clamp(index, 0, Math.Max(0, packAmounts.Count - 1));
    }

    /// <summary>The nearest shop pack to an amount (a midpoint takes the larger); −1 with no packs.</summary>
    public static int GetNearestPackIndex(int amount, IReadOnlyList<int> packAmounts) => NearestPack.IndexOf(amount, packAmounts);

    /// <summary>The gem prices of the successive name changes.</summary>
    public List<int> GetChangeNameGemPriceLevels() => [.. Numbers.Ints(GetShopInfo()["changeName"]?["gemPrices"])];

    public void SetPiggyBankLevelsInfo()
    {
        if (piggyBankLevelsInfos is null && GetShopInfo()["piggyBankLevels"] is { IsArray: true } levels)
        {
            piggyBankLevelsInfos = JsonRecords.Read<PiggyBankInfo[]>(levels);
        }
    }

    public PiggyBankInfo[]? GetPiggyBankLevelsInfo()
    {
        SetPiggyBankLevelsInfo();
        return piggyBankLevelsInfos;
    }

    private IEnumerable<JSONObject> Elements(string member) =>
        GetShopInfo()[member] is { IsArray: true } array ? array : [];
}
