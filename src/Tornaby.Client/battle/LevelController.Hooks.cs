using Tornaby.Client.Core.Link;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Battle;

public sealed partial class LevelController
{
    /// <summary>The last pick-turn push that carried "endDraft": both final decks.</summary>
    public JSONObject? draftDecksData;

    /// <summary>The finished battle's log, once the server has sent it for sharing.</summary>
    public JSONObject? currentBattleLog;

    /// <summary>Asks the server for the finished battle's log; once it is known the share button shows.</summary>
    public void RequestBattleLogData()
    {
        // A battle the device ran by itself has no room, and so no log on the server.
        if (Link is null || roomID.Length == 0)
        {
            return;
        }

        Link.Emit(Events.GetBattleLogDataByRoomId, WirePayload.Of(new BattleLogRequest(roomID)), OnBattleLog);
    }

    /// <summary>The share button: the dialog gets the log, when both exist.</summary>
    public void OnShareButton()
    {
        if (currentBattleLog is not null && BattleHooks.ShareBattle is { } share)
        {
            share(currentBattleLog);
        }
    }

    /// <summary>A pick turn: keeps the final decks; a rejoin after the picks skips straight to the spawn.</summary>
    public void MT_StartDraftTurn(JSONObject data)
    {
        if (data.HasField("endDraft"))
        {
            draftDecksData = data;
        }

        if (data.HasField("reconnect"))
        {
            EndDraftImidiate();
        }
    }

    public void DraftPickHero(int turnNumber, int heroIndex, int deckIndex) => EmitPick(Events.Pick, turnNumber, heroIndex, deckIndex);

    public void DraftBanHero(int turnNumber, int heroIndex, int deckIndex) => EmitPick(Events.Ban, turnNumber, heroIndex, deckIndex);

    public void EndDraftTurn(int turnNumber)
    {
        var data = JSONObject.CreateObject();
        data.AddField("turnNo", turnNumber);
        Log.Info("[LevelController] EndDraftTurn :" + data.Print());
        Link?.Emit(Events.EndDraftTurn, data);
    }

    /// <summary>The pick phase is over: both teams spawn from the final decks and the battle goes on as any other.</summary>
    public void EndDraft()
    {
        ReportDraftTime();
        if (draftDecksData is not null)
        {
            SpawnUnits(draftDecksData);
        }
    }

    public void EndDraftImidiate()
    {
        SetArenaActive();
        isSafeToLeave = false;
        EndDraft();
    }

    /// <summary>Watches a replay again from its start by reloading this arena with the same replay handed over.</summary>
    public void PlayReplayAgain(object? replayContext)
    {
        if (replayContext is null)
        {
            return;
        }

        LevelContext.PushContext(replayContext);
        Scenes.Load(Scenes.ActiveName);
    }

    private void OnBattleLog(JSONObject answer)
    {
        var reply = answer.IsArray && answer.Count > 0 ? answer[0]! : answer;
        if (!reply.GetBool("ok") || reply["battle"] is not { IsObject: true } battle)
        {
            Log.Error("could not fetch battle with roomID: " + roomID);
            return;
        }

        currentBattleLog = battle;
        Arena?.End.ShowShare(BattleHooks.ShareBattle is not null);
    }

    private void EmitPick(string ev, int turnNumber, int heroIndex, int deckIndex)
    {
        var data = JSONObject.CreateObject();
        data.AddField("heroId", heroIndex);
        data.AddField("turnNo", turnNumber);
        data.AddField("deckIndex", deckIndex);
        Log.Info("[LevelController] " + (ev == Events.Pick ? "DraftPickHero" : "DraftBanHero") + " :" + data.Print());
        Link?.Emit(ev, data);
    }
}
