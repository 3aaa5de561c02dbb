using System.Globalization;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Shop.Catalogue;
using Tornaby.Client.Shop.Packs;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.Offers.Cards;

/// <summary>What an arena bundle holds: gems and gold with their pack pictures, daily gems over their days, and its chests, tools and boosts.</summary>
public sealed class ArenaPackBigItem : Behaviour
{
    public SceneObject gemItem { get; private set; } = null!;

    public Image gemImage { get; private set; } = null!;

    public Text gemText { get; private set; } = null!;

    public SceneObject goldItem { get; private set; } = null!;

    public Image goldImage { get; private set; } = null!;

    public Text goldText { get; private set; } = null!;

    public SceneObject dailyGemItem { get; private set; } = null!;

    public Text dailyGemText { get; private set; } = null!;

    /// <summary>The bundle's chests, tools and boosts, each a picture with its count, in one more tile.</summary>
    public SceneObject extrasItem { get; private set; } = null!;

    public (Image Picture, Text Count)[] extras { get; private set; } = [];

    public ShopBundlePack? bundle { get; private set; }

    public static ArenaPackBigItem Build()
    {
        var row = Ui.Row(
                Tile("Gems", IconKind.Gem, "shop/gem-pack-2", out var gemTile, out var gemImage, out var gemText),
                Tile("Gold", IconKind.Coin, "shop/gold-pack-2", out var goldTile, out var goldImage, out var goldText),
                Tile("DailyGems", IconKind.Gem, "offers/daily-gems", out var dailyTile, out _, out var dailyText),
                ExtrasTile(out var extrasTile, out var extras))
            .Spaced(Theme.Space.Gap)
            .Named("Contents");
        var view = row.AddComponent<ArenaPackBigItem>();
        (view.gemItem, view.gemImage, view.gemText) = (gemTile, gemImage, gemText);
        (view.goldItem, view.goldImage, view.goldText) = (goldTile, goldImage, goldText);
        (view.dailyGemItem, view.dailyGemText) = (dailyTile, dailyText);
        (view.extrasItem, view.extras) = (extrasTile, extras);
        return view;
    }

    private static SceneObject Tile(string name, IconKind icon, string art, out SceneObject tile, out Image image, out Text text)
    {
        tile = Ui.Box(280, 420,
                Ui.Picture("shop/pack-glow", 280, 280).Pin(Spot.Top, 0, 10),
                Ui.Picture(art, 220, 170).Ref(out var picture).Pin(Spot.Top, 0, 60),
                Ui.Row(Ui.Icon(icon, 44), Ui.Text(out var amount, Theme.Type.Body).Fitted(190)).Spaced(6).Pin(Spot.Bottom, 0, 40))
            .Named(name);
        var body = tile.AddComponent<PanelBody>();
        body.Kind = PanelKind.Toned;
        body.Tone = Tone.Violet;
        body.CornerRadius = Theme.Radius.Panel;
        image = picture.GetComponent<Image>()!;
        text = amount;
        return tile;
    }

    // The first of the bundle's other contents big, as the packs beside it; the rest small under it.
    private static SceneObject ExtrasTile(out SceneObject tile, out (Image, Text)[] slots)
    {
        var small = Ui.Row().Spaced(Theme.Space.Tight).Named("More").Pin(Spot.Bottom, 0, 96);
        slots = new (Image, Text)[4];
        for (var i = 1; i < slots.Length; i++)
        {
            var row = Ui.Row(Ui.Picture("shop/gem-pack-0", 40, 40).Ref(out var picture), Ui.Text(out var count, Theme.Type.Small).Fitted(40))
                .Spaced(2)
                .Named("Extra" + Number(i));
            row.SetParent(small, worldPositionStays: false);
            var image = picture.GetComponent<Image>()!;
            image.PreserveAspect = true;
            slots[i] = (image, count);
        }

        tile = Ui.Box(280, 420,
                Ui.Picture("shop/pack-glow", 280, 280).Pin(Spot.Top, 0, 10),
                Ui.Picture("shop/gem-pack-0", 170, 150).Ref(out var first).Named("Extra0").Pin(Spot.Top, 0, 70),
                small,
                Ui.Text(out var firstCount, Theme.Type.Body).Fitted(190).Pin(Spot.Bottom, 0, 40))
            .Named("Extras");
        var firstImage = first.GetComponent<Image>()!;
        firstImage.PreserveAspect = true;
        slots[0] = (firstImage, firstCount);
        var body = tile.AddComponent<PanelBody>();
        body.Kind = PanelKind.Toned;
        body.Tone = Tone.Violet;
        body.CornerRadius = Theme.Radius.Panel;
        return tile;
    }

    public void SetData(ShopBundlePack shopBundle)
    {
        ArgumentNullException.ThrowIfNull(shopBundle);
        bundle = shopBundle;
        var gems = shopBundle.gemAmount ?? shopBundle.gemPack.gemAmount;
        var gold = shopBundle.goldAmount ?? shopBundle.goldPack.goldAmount;
        gemItem.SetActive(gems > 0);
        gemText.Value = Constants.FormatString(Number(gems));
        gemImage.Sprite = Art.Get(GemPackItem.Picture(shopBundle.gemPack.gemPackType));
        goldItem.SetActive(gold > 0);
        goldText.Value = Constants.FormatString(Number(gold));
        goldImage.Sprite = Art.Get(GoldPackItem.Picture(shopBundle.goldPack.goldPackType));
        dailyGemItem.SetActive(shopBundle.dailyGemAmount is > 0);
        dailyGemText.Value = Texts.Format("KEY_DAILY_GEMS_FOR_DAYS", Number(shopBundle.dailyGemAmount ?? 0), Number(shopBundle.dailyGemDurationInDay ?? 0));
        var contents = OfferContents.Of(shopBundle);
        extrasItem.SetActive(contents.Count > 0);
        for (var i = 0; i < extras.Length; i++)
        {
            var shown = i < contents.Count;
            (i == 0 ? extras[i].Picture.Object : extras[i].Picture.Object.Parent!).SetActive(shown);
            if (shown)
            {
                extras[i].Picture.Sprite = contents[i].Picture;
                extras[i].Count.Value = Constants.FormatString(contents[i].Count);
            }
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
