using Tornaby.Client.Core.Utilities;
using Tornaby.Client.Heroes;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Battle;

public sealed partial class LevelController
{
    private readonly Sint playerScoreValue = new(0);
    private readonly Sint enemyScoreValue = new(0);
    private JSONObject? pendingScoreCheck;
    private long pendingScoreFrame;

    public Actor? myLastDead;
    public Actor? myBeforeLastDead;
    public Actor? enemyLastDead;
    public Actor? enemyBeforeLastDead;

    /// <summary>Running number of score checks sent.</summary>
    public int syncIndex;

    /// <summary>Enemy heroes the local player has killed.</summary>
    public int playerScore { get => playerScoreValue.N; set => playerScoreValue.N = value; }

    /// <summary>Own heroes the opponent has killed.</summary>
    public int enemyScore { get => enemyScoreValue.N; set => enemyScoreValue.N = value; }

    /// <summary>A score check is queued and not yet sent.</summary>
    public bool HasPendingScoreCheck => pendingScoreCheck is not null;

    /// <summary>Builds the snapshot the score check carries in place of the whole battle's.</summary>
    public Func<JSONObject>? SyncPacketSource { get; set; }

    public void ActorDied(Actor deadActor, bool earlyDead, Actor? deadCauser, int actionID)
    {
        if (deadActor.isMine)
        {
            myBeforeLastDead = myLastDead;
            myLastDead = deadActor;
            enemyScore += 1;
        }
        else
        {
            enemyBeforeLastDead = enemyLastDead;
            enemyLastDead = deadActor;
            playerScore += 1;
        }

        PlayerSide.ActorDeadOrRevive();
        if (!earlyDead)
        {
            SendScores();
        }

        if (playerScore >= 3 || enemyScore >= 3)
        {
            GameOver("kill score");
        }

        if (!earlyDead)
        {
            OnActorDiedEvent?.Invoke(deadActor, deadCauser, actionID);
        }
    }

    public void ActorPlayDie(Actor actor, bool earlyDie)
    {
        lastFallShownAt = Time.Elapsed;
        PlayerSide.ActorPlayDeadOrRevive();
        if (earlyDie)
        {
            Show.SetScores(playerScore, enemyScore);
            return;
        }

        SetScoreTexts(actor, true, enemyScore, playerScore);
        OnActorPlayedDiedEvent?.Invoke(actor.isMine);
    }

    public void ActorInstantDie()
    {
        // An instant death is counted through its own death report.
    }

    /// <summary>Takes a revived hero's point back; the one-before-last dead is not moved back.</summary>
    public void ActorRevived(Actor actor)
    {
        if (actor.isMine)
        {
            if (myLastDead == actor)
            {
                myLastDead = myBeforeLastDead;
            }

            enemyScore -= 1;
        }
        else
        {
            if (enemyLastDead == actor)
            {
                enemyLastDead = enemyBeforeLastDead;
            }

            playerScore -= 1;
        }

        PlayerSide.ActorDeadOrRevive();
        SendScores();
    }

    public void ActorPlayRevived(Actor actor)
    {
        PlayerSide.ActorPlayDeadOrRevive();
        SetScoreTexts(actor, false, enemyScore, playerScore);
    }

    public void ActorPlayDeadOrRevive() => PlayerSide.ActorPlayDeadOrRevive();

    public Actor? GetTeamLastDead(bool isMine) => isMine ? myLastDead : enemyLastDead;

    /// <summary>Ends the battle once, with the win state the kill score gives.</summary>
    public void GameOver(string reason)
    {
        if (isAttackOver)
        {
            return;
        }

        isAttackOver = true;
        OnGameOverEvent?.Invoke(playerScore == enemyScore ? 0 : playerScore > enemyScore ? 1 : -1);
    }

    /// <summary>Queues the score check for the next frame; a newer check in the same frame replaces it.</summary>
    public void SendScores()
    {
        // A replay shows a battle already judged: nothing of it goes to the server.
        if (Link is null || isReplay)
        {
            return;
        }

        var check = JSONObject.CreateObject();
        check.AddField("index", syncIndex);
        check.AddField("PLS", playerScore);
        check.AddField("ES", enemyScore);
        check.AddField("sync", SyncPacketSource?.Invoke() ?? CreatSyncPacket());

        pendingScoreCheck = check;
        pendingScoreFrame = Time.FrameCount;
        syncIndex += 1;
    }

    /// <summary>Sends a check queued in an earlier frame.</summary>
    private void FlushScoreCheck()
    {
        if (pendingScoreCheck is null || Time.FrameCount <= pendingScoreFrame)
        {
            return;
        }

        var check = pendingScoreCheck;
        pendingScoreCheck = null;
        Link?.Emit(Events.SyncCheck, check);
    }
}
