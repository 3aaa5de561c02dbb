/*
 * Makes one gem pack's tile in two steps: Build lays out the nodes and hands their parts to the
 * view, then SetData writes a pack into them. SetData can run again on the same view, since it
 * replaces the listener and overwrites each text and picture. The static Picture method also
 * serves views that show gems without being a tile, such as GemSubItem, and the tile's size is
 * shared with GoldPackItem.
 */
using System.Globalization;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.Packs;

/// <summary>One gem pack of the gem card and of the instant-gem pop-up: its picture, amount, price and the first-purchase bonus.</summary>
public sealed class GemPackItem : Behaviour
{
    public const float Width = 236f;
    public const float Height = 350f;

    public Animator animator { get; set; } = null!;

    public Text titleText { get; set; } = null!;

    public Text amountText { get; set; } = null!;

    public Image packImage { get; set; } = null!;

    public Text priceText { get; set; } = null!;

    public SceneObject offTag { get; set; } = null!;

    public Text firstPurchaseText { get; set; } = null!;

    public KitButton button { get; set; } = null!;

    /// <summary>
    /// Build leaves this unset; SetData passes the index on only when an owner has assigned a
    /// checker.
    /// </summary>
    public ShopItemVisibilityChecker? sivc { get; set; }

    public static GemPackItem Build(string name)
    {
        var glow = Ui.Picture("shop/pack-glow", Width, Height).Named("Glow").Fill(-12);
        var tag = Ui.Box(150, 64,
                Ui.Picture("shop/bonus-tag", 150, 64).Fill(),
                Ui.Text(out var bonus, Theme.Type.Small).Fitted(126).Pin(Spot.Center, 0, 2))
            .Named("OffTag")
            .Pin(Spot.TopRight, 6, 6);
        // The gem picture here only holds the place until SetData puts the pack's own sprite in
        // it.
        var node = Ui.Box(Width, Height,
            glow,
            Ui.Text(out var title, Theme.Type.Small).Fitted(Width - 24).Pin(Spot.Top, 0, 72),
            Ui.Picture("shop/gem-pack-0", 150, 112).Ref(out var picture).Pin(Spot.Center, 0, 12),
            Ui.Row(Ui.Icon(IconKind.Gem, 40), Ui.Text(out var amount, Theme.Type.Body).Fitted(140)).Spaced(4).Pin(Spot.Bottom, 0, 84),
            Ui.Well(Ui.Text(out var price, Theme.Type.Small).Fitted(Width - 60).Padded(6)).Named("Price").Pin(Spot.Bottom, 0, 20),
            tag).Named(name);
        node.AddComponent<ButtonBody>().Tone = Tone.Blue;
        var button = node.AddComponent<KitButton>();
        var view = node.AddComponent<GemPackItem>();
        (view.titleText, view.amountText, view.packImage, view.priceText) = (title, amount, picture.GetComponent<Image>()!, price);
        (view.offTag, view.firstPurchaseText, view.button) = (tag, bonus, button);
        // The motion works on the same glow node that was placed in the box above, which is why
        // the glow is kept in a variable.
        view.animator = PackMotion.Add(node, glow);
        return view;
    }

    public void SetData(ShopGemPack shopGemPack, int gemPackItemIndex, Action callBack)
    {
        // Old listeners go first; without this a refilled tile would also run the callbacks of its
        // earlier packs on one press.
        button.RemoveAllListeners();
        button.AddListener(callBack);
        sivc?.index = gemPackItemIndex;
        amountText.Value = Constants.FormatString(Number(shopGemPack.gemAmount));
        packImage.Sprite = Art.Get(Picture(shopGemPack.gemPackType));
        // The enum's number goes into both the text key and the picture path: a type of value 2
        // reads GEM_PACK_2 and shop/gem-pack-2. Renumbering the enum would therefore change titles
        // and pictures together.
        titleText.Value = Texts.Get("GEM_PACK_" + Number((int)shopGemPack.gemPackType));
        priceText.Value = ShopPrices.GemPack(shopGemPack, gemPackItemIndex);
        offTag.SetActive(PlayerProfile.isEligibleForFirstGemPurchase);
        // The text is written even while the tag is hidden. The rate loses its fraction before one
        // is taken off: at a rate of 3, 100 gems give (3 - 1) * 100 = 200 more, and a rate of 2.5
        // counts as 2 and gives 100.
        firstPurchaseText.Value = Constants.FormatString("+ " + Number(FirstPurchaseBonus(shopGemPack.gemAmount, InformationAsset.Instance.GetShopInfo())));
    }

    /// <summary>The gems a first purchase adds: the pack once less than the shop's whole rate; none without a rate.</summary>
    public static int FirstPurchaseBonus(int gemAmount, JSONObject shopInfo) =>
        shopInfo.HasField("firstGemPurchaseRate") ? ((int)shopInfo.GetFloat("firstGemPurchaseRate") - 1) * gemAmount : 0;

    /// <summary>The picture of a pack size.</summary>
    public static string Picture(GemPackType type) => string.Create(CultureInfo.InvariantCulture, $"shop/gem-pack-{(int)type}");

    /// <summary>
    /// Needs the animator that Build assigns, so a view made by adding the component alone can't be
    /// focused.
    /// </summary>
    public void Focus() => animator.SetTrigger(PackMotion.CardFocus);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
