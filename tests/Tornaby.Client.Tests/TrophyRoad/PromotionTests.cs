/*
 * Follows the open page and the player's gold, by frame counts, after a battle reward was held.
 * The constructor makes both chance functions answer false and registers the two arena pages;
 * Dispose undoes this and clears the static battle reward, which would otherwise reach the next
 * test. Each test holds the reward before it builds the rig, so that the menu finds it when it
 * opens.
 */
using Tornaby.Client.Linking;
using Tornaby.Client.Menus;
using Tornaby.Client.Progression;
using Tornaby.Client.Progression.Arena;
using Tornaby.Client.Rate;
using Tornaby.Client.Tests.MenuFrame;
using Tornaby.Client.Tests.Profile;
using Tornaby.Engine;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.TrophyRoad;

/// <summary>A battle that raised the arena: the promotion shows first, and the battle's reward waits for the main page.</summary>
[Collection("World")]
public sealed class PromotionTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so these two hold the functions from
    /// before the override.
    /// </summary>
    private readonly Func<bool> remind = LinkReminder.Lucky;
    private readonly Func<bool> rate = RateUsOffer.Lucky;

    public PromotionTests()
    {
        (LinkReminder.Lucky, RateUsOffer.Lucky) = (static () => false, static () => false);
        MenuPages.Register(MenuState.Arena, TrophyRoadLayout.Build);
        MenuPages.Register(MenuState.ArenaUpgrade, ArenaUpgradeMenu.Build);
    }

    public void Dispose()
    {
        MenuPages.Unregister(MenuState.Arena);
        MenuPages.Unregister(MenuState.ArenaUpgrade);
        (LinkReminder.Lucky, RateUsOffer.Lucky) = (remind, rate);
        PlayerProfile.battleReward = default;
    }

    [Fact]
    public void ThePromotionOpensAtOnce_ThenTheRoad_AndTheBattlesGoldComesBackOnTheMainPage()
    {
        using var profile = new ProfileScope();
        PlayerProfile.HoldBattleRewards(JSONObject.Parse("""{"win":1,"gold":40,"trophy":30,"arenaIndex":1}"""), 3, false);
        var gold = PlayerProfile.gold;
        using var rig = new MenuRig();
        rig.Step(90);
        Assert.Equal(MenuState.ArenaUpgrade, rig.Menu.GetMenuState());
        // Trophies and arena have already moved while the gold still waits: a gain of 30 ends at
        // 55, so the profile began at 25.
        Assert.Equal((1, 55, gold), (PlayerProfile.arena, PlayerProfile.trophy, PlayerProfile.gold));

        Frames.Press(Key.Escape);
        rig.Step(30);
        Assert.Equal(MenuState.Arena, rig.Menu.GetMenuState());
        Frames.Press(Key.Escape);
        rig.Step(10);
        // Ten frames on the main page are too few for the payment; the 30 that follow are enough.
        Assert.Equal((MenuState.Main, gold), (rig.Menu.GetMenuState(), PlayerProfile.gold));

        rig.Step(30);
        Assert.Equal(gold + 40, PlayerProfile.gold);
        Assert.False(PlayerProfile.HasBattleReward());
    }

    [Fact]
    public void WithoutAPromotion_TheRewardIsCollectedASecondAfterTheMenuOpens()
    {
        using var profile = new ProfileScope();
        // The arena index stays 0, so no promotion opens. Gold is unpaid after 30 frames and paid
        // after 70, which brackets the delay.
        PlayerProfile.HoldBattleRewards(JSONObject.Parse("""{"win":1,"gold":40,"trophy":2,"arenaIndex":0}"""), 3, false);
        var gold = PlayerProfile.gold;
        using var rig = new MenuRig();
        rig.Step(30);
        Assert.Equal((MenuState.Main, gold), (rig.Menu.GetMenuState(), PlayerProfile.gold));
        rig.Step(40);
        Assert.Equal(gold + 40, PlayerProfile.gold);
    }
}
