/*
 * Fills the shop page with cards and puts them in order. Init runs the steps in a fixed sequence:
 * PopulateShop gathers cards and sections, SetShopOfferPosPriority ranks the cards, SortItems
 * groups them by section, and ApplyItemsIndex copies the result to the scene. All of them work on
 * the shared items and shopSections lists, which scrolling and card removal read later. Each step
 * needs the one before it, as sorting compares the priorities and sections set earlier.
 */
using Tornaby.Client.Shop.Catalogue;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Shop;

/// <summary>The build: which cards show, their order by the server's list and their sections.</summary>
public sealed partial class NewShopManager
{
    /// <summary>The order the shop takes when the server names none.</summary>
    public static readonly ShopItemType[] DefaultOrder =
    [
        ShopItemType.SpecialOffer, ShopItemType.CompetitiveEL, ShopItemType.EventLeague, ShopItemType.BattlePass, ShopItemType.StarterPack,
        ShopItemType.Bundle, ShopItemType.HeroUpgradeOffer, ShopItemType.SkinOffer, ShopItemType.DailyOffer, ShopItemType.Chest, ShopItemType.Gem,
        ShopItemType.Gold, ShopItemType.Offerwall,
    ];

    /// <summary>
    /// Bounds the loop that casts 0 to 16 to ShopItem, so a kind with a value of 17 or more would
    /// not be built until this is raised.
    /// </summary>
    private const int KindCount = 17;

    /// <summary>
    /// Copied from the layout at Init and added once per card when a scroll destination is summed,
    /// so a later change to the layout's spacing is not seen before the next Init.
    /// </summary>
    public float contentVLGSpacing { get; private set; }

    /// <summary>
    /// Can run again on a filled shop: cards of kinds that still show are kept and set up anew.
    /// </summary>
    public void Init()
    {
        contentVLGSpacing = vlg.Spacing;
        PopulateShop();
        SetShopOfferPosPriority();
        var sections = SortItems();
        shortcut.SetOrder(sections, OnShortcutClick);
        ApplyItemsIndex();
        var margin = GetMarginNumber();
        vlg.Padding = vlg.Padding with { Left = margin, Right = margin };
        canReload = true;
    }

    /// <summary>The content's side padding: the margin curve at the screen's width over its height, rounded up.</summary>
    public int GetMarginNumber() => (int)MathF.Ceiling(marginCurve.Evaluate(Screen.Width / (float)Math.Max(1, Screen.Height)));

    /// <summary>
    /// Rebuilds items from scratch, taking old cards from reuse where their kind still shows.
    /// </summary>
    private void PopulateShop()
    {
        var reuse = new List<BaseShopItem>(items);
        items.Clear();
        shopSections.Clear();
        for (var kind = 0; kind < KindCount; kind++)
        {
            var item = (ShopItem)kind;
            // A skipped kind leaves its old card in reuse, where the last loop destroys it.
            if (!ShopSettings.Shows(item))
            {
                continue;
            }

            if (!FetchItem(item, reuse, out var card))
            {
                card = Instantiate(item);
                if (card is null)
                {
                    continue;
                }
            }

            items.Add(card);
            var section = ShopSettings.GetSection(item);
            // Runs for reused and new cards alike. It sets the Section that SortItems groups by;
            // the base ignores the -1, and the real Priority comes from SetShopOfferPosPriority.
            card.Init(section, -1);
            AddToShopSections(section);
        }

        // What is left here was claimed by no kind in this build.
        for (var i = reuse.Count - 1; i >= 0; i--)
        {
            reuse[i].Object.Destroy();
        }
    }

    /// <summary>
    /// Gives null, after logging, for a kind without settings, and the caller then goes on without
    /// that card.
    /// </summary>
    private BaseShopItem? Instantiate(ShopItem kind)
    {
        if (ShopSettings.GetShopSettingsItem(kind) is not { } settings)
        {
            Log.Error("NewShopManager: \"Instantiate Shop Item\" item : " + kind + " not found");
            return null;
        }

        var card = settings.template();
        card.item = kind;
        card.Object.SetParent(sr.Content!.Object, worldPositionStays: false);
        return card;
    }

    /// <summary>
    /// Moves the first card of the kind out of the list, so it can neither be handed out twice nor
    /// be destroyed as a leftover. When this returns false, card is null despite its type.
    /// </summary>
    public static bool FetchItem(ShopItem kind, List<BaseShopItem> list, out BaseShopItem card)
    {
        var index = list.FindIndex(c => c.Item == kind);
        card = index >= 0 ? list[index] : null!;
        if (index >= 0)
        {
            list.RemoveAt(index);
        }

        return index >= 0;
    }

    public void AddToShopSections(ShopSection section)
    {
        if (!shopSections.Contains(section))
        {
            shopSections.Add(section);
        }
    }

    /// <summary>Orders the cards by the server's list; a card whose kind the list omits drops out.</summary>
    private void SetShopOfferPosPriority()
    {
        // A null or empty order is replaced in the profile itself, with a copy so that the shared
        // DefaultOrder array is not handed out.
        if (PlayerProfile.shopOfferPosPriority is not { Length: > 0 })
        {
            PlayerProfile.shopOfferPosPriority = [.. DefaultOrder];
        }

        var kinds = Translate(PlayerProfile.shopOfferPosPriority);
        var ordered = new List<BaseShopItem>();
        for (var j = 0; j < kinds.Count; j++)
        {
            foreach (var card in items)
            {
                if (card.Item == kinds[j])
                {
                    ordered.Add(card);
                    // Earlier kinds rank higher, down to 1 for the last. DefaultOrder translates
                    // to 16 kinds, so SpecialOffer gets 16, NewHeroOffer 15 and RedeemCode 1.
                    card.Priority = kinds.Count - j;
                }
            }
        }

        items.Clear();
        items.AddRange(ordered);
    }

    /// <summary>The card kinds of the server's list, in its order, with the redeem code last.</summary>
    public static List<ShopItem> Translate(IEnumerable<ShopItemType> order)
    {
        var kinds = new List<ShopItem>();
        foreach (var entry in order)
        {
            // One entry can stand for several kinds, as SpecialOffer does for three, and an entry
            // without a case adds none.
            kinds.AddRange(entry switch
            {
                ShopItemType.Chest => [ShopItem.Chests],
                ShopItemType.Gem => [ShopItem.Gems],
                ShopItemType.Gold => [ShopItem.Coins],
                ShopItemType.Bundle => [ShopItem.ArenaBundle],
                ShopItemType.SpecialOffer => [ShopItem.SpecialOffer, ShopItem.NewHeroOffer, ShopItem.PersonalOffer],
                ShopItemType.DailyOffer => [ShopItem.TodaySpecial],
                ShopItemType.HeroUpgradeOffer => [ShopItem.UpgradeOffer],
                ShopItemType.StarterPack => [ShopItem.StarterPack],
                ShopItemType.SkinOffer => [ShopItem.HeroSkinOffer],
                ShopItemType.Offerwall => [ShopItem.TapjoyOfferWall],
                ShopItemType.BattlePass => [ShopItem.BattlePass],
                ShopItemType.EventLeague => [ShopItem.EventLeagueBoosts],
                ShopItemType.CompetitiveEL => [ShopItem.CompetitiveEL],
                _ => [],
            });
        }

        // Added whatever the list says, because a kind missing from the result would lose its
        // card.
        kinds.Add(ShopItem.RedeemCode);
        return kinds;
    }

    /// <summary>Sections in screen order, each section's cards by falling priority, ties in the server's order.</summary>
    private List<ShopSection> SortItems()
    {
        // Sections sort by their enum value, so that value decides the order on screen.
        shopSections.Sort();
        var sorted = new List<BaseShopItem>();
        foreach (var section in shopSections)
        {
            // Marks where this section begins in sorted, so a card is compared only with cards of
            // its own section.
            var start = sorted.Count;
            foreach (var card in items)
            {
                if (card.Section != section)
                {
                    continue;
                }

                var at = sorted.Count;
                for (var i = start; i < sorted.Count; i++)
                {
                    // The strict comparison keeps ties in their order: priorities 5, 9, 5 become
                    // 9, 5, 5 with the first 5 still ahead of the second.
                    if (sorted[i].Priority < card.Priority)
                    {
                        at = i;
                        break;
                    }
                }

                sorted.Insert(at, card);
            }
        }

        items.Clear();
        items.AddRange(sorted);
        // Returns a copy, so later changes to shopSections do not reach the list given to the
        // shortcut bar.
        return [.. shopSections];
    }

    /// <summary>
    /// Scroll destinations add up card heights in items order, so the scene's sibling order has to
    /// match it.
    /// </summary>
    private void ApplyItemsIndex()
    {
        for (var i = 0; i < items.Count; i++)
        {
            items[i].Object.SiblingIndex = i;
        }
    }
}
