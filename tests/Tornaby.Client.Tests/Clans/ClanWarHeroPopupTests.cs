using Tornaby.Client.Clans.Wars;
using Tornaby.Client.Clans.Wars.Screens;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Kit;
using Tornaby.Client.Tests.Profile;
using Tornaby.Client.Tests.Widgets;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Clans;

/// <summary>The collected hero's war popup: levels counted as the lower of own and war level, the held war levels, and a tile scrolled into view.</summary>
[Collection("World")]
public sealed class ClanWarHeroPopupTests : WidgetFixture
{
    private const string Config = """
        {"isWarAvailable":true,"collectDayTotalBattles":2,"collectedCardsWinQuantity":3,"colectedCardsLoseDrawQuantity":1,
         "warHeroLevels":[{"collectedCardsCount":5,"heroLvl":1,"ab1Lvl":1,"ab2Lvl":1,"spLvl":1},{"collectedCardsCount":10,"heroLvl":5,"ab1Lvl":3,"ab2Lvl":1,"spLvl":2},
                          {"collectedCardsCount":25,"heroLvl":7,"ab1Lvl":7,"ab2Lvl":7,"spLvl":7}]}
        """;

    [Fact]
    public void TheCardsCountAtTheLowerLevel_HoldingShowsTheWarLevels_AndTheTopLevelReadsMax()
    {
        using var scope = new ProfileScope();
        InformationAsset.Instance.clanWarConfig = ClanWarConfig.FromJson(JSONObject.Parse(Config));
        PlayerProfile.SetClanWarInfo(JSONObject.Parse("""{"warID":"w","warStatus":0,"collectedHeroes":[{"heroID":0,"count":12},{"heroID":1,"count":30}]}"""));
        var popup = ClanWarHeroUpgradePopupManager.Build();
        Frames.Step();

        // Own hero card 2 against war level 5 counts 2; own abilities 1 against war 3/1/2 count 1.
        popup.ShowMessage(UnitName.Changiz);
        Frames.Step(20);
        Assert.True(popup.IsOpen());
        Assert.Equal([Level(2), Level(1), Level(1), Level(1)], Levels(popup));
        Assert.Equal("12/25", popup.Views.CardsSlider.Caption);
        Assert.Equal(12f / 25f, popup.Views.CardsSlider.Value, 3);
        Assert.Equal(Texts.Format("KEY_ClanWar_HeroUpgrade_HeroLevelText", 5), popup.Views.ClanHeroLevel.Value);

        // Held: the war levels, no upgrade button; let go: the counted levels again.
        popup.Views.LevelButton.Press(true);
        Assert.Equal([Level(5), Level(3), Level(1), Level(2)], Levels(popup));
        Assert.All(ClanWarHeroUpgradePopupManager.Cards, card => Assert.False(popup.Views.Row(card).Button.Object.ActiveSelf));
        Assert.True(popup.Views.CardSectionOnHold.ActiveSelf);
        Assert.False(popup.Views.CurrentClanHeroLevel.ActiveSelf);
        popup.Views.LevelButton.Press(false);
        Assert.Equal([Level(2), Level(1), Level(1), Level(1)], Levels(popup));
        Assert.False(popup.Views.CardSectionOnHold.ActiveSelf);

        // An upgrade anywhere closes it; the top war level fills the slider and reads as the most.
        PlayerProfile.RaiseHeroOrAbilityUpgraded(UnitName.Shahin, CardType.ab1);
        Assert.False(popup.IsOpen());
        Frames.Step(20);
        popup.ShowMessage(UnitName.Shahin);
        Assert.Equal(1f, popup.Views.CardsSlider.Value);
        Assert.Equal(Texts.Get("KEY_ClanWar_HeroUpgrade_Max"), popup.Views.CardsSlider.Caption);
    }

    [Fact]
    public void TheUpgradeButtonHandsTheConsentTheShownHerosModel_AtTheOwnLevels()
    {
        using var scope = new ProfileScope();
        InformationAsset.Instance.clanWarConfig = ClanWarConfig.FromJson(JSONObject.Parse(Config));
        PlayerProfile.SetClanWarInfo(JSONObject.Parse("""{"warID":"w","warStatus":0,"collectedHeroes":[{"heroID":0,"count":12},{"heroID":1,"count":12}]}"""));
        PlayerProfile.heros[UnitName.Shahin] = new Hero { unitName = UnitName.Shahin, heroLVL = 9, ab1LVL = 8, ab2LVL = 6, ab3LVL = 4 };
        var popup = ClanWarHeroUpgradePopupManager.Build();
        Frames.Step();

        // The war caps Shahin at 5/3/1/2; the model the upgrade screen reads keeps his own 9/8/6/4.
        popup.ShowMessage(UnitName.Shahin);
        popup.OnUpgradeButtonClicked(CardType.ab1);
        var model = Assert.IsAssignableFrom<Tornaby.Client.Heroes.Actor>(popup.actorComponent);
        Assert.Equal(UnitName.Shahin, model.actorName);
        Assert.Equal((9, 8, 6, 4), (model.level, model.fst_level, model.sec_level, model.special_level));
        Assert.True(model.isMenuInit);
        Assert.False(model.Object.ActiveInHierarchy);

        // Another hero's popup lets that model go and makes its own.
        popup.CloseMessage();
        Frames.Step(20);
        popup.ShowMessage(UnitName.Changiz);
        popup.OnUpgradeButtonClicked(CardType.hero);
        Frames.Step();
        Assert.NotSame(model, popup.actorComponent);
        Assert.Equal(UnitName.Changiz, Assert.Single(popup.Object.GetComponentsInChildren<Tornaby.Client.Heroes.Actor>(includeInactive: true)).actorName);
    }

    // Content 2000 high in a view of 1000, tiles 200 high, a margin of 15 above and below the tile.
    [Theory]
    [InlineData(-1000f, 0.5f, -1f)]
    [InlineData(-1000f, 1f, 0.885f)]
    [InlineData(-1800f, 1f, 0.085f)]
    [InlineData(-300f, 0f, 0.815f)]
    public void ATileOutOfViewScrollsJustIntoIt_AndOneInViewStays(float y, float p, float wanted) =>
        Assert.Equal(wanted, ClanWarActorHead.ScrollTarget(2000, 1000, 200, y, p), 3);

    private static string Level(int level) => Texts.Format("LEVEL", level);

    private static string[] Levels(ClanWarHeroUpgradePopupManager popup) =>
        ClanWarHeroUpgradePopupManager.Cards.Select(card => popup.Views.Row(card).Level.Value).ToArray();
}
