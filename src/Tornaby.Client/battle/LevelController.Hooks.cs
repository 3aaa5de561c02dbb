using Tornaby.Engine;

namespace Tornaby.Client.Battle;

public sealed partial class LevelController
{
    /// <summary>The last pick-turn push that carried "endDraft": both final decks.</summary>
    public JSONObject? draftDecksData;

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

    public void DraftPickHero(int turnNumber, int heroIndex, int deckIndex) => EmitPick("pick", turnNumber, heroIndex, deckIndex);

    public void DraftBanHero(int turnNumber, int heroIndex, int deckIndex) => EmitPick("ban", turnNumber, heroIndex, deckIndex);

    public void EndDraftTurn(int turnNumber)
    {
        var data = JSONObject.CreateObject();
        data.AddField("turnNo", turnNumber);
        Log.Info("[LevelController] EndDraftTurn :" + data.Print());
        Link?.Emit("endDraftTurn", data);
    }

    /// <summary>The pick phase is over: both teams spawn from the final decks and the battle goes on as any other.</summary>
    public void EndDraft()
    {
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

    private void EmitPick(string ev, int turnNumber, int heroIndex, int deckIndex)
    {
        var data = JSONObject.CreateObject();
        data.AddField("heroId", heroIndex);
        data.AddField("turnNo", turnNumber);
        data.AddField("deckIndex", deckIndex);
        Log.Info("[LevelController] " + (ev == "pick" ? "DraftPickHero" : "DraftBanHero") + " :" + data.Print());
        Link?.Emit(ev, data);
    }
}
