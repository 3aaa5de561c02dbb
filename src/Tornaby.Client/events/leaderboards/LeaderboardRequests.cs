using Tornaby.Client.Core.Link;
using Tornaby.Client.Menus;
using Tornaby.Wire;

namespace Tornaby.Client.Leaderboards;

/// <summary>"loadleaderboard": one request brings every board, so one waits at a time, until its answer or its time-out.</summary>
public static class LeaderboardRequests
{
    public static void Load(MenuManager menu, int type, Action<Engine.Json.JSONObject> callBack)
    {
        menu.KeepLeaderBoardCallBack(callBack);
        var state = PlayerProfile.Leaderboards;
        if (state.Pending || menu.Link is not { } link)
        {
            return;
        }

        state.RequestSent();
        link.Emit(Events.LoadLeaderboard, WirePayload.Of(new LeaderboardRequest(type)));
    }
}
