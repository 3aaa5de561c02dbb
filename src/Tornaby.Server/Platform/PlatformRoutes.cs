using Microsoft.AspNetCore.Http;

namespace Tornaby.Server;

/// <summary>The platform's web pages and documents under "/platform/": the link page and the cross-promotion service.</summary>
public static class PlatformRoutes
{
    public const string Prefix = "/platform/";

    public static async Task Serve(HttpContext http, ServerContext server)
    {
        var path = http.Request.Path.Value ?? "";
        if (path == LinkPage.Path)
        {
            await LinkPage.Serve(http, server);
            return;
        }

        if (await CrossPromotion.Serve(http, server))
        {
            return;
        }

        http.Response.StatusCode = StatusCodes.Status404NotFound;
    }
}
