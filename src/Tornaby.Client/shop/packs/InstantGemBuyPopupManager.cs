/*
 * Sells a single gem pack to a player who is short of gems. ShowOptimalGemPack keeps the caller's
 * callback, picks a pack through OptimalPack and hands it to ShowPopup, which opens the frame and
 * wires the pack's tap to the menu's purchase. The purchase is not awaited here: OnGemPurchased
 * hears the profile's event, and when the pack matches the one on show it closes the pop-up and
 * runs the callback. gemPackIndex ties these steps together and is -1 while the pop-up is closed.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Back;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Shop.Packs;

/// <summary>
/// Offers the smallest gem pack that covers a shortfall, bought on the spot; once that pack's gems arrive
/// the pop-up closes and its caller goes on with what it was buying.
/// </summary>
public sealed class InstantGemBuyPopupManager : Behaviour, IBackLayer
{
    public const int SortingOrder = 61;

    private Action<ShopGemPack>? buyCallback;

    public PopupFrame frame { get; private set; } = null!;

    public GemPackItem gemPackItem { get; private set; } = null!;

    public int gemPackIndex { get; private set; } = -1;

    public ShopGemPack gemPack { get; private set; }

    public bool isOpen { get; private set; }

    public int BackStep => BackSteps.MessageBoxes;

    public bool IsOpenForBack => isOpen;

    public static InstantGemBuyPopupManager Build()
    {
        var view = GemPackItem.Build("InstantGemPack");
        var root = Ui.Screen("InstantGemPopup",
            Ui.Popup(Texts.Get("KEY_INSTANT_GEM_TITLE"), out var frame,
                Ui.Column(Ui.Label("KEY_INSTANT_GEM_TEXT", Theme.Type.Body).Width(640), view.Object).Spaced(Theme.Space.Gap),
                760));
        root.GetComponent<Canvas>()!.SortingOrder = SortingOrder;
        var popup = frame.Object.AddComponent<InstantGemBuyPopupManager>();
        (popup.frame, popup.gemPackItem) = (frame, view);
        frame.CloseButton!.AddListener(popup.ClosePopup);
        frame.CancelArea!.AddListener(popup.ClosePopup);
        frame.Object.SetActive(false);
        // The profile's event is static and keeps a reference to this pop-up until OnDestroy takes
        // the handler off.
        PlayerProfile.OnGemPurchasedEvent += popup.OnGemPurchased;
        return popup;
    }

    protected override void OnDestroy() => PlayerProfile.OnGemPurchasedEvent -= OnGemPurchased;

    /// <summary>The pack of the fewest gems that still covers <paramref name="neededGems"/>; of equal ones the later; −1 with none.</summary>
    public static int OptimalPack(int neededGems, IReadOnlyList<ShopGemPack> packs)
    {
        var best = -1;
        for (var i = 0; i < packs.Count; i++)
        {
            // With 100 gems needed and packs of 50, 120, 500 and 120, index 0 is too small, 1 is
            // taken, 500 loses to 120, and the equal 120 at index 3 wins because of the <=.
            if (packs[i].gemAmount >= neededGems && (best < 0 || packs[i].gemAmount <= packs[best].gemAmount))
            {
                best = i;
            }
        }

        return best;
    }

    public void ShowOptimalGemPack(int neededGems, Action<ShopGemPack>? callback)
    {
        buyCallback = callback;
        var packs = PlayerProfile.shopGemPacks;
        // When no pack is large enough the index is -1 and nothing opens.
        if (OptimalPack(neededGems, packs) is var index and >= 0)
        {
            ShowPopup(packs[index], index);
        }
    }

    public void ShowPopup(ShopGemPack pack, int index)
    {
        (gemPack, gemPackIndex) = (pack, index);
        frame.SetTrigger("open");
        isOpen = true;
        // The tap reads gemPackIndex when it happens, so it buys the pack the pop-up holds at that
        // moment.
        gemPackItem.SetData(pack, index, () => MenuManager.Instance?.BuyShopGemPack(gemPackIndex));
    }

    public void ClosePopup()
    {
        frame.SetTrigger("close");
        gemPackIndex = -1;
        isOpen = false;
    }

    public void CloseForBack() => ClosePopup();

    private void OnGemPurchased(int pack)
    {
        // A gem purchase made elsewhere raises the same event; a different index, or the closed
        // state's -1, ends here without running the callback.
        if (pack != gemPackIndex || gemPackIndex < 0)
        {
            return;
        }

        var bought = gemPack;
        // Closing comes before the callback, so a callback that opens this pop-up again does not
        // have it closed straight after.
        ClosePopup();
        buyCallback?.Invoke(bought);
    }
}
