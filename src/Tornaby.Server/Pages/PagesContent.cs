using System.Text.Json.Nodes;
using Tornaby.Server.Pages.News;
using Tornaby.Server.Pages.Updates;
using Tornaby.Server.Storage;

namespace Tornaby.Server.Pages;

/// <summary>
/// What the menu's pages serve from the content folder's <c>server</c> documents, read once at start: the news
/// list, the redeem codes (never sent to a client as they are) and the update notes.
/// </summary>
public sealed class PagesContent(NewsList news, IReadOnlyDictionary<string, IReadOnlyList<PageReward>> codes, UpdateNotes updates)
{
    public static PagesContent Empty { get; } = new(NewsList.None, new Dictionary<string, IReadOnlyList<PageReward>>(), UpdateNotes.None);

    /// <summary>The news list, newest first, each item in its languages.</summary>
    public NewsList News => news;

    /// <summary>The "what's new" panel and loading-screen picture that sign-ins carry.</summary>
    public UpdateNotes Updates => updates;

    public IReadOnlyList<PageReward>? Code(string code) => codes.GetValueOrDefault(code.ToUpperInvariant());

    public static PagesContent Load(string? contentFolder)
    {
        var folder = contentFolder is null ? null : Path.Combine(contentFolder, "server");
        if (folder is null || !Directory.Exists(folder))
        {
            return Empty;
        }

        var news = NewsList.Read(Read(folder, "News"));
        var codes = new Dictionary<string, IReadOnlyList<PageReward>>(StringComparer.Ordinal);
        foreach (var item in Read(folder, "RedeemCodes")?["codes"] as JsonArray ?? [])
        {
            var code = item?["code"]?.GetValue<string>() ?? throw new ServerStartException("a redeem code has no code");
            var rewards = (item["rewards"] as JsonArray ?? []).Select(reward => new PageReward(
                reward!["rewardType"]!.GetValue<int>(),
                reward["amount"]!.GetValue<int>()));
            codes[code.ToUpperInvariant()] = [.. rewards];
        }

        return new PagesContent(news, codes, UpdateNotes.Read(Read(folder, "Updates")));
    }

    private static JsonObject? Read(string folder, string name)
    {
        var path = Path.Combine(folder, name + ".json");
        try
        {
            return File.Exists(path) ? JsonNode.Parse(File.ReadAllText(path)) as JsonObject : null;
        }
        catch (System.Text.Json.JsonException exception)
        {
            throw new ServerStartException($"server content {name} does not read: {exception.Message}", exception);
        }
    }
}
