using Tornaby.Server.Content;
using Tornaby.Server.Link;
using Tornaby.Server.Storage;

namespace Tornaby.Server;

/// <summary>What every link and request of one running server shares.</summary>
public sealed class ServerContext(ServerOptions options, Database database, EventRouter router, ContentCatalogue content)
{
    public ServerOptions Options { get; } = options;

    public TimeProvider Clock => Options.Clock;

    public Database Database { get; } = database;

    public EventRouter Router { get; } = router;

    public ContentCatalogue Content { get; } = content;

    public LinkHub Links { get; } = new();
}
