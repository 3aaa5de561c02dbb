using Tornaby.Client.Battle.Bot;

namespace Tornaby.Client.Menus;

/// <summary>What the battle entry shows, for the scripted journeys.</summary>
public static class EntryAutomation
{
    public static bool IsSearching() => MenuManager.Instance?.isFindingOpponents ?? false;

    /// <summary>The battle on show is played against the device's own bot.</summary>
    public static bool IsBotBattle() => BotController.Existing is { isAlive: true };
}
