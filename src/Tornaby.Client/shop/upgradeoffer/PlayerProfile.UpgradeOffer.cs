namespace Tornaby.Client;

/// <summary>The hero-upgrade offer as the player state holds it.</summary>
public static partial class PlayerProfile
{
    public static void RemoveHeroUpgradeOffer() => heroUpgradeOffer = null;
}
