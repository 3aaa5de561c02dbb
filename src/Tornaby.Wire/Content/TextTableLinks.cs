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

/// <summary>The hosted content's index: every file with its hash and size, and every pack with its version and file.</summary>
public sealed record ContentIndex(
    [property: JsonPropertyName("files")] IReadOnlyList<ContentIndexFile> Files,
    [property: JsonPropertyName("packs")] IReadOnlyList<ContentIndexPack> Packs);

/// <summary>A hosted file of the index.</summary>
public sealed record ContentIndexFile(
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("sha256")] string Sha256,
    [property: JsonPropertyName("length")] long Length);

/// <summary>A hosted pack of the index.</summary>
public sealed record ContentIndexPack(
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("version")] uint Version,
    [property: JsonPropertyName("file")] string File);
