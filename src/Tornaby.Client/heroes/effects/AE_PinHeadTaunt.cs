/*
 * Stands in the damage path as an IDamageAbsorber: Absorb decides whether a hit is stopped and has
 * the causer's IPinHeadMaker strike back. Stacks are lowered separately, through ReduceStack.
 */
using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Effects;

/// <summary>PinHead's stance: blocks each enemy hit on its holder whole and answers the attacker, while stacks last.</summary>
public sealed class AE_PinHeadTaunt(int effectTimeLeft, Actor? effectCauser, int stack, int actionID) : AbilityEffect(effectTimeLeft, actionID), IDamageAbsorber
{
    public Actor? effectCauser = effectCauser;
    public int stack = stack;

    public override AEnum Kind => AEnum.AE_PinHeadTaunt;

    public override bool IsActive() => stack > 0 && effectTimeLeft > 0;

    public int GetStack() => stack;

    public void ReduceStack()
    {
        stack -= 1;
        // Hands the same instance to the slot again once the count has changed, so SetEffect sees
        // the new stack.
        owner?.SetEffect(Kind, this);
    }

    public float Absorb(float damage, Actor owner, Actor causer, float delayTime, bool noCover, bool isTest)
    {
        // Heals (negative amounts), zero, hits marked noCover and friendly hits pass through
        // unchanged and draw no answer.
        if (!(damage > 0f) || noCover || causer.Isfriendly(owner))
        {
            return damage;
        }

        // A test of 40 damage returns 0 just as a real hit does, but the attacker is not struck.
        if (!isTest)
        {
            DoPinHeadTaunt(causer, delayTime);
        }

        return 0f;
    }

    public void DoPinHeadTaunt(Actor target, float delayTime) => (effectCauser as IPinHeadMaker)?.DoPinHeadTauntDamage(target, actionID, delayTime);

    protected override void WriteFields(JSONObject json)
    {
        WriteHero(json, "ECauser", effectCauser);
        json.AddField("stack", stack);
    }
}
