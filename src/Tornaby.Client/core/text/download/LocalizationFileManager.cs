using System.Text;
using Tornaby.Engine.Core;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Core.Download;

/// <summary>
/// Brings the three text tables to the versions the server names: a stored file whose tag matches is
/// loaded (once per version), anything else is fetched, stored in the data folder and loaded. The tag
/// of each stored file lives in a plain preference named after the client's major.minor version, so
/// another version fetches again.
/// </summary>
public static class LocalizationFileManager
{
    public const string MainFileName = "Localization.csv";
    public const string HeroFileName = "HeroInfos.csv";
    public const string SmartHintFileName = "SmartHints.csv";

    public static readonly string ShortVersion = Constants.GetShortApplicationVersion();

    private static readonly LocalizationTableFile Main = new(
        MainFileName, "_MainLocalizationFile", () => TC.LastLoadedHash, TC.SetCSV, TC.InitFromResources);

    private static readonly LocalizationTableFile Hero = new(
        HeroFileName, "_HeroLocalizationFile", () => HeroTextTable.LastHeroInfoHash, HeroTextTable.SetActorLocalizations, HeroTextTable.PopulateActorInfos);

    private static readonly LocalizationTableFile SmartHint = new(
        SmartHintFileName, "_SmartHintLocalizationFile", () => TC.LastSmartHintLoadedHash, TC.SetSmartHintsCSV, TC.InitSmartHintsFromResources);

    /// <summary>What the sign-in answer does with the game data's record: each table to its version, or built in.</summary>
    public static void Apply(LocalizationFileDownloadConfig? config)
    {
        if (config is null)
        {
            Main.LoadBuiltIn();
            Hero.LoadBuiltIn();
            SmartHint.LoadBuiltIn();
            return;
        }

        Bring(Main, config.mainLocalizationFileUrl, config.mainLocalizationHash);
        Bring(Hero, config.heroLocalizationFileUrl, config.heroLocalizationHash);
        Bring(SmartHint, config.smartHintLocalizationFileUrl, config.smartHintLocalizationHash);
    }

    /// <summary>Writes a downloaded table to the data folder in one step, replacing an older one.</summary>
    public static void OnDownloadedFileCommon(string downloadedData, string hash, string filename) =>
        AtomicFile.Write(PathOf(filename), Encoding.UTF8.GetBytes(downloadedData));

    /// <summary>The plain preference holding the tag of a stored table.</summary>
    internal static string PreferenceKey(LocalizationTableFile table) => ShortVersion + table.PreferenceSuffix;

    internal static string PathOf(string filename) => StorageFolders.Default.PersistentPath(filename);

    private static void Bring(LocalizationTableFile table, string? url, string? hash)
    {
        if (string.IsNullOrEmpty(url) || string.IsNullOrEmpty(hash))
        {
            table.LoadBuiltIn();
            return;
        }

        SetFile(table, url, hash);
    }

    private static void SetFile(LocalizationTableFile table, string url, string hash)
    {
        // A tag that matches only counts while its file is still there; a lost file is fetched again.
        var stored = Preferences.Default.HasKey(PreferenceKey(table)) ? Preferences.Default.GetString(PreferenceKey(table)) : null;
        if (stored == hash && File.Exists(PathOf(table.FileName)))
        {
            Update(table, hash);
            return;
        }

        LocalizationDownloader.Instance.DownloadLocalizationFile(url, text => Stored(table, text, hash, table.FileName));
    }

    private static void Stored(LocalizationTableFile table, string downloadedData, string hash, string filename)
    {
        // A body without a single row (an error page, an empty answer) is no table: keep what is there.
        if (Localization.ReadInto([], downloadedData, trimKeys: false).Count == 0)
        {
            Log.Warning($"{filename} from the server holds no rows; the stored table stays");
            return;
        }

        try
        {
            OnDownloadedFileCommon(downloadedData, hash, filename);
        }
        catch (IOException exception)
        {
            Log.Error($"cannot store {filename}: {exception.Message}");
            return;
        }

        Preferences.Default.SetString(PreferenceKey(table), hash);
        Preferences.Default.Save();
        Update(table, hash);
    }

    private static void Update(LocalizationTableFile table, string hash)
    {
        var path = PathOf(table.FileName);
        if (table.LoadedHash() != hash && File.Exists(path))
        {
            table.Load(File.ReadAllText(path), hash);
        }
    }
}
