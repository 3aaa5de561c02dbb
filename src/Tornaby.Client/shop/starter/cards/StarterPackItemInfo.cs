/*
 * Builds and fills a row of icon, title and description that explains one starter pack reward.
 * Build lays the row out for one reading side and assigns the three parts, so it must run before
 * SetData, which writes into them. SetData chooses art and texts by reward type, and borrows the
 * reward tile's nearest-pack lookup for gem and gold pictures. StarterPackOfferItem keeps one set
 * of rows per text direction, hides the set not in use and fills only rows that have a reward.
 */
using System.Globalization;
using Tornaby.Client.Battle.Draft;
using Tornaby.Client.Core;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Progression.Rewards;
using Tornaby.Client.Shop.Packs;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.Starter.Cards;

/// <summary>One line beside a starter pack's rewards telling what a reward is: its icon, its name and what it does.</summary>
public sealed class StarterPackItemInfo : Behaviour
{
    /// <summary>
    /// StarterPackOfferItem.Fit reads this too: it shows the rows beside the rewards only in a view
    /// at least twice as wide, 1200.
    /// </summary>
    public const float Width = 600f;
    /// <summary>
    /// Fit adds these up to scale the column: four rows take 448 before spacing, over the 380 it
    /// allows, so they shrink.
    /// </summary>
    public const float Height = 112f;
    private const float Icon = 92f;

    public Image icon { get; private set; } = null!;

    public Text titleText { get; private set; } = null!;

    public Text descriptionText { get; private set; } = null!;

    /// <summary>A row for one text direction: the icon leads on the reading side.</summary>
    public static StarterPackItemInfo Build(string name, bool rtl)
    {
        var picture = Ui.Box(Icon, Icon).Named("Icon");
        var image = picture.AddComponent<Image>();
        (image.PreserveAspect, image.RaycastTarget) = (true, false);
        var spot = rtl ? Spot.Right : Spot.Left;
        // The words start 112 from the icon's side, 16 past the icon's end at 96, and are 480
        // wide, which leaves 8 at the far edge. In height, 4 + 40 for the title and 66 + 2 for the
        // description fill the 112 exactly.
        var words = Ui.Box(Width - Icon - 28, Height,
                Ui.Text(out var title, Theme.Type.Body).Size(Width - Icon - 28, 40).Pin(rtl ? Spot.TopRight : Spot.TopLeft, 0, 4),
                Ui.Text(out var description, Theme.Type.Small).Size(Width - Icon - 28, Height - 46).Pin(rtl ? Spot.BottomRight : Spot.BottomLeft, 0, 2))
            .Named("Words")
            .Pin(spot, Icon + 20, 0);
        var node = Ui.Box(Width, Height, picture.Pin(spot, 4, 0), words).Named(name);
        // Left is the reading start: a right-to-left label swaps it itself.
        (title.Alignment, description.Alignment, description.Wrap) = (TextAlign.Left, TextAlign.TopLeft, true);
        description.Color = Theme.TextMuted;
        var row = node.AddComponent<StarterPackItemInfo>();
        (row.icon, row.titleText, row.descriptionText) = (image, title, description);
        return row;
    }

    public void SetData(Shop.Starter.StarterPackItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var type = item.itemType;
        // This compares the enum's numeric values, so the order of RewardType's members matters: a
        // type numbered above NormalChest leaves the row untouched.
        if ((int)type > (int)RewardType.NormalChest)
        {
            return;
        }

        switch (type)
        {
            case RewardType.Gem:
                // The nearest pack decides only the picture; the description states the exact
                // amount.
                Fill(GemPackItem.Picture(StarterPackItem.NearestGem(item.amount)), Texts.Get("GEM_PACK"), Texts.Format("KEY_GEM_DESCRIPTION", Number(item.amount)));
                break;
            case RewardType.Gold:
                Fill(GoldPackItem.Picture(StarterPackItem.NearestGold(item.amount)), Texts.Get("GOLD_PACK"), Texts.Format("KEY_GOLD_DESCRIPTION", Number(item.amount)));
                break;
            case RewardType.Chest:
                // Upper-casing by the invariant culture keeps the key the same on every device; a
                // Turkish culture would turn "i" into a dotted capital and miss the text.
                var chestKey = "KEY_" + item.chestId.ToString().ToUpperInvariant() + "_DESCRIPTION";
                Fill(Progression.Chests.Screens.ChestLooks.Closed(item.chestId), Constants.FormatString(TC.GetChestName(item.chestId)),
                    TC.HasUIString(chestKey) ? Texts.Format(chestKey, Number(item.amount)) : "");
                break;
            case RewardType.HeroCardAndSkin:
                icon.Sprite = HeroArt.Portrait(item.heroId);
                titleText.Value = Texts.Get("KEY_HERO_AND_SKIN_REWARD_TITLE");
                // A skin the catalogue tells nothing of keeps its row to the title.
                var skinKey = "KEY_" + item.skinId + "_DESCRIPTION";
                descriptionText.Value = TC.HasUIString(skinKey) ? Texts.Get(skinKey) : "";
                break;
            case RewardType.DailyGem:
                // A missing coefficient reads as 0, as on the tile's day badge.
                Fill("offers/daily-gems", Texts.Get("KEY_DAILY_GEMS"), Texts.Format("KEY_DAILY_GEM_DESCRIPTION", Number(item.amount), Number(item.coefficient ?? 0)));
                break;
            case var tool when RewardData.CheckRewardTypeIsUSP(tool):
                if (InventoryItems.GetToolIcon(tool) is { } toolIcon)
                {
                    icon.Sprite = Art.Get(toolIcon);
                }

                titleText.Value = Texts.Get(InventoryItems.GetToolNameKey(tool));
                if (InventoryItems.GetToolTypeByRewardType(tool) is { } toolType)
                {
                    descriptionText.Value = Texts.Get(InventoryItems.GetToolLongDescriptionKey(toolType));
                }

                break;
            // The conversion is both the test and the source of kind, and is tried only for types
            // the tool case above did not take.
            case var boost when InformationAsset.ConvertRewardTypeToBoostType(boost, out var kind):
                if (InformationAsset.GetNormalBoostIcon(kind) is { } boostIcon)
                {
                    icon.Sprite = Art.Get(boostIcon);
                }

                titleText.Value = Texts.Get(InformationAsset.GetNormalBoostTitleKey(kind));
                // Halves round up, as on the tile's badge, so both name the same days: 216,000
                // seconds is 2.5 days and gives 3, where default rounding would give 2.
                var days = (int)Math.Round(item.durationSeconds / 86_400.0, MidpointRounding.AwayFromZero);
                descriptionText.Value = Texts.Format(InformationAsset.GetNormalBoostDescriptionKey(kind), Number(item.coefficient ?? 0), Number(days));
                break;
        }
    }

    /// <summary>
    /// Both texts must come ready for display, since they are set as they are.
    /// </summary>
    private void Fill(string art, string title, string description)
    {
        icon.Sprite = Art.Get(art);
        (titleText.Value, descriptionText.Value) = (title, description);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
