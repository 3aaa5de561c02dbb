using Tornaby.Client.GameData;

namespace Tornaby.Client.Shop.Catalogue;

/// <summary>An arena bundle: a gem pack and a gold pack of the catalogue sold together, for a time.</summary>
public sealed class ShopBundlePack
{
    public int arenaIndex;
    public string PopUpImageLink = "";
    public string bgImageLinkL = "";
    public string bgImageLinkR = "";

    /// <summary>The offer button's banner picture.</summary>
    public string bannerLink = "";

    /// <summary>The card's art pack: its links, version and background gradient colours.</summary>
    public string[] assetBundleLinks = [];
    public uint assetBundleVersion;
    public string assetBundleBGTopColor = "";
    public string assetBundleBGBottomColor = "";
    public ShopGemPack gemPack;
    public ShopGoldPack goldPack;
    public int bundleCost;
    public int bundleIndex;

    /// <summary>Seconds the offer lasts from <see cref="recivedTime"/>; −1 for a bundle described, not offered.</summary>
    public int timeOut;
    public DateTimeOffset recivedTime;

    /// <summary>The first link of the card's art pack; empty when it has none.</summary>
    public string assetBundleLink => assetBundleLinks.Length > 0 ? assetBundleLinks[0] : "";
}
