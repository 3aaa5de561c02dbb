using Tornaby.Engine;

namespace Tornaby.Client.Menus.Pages;

/// <summary>
/// The server requests of the menu's own pages, sent through the menu controller's shell requests (which hand
/// every answer over on the game thread while the menu lives). Without a menu or a server nothing is sent.
/// </summary>
public static class PageRequests
{
    public static void LoadMenuProfile(Action<JSONObject> callBack, string userHid) => MenuManager.Instance?.LoadMenuProfile(callBack, userHid);

    public static void LoadNews(Action<JSONObject> callBack) => MenuManager.Instance?.LoadNews(callBack);

    public static void FetchReferralInfo(string hid, Action<JSONObject> onLoaded) => MenuManager.Instance?.FetchReferralInfo(hid, onLoaded);

    public static void SubmitReferralCode(string referralCode, bool inRegistration, Action<JSONObject> onResponse) =>
        MenuManager.Instance?.SubmitReferralCode(referralCode, inRegistration, onResponse);

    /// <summary>An empty code is answered as not valid at once, without a request.</summary>
    public static void SubmitRedeemCode(string redeemCode, Action<Models.RedeemResponse> onResponse)
    {
        if (MenuManager.Instance is { } menu)
        {
            menu.SubmitRedeemCode(redeemCode, onResponse);
        }
        else if (string.IsNullOrEmpty(redeemCode))
        {
            onResponse(Models.RedeemResponse.NotValid());
        }
    }

    /// <summary>Offline <paramref name="onDone"/> never runs.</summary>
    public static void ChangeName(string username, Action<bool> onDone) => MenuManager.Instance?.ChangeName(username, onDone);

    /// <summary>"makereport", with its acknowledgement posted to the game thread.</summary>
    public static void MakeReport(JSONObject report, Action<JSONObject> onResponse)
    {
        if (!Constants.OfflineMode && ServerLink.Find() is { } link)
        {
            link.Emit("makereport", report, onResponse);
        }
    }
}
