/*
 * Builds the animation for the offered gold: it rests in an empty clip until the trigger plays a
 * half-second jump and spin.
 */
using Tornaby.Engine.Animation;

namespace Tornaby.Client.Battle.End;

public sealed partial class EndGameRewardHandler
{
    public const string MourphTrigger = "Mourph";

    // The offered gold jumps and its coin spins as it becomes gold earned.
    private static AnimatorController PossibleGoldMotion()
    {
        var controller = new AnimatorController("possible gold").Trigger(MourphTrigger);
        controller.State("Idle", new ClipBuilder("possible_idle", 0f).Build());
        // The tracks address children by the names "Amount" and "Coin". They end at scale 1 and
        // rotation 0, since no transition leads back to Idle.
        controller.State(MourphTrigger, new ClipBuilder("possible_mourph", 0.5f)
            .Scale("Amount", (0f, 1f), (0.15f, 1.4f), (0.35f, 0.95f), (0.5f, 1f))
            .Scale("Coin", (0f, 1f), (0.1f, 1.35f), (0.3f, 1f))
            .Rotation("Coin", (0f, 0f), (0.1f, -20f), (0.25f, 12f), (0.4f, 0f)).Build());
        controller.AnyState(MourphTrigger).If(MourphTrigger);
        return controller;
    }
}
