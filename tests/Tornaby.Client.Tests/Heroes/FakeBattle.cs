using Tornaby.Client.Heroes;

namespace Tornaby.Client.Tests.Heroes;

/// <summary>Two teams and a log of what the heroes told the battle.</summary>
internal sealed class FakeBattle : IBattleField
{
    private readonly Dictionary<int, List<Actor>> involved = [];

    // Like the real battle, each side keeps only its last two deaths.
    private readonly Dictionary<bool, (Actor? Last, Actor? Before)> deaths = new() { [true] = default, [false] = default };

    public List<Actor> Mine { get; } = [];

    public List<Actor> Theirs { get; } = [];

    public List<string> Notices { get; } = [];

    public bool IsAttackOver { get; set; }

    public int EnemyMana { get; set; } = 10;

    public bool EnemyRageFull { get; set; }

    public event Action? OnBattlePreBeginsEvent;

    public bool TicksHeroTurns => false;

    /// <summary>The hero each side last acted with: this device's side, then the other.</summary>
    public Actor? MyLastPlayed { get; set; }

    public Actor? TheirLastPlayed { get; set; }

    public Actor? GetEnemyLastPlayed(bool isMine) => isMine ? TheirLastPlayed : MyLastPlayed;

    /// <summary>This device's side's mana; the other side's is <see cref="EnemyMana"/>. Both start alike, as on two devices.</summary>
    public int MyMana { get; set; } = 10;

    public int GetMana(bool mine) => mine ? MyMana : EnemyMana;

    public void EmptyRage(bool mine, float delay) => Notices.Add($"empty {(mine ? "my" : "their")} rage after {delay.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture)}");

    /// <summary>The logged actions' seeds by action id; an id not here reads 0.</summary>
    public Dictionary<int, int> Seeds { get; } = [];

    public event Action<int>? OnMyTurnEarlyBeginsEvent;

    public event Action<int>? OnEnemyTurnEarlyBeginsEvent;

    /// <summary>The battle begins.</summary>
    public void BeginBattle() => OnBattlePreBeginsEvent?.Invoke();

    /// <summary>The start of a turn of this device's side, or of the other.</summary>
    public void BeginTurn(bool mine, int turn) => (mine ? OnMyTurnEarlyBeginsEvent : OnEnemyTurnEarlyBeginsEvent)?.Invoke(turn);

    public IReadOnlyList<Actor> Team(bool mine) => mine ? Mine : Theirs;

    /// <summary>The rage abilities moved on this device's side and on the other.</summary>
    public float MyRage { get; private set; }

    public float TheirRage { get; private set; }

    public void ChargeRage(bool mine, float amount, float delay, bool isEmpty, Tornaby.Engine.Particles.ParticleSystem? psys = null)
    {
        if (mine)
        {
            MyRage += amount;
        }
        else
        {
            TheirRage += amount;
        }
    }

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

    public Actor? GetTeamLastDead(bool mine) => deaths[mine].Last;

    /// <summary>A rejoin takes the other device's last deaths, as the battle's own snapshot carries them.</summary>
    public void TakeDeaths(FakeBattle from, Func<Actor, Actor> counterpart)
    {
        foreach (var side in new[] { true, false })
        {
            var (last, before) = from.deaths[side];
            deaths[!side] = (last is null ? null : counterpart(last), before is null ? null : counterpart(before));
        }
    }

    public void ActorDied(Actor actor, bool earlyDead, Actor? causer, int actionID)
    {
        deaths[actor.isMine] = (actor, deaths[actor.isMine].Last);
        Notices.Add($"died {actor.Name} by {causer?.Name}");
    }

    public void ActorPlayDie(Actor actor, bool earlyDie) => Notices.Add($"play die {actor.Name}");

    public void ActorInstantDie() => Notices.Add("instant die");

    public void ActorRevived(Actor actor)
    {
        if (deaths[actor.isMine].Last == actor)
        {
            deaths[actor.isMine] = (deaths[actor.isMine].Before, deaths[actor.isMine].Before);
        }

        Notices.Add($"revived {actor.Name}");
    }

    public void ActorPlayRevived(Actor actor) => Notices.Add($"play revived {actor.Name}");

    public void ActorPlayDeadOrRevive() => Notices.Add("look again");
}
