using System.Globalization;
using Tornaby.Client.Core;
using Tornaby.Client.Menus.History;

namespace Tornaby.Client.Clans.Chat;

/// <summary>The address that opens a clan on the game's web site, and from there in the game.</summary>
public static class ClanShareLink
{
    public static string Of(string clanId, Store store) => ShareLinks.WebSite + string.Format(
        CultureInfo.InvariantCulture,
        "/clan/?id={0}&market={1}",
        Uri.EscapeDataString(clanId),
        store.ToString().ToLowerInvariant());
}
