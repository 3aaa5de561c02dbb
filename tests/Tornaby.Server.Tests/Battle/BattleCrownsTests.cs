/*
 * Checks how many crowns a battle earns and how they are added to the crown chest, which never
 * goes past its set.
 */
using Tornaby.Rules;
using Tornaby.Server.Battle;

namespace Tornaby.Server.Tests.Battle;

public sealed class BattleCrownsTests
{
    /// <summary>
    /// The set is 10, so 9 + 3 stops at 10; one battle adds at most 3, and a negative count adds
    /// none.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 3)]
    [InlineData(4, 2, 6)]
    [InlineData(9, 3, 10)]
    [InlineData(10, 3, 10)]
    [InlineData(5, 0, 5)]
    [InlineData(5, -2, 5)]
    [InlineData(0, 7, 3)]
    public void A_battle_adds_a_crown_per_enemy_hero_beaten_up_to_the_chest(int held, int beaten, int after)
    {
        var chest = new CrownChestStock(held, 10, 1, 1, 86400, 86400, 0);
        Assert.Equal(after, BattleCrowns.Add(chest, beaten).Crowns);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    public void A_bot_battle_counts_the_bots_heroes_only_when_won(int win, int beaten) =>
        Assert.Equal(beaten, BattleCrowns.BeatenInBotBattle(win));
}
