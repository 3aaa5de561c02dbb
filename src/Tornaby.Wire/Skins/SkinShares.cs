using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>A skin on sale, whether it is new to the player, and the seconds since it came out (0 before).</summary>
public sealed record AvailableSkin(
    [property: JsonPropertyName("skinID")] string SkinId,
    [property: JsonPropertyName("isNew")] bool IsNew,
    [property: JsonPropertyName("relativeTimeIn")] int RelativeTimeIn);

/// <summary>The fragments a skin of this grade is worth when it comes a second time.</summary>
public sealed record DuplicateSkinFragments([property: JsonPropertyName("skinType")] string SkinType, [property: JsonPropertyName("skinFragments")] int SkinFragments);
