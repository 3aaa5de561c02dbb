namespace Tornaby.Engine.Animation;

/// <summary>
/// Which children each trigger shows. A page shows its objects and hides every other object that
/// any page of the table names; a partial page (<see cref="Only"/>) touches only the objects it
/// lists, for triggers that switch one part (a top bar) and leave the page as it is.
/// </summary>
public sealed class PageTable
{
    private readonly List<Entry> entries = [];
    private readonly List<string> ignored = [];

    public IReadOnlyList<Entry> Entries => entries;

    public IReadOnlyList<string> Ignored => ignored;

    /// <summary>On <paramref name="trigger"/>: show these paths (children of the root), hide the rest.</summary>
    public PageTable Page(string trigger, params string[] shown)
    {
        entries.Add(new Entry(trigger, shown, null));
        return this;
    }

    /// <summary>On <paramref name="trigger"/>: show <paramref name="shown"/>, hide <paramref name="hidden"/>, leave the rest.</summary>
    public PageTable Only(string trigger, string[] shown, string[] hidden)
    {
        entries.Add(new Entry(trigger, shown, hidden));
        return this;
    }

    /// <summary>Triggers sent to this animator that change nothing.</summary>
    public PageTable Ignore(params string[] triggers)
    {
        ignored.AddRange(triggers);
        return this;
    }

    /// <summary>Every path any page names, in first-named order.</summary>
    public List<string> AllPaths()
    {
        var all = new List<string>();
        foreach (var entry in entries)
        {
            foreach (var path in entry.Shown.Concat(entry.Hidden ?? []))
            {
                if (!all.Contains(path))
                {
                    all.Add(path);
                }
            }
        }

        return all;
    }

    public sealed record Entry(string Trigger, IReadOnlyList<string> Shown, IReadOnlyList<string>? Hidden);
}
