using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>
/// "sendmsgtoclan": the kind ("Chat" or "Info") and what the member wrote, or his answer ("Accept", "Reject") to
/// the join request with the id <c>sourceMsgID</c>; an officer's "Info" of <c>infoType</c> "Promote" or "Demote" for
/// <c>targetHid</c>, or "Settings" with <c>settings</c>; a "DonationRequest" for cards of <c>heroID</c>, card <c>type</c>;
/// a "FriendlyBattle" of <c>battleAction</c> "Req" (an offer), or "Accept" or "Cancel" of the offer <c>sourceMsgID</c>.
/// The sender is whoever is signed in on the link.
/// </summary>
public sealed record ClanMessageRequest(
    string msgType,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? content = null,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? clanJoinResponse = null,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? sourceMsgID = null,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? infoType = null,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? targetHid = null,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] ClanSettingsRequest? settings = null,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] int? heroID = null,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] int? type = null,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? battleAction = null);
