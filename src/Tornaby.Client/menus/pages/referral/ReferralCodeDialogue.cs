using Tornaby.Client.Analytics;
using Tornaby.Client.Core;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Pages.Models;
using Tornaby.Client.Menus.Popups;
using Tornaby.Engine.Json;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Menus.Pages.Referral;

/// <summary>
/// The question put to a new player once the tutorial ends: a friend's code, or no code. A code accepted here
/// counts as entered at registration. However the dialogue closes, the menu is told, so what follows the
/// tutorial goes on.
/// </summary>
public sealed class ReferralCodeDialogue : PopupMenuBase
{
    public const string EventName = "scr_referralcode";

    public InputField ReferralField { get; set; } = null!;

    public KitButton submitButton { get; set; } = null!;

    public KitButton cancelButton { get; set; } = null!;

    public KitButton closeButton => Frame!.CloseButton!;

    protected override void Awake()
    {
        submitButton.AddListener(OnSubmitClicked);
        cancelButton.AddListener(() => Dismiss("click_nocode"));
        closeButton.AddListener(() => Dismiss("click_close"));
    }

    public void OpenDialogue() => OpenMenu("AfterTutorial");

    protected override void OnOpened()
    {
        ReferralField.Text = "";
        submitButton.Interactable = true;
    }

    /// <summary>The back key closes it as the close button does.</summary>
    public override void CloseMenu() => Dismiss("click_close");

    public void CloseDialogue()
    {
        if (!IsOpen())
        {
            return;
        }

        base.CloseMenu();
        MenuManager.Instance?.OnAskForReferralCodeClose();
    }

    public void OnSubmitClicked()
    {
        var code = Constants.GetEscapedString(ReferralField).Trim();
        if (code.Length < ReferralPanel.MinCodeLength)
        {
            PageToast.Info("REFERRAL_ERROR_INVALIDCODE");
            return;
        }

        submitButton.Interactable = false;
        MenuManager.Instance?.SubmitReferralCode(code, true, OnSubmitResponse);
    }

    public void OnSubmitResponse(JSONObject answer)
    {
        var response = ReferralSubmitResponse.Read(answer);
        if (!response.ok)
        {
            submitButton.Interactable = true;
            PageToast.Show(TC.GetSubmitReferralErrorMessage(response.error), Theme.TextRed);
            return;
        }

        MenuAnalytics.Event(EventName, ("click_sumbit", "0"));
        CloseDialogue();
        PlayerProfile.referralState = ReferralState.InRegistration;
        MenuManager.Instance?.ReceiveRewards(response.rewardCollection ?? []);
    }

    private void Dismiss(string how)
    {
        if (!IsOpen())
        {
            return;
        }

        MenuAnalytics.Event(EventName, (how, "0"));
        CloseDialogue();
    }
}
