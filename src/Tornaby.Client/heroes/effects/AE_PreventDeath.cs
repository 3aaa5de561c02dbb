using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Effects;

/// <summary>Keeps its holder's hit points from falling below a threshold.</summary>
public sealed class AE_PreventDeath(int effectTimeLeft, float healTreshHold, int actionID) : AbilityEffect(effectTimeLeft, actionID)
{
    public float HealTreshHold = healTreshHold;

    public override AEnum Kind => AEnum.AE_PreventDeath;

    /// <summary>A hero already below the threshold keeps what it had; else it stops at the threshold.</summary>
    public float ClampHealth(float inHealth, float orgHP) =>
        orgHP < HealTreshHold ? orgHP : inHealth < HealTreshHold ? HealTreshHold : inHealth;

    public override void AttachToTarget(Actor target, bool isSyncing)
    {
        // The slot is set before the owner: the threshold's holder notices the change first.
        target.SetEffect(Kind, this, isSyncing);
        owner = target;
    }

    protected override void WriteFields(JSONObject json)
    {
        json.AddField("damage", HealTreshHold);
    }
}
