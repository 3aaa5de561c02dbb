using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Engine.Animation;

/// <summary>
/// Ready-made animators, so that an ordinary one is a line: popups, pulses, fades, slides, toggles
/// and pages shown by triggers. Each adds an <see cref="Animator"/> with its own controller to the
/// root (or reuses the one there) and declares the triggers it takes.
/// </summary>
public static partial class Animate
{
    /// <summary>Seconds a popup takes to open.</summary>
    public const float PopSeconds = 0.2f;

    /// <summary>Puts <paramref name="controller"/> on the root's animator, adding one if needed.</summary>
    public static Animator Use(SceneObject root, AnimatorController controller)
    {
        var animator = root.GetComponent<Animator>() ?? root.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    private static CanvasGroup Group(SceneObject root) => root.GetComponent<CanvasGroup>() ?? root.AddComponent<CanvasGroup>();

    private static AnimationClip PopIn(string name, float seconds) => new ClipBuilder(name, seconds)
        .Scale("", (0f, 0.6f), (seconds * 0.7f, 1.06f), (seconds, 1f))
        .Linear().GroupAlpha("", (0f, 0f), (seconds * 0.6f, 1f))
        .Build();

    private static AnimationClip PopOut(string name, float seconds) => new ClipBuilder(name, seconds)
        .Scale("", (0f, 1f), (seconds * 0.3f, 1.04f), (seconds, 0.7f))
        .Linear().GroupAlpha("", (0f, 1f), (seconds, 0f))
        .Build();

    private static AnimationClip Hold(string name, float scale, float alpha) => new ClipBuilder(name, 0f)
        .Scale("", (0f, scale))
        .GroupAlpha("", (0f, alpha))
        .Build();

    /// <summary>Calls <paramref name="callback"/> when the animator fires the event <paramref name="method"/>.</summary>
    private static void OnEvent(Animator animator, string method, Action callback) =>
        animator.EventFired += e =>
        {
            if (e.Method == method)
            {
                callback();
            }
        };
}
