using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Effects;

/// <summary>Mechanic's robot: heals its holder on arrival and at every own tick, until its slot is emptied.</summary>
public sealed class AE_MechRobot(int effectTimeLeft, Actor? effectCauser, int actionID) : AbilityEffect(effectTimeLeft, actionID)
{
    public Actor? effectCauser = effectCauser;

    public override AEnum Kind => AEnum.AE_MechRobot;

    public override void AttachToTarget(Actor target, bool isSyncing)
    {
        base.AttachToTarget(target, isSyncing);
        if (!isSyncing)
        {
            (effectCauser as IRobotMaker)?.DoHealOverTime(target, actionID, true);
        }
    }

    /// <summary>The robot heals and its turns stay.</summary>
    public override void ReduceTime()
    {
        if (owner is not null)
        {
            (effectCauser as IRobotMaker)?.DoHealOverTime(owner, actionID, false);
        }
    }

    protected override void WriteFields(JSONObject json)
    {
        WriteHero(json, "ECauser", effectCauser);
    }
}
