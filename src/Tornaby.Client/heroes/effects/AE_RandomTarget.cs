using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Effects;

/// <summary>Its holder's attacks on the other side land on a random candidate.</summary>
public sealed class AE_RandomTarget(int effectTimeLeft, Actor? effectCauser, int actionID) : AbilityEffect(effectTimeLeft, actionID)
{
    public Actor? effectCauser = effectCauser;

    public override AEnum Kind => AEnum.AE_RandomTarget;

    /// <summary>A charm shows its hearts on the charmed hero as it strikes; other random targets show nothing of their own.</summary>
    public void PlayRandomTargetEffect(Actor target) => (effectCauser as ICharmMaker)?.PlayLoveParticle(target);

    protected override void WriteFields(JSONObject json)
    {
        WriteHero(json, "ECauser", effectCauser);
    }
}
