using System.Collections;
using System.Numerics;
using Tornaby.Client.Shop.Packs;
using Tornaby.Engine;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Shop;

/// <summary>Scrolling the shop to a section or a card, and pointing at the gem pack that covers a shortfall.</summary>
public sealed partial class NewShopManager
{
    private Routine? scrollRoutine;
    private Action? pendingScroll;

    public float scrollDestinationPos { get; private set; }

    /// <summary>Scrolls to the first card of a kind; with none, to the end of the list.</summary>
    public void MoveToItem(ShopItem kind, Action? callback = null) => ScrollTo(DestinationBefore(c => c.Item == kind), callback);

    public void OnShortcutClick(ShopSection section, Action? callback) => ScrollTo(DestinationBefore(c => c.Section == section), callback);

    /// <summary>Scrolls to the gem packs and, when gems fall short of <paramref name="suggestedGem"/>, points at the first pack that covers it.</summary>
    public void FocusGem(int suggestedGem) => OnShortcutClick(ShopSection.GemPack, () =>
    {
        if (Find(ShopItem.Gems) is not NewGemPacksShopItem card)
        {
            return;
        }

        var index = SuggestedGemPack(suggestedGem - PlayerProfile.gem, PlayerProfile.shopGemPacks.ConvertAll(p => p.gemAmount));
        if (index >= 0)
        {
            card.FocusOnItem(index);
        }
    });

    /// <summary>The first pack of at least <paramref name="missing"/> gems, else the last; −1 when nothing is missing.</summary>
    public static int SuggestedGemPack(int missing, IReadOnlyList<int> amounts)
    {
        if (missing <= 0 || amounts.Count == 0)
        {
            return -1;
        }

        for (var i = 0; i < amounts.Count; i++)
        {
            if (amounts[i] >= missing)
            {
                return i;
            }
        }

        return amounts.Count - 1;
    }

    private float DestinationBefore(Predicate<BaseShopItem> match)
    {
        var sum = 0f;
        foreach (var card in items)
        {
            if (match(card))
            {
                break;
            }

            sum += contentVLGSpacing + card.GetRectTransform().Size.Y;
        }

        return sum;
    }

    private void ScrollTo(float destination, Action? callback)
    {
        // A page built by this very jump shows from the next frame; the scroll waits for it.
        if (!Object.ActiveInHierarchy)
        {
            pendingScroll = () => ScrollTo(destination, callback);
            return;
        }

        StopScroll();
        scrollDestinationPos = destination;
        scrollRoutine = StartRoutine(Scrolling(destination, callback));
    }

    private void RunPendingScroll()
    {
        if (pendingScroll is { } scroll)
        {
            pendingScroll = null;
            scroll();
        }
    }

    private void StopScroll()
    {
        pendingScroll = null;
        if (scrollRoutine is not null)
        {
            StopRoutine(scrollRoutine);
            scrollRoutine = null;
        }
    }

    private IEnumerator Scrolling(float destination, Action? callback)
    {
        var content = sr.Content!;
        var started = Time.Elapsed;
        var start = content.AnchoredPosition.Y;

        // The list cannot pass its end, so a card near the bottom stops the scroll where the list ends.
        var end = MathF.Max(0f, content.Size.Y - sr.Viewport!.Size.Y);
        destination = MathF.Min(destination, end);
        while (Time.Elapsed - started < moveDuration)
        {
            var t = Math.Clamp(moveCurve.Evaluate((Time.Elapsed - started) / moveDuration), 0f, 1f);
            content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, start + ((destination - start) * t));
            yield return Wait.EndOfFrame;
        }

        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, destination);
        sr.Velocity = Vector2.Zero;
        scrollRoutine = null;
        callback?.Invoke();
    }
}
