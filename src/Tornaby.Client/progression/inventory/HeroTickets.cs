using Tornaby.Client.GameData;

namespace Tornaby.Client;

/// <summary>Which heroes a hero ticket can collect: not owned, not coming soon, listed no more than the ticket's reach above the player's arena.</summary>
public static class HeroTickets
{
    /// <summary>Only the hero's own look counts: a skin is never collected with a hero ticket.</summary>
    public static bool IsHeroCollectableByHeroTicket(UnitName hero, SkinInfo? skin = null)
    {
        if (skin is not null || PlayerProfile.IsHeroCollected(hero, false))
        {
            return false;
        }

        var store = InformationAsset.Instance;
        var arena = store.GetHeroArenaIndex(hero);
        var reach = PlayerProfile.inventory?.configs.HeroTicketForHigherArenaHeroes ?? 0;
        return !store.IsHeroComingSoon(hero) && arena >= 0 && arena <= PlayerProfile.GetArenaIndex() + reach;
    }

    /// <summary>Every hero of the arenas is owned or coming soon.</summary>
    public static bool NoHeroIsNotCollected() =>
        !ListedHeroes().Any(hero => !PlayerProfile.IsHeroCollected(hero, false) && !InformationAsset.Instance.IsHeroComingSoon(hero));

    public static bool NoHeroIsCollectableByHeroTicket() => !ListedHeroes().Any(hero => IsHeroCollectableByHeroTicket(hero));

    private static IEnumerable<UnitName> ListedHeroes() => InformationAsset.Instance.arenaInfo.SelectMany(arena => arena.units).Distinct();
}
