/*
 * Carries the turns of a reveal and tells Swat's maker to check it again whenever they may have
 * changed: on attach, on each tick and on clearing. What is shown is decided by the maker, not
 * here.
 */
using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Effects;

/// <summary>Swat's reveal on his own hero: while it lasts, the other side's hidden effects show.</summary>
public sealed class AE_SwatRevealAB2(int effectTimeLeft, Actor? swat, int actionID) : AbilityEffect(effectTimeLeft, actionID)
{
    public Actor? swat = swat;

    public override AEnum Kind => AEnum.AE_SwatRevealAB2;

    private ISwatMaker? Swat => swat as ISwatMaker;

    public override void AttachToTarget(Actor target, bool isSyncing)
    {
        base.AttachToTarget(target, isSyncing);
        Swat?.CheckSwatRevealAB2Effect(isSyncing);
    }

    public override void ReduceTime()
    {
        // Turns drop before the check, so the maker judges the reveal by its new count.
        base.ReduceTime();
        Swat?.CheckSwatRevealAB2Effect(false);
    }

    /// <summary>
    /// An overload with a sync flag, separate from the parameterless ClearEffectTime; the turns
    /// reach 0 before the maker checks.
    /// </summary>
    public void ClearEffectTime(bool isSyncing)
    {
        effectTimeLeft = 0;
        Swat?.CheckSwatRevealAB2Effect(isSyncing);
    }

    /// <summary>
    /// The animation plays even without a target; only the particle needs one.
    /// </summary>
    public void SecondAbilityRevealAnim(Actor? target)
    {
        Swat?.SecondAbilityRevealAnim();
        if (target is not null)
        {
            Swat?.PlaySecondAbilityRevealParticle(target);
        }
    }

    public void PlaySecondAbilityRevealParticle(Actor target) => Swat?.PlaySecondAbilityRevealParticle(target);

    protected override void WriteFields(JSONObject json)
    {
        WriteHero(json, "ECauser", swat);
    }
}
