namespace Tornaby.Client.Heroes;

/// <summary>
/// What a field outside a real battle answers the heroes: no score, rage, action log or turn ticks of its own.
/// A quiet field names its teams, its notices and the enemy's mana and rage itself.
/// </summary>
public abstract class QuietBattle
{
    public bool IsAttackOver => false;

    public bool TicksHeroTurns => false;

    public void ChargeRage(bool mine, float amount, float delay, bool isEmpty, Tornaby.Engine.Particles.ParticleSystem? psys = null)
    {
        // No rage bars to move.
    }

    public void EmptyRage(bool mine, float delay)
    {
        // No rage bars to move.
    }

    public void AddInvolved(int actionID, Actor actor)
    {
        // No action is logged.
    }

    public IReadOnlyList<Actor> GetInvolvedActors(int actionID) => [];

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

    public Actor? GetEnemyLastPlayed(bool isMine) => null;

    public int GetMana(bool mine) => 1;

    public int GetSeed(int actionID) => 0;
}
