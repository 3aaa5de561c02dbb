using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"reportgameroom": a report of the opponent of the battle just played.</summary>
public sealed record GameReport(
    [property: JsonPropertyName("opponentUid")] string OpponentUid = "",
    [property: JsonPropertyName("opponentName")] string OpponentName = "",
    [property: JsonPropertyName("reportType")] int ReportType = 1,
    [property: JsonPropertyName("msg")] string Msg = "");
