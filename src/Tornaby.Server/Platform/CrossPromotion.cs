using Microsoft.AspNetCore.Http;

namespace Tornaby.Server;

/// <summary>The publisher's cross-promotion service: the banner list, each banner's frame description and atlas, and the reports.</summary>
public static class CrossPromotion
{
    public const string ListPath = "/platform/external/api/crosspromo/get";
    public const string StatsPath = "/platform/external/api/crosspromo/stats";

    /// <summary>Serves a cross-promotion path; false when the path is none of them.</summary>
    public static async Task<bool> Serve(HttpContext http, ServerContext server)
    {
        var path = http.Request.Path.Value ?? "";
        if (path == ListPath)
        {
            http.Response.ContentType = "application/json";
            await http.Response.WriteAsync(PromoGames.ListJson("https://" + http.Request.Host.Value));
            return true;
        }

        if (path == StatsPath && HttpMethods.IsPost(http.Request.Method))
        {
            var form = await http.Request.ReadFormAsync();
            PromoGames.Count(form["banner_id"].ToString(), form["impressions"].ToString(), form["clicks"].ToString());
            await http.Response.WriteAsync("ok");
            return true;
        }

        if (PromoGames.File(path) is { } file)
        {
            http.Response.ContentType = file.ContentType;
            await http.Response.Body.WriteAsync(file.Bytes);
            return true;
        }

        return false;
    }
}
