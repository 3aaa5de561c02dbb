using System.Collections;
using Tornaby.Client.Heroes.Effects;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes;

public partial class Actor
{
    private Routine? playReviveCoroutine;

    /// <summary>The model death inside the killing action: the other side scores and most effects go.</summary>
    public virtual void Die(int actionID, Actor? deadCauser)
    {
        if (isDead)
        {
            return;
        }

        isDead = true;
        hitPoint = 0f;
        OnDieEvent?.Invoke(this);
        Battle.ActorDied(this, false, deadCauser, actionID);
        ClearEffectHolder(false);
        CallInvolvedAction(actionID, true);
        playReviveCoroutine?.Stop();
        playReviveCoroutine = null;
    }

    /// <summary>Shows a model death once its killing hit is shown; a hero revived meanwhile shows nothing.</summary>
    public virtual void PlayDie(int actionID, bool noDeathAnim)
    {
        if (!isDead || isDeadPlayed)
        {
            Battle.ActorPlayDeadOrRevive();
            return;
        }

        suppressHitAnim = false;
        isDeadPlayed = true;
        Battle.ActorPlayDie(this, noDeathAnim);
        OnPlayDieEvent?.Invoke();
        stopAllActorCoroutine();
        View.AdjustPosition(this);
        View.ShowDeath(this, noDeathAnim);
    }

    /// <summary>Death without timing (resync, forced end): nobody scores and no effect is cleared.</summary>
    public virtual void InstantDie()
    {
        if (!isDead)
        {
            hitPoint = 0f;
            isDead = true;
            OnDieEvent?.Invoke(this);
            Battle.ActorInstantDie();
        }

        if (!isDeadPlayed)
        {
            isDeadPlayed = true;
            OnPlayDieEvent?.Invoke();
            View.ShowInstantDeath(this);
        }
    }

    /// <summary>Tells every hero of the action that someone died in it.</summary>
    public void CallInvolvedAction(int actionID, bool isDead)
    {
        foreach (var actor in Battle.GetInvolvedActors(actionID))
        {
            actor.InvolvedInAction(actionID, isDead);
        }
    }

    /// <summary>A hero died in an action this hero took part in.</summary>
    public virtual void InvolvedInAction(int actionID, bool isDead)
    {
    }

    /// <summary>The model revival: hit points rounded and clamped, the kill taken back, the look shown later.</summary>
    public virtual void Revive(float inHP, float delayTime)
    {
        if (!isDead)
        {
            return;
        }

        isDead = false;
        stopAllActorCoroutine();
        View.AdjustPosition(this);
        hitPoint = Math.Clamp(BattleMath.Round(inHP), 0f, maxHitPoint);
        SetHealthBar(hitPoint);
        OnReviveEvent?.Invoke();
        playReviveCoroutine = startActorCoroutine(PlayRevive(hitPoint, delayTime));
        SetEffect(AEnum.AE_GhabrkanTotem, null);
        Battle.ActorRevived(this);
    }

    /// <summary>Shows a revival after a delay; nothing when the death was never shown.</summary>
    public virtual IEnumerator PlayRevive(float inHP, float delayTime)
    {
        if (!isDeadPlayed)
        {
            yield break;
        }

        yield return Wait.Seconds(delayTime);
        View.ShowRevival(this, inHP);
        Battle.ActorPlayRevived(this);
        isDeadPlayed = false;
    }

    /// <summary>Revival without timing (resync): hit points come with the packet, nobody is told.</summary>
    public virtual void InstantRevive()
    {
        if (isDead)
        {
            stopAllActorCoroutine();
            isDead = false;
            OnReviveEvent?.Invoke();
        }

        if (isDeadPlayed)
        {
            isDeadPlayed = false;
            View.ShowInstantRevival(this);
        }
    }

    /// <summary>The battle's forced end of a hero: dead and shown at once.</summary>
    public void Suicide()
    {
        Die(0, null);
        PlayDie(0, false);
    }

    /// <summary>A hero that kills itself in its own action, shown after a delay.</summary>
    public IEnumerator DelayedSuicide(int actionID, bool noDeathAnim, float delay)
    {
        suppressHitAnim = true;
        Die(actionID, this);
        yield return Wait.Seconds(delay);
        PlayDie(actionID, noDeathAnim);
    }
}
