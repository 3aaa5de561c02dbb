using Tornaby.Client.GameData;

namespace Tornaby.Client.Shop.Offers;

/// <summary>One item of a bundle offer: a chest, gems, gold, a skin or cards of a hero, or several together.</summary>
public sealed class SpecialOfferBundleItem : SpecialOfferItem
{
    public ChestType? chestType;
    public int gemAmount;
    public int goldAmount;
    public int givenArena;
    public string rate = "";
    public int? chestConfigArenaIndex;
    public List<SpecialOfferChestItem> chestArray = [];
    public List<SpecialOfferUSPItem> uspArray = [];
    public string skinId = "";
    public UnitName heroId;
    public bool unknownSkin;
    public bool exclusiveSkin;
    public bool freeSkin;
    public int cardAmount;
    public int? assetBundleIndex;

    /// <summary>Still for sale: purchases left, and no skin, or a skin whose pack is in and which the player does not own.</summary>
    public bool Isbuyable() =>
        buyLimit > 0 && (skinId.Length == 0 || (Progression.Skins.SkinManager.IsDownloaded(skinId) && !PlayerProfile.unlockedSkins.Contains(skinId)));
}
