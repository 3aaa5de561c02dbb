/*
 * Keeps both teams as mutable lists and turns BeginBattle and BeginTurn calls into events for
 * current subscribers; the turn number comes from the caller.
 */
namespace Tornaby.Client.Heroes.Roster;

/// <summary>The small battle a showcase runs its heroes in: two teams and nothing that scores.</summary>
internal sealed class ShowcaseBattle : QuietBattle, IBattleField
{
    public List<Actor> Mine { get; } = [];

    public List<Actor> Theirs { get; } = [];

    public int EnemyMana => 10;

    public bool EnemyRageFull => true;

    public event Action? OnBattlePreBeginsEvent;

    public event Action<int>? OnMyTurnEarlyBeginsEvent;

    public event Action<int>? OnEnemyTurnEarlyBeginsEvent;

    /// <summary>
    /// Returns the live list, not a copy, so later changes to the team show through.
    /// </summary>
    public IReadOnlyList<Actor> Team(bool mine) => mine ? Mine : Theirs;

    /// <summary>The showcase's battle begins.</summary>
    public void BeginBattle() => OnBattlePreBeginsEvent?.Invoke();

    public void BeginTurn(bool mine, int turn) => (mine ? OnMyTurnEarlyBeginsEvent : OnEnemyTurnEarlyBeginsEvent)?.Invoke(turn);

    public Actor? GetTeamLastDead(bool mine) => LastDead(mine ? Mine : Theirs);

    /// <summary>
    /// Scans in list order, not by time of death: if the second and third heroes are dead, the
    /// second is returned; null if none is.
    /// </summary>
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
}
