using System.Text.Json;
using System.Text.Json.Nodes;
using Tornaby.Server.Link;
using Tornaby.Server.Storage;

namespace Tornaby.Server.Pages.Reports;

/// <summary>
/// Where players' reports are kept for the staff. Each report is bounded (its text, its members and their
/// sizes) and so is each player's rate: past <see cref="MaxPerHour"/> in the last hour a report is refused.
/// </summary>
public static class ReportDesk
{
    public const int MaxMessage = 500;
    public const int MaxDetails = 8;
    public const int MaxKey = 32;
    public const int MaxDetail = 128;
    public const int MaxPerHour = 10;

    /// <summary>Keeps one report of the signed-in player, clipping what is too long; refuses one too many.</summary>
    public static void Keep(Request request, int kind, string message, JsonObject details)
    {
        var uid = request.Player.Uid;
        var now = request.Clock.GetUtcNow().ToUnixTimeSeconds();
        var recent = (long)request.Data.Command(
            "SELECT COUNT(*) FROM reports WHERE reporter = $uid AND at > $since", ("$uid", uid), ("$since", now - 3600)).ExecuteScalar()!;
        if (recent >= MaxPerHour)
        {
            throw new RequestRefused($"at most {MaxPerHour} reports an hour");
        }

        var kept = new JsonObject();
        foreach (var (key, value) in details.Take(MaxDetails))
        {
            kept[Clip(key, MaxKey)] = value is JsonValue field && field.TryGetValue<string>(out var text) ? Clip(text, MaxDetail) : null;
        }

        request.Data.Execute(
            "INSERT INTO reports (reporter, kind, message, details, at) VALUES ($uid, $kind, $message, $details, $at)",
            ("$uid", uid), ("$kind", kind), ("$message", Clip(message, MaxMessage)),
            ("$details", kept.ToJsonString(JsonSerializerOptions.Default)), ("$at", now));
    }

    private static string Clip(string text, int length) => text.Length <= length ? text : text[..length];
}
