namespace Tornaby.Client.Core.Download;

/// <summary>
/// The hero texts as rows by key ("Changiz_Name_Hero"), one text per language. The configuration store
/// builds its hero records from <see cref="Rows"/>; the localization download replaces them.
/// </summary>
public static class HeroTextTable
{
    public static readonly Dictionary<string, List<string>> Rows = new(StringComparer.Ordinal);

    /// <summary>Version tag of the hero file in use; null for the built-in one.</summary>
    public static string? LastHeroInfoHash { get; private set; }

    /// <summary>Runs after every reload of the rows, so the store can rebuild what it made of them.</summary>
    public static event Action? Reloaded;

    public static void PopulateActorInfos() => SetActorLocalizations(Localization.ReadBuiltIn(Localization.HeroTable), null);

    /// <summary>Rebuilds the table from a hero text file: unlike the catalogue, a file replaces every row.</summary>
    public static void SetActorLocalizations(string csvText, string? hash)
    {
        Rows.Clear();
        Localization.ReadInto(Rows, csvText, trimKeys: false);
        LastHeroInfoHash = hash;
        Reloaded?.Invoke();
    }

    /// <summary>A hero text in the interface language, English when that is empty; empty when absent.</summary>
    public static string Get(string key) => Rows.TryGetValue(key, out var texts) ? Localization.Pick(texts, Constants.language) : "";
}
