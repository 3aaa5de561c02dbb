using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.GameData;

/// <summary>
/// The single store of the game data that the server tunes. Each configuration arrives at sign-in under its
/// config name, is cached under that name and held in memory; what the server leaves out keeps its cached
/// copy, and the shipped game data stands in for what was never cached. Topics live in partial files.
/// </summary>
public sealed partial class InformationAsset
{
    private static InformationAsset? instance;

    private readonly Dictionary<string, JSONObject> held = [];

    // Configs the server withdrew: the shipped document no longer stands in for them.
    private readonly HashSet<string> withdrawn = [];

    private InformationAsset(ConfigCache cache)
    {
        Cache = cache;
        PopulateheroUpgradeInfo();
        PopulateVideoAdSettings();
        PopulateSmartHintSettings();
        PopulateReferralConfig();
        PopulateConversionConstantsConfig();
        PopulateArenaInfo();
        PopulateTrophyRoadConfig();
        PopulateForOnline();
    }

    /// <summary>The store, made on first use over the encrypted preferences.</summary>
    public static InformationAsset Instance => instance ??= new InformationAsset(ConfigCache.ForGame());

    public ConfigCache Cache { get; }

    /// <summary>Replaces the store by one over another cache (a test's, or a second client's).</summary>
    public static InformationAsset Create(ConfigCache cache) => instance = new InformationAsset(cache);

    /// <summary>
    /// Parses the configurations a battle and the clans read again from their cached documents; the
    /// connection step calls it just before the socket connects.
    /// </summary>
    public void PopulateForOnline()
    {
        PopulateHeroBalanceInfo();
        PopulateClanConfig();
        PopulateTournamentConfig();
    }

    /// <summary>
    /// The held document of a config, reloaded from the cache while it is missing or JSON null; when nothing
    /// was ever cached the shipped document stands in (not held, so the cache is read again next time).
    /// </summary>
    internal JSONObject Document(string name)
    {
        if (held.TryGetValue(name, out var document) && !document.IsNull)
        {
            return document;
        }

        document = Cached(name);
        if (document.IsNull)
        {
            return withdrawn.Contains(name) ? document : BuiltInGameData.Get(name);
        }

        held[name] = document;
        return document;
    }

    /// <summary>A cached document read anew, or the shipped one when nothing readable is cached.</summary>
    internal JSONObject Fresh(string name)
    {
        var document = Cached(name);
        return document.IsNull ? BuiltInGameData.Get(name) : document;
    }

    /// <summary>Caches a document under its name and, when <paramref name="keep"/>, holds it.</summary>
    internal void Store(string name, JSONObject document, bool keep)
    {
        Cache.Set(name, document.Print());
        withdrawn.Remove(name);
        if (keep)
        {
            held[name] = document;
        }
        else
        {
            held.Remove(name);
        }
    }

    /// <summary>Forgets a config, cache and held copy, until the server sends it again.</summary>
    internal void Drop(string name)
    {
        Cache.Delete(name);
        held.Remove(name);
        withdrawn.Add(name);
    }

    /// <summary>The cached document; a damaged text is dropped so that sign-in asks for the document again.</summary>
    private JSONObject Cached(string name)
    {
        var text = Cache.Get(name);
        if (JSONObject.TryParse(text, out var document) && (document.IsNull || document.IsObject))
        {
            return document;
        }

        Log.Warning($"[InformationAsset] the cached {name} cannot be read; it is fetched again");
        Cache.Delete(name);
        return new JSONObject();
    }
}
