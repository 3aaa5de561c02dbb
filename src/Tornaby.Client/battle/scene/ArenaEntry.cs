namespace Tornaby.Client.Battle.Arena;

/// <summary>What the menu asks of the next arena before it loads it: a bot battle, with its opponent's name.</summary>
public static class ArenaEntry
{
    /// <summary>The bot opponent's name for the next arena; none for a battle the server pairs.</summary>
    public static string? BotName { get; set; }

    /// <summary>Takes the request and clears it, so a later arena starts as the server says.</summary>
    public static string? TakeBot()
    {
        var name = BotName;
        BotName = null;
        return name;
    }
}
