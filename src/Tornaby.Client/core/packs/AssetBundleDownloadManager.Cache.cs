/*
 * Records which packs are on disk, in a dictionary by pack id that is mirrored as JSON in the
 * encrypted preferences. InitCache runs when the manager awakes: it rebuilds the dictionary from
 * two stored arrays, drops entries that fail its checks, and writes the merged result back. Later
 * changes to the dictionary reach the preferences only through SaveCache, which rewrites the whole
 * list, so code that adds or removes an entry must call it afterwards.
 */
using Tornaby.Engine.Json;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Core.Packs;

/// <summary>The cache folder and its index, kept as a JSON array in the encrypted preference "AssetBundleCache".</summary>
public sealed partial class AssetBundleDownloadManager
{
    public const string CacheFolderName = "AssetCache";
    public const string CacheKey = "AssetBundleCache";
    public const string SkinCacheKey = "SkinCache";

    public string cachePath { get; private set; } = "";

    /// <summary>
    /// An entry here is what makes a pack count as downloaded: IsDownloaded looks at nothing else.
    /// Add one only once its file is in place.
    /// </summary>
    public Dictionary<string, DownloadableAssetBundleCacheData> assetBundlesCacheData { get; } = new(StringComparer.Ordinal);

    /// <summary>The cache file of a pack id (a plain name, checked by the callers).</summary>
    public string GetAssetBundleFilePath(string assetBundleID) => Path.Combine(cachePath, assetBundleID);

    private void InitCache()
    {
        cachePath = StorageFolders.Default.PersistentPath(CacheFolderName);
        Directory.CreateDirectory(cachePath);
        assetBundlesCacheData.Clear();
        foreach (var item in ReadArray(CacheKey))
        {
            var id = item.GetString("assetBundleID");
            var path = item.GetString("filePath");
            // The first entry of an id wins. One whose file has gone is dropped, so the next
            // request for that pack downloads it instead of being answered as cached.
            if (PackNames.IsPlain(id) && !assetBundlesCacheData.ContainsKey(id) && IsOurs(path) && File.Exists(path))
            {
                assetBundlesCacheData[id] = new DownloadableAssetBundleCacheData(id, (uint)item.GetLong("version"), path);
            }
        }

        // Skins fetched by an earlier client keep their files until a newer version replaces them.
        var skinFolder = StorageFolders.Default.PersistentPath(SkinCacheKey);
        // Read second, so an id already in the main index keeps its entry there.
        foreach (var item in ReadArray(SkinCacheKey))
        {
            var id = item.GetString("skinID");
            var path = Path.Combine(skinFolder, id);
            if (PackNames.IsPlain(id) && !assetBundlesCacheData.ContainsKey(id) && File.Exists(path))
            {
                assetBundlesCacheData[id] = new DownloadableAssetBundleCacheData(id, (uint)item.GetLong("version"), path);
            }
        }

        // Saves the result of both loops: rejected entries disappear from the stored index and
        // accepted skins join it under their own file paths.
        SaveCache();
    }

    private void SaveCache()
    {
        var array = JSONObject.CreateArray();
        foreach (var entry in assetBundlesCacheData.Values)
        {
            var item = JSONObject.CreateObject();
            item.AddField("assetBundleID", entry.assetBundleID);
            item.AddField("version", (long)entry.version);
            item.AddField("filePath", entry.filePath);
            array.Add(item);
        }

        EncryptedPreferences.Default.SetString(CacheKey, array.Print());
        EncryptedPreferences.Default.Save();
    }

    private static List<JSONObject> ReadArray(string key)
    {
        var text = EncryptedPreferences.Default.GetString(key, "[]");
        // Text that does not parse, or is no array, counts as an empty index, so startup goes on
        // and packs are fetched anew.
        if (!JSONObject.TryParse(text, out var document) || !document.IsArray)
        {
            return [];
        }

        var items = new List<JSONObject>();
        foreach (var item in document)
        {
            if (item.IsObject)
            {
                items.Add(item);
            }
        }

        return items;
    }

    /// <summary>An index path stays inside the data folder, whatever the stored text says.</summary>
    private static bool IsOurs(string path)
    {
        // A relative path is refused because GetFullPath would resolve it against the current
        // directory.
        if (string.IsNullOrEmpty(path) || !Path.IsPathFullyQualified(path))
        {
            return false;
        }

        // The closing separator keeps out sibling folders: with root "/data/app/", the path
        // "/data/app2/x" fails. GetFullPath resolves ".." before the comparison, so
        // "/data/app/../x" becomes "/data/x" and fails too.
        var root = Path.GetFullPath(StorageFolders.Default.Persistent) + Path.DirectorySeparatorChar;
        return Path.GetFullPath(path).StartsWith(root, StringComparison.Ordinal);
    }
}
