using Tornaby.Engine.Maths;

namespace Tornaby.Engine.Tests.Maths;

/// <summary>What both peers of a battle must compute alike.</summary>
public sealed class NumberRulesTests
{
    [Fact]
    public void SeededRandom_IsTheSubtractiveGenerator_ThatEveryPeerShares()
    {
        // Pinned: a runtime that changed the seeded algorithm would desynchronise every battle.
        Assert.Equal(1559595546, new Random(0).Next());
        var a = new Random(12345);
        var b = new Random(12345);
        for (var i = 0; i < 100; i++)
        {
            Assert.Equal(a.Next(0, 1000), b.Next(0, 1000));
        }
    }

    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(-2.5f, -2)]
    [InlineData(2.5000002f, 3)]
    public void Rounding_TakesHalvesToEven(float value, int rounded)
    {
        Assert.Equal(rounded, Mathf.RoundToInt(value));
        Assert.Equal(rounded, (int)MathF.Round(value));
    }

    [Fact]
    public void SinglePrecision_MultiplyThenAdd_IsNeverFused()
    {
        // Values whose product rounds: fused, a * b + c would keep the bits that single precision drops.
        var found = 0;
        var random = new Random(7);
        for (var i = 0; i < 10000 && found < 20; i++)
        {
            var a = (float)random.NextDouble() * 100f;
            var b = (float)random.NextDouble() * 100f;
            var c = -(a * b);
            var fused = (float)(((double)a * b) + c);
            if (fused == 0f)
            {
                continue;
            }

            found++;
            Assert.Equal(0f, Compute(a, b, c));
        }

        Assert.True(found > 0);
    }

    // Kept out of line, so the arithmetic happens at run time as the battle's does.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static float Compute(float a, float b, float c) => (a * b) + c;
}
