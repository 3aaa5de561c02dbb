using Tornaby.Client.GameData;

namespace Tornaby.Client.Shop.Offers;

/// <summary>A hero the player has not collected, sold with a bundle of his ability cards.</summary>
public sealed class SpecialOfferNewHeroItem : SpecialOfferItem
{
    public UnitName heroIndex;
    public int arenaIndex;
    public int ab1Count;
    public int ab2Count;
    public int spCount;
    public int rate;
    public string bgLink = "";

    /// <summary>The offer button's banner for this hero.</summary>
    public string bannerLink = "";
}
