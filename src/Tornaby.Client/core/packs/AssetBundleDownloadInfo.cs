namespace Tornaby.Client.Core.Packs;

/// <summary>The game data's description of one pack, read by field name.</summary>
public sealed class AssetBundleDownloadInfo
{
    public string name = "";

    public uint version;

    public string[] links = [];

    public int downloadPriority;

    /// <summary>The first link, or "" when there is none.</summary>
    public string Link => links is [var first, ..] ? first ?? "" : "";
}
