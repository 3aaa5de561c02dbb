using System.Globalization;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Shop.Chests;
using Tornaby.Client.Shop.Packs;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.Offers.Cards;

/// <summary>
/// One item of an offer as its cards show it: the pile it grants, the gems and gold beside their icons, the
/// discount badge, how many are left, and its price, struck through at the price before the discount.
/// </summary>
public sealed class OfferItemView : Behaviour
{
    public Image pile { get; private set; } = null!;

    /// <summary>The hero or skin the item gives, drawn alive in the pile's place, and its name.</summary>
    public OfferModelArea model { get; private set; } = null!;

    public Text nameText { get; private set; } = null!;

    public SceneObject gemRow { get; private set; } = null!;

    public Text gemText { get; private set; } = null!;

    /// <summary>The item's gems, by the picture of the nearest gem pack.</summary>
    public GemSubItem gemItem { get; private set; } = null!;

    public SceneObject goldRow { get; private set; } = null!;

    public Text goldText { get; private set; } = null!;

    /// <summary>The item's gold, by the picture of the nearest gold pack.</summary>
    public GoldSubItem goldItem { get; private set; } = null!;

    /// <summary>The item's chests and tools, one content row each.</summary>
    public ChestSubItem[] chestItems { get; private set; } = [];

    public USPSubItem[] uspItems { get; private set; } = [];

    /// <summary>The content rows of each kind an item shows.</summary>
    public const int RowsOfAKind = 2;

    /// <summary>Whether the chest rows say the chests' arena: the item views' rows are one line, with room for the count only.</summary>
    public bool showArena { get; private set; }

    public SceneObject badge { get; private set; } = null!;

    public Text badgeText { get; private set; } = null!;

    public Text leftText { get; private set; } = null!;

    /// <summary>The item's hero cards, a small picture with their count.</summary>
    public SceneObject extrasRow { get; private set; } = null!;

    public (Image Picture, Text Count)[] extras { get; private set; } = [];

    public const int ExtraSlots = 3;

    public Text struckText { get; private set; } = null!;

    public KitButton buyButton { get; private set; } = null!;

    public ShopItemVisibilityChecker? sivc { get; set; }

    /// <summary>The buy button's name before the item's index, so each item's button is told apart.</summary>
    public string buyPrefix { get; private set; } = "";

    /// <summary>Where the buy button stands over the view's bottom, and the gap between it and the struck price above.</summary>
    private const float BuyBottom = 14f;
    private const float StruckGap = 5f;

    /// <summary>How high the frame's box ends over the view's bottom: the struck price's line fits under it.</summary>
    private const float StruckTop = BuyBottom + Theme.Size.ButtonHeight + StruckGap + 37f;

    /// <summary>An item view of <paramref name="width"/> by <paramref name="height"/>; its buy button is named <paramref name="buyName"/>.</summary>
    public static OfferItemView Build(string name, string buyName, float width, float height, Tone tone)
    {
        var big = width > 400;
        var badge = Ui.Box(big ? 210 : 170, big ? 84 : 70,
                Ui.Picture("offers/discount-badge", big ? 210 : 170, big ? 84 : 70).Fill(),
                Ui.Text(out var badgeText, Theme.Type.Small).Fitted(big ? 170 : 136).Pin(Spot.Center, 0, 2))
            .Named("Badge")
            .Pin(Spot.TopRight, -10, -10);
        var pileSize = big ? 250f : 150f;
        var model = OfferModelArea.Build(pileSize, pileSize * 0.62f);
        // The gold frame holds the pile and every content row; the rows keep inside its stroke. Under it the struck
        // price has a room of its own, clear of the frame's stroke above and of the buy button below.
        var (frameWidth, frameHeight) = (width - 24, height - 12 - StruckTop);
        var frame = Ui.Picture("shop/pack-glow", frameWidth, frameHeight).Named("Glow").Pin(Spot.Top, 0, 12);
        frame.GetComponent<Image>()!.PreserveAspect = false;
        var node = Ui.Box(width, height,
            frame,
            Ui.Picture("shop/gem-pack-0", pileSize, pileSize * 0.75f).Ref(out var pile).Pin(Spot.Top, 0, big ? 50 : 30),
            model.Object.Pin(Spot.Top, 0, big ? 36 : 28),
            Ui.Text(out var modelName, Theme.Type.Body).Fitted(width - 40).Named("OfferModelName").Pin(Spot.Top, 0, big ? 194 : 122),
            Ui.Column(
                    GemSubItem.Build("GemSubItem", width - 60, 46).Object.Ref(out var gemRow),
                    GoldSubItem.Build("GoldSubItem", width - 60, 46).Object.Ref(out var goldRow),
                    ContentRows(frameWidth - 36, out var chestItems, out var uspItems),
                    Extras(width, out var extras).Ref(out var extrasRow),
                    Ui.Text(out var left, Theme.Type.Small).Fitted(width - 40))
                .Spaced(2)
                .Align(TextAlign.Top)
                .Pin(Spot.Top, 0, big ? 236 : 156),
            Ui.Text(out var struck, Theme.Type.Small).Fitted(width - 60).Pin(Spot.Bottom, 0, BuyBottom + Theme.Size.ButtonHeight + StruckGap),
            Ui.Button(Tone.Green, "KEY_BUY", out var buy, width - 40).Named(buyName).Pin(Spot.Bottom, 0, BuyBottom),
            badge).Named(name);
        var body = node.AddComponent<Kit.Draw.PanelBody>();
        body.Kind = PanelKind.Toned;
        body.Tone = tone;
        body.CornerRadius = Theme.Radius.Panel;
        struck.StrikeThrough = true;
        struck.Color = Theme.TextMuted;
        var view = node.AddComponent<OfferItemView>();
        var (gemItem, goldItem) = (gemRow.GetComponent<GemSubItem>()!, goldRow.GetComponent<GoldSubItem>()!);

        // The pack pictures fill their frames beside the amounts, as icons do.
        (gemItem.ContorlSize, goldItem.ContorlSize) = (false, false);
        (view.pile, view.gemRow, view.gemText, view.goldRow, view.goldText) = (pile.GetComponent<Image>()!, gemRow, gemItem.gemAmountText, goldRow, goldItem.goldAmountText);
        (view.gemItem, view.goldItem, view.chestItems, view.uspItems) = (gemItem, goldItem, chestItems, uspItems);
        (view.badge, view.badgeText, view.leftText, view.struckText, view.buyButton) = (badge, badgeText, left, struck, buy);
        (view.extrasRow, view.extras, view.model, view.nameText) = (extrasRow, extras, model, modelName);
        view.buyPrefix = buyName;
        return view;
    }

    // One line each, so the rows fit the small cards beside the item's gems and gold.
    private static SceneObject ContentRows(float width, out ChestSubItem[] chests, out USPSubItem[] tools)
    {
        var rows = Ui.Column().Spaced(2).Named("ContentRows");
        chests = new ChestSubItem[RowsOfAKind];
        tools = new USPSubItem[RowsOfAKind];
        for (var i = 0; i < RowsOfAKind; i++)
        {
            chests[i] = ChestSubItem.Build("ChestSubItem" + Number(i), width, 36, shape: ContentRowLayout.Shape.Inline);
            chests[i].Object.SetParent(rows, worldPositionStays: false);
        }

        for (var i = 0; i < RowsOfAKind; i++)
        {
            tools[i] = USPSubItem.Build("USPSubItem" + Number(i), width, 36, ContentRowLayout.Shape.Inline);
            tools[i].Object.SetParent(rows, worldPositionStays: false);
        }

        return rows;
    }

    private static SceneObject Extras(float width, out (Image, Text)[] slots)
    {
        var row = Ui.Row().Spaced(4).Named("Extras");
        slots = new (Image, Text)[ExtraSlots];
        var text = width > 400 ? 70f : 52f;
        for (var i = 0; i < ExtraSlots; i++)
        {
            var tile = Ui.Row(Ui.Picture("shop/gem-pack-0", 42, 42).Ref(out var picture), Ui.Text(out var count, Theme.Type.Small).Fitted(text))
                .Spaced(2)
                .Named("Extra" + Number(i));
            tile.SetParent(row, worldPositionStays: false);
            var image = picture.GetComponent<Image>()!;
            image.PreserveAspect = true;
            slots[i] = (image, count);
        }

        return row;
    }

    /// <summary>Whether the item's live hero or skin may draw: the card stops it while it is not on show.</summary>
    public bool Rendering
    {
        get => model.Preview.Allowed;
        set => model.Preview.Allowed = value;
    }

    /// <summary>Fills the view from an item; its buy button calls <paramref name="callBack"/>.</summary>
    public void SetData(SpecialOfferBundleItem item, int itemIndex, Action callBack)
    {
        ArgumentNullException.ThrowIfNull(item);
        sivc?.index = itemIndex;
        buyButton.Object.Name = buyPrefix + Number(itemIndex);
        gemRow.SetActive(item.gemAmount > 0);
        goldRow.SetActive(item.goldAmount > 0);
        gemItem.SetData(item.gemAmount, (int)NearestGemPack(item.gemAmount));
        goldItem.SetData(item.goldAmount, (int)NearestGoldPack(item.goldAmount));
        SetContentRows(item);
        var contents = OfferContents.Of(item);
        model.Show(item);
        var withModel = OfferModelArea.Wanted(item);
        pile.Object.SetActive(!withModel);
        nameText.Object.SetActive(withModel);
        nameText.Value = withModel ? OfferModelArea.NameOf(item) : "";
        pile.Sprite = item.gemAmount > 0 ? Art.Get(GemPackItem.Picture(NearestGemPack(item.gemAmount)))
            : item.goldAmount > 0 ? Art.Get(GoldPackItem.Picture(NearestGoldPack(item.goldAmount)))
            : contents.Count > 0 ? contents[0].Picture
            : Art.Get(GoldPackItem.Picture(NearestGoldPack(item.goldAmount)));
        var cards = item.cardAmount > 0 ? new[] { new OfferContents.Entry(Chests.ShopCardArt.Picture(item.heroId, CardType.hero), "x" + Number(item.cardAmount)) } : [];
        extrasRow.SetActive(cards.Length > 0);
        for (var i = 0; i < extras.Length; i++)
        {
            var shown = i < cards.Length;
            extras[i].Picture.Object.Parent!.SetActive(shown);
            if (shown)
            {
                extras[i].Picture.Sprite = cards[i].Picture;
                extras[i].Count.Value = Constants.FormatString(cards[i].Count);
            }
        }

        leftText.Value = Texts.Format("KEY_OFFER_LEFT", Number(item.buyLimit));
        buyButton.RemoveAllListeners();
        buyButton.AddListener(callBack);
        SetPrice(item);
    }

    // Chests: the single type once, else each element with its count, at the chests' own arena when the offer names one; then the tools.
    private void SetContentRows(SpecialOfferBundleItem item)
    {
        var chests = item.chestType is { } single
            ? [(single, 1)]
            : item.chestArray.Where(c => c.chestType is not null).Select(c => (c.chestType!.Value, c.count)).ToList();
        var arena = item.chestConfigArenaIndex ?? item.givenArena;
        for (var i = 0; i < chestItems.Length; i++)
        {
            chestItems[i].Object.SetActive(i < chests.Count);
            if (i < chests.Count)
            {
                chestItems[i].SetData(chests[i].Item1, showArena, arena, chests[i].Item2);
            }
        }

        var tools = item.uspArray.Where(t => t.uspType is not null).ToList();
        for (var i = 0; i < uspItems.Length; i++)
        {
            uspItems[i].Object.SetActive(i < tools.Count);
            if (i < tools.Count)
            {
                uspItems[i].SetData(tools[i].uspType!.Value, tools[i].count);
            }
        }
    }

    private void SetPrice(SpecialOfferBundleItem item)
    {
        var free = item.rate == "100%" || item.cost == 0;

        // A money item that brings its skin free says so, and shows its price alone, struck by no price before.
        var freeSkin = item.freeSkin && item.costType == CostType.Money;
        badge.SetActive(free || Discount(item.rate) > 0 || freeSkin);
        badgeText.Value = free ? Texts.Get("KEY_FREE") : freeSkin ? Texts.Get("KEY_SKIN_REWARD_FREE") : Constants.FormatString(item.rate + " " + Texts.Raw("SALE"));
        struckText.Object.SetActive(!free && !freeSkin && Discount(item.rate) > 0);
        if (item.costType == CostType.Gem)
        {
            buyButton.Label!.Value = free ? Texts.Get("CLAIM") : "";
            buyButton.SetPrice(free ? null : Constants.FormatString(Number(item.cost)), IconKind.Gem);
            struckText.Value = Constants.FormatString(Number(StruckGems(item.cost, Discount(item.rate))));
            return;
        }

        buyButton.Label!.Value = Constants.FormatString(StoreSheet.Price(item.cost));
        buyButton.SetPrice(null);
        struckText.Value = Constants.FormatString(ShopPriceProvider.PriceBefore(item.cost, item.originalcost > 0 ? item.originalcost : StruckGems(item.cost, Discount(item.rate))));
    }

    /// <summary>The price a gem item had before its discount: 400 at 20 % off was 500.</summary>
    public static int StruckGems(int cost, int discount) =>
        discount is > 0 and < 100 ? (int)Math.Round(100.0 / (100 - discount) * cost, MidpointRounding.ToEven) : cost;

    /// <summary>The number of a discount label such as "30%"; 0 for one that does not read.</summary>
    public static int Discount(string? rate) =>
        int.TryParse((rate ?? "").Replace("%", "", StringComparison.Ordinal).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var d) ? d : 0;

    private static GemPackType NearestGemPack(int amount)
    {
        var packs = PlayerProfile.shopGemPacks;
        return packs.Count == 0 ? GemPackType.xSmall : packs[InformationAsset.GetNearestPackIndex(amount, packs.ConvertAll(p => p.gemAmount))].gemPackType;
    }

    private static GoldPackType NearestGoldPack(int amount)
    {
        var packs = PlayerProfile.shopGoldPacks;
        return packs.Count == 0 ? default : packs[PlayerProfile.Shop.NearestGoldPackIndex(amount)].goldPackType;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
