namespace Tornaby.Client.Battle;

public sealed partial class PlayerInput
{
    private bool paying;

    /// <summary>Delayed ends of the turn waiting now; a check that finds something affordable drops them all.</summary>
    public int PendingTurnEnds { get; private set; }

    /// <summary>
    /// Runs after every change of the local mana: with nothing left to use in the own turn, the turn ends
    /// a second later, or after an all-mana ability has finished its bar and its show.
    /// </summary>
    private void OnManaChanged(int mana)
    {
        if (level.isReplay || !level.isMyturn || level.isAttackOver || level.PlayerSide.IsAnayAbilityEnable())
        {
            CancelInvoke(AutoSwitchTurn);
            PendingTurnEnds = 0;
            return;
        }

        var wait = 1f;
        if (paying && firstSActor is { } actor)
        {
            actor.GetManaCost(SelectedAbility, out var allMana, out var delay, out var lerpTime);
            if (allMana)
            {
                wait = delay + lerpTime + 3f;
            }
        }

        PendingTurnEnds++;
        Invoke(AutoSwitchTurn, wait);
    }

    /// <summary>
    /// A full rage bar can open a special after the mana said the turn was done (a rage filled from outside the
    /// turn's own play): the waiting end is dropped then. A rage change never ends a turn by itself.
    /// </summary>
    private void OnRageChanged(bool full)
    {
        if (PendingTurnEnds > 0 && full && level.PlayerSide.IsAnayAbilityEnable())
        {
            CancelInvoke(AutoSwitchTurn);
            PendingTurnEnds = 0;
        }
    }

    private void Pay(Heroes.ActionType ability)
    {
        paying = true;
        try
        {
            level.PlayerSide.OnPlayerTakeActionCB(ability);
        }
        finally
        {
            paying = false;
        }
    }

    private void AutoSwitchTurn()
    {
        PendingTurnEnds = Math.Max(0, PendingTurnEnds - 1);
        SwitchTurn();
    }
}
