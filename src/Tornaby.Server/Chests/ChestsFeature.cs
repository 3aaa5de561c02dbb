using Tornaby.Server.Link;

namespace Tornaby.Server.Chests;

/// <summary>Chest slots, unlocking and opening, free and crown chests, and the public page of their drop chances.</summary>
public sealed class ChestsFeature(ServerParts parts) : IServerFeature
{
    public void Register(EventRouter router)
    {
        ChestSlotEvents.Register(router);
        new ChestOpeningEvents(parts.Dealer, parts.Economy).Register(router);
        parts.Context.ChestChances = new ChestChancePage(parts.GameData);
    }
}
