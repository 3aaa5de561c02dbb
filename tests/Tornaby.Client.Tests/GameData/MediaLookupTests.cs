/*
 * Checks lookups that turn game values into hints, pictures and text keys: loading hints by
 * language, boost kinds, and the shop picture for an amount of gold or gems. Hints are loaded into
 * a store, either from given JSON or from the built-in tables when no text is passed. The boost
 * lookups are static and report a kind they do not handle through the log, so one test listens
 * there.
 */
using Tornaby.Client.Core;
using Tornaby.Client.GameData;
using Tornaby.Client.Shop.Offers;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tests.GameData;

/// <summary>The hint tables, the boosts' pictures and text keys, and the shop pack picture for an amount.</summary>
public sealed class MediaLookupTests
{
    [Fact]
    public void TheHintTables_MapEachLanguageNamedToItsTexts_AndTheBuiltInOnesHoldEveryLanguage()
    {
        var store = InformationAsset.Create(ConfigCache.ForGame());
        // XX names no language and the value for FA is a number, so both are skipped and only EN
        // is left among the normal hints.
        store.PopulateloadingScreenHints("""{"Hints":{"EN":["Mana grows"],"XX":["nobody"],"FA":7},"tutHints":{"DE":["Tippe","Halte"]}}""");
        Assert.Equal([Language.EN], store.GetloadingScreenHints().Keys);
        Assert.Equal(["Mana grows"], store.GetloadingScreenHints()[Language.EN]);
        Assert.Equal(["Tippe", "Halte"], store.GetTutLoadingScreenHints()[Language.DE]);

        store.PopulateloadingScreenHints();
        Assert.All(Enum.GetValues<Language>(), language =>
        {
            Assert.NotEmpty(store.GetloadingScreenHints()[language]);
            // Each language needs exactly as many tutorial texts as the hint UI counts.
            Assert.Equal(Client.Tutorial.Hints.SmartHintUI.TutorialHints, store.GetTutLoadingScreenHints()[language].Length);
        });
    }

    /// <summary>
    /// Each row gives a kind with its picture and then its title, rate and description keys. The
    /// keys follow no common pattern, so a new kind needs its own row.
    /// </summary>
    [Theory]
    [InlineData(BoostType.NormalChest, "inventory/boost-chest", "KEY_CHEST_BOOST_INFO", "SPECIAL_OFFER_BOOST_NORMALCHEST_RATE", "KEY_NORMAL_CHEST_DESCRIPTION")]
    [InlineData(BoostType.BattleGold, "inventory/boost-gold", "SPECIAL_OFFER_BOOST_BATTLEGOLD", "SPECIAL_OFFER_BOOST_BATTLEGOLD_RATE", "KEY_BATTLE_GOLD_DESCRIPTION")]
    [InlineData(BoostType.CrownRush, "inventory/boost-crown", "SPECIAL_OFFER_BOOST_CROWNRUSH", "SPECIAL_OFFER_BOOST_CROWNRUSH_RATE", "CROWN_RUSH_DESCRIPTION")]
    [InlineData(BoostType.QuestPointBoost, "inventory/boost-quest", "KEY_QUEST_POINT_BOOST", "SPECIAL_OFFER_BOOST_QUESTPOINT_RATE", "KEY_QUEST_POINT_BOOST_DESCRIPTION")]
    public void ABoostsPictureAndTexts_AreLookedUpByItsKind(BoostType kind, string icon, string title, string rate, string description)
    {
        Assert.Equal((icon, title, rate, description), (InformationAsset.GetNormalBoostIcon(kind), InformationAsset.GetNormalBoostTitleKey(kind), InformationAsset.GetNormalBoostRateKey(kind), InformationAsset.GetNormalBoostDescriptionKey(kind)));
        Assert.NotEmpty(Client.Kit.Texts.Get(title) + Client.Kit.Texts.Get(description));
    }

    [Fact]
    public void TheCrownChestBoost_HasOnlyADescription_AndEachOtherLookupSaysItIsNotHandled()
    {
        var sink = Log.Sink;
        var heard = new List<string>();
        // Log.Sink is static, so the old one is put back in the finally block even when the check
        // fails.
        Log.Sink = (_, line) => heard.Add(line);
        try
        {
            Assert.Equal((null, "", "", "KEY_CROWN_CHEST_DESCRIPTION"), (InformationAsset.GetNormalBoostIcon(BoostType.CrownChest), InformationAsset.GetNormalBoostTitleKey(BoostType.CrownChest), InformationAsset.GetNormalBoostRateKey(BoostType.CrownChest), InformationAsset.GetNormalBoostDescriptionKey(BoostType.CrownChest)));
        }
        finally
        {
            Log.Sink = sink;
        }

        // The lines come in the order the tuple calls the lookups, left to right. The description
        // lookup handles this kind and adds no line.
        Assert.Equal(["[GetNormalBoostIcon]: CrownChest not handled", "[GetNormalBoostTitleKey]: CrownChest not handled", "[GetNormalBoostRateKey]: CrownChest not handled"], heard);
    }

    /// <summary>
    /// 3000 is 2000 away from both the 1000 and the 5000 pack, so the first wins; 3001 is 1999 from
    /// the second and tips over. 100000 lies past the last pack and takes its picture, index 3.
    /// </summary>
    [Theory]
    [InlineData(1000, "shop/gold-pack-0")]
    [InlineData(3000, "shop/gold-pack-0")]
    [InlineData(3001, "shop/gold-pack-1")]
    [InlineData(100_000, "shop/gold-pack-3")]
    public void AGoldAmountShowsThePicture_OfThePackItIsNearest_ATieGoingToTheFirst(int amount, string picture)
    {
        // The shipped gold packs hold 1000, 5000, 12000 and 32000.
        var store = InformationAsset.Create(ConfigCache.ForGame());
        Assert.Equal(picture, store.GetRelativeGoldPackSprite(amount));
        // For gems the test asks only that the chosen picture exists in the art.
        Assert.NotNull(Client.Kit.Art.Get(store.GetRelativeGemPackSprite(amount)));
    }
}
