/*
 * Checks when a hero boost is announced and that claiming it stops the same announcement from
 * returning. IsDue weighs static profile data, the game mode flags and the battle the player came
 * from, so the constructor and Dispose set and restore that shared state around each test. The
 * second test goes through the real panel, from Show to OnClaimClick to closed.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Progression.Boost;
using Tornaby.Client.Tests.Profile;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Tests.Upgrades;

[Collection("World")]
public sealed class BoostAnnouncementTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the player profile exists before the
    /// world and the game data are set up.
    /// </summary>
    private readonly PlayerScope player = new(heroes: 3);

    public BoostAnnouncementTests()
    {
        World.Reset();
        InformationAsset.Create(ConfigCache.ForGame());
        new SceneObject("camera").AddComponent<Camera>();
        Constants.TutorialStatus = false;
        // -1 matches none of the hero ids used here, so no boost counts as announced at the start.
        PlayerProfile.SecurePrefs.SetInt(HeroBoostRewardPanel.AnnouncedKey, -1);
    }

    public void Dispose()
    {
        PlayerProfile.boostedHero = null;
        (Constants.TutorialStatus, Constants.OfflineMode) = (false, true);
        World.Reset();
        player.Dispose();
    }

    [Theory]
    [InlineData(1, BattleType.Normal, false, true)]
    [InlineData(30, BattleType.Normal, false, false)]
    [InlineData(1, BattleType.Friendly, false, false)]
    [InlineData(1, BattleType.Tournament, false, false)]
    [InlineData(1, BattleType.Normal, true, false)]
    public void TheBoostIsDueOnlyForAnOwnedHero_OutsideTheTutorial_AndNotAfterAFriendlyOrTournamentBattle(int hero, BattleType cameFrom, bool tutorial, bool due)
    {
        (Constants.TutorialStatus, Constants.OfflineMode) = (tutorial, !tutorial);
        PlayerProfile.boostedHero = new BoostedHero { heroId = hero, remainingTime = 600, receivedTime = ProfileScope.Start };
        Assert.Equal(due, HeroBoostRewardPanel.IsDue(cameFrom));
    }

    [Fact]
    public void ClaimingRemembersTheBoost_SoTheSameHeroIsNotAnnouncedAgain_ButTheNextBoostIs()
    {
        PlayerProfile.boostedHero = new BoostedHero { heroId = 1, remainingTime = 600, receivedTime = ProfileScope.Start };
        var panel = HeroBoostRewardLayout.Build();
        panel.Show(UnitName.Shahin);
        Frames.Step(2);
        Assert.True(panel.IsOpenForBack);

        // The claim takes effect in two stages: the panel stops answering the back button at once,
        // but IsOpen is checked after 80 more frames.
        panel.OnClaimClick();
        Assert.False(panel.IsOpenForBack);
        Frames.Step(80);

        Assert.False(panel.IsOpen);
        Assert.False(HeroBoostRewardPanel.IsDue(BattleType.Normal));
        // Nothing but the hero id differs from the claimed boost, so the id is what makes this one
        // due again.
        PlayerProfile.boostedHero = new BoostedHero { heroId = 2, remainingTime = 600, receivedTime = ProfileScope.Start };
        Assert.True(HeroBoostRewardPanel.IsDue(BattleType.Normal));
    }
}
