namespace Tornaby.Client.Kit;

/// <summary>A notice a view follows: how a handler is added to it and taken off again.</summary>
public readonly record struct Notice<T>(Action<T> Add, Action<T> Remove)
    where T : Delegate;

/// <summary>
/// One handler on several notices at once: added when its view starts, taken off when it goes. A list of notices is
/// written once where its feature keeps them, and every view that follows them names that list.
/// </summary>
public static class Notices
{
    public static void Set<T>(bool follow, T handler, params Notice<T>[] notices)
        where T : Delegate
    {
        foreach (var notice in notices)
        {
            (follow ? notice.Add : notice.Remove)(handler);
        }
    }
}
