namespace Tornaby.Rules;

/// <summary>Whether a card can be upgraded now, and if not, what is missing first.</summary>
public enum UpgradeState
{
    NotCollected = 0,
    MaxLevel = 1,
    LowCards = 2,
    LowHeroLevel = 3,
    LowGold = 4,
    CanUpgrade = 5,
}
