using Tornaby.Client.Core;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.Core.Link;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Popups;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Linking;

public partial class AccountLinker
{
    /// <summary>The flavour's link-result push; its work runs on the game thread.</summary>
    public void OnLinkAcc(JSONObject? data)
    {
        if (DoOnMainThread.Existing is not { } dispatcher)
        {
            Log.Warning("[AccountLinker] OnLinkAcc DoOnMainThread object is null");
            return;
        }

        dispatcher.RunOnMainThread(() => MT_OnLinkAcc(data ?? JSONObject.CreateObject()));
    }

    public void MT_OnLinkAcc(JSONObject data)
    {
        switch (data.GetInt("status", -1))
        {
            case 0:
                SetLinkStatus(true);
                if (data.GetField("gemReward") is { IsNumber: true } gems)
                {
                    PlayerProfile.GiveGemReward((int)gems.AsFloat, "LinkAccount", System.Numerics.Vector2.Zero);
                }

                ContinueTutorial();
                break;
            case 1:
                AccData = data;
                if (!AskToLoad(data))
                {
                    SetupLinkButtonText();
                    SetLinkButtonInteractable(true);
                    return;
                }

                break;
            case 2:
                DCLinkedAcc();
                MenuManager.Instance?.popupMessage.ShowMessage(Texts.Get("KEY_RETRIEVE_ACC"), Texts.Get("KEY_ACCOUNT_LINK_ERROR"), Texts.Get("KEY_DONE_OK"), "", false, null, null, null, cantCancel: true);
                ContinueTutorial();
                break;
            case 3:
                // The identity or its pass phrase did not hold: the device forgets them, so the next link asks again.
                SignInService.SignOut(GetLinkType());
                DCLinkedAcc();
                DisplayError();
                ContinueTutorial();
                break;
        }

        SetupLinkButtonText();
        SetLinkButtonInteractable(true);
    }

    /// <summary>Opens the page of the server that links through the browser; the result comes as the push later.</summary>
    protected void LoginWeb() =>
        SocketIOInstance?.Emit(Events.GenerateGoogleLink, WirePayload.Of(new LinkPageRequest()), answer => ServerLink.Post(() =>
        {
            var first = answer.IsArray && answer.Count > 0 ? answer[0] : answer;
            if (first.GetBool("ok"))
            {
                SafeLink.Open(WithLanguage(first.GetString("link")));
            }

            SetLinkButtonInteractable(true);
        }));

    /// <summary>The page in English unless the game speaks Persian: "en=true" joins the query with "?" or "&".</summary>
    public static string WithLanguage(string link) =>
        Constants.language == Language.FA ? link : link + (link.Contains('?', StringComparison.Ordinal) ? "&" : "?") + "en=true";

    /// <summary>Asks whether to load the account that owns the identity; false when no box is there to ask.</summary>
    private bool AskToLoad(JSONObject data)
    {
        var box = isInTutorial ? World.FindFirst<PopupMessageManager>(includeInactive: true) : MenuManager.Instance?.popupMessage;
        if (box is null)
        {
            return false;
        }

        var text = Texts.Get(isInTutorial ? "KEY_RETRIEVE_ACC_DESC_TUT" : "KEY_RETRIEVE_ACC_DESC").Replace("{0}", data.GetString("name"), StringComparison.Ordinal);
        box.ShowMessage(Texts.Get("KEY_RETRIEVE_ACC"), text, Texts.Get("KEY_DONE_OK"), "", false, null, null, () => LoadAcc(data), cantCancel: true, secButtonCB: CancelLoadAcc, secButtonInfo: Texts.Get("KEY_CANCEL_NO"), secButtonRed: true);
        return true;
    }
}
