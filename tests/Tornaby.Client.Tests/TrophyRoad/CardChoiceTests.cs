/*
 * Checks which sprites a card reward puts on screen, first on a card of the choice menu and then
 * in a cell of the road. Both tests open a profile scope and a menu rig, build the layout, fill it
 * and step two frames before they read the sprites. The expected art comes from MenuHeroModel and
 * RoadArt for the same hero. The road test then claims the reward and binds the same cell again,
 * so that the candidates give way to the chosen hero.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Progression;
using Tornaby.Client.Progression.Cards;
using Tornaby.Client.Progression.Upgrades;
using Tornaby.Client.Tests.MenuFrame;
using Tornaby.Client.Tests.Profile;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tests.TrophyRoad;

/// <summary>
/// A card offered for choice, and an ability-card reward on the road, shows what it gives: an ability by its own
/// icon with its hero at the corner, a hero by the hero, a random hero as unknown.
/// </summary>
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
        // The icon number is the card type's numeric value plus one; a hero card expects the
        // portrait instead.
        Assert.Equal(ability ? MenuHeroModel.AbilityIcon(UnitName.Changiz, (int)type + 1) : portrait, card.heroImage.Sprite);
        // Guards the line above: if an ability icon were the same sprite as the portrait, that
        // check alone would still pass.
        Assert.NotEqual(ability, card.heroImage.Sprite == portrait);
        Assert.Equal(ability, card.ownerImage.Object.ActiveSelf);
        Assert.Empty(Strict.Faults);
    }

    [Fact]
    public void A_road_card_reward_shows_its_candidates_cards_then_the_one_chosen()
    {
        using var profile = new ProfileScope();
        using var rig = new MenuRig();
        Constants.TutorialStatus = false;
        var item = new TrophyRoadRewadItem
        {
            itemType = TrophyRoadItemType.Ab2Card,
            trophyIndex = 1,
            amount = 4,
            cards = [new() { heroId = UnitName.Changiz }, new() { heroId = UnitName.Shahin, isRandom = true }],
        };
        var cell = RoadCellLayout.Build("Road 1", 400);
        cell.Bind(item, null!, true);
        rig.Step(2);

        Assert.Equal(MenuHeroModel.AbilityIcon(UnitName.Changiz, 2), cell.Slots[0].Sprite);
        Assert.Equal(RoadArt.Portrait(UnitName.Changiz), cell.SlotOwners[0].Sprite);
        Assert.True(cell.SlotOwners[0].Object.ActiveInHierarchy);
        // This candidate carries Shahin's id, yet isRandom wins: the cell shows the general heroes
        // icon and no owner.
        Assert.Equal(Kit.Art.Get("menu/icon-heroes"), cell.Slots[1].Sprite);
        Assert.False(cell.SlotOwners[1].Object.ActiveInHierarchy);
        Assert.False(cell.Slots[2].Object.ActiveInHierarchy);

        // Kambiz is on neither candidate card, so the third slot can show him only if the cell
        // uses the hero passed to the claim.
        PlayerProfile.ClaimTrophyRoadReward(item, UnitName.Kambiz);
        cell.Bind(item, null!, true);
        Assert.False(cell.Slots[0].Object.ActiveInHierarchy);
        Assert.Equal(MenuHeroModel.AbilityIcon(UnitName.Kambiz, 2), cell.Slots[2].Sprite);
        Assert.Equal(RoadArt.Portrait(UnitName.Kambiz), cell.SlotOwners[2].Sprite);
        Assert.Empty(Strict.Faults);
    }
}
