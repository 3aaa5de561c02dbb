namespace Tornaby.Client.Core.Packs;

/// <summary>One requested pack version: its id (also its cache file name), version, link and priority (larger first).</summary>
public sealed record DownloadableAssetBundle(string assetBundleID, uint version, string link, int downloadPriority);
