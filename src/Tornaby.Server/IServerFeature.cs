using Tornaby.Server.Accounts;
using Tornaby.Server.Link;

namespace Tornaby.Server;

/// <summary>
/// One feature folder of the server: the events it serves and its share of the sign-in answer. A feature is made
/// from <see cref="ServerParts"/>, once per running server; the server lists its features in one place.
/// </summary>
public interface IServerFeature
{
    /// <summary>Its sections of the sign-in answer, in the order they write; most features have none.</summary>
    IEnumerable<ILoginSection> LoginSections => [];

    /// <summary>Serves its events.</summary>
    void Register(EventRouter router);
}
