namespace Tornaby.Client.Menus;

/// <summary>
/// What a feature shows when the menu opens, ahead of the main page: each feature puts its own in
/// when it is built into the game. Empty ones show nothing.
/// </summary>
public static class FirstViews
{
    /// <summary>The name-change popup for a player whose name the server flagged.</summary>
    public static Action? BadName { get; set; }

    /// <summary>Plays back a chest opening that a restart cut short; true when one was played.</summary>
    public static Func<bool>? InterruptedChest { get; set; }

    /// <summary>Forgets a chest opening that a restart cut short (the rewards menu comes first).</summary>
    public static Action? DropInterruptedChest { get; set; }
}
