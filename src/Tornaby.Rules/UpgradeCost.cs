namespace Tornaby.Rules;

/// <summary>What raising a card by one level takes and gives; −1 everywhere at the maximum level.</summary>
public readonly record struct UpgradeCost(int Gold, int Cards, int HeroLevel, int XpReward)
{
    public static UpgradeCost AtMax => new(-1, -1, -1, -1);

    public bool IsMax => Cards == -1;
}
