/*
 * Pairs an address with a tag for each table, for LocalizationFileManager.Apply to act on; a pair
 * with either half empty, as by default, selects the built-in table.
 */
using Tornaby.Engine.Json;

namespace Tornaby.Client.Core.Download;

/// <summary>The game data's addresses and version tags of the three downloadable text tables.</summary>
public sealed class LocalizationFileDownloadConfig
{
    public string mainLocalizationFileUrl { get; set; } = "";

    public string mainLocalizationHash { get; set; } = "";

    public string heroLocalizationFileUrl { get; set; } = "";

    public string heroLocalizationHash { get; set; } = "";

    public string smartHintLocalizationFileUrl { get; set; } = "";

    public string smartHintLocalizationHash { get; set; } = "";

    /// <summary>
    /// Passing a null result to Apply loads all three built-in tables.
    /// </summary>
    public static LocalizationFileDownloadConfig? FromJson(string jsonString) =>
        JsonRecords.Read<LocalizationFileDownloadConfig>(jsonString);
}
