using Tornaby.Client.Core.Link;
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Menus;

public sealed partial class MenuManager
{
    /// <summary>Opens a fetched battle's replay; set by the replay player. Without it no battle replays here.</summary>
    public static Action<JSONObject>? GoToReplayScene { get; set; }

    /// <summary>Whether a fetched battle replays on this client; the replay player sets its rule with it.</summary>
    public static Func<JSONObject, bool> CanPlayReplay { get; set; } = _ => false;

    /// <summary>Fetches one battle and opens its replay; the caller showed the wait box, which closes on any failure.</summary>
    public void FetchBattleLogInfo(string id)
    {
        if (socketComponent is null)
        {
            return;
        }

        socketComponent.Emit(Events.GetBattleLogById, WirePayload.Of(new LogIdRequest(id)), answer => PostToMenu(() =>
        {
            if (answer.GetBool("ok") && answer.GetField("battle") is { IsObject: true } battle && CanPlayReplay(battle) && GoToReplayScene is { } open)
            {
                FetchReplayData(battle.GetString("_id"), false, replay =>
                {
                    if (!replay.GetBool("ok"))
                    {
                        CantPlayReplay();
                        return;
                    }

                    battle.SetField("replayData", replay.GetField("replayData") ?? JSONObject.CreateNull());
                    open(battle);
                });
                return;
            }

            CantPlayReplay();
        }));
    }

    /// <summary>The player's own battles, newest first; an unreadable answer is an empty list.</summary>
    public void FetchMyBattleLog(Action<JSONObject> callback)
    {
        FetchList(Events.GetBattleLog, WirePayload.Of(new OwnLogRequest("empty")), callback);
    }

    /// <summary>The latest battles of an arena for the TV list.</summary>
    public void FetchTV(int arenaIndex, bool tournament, bool war, Action<JSONObject> callback)
    {
        FetchList(Events.GetTv, WirePayload.Of(new TvRequest(arenaIndex, tournament, war)), callback);
    }

    /// <summary>A battle's recorded events, by battle id or by the id of the clan message that shared it.</summary>
    public void FetchReplayData(string id, bool isClanMessage, Action<JSONObject> callback)
    {
        if (socketComponent is null)
        {
            return;
        }

        socketComponent.Emit(Events.GetReplayData, WirePayload.Of(new ReplayRequest(id, isClanMessage)), answer => PostToMenu(() => callback(answer)));
    }

    /// <summary>The answer read as a list of battles: anything without a "battles" array is an empty one.</summary>
    public static JSONObject ReadBattleList(JSONObject answer)
    {
        if (answer.GetField("battles") is { IsArray: true })
        {
            return answer;
        }

        Log.Error("[MenuManager] unreadable battle list: " + answer.Print());
        var empty = JSONObject.CreateObject();
        empty.AddField("battles", JSONObject.CreateArray());
        return empty;
    }

    private void FetchList(string name, JSONObject data, Action<JSONObject> callback)
    {
        socketComponent?.Emit(name, data, answer => PostToMenu(() => callback(ReadBattleList(answer))));
    }

    private void CantPlayReplay()
    {
        popupMessage.CloseWaitMessage();
        Toast(Texts.Get("KEY_CANT_PLAY_REPLAY"), Constants.whiteColor);
    }
}
