using System.Text.Json;
using System.Text.Json.Nodes;
using Tornaby.Server.Link;
using Tornaby.Server.Storage;
using Tornaby.Wire;

namespace Tornaby.Server.Pages.Reports;

/// <summary>"makereport": a player's report of another player (or a chat line), kept for the game's staff.</summary>
public static class ReportEvents
{
    private const int MaxMessage = 500;
    private const int MaxDetail = 128;

    public static void Register(EventRouter router) => router.On<JsonObject>(Events.MakeReport, Make);

    private static void Make(Request request, JsonObject payload)
    {
        var kind = payload["reportType"] is JsonValue type && type.TryGetValue<int>(out var number) ? number : 0;
        var message = payload["msg"] is JsonValue text && text.TryGetValue<string>(out var words) ? words : "";
        var details = new JsonObject();
        foreach (var (key, value) in payload)
        {
            if (key is not "reportType" and not "msg" && value is JsonValue field && field.TryGetValue<string>(out var detail))
            {
                details[Clip(key, MaxDetail)] = Clip(detail, MaxDetail);
            }
        }

        request.Data.Execute(
            "INSERT INTO reports (reporter, kind, message, details, at) VALUES ($uid, $kind, $message, $details, $at)",
            ("$uid", request.Player.Uid), ("$kind", kind), ("$message", Clip(message, MaxMessage)),
            ("$details", details.ToJsonString(JsonSerializerOptions.Default)), ("$at", request.Clock.GetUtcNow().ToUnixTimeSeconds()));
        request.Answer(new JsonObject { ["ok"] = true });
    }

    private static string Clip(string text, int length) => text.Length <= length ? text : text[..length];
}
