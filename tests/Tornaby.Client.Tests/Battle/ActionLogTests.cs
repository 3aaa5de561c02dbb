/*
 * Checks how a battle logs actions and relays them between two devices. Actions sent through
 * SendActionToEnemy are recorded on the link as JSON, and MT_OnSimulateEnemyAction takes such a
 * record on the receiving side, where it is either replayed and logged or refused and answered
 * with "actionnotaccepted". The tests compare both devices after a replay, walk through the
 * grounds for refusal, and check lookups by action id and the heroes remembered as last played.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Battle;

public sealed class ActionLogTests
{
    [Fact]
    public void A_sent_record_replays_on_the_other_device_with_the_sides_swapped()
    {
        List<string> records;
        float[] masterHitPoints;
        using (var master = new Duel())
        {
            // Turn 1 belongs to the master, so it may act here, and the other device below must
            // see the same turn as its enemy's.
            master.TurnStart(1);
            master.Level.SendActionToEnemy(master.Hero(true, 0), master.Hero(false, 1), ActionType.FirstAbility, 123);
            master.Level.SendActionToEnemy(master.Hero(true, 1), master.Hero(true, 2), ActionType.SecondAbility, 456);
            records = master.Link.Of("sendaction").Select(r => r!.Print()).ToList();
            // Own team first, then the enemy; the other device is read in the opposite order, so
            // equal heroes line up.
            masterHitPoints = [.. master.Level.GetTeam(true).Concat(master.Level.GetTeam(false)).Select(a => a.hitPoint)];
        }

        // FP and SP carry the indexes of the acting and the target hero, and IE says whether the
        // target is an enemy as the sender sees it: true for enemy hero 1 here, false for the
        // sender's own hero 2 in the next record. AI counts the actions from 0.
        Assert.Equal("""{"FP":0,"SP":1,"IE":true,"AT":0,"RND":123,"TN":1,"AI":0}""", records[0]);
        Assert.Equal("""{"FP":1,"SP":2,"IE":false,"AT":1,"RND":456,"TN":1,"AI":1}""", records[1]);

        using var other = new Duel(isMaster: false);
        other.TurnStart(1);
        foreach (var record in records)
        {
            other.Level.MT_OnSimulateEnemyAction(JSONObject.Parse(record));
        }

        // The other device's own team is the master's enemy team.
        float[] otherHitPoints = [.. other.Level.GetTeam(false).Concat(other.Level.GetTeam(true)).Select(a => a.hitPoint)];
        Assert.Equal(masterHitPoints, otherHitPoints);
        // The seeds travel in RND, so both devices replay an action with the same one.
        Assert.Equal([123, 456], other.Level.playersActions.Select(a => a.seed));
        Assert.All(other.Level.playersActions, a => Assert.True(a.fromEnemy));
        // The second record has FP 1, so the hero last played is the one at index 1, now on the
        // enemy side.
        Assert.Same(other.Hero(false, 1), other.Level.enemyLastPlay);
        Assert.Equal(2, other.Level.EnemySide.GetMana());
    }

    /// <summary>
    /// Each row leaves one ground for refusal: turn 1 is not the enemy's; on turn 2 with 6 mana
    /// only the death counts; on turn 2 with a living hero only the single point of mana does.
    /// </summary>
    [Theory]
    [InlineData(1, true, 6, "not enemy turn")]
    [InlineData(2, true, 6, "dead man can't attack")]
    [InlineData(2, false, 1, "low enemy Mana")]
    public void A_refused_relayed_action_changes_nothing_and_marks_the_battle_desynced(int turn, bool dead, int mana, string reason)
    {
        using var duel = new Duel(manaPerTurn: mana);
        duel.TurnStart(turn);
        duel.Hero(false, 0).isDead = dead;
        Assert.Equal(reason, duel.Level.canPerformEnemyAction(ActionType.FirstAbility, duel.Hero(false, 0)));

        duel.Level.MT_OnSimulateEnemyAction(Duel.Relayed(0, 0, ActionType.FirstAbility, 5));

        Assert.True(duel.Level.desync);
        Assert.Empty(duel.Level.playersActions);
        // PAID is -1 while nothing is logged; a first action would move it to 0.
        Assert.Equal(-1, duel.Level.PAID);
        Assert.Equal(1000f, duel.Hero(true, 0).hitPoint);
        Assert.Null(duel.Level.enemyLastPlay);
        Assert.Single(duel.Link.Of("actionnotaccepted"));

        duel.Level.Resync();
        Assert.False(duel.Level.desync);
    }

    /// <summary>
    /// Hero indexes run from 0 to 2, so 3 and -1 fall outside, as do action kinds 4 and -1. Kind 3
    /// is in range but hangs on the extra card: without it even a rage of 10 is refused, with it a
    /// rage of 0 is accepted.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0, false, 0f, false)]
    [InlineData(0, -1, 0, false, 0f, false)]
    [InlineData(0, 0, 4, false, 0f, false)]
    [InlineData(0, 0, -1, false, 0f, false)]
    [InlineData(0, 0, 3, false, 0f, false)]
    [InlineData(0, 0, 3, false, 10f, false)]
    [InlineData(0, 0, 3, true, 10f, true)]
    [InlineData(0, 0, 3, true, 0f, true)]
    public void A_record_outside_the_teams_or_the_action_kinds_is_refused_like_any_other(int from, int to, int type, bool extraCard, float rage, bool accepted)
    {
        using var duel = new Duel();
        duel.TurnStart(2);
        duel.Hero(false, 0).ExtraSpecialCard = extraCard;

        // Six mana is enough for the accepted rows, so lack of mana cannot explain the refused
        // ones.
        duel.Level.EnemySide.OnSyncEnemyManaAndRage(6, rage);
        duel.Level.MT_OnSimulateEnemyAction(Duel.Relayed(from, to, (ActionType)type, 5));

        Assert.Equal(accepted ? 1 : 0, duel.Level.playersActions.Count);
        Assert.Equal(!accepted, duel.Level.desync);
        Assert.Equal(accepted ? 0 : 1, duel.Link.Of("actionnotaccepted").Count());
    }

    [Fact]
    public void The_log_answers_by_action_id_and_ignores_ids_outside_it()
    {
        using var duel = new Duel(online: false);
        duel.TurnStart(1);
        var me = duel.Hero(true, 0);
        duel.Level.SendActionToEnemy(me, duel.Hero(false, 0), ActionType.FirstAbility, 77);

        Assert.Equal(0, duel.Level.PAID);
        Assert.Equal(0, duel.Level.sendActionIndex);
        Assert.Equal(77, duel.Level.GetSeed(0));
        Assert.Equal([me], duel.Level.GetInvolvedActors(0));
        // These ids lie just either side of the only entry, 0. Reading them gives a zero seed and
        // an empty list, and adding an actor to them must neither throw nor touch the log.
        foreach (var id in new[] { -1, 1 })
        {
            Assert.Equal(0, duel.Level.GetSeed(id));
            Assert.Empty(duel.Level.GetInvolvedActors(id));
            duel.Level.AddToInvolvedActors(me, id);
        }

        Assert.Single(duel.Level.playersActions);
        Assert.Single(duel.Level.GetInvolvedActors(0));
    }

    [Theory]
    [InlineData(ActionType.FirstAbility, true)]
    [InlineData(ActionType.SecondAbility, false)]
    [InlineData(ActionType.SpecialAbility, true)]
    public void ChenLis_second_ability_leaves_the_last_played_heroes_as_they_were(ActionType type, bool moves)
    {
        using var duel = new Duel();
        duel.TurnStart(1);
        var other = duel.Hero(true, 1);
        // Another hero plays first, so there is an earlier value for the second ability to leave
        // in place.
        duel.Level.SendActionToEnemy(other, duel.Hero(false, 0), ActionType.FirstAbility, 1);
        var chenLi = duel.Hero(true, 0);
        chenLi.actorName = UnitName.ChenLi;

        duel.Level.SendActionToEnemy(chenLi, duel.Hero(false, 0), type, 2);
        Assert.Same(moves ? chenLi : other, duel.Level.myLastPlay);
        Assert.Same(duel.Level.myLastPlay, duel.Level.GetEnemyLastPlayed(false));

        var bot = duel.Hero(false, 2);
        duel.Level.SimulateBotAction(new GameAction(0, bot, duel.Hero(true, 2), ActionType.FirstAbility, [], true));
        // The flag picks the side: false gave the own hero last played, true gives the enemy's,
        // which a bot's action sets as well.
        Assert.Same(bot, duel.Level.GetEnemyLastPlayed(true));
    }
}
