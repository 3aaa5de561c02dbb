using System.Globalization;
using Tornaby.Client.Core;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Progression.Rewards;
using Tornaby.Client.Progression.Skins;
using Tornaby.Client.Shop.Offers;
using Tornaby.Client.Shop.Packs;
using Tornaby.Client.Shop.SkinOffer;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.Starter.Cards;

/// <summary>
/// One reward of a starter pack: its picture (or its hero alive, in a skin, in a gold or red frame with the skin's
/// grade star), its title broken onto two lines, its amount, rate or total in the reward's colour, and for boosts
/// and daily gems a badge with their days. The extra-reward tile after the others shows its total as a count.
/// </summary>
public sealed class StarterPackItem : Behaviour
{
    public const float Width = 250f;
    public const float Height = 330f;

    /// <summary>The colours of the rate lines and amounts: the game's tones for gold-like, sea and green rewards.</summary>
    public static readonly Color Orange = Color.Hex("#f9a11b");
    public static readonly Color Cyan = Color.Hex("#5cc6ff");
    public static readonly Color Green = Theme.Colors(Tone.Green).Light;

    public PanelBody back { get; private set; } = null!;

    public SkinBackdrop skinBack { get; private set; } = null!;

    public Image itemImage { get; private set; } = null!;

    public SkinPreview heroPicture { get; private set; } = null!;

    public SceneObject redFrame { get; private set; } = null!;

    public SceneObject goldFrame { get; private set; } = null!;

    /// <summary>The three grade marks of each frame, for skins of grade A, B and C.</summary>
    public SceneObject[] redStars { get; private set; } = [];

    public SceneObject[] goldStars { get; private set; } = [];

    public SceneObject dayParent { get; private set; } = null!;

    public Image dayBack { get; private set; } = null!;

    public Text dayText { get; private set; } = null!;

    /// <summary>The day badge's bands, fading in on its left and out on its right.</summary>
    public GradientFill dayLeftGradient { get; private set; } = null!;

    public GradientFill dayRightGradient { get; private set; } = null!;

    public Text countText { get; private set; } = null!;

    public Text titleText { get; private set; } = null!;

    public Text subtitleText { get; private set; } = null!;

    /// <summary>The extra-reward tile shown after the others.</summary>
    public bool plusStyle { get; private set; }

    /// <summary>The older layout: counts instead of rate lines, a bare number of days, titles whole, and art at its own size.</summary>
    public bool deprecatedStyle { get; set; }

    public Shop.Starter.StarterPackItem? reward { get; private set; }

    // The glow frame the art sits in ends above the title, which may take two lines over the rate line.
    private const float GlowTop = 6f;
    private const float GlowWidth = 236f;
    private const float GlowHeight = 190f;
    private const float SubtitleHeight = 60f;

    /// <summary>
    /// The older layout's unit: its tile was 100 wide, so its sizes and offsets are 2.5 of ours; art that would
    /// leave the glow frame shrinks into it.
    /// </summary>
    public const float OlderArtUnit = Width / 100f;

    public static readonly System.Numerics.Vector2 OlderArtRoom = new(GlowWidth - 24, GlowHeight - 20);

    private SceneObject glow = null!;
    private (System.Numerics.Vector2 Size, System.Numerics.Vector2 At)? artHome;

    public static StarterPackItem Build(string name, bool plus = false)
    {
        var skinBack = Ui.Box(Width - 12, Height - 12).Named("SkinBack").Fill(6);
        var picture = Ui.Box(Width - 40, 210).Named("HeroPicture");
        picture.AddComponent<Image>().RaycastTarget = false;
        var loading = Ui.Picture("inventory/skin-fragment", 90, 90).Named("HeroLoading").Pin(Spot.Top, 0, 80);
        var node = Ui.Box(Width, Height,
                skinBack,
                Ui.Picture("offers/starter-tile-glow", GlowWidth, GlowHeight).Named("Glow").Ref(out var glow).Pin(Spot.Top, 0, GlowTop),
                Ui.Picture("shop/gem-pack-1", 180, 140).Ref(out var image).Pin(Spot.Top, 0, 30),
                picture.Pin(Spot.Top, 0, 14),
                loading,
                Frame("RedFrame", "offers/hero-frame-red", out var red, out var redStars),
                Frame("GoldFrame", "offers/hero-frame-gold", out var gold, out var goldStars),
                Ui.Box(150, 56,
                        Wing("DayWingLeft", 56, out var leftWing).Pin(Spot.Left, 0, 0),
                        Wing("DayWingRight", 96, out var rightWing).Pin(Spot.Left, 134, 0),
                        Ui.Picture("offers/day-badge", 150, 56).Ref(out var dayBack).Fill(),
                        Ui.Text(out var day, Theme.Type.Small).Fitted(110).Pin(Spot.Center, 0, 1))
                    .Named("DayBadge")
                    .Pin(Spot.TopLeft, -10, -12),
                Ui.Text(out var count, Theme.Type.Body).Fitted(110).Pin(Spot.TopRight, 16, 14),
                Ui.Text(out var title, Theme.Type.Small).Fitted(Width - 24).Pin(Spot.Bottom, 0, SubtitleHeight + 8),
                Ui.Text(out var subtitle, Theme.Type.Small).Size(Width - 20, SubtitleHeight).Pin(Spot.Bottom, 0, 8))
            .Named(name);
        // A rate line may take two lines below the title.
        (subtitle.Wrap, subtitle.Alignment) = (true, TextAlign.Center);
        var body = node.AddComponent<PanelBody>();
        body.Kind = PanelKind.Well;
        body.CornerRadius = Theme.Radius.Well;
        var tile = node.AddComponent<StarterPackItem>();
        (tile.back, tile.skinBack, tile.itemImage, tile.plusStyle, tile.glow) = (body, SkinBackdrop.Add(skinBack, Axis.Vertical), image.GetComponent<Image>()!, plus, glow);
        tile.heroPicture = node.AddComponent<SkinPreview>();
        (tile.heroPicture.Picture, tile.heroPicture.Loading) = (picture.GetComponent<Image>()!, loading);
        (tile.redFrame, tile.goldFrame, tile.redStars, tile.goldStars) = (red, gold, redStars, goldStars);
        (tile.dayParent, tile.dayBack, tile.dayText) = (dayBack.Parent!, dayBack.GetComponent<Image>()!, day);
        (tile.dayLeftGradient, tile.dayRightGradient) = (leftWing, rightWing);
        tile.SetDayGradients(Color.White);
        (tile.countText, tile.titleText, tile.subtitleText) = (count, title, subtitle);
        tile.Reset();
        return tile;
    }

    // A hero's frame with its three grade marks along the top.
    private static SceneObject Frame(string name, string art, out SceneObject frame, out SceneObject[] stars)
    {
        var marks = new SceneObject[3];
        var row = Ui.Row().Spaced(2).Named("Stars").Pin(Spot.Top, 0, -18);
        for (var i = 0; i < marks.Length; i++)
        {
            marks[i] = Ui.Picture("skins/grade-star", 44, 44).Named("Star" + i.ToString(CultureInfo.InvariantCulture));
            marks[i].GetComponent<Image>()!.Color = GradeColors[i];
            marks[i].SetParent(row, worldPositionStays: false);
        }

        frame = Ui.Box(Width, Height, Ui.Picture(art, Width, Height).Fill(), row).Named(name).Fill();
        stars = marks;
        return frame;
    }

    // A band behind the day badge, shaded left to right.
    private static SceneObject Wing(string name, float width, out GradientFill fill)
    {
        var band = Ui.Box(width, 28).Named(name);
        var image = band.AddComponent<Image>();
        (image.Color, image.RaycastTarget) = (Color.White, false);
        fill = band.AddComponent<GradientFill>();
        fill.Direction = Axis.Horizontal;
        return band;
    }

    private void SetDayGradients(Color dayColor)
    {
        (dayLeftGradient.From, dayLeftGradient.Middle, dayLeftGradient.To) = (dayColor.WithAlpha(0f), dayColor, dayColor.WithAlpha(1f));
        (dayRightGradient.From, dayRightGradient.Middle, dayRightGradient.To) = (dayColor.WithAlpha(1f), dayColor, dayColor.WithAlpha(0f));
    }

    // The marks of grades A, B and C: bronze, silver and gold.
    private static readonly Color[] GradeColors = [Color.Hex("#e39a5a"), Color.Hex("#dfe6f5"), Color.Hex("#ffdf55")];

    public void SetData(Shop.Starter.StarterPackItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        Reset();
        reward = item;
        if (item.itemType == RewardType.HeroCardAndSkin)
        {
            Hero(item);
            return;
        }

        Backgrounds(plain: true);
        switch (item.itemType)
        {
            case RewardType.Gem when plusStyle:
                Show(GemPackItem.Picture(NearestGem(item.amount)), "GEM_PACK");
                (subtitleText.Value, countText.Value) = (Texts.Format("KEY_DAILY_GEMS_TOTAL", ""), Constants.FormatString(Number(item.amount)));
                Older(0.38f, 0, -7);
                break;
            case RewardType.Gem:
                Show(GemPackItem.Picture(NearestGem(item.amount)), "GEM_PACK");
                Subtitle(Constants.FormatString(Number(item.amount)), Green);
                Older(0.38f, 0, -7);
                break;
            case RewardType.Gold:
                Show(GoldPackItem.Picture(NearestGold(item.amount)), "GOLD_PACK");
                Subtitle(Constants.FormatString(Number(item.amount)), Theme.TextGold);
                Older(0.38f, 0, -7);
                break;
            case RewardType.Chest:
                Show(Progression.Chests.Screens.ChestLooks.Closed(item.chestId), "");
                titleText.Value = Title(string.Format(CultureInfo.InvariantCulture, TC.GetUIString("KEY_CHEST_"), TC.GetChestName(item.chestId)));
                countText.Value = item.amount >= 2 ? Count(item.amount) : "";
                Older(0.355f, 3, 0);
                break;
            case RewardType.DailyGem:
                Show("offers/daily-gems", "KEY_DAILY_GEMS");
                var total = item.amount * (item.coefficient ?? 1);
                if (deprecatedStyle)
                {
                    countText.Value = Count(item.amount);
                }
                else if (plusStyle)
                {
                    (subtitleText.Value, countText.Value) = (Texts.Format("KEY_DAILY_GEMS_TOTAL", ""), Constants.FormatString(Number(total)));
                }
                else
                {
                    Subtitle(Texts.Format("KEY_DAILY_GEMS_TOTAL", Number(total)), Green);
                }

                ActivateDayParent(item.coefficient ?? 0);
                Older(0.54f, 1.5f, 9);
                break;
            case var boost when BoostColor(boost) is { } color && InformationAsset.ConvertRewardTypeToBoostType(boost, out var kind):
                if (InformationAsset.GetNormalBoostIcon(kind) is { } icon)
                {
                    itemImage.Sprite = Art.Get(icon);
                }

                titleText.Value = Title(TC.GetUIString(InformationAsset.GetNormalBoostTitleKey(kind)));
                SetSubtitleText(InformationAsset.GetNormalBoostRateKey(kind), item.coefficient ?? 0, color);
                ActivateDayParent((int)Math.Round(item.durationSeconds / 86_400.0, MidpointRounding.AwayFromZero));
                Older(BoostScale(kind), 1.6f, 2.3f);
                break;
            case var tool when RewardData.CheckRewardTypeIsUSP(tool):
                if (InventoryItems.GetToolIcon(tool) is { } toolIcon)
                {
                    itemImage.Sprite = Art.Get(toolIcon);
                }

                titleText.Value = Title(TC.GetUIString(InventoryItems.GetToolNameKey(tool)));
                countText.Value = item.amount >= 1 ? Count(item.amount) : "";
                Older(0.517f, 0, -7);
                break;
        }
    }

    /// <summary>The tile's colours from the pack's settings: the day badge, the plain and the skin background.</summary>
    public void SetColors(Color dayColor, Color backColor, Color skinBackColor)
    {
        dayBack.Color = dayColor.WithAlpha(1f);
        SetDayGradients(dayColor.WithAlpha(1f));
        back.Face = (backColor.WithAlpha(1f), backColor.WithAlpha(1f));
        (skinBack.Fill.From, skinBack.Fill.To) = (skinBackColor.WithAlpha(1f), skinBackColor.WithAlpha(1f));
    }

    /// <summary>The tile leaves the screen or the card closes: its hero stops drawing.</summary>
    public void DisableRendering() => heroPicture.Allowed = false;

    public void EnableRendering() => heroPicture.Allowed = true;

    public void OnClose() => heroPicture.Clear();

    /// <summary>A title of two words breaks between them; of more, before the last two; of one, not at all.</summary>
    public static string BreakTitle(string title)
    {
        ArgumentNullException.ThrowIfNull(title);
        var spaces = title.Count(c => c == ' ');
        if (spaces == 0)
        {
            return title;
        }

        var at = spaces == 1 ? title.IndexOf(' ', StringComparison.Ordinal) : title.LastIndexOf(' ', title.LastIndexOf(' ') - 1);
        return string.Concat(title.AsSpan(0, at), "\n", title.AsSpan(at + 1));
    }

    /// <summary>The colour of a boost's rate line; none for a reward that is no boost.</summary>
    public static Color? BoostColor(RewardType type) => type switch
    {
        RewardType.NormalChestBoost or RewardType.NormalChest => Cyan,
        RewardType.BattleGoldBoost or RewardType.BattleGold or RewardType.CrownChestBoost or RewardType.CrownChest or RewardType.CrownRushBoost
            or RewardType.QuestPointBoost => Orange,
        _ => null,
    };

    /// <summary>The skin's grade mark to light: the first for "A", the second for "B", the third for "C"; none for others.</summary>
    public static int GradeMark(string? skinType) => skinType switch
    {
        "A" => 0,
        "B" => 1,
        "C" => 2,
        _ => -1,
    };

    private void Hero(Shop.Starter.StarterPackItem item)
    {
        Backgrounds(plain: false);
        itemImage.Object.SetActive(false);
        var skinned = item.skinId.Length > 0;
        if (skinned)
        {
            heroPicture.ShowSkin(item.skinId);
        }
        else
        {
            heroPicture.ShowHero(item.heroId);
        }

        if (deprecatedStyle)
        {
            OlderHero(item, skinned);
            return;
        }

        var red = item.redFrame == true;
        redFrame.SetActive(red);
        goldFrame.SetActive(!red);
        var mark = skinned ? GradeMark(SkinManager.GetSKinInfo(item.skinId)?.skinType) : -1;
        var stars = red ? redStars : goldStars;
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i].SetActive(i == mark);
        }

        // The current layout says the cards in its title alone; only the older one counts them.
        var key = item.amount == 0 ? "KEY_SKIN_REWARD" : skinned ? "KEY_HERO_AND_SKIN_REWARD_SIMPLE" : "KEY_HEROCARD";
        titleText.Value = Title(TC.GetUIString(key));
    }

    // The older layout frames a hero in red when cards come with him, and says how many in its title.
    private void OlderHero(Shop.Starter.StarterPackItem item, bool skinned)
    {
        redFrame.SetActive(item.amount > 0);
        foreach (var star in redStars)
        {
            star.SetActive(false);
        }

        var key = item.amount == 0 ? "KEY_SKIN_REWARD" : skinned ? "KEY_HERO_AND_SKIN_REWARD" : "KEY_HERO_CARDS_2";
        titleText.Value = item.amount > 0 ? Texts.Format(key, Number(item.amount)) : Texts.Get(key);
        countText.Value = item.amount >= 1 ? Count(item.amount) : "";
    }

    // The older layout's art scale of a boost's picture.
    private static float BoostScale(BoostType kind) => kind switch
    {
        BoostType.BattleGold => 0.56f,
        BoostType.QuestPointBoost => 0.37f,
        _ => 0.62242f,
    };

    // The older layout sets the art at its own size, scaled and moved; a picture too big for the glow frame shrinks into it.
    private void Older(float scale, float x, float y)
    {
        if (!deprecatedStyle || itemImage.Sprite is not { } sprite)
        {
            return;
        }

        var size = sprite.Size * scale * OlderArtUnit;
        var fit = MathF.Min(1f, MathF.Min(OlderArtRoom.X / size.X, OlderArtRoom.Y / size.Y));
        size *= fit;

        itemImage.Object.Rect.SizeDelta = size;
        itemImage.Object.Rect.AnchoredPosition = artHome!.Value.At + (new System.Numerics.Vector2(x, y) * OlderArtUnit);
    }

    private static string Count(int amount) => Constants.FormatString("x" + Number(amount));

    private void Reset()
    {
        redFrame.SetActive(false);
        goldFrame.SetActive(false);
        dayParent.SetActive(false);
        heroPicture.Clear();
        heroPicture.Loading?.SetActive(false);
        itemImage.Object.SetActive(true);
        artHome ??= (itemImage.Object.Rect.SizeDelta, itemImage.Object.Rect.AnchoredPosition);
        (itemImage.Object.Rect.SizeDelta, itemImage.Object.Rect.AnchoredPosition) = artHome.Value;
        (countText.Value, titleText.Value, subtitleText.Value) = ("", "", "");
        reward = null;
    }

    private void Backgrounds(bool plain)
    {
        back.Enabled = plain;
        glow.SetActive(plain);
        skinBack.Object.SetActive(!plain);
    }

    private void Show(string art, string titleKey)
    {
        itemImage.Sprite = Art.Get(art);
        titleText.Value = titleKey.Length > 0 ? Title(TC.GetUIString(titleKey)) : "";
    }

    // The current layout breaks its titles onto two lines; the extra-reward tile keeps them whole.
    private string Title(string text) => Constants.FormatString(plusStyle || deprecatedStyle ? text : BreakTitle(text));

    // The text comes prepared for display: a right-to-left text prepared twice would read backwards.
    private void Subtitle(string prepared, Color color)
    {
        subtitleText.Value = prepared;
        subtitleText.Color = color;
    }

    // A rate of less than two says nothing; otherwise the rate key's text with it, in the boost's colour.
    private void SetSubtitleText(string rateKey, int value, Color color)
    {
        if (deprecatedStyle)
        {
            countText.Value = Count(value);
            return;
        }

        if (rateKey.Length == 0)
        {
            return;
        }

        Subtitle(value < 2 ? "" : Texts.Format(rateKey, Number(value)), color);
    }

    private void ActivateDayParent(int day)
    {
        dayParent.SetActive(true);
        dayText.Value = deprecatedStyle ? Constants.FormatString(Number(day)) : Texts.Format("KEY_DAY3", Number(day));
    }

    internal static GemPackType NearestGem(int amount)
    {
        var packs = PlayerProfile.shopGemPacks;
        return packs.Count == 0 ? GemPackType.xSmall : packs[InformationAsset.GetNearestPackIndex(amount, packs.ConvertAll(p => p.gemAmount))].gemPackType;
    }

    internal static GoldPackType NearestGold(int amount)
    {
        var packs = PlayerProfile.shopGoldPacks;
        return packs.Count == 0 ? default : packs[PlayerProfile.Shop.NearestGoldPackIndex(amount)].goldPackType;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
