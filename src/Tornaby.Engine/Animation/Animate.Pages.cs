namespace Tornaby.Engine;

public static partial class Animate
{
    /// <summary>
    /// Shows pages by triggers: each trigger of the table enters the state of the same name, whose
    /// clip switches the listed children on and the others off. Starts in "Start", which changes
    /// nothing, or on the page of <paramref name="first"/>.
    /// </summary>
    public static Animator Pages(SceneObject root, PageTable table, string? first = null)
    {
        var controller = new AnimatorController("pages");
        controller.State("Start");
        var all = table.AllPaths();
        foreach (var entry in table.Entries)
        {
            controller.Trigger(entry.Trigger);
            var clip = new ClipBuilder("page_" + entry.Trigger, 0f);
            foreach (var path in all)
            {
                var shown = entry.Shown.Contains(path);
                if (shown || entry.Hidden is null || entry.Hidden.Contains(path))
                {
                    clip.Active(path, (0f, shown));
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
