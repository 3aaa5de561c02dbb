using Tornaby.Engine.Core;

namespace Tornaby.Client.Core.Packs;

/// <summary>A callback waiting for a pack; it runs only while the scene object that registered it exists.</summary>
public sealed record AssetBundleDownloadListener(string assetBundleID, Component listenerBehaviour, Action<string> callback)
{
    public void OnAssetBundleDownloaded(string downloadedID)
    {
        if (listenerBehaviour.Exists() && listenerBehaviour.Object.Exists() && downloadedID == assetBundleID)
        {
            callback(downloadedID);
        }
    }
}
