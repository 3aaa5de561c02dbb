using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server.Content;

/// <summary>
/// HTTP downloads beside the link: "/content/NAME" sends a hosted file whole with its length, so a cut
/// download is plain to the client; "/content/index.json" lists every file with its hash.
/// </summary>
public static class ContentRoutes
{
    public const string Prefix = "/content/";

    public static async Task Serve(HttpContext context, ContentCatalogue catalogue)
    {
        var name = context.Request.Path.Value![Prefix.Length..];
        if (!HttpMethods.IsGet(context.Request.Method) && !HttpMethods.IsHead(context.Request.Method))
        {
            context.Response.StatusCode = StatusCodes.Status405MethodNotAllowed;
            return;
        }

        if (name == "index.json")
        {
            context.Response.ContentType = "application/json";
            await context.Response.WriteAsync(Index(catalogue).ToJsonString());
            return;
        }

        if (catalogue.Find(name) is not { } file)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        context.Response.ContentType = file.MediaType;
        context.Response.ContentLength = file.Length;
        context.Response.Headers.ETag = $"\"{file.Sha256}\"";
        context.Response.Headers.CacheControl = "no-cache";
        if (HttpMethods.IsGet(context.Request.Method))
        {
            catalogue.CountSent(file);
            await context.Response.SendFileAsync(file.Path);
        }
    }

    /// <summary>A link to a hosted file for a client that reached this server as host:port.</summary>
    public static string Link(string host, ContentFile file) => $"https://{host}{Prefix}{Uri.EscapeDataString(file.Name).Replace("%2F", "/", StringComparison.Ordinal)}";

    private static JsonObject Index(ContentCatalogue catalogue) => WireTree.Of(new ContentIndex(
        [.. catalogue.Files.OrderBy(f => f.Name, StringComparer.Ordinal).Select(file => new ContentIndexFile(file.Name, file.Sha256, file.Length))],
        [.. catalogue.Packs.Select(pack => new ContentIndexPack(pack.Id, pack.Version, pack.File.Name))]));
}
