using Tornaby.Client.Heroes;

namespace Tornaby.Client.Tests.Heroes;

/// <summary>Two teams and a log of what the heroes told the battle.</summary>
internal sealed class FakeBattle : IBattleField
{
    private readonly Dictionary<int, List<Actor>> involved = [];

    public List<Actor> Mine { get; } = [];

    public List<Actor> Theirs { get; } = [];

    public List<string> Notices { get; } = [];

    public bool IsAttackOver { get; set; }

    public int EnemyMana { get; set; } = 10;

    public bool EnemyRageFull { get; set; }

    /// <summary>The logged actions' seeds by action id; an id not here reads 0.</summary>
    public Dictionary<int, int> Seeds { get; } = [];

    public event Action<int>? OnMyTurnEarlyBeginsEvent;

    public event Action<int>? OnEnemyTurnEarlyBeginsEvent;

    /// <summary>The start of a turn of this device's side, or of the other.</summary>
    public void BeginTurn(bool mine, int turn) => (mine ? OnMyTurnEarlyBeginsEvent : OnEnemyTurnEarlyBeginsEvent)?.Invoke(turn);

    public IReadOnlyList<Actor> Team(bool mine) => mine ? Mine : Theirs;

    public int GetSeed(int actionID) => Seeds.GetValueOrDefault(actionID);

    public void AddInvolved(int actionID, Actor actor)
    {
        if (!involved.TryGetValue(actionID, out var list))
        {
            involved[actionID] = list = [];
        }

        list.Add(actor);
    }

    public IReadOnlyList<Actor> GetInvolvedActors(int actionID) => involved.TryGetValue(actionID, out var list) ? list : [];

    public void ActorDied(Actor actor, bool earlyDead, Actor? causer, int actionID) => Notices.Add($"died {actor.Name} by {causer?.Name}");

    public void ActorPlayDie(Actor actor, bool earlyDie) => Notices.Add($"play die {actor.Name}");

    public void ActorInstantDie() => Notices.Add("instant die");

    public void ActorRevived(Actor actor) => Notices.Add($"revived {actor.Name}");

    public void ActorPlayRevived(Actor actor) => Notices.Add($"play revived {actor.Name}");

    public void ActorPlayDeadOrRevive() => Notices.Add("look again");
}
