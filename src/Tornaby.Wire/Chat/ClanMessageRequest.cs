using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>
/// "sendmsgtoclan": the kind ("Chat" or "Info") and what the member wrote, or his answer ("Accept", "Reject") to
/// the join request with the id <c>sourceMsgID</c>. The sender is whoever is signed in on the link.
/// </summary>
public sealed record ClanMessageRequest(
    string msgType,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? content = null,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? clanJoinResponse = null,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? sourceMsgID = null);
