namespace Tornaby.Client.Core.Packs;

/// <summary>The game data's description of one arena pack, read by field name.</summary>
public sealed class ArenaDownloadInfo
{
    /// <summary>The arena number, counted from 1.</summary>
    public int arenaIndex;

    /// <summary>Set for a special arena, whose pack goes by this id; empty for a regular one.</summary>
    public string customArenaID = "";

    public uint version;

    public string[] links = [];

    public int downloadPriority;

    public string Link => links is [var first, ..] ? first ?? "" : "";

    /// <summary>The pack id: the custom arena's id when set, else the regular arena's.</summary>
    public string AssetBundleID => string.IsNullOrEmpty(customArenaID) ? ArenaLoader.GetArenaAssetBundleID(arenaIndex) : customArenaID;

    /// <summary>Asks the download manager for the pack.</summary>
    public void Request() => AssetBundleDownloadManager.Instance.DownloadAssetBundle(AssetBundleID, version, Link, downloadPriority);
}
