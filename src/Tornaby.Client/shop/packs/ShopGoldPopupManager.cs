/*
 * Asks the player to confirm a purchase and reports only a yes. Build makes the pop-up once,
 * hidden, and wires its three ways to cancel; ShowMessage then refills it for each offer and
 * replaces what the buy button does. Each way out, buying included, goes through CloseMessage, and
 * isOpen keeps a second close from having an effect. The pop-up knows nothing of packs or
 * balances: the purchase itself is the callback's work.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Back;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.Packs;

/// <summary>The gold pack's confirmation: the pack, the gold it brings and a buy button at its gem price.</summary>
public sealed class ShopGoldPopupManager : Behaviour, IBackLayer
{
    public const int SortingOrder = 60;

    private string? lastTrigger;

    public PopupFrame anim { get; private set; } = null!;

    public Text titleText { get; private set; } = null!;

    public Text amountText { get; private set; } = null!;

    public Image packImage { get; private set; } = null!;

    public KitButton mainButton { get; private set; } = null!;

    public KitButton cancelButton { get; private set; } = null!;

    public bool isOpen { get; private set; }

    public int BackStep => BackSteps.MessageBoxes;

    public bool IsOpenForBack => isOpen;

    public static ShopGoldPopupManager Build()
    {
        var root = Ui.Screen("ShopGoldPopup",
            Ui.Popup("", out var frame,
                Ui.Column(
                        Ui.Picture("shop/gold-pack-0", 300, 260).Ref(out var picture),
                        Ui.Row(Ui.Icon(IconKind.Coin, 64), Ui.Text(out var amount, Theme.Type.Title).Fitted(360)).Spaced(Theme.Space.Tight),
                        Ui.Row(Ui.Button(Tone.Red, "KEY_CANCEL", out var cancel, 300), Ui.Button(Tone.Green, "KEY_BUY", out var buy, 360, price: "0")).Spaced(Theme.Space.Gap))
                    .Spaced(Theme.Space.Gap),
                820));
        root.GetComponent<Canvas>()!.SortingOrder = SortingOrder;
        buy.Object.Named("GoldPopupBuy");
        var popup = frame.Object.AddComponent<ShopGoldPopupManager>();
        (popup.anim, popup.titleText, popup.amountText) = (frame, frame.Title!, amount);
        (popup.packImage, popup.mainButton, popup.cancelButton) = (picture.GetComponent<Image>()!, buy, cancel);
        // These listeners are added once and last as long as the pop-up, since ShowMessage clears
        // only the buy button's.
        cancel.AddListener(popup.CloseMessage);
        frame.CloseButton!.AddListener(popup.CloseMessage);
        frame.CancelArea!.AddListener(popup.CloseMessage);
        frame.Object.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Title, amount and cost are shown as given, so the caller formats them beforehand;
    /// packImageSprite is the name of a picture that Art looks up. A null callback leaves a buy
    /// button that just closes the pop-up.
    /// </summary>
    public void ShowMessage(string tilte, string amount, string packImageSprite, string mainButtonCost, Action? mainButtonCB)
    {
        mainButton.Interactable = true;
        titleText.Value = tilte;
        mainButton.SetPrice(mainButtonCost, IconKind.Gem);
        amountText.Value = amount;
        packImage.Sprite = Art.Get(packImageSprite);
        // The pop-up is reused, so the last offer's callback must go first; otherwise one tap
        // would also run the purchases of offers shown earlier. This clears CloseMessage too,
        // which is why it is added again each time.
        mainButton.RemoveAllListeners();
        mainButton.AddListener(CloseMessage);
        if (mainButtonCB is not null)
        {
            mainButton.AddListener(mainButtonCB);
        }

        SetPanelTrigger("open");
        isOpen = true;
    }

    public void CloseMessage()
    {
        // Cancel, the back step and the buy button can all arrive when the pop-up is already
        // closed; the close trigger is then not sent again.
        if (!isOpen)
        {
            return;
        }

        SetPanelTrigger("close");
        isOpen = false;
    }

    public void CloseForBack() => CloseMessage();

    private void SetPanelTrigger(string trigger)
    {
        lastTrigger = trigger;
        anim.SetTrigger(lastTrigger);
    }
}
