using System.Globalization;
using Tornaby.Client.Core;

namespace Tornaby.Client.Menus.History;

/// <summary>The address of a shared replay on the game's web site.</summary>
public static class ShareLinks
{
    /// <summary>The web site the replay links point at.</summary>
    public static string WebSite { get; set; } = "https://tornaby.example";

    public static string Replay(string battleLogId, Store store) => WebSite + string.Format(
        CultureInfo.InvariantCulture,
        "/replay/?id={0}&market={1}",
        Uri.EscapeDataString(battleLogId),
        store.ToString().ToLowerInvariant());
}
