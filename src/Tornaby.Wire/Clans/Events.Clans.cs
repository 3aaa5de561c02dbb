/*
 * Adds the clan requests' event names to the shared class, as lower-case compile-time constants.
 */
namespace Tornaby.Wire;

public static partial class Events
{
    public const string GetClanInfo = "getclaninfo";
    public const string SearchClan = "searchclan";
    public const string CreateClan = "createclan";
    public const string JoinClan = "joinclan";
    public const string LeaveClan = "leaveclan";
}
