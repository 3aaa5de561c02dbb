using Tornaby.Client.GameData;

namespace Tornaby.Client.Progression;

/// <summary>
/// Which heroes a hero ticket can collect: not owned (a borrowed hero counts as owned), not coming soon,
/// listed no more than the ticket's reach above the player's arena.
/// </summary>
public static class HeroTickets
{
    /// <summary>Only with a ticket in the inventory, and only the hero's own look: a skin is never collected with a hero ticket.</summary>
    public static bool IsHeroCollectableByHeroTicket(UnitName hero, SkinInfo? skin = null) =>
        skin is null && Inventory.HasAtLeastOneItem(ToolType.HeroTicket) && IsWithinReach(hero);

    /// <summary>Every hero is owned or coming soon.</summary>
    public static bool NoHeroIsNotCollected() =>
        Enum.GetValues<UnitName>().All(hero => PlayerProfile.IsHeroCollected(hero, true) || InformationAsset.Instance.IsHeroComingSoon(hero));

    /// <summary>No hero of the arenas a ticket reaches is both not owned and not coming soon.</summary>
    public static bool NoHeroIsCollectableByHeroTicket() =>
        !InformationAsset.Instance.arenaInfo.SelectMany(arena => arena.units).Distinct().Any(IsWithinReach);

    private static bool IsWithinReach(UnitName hero)
    {
        var store = InformationAsset.Instance;
        var arena = store.GetHeroArenaIndex(hero);
        var reach = PlayerProfile.GetArenaIndex() + (PlayerProfile.inventory?.configs.HeroTicketForHigherArenaHeroes ?? 0);
        return !PlayerProfile.IsHeroCollected(hero, true) && !store.IsHeroComingSoon(hero) && arena >= 0 && arena <= reach;
    }
}
