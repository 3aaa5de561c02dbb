using Tornaby.Client.GameData;

namespace Tornaby.Client.Models;

/// <summary>An arena bundle: a gem pack and a gold pack of the catalogue sold together, for a time.</summary>
public sealed class ShopBundlePack
{
    public int arenaIndex;
    public string PopUpImageLink = "";
    public string bgImageLinkL = "";
    public string bgImageLinkR = "";
    public ShopGemPack gemPack;
    public ShopGoldPack goldPack;
    public int bundleCost;
    public int bundleIndex;

    /// <summary>Seconds the offer lasts from <see cref="recivedTime"/>; −1 for a bundle described, not offered.</summary>
    public int timeOut;
    public DateTimeOffset recivedTime;
}
