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
    /// <summary>The bundle's value as a multiple of its price, and its pop-up's show rule and colours.</summary>
    public int rate = 1;
    public int? dailyGemDurationInDay;
    public int? dailyGemAmount;
    public int? gemAmount;
    public int? goldAmount;
    public GameData.ChestType? chestType;
    public List<Offers.SpecialOfferChestItem> chestArray = [];
    public List<Offers.SpecialOfferUSPItem> uspArray = [];
    public List<Offers.ArenaOfferBoosterItem> boosterArray = [];
    public int popupShowLimit;
    public int popupNumber;
    public Starter.PopupShowRule popupShowRule;
    public Tornaby.Engine.Json.JSONObject? shopPopUpColorSettings;

    /// <summary>Arena-bundle pop-ups shown since the game started.</summary>
    public static int popupShowCount;

    public ShopGemPack gemPack;
    public ShopGoldPack goldPack;
    public int bundleCost;
    public int bundleIndex;

    /// <summary>Seconds the offer lasts from <see cref="recivedTime"/>; −1 for a bundle described, not offered.</summary>
    public int timeOut;
    public DateTimeOffset recivedTime;

    /// <summary>Seconds left of the offer; 0 once it has ended.</summary>
    public double RemainingTime => Math.Max(0, timeOut - (Tornaby.Engine.Core.Clock.UtcNow - recivedTime).TotalSeconds);

    /// <summary>The discount the bundle's multiplier stands for: 4 times the worth is 75 % off.</summary>
    public int DiscountPercent => rate > 0 ? (int)Math.Round(100 - (100.0 / rate), MidpointRounding.ToEven) : 0;

    /// <summary>The first link of the card's art pack; empty when it has none.</summary>
    public string assetBundleLink => assetBundleLinks.Length > 0 ? assetBundleLinks[0] : "";
}
