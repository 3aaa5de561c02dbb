/*
 * Makes one gold pack's tile in the same two steps as the gem tile: Build creates the nodes and
 * assigns the view's parts, then SetData fills them and can be repeated for another pack. It takes
 * its width and height from GemPackItem, so a change there resizes both kinds. Picture and Title
 * turn a pack type into an art path and a text key, and offer views call Picture too.
 */
using System.Globalization;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.Packs;

/// <summary>One gold pack of the gold card: its picture, the gold it brings and its price in gems.</summary>
public sealed class GoldPackItem : Behaviour
{
    public Text titleText { get; set; } = null!;

    public Text amountText { get; set; } = null!;

    public Image packImage { get; set; } = null!;

    public Text priceText { get; set; } = null!;

    public KitButton button { get; set; } = null!;

    public ShopItemVisibilityChecker? sivc { get; set; }

    public static GoldPackItem Build(string name)
    {
        // The price row carries its own gem icon, so SetData has to write only the bare number
        // beside it.
        var node = Ui.Box(GemPackItem.Width, GemPackItem.Height,
            Ui.Text(out var title, Theme.Type.Small).Fitted(GemPackItem.Width - 24).Pin(Spot.Top, 0, 72),
            Ui.Picture("shop/gold-pack-0", 150, 112).Ref(out var picture).Pin(Spot.Center, 0, 12),
            Ui.Row(Ui.Icon(IconKind.Coin, 40), Ui.Text(out var amount, Theme.Type.Body).Fitted(140)).Spaced(4).Pin(Spot.Bottom, 0, 84),
            Ui.Well(Ui.Row(Ui.Icon(IconKind.Gem, 34), Ui.Text(out var price, Theme.Type.Small).Fitted(GemPackItem.Width - 100)).Spaced(4).Padded(6)).Named("Price").Pin(Spot.Bottom, 0, 20))
            .Named(name);
        node.AddComponent<ButtonBody>().Tone = Tone.Gold;
        var view = node.AddComponent<GoldPackItem>();
        (view.titleText, view.amountText, view.packImage, view.priceText) = (title, amount, picture.GetComponent<Image>()!, price);
        view.button = node.AddComponent<KitButton>();
        return view;
    }

    public void SetData(ShopGoldPack shopGoldPack, int goldPackIndex, Action callBack)
    {
        // Clearing before adding keeps a single callback on the button however often the tile is
        // refilled.
        button.RemoveAllListeners();
        button.AddListener(callBack);
        // Skipped when no checker has been assigned, which is the state Build leaves.
        sivc?.index = goldPackIndex;
        amountText.Value = Constants.FormatString(Number(shopGoldPack.goldAmount));
        priceText.Value = Constants.FormatString(Number(shopGoldPack.gemCost));
        packImage.Sprite = Art.Get(Picture(shopGoldPack.goldPackType));
        titleText.Value = Texts.Get(Title(shopGoldPack.goldPackType));
    }

    public static string Picture(GoldPackType type) => string.Create(CultureInfo.InvariantCulture, $"shop/gold-pack-{(int)type}");

    /// <summary>
    /// Gives a key for Texts.Get, not the words themselves: a type of value 3 becomes GOLD_PACK_3,
    /// so each enum value in use needs a text under its number.
    /// </summary>
    public static string Title(GoldPackType type) => "GOLD_PACK_" + Number((int)type);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
