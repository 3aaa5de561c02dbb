/*
 * Turns a loosely shaped report into a kind, a message and a few text details, then leaves the
 * hourly limit, clipping and storing to ReportDesk.Keep, whose refusal is thrown before the OK
 * answer.
 */
using System.Text.Json.Nodes;
using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server.Pages.Reports;

/// <summary>"makereport": a player's report of another player (or a chat line), kept for the game's staff.</summary>
public static class ReportEvents
{
    public static void Register(EventRouter router) => router.On<JsonObject>(Events.MakeReport, Make);

    private static void Make(Request request, JsonObject payload)
    {
        var kind = payload["reportType"] is JsonValue type && type.TryGetValue<int>(out var number) ? number : 0;
        var message = payload["msg"] is JsonValue text && text.TryGetValue<string>(out var words) ? words : "";
        var details = new JsonObject();
        foreach (var (key, value) in payload)
        {
            // Members that are not text are skipped and take up none of the eight places; a ninth
            // text member is dropped without refusing the report.
            if (key is not "reportType" and not "msg" && value is JsonValue field && field.TryGetValue<string>(out var detail) && !details.ContainsKey(key))
            {
                details[key] = detail;
            }

            if (details.Count == ReportDesk.MaxDetails)
            {
                break;
            }
        }

        ReportDesk.Keep(request, kind, message, details);
        request.Answer(new OkAnswer(true));
    }
}
