/*
 * Checks the rules by which the bot gets its heroes, their levels and its usable abilities.
 * BotDraft takes its random roll as a function of a low and a high bound, so the tests pass in
 * rolls that record the bounds, pick a fixed end or draw from a seeded Random. No world or arena
 * is needed.
 */
using Tornaby.Client.Battle.Bot;
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;

namespace Tornaby.Client.Tests.Battle.Bot;

public sealed class BotDraftTests
{
    [Theory]
    [InlineData(0, 2, -1, 0)]
    [InlineData(3, 1, 2, 3)]
    [InlineData(3, 4, 2, 12)]
    public void The_margin_grows_with_the_arena_and_the_difficulty(int arena, int difficulty, int low, int high)
    {
        var asked = new List<(int, int)>();
        // The roll records the range it is asked for and returns the low end; the first range
        // asked for is the margin under test.
        BotDraft.CalcHeroLevel(5, 5, 5, arena, 20, 3, difficulty, (a, b) =>
        {
            asked.Add((a, b));
            return a;
        });
        Assert.Equal((low, high), asked[0]);
    }

    [Fact]
    public void Bot_levels_stay_near_the_players_and_within_the_cards_levels()
    {
        var random = new Random(3);
        for (var round = 0; round < 2000; round++)
        {
            int[] player = [random.Next(1, 9), random.Next(1, 9), random.Next(1, 9)];
            var arena = random.Next(0, 10);
            // Random.Next leaves out its upper bound, so b + 1 lets the roll reach b as well.
            var levels = BotDraft.CalcHeroLevel(player[0], player[1], player[2], arena, 8, 1, 3, (a, b) => random.Next(a, b + 1));
            // One level of leeway around the player's weakest and strongest, cut to 1 to 8: levels
            // 3, 5 and 8 allow 2 to 8.
            Assert.All(levels, level => Assert.InRange(level, Math.Max(1, player.Min() - 1), Math.Min(8, player.Max() + 1)));
        }
    }

    [Fact]
    public void The_pool_loses_one_listing_of_each_unplayable_hero()
    {
        ArenaInfo[] arenas =
        [
            new() { units = [UnitName.Changiz, UnitName.Doctor, UnitName.Shahin] },
            new() { units = [UnitName.Doctor, UnitName.Mechanic, UnitName.Taghi] },
        ];

        // This roll takes the last entry each time, so the team comes out from the end of the
        // pool. Mechanic, listed once, is gone, while Doctor, listed twice, can still be drawn.
        var team = BotDraft.DrawTeam(arenas, 1, (a, b) => b);

        Assert.Equal([UnitName.Taghi, UnitName.Doctor, UnitName.Shahin], team);
        // Arena 0 lists three heroes and loses one, so a short pool gives a team of two.
        Assert.Equal(2, BotDraft.DrawTeam(arenas, 0, (a, _) => a).Count);
    }

    [Theory]
    [InlineData(UnitName.Vezodez, ActionType.FirstAbility, false)]
    [InlineData(UnitName.Vezodez, ActionType.SecondAbility, true)]
    [InlineData(UnitName.Vezodez, ActionType.SpecialAbility, true)]
    [InlineData(UnitName.Changiz, ActionType.SpecialAbility, true)]
    [InlineData(UnitName.Changiz, ActionType.SecondAbility, false)]
    [InlineData(UnitName.Robert, ActionType.SpecialAbility, true)]
    public void Some_abilities_are_never_played_by_the_bot(UnitName hero, ActionType ability, bool unwanted) =>
        Assert.Equal(unwanted, BotDraft.IsUnwanted(hero, ability));
}
