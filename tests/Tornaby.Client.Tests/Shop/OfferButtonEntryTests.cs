using Tornaby.Client.GameData;
using Tornaby.Client.Shop;
using Tornaby.Client.Shop.Offers;
using Tornaby.Client.Shop.UpgradeOffer;
using Tornaby.Client.Tests.Profile;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tests.Shop;

/// <summary>
/// The offer button's entries for the kinds beside the bundles: the battle pass in the first and last five days of
/// its season, the hero upgrade with its share off, and a kind whose card no feature has registered left out.
/// </summary>
public sealed class OfferButtonEntryTests : IDisposable
{
    private readonly ProfileScope scope = new();
    private readonly ShopSettingsItem? passCard = ShopSettings.SettingsItems.FirstOrDefault(i => i.itemName == ShopItem.BattlePass);

    public OfferButtonEntryTests()
    {
        UpgradeOfferScreens.Install();
        ShopSettings.Register(ShopItem.BattlePass, ShopSection.Offers, static () => null!);
    }

    public void Dispose()
    {
        ShopSettings.Unregister(ShopItem.BattlePass);
        if (passCard is { } card)
        {
            ShopSettings.Register(card.itemName, card.section, card.template, card.shows);
        }

        PlayerProfile.battlePass = null;
        PlayerProfile.heroUpgradeOffer = null;
        scope.Dispose();
    }

    [Theory]
    // a 60-day season, days gone, the pass bought → advertised
    [InlineData(3, false, true)]
    [InlineData(10, false, false)]
    [InlineData(56, false, true)]
    [InlineData(3, true, false)]
    public void The_battle_pass_is_advertised_early_and_late_in_its_season_to_a_player_without_it(int daysGone, bool bought, bool advertised)
    {
        const int Day = 86_400;
        PlayerProfile.battlePass = new BattlePass { elapsedTime = daysGone * Day, remainingTime = (60 - daysGone) * Day, hasBattlePass = bought, receivedTime = Clock.UtcNow };
        Assert.Equal(advertised, MenuOfferButton.Entries().Exists(e => e.type == OfferDetail.OfferType.BattlePass));
    }

    [Fact]
    public void The_hero_upgrade_shows_its_share_off_and_a_kind_without_its_card_stays_off_the_button()
    {
        // Cards enough for the hero to rise several levels, so the upgrade has a price.
        scope.SignIn(ProfileScope.Basic.Replace("\"level\":2,\"cardsCount\":4", "\"level\":2,\"cardsCount\":400", StringComparison.Ordinal));
        PlayerProfile.heroUpgradeOffer = new HeroUpgradeOffer { heroID = (UnitName)0, timeOutSeconds = 3600, offRate = 0.7f, recivedTime = Clock.UtcNow };
        var upgrade = Assert.Single(MenuOfferButton.Entries(), e => e.type == OfferDetail.OfferType.HeroUpgrade);
        Assert.Equal(30f, upgrade.offPercentage, 3);

        ShopSettings.Unregister(ShopItem.BattlePass);
        PlayerProfile.battlePass = new BattlePass { elapsedTime = 0, remainingTime = 60 * 86_400, receivedTime = Clock.UtcNow };
        Assert.DoesNotContain(MenuOfferButton.Entries(), e => e.type == OfferDetail.OfferType.BattlePass);
    }
}
