namespace Tornaby.Wire;

public static partial class Pushes
{
    public const string RentedHeroUpdated = "rentedHeroUpdated";
    public const string ClanWarMessage = "clanWarMessage";
}
