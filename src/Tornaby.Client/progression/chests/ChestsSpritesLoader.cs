using Tornaby.Client.Core.Packs;
using Tornaby.Client.GameData;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Packs;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Progression.Chests;

/// <summary>
/// The chest art the game data names: one downloaded pack whose pictures come in groups, each begun by a
/// picture named "SP_" and a chest type. Until the pack is in, chests wear the art built into the game.
/// </summary>
public sealed class ChestsSpritesLoader : PersistentSingleton<ChestsSpritesLoader>
{
    public const string GroupPrefix = "SP_";
    public const int DownloadPriority = 4;

    // Longest names first, so "SuperMagical" is tried before "Magical" and "ClanWarSilver" before "Silver".
    private static readonly ChestType[] ByNameLength = [.. Enum.GetValues<ChestType>().OrderByDescending(type => type.ToString().Length)];

    public string assetBundleId { get; private set; } = "";

    public AssetPack? ab { get; private set; }

    /// <summary>Each chest type's pictures in pack order; null until the pack is loaded.</summary>
    public Dictionary<ChestType, List<ChestPicture>>? spriteDict { get; private set; }

    public static ChestsSpritesLoader Instance =>
        Current ?? World.FindFirst<ChestsSpritesLoader>(includeInactive: true) ?? new SceneObject("ChestsSpritesLoader").AddComponent<ChestsSpritesLoader>();

    /// <summary>Reads the pack's description from the game data and asks for it; a cached pack is grouped at once.</summary>
    public void Init()
    {
        if (InformationAsset.Instance.GetChestSpriteDownloadInfoJSON()["chests"] is not { IsArray: true } list
            || JsonRecords.Read<AssetBundleDownloadInfo[]>(list) is not [var info, ..] || info.name.Length == 0)
        {
            return;
        }

        assetBundleId = info.name;
        var downloads = AssetBundleDownloadManager.Instance;
        downloads.ListenAssetBundleDownload(info.name, this, OnDownloaded, info.version);
        downloads.DownloadAssetBundle(info.name, info.version, info.Link, DownloadPriority);
    }

    public bool HasChestSprite(ChestType chestType) => spriteDict?.ContainsKey(chestType) == true;

    /// <summary>The first picture of the type's group with that name, or none.</summary>
    public Sprite? GetSprite(ChestType chestType, string spriteName)
    {
        if (spriteDict?.GetValueOrDefault(chestType) is { } group)
        {
            foreach (var picture in group)
            {
                if (picture.Name == spriteName)
                {
                    return picture.Sprite;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Groups a pack's pictures: a "SP_" picture starts the group of the first type its name contains, and
    /// it and the pictures after it belong there; the free chest keeps none, as it wears the wooden art.
    /// </summary>
    public static Dictionary<ChestType, List<ChestPicture>> Group(AssetPack pack)
    {
        var groups = new Dictionary<ChestType, List<ChestPicture>>();
        ChestType? current = null;
        foreach (var name in pack.NamesOf(PackEntryKind.Sprite))
        {
            if (name.StartsWith(GroupPrefix, StringComparison.Ordinal))
            {
                var lower = name.ToLowerInvariant();
                foreach (var type in ByNameLength)
                {
                    if (lower.Contains(type.ToString().ToLowerInvariant(), StringComparison.Ordinal))
                    {
                        current = type;
                        groups[type] = [];
                        break;
                    }
                }
            }

            if (current is { } group && group != ChestType.Free)
            {
                groups[group].Add(new ChestPicture(pack, name));
            }
        }

        return groups;
    }

    /// <summary>Holds the arrived pack and serves its pictures from now on.</summary>
    public void Hold(AssetPack pack)
    {
        ab = pack;
        spriteDict = Group(pack);
    }

    private void OnDownloaded(string id)
    {
        if (AssetBundleDownloadManager.Instance.GetAssetBundle(id) is { } pack)
        {
            Hold(pack);
        }
    }
}
