using System.Globalization;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Shop.Catalogue;
using Tornaby.Client.Shop.Chests;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Shop.Offers.Cards;

/// <summary>
/// What an offer gives beside its gems and gold, as small pictures with their counts: its chests, its tools, its
/// hero's cards and, for an arena bundle, its boosts with their multiplier and days.
/// </summary>
public static class OfferContents
{
    public sealed record Entry(Sprite? Picture, string Count);

    public static List<Entry> Of(SpecialOfferBundleItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var entries = new List<Entry>();
        Chests(entries, item.chestType, item.chestArray);
        Tools(entries, item.uspArray);
        if (item.cardAmount > 0)
        {
            entries.Add(new(ShopCardArt.Picture(item.heroId, CardType.hero), "x" + Number(item.cardAmount)));
        }

        return entries;
    }

    public static List<Entry> Of(ShopBundlePack bundle)
    {
        ArgumentNullException.ThrowIfNull(bundle);
        var entries = new List<Entry>();
        Chests(entries, bundle.chestType, bundle.chestArray);
        Tools(entries, bundle.uspArray);
        foreach (var boost in bundle.boosterArray)
        {
            var icon = InformationAsset.GetNormalBoostIcon(boost.itemType);
            var days = (int)(boost.durationSeconds / 86_400);
            entries.Add(new(icon is null ? null : Art.Get(icon), "x" + Number((int)(boost.coefficient ?? 1)) + " · " + Texts.Format("KEY_DAY3", Number(days))));
        }

        return entries;
    }

    /// <summary>The first chest type given, for the item's big picture when it gives no gems or gold.</summary>
    public static ChestType? FirstChest(ChestType? single, IReadOnlyList<SpecialOfferChestItem> chests) =>
        single ?? chests.FirstOrDefault(c => c.chestType is not null)?.chestType;

    // One chest of the single type, else each element with its count.
    private static void Chests(List<Entry> entries, ChestType? single, IReadOnlyList<SpecialOfferChestItem> chests)
    {
        if (single is { } type)
        {
            entries.Add(new(Art.Get(Progression.Chests.Screens.ChestLooks.Closed(type)), "x1"));
            return;
        }

        foreach (var chest in chests)
        {
            if (chest.chestType is { } kind)
            {
                entries.Add(new(Art.Get(Progression.Chests.Screens.ChestLooks.Closed(kind)), "x" + Number(chest.count)));
            }
        }
    }

    private static void Tools(List<Entry> entries, IReadOnlyList<SpecialOfferUSPItem> tools)
    {
        foreach (var tool in tools)
        {
            if (tool.uspType is { } kind && InventoryItems.GetToolIcon(kind) is { } icon)
            {
                entries.Add(new(Art.Get(icon), "x" + Number(tool.count)));
            }
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
