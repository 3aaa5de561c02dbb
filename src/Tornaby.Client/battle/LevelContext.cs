namespace Tornaby.Client.Battle;

/// <summary>One slot through which the menus hand the next arena what it should show, such as a replay.</summary>
public static class LevelContext
{
    private static object? context;

    public static void PushContext(object? value) => context = value;

    /// <summary>Takes what was handed over and empties the slot.</summary>
    public static object? PopContext()
    {
        var value = context;
        context = null;
        return value;
    }
}
