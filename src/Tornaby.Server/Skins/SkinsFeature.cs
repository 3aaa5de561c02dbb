using Tornaby.Server.Accounts;
using Tornaby.Server.Link;

namespace Tornaby.Server.Skins;

/// <summary>The skin catalogue in the sign-in answer, and skins bought.</summary>
public sealed class SkinsFeature(ServerParts parts) : IServerFeature
{
    public IEnumerable<ILoginSection> LoginSections => [new SkinsSection(parts.GameData)];

    public void Register(EventRouter router) => new SkinEvents(parts.GameData).Register(router);
}
