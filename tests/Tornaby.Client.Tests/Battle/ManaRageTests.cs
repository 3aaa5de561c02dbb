/*
 * Pins down the mana and rage rules of both sides: rounding, limits, the charge at turn start, the
 * price of abilities and the sync values. Player and Enemy are the two sides of one Duel, and the
 * rules they share are asserted on both. Odd turns belong to the player and even ones to the
 * enemy, so a test that needs the next own turn has to end and start the turns between.
 */
using Tornaby.Client.Battle;
using Tornaby.Client.Heroes;

namespace Tornaby.Client.Tests.Battle;

public sealed class ManaRageTests : IDisposable
{
    private readonly Duel duel = new();

    private PlayerController Player => duel.Level.PlayerSide;

    private EnemyRageInfo Enemy => duel.Level.EnemySide;

    public void Dispose() => duel.Dispose();

    /// <summary>
    /// Rounding comes with a clamp to 0 to 10. Halves go to the even hundredth, so 0.125 falls to
    /// 0.12 and 0.135 rises to 0.14. Being full means exactly 10, which 9.995 reaches only by
    /// rounding.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 0.12f)]
    [InlineData(0.135f, 0.14f)]
    [InlineData(5.985f, 5.98f)]
    [InlineData(9.995f, 10f)]
    [InlineData(12.5f, 10f)]
    [InlineData(-1f, 0f)]
    public void Rage_keeps_two_decimals_with_halves_to_even_within_its_range(float value, float stored)
    {
        Player.SetPlayerRage(value, 0f, false, false);
        Enemy.SetEnemyRage(value, 0f, false);
        Assert.Equal(stored, Player.playerRage);
        Assert.Equal(stored, Enemy.EnemyRage);
        Assert.Equal(stored == 10f, Player.IsRageFull);
        Assert.Equal(stored == 10f, Enemy.IsRageFull());
    }

    /// <summary>
    /// The rates add up to 4.5. Turns 1 to 10 multiply by 1.33, giving 5.985, kept as 5.98; turn 11
    /// multiplies by 2 and gives 9. On turn 30 the sum passes the limit and stops at 10.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 5.98f)]
    [InlineData(10, 0f, 5.98f)]
    [InlineData(11, 0f, 9f)]
    [InlineData(30, 3.5f, 10f)]
    public void The_turn_charge_sums_every_rate_and_grows_with_the_own_turn(int turn, float from, float expected)
    {
        float[] rates = [1f, 1.5f, 2f];
        for (var slot = 0; slot < 3; slot++)
        {
            duel.Hero(true, slot).specialChargeRate = rates[slot];
        }

        // The dead still charge.
        duel.Hero(true, 2).isDead = true;
        Player.SetPlayerRage(from, 0f, false, false);
        Player.CalculateAndSetRage(turn, false, 0f);
        Assert.Equal(expected, Player.playerRage);
    }

    /// <summary>
    /// Table entries are clamped, so 12 gives 10 and -2 gives 0. The side whose turn it is not
    /// holds no mana.
    /// </summary>
    [Theory]
    [InlineData(12, 10)]
    [InlineData(7, 7)]
    [InlineData(-2, 0)]
    public void A_side_gets_its_turn_mana_from_the_table_within_0_to_10(int entry, int mana)
    {
        duel.Level.ManaPerTurn = Enumerable.Repeat(entry, 30).ToArray();
        duel.TurnStart(1);
        Assert.Equal(mana, Player.GetMana());
        Assert.Equal(0, Enemy.GetMana());

        duel.Level.MT_OnTurnEnd();
        duel.TurnStart(2);
        Assert.Equal(0, Player.GetMana());
        Assert.Equal(mana, Enemy.GetMana());
    }

    [Fact]
    public void Rage_is_charged_before_the_mana_is_set_and_carries_over_turns()
    {
        var seen = new List<(int Mana, float Rage)>();
        // Rage is read inside the mana event, so the pair shows what a listener sees at that
        // moment and not just the final state.
        Player.OnPlayerManaChangeEvent += mana => seen.Add((mana, Player.playerRage));
        duel.TurnStart(1);
        // Three rates of 0.25 on own turn 1: 0.75 × 1.33 = 0.9975, kept as 1.
        Assert.Equal((6, 1f), seen[^1]);

        duel.Level.MT_OnTurnEnd();
        duel.TurnStart(2);
        duel.Level.MT_OnTurnEnd();
        duel.TurnStart(3);
        // Turn 3 adds another 0.9975 to the kept 1, which rounds to 2; the enemy's turn between
        // left the player's rage alone.
        Assert.Equal((6, 2f), seen[^1]);
    }

    /// <summary>
    /// An empty reason means the action is allowed. Rage of 9.99 is not enough for the special
    /// ability, while the extra one passes with no rage.
    /// </summary>
    [Theory]
    [InlineData(ActionType.FirstAbility, 3, 0f, "")]
    [InlineData(ActionType.FirstAbility, 1, 10f, "low enemy Mana")]
    [InlineData(ActionType.SpecialAbility, 1, 10f, "low enemy Mana")]
    [InlineData(ActionType.SpecialAbility, 3, 9.99f, "low enemy Rage")]
    [InlineData(ActionType.SpecialAbility, 2, 10f, "")]
    [InlineData(ActionType.SpecialAbilityExtra, 2, 0f, "")]
    public void The_enemy_pays_mana_first_and_full_rage_for_the_special_ability(ActionType type, int mana, float rage, string reason)
    {
        Enemy.OnSyncEnemyManaAndRage(mana, rage);
        Assert.Equal(reason, Enemy.enemyCanPerformAction(type, duel.Hero(false, 0)));
    }

    [Fact]
    public void Paying_a_special_ability_empties_rage_and_spends_the_cost_to_exactly_zero()
    {
        Player.SyncPlayerManaAndRage(2, 10f);
        // The callback takes the acting hero from firstSActor, so it has to be set before the
        // action; the enemy's method receives the hero as an argument.
        Player.firstSActor = duel.Hero(true, 0);
        Player.OnPlayerTakeActionCB(ActionType.SpecialAbility);
        Assert.Equal(0, Player.GetMana());
        Assert.Equal(0f, Player.playerRage);

        Enemy.OnSyncEnemyManaAndRage(2, 10f);
        Enemy.OnEnemyTakeAction(ActionType.SpecialAbility, duel.Hero(false, 0));
        Assert.Equal(0, Enemy.GetMana());
        Assert.Equal(0f, Enemy.EnemyRage);
    }

    /// <summary>
    /// The preview keeps its lead of 1 over a gain, going from 4 to 6, but a loss lowers only the
    /// real rage.
    /// </summary>
    [Fact]
    public void A_hero_gain_moves_the_preview_and_a_loss_leaves_it()
    {
        Player.SetPlayerRage(3f, 0f, false, false);
        Player.SetPlayerRagePreview(4f, 0f, false);
        Player.ChargeRage(2f, 0.5f, false);
        Assert.Equal((5f, 6f), (Player.playerRage, Player.playerPreviewRage));

        Player.ChargeRage(-2f, 0f, false);
        Assert.Equal((3f, 6f), (Player.playerRage, Player.playerPreviewRage));
    }

    /// <summary>
    /// Rage must be in place before the mana event fires, or a listener deciding on the special
    /// ability would still see the old 3.5.
    /// </summary>
    [Fact]
    public void The_sync_value_is_mana_then_rage_and_restores_rage_first()
    {
        Player.SyncPlayerManaAndRage(7, 3.5f);
        Assert.Equal("[7,3.5]", Player.GetPlayerManaAndRageSyncPacket().Print());

        var fullWhenManaSet = false;
        Player.OnPlayerManaChangeEvent += _ => fullWhenManaSet = Player.IsRageFull;
        Player.SyncPlayerManaAndRage(4, 10f);
        Assert.True(fullWhenManaSet);

        Enemy.OnSyncEnemyManaAndRage(7, 3.5f);
        Assert.Equal("[7,3.5]", Enemy.GetEnemyManaAndRageSyncPacket().Print());
    }
}
