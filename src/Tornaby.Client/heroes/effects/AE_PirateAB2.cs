/*
 * Links a holder to the pirate's IPirateMaker, which spawns the parrot on attach and carries out
 * the strike when Trigger reports an action. The effect itself keeps only the pirate and its
 * turns.
 */
using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Effects;

/// <summary>Pirate's parrot on an enemy: once its holder has acted, the parrot strikes it.</summary>
public sealed class AE_PirateAB2(int effectTimeLeft, Actor? pirateActor, int actionID) : AbilityEffect(effectTimeLeft, actionID), IActionTrigger
{
    public Actor? PirateActor = pirateActor;

    public override AEnum Kind => AEnum.AE_PirateAB2;

    private IPirateMaker? Pirate => PirateActor as IPirateMaker;

    /// <summary>
    /// Only the holder must be alive; the pirate's own death does not make the effect inactive.
    /// </summary>
    public override bool IsActive() => effectTimeLeft > 0 && owner is { isDead: false };

    public override void AttachToTarget(Actor target, bool isSyncing)
    {
        base.AttachToTarget(target, isSyncing);
        // The sync flag goes along, so the maker can tell a restored parrot from a new one.
        Pirate?.SpawnParrot(target, isSyncing);
    }

    /// <summary>
    /// The acting hero is not passed on: the strike goes to the effect's own holder.
    /// </summary>
    public void Trigger(Actor actor, float delayTime, ActionType actionType) => TriggerPirateAB2(delayTime, actionType);

    public void TriggerPirateAB2(float delayTime, ActionType actionType)
    {
        if (owner is not null)
        {
            Pirate?.DoAB2(owner, actionID, delayTime, actionType);
        }
    }

    public void CallPirateToClearIdleState() => Pirate?.ClearIdleState();

    protected override void WriteFields(JSONObject json)
    {
        WriteHero(json, "ECauser", PirateActor);
    }
}
