using Tornaby.Server.Link;

namespace Tornaby.Server.Entry;

/// <summary>The deck and the battle logs, replays and reports of the battles' entry screens.</summary>
public sealed class EntryFeature : IServerFeature
{
    public void Register(EventRouter router)
    {
        DeckEvents.Register(router);
        BattleLogEvents.Register(router);
    }
}
