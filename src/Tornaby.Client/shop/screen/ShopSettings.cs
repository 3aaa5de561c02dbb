using Tornaby.Engine.Core;

namespace Tornaby.Client.Shop;

/// <summary>
/// The shop's settings: for each card kind its template, its section and when it shows. A card feature
/// registers its kind from its installer; a kind nobody registered never shows. Lookups take the first match.
/// </summary>
public static class ShopSettings
{
    private static readonly List<ShopSettingsItem> Items = [];

    /// <summary>The kinds each section holds; a kind lies in exactly one.</summary>
    public static IReadOnlyList<ShopSettingsItem> SettingsItems => Items;

    /// <summary>Makes a kind known; a later registration of the same kind replaces the earlier one.</summary>
    public static void Register(ShopItem kind, ShopSection section, Func<BaseShopItem> template, Func<bool>? shows = null)
    {
        Items.RemoveAll(i => i.itemName == kind);
        Items.Add(new ShopSettingsItem(kind, section, template, shows ?? (static () => true)));
    }

    public static void Unregister(ShopItem kind) => Items.RemoveAll(i => i.itemName == kind);

    /// <summary>A feature has registered the kind; asks without logging.</summary>
    public static bool Has(ShopItem kind) => Items.Exists(i => i.itemName == kind);

    public static ShopSettingsItem? GetShopSettingsItem(ShopItem kind)
    {
        foreach (var item in Items)
        {
            if (item.itemName == kind)
            {
                return item;
            }
        }

        Log.Error("Couldn't find (shopItem : " + kind + ") SettingsItem");
        return null;
    }

    /// <summary>The section of a kind; Offers for a kind without one.</summary>
    public static ShopSection GetSection(ShopItem kind)
    {
        foreach (var item in Items)
        {
            if (item.itemName == kind)
            {
                return item.section;
            }
        }

        Log.Error("Couldn't find (shopItem : " + kind + ") Section");
        return ShopSection.Offers;
    }

    /// <summary>The kind is registered and shows now.</summary>
    public static bool Shows(ShopItem kind)
    {
        foreach (var item in Items)
        {
            if (item.itemName == kind)
            {
                return item.shows();
            }
        }

        return false;
    }
}

/// <summary>One kind's template and section.</summary>
public sealed record ShopSettingsItem(ShopItem itemName, ShopSection section, Func<BaseShopItem> template, Func<bool> shows);
