using System.Globalization;
using System.Text.Json.Nodes;
using Tornaby.Server.Storage;

namespace Tornaby.Server.Pages.Updates;

/// <summary>
/// The content folder's "what's new": at most one panel the menu shows once before it opens (a hero introduced,
/// or a list of hero balance changes with the moment they came out), and the hosted picture of the loading screen.
/// </summary>
public sealed record UpdateNotes(JsonObject? Panel, DateTimeOffset? PublishedAt, string? LoadingScreen)
{
    /// <summary>A list of balance changes, seen once per its id.</summary>
    public const int BalancePanel = 0;

    /// <summary>A new hero, seen once per hero.</summary>
    public const int HeroPanel = 1;

    public static UpdateNotes None { get; } = new(null, null, null);

    /// <summary>Reads the document; one that names no known panel or no id to remember it by stops the start.</summary>
    public static UpdateNotes Read(JsonObject? document)
    {
        if (document is null)
        {
            return None;
        }

        var loadingScreen = document["loadingScreen"] is { } picture ? Text(picture, "loadingScreen") : null;
        if (document["panel"] is not JsonObject source)
        {
            return new UpdateNotes(null, null, loadingScreen);
        }

        var panel = (JsonObject)source.DeepClone();
        DateTimeOffset? published = panel["publishedAt"] is { } at ? Date(Text(at, "publishedAt")) : null;
        panel.Remove("publishedAt");
        switch (Number(panel["updatePanelType"], "updatePanelType"))
        {
            case BalancePanel when panel["uniqueID"] is not { } id || Text(id, "uniqueID").Length == 0:
                throw new ServerStartException("server content Updates: a balance panel needs its uniqueID");
            case HeroPanel when Number(panel["unitName"], "unitName") < 0:
                throw new ServerStartException("server content Updates: a hero panel names no hero");
            case BalancePanel or HeroPanel:
                break;
            case var kind:
                throw new ServerStartException($"server content Updates: no panel of kind {kind}");
        }

        return new UpdateNotes(panel, published, loadingScreen);
    }

    /// <summary>The panel as a signing-in player gets it: a balance panel says how long ago it came out.</summary>
    public JsonObject? PanelAt(DateTimeOffset now)
    {
        if (Panel?.DeepClone() is not JsonObject panel)
        {
            return null;
        }

        if (PublishedAt is { } published)
        {
            panel["elapsedTime"] = (int)Math.Clamp((now - published).TotalSeconds, 0, int.MaxValue);
        }

        return panel;
    }

    private static string Text(JsonNode node, string name) =>
        node is JsonValue value && value.GetValueKind() == System.Text.Json.JsonValueKind.String
            ? value.GetValue<string>()
            : throw new ServerStartException($"server content Updates: {name} is no text");

    private static int Number(JsonNode? node, string name) =>
        node is JsonValue value && value.TryGetValue<int>(out var number)
            ? number
            : throw new ServerStartException($"server content Updates: {name} is no whole number");

    private static DateTimeOffset Date(string text) =>
        DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var date)
            ? date
            : throw new ServerStartException($"server content Updates: publishedAt {text} is no date");
}
