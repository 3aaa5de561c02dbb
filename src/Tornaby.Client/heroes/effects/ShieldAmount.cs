namespace Tornaby.Client.Heroes.Effects;

/// <summary>How a shield with an amount takes a hit: it soaks what it has and lets the rest through.</summary>
internal static class ShieldAmount
{
    /// <summary>Returns the damage that passes; the shield keeps the (possibly negative) remainder.</summary>
    public static float Take(ref float sheildAmount, float damage, bool isTest)
    {
        if (sheildAmount <= 0f)
        {
            return damage;
        }

        float remaining = sheildAmount - damage;
        if (!isTest)
        {
            sheildAmount = remaining;
        }

        return remaining < 0f ? MathF.Abs(remaining) : 0f;
    }
}
