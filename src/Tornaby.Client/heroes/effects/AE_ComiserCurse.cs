/*
 * Ties a curse to two lives, its maker's and its holder's, by listening to both death events from
 * attachment on. Trigger leads to the strike, which the maker carries out through ICurseMaker; the
 * effect itself only decides whether and when. After each tick and either death the maker is asked
 * to check the curse's time.
 */
namespace Tornaby.Client.Heroes.Effects;

/// <summary>Comiser's hidden curse on an enemy: it strikes once the holder has acted; a bluff does nothing.</summary>
public sealed class AE_ComiserCurse(int effectTimeLeft, Actor? comiserActor, bool isBluff, bool isRevealed, int actionID)
    : BluffEffect(effectTimeLeft, isBluff, isRevealed, actionID), IActionTrigger
{
    public Actor? ComiserActor = comiserActor;

    protected override Actor? Maker => ComiserActor;

    public override AEnum Kind => AEnum.AE_ComiserCurse;

    private ICurseMaker? Comiser => ComiserActor as ICurseMaker;

    /// <summary>
    /// Needs time left and both heroes alive, so it is false until AttachToTarget has set the
    /// owner.
    /// </summary>
    public override bool IsActive() => effectTimeLeft > 0 && ComiserActor is { isDead: false } && owner is { isDead: false };

    public override void ReduceTime()
    {
        base.ReduceTime();
        Comiser?.CheckComiserCurseTime(this, 0.4f);
    }

    public override void AttachToTarget(Actor target, bool isSyncing)
    {
        if (ComiserActor is not null)
        {
            ComiserActor.OnDieEvent += OnComiserDie;
        }

        owner = target;
        target.OnDieEvent += OnOwnerDie;
        target.SetEffect(Kind, this, isSyncing);
    }

    public void Trigger(Actor actor, float delayTime, ActionType actionType)
    {
        // Runs for a bluff too: the strike returns early, but the deduction below still follows.
        TriggerComiserCurse(delayTime);
        HiddenReveal.Deduce(actor, Kind);
    }

    public void TriggerComiserCurse(float delayTime)
    {
        if (isBluff || owner is null)
        {
            return;
        }

        // Time is zeroed before the strike, so IsActive is already false while the maker deals it.
        effectTimeLeft = 0;
        Comiser?.DoComiserCurse(owner, actionID, delayTime, this);
    }

    public void AddComiserCurseEffectRef() => Comiser?.AddComiserCurseEffectRef(this);

    private void OnComiserDie(Actor dead)
    {
        Unsubscribe();
        LeaveSlot();
        Comiser?.CheckComiserCurseTime(this, 0.4f);
    }

    private void OnOwnerDie(Actor dead)
    {
        // Both handlers go, so the maker's later death no longer reaches this effect.
        Unsubscribe();
        Comiser?.CheckComiserCurseTime(this, 0.4f);
    }

    private void Unsubscribe()
    {
        if (ComiserActor is not null)
        {
            ComiserActor.OnDieEvent -= OnComiserDie;
        }

        if (owner is not null)
        {
            owner.OnDieEvent -= OnOwnerDie;
        }
    }
}
