namespace Tornaby.Client.Core.Packs;

/// <summary>One entry of the pack cache index: the pack id, the version of its file and the file's path.</summary>
public sealed record DownloadableAssetBundleCacheData(string assetBundleID, uint version, string filePath);
