using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;

namespace Tornaby.Client.League.Screens;

/// <summary>
/// How far a story panel section is unfolded, from 0 (folded) to 1 (open), which its animator's "Open" and "Exit"
/// move over a short clip; the section lays itself out for each value.
/// </summary>
public sealed class LeagueFold : Component
{
    public const float Seconds = 0.25f;

    private float openness;

    public Action<float>? Apply { get; set; }

    public float Openness
    {
        get => openness;
        set
        {
            if (value != openness)
            {
                openness = value;
                Apply?.Invoke(value);
            }
        }
    }

    /// <summary>The section's animator: "Open" unfolds it, "Exit" folds it again.</summary>
    public static Animator Animate(SceneObject section, Action<float> apply)
    {
        var fold = section.AddComponent<LeagueFold>();
        fold.Apply = apply;
        var controller = new AnimatorController("league-fold").Trigger(["Open", "Exit"]);
        controller.State("Folded", new ClipBuilder("league_folded", 0f).Float("", nameof(LeagueFold), nameof(Openness), (0f, 0f)).Build());
        controller.State("Opening", new ClipBuilder("league_unfold", Seconds).Smooth().Float("", nameof(LeagueFold), nameof(Openness), (0f, 0f), (Seconds, 1f)).Build())
            .To("Open").AfterExit();
        controller.State("Open", new ClipBuilder("league_open", 0f).Float("", nameof(LeagueFold), nameof(Openness), (0f, 1f)).Build());
        controller.State("Folding", new ClipBuilder("league_fold", Seconds).Smooth().Float("", nameof(LeagueFold), nameof(Openness), (0f, 1f), (Seconds, 0f)).Build())
            .To("Folded").AfterExit();
        controller.AnyState("Opening").If("Open");
        controller.AnyState("Folding").If("Exit");
        controller.Base.DefaultState = "Folded";
        return Engine.Animation.Animate.Use(section, controller);
    }
}
