/*
 * Writes the battle state as one JSON snapshot, sent when the server asks for a resync. The packet
 * joins per-hero arrays, controller values, both sides' mana and rage, and projectiles. Nothing
 * here changes state; MT_OnDoSync reads the result and swaps the sides.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Heroes;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Battle;

public sealed partial class LevelController
{
    /// <summary>
    /// The whole battle as this device sees it: own heroes first, then the enemy's, heroes named by order
    /// index. The other device reads it with the sides swapped.
    /// </summary>
    public JSONObject CreatSyncPacket()
    {
        var packet = JSONObject.CreateObject();
        var healths = JSONObject.CreateArray();
        var effects = JSONObject.CreateArray();
        var args = JSONObject.CreateArray();
        // The three arrays share one index, and the reader rejects any that lacks exactly six
        // entries. Index 4, our enemy's slot 1, becomes the reader's own slot 1.
        foreach (var hero in SnapshotOrder())
        {
            healths.Add(hero.hitPoint);
            effects.Add(hero.MakeAbilitesSyncPacket());
            var extra = hero.CreateActorArgsSyncPacket();
            // A null holds the hero's place so later indexes don't shift; the reader turns it into
            // an empty object.
            args.Add(extra.Count > 0 ? extra : JSONObject.CreateNull());
        }

        packet.AddField("healths", healths);
        packet.AddField("abilitieEffects", effects);
        packet.AddField("ACArgs", args);
        packet.AddField("LCArgs", ControllerArgs());
        packet.AddField("pManaRage", PlayerSide.GetPlayerManaAndRageSyncPacket());
        packet.AddField("eManaRage", EnemySide.GetEnemyManaAndRageSyncPacket());
        var projectiles = Tornaby.Client.Battle.ProjectileSync.Packets();
        packet.AddField("Projectiles", projectiles.Count > 0 ? projectiles : JSONObject.CreateNull());
        // This copy is echoed in the reader's confirmation, while the one in LCArgs replaces its
        // counter.
        packet.AddField("syncIndex", syncIndex);
        if (Constants.DEBUG(DebugLevel.debug))
        {
            Constants.Print(DebugLevel.debug, "[LevelController] sync:" + packet.Print());
        }

        return packet;
    }

    private IEnumerable<Actor> SnapshotOrder()
    {
        foreach (var hero in ourUnits)
        {
            yield return hero;
        }

        foreach (var hero in enemyUnits)
        {
            yield return hero;
        }
    }

    private JSONObject ControllerArgs()
    {
        var args = JSONObject.CreateObject();
        AddHero(args, "eLastPlay", enemyLastPlay);
        AddHero(args, "pLastPlay", myLastPlay);
        AddHero(args, "eLastDead", enemyLastDead);
        AddHero(args, "pLastDead", myLastDead);
        AddHero(args, "eBLastDead", enemyBeforeLastDead);
        AddHero(args, "pBLastDead", myBeforeLastDead);
        args.AddField("TD", turnDiuration);
        // Lets the reader rebuild the start on its own clock: TD 30 and TR 12 mean the turn began
        // 18 seconds ago.
        args.AddField("TR", turnRemainTime);
        args.AddField("TN", turnNumber);
        args.AddField("PS", playerScore);
        args.AddField("ES", enemyScore);
        args.AddField("syncIndex", syncIndex);
        var seeds = JSONObject.CreateArray();
        // Log order matters, as the reader keeps its matching leading entries and replaces the
        // rest.
        foreach (var action in playersActions)
        {
            seeds.Add(action.seed);
        }

        args.AddField("seeds", seeds);
        return args;
    }

    private static void AddHero(JSONObject args, string key, Actor? hero)
    {
        // Without a hero the key is left out, and the reader then keeps its own value.
        if (hero is not null)
        {
            args.AddField(key, hero.GetOrderIndex());
        }
    }
}
