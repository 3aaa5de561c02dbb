/*
 * Leaves the rewards page at awkward moments and checks that the profile, the page and the claimed
 * flags still agree. The constructor registers the page under MenuState.Reward, which lets Open
 * reach it through the rig's menu as a player would. Each test then taps or waits, moves to
 * another page and steps enough frames for everything pending to settle before reading balances.
 * Dispose unregisters the page and clears the rewards, since both are shared beyond one test.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Menus;
using Tornaby.Client.Progression.Rewards;
using Tornaby.Client.Progression.Rewards.Menu;
using Tornaby.Client.Tests.MenuFrame;
using Tornaby.Client.Tests.Profile;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tests.Rewards;

/// <summary>
/// The rewards page left while a claim is under way (another page opened over it, the scene went): what the
/// server was told is paid once, what was not told is undone, and the document never comes back with nothing to tap.
/// </summary>
[Collection("World")]
public sealed class RewardMenuLeftTests : IDisposable
{
    public RewardMenuLeftTests() => MenuPages.Register(MenuState.Reward, RewardMenuLayout.Build);

    public void Dispose()
    {
        MenuPages.Unregister(MenuState.Reward);
        PlayerProfile.ClearRewards();
    }

    /// <summary>
    /// The balance is compared as a pair, so a payment in the wrong currency fails as surely as one
    /// made twice or not at all.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Gem)]
    [InlineData(RewardType.Gold)]
    public void Gems_or_gold_told_to_the_server_are_paid_once_when_the_page_is_left_before_they_fly_in(RewardType type)
    {
        using var profile = new ProfileScope();
        using var rig = new MenuRig();
        var (gem, gold) = (PlayerProfile.gem, PlayerProfile.gold);
        var menu = Open(rig, new RewardEntry { rewardType = type, amount = 150 });

        // A quest banner tapped at once: the quest menu opens from the main page, which the rewards make way for.
        menu.OnRewardClick(0);
        // Three frames are enough to start the claim but leave the page before the gems or gold
        // have flown in.
        rig.Step(3);
        rig.Menu.ShowQuestMenu(0, -1);
        rig.Step(200);

        var paid = type == RewardType.Gem ? (gem + 150, gold) : (gem, gold + 150);
        Assert.Equal(paid, (PlayerProfile.gem, PlayerProfile.gold));
        Assert.False(PlayerProfile.HasUnclaimedRewards);
        Assert.Equal(MenuState.Main, rig.Menu.GetMenuState());
        Assert.Empty(Strict.Faults);
    }

    /// <summary>
    /// The hero claim is the opposite case to gems and gold: leaving early must take back the
    /// claimed flag and add no cards, and a second, undisturbed claim then adds the 2 cards once.
    /// </summary>
    [Fact]
    public void A_hero_claim_left_before_its_screen_is_undone_and_can_be_tapped_again()
    {
        using var profile = new ProfileScope();
        using var rig = new MenuRig();
        var hero = new RewardEntry { rewardType = RewardType.HeroCardAndSkin, heroId = (int)UnitName.Changiz, skinId = "", cardAmount = 2 };
        var cards = PlayerProfile.GetCardBallance(UnitName.Changiz, CardType.hero);
        var menu = Open(rig, hero);

        menu.OnRewardClick(0);
        rig.Step(3);
        rig.Menu.GotoMainMenu();
        rig.Step(200);
        Assert.False(hero.claimed);
        Assert.Equal(cards, PlayerProfile.GetCardBallance(UnitName.Changiz, CardType.hero));

        rig.Menu.GoToRewardsMenu();
        rig.Step(30);
        // The same menu object is used after the return, so its card must have dropped the check
        // mark from the undone claim.
        Assert.False(menu.Cards[0].m_CheckMark.ActiveSelf);
        menu.OnRewardClick(0);
        rig.Step(400);
        Assert.True(hero.claimed);
        Assert.Equal(cards + 2, PlayerProfile.GetCardBallance(UnitName.Changiz, CardType.hero));
    }

    /// <summary>
    /// Nothing is tapped here. The page must go back to the main menu by itself, and the gem
    /// balance stays put because the 150 were already claimed.
    /// </summary>
    [Fact]
    public void A_document_shown_with_every_entry_claimed_finishes_by_itself()
    {
        using var profile = new ProfileScope();
        using var rig = new MenuRig();
        var gem = PlayerProfile.gem;
        Open(rig, new RewardEntry { rewardType = RewardType.Gem, amount = 150, claimed = true });

        rig.Step(200);
        Assert.Equal(MenuState.Main, rig.Menu.GetMenuState());
        Assert.False(PlayerProfile.HasUnclaimedRewards);
        Assert.Equal(gem, PlayerProfile.gem);
    }

    /// <summary>
    /// Puts a one-entry document into the profile before going to the page, then steps 30 frames so
    /// the page is up when the caller taps. It needs a live MenuRig and the registration made by
    /// the constructor.
    /// </summary>
    private static RewardMenu Open(MenuRig rig, RewardEntry entry)
    {
        PlayerProfile.unclaimedRewards = [new RewardData { rewardId = "offer.harbour.1.0.0", reason = RewardReason.Custom, entries = [entry] }];
        rig.Menu.GoToRewardsMenu();
        rig.Step(30);
        Assert.Equal(MenuState.Reward, rig.Menu.GetMenuState());
        return World.FindFirst<RewardMenu>()!;
    }
}
