/*
 * Checks how the store turns a hero's own card levels into the levels used in a battle, depending
 * on battle type, mode, side, collection and tutorial. The theory feeds level 9 on each card, so a
 * lower result shows a cap or a forced level; the two facts use uneven levels to tell a cap from a
 * fixed value.
 */
using Tornaby.Client.GameData;

namespace Tornaby.Client.Tests.GameData;

public class BattleLevelsTests
{
    /// <summary>
    /// Columns are type, mode, isEnemy, collected, tutorial and the expected levels. In a death
    /// draft the player's own hero gets 5, 5, 3, 2 when collected and 3, 3, 2, 1 when not, while an
    /// enemy keeps its 9s.
    /// </summary>
    public static TheoryData<BattleType, BattleMode, bool, bool, bool, CardLevels> Cases => new()
    {
        { BattleType.Friendly, BattleMode.Normal, false, true, false, new(7, 7, 5, 3) },
        { BattleType.Friendly, BattleMode.Normal, false, true, true, new(9, 9, 9, 9) }, // the tutorial keeps levels
        { BattleType.Tournament, BattleMode.Normal, false, true, false, new(7, 7, 5, 3) },
        { BattleType.Tournament, BattleMode.RandomDraft, true, true, false, new(7, 7, 5, 3) },
        { BattleType.Tournament, BattleMode.DeathDraft, false, false, false, new(3, 3, 2, 1) },
        { BattleType.Tournament, BattleMode.DeathDraft, false, true, false, new(5, 5, 3, 2) },
        { BattleType.Tournament, BattleMode.DeathDraft, true, false, false, new(9, 9, 9, 9) },
        { BattleType.Normal, BattleMode.EnemyDraft, true, true, false, new(7, 7, 5, 3) },
        { BattleType.Normal, BattleMode.StrictDraft, false, true, false, new(9, 9, 9, 9) },
        { BattleType.ClanWar, BattleMode.Random, false, true, false, new(9, 9, 9, 9) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void BattlesForceOrCapLevels(BattleType type, BattleMode mode, bool isEnemy, bool collected, bool tutorial, CardLevels expected)
    {
        using var fixture = new StoreFixture();
        Assert.Equal(expected, fixture.Store.GetHeroLevelByBattleType(new(9, 9, 9, 9), type, mode, isEnemy, collected, tutorial));
    }

    [Fact]
    public void TheTutorialLendsAHeroNotYetCollectedAtItsFirstLevel()
    {
        using var fixture = new StoreFixture();
        // Levels of 0 are raised to 1 and the 2 is kept, so this is a floor for each card.
        Assert.Equal(new CardLevels(1, 2, 1, 1), fixture.Store.GetHeroLevelByBattleType(new(0, 2, 0, 0), BattleType.Normal, BattleMode.Normal, false, false, true));
    }

    [Fact]
    public void ANormalTournamentCapsEachLevelOnItsOwn()
    {
        using var fixture = new StoreFixture();
        // With caps 7, 7, 5, 3 each card takes the smaller number: 2 stays, 8 becomes 7, 1 stays
        // and 4 becomes 3.
        Assert.Equal(new CardLevels(2, 7, 1, 3), fixture.Store.GetHeroLevelByBattleType(new(2, 8, 1, 4), BattleType.Tournament, BattleMode.Normal, false, true, false));
    }
}
