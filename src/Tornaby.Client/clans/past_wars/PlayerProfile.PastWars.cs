/*
 * Forwards to the past-war store of the current menu manager and keeps nothing itself; without a
 * menu manager, reads give a new empty list and writes do nothing.
 */
using Tornaby.Client.Clans.Wars;
using Tornaby.Client.Menus;

namespace Tornaby.Client;

/// <summary>The own clan's ended wars under their long-standing names; the main menu's <see cref="Clans.PastWars.PastWarRequests"/> holds them.</summary>
public static partial class PlayerProfile
{
    public static List<ClanWarInfo> previousEndedClanWars => MenuManager.Instance?.PastWars.previousEndedClanWars ?? [];

    public static void ClearPreviosEndedClanWars() => MenuManager.Instance?.PastWars.ClearPreviosEndedClanWars();

    /// <summary>
    /// Hands out the store's own list, so changes to it reach the cache; the overload below returns
    /// a separate slice.
    /// </summary>
    public static List<ClanWarInfo> GetPreviousEndedClanWars() => previousEndedClanWars;

    public static List<ClanWarInfo> GetPreviousEndedClanWars(int skip, int take) => MenuManager.Instance?.PastWars.GetPreviousEndedClanWars(skip, take) ?? [];

    public static void AddPreviousEndedClanWars(List<ClanWarInfo> wars) => MenuManager.Instance?.PastWars.AddPreviousEndedClanWars(wars);
}
