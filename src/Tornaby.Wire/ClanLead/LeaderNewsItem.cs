using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>A leadership message of the clan as a news item: the same text in every language's place.</summary>
public sealed record LeaderNewsItem
{
    public LeaderNewsItem(LeaderNewsText text) => Fa = En = Ru = De = Es = Fr = Ar = It = Pl = Tr = Cns = Cnt = text;

    [JsonPropertyName("fromClanLeader")]
    public bool FromClanLeader { get; init; } = true;

    [JsonPropertyName("FA")]
    public LeaderNewsText Fa { get; init; }

    [JsonPropertyName("EN")]
    public LeaderNewsText En { get; init; }

    [JsonPropertyName("RU")]
    public LeaderNewsText Ru { get; init; }

    [JsonPropertyName("DE")]
    public LeaderNewsText De { get; init; }

    [JsonPropertyName("ES")]
    public LeaderNewsText Es { get; init; }

    [JsonPropertyName("FR")]
    public LeaderNewsText Fr { get; init; }

    [JsonPropertyName("AR")]
    public LeaderNewsText Ar { get; init; }

    [JsonPropertyName("IT")]
    public LeaderNewsText It { get; init; }

    [JsonPropertyName("PL")]
    public LeaderNewsText Pl { get; init; }

    [JsonPropertyName("TR")]
    public LeaderNewsText Tr { get; init; }

    [JsonPropertyName("CNS")]
    public LeaderNewsText Cns { get; init; }

    [JsonPropertyName("CNT")]
    public LeaderNewsText Cnt { get; init; }
}

/// <summary>A news item's text in one language: the clan and sender as its title, the message, no link, and the day.</summary>
public sealed record LeaderNewsText(
    [property: JsonPropertyName("title")] string Title,
    [property: JsonPropertyName("desc")] IReadOnlyList<string> Desc,
    [property: JsonPropertyName("link")] string Link,
    [property: JsonPropertyName("date")] string Date);
