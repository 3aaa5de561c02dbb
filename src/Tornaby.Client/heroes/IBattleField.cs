namespace Tornaby.Client.Heroes;

/// <summary>What a hero asks of and tells the battle that holds it.</summary>
public interface IBattleField
{
    /// <summary>A side's heroes in team-slot order: this device's side, or the other.</summary>
    IReadOnlyList<Actor> Team(bool mine);

    /// <summary>The battle is decided; no ability is usable any more.</summary>
    bool IsAttackOver { get; }

    /// <summary>The other side's mana and whether its rage is full, for the bot that plays it.</summary>
    int EnemyMana { get; }

    bool EnemyRageFull { get; }

    /// <summary>Raised once as the battle begins, before its first turn.</summary>
    event Action? OnBattlePreBeginsEvent;

    /// <summary>
    /// The field runs every hero's turn-start ticks itself, in one order on both devices, so heroes need not
    /// listen to the early notices; a field that leaves this false lets each hero listen.
    /// </summary>
    bool TicksHeroTurns { get; }

    /// <summary>Raised first at the start of this device's side's turn, before the ordinary turn-start notices.</summary>
    event Action<int>? OnMyTurnEarlyBeginsEvent;

    /// <summary>Raised first at the start of the other side's turn.</summary>
    event Action<int>? OnEnemyTurnEarlyBeginsEvent;

    /// <summary>
    /// An ability moves a side's rage: a gain, or a loss with a negative amount (<paramref name="isEmpty"/> shows
    /// it draining); the bar follows after <paramref name="delay"/>. A field without rage bars keeps none.
    /// The particles of <paramref name="psys"/>, when given, fly into the bar.
    /// </summary>
    void ChargeRage(bool mine, float amount, float delay, bool isEmpty, Tornaby.Engine.Particles.ParticleSystem? psys = null);

    /// <summary>Records a hero as taking part in an action.</summary>
    void AddInvolved(int actionID, Actor actor);

    IReadOnlyList<Actor> GetInvolvedActors(int actionID);

    /// <summary>The hero of a side that died most recently and has not been revived since, if any.</summary>
    Actor? GetTeamLastDead(bool mine);

    /// <summary>A hero's model died in an action: the other side scores.</summary>
    void ActorDied(Actor actor, bool earlyDead, Actor? causer, int actionID);

    /// <summary>A death is being shown; with <paramref name="earlyDie"/> the scores are written at once.</summary>
    void ActorPlayDie(Actor actor, bool earlyDie);

    /// <summary>A hero died without timing (resync, forced end): nobody scores.</summary>
    void ActorInstantDie();

    /// <summary>A dead hero lives again: its kill is taken back.</summary>
    void ActorRevived(Actor actor);

    void ActorPlayRevived(Actor actor);

    /// <summary>A shown death or revival that changed nothing still lets the player's controller look again.</summary>
    void ActorPlayDeadOrRevive();

    /// <summary>The hero of the side opposing the named one that acted last; none before it has acted.</summary>
    Actor? GetEnemyLastPlayed(bool isMine);

    /// <summary>A side's rage becomes 0 at once (this device's side for <paramref name="mine"/>); its bar shows it after the delay.</summary>
    void EmptyRage(bool mine, float delay);

    /// <summary>A side's present mana (this device's side for <paramref name="mine"/>); 1 before the battle has started.</summary>
    int GetMana(bool mine);

    /// <summary>The seed of the logged action with this id; 0 for an id outside the log.</summary>
    int GetSeed(int actionID);
}
