using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;
using Tornaby.Server.Content;
using Tornaby.Server.Link;

namespace Tornaby.Server.Hosting;

/// <summary>
/// The one port's two doors: the link at "/socket.io/v&lt;major.minor&gt;?EIO=4&amp;transport=websocket",
/// and content downloads under "/content/".
/// </summary>
internal static partial class Endpoints
{
    private const string LinkPrefix = "/socket.io/v";

    public static async Task Route(HttpContext http, ServerContext server, CancellationToken stopping)
    {
        var path = http.Request.Path.Value ?? "";
        if (path.StartsWith(ContentRoutes.Prefix, StringComparison.Ordinal))
        {
            await ContentRoutes.Serve(http, server.Content);
            return;
        }

        if (path.StartsWith(Platform.PlatformRoutes.Prefix, StringComparison.Ordinal))
        {
            await Platform.PlatformRoutes.Serve(http, server);
            return;
        }

        if (!path.StartsWith(LinkPrefix, StringComparison.Ordinal))
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        var version = path[LinkPrefix.Length..];
        var query = http.Request.Query;
        if (!ShortVersion().IsMatch(version) || query["EIO"] != "4" || query["transport"] != "websocket")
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

    [GeneratedRegex(@"^\d{1,4}\.\d{1,4}$")]
    private static partial Regex ShortVersion();
}
