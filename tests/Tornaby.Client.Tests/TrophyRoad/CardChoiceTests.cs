using Tornaby.Client.GameData;
using Tornaby.Client.Tests.MenuFrame;
using Tornaby.Client.Tests.Profile;
using Tornaby.Client.TrophyRoad;
using Tornaby.Engine;

namespace Tornaby.Client.Tests.TrophyRoad;

/// <summary>A card offered for choice shows what it gives: an ability by its own icon with its hero at the corner, a hero by the hero.</summary>
[Collection("World")]
public sealed class CardChoiceTests
{
    [Theory]
    [InlineData(CardType.ab1, true)]
    [InlineData(CardType.ab3, true)]
    [InlineData(CardType.hero, false)]
    public void A_card_shows_the_ability_it_gives_and_whose_it_is(CardType type, bool ability)
    {
        using var profile = new ProfileScope();
        using var rig = new MenuRig();
        var card = CardChoiceLayout.Build().GetComponent<TrophyRoadCardRewardMenu>()!.trophyRoadCardRewardItems[0];
        card.Init(UnitName.Changiz, 4, type, _ => { }, false, true, () => { });
        rig.Step(2);

        var portrait = RoadArt.Portrait(UnitName.Changiz);
        Assert.Equal(ability ? Client.Upgrades.MenuHeroModel.AbilityIcon(UnitName.Changiz, (int)type + 1) : portrait, card.heroImage.Sprite);
        Assert.NotEqual(ability, card.heroImage.Sprite == portrait);
        Assert.Equal(ability, card.ownerImage.Object.ActiveSelf);
        Assert.Empty(Strict.Faults);
    }
}
