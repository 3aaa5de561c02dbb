using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>
/// The sign-in game data's "LocalizationFileDownloadConfig": where each text table is downloaded and its hash
/// (empty when the server has none).
/// </summary>
public sealed record TextTableLinks(
    [property: JsonPropertyName("mainLocalizationFileUrl")] string MainLocalizationFileUrl,
    [property: JsonPropertyName("mainLocalizationHash")] string MainLocalizationHash,
    [property: JsonPropertyName("heroLocalizationFileUrl")] string HeroLocalizationFileUrl,
    [property: JsonPropertyName("heroLocalizationHash")] string HeroLocalizationHash,
    [property: JsonPropertyName("smartHintLocalizationFileUrl")] string SmartHintLocalizationFileUrl,
    [property: JsonPropertyName("smartHintLocalizationHash")] string SmartHintLocalizationHash);
