using Tornaby.Client.Heroes;
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Battle;

public sealed partial class LevelController
{
    /// <summary>A snapshot restored the turn: its number.</summary>
    public event Action<int>? OnSyncTurnInfoEvent;

    /// <summary>A snapshot restored this device's mana and rage.</summary>
    public event Action<int, float>? OnSyncPlayerManaAndRageEvent;

    /// <summary>A snapshot restored the opponent's mana and rage.</summary>
    public event Action<int, float>? OnSyncEnemyManaAndRageEvent;

    /// <summary>
    /// "dosync": replaces this device's state with the other device's snapshot. Each step runs on its own,
    /// so one that fails leaves the rest to be restored, and the server always hears the confirmation.
    /// </summary>
    public void MT_OnDoSync(JSONObject data)
    {
        if (data.HasField("reconnect"))
        {
            StartBattle(isReconnecting: true);
        }
        else
        {
            Show.Toast(Texts.Get("KEY_RESYNC"), Constants.redColor, 1f, 1f);
        }

        Step("SyncLevelControllerArgs", () => SyncLevelControllerArgs(data.GetField("LCArgs") ?? throw new InvalidDataException("no LCArgs")));
        Step("SyncHealth", () => EachHero(data, "healths", (hero, value) => hero.SyncHealth(value.AsFloat)));
        Step("SyncAbilities", () => EachHero(data, "abilitieEffects", (hero, value) => hero.SyncAbilities(value.IsNull ? null : value)));
        Step("SyncActorArgs", () => EachHero(data, "ACArgs", (hero, value) => hero.SyncActorArgs(value.IsNull ? JSONObject.CreateObject() : value)));
        Step("SyncProjectile", () => SyncProjectile(data.GetField("Projectiles")));
        Step("OnSyncPlayerManaAndRageEvent", () =>
        {
            var (mana, rage) = ManaRage(data, "eManaRage");
            OnSyncPlayerManaAndRageEvent?.Invoke(mana, rage);
        });
        Step("OnSyncEnemyManaAndRageEvent", () =>
        {
            var (mana, rage) = ManaRage(data, "pManaRage");
            OnSyncEnemyManaAndRageEvent?.Invoke(mana, rage);
        });
        pendingScoreCheck = null;
        desync = false;
        if (isReplay)
        {
            return;
        }

        var confirm = JSONObject.CreateObject();
        confirm.AddField("syncIndex", data.GetField("syncIndex") is { IsNumber: true } index ? index.AsDouble : 0d);
        Link?.Emit(Events.SyncConfirm, confirm);
    }

    /// <summary>The controller's share of a snapshot: last heroes, turn and its clock, scores, check count.</summary>
    public void SyncLevelControllerArgs(JSONObject LCArgs)
    {
        SwapHero(LCArgs, "eLastPlay", ref myLastPlay);
        SwapHero(LCArgs, "pLastPlay", ref enemyLastPlay);
        SwapHero(LCArgs, "eLastDead", ref myLastDead);
        SwapHero(LCArgs, "pLastDead", ref enemyLastDead);
        SwapHero(LCArgs, "eBLastDead", ref myBeforeLastDead);
        SwapHero(LCArgs, "pBLastDead", ref enemyBeforeLastDead);
        var duration = LCArgs.GetFloat("TD");
        var left = LCArgs.GetFloat("TR");
        turnDiuration = duration;
        turnStartTimeStamp = Time.Elapsed - (duration - left);
        turnNumber = LCArgs.GetInt("TN");
        isMyturn = IsStartedTurnMine(turnNumber) && left > 0f;
        OnSyncTurnInfoEvent?.Invoke(turnNumber);
        enemyScore = LCArgs.GetInt("PS");
        playerScore = LCArgs.GetInt("ES");
        Show.SetScores(playerScore, enemyScore);
        if (playerScore >= 3 || enemyScore >= 3)
        {
            GameOver("resync");
        }
        else
        {
            isAttackOver = false;
        }

        syncIndex = LCArgs.GetInt("syncIndex");
        AdoptSeeds(LCArgs.GetField("seeds"));
    }

    /// <summary>
    /// Restored effects name the actions that made them by the sender's numbering, and some rolls read the
    /// seed of that action; a device that rejoined has lost the early log. From the first entry that differs,
    /// the log takes the sender's seeds (with stand-in heroes), so ids and seeds agree on both devices.
    /// </summary>
    private void AdoptSeeds(JSONObject? seeds)
    {
        if (seeds is not { IsArray: true } || ourUnits.Count == 0)
        {
            return;
        }

        var same = 0;
        while (same < seeds.Count && same < playersActions.Count && playersActions[same].seed == seeds[same].AsInt)
        {
            same++;
        }

        // Our log already holds the sender's (and perhaps an action it has not heard of yet).
        if (same == seeds.Count)
        {
            return;
        }

        playersActions.RemoveRange(same, playersActions.Count - same);
        var standIn = ourUnits[0];
        for (var i = same; i < seeds.Count; i++)
        {
            playersActions.Add(new GameAction(seeds[i].AsInt, standIn, standIn, ActionType.FirstAbility, [], false));
        }

        PAID = playersActions.Count - 1;
    }

    public void SyncProjectile(JSONObject? projectiles) => Tornaby.Client.Battle.ProjectileSync.Rebuild(projectiles, this);

    private static (int Mana, float Rage) ManaRage(JSONObject data, string key)
    {
        var pair = data.GetField(key);
        if (pair is not { IsArray: true, Count: >= 2 })
        {
            throw new InvalidDataException("no " + key);
        }

        return (pair[0].AsInt, pair[1].AsFloat);
    }

    private static void Step(string name, Action step)
    {
        try
        {
            step();
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            Log.Error("[LevelController] MT_OnDoSync " + name + ": " + exception.Message);
        }
    }

    /// <summary>The snapshot lists the writer's heroes first: those are our enemies, then ours.</summary>
    private void EachHero(JSONObject data, string key, Action<Actor, JSONObject> apply)
    {
        var values = data.GetField(key);
        if (values is not { IsArray: true, Count: 6 })
        {
            throw new InvalidDataException(key + " does not list six heroes");
        }

        if (enemyUnits.Count < 3 || ourUnits.Count < 3)
        {
            throw new InvalidDataException("a team has fewer than three heroes");
        }

        for (var i = 0; i < 6; i++)
        {
            var hero = i < 3 ? enemyUnits[i] : ourUnits[i - 3];
            var value = values[i];
            Step(key + " " + i, () => apply(hero, value));
        }
    }

    private void SwapHero(JSONObject args, string key, ref Actor? field)
    {
        if (args.GetField(key) is { IsNumber: true } index)
        {
            field = FindActorByOrderIndex(index.AsInt);
        }
    }
}
