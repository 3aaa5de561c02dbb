using System.Globalization;
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Tornaby.Server.GameData;
using Tornaby.Server.Profile;

namespace Tornaby.Server.Chests;

/// <summary>
/// The public page of what each chest may hold, arena by arena, as the chest dealer deals it: its cards and their
/// stacks, the special and hero cards it guarantees, its gold, and the even chance of each card kind on the other
/// stacks. It names no player and takes no input.
/// </summary>
public sealed class ChestChancePage(GameDataCatalogue gameData)
{
    public const string Path = "/tornaby/info/chests/";

    // The kinds a stack that is not guaranteed is drawn among, evenly.
    private const int DrawnKinds = 4;

    private readonly Lazy<string> page = new(() => Render(gameData.Tree("ChestInfo")));

    public async Task Serve(HttpContext http)
    {
        http.Response.ContentType = "text/html; charset=utf-8";
        await http.Response.WriteAsync(page.Value);
    }

    private static string Render(JsonObject? chests)
    {
        var html = new StringBuilder("<!doctype html><meta charset=\"utf-8\"><title>Tornaby</title>");
        html.Append("<h1>Chest drop chances / شانس جوایز صندوق‌ها</h1>");
        html.Append(CultureInfo.InvariantCulture, $"<p>Each card stack that is not guaranteed is an ability card, a second ability card, a special ability card or a hero card, each at {100 / DrawnKinds}%, of a hero that your arena or one before it brings. / هر دسته کارتی که تضمین‌شده نیست، به احتمال برابر {100 / DrawnKinds}٪ یکی از چهار نوع کارت است.</p>");
        for (var type = 0; ChestKinds.Name(type) is { } name; type++)
        {
            if (ChestKinds.IsTutorial(type) || chests?[name] is not JsonObject entry || entry["arena"] is not JsonArray { Count: > 0 } rows)
            {
                continue;
            }

            html.Append("<h2>").Append(WebUtility.HtmlEncode(name)).Append("</h2><table border=\"1\"><tr><th>Arena</th><th>Cards</th><th>Stacks</th><th>Special cards</th><th>Hero cards</th><th>Gold</th></tr>");
            for (var arena = 0; arena < rows.Count; arena++)
            {
                var row = rows[arena];
                var gold = Economy.Int(row, "gold");
                var maxGold = Math.Max(gold, Economy.Int(row, "maxGold"));
                html.Append(CultureInfo.InvariantCulture, $"<tr><td>{arena + 1}</td><td>{Economy.Int(row, "totalCardCount")}</td><td>{Economy.Int(entry, "cardTypeCount")}</td>");
                html.Append(CultureInfo.InvariantCulture, $"<td>{Economy.Int(row?["guarantee"], "sp")}</td><td>{Economy.Int(row?["guarantee"], "hero")}</td><td>{gold}–{maxGold}</td></tr>");
            }

            html.Append("</table>");
        }

        return html.ToString();
    }
}
