using System.Collections.Concurrent;
using System.Net;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Http;
using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server;

/// <summary>
/// The browser link of the editions without a platform sign-in: the game opens a page of this server
/// under a one-time code, the player signs in there, and the result reaches the game as its link push.
/// </summary>
public static class LinkPage
{
    public const string Path = "/platform/link";

    private static readonly ConcurrentDictionary<string, string> Codes = new(StringComparer.Ordinal);

    /// <summary>A fresh code for the account; the page knows the account only by it.</summary>
    public static string Code(string uid)
    {
        var code = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12));
        Codes[code] = uid;
        return code;
    }

    public static string Address(string host, string code) => "https://" + host + Path + "?code=" + code;

    public static async Task Serve(HttpContext http, ServerContext server)
    {
        var code = http.Request.Query["code"].ToString();
        if (!Codes.TryGetValue(code, out var uid))
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            await http.Response.WriteAsync("this link page has expired");
            return;
        }

        http.Response.ContentType = "text/html; charset=utf-8";
        if (!HttpMethods.IsPost(http.Request.Method))
        {
            await http.Response.WriteAsync(Form(code, english: http.Request.Query["en"] == "true"));
            return;
        }

        var form = await http.Request.ReadFormAsync();
        var email = form["email"].ToString();
        var secret = form["secret"].ToString();
        var result = server.Database.Run(data => AccountLinking.Link(data, uid, LinkEvents.Google, email, secret));
        Codes.TryRemove(code, out _);
        if (server.Links.Of(uid) is { } link)
        {
            await link.SendAsync(FrameCodec.Event(Pushes.LinkAccRes, WireTree.Of(result)));
        }

        await http.Response.WriteAsync("<!doctype html><title>Tornaby</title><p>" + WebUtility.HtmlEncode(result.Status == AccountLinking.Linked ? "Linked. You can go back to the game." : "Not linked. Go back to the game to see why.") + "</p>");
    }

    private static string Form(string code, bool english) =>
        "<!doctype html><title>Tornaby</title><form method=\"post\" action=\"" + Path + "?code=" + WebUtility.HtmlEncode(code) + "\">"
        + "<p>" + (english ? "Sign in to link your game account" : "برای اتصال حساب بازی وارد شو") + "</p>"
        + "<input name=\"email\" type=\"email\" required><input name=\"secret\" type=\"password\" maxlength=\"128\" required><button>OK</button></form>";
}
