using Tornaby.Server.Accounts;
using Tornaby.Server.Link;

namespace Tornaby.Server.Menu;

/// <summary>The main menu's visits and the rating's gold.</summary>
public sealed class MenuFeature(ServerParts parts) : IServerFeature
{
    public IEnumerable<ILoginSection> LoginSections => [new MenuSection()];

    public void Register(EventRouter router) => MenuEvents.Register(router, parts.MainLoaded);
}
