using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Engine.Animation;

public static partial class Animate
{
    /// <summary>
    /// Shows pages by triggers: each trigger of the table enters the state of the same name, whose
    /// clip switches the listed children on and the others off; with a <paramref name="motion"/>
    /// the shown ones also fade or slide in from the right over <paramref name="seconds"/>. Starts in
    /// "Start", which changes nothing, or on the page of <paramref name="first"/>.
    /// </summary>
    public static Animator Pages(SceneObject root, PageTable table, string? first = null, PageMotion motion = PageMotion.Cut, float seconds = 0.25f)
    {
        var controller = new AnimatorController("pages");
        controller.State("Start");
        var all = table.AllPaths();
        foreach (var entry in table.Entries)
        {
            controller.Trigger(entry.Trigger);
            var clip = new ClipBuilder("page_" + entry.Trigger, motion == PageMotion.Cut ? 0f : seconds);
            foreach (var path in all)
            {
                var shown = entry.Shown.Contains(path);
                if (shown || entry.Hidden is null || entry.Hidden.Contains(path))
                {
                    clip.Active(path, (0f, shown));
                }

                if (shown)
                {
                    Arrive(clip, root, path, motion, seconds);
                }
            }

            controller.State(entry.Trigger, clip);
            controller.AnyState(entry.Trigger).If(entry.Trigger);
        }

        controller.Ignores([.. table.Ignored]);
        if (first is not null)
        {
            controller.Base.DefaultState = first;
        }

        return Use(root, controller);
    }

    private static void Arrive(ClipBuilder clip, SceneObject root, string path, PageMotion motion, float seconds)
    {
        switch (motion)
        {
            case PageMotion.Fade:
                clip.Linear().GroupAlpha(path, (0f, 0f), (seconds, 1f));
                break;
            case PageMotion.Slide:
                var width = root.Transform is RectTransform rect ? rect.Size.X : Canvas.DesignSize.X;
                var curve = AnimationCurve.FromEase(Ease.OutCubic, 0f, width * 0.25f, seconds, 0f, samples: 10);
                clip.Relative().Track(path, TrackProperty.PositionX, curve).Relative(false);
                break;
        }
    }

    /// <summary>One child per trigger: (trigger, child path) pairs; the child of the last trigger alone is shown.</summary>
    public static Animator OneViewPerTrigger(SceneObject root, string? first, params (string Trigger, string View)[] views)
    {
        var table = new PageTable();
        foreach (var (trigger, view) in views)
        {
            table.Page(trigger, view);
        }

        return Pages(root, table, first);
    }
}
