using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Effects;

/// <summary>Sahara's scorpions on a hero: a stack that grows with each sting and is spent when they explode.</summary>
public sealed class AE_SaharaScorpion(int effectTimeLeft, int scorpionStack, Actor? effectCauser, float scorpionCurseDelay, int actionID)
    : AbilityEffect(effectTimeLeft, actionID), IStackEffect
{
    public int scorpionStack = scorpionStack;
    public float scorpionCurseDelay = scorpionCurseDelay;
    public bool isExploding;
    public Actor? effectCauser = effectCauser;

    public override AEnum Kind => AEnum.AE_SaharaScorpion;

    public int Stack { get => scorpionStack; set => scorpionStack = value; }

    public override bool IsActive() => scorpionStack > 0;

    public bool HasStack() => scorpionStack > 0;

    public float GetScorpionCurrrentDamage() => (effectCauser as IScorpionMaker)?.GetScorpionCurrrentDamage(scorpionStack) ?? 0f;

    public override void ReduceTime()
    {
        // Stacks do not count down; the explosion spends them.
    }

    protected override void WriteFields(JSONObject json)
    {
        json.AddField("stack", scorpionStack);
        WriteHero(json, "ECauser", effectCauser);
    }
}
