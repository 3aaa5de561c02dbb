using Tornaby.Client.Heroes;

namespace Tornaby.Client.Battle;

/// <summary>How a side's rage grows and settles, the same on both devices, in single precision.</summary>
public static class RageMath
{
    /// <summary>Clamped to 0..max, then kept with two decimals: ×100, halves to even, ÷100.</summary>
    public static float Round(float value, float max)
    {
        float clamped = Math.Clamp(value, 0f, max);
        float hundredths = clamped * 100f;
        return BattleMath.RoundWhole(hundredths) / 100f;
    }

    /// <summary>A side's own turn count for the battle's turn number: ceil(N / 2).</summary>
    public static int OwnTurn(int turn) => (int)MathF.Ceiling(turn * 0.5f);

    /// <summary>
    /// The turn-start charge: the heroes' charge rates summed in team order (the dead count too), then the
    /// factor of the own turn's band.
    /// </summary>
    public static float Charge(IReadOnlyList<Actor> team, int turn, PlayerController tuning)
    {
        var sum = 0f;
        foreach (var actor in team)
        {
            sum += actor.specialChargeRate;
        }

        var own = OwnTurn(turn);
        if (own >= tuning.firstLimit && own < tuning.secondLimit)
        {
            sum *= tuning.firstMultiplier;
        }
        else if (own >= tuning.secondLimit)
        {
            sum *= tuning.secondMultiplier;
        }

        return sum;
    }

    /// <summary>The mana of turn number <paramref name="turn"/> from the table, within 0..max.</summary>
    public static int TurnMana(int[] table, int turn, int max) => Math.Clamp(table[turn - 1], 0, max);
}
