using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Shop;

/// <summary>
/// The bar of section shortcuts beside the shop's list: one entry per section present, in screen order; the
/// section that crosses the line at 60 % of the screen's height is lit, and a tap scrolls to its section.
/// </summary>
public sealed class NewShopSectionShortcut : Behaviour
{
    private readonly List<ShopSection> order = [];
    private Action<ShopSection, Action?>? onShortcutClickAction;

    public RectTransform? highlightBG { get; set; }

    /// <summary>Where the highlight stands from the entry it lights: it rims the entry.</summary>
    public Vector2 HighlightOffset { get; set; }

    /// <summary>One entry per section, in section order.</summary>
    public ShopShortcutSectionItem[] items { get; set; } = [];

    public IReadOnlyList<ShopSection> Order => order;

    public ShopSection? lastSection { get; private set; }

    public int clickSectionIndex { get; private set; } = -1;

    /// <summary>Shows an entry per section of <paramref name="sections"/>, in that order, each tap calling <paramref name="action"/>.</summary>
    public void SetOrder(IReadOnlyList<ShopSection> sections, Action<ShopSection, Action?> action)
    {
        order.Clear();
        order.AddRange(sections);
        foreach (var item in items)
        {
            item.button.Object.SetActive(false);
        }

        for (var i = 0; i < order.Count; i++)
        {
            var entry = Array.Find(items, e => e.section == order[i]);
            if (entry is null)
            {
                continue;
            }

            var place = i;
            entry.button.Object.SetActive(true);
            entry.button.Object.SiblingIndex = i + 2;
            entry.recttransform.AnchoredPosition = Place(i);
            entry.button.RemoveAllListeners();
            entry.button.AddListener(() => OnShortcutClick(place));
            Light(entry, on: false);
        }

        highlightBG?.Object.SetActive(order.Count > 0);
        if (lastSection is { } lit && order.Contains(lit) && Array.Find(items, e => e.section == lit) is { } shown)
        {
            Light(shown, on: true);
            highlightBG?.AnchoredPosition = shown.recttransform.AnchoredPosition + HighlightOffset;
        }
        else
        {
            lastSection = null;
        }

        // No click is under way in a bar set anew: each entry answers its first tap, whichever section is lit.
        onShortcutClickAction = action;
        clickSectionIndex = -1;
    }

    public void OnShortcutClick(int index)
    {
        if (index < 0 || index >= order.Count || lastSection == order[index] || index == clickSectionIndex)
        {
            return;
        }

        clickSectionIndex = index;
        onShortcutClickAction?.Invoke(order[index], null);
    }

    public void SetHighlightPos(ShopSection section)
    {
        // A click is over once the highlight reaches the entry it was for.
        if (clickSectionIndex >= 0 && clickSectionIndex < order.Count && order[clickSectionIndex] == section)
        {
            clickSectionIndex = -1;
        }

        if (lastSection == section)
        {
            return;
        }

        if (lastSection is { } previous && Array.Find(items, e => e.section == previous) is { } old)
        {
            Light(old, on: false);
        }

        for (var i = 0; i < items.Length; i++)
        {
            if (items[i].section != section)
            {
                continue;
            }

            highlightBG?.AnchoredPosition = items[i].recttransform.AnchoredPosition + HighlightOffset;
            Light(items[i], on: true);
            lastSection = section;
        }
    }

    /// <summary>Where the entry at bar position <paramref name="index"/> stands, from the bar's top.</summary>
    public static Vector2 Place(int index) => new(0, -index * (ShopLayout.ShortcutHeight + Theme.Space.Tight));

    private static void Light(ShopShortcutSectionItem entry, bool on)
    {
        entry.offImage.SetActive(!on);
        entry.onImage.SetActive(on);
    }
}

/// <summary>One entry of the shortcut bar.</summary>
public sealed record ShopShortcutSectionItem(ShopSection section, KitButton button, RectTransform recttransform, SceneObject offImage, SceneObject onImage);
