namespace Tornaby.Client.Heroes;

/// <summary>The field of a hero outside a battle (menus, shop): no teams, no notices.</summary>
public sealed class NoBattle : IBattleField
{
    public static readonly NoBattle Instance = new();

    private NoBattle()
    {
    }

    public bool IsAttackOver => false;

    public int EnemyMana => 0;

    public bool EnemyRageFull => false;

    public event Action? OnBattlePreBeginsEvent
    {
        add { }
        remove { }
    }

    public event Action<int>? OnMyTurnEarlyBeginsEvent
    {
        add { }
        remove { }
    }

    public event Action<int>? OnEnemyTurnEarlyBeginsEvent
    {
        add { }
        remove { }
    }

    public IReadOnlyList<Actor> Team(bool mine) => [];

    public void AddInvolved(int actionID, Actor actor)
    {
        // Outside a battle no action is logged.
    }

    public IReadOnlyList<Actor> GetInvolvedActors(int actionID) => [];

    public Actor? GetTeamLastDead(bool mine) => null;

    public void ActorDied(Actor actor, bool earlyDead, Actor? causer, int actionID)
    {
        // No score to keep.
    }

    public void ActorPlayDie(Actor actor, bool earlyDie)
    {
        // No score to show.
    }

    public void ActorInstantDie()
    {
        // No score to keep.
    }

    public void ActorRevived(Actor actor)
    {
        // No score to keep.
    }

    public void ActorPlayRevived(Actor actor)
    {
        // No score to show.
    }

    public void ActorPlayDeadOrRevive()
    {
        // No player controller.
    }

    public bool TicksHeroTurns => false;

    public void ChargeRage(bool mine, float amount, float delay, bool isEmpty)
    {
        // No rage bars to move.
    }

    public void EmptyRage(bool mine, float delay)
    {
        // No rage bars to move.
    }

    public Actor? GetEnemyLastPlayed(bool isMine) => null;

    public int GetMana(bool mine) => 1;

    public int GetSeed(int actionID) => 0;
}
