namespace Tornaby.Client.Heroes.Roster;

/// <summary>The small battle a showcase runs its heroes in: two teams and nothing that scores.</summary>
internal sealed class ShowcaseBattle : IBattleField
{
    public List<Actor> Mine { get; } = [];

    public List<Actor> Theirs { get; } = [];

    public bool IsAttackOver => false;

    public int EnemyMana => 10;

    public bool EnemyRageFull => true;

    public event Action? OnBattlePreBeginsEvent;

    public event Action<int>? OnMyTurnEarlyBeginsEvent;

    public event Action<int>? OnEnemyTurnEarlyBeginsEvent;

    public IReadOnlyList<Actor> Team(bool mine) => mine ? Mine : Theirs;

    /// <summary>The showcase's battle begins.</summary>
    public void BeginBattle() => OnBattlePreBeginsEvent?.Invoke();

    public void BeginTurn(bool mine, int turn) => (mine ? OnMyTurnEarlyBeginsEvent : OnEnemyTurnEarlyBeginsEvent)?.Invoke(turn);

    public void AddInvolved(int actionID, Actor actor)
    {
    }

    public IReadOnlyList<Actor> GetInvolvedActors(int actionID) => [];

    public Actor? GetTeamLastDead(bool mine) => LastDead(mine ? Mine : Theirs);

    public void ActorDied(Actor actor, bool earlyDead, Actor? causer, int actionID)
    {
    }

    private static Actor? LastDead(List<Actor> team)
    {
        foreach (var hero in team)
        {
            if (hero.isDead)
            {
                return hero;
            }
        }

        return null;
    }

    public void ActorPlayDie(Actor actor, bool earlyDie)
    {
    }

    public void ActorInstantDie()
    {
    }

    public void ActorRevived(Actor actor)
    {
    }

    public void ActorPlayRevived(Actor actor)
    {
    }

    public void ActorPlayDeadOrRevive()
    {
    }

    public bool TicksHeroTurns => false;

    public void ChargeRage(bool mine, float amount, float delay, bool isEmpty)
    {
        // The showcase keeps no rage.
    }

    public void EmptyRage(bool mine, float delay)
    {
        // The showcase keeps no rage.
    }

    public Actor? GetEnemyLastPlayed(bool isMine) => null;

    public int GetMana(bool mine) => 1;

    public int GetSeed(int actionID) => 0;
}
