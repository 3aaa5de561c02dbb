using Tornaby.Client.Battle.Bot;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Menus;

/// <summary>What the battle entry shows, for the scripted journeys.</summary>
public static class EntryAutomation
{
    public static bool IsSearching() => MenuManager.Instance?.isFindingOpponents ?? false;

    /// <summary>The battle on show is played against the device's own bot.</summary>
    public static bool IsBotBattle() => BotController.Existing is { isAlive: true };

    /// <summary>Shows the bot offer that a player above the bot limit gets, as if the server had offered one.</summary>
    public static void OfferBot()
    {
        var offer = JSONObject.CreateObject();
        offer.AddField("arenaID", 0);
        offer.AddField("botName", "Kaveh");
        offer.AddField("botTrophy", 720);
        MenuManager.Instance?.AskPlayWithBot(offer);
    }
}
