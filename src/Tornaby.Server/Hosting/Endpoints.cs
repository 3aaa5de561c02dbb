using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;
using Tornaby.Server.Content;
using Tornaby.Server.Link;

namespace Tornaby.Server.Hosting;

/// <summary>
/// The one port's doors: the link at "/socket.io/v&lt;major.minor&gt;?EIO=4&amp;transport=websocket",
/// content downloads under "/content/" and the platform pages. The link also takes what stock socket.io 2
/// clients and tools send: "EIO=3", a slash before the query, or the plain "/socket.io/" naming its version
/// in "v"; the frames they exchange are the same, as this server leaves the heartbeat's pings to the client.
/// </summary>
internal static partial class Endpoints
{
    private const string LinkPrefix = "/socket.io/";

    public static async Task Route(HttpContext http, ServerContext server, CancellationToken stopping)
    {
        var path = http.Request.Path.Value ?? "";
        if (path.StartsWith(ContentRoutes.Prefix, StringComparison.Ordinal))
        {
            await ContentRoutes.Serve(http, server.Content);
            return;
        }

        if (path.StartsWith(Tornaby.Server.PlatformRoutes.Prefix, StringComparison.Ordinal))
        {
            await Tornaby.Server.PlatformRoutes.Serve(http, server);
            return;
        }

        if (path.StartsWith(Payments.CheckoutPage.Prefix, StringComparison.Ordinal) && server.Checkout is { } checkout)
        {
            await checkout.Serve(http, server);
            return;
        }

        if (path == Chests.ChestChancePage.Path && server.ChestChances is { } chances)
        {
            await chances.Serve(http);
            return;
        }

        if (!path.StartsWith(LinkPrefix, StringComparison.Ordinal))
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        var query = http.Request.Query;
        var version = LinkVersion(path[LinkPrefix.Length..], query["v"].ToString());
        if (version is null || query["EIO"].ToString() is not ("3" or "4") || query["transport"] != "websocket")
        {
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
            await http.Response.WriteAsync("the link is /socket.io/v<major.minor>?EIO=4&transport=websocket&v=<major.minor>");
            return;
        }

        if (!http.WebSockets.IsWebSocketRequest)
        {
            http.Response.StatusCode = StatusCodes.Status426UpgradeRequired;
            return;
        }

        using var socket = await http.WebSockets.AcceptWebSocketAsync();
        var link = new LinkSession(server, socket, version, http.Request.Host.Value ?? "");
        await link.RunAsync(stopping);
    }

    /// <summary>The client's major.minor from "v&lt;version&gt;" (a slash after it allowed), or from the query when the path names none.</summary>
    private static string? LinkVersion(string rest, string fromQuery)
    {
        var named = rest.TrimEnd('/') is { Length: > 0 } part ? (part.StartsWith('v') ? part[1..] : null) : fromQuery;
        return named is not null && ShortVersion().IsMatch(named) ? named : null;
    }

    [GeneratedRegex(@"^\d{1,4}\.\d{1,4}$")]
    private static partial Regex ShortVersion();
}
