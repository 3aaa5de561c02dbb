using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Effects;

/// <summary>Parastar's blessing: cleanses its holder on arrival and heals it at each own tick.</summary>
public sealed class AE_HealOverTime(int effectTimeLeft, float heal, Actor? effectCauser, int actionID) : AbilityEffect(effectTimeLeft, actionID)
{
    /// <summary>Negative: a heal is a hit with a negative amount.</summary>
    public float heal = heal;
    public Actor? effectCauser = effectCauser;

    public override AEnum Kind => AEnum.AE_HealOverTime;

    public float GetHeal() => heal;

    public override void AttachToTarget(Actor target, bool isSyncing)
    {
        if (!isSyncing)
        {
            target.ClearBadEffects();
        }

        base.AttachToTarget(target, isSyncing);
    }

    public override void ReduceTime()
    {
        if (owner is not null)
        {
            (effectCauser as IHealMaker)?.DoHealOverTime(owner, heal, actionID);
        }

        base.ReduceTime();
    }

    protected override void WriteFields(JSONObject json)
    {
        json.AddField("damage", heal);
        WriteHero(json, "ECauser", effectCauser);
    }
}
