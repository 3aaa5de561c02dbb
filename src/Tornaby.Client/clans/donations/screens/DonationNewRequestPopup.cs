/*
 * Offers a new card request for gems while the last one still cools down. Init finds or builds the
 * popup, hands it the donation state and opens it; OnOpened prices the remaining wait and arms the
 * continue button, and OnContinue prices it again before going to the gem shop or the request
 * popup. No gems are taken here: the balance drops only when the server accepts the request sent
 * later.
 */
using System.Globalization;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Popups;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.Donations.Screens;

/// <summary>
/// The new-request popup, while the last request still cools down: it offers to ask again now for the gems of the
/// time left, counted again on continue; too few gems lead to the gem shop instead.
/// </summary>
public sealed class DonationNewRequestPopup : PopupMenuBase
{
    public const int SortingOrder = 30;

    private bool bound;

    public Text MessageText { get; set; } = null!;

    public KitButton ContinueButton { get; set; } = null!;

    public DonationInfo? donationInfo { get; private set; }

    public bool isOpen => IsOpen();

    public static DonationNewRequestPopup Init(DonationInfo info)
    {
        // Inactive objects are searched too, so a popup that exists but is switched off is used
        // again instead of a second one being built.
        var popup = World.FindFirst<DonationNewRequestPopup>(includeInactive: true) ?? Build();
        // Set before OpenMenu, because OnOpened works out its price from this state.
        popup.donationInfo = info;
        popup.OpenMenu();
        return popup;
    }

    protected override void Awake()
    {
        // Frame must be set by the time this runs; Build assigns it after adding the component.
        Frame!.CloseButton!.AddListener(CloseMenu);
        Frame.CancelArea!.AddListener(CloseMenu);
    }

    protected override void OnOpened()
    {
        var gems = donationInfo?.CalculateNeededGem() ?? 0;
        MessageText.Value = Texts.Format("KEY_Donation_NewRequest", gems);
        ContinueButton.SetPrice(gems.ToString(CultureInfo.InvariantCulture));

        // Bound once per opening, so one press continues once.
        ContinueButton.RemoveAllListeners();
        bound = true;
        ContinueButton.AddListener(OnContinue);
    }

    private void OnContinue()
    {
        if (!bound)
        {
            return;
        }

        // Cleared before anything else, so a second press returns at the guard until OnOpened arms
        // the button again.
        bound = false;
        // The wait has shrunk since the popup opened, so the price is taken afresh. Five seconds
        // past the end, the remaining time of -5 is raised to 0 before it is priced.
        var gems = donationInfo?.CalculateNeededGem() ?? 0;
        CloseMenu();
        // A balance equal to the price is enough; only a smaller one leads to the shop.
        if (PlayerProfile.gem < gems)
        {
            Menus.MenuManager.Instance?.ShowPopupForShop(gems);
        }
        else
        {
            DonationRequestPopup.Open();
        }
    }

    private static DonationNewRequestPopup Build()
    {
        var body = Ui.Column(
                Ui.Picture("clans/donations/ask-cards", 150, 150),
                Ui.Text(out var text, Theme.Type.Body).Fitted(760).Named("NewRequestText"),
                Ui.Button(Tone.Gold, "KEY_Donation_NewRequest_Continue", out var next, 420, price: "0").Named("NewRequestContinue"))
            .Spaced(Theme.Space.Gap);
        text.Wrap = true;
        var root = Ui.Screen("NewDonationRequestPopUpPanel", Ui.Popup(Texts.Get("KEY_Donation_NewRequest_Title"), out var frame, body));
        root.GetComponent<Canvas>()!.SortingOrder = SortingOrder;
        var popup = frame.Object.AddComponent<DonationNewRequestPopup>();
        popup.Frame = frame;
        popup.MessageText = text;
        popup.ContinueButton = next;
        return popup;
    }
}
