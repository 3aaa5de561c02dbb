using Tornaby.Client.Core;
using Tornaby.Client.Leaderboards;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Menus;

/// <summary>The board request and its "leaderboard" push, which goes to the one callback waiting for it.</summary>
public sealed partial class MenuManager
{
    public Action<JSONObject>? LeaderBoardCallBack { get; private set; }

    /// <summary>Asks for every board; a request already in flight is not sent again, and its answer fills the newest callback.</summary>
    public void LoadLeaderBoard(int leaderBoardType, Action<JSONObject> callBack) => LeaderboardRequests.Load(this, leaderBoardType, callBack);

    internal void KeepLeaderBoardCallBack(Action<JSONObject> callBack) => LeaderBoardCallBack = callBack;

    private void ListenForLeaderboards() => Listen(Pushes.Leaderboard, OnLeaderBoard);

    public void OnLeaderBoard(JSONObject? data)
    {
        Constants.Print(DebugLevel.verbose, "[MenuManager]  OnLeaderBoard " + data);
        PostToMenu(() => MT_OnLeaderBoard(data ?? JSONObject.CreateObject()));
    }

    public void MT_OnLeaderBoard(JSONObject data)
    {
        Constants.Print(DebugLevel.verbose, "[MenuManager]  MT_OnLeaderBoard " + data);
        PlayerProfile.Leaderboards.Answered();
        LeaderBoardCallBack?.Invoke(data);
    }
}
