using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Heroes;

public partial class Actor
{
    /// <summary>Heroes that bear a grudge against whoever attacks them (Sharare).</summary>
    public virtual bool BearsGrudge => false;

    /// <summary>
    /// Whoever a player sends against a grudge-bearing enemy gets a grudge stack; the bearer shows it with
    /// its next hit reaction when it was hurt, else at once.
    /// </summary>
    public virtual void CheckAndAttachKineEffect(Actor target, ActionType selectedAbility, int seed, int actionID, bool playerOrder, float originalTargetHp)
    {
        if (SkipsGrudge(selectedAbility) || isDead || !playerOrder || target.Isfriendly(this) || !target.BearsGrudge)
        {
            return;
        }

        AttachEffect(this, MakeSharareKineEffect(seed, actionID), false);
        target.ShowGrudge(withNextHit: target.hitPoint < originalTargetHp);
    }

    public AE_SharareKine MakeSharareKineEffect(int seed, int actionID) => new(1, 1, actionID);

    /// <summary>The grudge-bearer's look when a grudge is placed.</summary>
    public virtual void ShowGrudge(bool withNextHit)
    {
    }

    /// <summary>Abilities that place no grudge (ChenLi's and Comiser's second).</summary>
    protected virtual bool SkipsGrudge(ActionType selectedAbility) => false;
}
