using Tornaby.Client.Analytics;
using Tornaby.Client.Core;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.Core.Device;
using Tornaby.Client.Core.Link;
using Tornaby.Client.Core.Storage;
using Tornaby.Client.Menus.Shell;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Menus;

public sealed partial class MenuManager
{
    private Action<JSONObject>? statsCallBack;
    private Action<JSONObject>? NewsCallBack;

    /// <summary>Asks for a player's statistics; the "stat" push goes to the last callback asked with.</summary>
    public void LoadMenuProfile(Action<JSONObject> callBack, string userHid)
    {
        statsCallBack = callBack;
        socketComponent?.Emit(Events.LoadStat, WirePayload.Of(new StatRequest(userHid)));
    }

    /// <summary>Asks for the news of this edition; the "news" push hands its list to the last callback.</summary>
    public void LoadNews(Action<JSONObject> callBack)
    {
        NewsCallBack = callBack;
        socketComponent?.Emit(Events.LoadNews, WirePayload.Of(new NewsRequest(Constants.store.ToString().ToLowerInvariant())));
    }

    /// <summary>The referral programme of a player; the answer comes as received, a one-element array.</summary>
    public void FetchReferralInfo(string hid, Action<JSONObject> onLoaded) =>
        Ask(Events.FetchReferralInfo, WirePayload.Of(new ReferralInfoRequest(hid)), answer => onLoaded(AsReceived(answer)));

    public void SubmitReferralCode(string referralCode, bool inRegistration, Action<JSONObject> OnResponse) =>
        Ask(Events.SubmitReferral, WirePayload.Of(new ReferralSubmit(referralCode, inRegistration)), answer => OnResponse(AsReceived(answer)));

    /// <summary>An empty code is not valid and is never sent.</summary>
    public void SubmitRedeemCode(string redeemCode, Action<RedeemResponse> OnResponse)
    {
        if (string.IsNullOrEmpty(redeemCode))
        {
            OnResponse(RedeemResponse.NotValid());
            return;
        }

        Ask(Events.SubmitRedeemCode, WirePayload.Of(new RedeemRequest(redeemCode)), answer => OnResponse(RedeemResponse.Read(answer)));
    }

    /// <summary>Offline the answer never comes.</summary>
    public void ChangeName(string username, Action<bool> OnDone) =>
        Ask(Events.ChangeNameReq, WirePayload.Of(new PricedNameRequest(username)), answer => OnDone(answer.GetBool("ok")));

    /// <summary>"makereport": another player reported from his profile; offline nothing is sent.</summary>
    public void MakeReport(JSONObject report, Action<JSONObject> onResponse)
    {
        if (!Constants.OfflineMode)
        {
            Ask(Events.MakeReport, report, onResponse);
        }
    }

    /// <summary>Offline there is no server to differ from: the offline difference comes at once.</summary>
    public void GetTimeDif(string timestamp, Action<TimeDifModel> callback)
    {
        if (socketComponent is null)
        {
            callback(new TimeDifModel { timeDif = TimeCheckAgent.OfflineDifference });
            return;
        }

        Ask(Events.GetTimeDif, WirePayload.Of(new TimeCheckRequest(timestamp)), answer => callback(new TimeDifModel { timeDif = WirePayload.Read<TimeDifAnswer>(answer).TimeDif }));
    }

    public void ClaimRateReward()
    {
        if (!Constants.OfflineMode)
        {
            Emit(Events.ClaimRateReward);
        }
    }

    /// <summary>Opens the store's rating page and remembers that the player rated.</summary>
    public void RateOurGame()
    {
        MobileHelper.RateGame();
        SaveSystem.SetInt("RateOurGame", 1);
        RateOUrGameEvent(5);
    }

    public void RateOUrGameEvent(int starCount) => MenuAnalytics.Event(
        "Rate_Us_Clicked",
        ("current_arena", Number(PlayerProfile.GetArenaIndex() + 1)),
        ("stars_count", Number(starCount)));

    private void OnStat(JSONObject? data)
    {
        Constants.Print(DebugLevel.verbose, "[MenuManager] OnStat");
        PostToMenu(() =>
        {
            Constants.Print(DebugLevel.verbose, "[MenuManager] MT_OnStat");
            statsCallBack?.Invoke(data ?? JSONObject.CreateObject());
        });
    }

    private void OnNews(JSONObject? data)
    {
        Constants.Print(DebugLevel.verbose, "[MenuManager] OnNews");
        PostToMenu(() =>
        {
            Constants.Print(DebugLevel.verbose, "[MenuManager] MT_OnNews");
            NewsCallBack?.Invoke(data?.GetField("news") ?? JSONObject.CreateArray());
        });
    }

    // The link hands over the answer's first element; the screens that read the whole answer get it back as sent.
    private static JSONObject AsReceived(JSONObject answer) => JSONObject.CreateArray().Add(answer);

    /// <summary>A request with an acknowledgement; the answer reaches the caller on the game thread while the menu lives.</summary>
    private void Ask(string name, JSONObject payload, Action<JSONObject> deliver) =>
        socketComponent?.Emit(name, payload, answer => PostToMenu(() => deliver(answer)));
}
