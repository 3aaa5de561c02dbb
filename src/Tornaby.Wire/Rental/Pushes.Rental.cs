namespace Tornaby.Wire;

public static partial class Pushes
{
    /// <summary>A clan mate advertised heroes: "rentAdHero", one advertisement or an array of them.</summary>
    public const string NewAddToHeroRentList = "newAddToHeroRentList";

    /// <summary>A clan mate's advertisements left the list: "ownerHid".</summary>
    public const string RemoveFromHeroRentList = "removeFromHeroRentList";
}
