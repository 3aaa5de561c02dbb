using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>
/// "loggedin": the answer of a successful sign-in or sign-up. Identity, tutorial step and the profile come first,
/// then each feature's share in the order the features write them; a share a feature leaves out is not sent.
/// The profile is the profile's record with each feature's members (or, for an account without a stored profile,
/// the document kept with the account); the game data holds the catalogue documents the client lacks, by name.
/// </summary>
public sealed record LoggedIn(
    [property: JsonPropertyName("username"), JsonPropertyOrder(0)] string Username,
    [property: JsonPropertyName("nameSection"), JsonPropertyOrder(1)] NameSection NameSection,
    [property: JsonPropertyName("testAccount"), JsonPropertyOrder(2)] bool TestAccount,
    [property: JsonPropertyName("UID"), JsonPropertyOrder(3)] string Uid,
    [property: JsonPropertyName("HID"), JsonPropertyOrder(4)] string Hid,
    [property: JsonPropertyName("TutorialStatus"), JsonPropertyOrder(5)] int TutorialStatus,
    [property: JsonPropertyName("profile"), JsonPropertyOrder(6)] object? Profile,
    [property: JsonPropertyName("isLoggedInOnWeekend"), JsonPropertyOrder(7)] bool IsLoggedInOnWeekend)
{
    [JsonPropertyName("gamedata"), JsonPropertyOrder(8), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public IReadOnlyDictionary<string, object>? GameData { get; init; }

    [JsonPropertyName("shop"), JsonPropertyOrder(9), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public object? Shop { get; init; }

    [JsonPropertyName("isDirectBuyAvailable"), JsonPropertyOrder(10), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public bool? IsDirectBuyAvailable { get; init; }

    [JsonPropertyName("isXsollaBuyAvailable"), JsonPropertyOrder(11), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public bool? IsXsollaBuyAvailable { get; init; }

    /// <summary>The battle the player left running, to go back into.</summary>
    [JsonPropertyName("resumeBattle"), JsonPropertyOrder(12), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public ResumeBattle? ResumeBattle { get; init; }

    [JsonPropertyName("referral"), JsonPropertyOrder(13), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public OwnReferral? Referral { get; init; }

    [JsonPropertyName("hasLinkAcc"), JsonPropertyOrder(14), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public bool? HasLinkAcc { get; init; }

    [JsonPropertyName("availableSkins"), JsonPropertyOrder(15), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public IReadOnlyList<AvailableSkin>? AvailableSkins { get; init; }

    [JsonPropertyName("duplicateSkinFragmentCounts"), JsonPropertyOrder(16), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public IReadOnlyList<DuplicateSkinFragments>? DuplicateSkinFragmentCounts { get; init; }

    /// <summary>The reward documents granted and not shown yet, each carried whole; left out when there are none.</summary>
    [JsonPropertyName("rewardCollection"), JsonPropertyOrder(17), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public object? RewardCollection { get; init; }

    /// <summary>The notes of the latest update, while they are shown.</summary>
    [JsonPropertyName("updatePanelData"), JsonPropertyOrder(18), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public object? UpdatePanelData { get; init; }

    [JsonPropertyName("loadingScreenURL"), JsonPropertyOrder(19), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? LoadingScreenUrl { get; init; }
}

/// <summary>The player's naming: whether his name was refused, and how often he changed it.</summary>
public sealed record NameSection([property: JsonPropertyName("badName")] bool BadName, [property: JsonPropertyName("changedNameCount")] int ChangedNameCount);
