using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Battle;

/// <summary>
/// The object the arena's camera hangs from. Its animator carries the battle's camera moves: a soft sink and
/// rise as the battle begins, a slower one as it ends, a push at a special and a dip at a death. Every move
/// ends where it started, so the camera's rest and its shakes stay its own.
/// </summary>
public static class CameraRig
{
    public const string Start = "Start";
    public const string End = "End";
    public const string Rage = "Rage";
    public const string Death = "Death";

    /// <summary>Hangs <paramref name="camera"/> from a new rig and gives the rig its animator.</summary>
    public static Animator Hang(SceneObject camera)
    {
        var rig = new SceneObject("CameraRig");
        camera.SetParent(rig, worldPositionStays: false);
        return Animate.Use(rig, Controller());
    }

    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("camera rig").Trigger(Start, End, Rage, Death);
        var idle = controller.State("Idle", new ClipBuilder("rig_idle", 0f).Relative().Y("", (0f, 0f)).X("", (0f, 0f)).Build());
        controller.Base.DefaultState = idle.Name;
        (string Trigger, AnimationClip Clip)[] moves =
        [
            (Start, new ClipBuilder("rig_start", 1.4f).Relative().Y("", (0f, 0f), (0.6f, -0.3f), (1.4f, 0f)).Build()),
            (End, new ClipBuilder("rig_end", 1.6f).Relative().Y("", (0f, 0f), (0.8f, -0.35f), (1.6f, 0f)).Build()),
            (Rage, new ClipBuilder("rig_rage", 0.6f).Relative().X("", (0f, 0f), (0.12f, 0.3f), (0.3f, -0.2f), (0.45f, 0.08f), (0.6f, 0f)).Build()),
            (Death, new ClipBuilder("rig_death", 0.5f).Relative().Y("", (0f, 0f), (0.1f, -0.28f), (0.3f, 0.08f), (0.5f, 0f)).Build()),
        ];
        foreach (var (trigger, clip) in moves)
        {
            controller.State(trigger, clip).To(idle.Name).AfterExit();
            controller.AnyState(trigger).If(trigger);
        }

        return controller;
    }
}
