using Tornaby.Client.Models;
using Tornaby.Client.Rewards;
using Tornaby.Client.Tests.MenuFrame;
using Tornaby.Client.Tests.Profile;

namespace Tornaby.Client.Tests.Rewards;

/// <summary>A reward card names what its entry grants in the player's words, never by its kind's code name.</summary>
[Collection("World")]
public sealed class RewardCardTests
{
    [Theory]
    [InlineData(RewardType.BattleGoldBoost, "SPECIAL_OFFER_BOOST_BATTLEGOLD", "SPECIAL_OFFER_BOOST_BATTLEGOLD_RATE")]
    [InlineData(RewardType.BattleGold, "SPECIAL_OFFER_BOOST_BATTLEGOLD", "SPECIAL_OFFER_BOOST_BATTLEGOLD_RATE")]
    [InlineData(RewardType.NormalChestBoost, "SPECIAL_OFFER_BOOST_NORMALCHEST", "SPECIAL_OFFER_BOOST_NORMALCHEST_RATE")]
    [InlineData(RewardType.NormalChest, "SPECIAL_OFFER_BOOST_NORMALCHEST", "SPECIAL_OFFER_BOOST_NORMALCHEST_RATE")]
    [InlineData(RewardType.CrownChestBoost, "SPECIAL_OFFER_BOOST_CROWNCHEST", "SPECIAL_OFFER_BOOST_CROWNCHEST_RATE")]
    [InlineData(RewardType.CrownRushBoost, "SPECIAL_OFFER_BOOST_CROWNRUSH", "SPECIAL_OFFER_BOOST_CROWNRUSH_RATE")]
    public void ABoostEntry_ShowsTheBoostsTitle_ItsRate_AndItsPicture(RewardType type, string title, string rate)
    {
        using var profile = new ProfileScope();
        using var rig = new MenuRig();
        var card = RewardCard.Build(0, _ => { });
        card.SetData(new RewardEntry { rewardType = type, coefficient = 3 });

        Assert.Equal(Kit.Texts.Get(title), card.m_TitleText.Value);
        Assert.Equal(Kit.Texts.Format(rate, 3), card.m_AmountText.Value);
        Assert.True(card.Icon.Object.ActiveSelf);
        Assert.NotNull(card.Icon.Sprite);
        Assert.DoesNotContain(type.ToString(), card.m_TitleText.Value, StringComparison.Ordinal);
    }
}
