namespace Tornaby.Engine.Packs;

/// <summary>The packs that are open, by id. A pack leaves when it is unloaded.</summary>
public static class AssetPacks
{
    private static readonly Dictionary<string, AssetPack> ById = new(StringComparer.Ordinal);

    public static IReadOnlyCollection<AssetPack> Loaded => ById.Values;

    /// <summary>The open pack of that id, or null.</summary>
    public static AssetPack? Get(string id) => ById.GetValueOrDefault(id);

    /// <summary>The open pack of that id when its version is at least <paramref name="minimumVersion"/>.</summary>
    public static AssetPack? Get(string id, uint minimumVersion) =>
        ById.TryGetValue(id, out var pack) && pack.Version >= minimumVersion ? pack : null;

    /// <summary>Closes every open pack, keeping the objects made from them. For tests and shutdown.</summary>
    public static void UnloadAll(bool unloadAllLoadedObjects = false)
    {
        foreach (var pack in ById.Values.ToArray())
        {
            pack.Unload(unloadAllLoadedObjects);
        }
    }

    /// <summary>
    /// Drops the rasters of every open pack's vector sprites. A pack stays open after the screen that used
    /// it (an arena's pack after its battles), and the sizes its art was drawn at would stay with it.
    /// </summary>
    public static void ReleaseRasters()
    {
        foreach (var pack in ById.Values)
        {
            pack.ReleaseRasters();
        }
    }

    internal static bool TryRegister(AssetPack pack) => ById.TryAdd(pack.Id, pack);

    internal static void Remove(AssetPack pack)
    {
        if (ById.TryGetValue(pack.Id, out var held) && held == pack)
        {
            ById.Remove(pack.Id);
        }
    }
}
