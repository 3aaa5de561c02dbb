/*
 * Ties a kiss to two lives, Jasem's and the holder's, by subscribing to both death events on
 * attach. A hit comes in through React, which lets Jasem's maker answer and then passes the kind
 * to HiddenReveal. Ticks and deaths both end in CheckKissTime, so the maker can look at the kiss
 * again after each change.
 */
namespace Tornaby.Client.Heroes.Effects;

/// <summary>Jasem's hidden kiss on an ally: an enemy hit on the ally draws his answer; a bluff does nothing.</summary>
public sealed class AE_JasemKiss(int effectTimeLeft, Actor? jasemActor, bool isBluff, bool isRevealed, int actionID)
    : BluffEffect(effectTimeLeft, isBluff, isRevealed, actionID), IHitReaction
{
    public Actor? jasemActor = jasemActor;

    protected override Actor? Maker => jasemActor;

    public override AEnum Kind => AEnum.AE_JasemKiss;

    private IJasemMaker? Jasem => jasemActor as IJasemMaker;

    /// <summary>
    /// Needs turns left and both heroes alive; a bluff counts as active too.
    /// </summary>
    public override bool IsActive() => effectTimeLeft > 0 && jasemActor is { isDead: false } && owner is { isDead: false };

    public override void ReduceTime()
    {
        base.ReduceTime();
        Jasem?.CheckKissTime(this);
    }

    public override void AttachToTarget(Actor target, bool isSyncing)
    {
        if (jasemActor is not null)
        {
            jasemActor.OnDieEvent += OnJasemDie;
        }

        // The owner is set before the slot, so code reached from SetEffect can already read the
        // holder.
        owner = target;
        target.OnDieEvent += OnOwnerDie;
        target.SetEffect(Kind, this, isSyncing);
    }

    /// <summary>
    /// The deduction runs for a bluff as well, though TriggerJasemKiss then gives no cover.
    /// </summary>
    public void React(Actor owner, Actor causer, float delayTime)
    {
        TriggerJasemKiss(causer, delayTime);
        HiddenReveal.Deduce(owner, Kind);
    }

    public void TriggerJasemKiss(Actor target, float delayTime)
    {
        if (!isBluff)
        {
            Jasem?.DoCover(target, actionID, delayTime);
        }
    }

    public void AddKissEffectRef() => Jasem?.AddKissEffectRef(this);

    /// <summary>
    /// Jasem's death takes the kiss out of its slot; the holder's death below only drops the
    /// subscriptions.
    /// </summary>
    private void OnJasemDie(Actor dead)
    {
        Unsubscribe();
        LeaveSlot();
        Jasem?.CheckKissTime(this);
    }

    private void OnOwnerDie(Actor dead)
    {
        Unsubscribe();
        Jasem?.CheckKissTime(this);
    }

    /// <summary>
    /// Either death removes both handlers, so the survivor's later death does not call back into
    /// this kiss.
    /// </summary>
    private void Unsubscribe()
    {
        if (jasemActor is not null)
        {
            jasemActor.OnDieEvent -= OnJasemDie;
        }

        if (owner is not null)
        {
            owner.OnDieEvent -= OnOwnerDie;
        }
    }
}
