using Tornaby.Client.Clans.Chat.Screens;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Pages;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.Donations.Screens;

/// <summary>Hangs donations on the chat: the request button beside the input line, and the popups it opens.</summary>
public static class DonationScreens
{
    private static SceneObject? requestButton;

    public static void Install()
    {
        ClanChatMenuScript.FillInputRow -= AddRequestButton;
        ClanChatMenuScript.FillInputRow += AddRequestButton;
    }

    /// <summary>
    /// The request button shows while the player has donations: violet after a weekend sign-in (special cards may be
    /// asked for), gold otherwise, and while his request still cools down, its mark and the time to a free request.
    /// </summary>
    public static void RefreshRequestButton()
    {
        if (!requestButton.Exists())
        {
            return;
        }

        requestButton!.SetActive(PlayerProfile.IsDonationFeatureAvailable());
        if (requestButton.GetComponent<Kit.Draw.ButtonBody>() is { } body)
        {
            body.Tone = PlayerProfile.isLoggedInOnWeekend ? Tone.Violet : Tone.Gold;
        }

        var cooling = PlayerProfile.HasActiveDonationRequest();
        requestButton.Find("Cooling")?.SetActive(cooling);
        if (requestButton.FindDeep("RequestTimer")?.GetComponent<Text>() is { } timer)
        {
            timer.Object.SetActive(cooling);
            timer.Value = cooling
                ? Constants.FormatString(Utils.SecondsToShortTime((int)Math.Ceiling(PlayerProfile.donationInfo!.GetremainingSecondsToFreeRequest()), onlyForDigits: false), LTR: true)
                : "";
        }
    }

    /// <summary>The chat's request button: the popup that offers to skip the wait while it runs, else the request popup.</summary>
    public static void OnRequestButtonClicked()
    {
        if (PlayerProfile.HasActiveDonationRequest())
        {
            DonationNewRequestPopup.Init(PlayerProfile.donationInfo!);
        }
        else
        {
            DonationRequestPopup.Open();
        }
    }

    private static void AddRequestButton(ClanChatMenuScript page, SceneObject row)
    {
        var node = Ui.Box(Theme.Size.IconButton, Theme.Size.IconButton).Named("DonationRequestButton");
        node.AddComponent<Kit.Draw.ButtonBody>().Tone = Tone.Violet;
        var button = node.AddComponent<KitButton>();
        var icon = Ui.Picture("clans/donations/ask-cards", Theme.Size.IconButton * 0.8f, Theme.Size.IconButton * 0.8f);
        icon.SetParent(node, worldPositionStays: false);
        icon.Pin(Spot.Center, 0, Theme.Space.Lip / 2f);
        button.Content = icon.Rect;
        var cooling = Ui.Icon(Kit.Draw.IconKind.Hourglass, 40).Named("Cooling");
        cooling.SetParent(node, worldPositionStays: false);
        cooling.Pin(Spot.TopRight, 8f, 8f);
        var timer = Ui.Text(out _, Theme.Type.Muted).Fitted(Theme.Size.IconButton + 40).Named("RequestTimer");
        timer.SetParent(node, worldPositionStays: false);
        timer.Pin(Spot.Bottom, 0f, -34f);
        button.AddListener(OnRequestButtonClicked);
        node.SetParent(row, worldPositionStays: false);
        if (!Texts.RightToLeft)
        {
            node.SetAsFirstSibling();
        }

        requestButton = node;
        RefreshRequestButton();
        page.Object.AddComponent<RequestButtonWatch>();
    }

    /// <summary>Keeps the request button's showing and mark up to date while the chat page lives.</summary>
    private sealed class RequestButtonWatch : Behaviour
    {
        private float next;

        protected override void Update()
        {
            if ((next -= Time.UnscaledDeltaTime) <= 0)
            {
                next = 1f;
                RefreshRequestButton();
            }
        }
    }
}
