using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"startDraft": the picks begin; it carries nothing.</summary>
public sealed record DraftStart;

/// <summary>"rivalPick": the rival's row of picks as "myDeck" carries a deck.</summary>
public sealed record RivalPick([property: JsonPropertyName("rivalDeck")] object RivalDeck);

/// <summary>"rivalBan": the heroes the rival banned so far.</summary>
public sealed record RivalBan([property: JsonPropertyName("rivalBan")] object Bans);

/// <summary>
/// "startDraftTurn": both rows of picks and bans; then either the end of the picks, or the turn's number, seconds
/// left, action and owner, with the heroes a random draft offers its owner.
/// </summary>
public sealed record DraftTurnPush
{
    [JsonPropertyName("myDeck")]
    public required object MyDeck { get; init; }

    [JsonPropertyName("rivalDeck")]
    public required object RivalDeck { get; init; }

    [JsonPropertyName("myBan")]
    public required object MyBan { get; init; }

    [JsonPropertyName("rivalBan")]
    public required object RivalBan { get; init; }

    /// <summary>Flags travel by presence only: an absent key is false.</summary>
    [JsonPropertyName("endDraft"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public bool? EndDraft { get; init; }

    [JsonPropertyName("turnNo"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? TurnNo { get; init; }

    [JsonPropertyName("turnDuration"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? TurnDuration { get; init; }

    [JsonPropertyName("draftAction"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? DraftAction { get; init; }

    [JsonPropertyName("isTurnOwner"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public bool? IsTurnOwner { get; init; }

    [JsonPropertyName("mySelection"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public IReadOnlyList<int>? MySelection { get; init; }

    /// <summary>The turn sent again to a device that reloaded its arena during the picks.</summary>
    [JsonPropertyName("reconnectInDraft"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public bool? ReconnectInDraft { get; init; }
}
