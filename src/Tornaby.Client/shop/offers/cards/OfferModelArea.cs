using Tornaby.Client.Kit;
using Tornaby.Client.Progression.Skins;
using Tornaby.Client.Shop.SkinOffer;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.Offers.Cards;

/// <summary>
/// The hero or skin an offer item gives, alive in the item's picture: a skin draws once its pack is in, a surprise
/// skin stays a hidden figure, a hero's cards draw the hero. Its name line tells which of them it is.
/// </summary>
public sealed class OfferModelArea : Behaviour
{
    public SkinPreview Preview { get; private set; } = null!;

    public SceneObject Hidden { get; private set; } = null!;

    public static OfferModelArea Build(float width, float height)
    {
        var picture = Ui.Box(width, height).Named("OfferModelPicture");
        picture.AddComponent<Image>().RaycastTarget = false;
        var loading = Ui.Picture("inventory/skin-fragment", height * 0.4f, height * 0.4f).Named("OfferModelLoading").Pin(Spot.Center);
        var hidden = Ui.Picture("offers/hidden-hero", height * 0.92f, height).Named("OfferModelHidden").Pin(Spot.Center);
        var node = Ui.Box(width, height, picture.Pin(Spot.Bottom), loading, hidden).Named("OfferModel");
        var area = node.AddComponent<OfferModelArea>();
        area.Preview = node.AddComponent<SkinPreview>();
        (area.Preview.Picture, area.Preview.Loading, area.Hidden) = (picture.GetComponent<Image>()!, loading, hidden);
        return area;
    }

    /// <summary>Whether an item shows a model at all: a skin of any kind, or cards of a hero.</summary>
    public static bool Wanted(SpecialOfferBundleItem item) =>
        item.unknownSkin || item.exclusiveSkin || item.skinId.Length > 0 || item.cardAmount > 0;

    /// <summary>The text of the item's name line: a new hero, a new hero in a skin, a surprise, an exclusive, or the skin's own name.</summary>
    public static string NameOf(SpecialOfferBundleItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.cardAmount > 0)
        {
            return Texts.Get(item.skinId.Length == 0 ? "KEY_HERO_NEW_REWARD" : "KEY_HERO_SKIN_REWARD_UNKNOWN_NEW");
        }

        return item.unknownSkin ? Texts.Get("KEY_SKIN_REWARD_UNKNOWN")
            : item.exclusiveSkin ? Texts.Get("EXCLUSIVE_SKIN")
            : Constants.FormatString(SkinManager.GetSkinName(item.skinId));
    }

    /// <summary>Shows the item's model, or hides the area for an item that has none.</summary>
    public void Show(SpecialOfferBundleItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var wanted = Wanted(item);
        Object.SetActive(wanted);
        Hidden.SetActive(wanted && item.unknownSkin);
        if (!wanted || item.unknownSkin)
        {
            Preview.Clear();
            Preview.Loading?.SetActive(false);
        }
        else if (item.skinId.Length > 0)
        {
            Preview.ShowSkin(item.skinId);
        }
        else
        {
            Preview.ShowHero(item.heroId);
        }
    }
}
