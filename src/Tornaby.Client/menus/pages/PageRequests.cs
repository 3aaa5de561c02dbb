using Tornaby.Engine;

namespace Tornaby.Client.Menus.Pages;

/// <summary>
/// The server requests of the menu's own pages. Answers that come as pushes ("stat", "news") go to the one
/// callback stored for them, so a newer request replaces an older one's callback; acknowledgements go to
/// their own. Everything is handed over on the game thread. Without a server nothing is sent.
/// </summary>
public static class PageRequests
{
    private static IServerLink? listening;
    private static Action<JSONObject>? statsCallBack;
    private static Action<JSONObject>? newsCallBack;

    public static bool Online => ServerLink.Find() is not null && !Constants.OfflineMode;

    /// <summary>"loadstat": a player's statistics; the "stat" push goes to <paramref name="callBack"/>.</summary>
    public static void LoadMenuProfile(Action<JSONObject> callBack, string userHid)
    {
        if (Link() is not { } link)
        {
            return;
        }

        statsCallBack = callBack;
        link.Emit("loadstat", JSONObject.CreateObject().AddField("HID", userHid));
    }

    /// <summary>"loadnews": the news list of the "news" push goes to <paramref name="callBack"/>.</summary>
    public static void LoadNews(Action<JSONObject> callBack)
    {
        if (Link() is not { } link)
        {
            return;
        }

        newsCallBack = callBack;
        link.Emit("loadnews", JSONObject.CreateObject().AddField("store", Constants.store.ToString().ToLowerInvariant()));
    }

    public static void FetchReferralInfo(string hid, Action<JSONObject> onLoaded) =>
        Link()?.Emit("fetchreferralinfo", JSONObject.CreateObject().AddField("hid", hid), onLoaded);

    public static void SubmitReferralCode(string referralCode, bool inRegistration, Action<JSONObject> onResponse) =>
        Link()?.Emit("submitreferral", JSONObject.CreateObject().AddField("referralCode", referralCode).AddField("inRegestration", inRegistration), onResponse);

    /// <summary>"submitredeemcode"; an empty code is answered as not valid at once, without a request.</summary>
    public static void SubmitRedeemCode(string redeemCode, Action<Models.RedeemResponse> onResponse)
    {
        if (string.IsNullOrEmpty(redeemCode))
        {
            onResponse(new Models.RedeemResponse { state = Models.RedeemConsumeResult.NotValid });
            return;
        }

        Link()?.Emit("submitredeemcode", JSONObject.CreateObject().AddField("code", redeemCode), answer => onResponse(Models.RedeemResponse.Read(answer)));
    }

    /// <summary>"changeNameReq": <paramref name="onDone"/> hears whether the server took the name; offline it never runs.</summary>
    public static void ChangeName(string username, Action<bool> onDone) =>
        Link()?.Emit("changeNameReq", JSONObject.CreateObject().AddField("username", username), answer => onDone(answer.GetBool("ok")));

    public static void MakeReport(JSONObject report, Action<JSONObject> onResponse) => Link()?.Emit("makereport", report, onResponse);

    /// <summary>Forgets the stored callbacks, as a menu that closes does.</summary>
    public static void Forget()
    {
        statsCallBack = null;
        newsCallBack = null;
    }

    // Listens for the two pushes on the current link, once per link.
    private static IServerLink? Link()
    {
        if (Constants.OfflineMode || ServerLink.Find() is not { } link)
        {
            return null;
        }

        if (!ReferenceEquals(listening, link))
        {
            listening?.Off("stat", OnStat);
            listening?.Off("news", OnNews);
            link.On("stat", OnStat);
            link.On("news", OnNews);
            listening = link;
        }

        return link;
    }

    private static void OnStat(JSONObject? data)
    {
        Constants.Print(DebugLevel.verbose, "[MenuPages] OnStat");
        if (data is not null)
        {
            statsCallBack?.Invoke(data);
        }
    }

    private static void OnNews(JSONObject? data)
    {
        Constants.Print(DebugLevel.verbose, "[MenuPages] OnNews");
        if (data?.GetField("news") is { } news)
        {
            newsCallBack?.Invoke(news);
        }
    }
}
