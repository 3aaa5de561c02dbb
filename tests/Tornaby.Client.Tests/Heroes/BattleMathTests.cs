using Tornaby.Client.Heroes;

namespace Tornaby.Client.Tests.Heroes;

public sealed class BattleMathTests
{
    [Theory]
    [InlineData(3.46f, 4f)] // 34.6 -> 35 -> 3.5 -> 4, the even neighbour
    [InlineData(2.46f, 2f)] // 24.6 -> 25 -> 2.5 -> 2
    [InlineData(2.54f, 2f)]
    [InlineData(0.04f, 0f)]
    [InlineData(0.06f, 0f)] // six hundredths give one tenth, then nothing
    [InlineData(1779.556f, 1780f)]
    [InlineData(-3.46f, -4f)]
    [InlineData(-2.5f, -2f)]
    [InlineData(-0.06f, 0f)]
    public void Amounts_settle_tenths_first_then_whole(float value, float expected) =>
        Assert.Equal(expected, BattleMath.Round(value));

    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(1.5f, 2f)]
    [InlineData(2.5f, 2f)]
    [InlineData(-1.5f, -2f)]
    [InlineData(0.49999997f, 1f)] // floor(x + 0.5) in single precision, unlike the runtime's own rounding
    public void Whole_rounding_sends_halves_to_the_even_neighbour(float value, float expected) =>
        Assert.Equal(expected, BattleMath.RoundWhole(value));

    [Theory]
    [InlineData(0, 1000f)]
    [InlineData(1, 1000f)]
    [InlineData(2, 1334f)]
    [InlineData(3, 1780f)] // 1334 + 1334 × 0.334 = 1779.556
    public void Hit_points_grow_one_level_at_a_time(int level, float expected) =>
        Assert.Equal(expected, BattleMath.Round(BattleMath.ByLevel(1000f, level, 0.334f)));

    [Fact]
    public void The_seeded_generator_is_the_peers()
    {
        Assert.Equal(1559595546, new BattleRandom(0).Raw());

        // Each consumer makes its own generator: the miss test and the random target read the same first draw.
        var first = new BattleRandom(417).Fraction();
        Assert.Equal(first, new BattleRandom(417).Fraction());
        Assert.Equal((int)(first * 3), new BattleRandom(417).Below(3));
    }

    [Fact]
    public void No_seed_the_battle_draws_misses_without_a_miss_effect()
    {
        for (var seed = 0; seed < 1000; seed++)
        {
            Assert.NotEqual(0.0, new BattleRandom(seed).Fraction());
        }
    }
}
