using System.Collections.Concurrent;
using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server;

/// <summary>
/// The publisher's other games that the cross-promotion banner shows: made-up games, each with a frame
/// description and an atlas of the game's own art, and the counts of impressions and clicks reported.
/// </summary>
public static class PromoGames
{
    public const string FilesPath = "/platform/promo/";

    private static readonly ConcurrentDictionary<string, (long Impressions, long Clicks)> Counts = new(StringComparer.Ordinal);

    /// <summary>The games: id, name, frames across and down, frame size, speed in hundredths of a second, and the page it opens.</summary>
    public static IReadOnlyList<PromoGame> Games { get; } =
    [
        new("101", "skyforge", 4, 2, 160, 96, 12, "https://tornaby.example/games/skyforge", "#3a7bd5", "#ffb347"),
        new("102", "reefrunners", 4, 2, 160, 96, 10, "https://tornaby.example/games/reefrunners", "#0f8f8a", "#ff6f91"),
        new("103", "lanternkeep", 4, 2, 160, 96, 14, "https://tornaby.example/games/lanternkeep", "#3b1f5c", "#ffd23f"),
    ];

    public static string AtlasAddress(string origin, PromoGame game) => origin + FilesPath + game.Name + ".svg";

    public static string ListJson(string origin)
    {
        var list = Games.Select(game => new PromoGameEntry(game.Id, origin + FilesPath + game.Name + ".xml", AtlasAddress(origin, game), game.Name + "-1", game.Page)).ToList();
        return WireTree.OfList(list).ToJsonString();
    }

    public static (string ContentType, byte[] Bytes)? File(string path)
    {
        if (!path.StartsWith(FilesPath, StringComparison.Ordinal) || path.Length < FilesPath.Length + 5)
        {
            return null;
        }

        var name = path[FilesPath.Length..^4];
        var game = Games.FirstOrDefault(g => g.Name == name);
        return (game, path[^4..]) switch
        {
            (null, _) => null,
            (_, ".xml") => ("application/xml", System.Text.Encoding.UTF8.GetBytes(game.Xml())),
            (_, ".svg") => ("image/svg+xml", System.Text.Encoding.UTF8.GetBytes(game.Atlas())),
            _ => null,
        };
    }

    public static void Count(string bannerId, string impressions, string clicks)
    {
        long.TryParse(impressions, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var shown);
        long.TryParse(clicks, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var tapped);
        Counts.AddOrUpdate(bannerId, (shown, tapped), (_, old) => (old.Impressions + shown, old.Clicks + tapped));
    }
}
