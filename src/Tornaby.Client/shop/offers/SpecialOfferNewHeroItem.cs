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
    public string bgTopColor = "";
    public string bgBotColor = "";
    public string marginColor = "";

    /// <summary>The offer's banner, which the menu's offer button shows.</summary>
    public string bannerLink = "";
}
