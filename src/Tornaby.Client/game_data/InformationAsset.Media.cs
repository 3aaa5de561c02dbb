using System.Globalization;
using Tornaby.Client.Shop.Offers;
using Tornaby.Engine.Core;

namespace Tornaby.Client.GameData;

/// <summary>The pictures and text keys the screens look up by kind: boosts, and the gold and gem pack for an amount.</summary>
public sealed partial class InformationAsset
{
    private static readonly string[] GoldPackArt = ["shop/gold-pack-0", "shop/gold-pack-1", "shop/gold-pack-2", "shop/gold-pack-3"];
    private static readonly string[] GemPackArt = ["shop/gem-pack-0", "shop/gem-pack-1", "shop/gem-pack-2", "shop/gem-pack-3", "shop/gem-pack-4", "shop/gem-pack-5"];

    public static string? GetNormalBoostIcon(BoostType boostType) => boostType switch
    {
        BoostType.NormalChest => "inventory/boost-chest",
        BoostType.BattleGold => "inventory/boost-gold",
        BoostType.CrownRush => "inventory/boost-crown",
        BoostType.QuestPointBoost => "inventory/boost-quest",
        _ => NotHandled<string>(nameof(GetNormalBoostIcon), boostType),
    };

    public static string GetNormalBoostTitleKey(BoostType boostType) => boostType switch
    {
        BoostType.NormalChest => "KEY_CHEST_BOOST_INFO",
        BoostType.BattleGold => "SPECIAL_OFFER_BOOST_BATTLEGOLD",
        BoostType.CrownRush => "SPECIAL_OFFER_BOOST_CROWNRUSH",
        BoostType.QuestPointBoost => "KEY_QUEST_POINT_BOOST",
        _ => NotHandled<string>(nameof(GetNormalBoostTitleKey), boostType) ?? "",
    };

    public static string GetNormalBoostRateKey(BoostType boostType) => boostType switch
    {
        BoostType.NormalChest => "SPECIAL_OFFER_BOOST_NORMALCHEST_RATE",
        BoostType.BattleGold => "SPECIAL_OFFER_BOOST_BATTLEGOLD_RATE",
        BoostType.CrownRush => "SPECIAL_OFFER_BOOST_CROWNRUSH_RATE",
        BoostType.QuestPointBoost => "SPECIAL_OFFER_BOOST_QUESTPOINT_RATE",
        _ => NotHandled<string>(nameof(GetNormalBoostRateKey), boostType) ?? "",
    };

    public static string GetNormalBoostDescriptionKey(BoostType boostType) => boostType switch
    {
        BoostType.NormalChest => "KEY_NORMAL_CHEST_DESCRIPTION",
        BoostType.CrownChest => "KEY_CROWN_CHEST_DESCRIPTION",
        BoostType.BattleGold => "KEY_BATTLE_GOLD_DESCRIPTION",
        BoostType.CrownRush => "CROWN_RUSH_DESCRIPTION",
        BoostType.QuestPointBoost => "KEY_QUEST_POINT_BOOST_DESCRIPTION",
        _ => NotHandled<string>(nameof(GetNormalBoostDescriptionKey), boostType) ?? "",
    };

    /// <summary>The picture of the shop's gold pack that suits an amount; a tie between two packs goes to the first.</summary>
    public string GetRelativeGoldPackSprite(int goldAmount) =>
        PackPicture(GoldPackArt, GetRelativePackIndex(goldAmount, GenerateShopGoldPacks().ConvertAll(p => p.goldAmount)));

    /// <summary>The picture of the shop's gem pack that suits an amount; a tie between two packs goes to the first.</summary>
    public string GetRelativeGemPackSprite(int gemAmount) =>
        PackPicture(GemPackArt, GetRelativePackIndex(gemAmount, GenerateShopGemPacks().ConvertAll(p => p.gemAmount)));

    // A shop that sells more packs than there are pictures shows the largest for the rest.
    private static string PackPicture(string[] pictures, int index) => pictures[Math.Clamp(index, 0, pictures.Length - 1)];

    private static T? NotHandled<T>(string lookup, BoostType boostType)
        where T : class
    {
        Log.Error(string.Format(CultureInfo.InvariantCulture, "[{0}]: {1} not handled", lookup, boostType));
        return null;
    }
}
