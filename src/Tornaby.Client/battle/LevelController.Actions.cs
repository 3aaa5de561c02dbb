using Tornaby.Client.Core.Utilities;
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Battle;

public sealed partial class LevelController
{
    private readonly Sint paidValue = new(-1);

    /// <summary>Every action applied on this device, in order; an action's id is its index here.</summary>
    public List<GameAction> playersActions { get; } = [];

    /// <summary>Id of the newest log entry; −1 before the first.</summary>
    public int PAID { get => paidValue.N; private set => paidValue.N = value; }

    /// <summary>Action records this device has sent in this battle.</summary>
    public int sendActionIndex;

    public Actor? myLastPlay;
    public Actor? enemyLastPlay;

    /// <summary>Applies the local player's action at once and sends its record to the other device.</summary>
    public void SendActionToEnemy(Actor firstActor, Actor secondActor, ActionType actionType, int seed)
    {
        OnPlayerTakeActionEvent?.Invoke(actionType);
        if (actionType == ActionType.SpecialAbility)
        {
            OnSpecialAbilityEvent?.Invoke();
        }

        AddToPlayersActions(firstActor, secondActor, seed, actionType, false);
        var firstPos = ourUnits.IndexOf(firstActor);
        var secondPos = enemyUnits.IndexOf(secondActor);
        var spIsEnemy = secondPos >= 0;
        if (!spIsEnemy)
        {
            secondPos = ourUnits.IndexOf(secondActor);
        }

        if (Link is not null)
        {
            Link.Emit(Events.SendAction, ActionToJson(firstPos, secondPos, spIsEnemy, (int)actionType, seed));
            sendActionIndex += 1;
        }

        firstActor.TakeAction(secondActor, actionType, seed, PAID, 1f, 0f, -1, true);
        SetLastPlayed(firstActor, actionType, mine: true);
    }

    public JSONObject ActionToJson(int firstPos, int secondPos, bool spIsEnemy, int actionType, int seed)
    {
        var record = JSONObject.CreateObject();
        record.AddField("FP", firstPos);
        record.AddField("SP", secondPos);
        record.AddField("IE", spIsEnemy);
        record.AddField("AT", actionType);
        record.AddField("RND", seed);
        record.AddField("TN", turnNumber);
        record.AddField("AI", sendActionIndex);
        return record;
    }

    public static void JsonToAction(JSONObject j, out int firstPos, out int secondPos, out bool spIsEnemy, out int actionType, out int seed)
    {
        firstPos = j.GetField("FP")?.AsInt ?? 0;
        secondPos = j.GetField("SP")?.AsInt ?? 0;
        spIsEnemy = j.GetBool("IE");
        actionType = j.GetField("AT")?.AsInt ?? 0;
        seed = j.GetField("RND")?.AsInt ?? 0;
    }

    /// <summary>A relayed action of the opponent: checked, then simulated from its seed. The record speaks from the sender's view.</summary>
    public void MT_OnSimulateEnemyAction(JSONObject data)
    {
        JsonToAction(data, out var firstPos, out var secondPos, out var spIsEnemy, out var actionType, out var seed);
        var targets = spIsEnemy ? ourUnits : enemyUnits;
        if (!InRange(enemyUnits, firstPos) || !InRange(targets, secondPos))
        {
            // Dropping it quietly would let the devices drift apart unnoticed.
            RefuseEnemyAction("no such hero");
            return;
        }

        var actor = enemyUnits[firstPos];
        var type = (ActionType)actionType;
        var reason = canPerformEnemyAction(type, actor);
        if (reason.Length > 0)
        {
            RefuseEnemyAction(reason);
            return;
        }

        if (type == ActionType.SpecialAbility)
        {
            OnSpecialAbilityEvent?.Invoke();
        }

        AddToPlayersActions(actor, targets[secondPos], seed, type, true);
        actor.SimulateTakeAction(targets[secondPos], type, seed, PAID);
        SetLastPlayed(actor, type, mine: false);
        OnEnemyTakeActionEvent?.Invoke(type, actor);
    }

    /// <summary>Empty when the opponent may take this action now, else why not.</summary>
    public string canPerformEnemyAction(ActionType actionType, Actor actor)
    {
        if (isMyturn)
        {
            return "not enemy turn";
        }

        if (!actor.CanDoAbility())
        {
            return "dead man can't attack";
        }

        if (actionType is < ActionType.FirstAbility or > ActionType.SpecialAbilityExtra)
        {
            return "unknown action";
        }

        // The extra special is only taken from a card that shows it (Sahara's summon, at any rage); anyone
        // else would get a special without rage.
        if (actionType == ActionType.SpecialAbilityExtra && actor.GetAbilityCardActionType(ActionType.SpecialAbility) != ActionType.SpecialAbilityExtra)
        {
            return "extra special not allowed";
        }

        return EnemySide.enemyCanPerformAction(actionType, actor);
    }

    private void RefuseEnemyAction(string reason)
    {
        desync = true;
        var text = reason + ",Enemy action not accepted!!";
        Show.Toast(text, Constants.redColor, 0.7f, 1f);
        Log.Error("[LevelController]" + text);

        // A replay's only word to the server is that it was watched.
        if (!isReplay)
        {
            Link?.Emit(Events.ActionNotAccepted);
        }
    }

    /// <summary>A replayed action of the side shown as ours: no flip and no checks.</summary>
    public void MT_OnSimulateMyPlayerAction(JSONObject data)
    {
        JsonToAction(data, out var firstPos, out var secondPos, out var spIsEnemy, out var actionType, out var seed);
        var targets = spIsEnemy ? enemyUnits : ourUnits;
        if (!InRange(ourUnits, firstPos) || !InRange(targets, secondPos))
        {
            return;
        }

        var actor = ourUnits[firstPos];
        var type = (ActionType)actionType;
        // The payment for local actions charges the hero selected on the player's side.
        PlayerSide.firstSActor = actor;
        AddToPlayersActions(actor, targets[secondPos], seed, type, false);
        actor.SimulateTakeAction(targets[secondPos], type, seed, PAID);
        SetLastPlayed(actor, type, mine: true);
        OnPlayerTakeActionEvent?.Invoke(type);
        if (type == ActionType.SpecialAbility)
        {
            OnSpecialAbilityEvent?.Invoke();
        }
    }

    /// <summary>An action of the computer-driven side (bot, tutorial): applied without checks, nothing sent.</summary>
    public void SimulateBotAction(GameAction gameAction)
    {
        if (gameAction.actionType == ActionType.SpecialAbility)
        {
            OnSpecialAbilityEvent?.Invoke();
        }

        AddToPlayersActions(gameAction.firstActor, gameAction.secondActor, gameAction.seed, gameAction.actionType, true);
        gameAction.firstActor.SimulateTakeAction(gameAction.secondActor, gameAction.actionType, gameAction.seed, PAID);
        SetLastPlayed(gameAction.firstActor, gameAction.actionType, mine: false);
        OnEnemyTakeActionEvent?.Invoke(gameAction.actionType, gameAction.firstActor);
    }

    public void AddToPlayersActions(Actor firstActor, Actor secondActor, int seed, ActionType selectedAbility, bool fromEnemy)
    {
        PAID += 1;
        playersActions.Add(new GameAction(seed, firstActor, secondActor, selectedAbility, [], fromEnemy));
    }

    public void AddToInvolvedActors(Actor inActor, int actionID)
    {
        if (actionID >= 0 && actionID < playersActions.Count)
        {
            playersActions[actionID].involvedActors.Add(inActor);
        }
    }

    public void AddInvolved(int actionID, Actor actor) => AddToInvolvedActors(actor, actionID);

    public IReadOnlyList<Actor> GetInvolvedActors(int actionID) =>
        actionID >= 0 && actionID < playersActions.Count ? playersActions[actionID].involvedActors : [];

    public int GetSeed(int actionID) => actionID >= 0 && actionID < playersActions.Count ? playersActions[actionID].seed : 0;

    /// <summary>The last-played hero of the side opposing the named one.</summary>
    public Actor? GetEnemyLastPlayed(bool isMine) => isMine ? enemyLastPlay : myLastPlay;

    /// <summary>Empties one side's rage for a hero's ability; the bar shows it after the delay.</summary>
    public void EmptyRage(bool mine, float delay)
    {
        if (mine)
        {
            PlayerSide.EmptyRage(delay);
        }
        else
        {
            EnemySide.EmptyRage(delay);
        }
    }

    public void ClearEnemyLastPlayed(bool isMine)
    {
        if (isMine)
        {
            enemyLastPlay = null;
        }
        else
        {
            myLastPlay = null;
        }
    }

    public void Resync() => desync = false;

    private static bool InRange(List<Actor> team, int index) => index >= 0 && index < team.Count;

    /// <summary>ChenLi's second ability passes a hit on and leaves the last-played hero as it was.</summary>
    private void SetLastPlayed(Actor actor, ActionType actionType, bool mine)
    {
        if (actionType == ActionType.SecondAbility && actor.actorName == UnitName.ChenLi)
        {
            return;
        }

        if (mine)
        {
            myLastPlay = actor;
        }
        else
        {
            enemyLastPlay = actor;
        }
    }
}
