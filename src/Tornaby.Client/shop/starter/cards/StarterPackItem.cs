using System.Globalization;
using Tornaby.Client.Core;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Progression.Rewards;
using Tornaby.Client.Shop.Packs;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.Starter.Cards;

/// <summary>One reward of a starter pack: its picture, its title broken onto two lines, and its amount in the reward's colour.</summary>
public sealed class StarterPackItem : Behaviour
{
    public const float Width = 250f;
    public const float Height = 330f;

    public Image itemImage { get; private set; } = null!;

    public Text titleText { get; private set; } = null!;

    public Text subtitleText { get; private set; } = null!;

    public Shop.Starter.StarterPackItem? reward { get; private set; }

    public static StarterPackItem Build(string name)
    {
        var node = Ui.Box(Width, Height,
                Ui.Picture("shop/pack-glow", Width, Width).Pin(Spot.Top, 0, 0),
                Ui.Picture("shop/gem-pack-1", 190, 150).Ref(out var picture).Pin(Spot.Top, 0, 40),
                Ui.Text(out var title, Theme.Type.Small).Fitted(Width - 24).Pin(Spot.Bottom, 0, 74),
                Ui.Text(out var subtitle, Theme.Type.Body).Fitted(Width - 24).Pin(Spot.Bottom, 0, 18))
            .Named(name);
        var body = node.AddComponent<PanelBody>();
        body.Kind = PanelKind.Well;
        body.CornerRadius = Theme.Radius.Well;
        var tile = node.AddComponent<StarterPackItem>();
        (tile.itemImage, tile.titleText, tile.subtitleText) = (picture.GetComponent<Image>()!, title, subtitle);
        return tile;
    }

    public void SetData(Shop.Starter.StarterPackItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        reward = item;
        switch (item.itemType)
        {
            case RewardType.Gem:
                Show(GemPackItem.Picture(NearestGem(item.amount)), "GEM_PACK", Number(item.amount), Theme.Colors(Tone.Green).Light);
                break;
            case RewardType.Gold:
                Show(GoldPackItem.Picture(NearestGold(item.amount)), "GOLD_PACK", Number(item.amount), Theme.TextGold);
                break;
            case RewardType.DailyGem:
                Show("offers/daily-gems", "KEY_DAILY_GEMS", Texts.Format("KEY_DAILY_GEMS_TOTAL", Number(item.amount * (item.coefficient ?? 1))), Theme.Colors(Tone.Green).Light);
                break;
            case RewardType.Chest:
                Show(Progression.Chests.Screens.ChestLooks.Closed(item.chestId), "", "x" + Number(Math.Max(1, item.amount)), Theme.Text);
                titleText.Value = Constants.FormatString(TC.GetChestName(item.chestId));
                break;
            default:
                Show("offers/daily-gems", "", Number(item.amount), Theme.Text);
                break;
        }
    }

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

    private void Show(string art, string titleKey, string amount, Engine.Rendering.Color color)
    {
        itemImage.Sprite = Art.Get(art);
        titleText.Value = titleKey.Length > 0 ? Constants.FormatString(BreakTitle(TC.GetUIString(titleKey))) : "";
        subtitleText.Value = Constants.FormatString(amount);
        subtitleText.Color = color;
    }

    private static GemPackType NearestGem(int amount)
    {
        var packs = PlayerProfile.shopGemPacks;
        return packs.Count == 0 ? GemPackType.xSmall : packs[InformationAsset.GetNearestPackIndex(amount, packs.ConvertAll(p => p.gemAmount))].gemPackType;
    }

    private static GoldPackType NearestGold(int amount)
    {
        var packs = PlayerProfile.shopGoldPacks;
        return packs.Count == 0 ? default : packs[PlayerProfile.Shop.NearestGoldPackIndex(amount)].goldPackType;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
