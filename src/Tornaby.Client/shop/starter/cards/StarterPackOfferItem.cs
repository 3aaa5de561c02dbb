using System.Globalization;
using Tornaby.Client.Core;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.Starter.Cards;

/// <summary>One starter pack of the card: its title, its rewards, the discount, both prices and its buy button; the grand pack wears a crown.</summary>
public sealed class StarterPackOfferItem : Behaviour
{
    public const int Tiles = 4;
    public const float Height = 620f;

    private SceneObject rewards = null!;

    private Action? buyAction;

    public Text titleText { get; private set; } = null!;

    public Text offText { get; private set; } = null!;

    public Text originalPriceText { get; private set; } = null!;

    public KitButton buyButton { get; private set; } = null!;

    public SceneObject giantPackIndicator { get; private set; } = null!;

    public StarterPackItem[] items { get; private set; } = [];

    /// <summary>The extra reward shown after the others.</summary>
    public StarterPackItem plusItem { get; private set; } = null!;

    public PanelBody body { get; private set; } = null!;

    /// <summary>The rows telling what each reward is, one set per text direction; a view too narrow for them has none.</summary>
    public StarterPackItemInfo[] infoRows { get; private set; } = [];

    public StarterPackItemInfo[] infoRowsRtl { get; private set; } = [];

    private SceneObject? info;

    /// <summary>The dashed line round the rewards and the curves on either side: the current layout's, in the pack's colours.</summary>
    public DashedBox dashedBox { get; private set; } = null!;

    public Image leftCurve { get; private set; } = null!;

    public Image rightCurve { get; private set; } = null!;

    /// <summary>The fades over the top and the bottom edge of the info rows, melting them into the back.</summary>
    public GradientFill infoTopFade { get; private set; } = null!;

    public GradientFill infoBotFade { get; private set; } = null!;

    // The curves' own faintness, which the pack's colours keep.
    private const float CurveAlpha = 0.35f;
    private const float DashedPadding = 14f;

    // The height the info rows may take between the title and the price.
    private const float InfoRoom = 380f;

    private float spacing = Theme.Space.Tight;

    // The room between the rewards and their rows.
    private const float InfoGap = 30f;

    public static StarterPackOfferItem Build(string name, int index, float width, bool withInfo = false)
    {
        var tiles = new StarterPackItem[Tiles];
        var spacing = Spacing(Screen.Height > 0 ? (float)Screen.Width / Screen.Height : 16f / 9f);
        var row = Ui.Row().Spaced(spacing).Named("Rewards");
        for (var i = 0; i < Tiles; i++)
        {
            tiles[i] = StarterPackItem.Build("Reward" + i.ToString(CultureInfo.InvariantCulture));
            tiles[i].Object.SetParent(row, worldPositionStays: false);
        }

        var plus = StarterPackItem.Build("RewardPlus", plus: true);
        plus.Object.SetParent(row, worldPositionStays: false);

        var badge = Ui.Box(190, 80, Ui.Picture("offers/discount-badge", 190, 80).Fill(), Ui.Text(out var off, Theme.Type.Body).Fitted(150).Pin(Spot.Center, 0, 2))
            .Named("Badge")
            .Pin(Spot.TopRight, -16, -16);
        var dashed = Ui.Box(width - 40, StarterPackItem.Height + (2 * DashedPadding)).Named("DashedBox");
        var dashes = dashed.AddComponent<DashedBox>();
        dashes.RaycastTarget = false;
        var node = Ui.Box(width, Height,
                Ui.Picture("offers/starter-curve-left", 120, 420).Named("LeftCurve").Ref(out var left).Pin(Spot.Left, 6, 20),
                Ui.Picture("offers/starter-curve-right", 120, 420).Named("RightCurve").Ref(out var right).Pin(Spot.Right, 6, 20),
                dashed.Pin(Spot.Center, 0, 20),
                Ui.Text(out var title, Theme.Type.Title).Fitted(width - 300).Pin(Spot.Top, 0, 26),
                Ui.Picture("offers/grand-crown", 110, 80).Ref(out var crown).Pin(Spot.TopLeft, 20, -10),
                row.Pin(Spot.Center, 0, 20),
                Ui.Row(
                        Ui.Text(out var original, Theme.Type.Body).Fitted(260),
                        Ui.Button(Tone.Green, "KEY_BUY", out var buy, 360).Named("StarterPackBuy" + index.ToString(CultureInfo.InvariantCulture)))
                    .Spaced(Theme.Space.Wide)
                    .Pin(Spot.Bottom, 0, 26),
                badge)
            .Named(name);
        var body = node.AddComponent<PanelBody>();
        body.Kind = PanelKind.Toned;
        body.Tone = index == 0 ? Tone.Slate : Tone.Violet;
        body.CornerRadius = Theme.Radius.Panel;
        original.StrikeThrough = true;
        original.Color = Theme.TextMuted;
        var view = node.AddComponent<StarterPackOfferItem>();
        if (withInfo)
        {
            var column = Ui.Column().Spaced(Theme.Space.Tight).Named("InfoRows");
            (view.infoRows, view.infoRowsRtl) = (InfoSet(column, "Info", rtl: false), InfoSet(column, "InfoRtl", rtl: true));
            (view.infoTopFade, view.infoBotFade) = (Fade(column, "InfoTopFade", Spot.Top), Fade(column, "InfoBotFade", Spot.Bottom));
            column.SetParent(node, worldPositionStays: false);
            view.info = column.Pin(Spot.Center, 0, 20);
        }

        (view.titleText, view.offText, view.originalPriceText, view.buyButton, view.giantPackIndicator, view.items) = (title, off, original, buy, crown, tiles);
        (view.rewards, view.plusItem, view.body, view.dashedBox, view.spacing) = (row, plus, body, dashes, spacing);
        (view.leftCurve, view.rightCurve) = (left.GetComponent<Image>()!, right.GetComponent<Image>()!);
        view.leftCurve.Color = view.rightCurve.Color = Color.White.WithAlpha(CurveAlpha);
        buy.AddListener(view.OnButtonClick);
        return view;
    }

    /// <summary>
    /// The room between the reward tiles for a screen of this width to height: close on a squarish screen, wider on
    /// a long one.
    /// </summary>
    public static float Spacing(float aspect) => Theme.Space.Tight + ((Theme.Space.Gap - Theme.Space.Tight) * Math.Clamp((aspect - (4f / 3f)) / ((21f / 9f) - (4f / 3f)), 0f, 1f));

    // A band just outside the rows' edge, clear until a pack colours it.
    private static GradientFill Fade(SceneObject column, string name, Spot spot)
    {
        var band = Ui.Box(StarterPackItemInfo.Width, 18).Named(name);
        var image = band.AddComponent<Image>();
        (image.Color, image.RaycastTarget) = (Color.White, false);
        var fill = band.AddComponent<GradientFill>();
        (fill.From, fill.To) = (Color.Clear, Color.Clear);
        band.SetParent(column, worldPositionStays: false);
        band.Pin(spot, 0, -18);
        return fill;
    }

    // One row for each reward tile and one for the extra reward.
    private static StarterPackItemInfo[] InfoSet(SceneObject column, string name, bool rtl)
    {
        var rows = new StarterPackItemInfo[Tiles + 1];
        for (var k = 0; k < rows.Length; k++)
        {
            rows[k] = StarterPackItemInfo.Build(name + k.ToString(CultureInfo.InvariantCulture), rtl);
            rows[k].Object.SetParent(column, worldPositionStays: false);
        }

        return rows;
    }

    /// <summary>The view takes <paramref name="width"/>; its rewards shrink together where their row would not fit.</summary>
    public void Fit(float width)
    {
        Object.Size(width, Height);
        var tiles = items.Count(item => item.Object.ActiveSelf) + (plusItem.Object.ActiveSelf ? 1 : 0);
        var row = (tiles * StarterPackItem.Width) + (Math.Max(0, tiles - 1) * spacing);
        var shownRows = InfoRows(Constants.IsLanguageRTL()).Count(r => r.Object.ActiveSelf);
        var side = info is not null && shownRows > 0 && width >= 2 * StarterPackItemInfo.Width;
        info?.SetActive(side);

        // Many rows shrink together to stay between the title and the price.
        var rowsHeight = (shownRows * StarterPackItemInfo.Height) + (Math.Max(0, shownRows - 1) * Theme.Space.Tight);
        var infoScale = rowsHeight > InfoRoom ? InfoRoom / rowsHeight : 1f;
        var infoWidth = StarterPackItemInfo.Width * infoScale;
        info?.Transform.LocalScale = new System.Numerics.Vector2(infoScale, infoScale);
        var room = width - 40 - (2 * DashedPadding) - (side ? infoWidth + InfoGap : 0);
        var scale = row > room ? room / row : 1f;
        rewards.Transform.LocalScale = new System.Numerics.Vector2(scale, scale);
        dashedBox.Object.Rect.SizeDelta = new System.Numerics.Vector2((row * scale) + (2 * DashedPadding), (StarterPackItem.Height * scale) + (2 * DashedPadding));
        dashedBox.Object.Rect.AnchoredPosition = new System.Numerics.Vector2(0, 20);
        if (info is null)
        {
            return;
        }

        // The rewards lead on the reading side and their rows follow them.
        var total = (row * scale) + (side ? infoWidth + InfoGap : 0);
        var lead = Constants.IsLanguageRTL() ? -1f : 1f;
        rewards.Rect.AnchoredPosition = new System.Numerics.Vector2(side ? lead * ((row * scale) - total) / 2 : 0, 20);
        dashedBox.Object.Rect.AnchoredPosition = rewards.Rect.AnchoredPosition;
        info.Rect.AnchoredPosition = new System.Numerics.Vector2(lead * (total - infoWidth) / 2, 20);
    }

    public void SetData(StarterPackOffer offer, int offerIndex, Action buy)
    {
        ArgumentNullException.ThrowIfNull(offer);
        buyAction = buy;
        foreach (var tile in items.Append(plusItem))
        {
            tile.deprecatedStyle = !offer.useNewStyle;
        }

        for (var k = 0; k < items.Length; k++)
        {
            var shown = k < offer.starterPackItems.Count;
            items[k].Object.SetActive(shown);
            if (shown)
            {
                items[k].SetData(offer.starterPackItems[k]);
            }
        }

        plusItem.Object.SetActive(offer.starterPackItemPlus is not null);
        if (offer.starterPackItemPlus is { } extra)
        {
            plusItem.SetData(extra);
        }

        SetInfo(offer);
        SetColors(offer);

        offText.Value = Texts.Format("KEY_OFF_PERCENT", offer.offPercent.ToString(CultureInfo.InvariantCulture));
        offText.Object.Parent!.SetActive(offer.offPercent > 0);
        originalPriceText.Value = Constants.FormatString(ShopPriceProvider.PriceBefore(offer.cost, (int)offer.originalCost));
        buyButton.Label!.Value = Constants.FormatString(StoreSheet.Price(offer.cost));
        titleText.Value = Title(offer);
        titleText.Object.SetActive(offerIndex > 0 || (PlayerProfile.GetStarterPackOffers() ?? PlayerProfile.GetStarterPackOffersLastChance())?.Length > 1);
        giantPackIndicator.SetActive(!offer.isNormalOffer);
    }

    /// <summary>
    /// Only the rows of the current text direction are used: row k tells of reward k, the row after the last of the
    /// extra reward, and the rest are hidden.
    /// </summary>
    public void SetInfo(StarterPackOffer offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        var rtl = Constants.IsLanguageRTL();
        foreach (var row in InfoRows(!rtl))
        {
            row.Object.SetActive(false);
        }

        var rows = InfoRows(rtl);
        var count = offer.starterPackItems.Count;
        for (var k = 0; k < rows.Length; k++)
        {
            var item = k < count ? offer.starterPackItems[k] : k == count ? offer.starterPackItemPlus : null;
            rows[k].Object.SetActive(item is not null);
            if (item is not null)
            {
                rows[k].SetData(item);
            }
        }
    }

    public StarterPackItemInfo[] InfoRows(bool rtl) => rtl ? infoRowsRtl : infoRows;

    public void OnButtonClick() => buyAction?.Invoke();

    /// <summary>The reward tiles draw their heroes while the card is on screen; the extra tile has none to draw.</summary>
    public void EnableRendering()
    {
        foreach (var item in items)
        {
            item.EnableRendering();
        }
    }

    /// <summary>The card closes: each reward tile lets its hero go.</summary>
    public void StopSkinRendering()
    {
        foreach (var item in items.Where(item => item.Exists()))
        {
            item.OnClose();
        }
    }

    public void DisableRendering()
    {
        foreach (var item in items)
        {
            item.DisableRendering();
        }
    }

    /// <summary>
    /// The pack's own colours in the current layout: the border's gradient, the back's, and each reward tile's day
    /// badge and backgrounds; a pack without them keeps the view's tone.
    /// </summary>
    public void SetColors(StarterPackOffer offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        // The dashed line and the curves are the current layout's; the older one has neither.
        foreach (var piece in new[] { dashedBox.Object, leftCurve.Object, rightCurve.Object })
        {
            piece.SetActive(offer.useNewStyle);
        }

        if (!offer.useNewStyle || offer.colorConfig is not { } colors)
        {
            (body.Border, body.Face) = (null, null);
            return;
        }

        static Color Parse(string text) => StarterPackOfferColorConfig.Parse(text);
        body.Border = (Parse(colors.borderColorTop).WithAlpha(1f), Parse(colors.borderColorBot).WithAlpha(1f));
        body.Face = (Parse(colors.backColorTop).WithAlpha(1f), Parse(colors.backColorBot).WithAlpha(1f));
        if (info is not null)
        {
            (infoTopFade.From, infoTopFade.To) = (Parse(colors.infoTopFadeColorTop).WithAlpha(1f), Parse(colors.infoTopFadeColorBot).WithAlpha(0f));
            (infoBotFade.From, infoBotFade.To) = (Parse(colors.infoBotFadeColorTop).WithAlpha(0f), Parse(colors.infoBotFadeColorBot).WithAlpha(1f));
        }

        dashedBox.Color = Parse(colors.dashedBoxColor).WithAlpha(1f);
        rightCurve.Color = Parse(colors.rightCurveColor).WithAlpha(rightCurve.Color.A);
        leftCurve.Color = Parse(colors.leftCurveColor).WithAlpha(leftCurve.Color.A);
        for (var k = 0; k < items.Length && k < offer.starterPackItems.Count; k++)
        {
            items[k].SetColors(
                StarterPackOfferColorConfig.Parse(colors.itemDayColor), StarterPackOfferColorConfig.Parse(colors.itemBackColor), StarterPackOfferColorConfig.Parse(colors.skinItemBackColor));
        }
    }

    public string Title(StarterPackOffer offer) => Texts.Get(offer.offerName.Length > 0 ? offer.offerName : "KEY_STARTER_PACK");
}
