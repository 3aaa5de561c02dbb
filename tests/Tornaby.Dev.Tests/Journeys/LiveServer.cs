using Tornaby.Server;
using Tornaby.Server.Hosting;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>A real game server on a free loopback port with its own data folder, for journeys against it.</summary>
public sealed class LiveServer : IAsyncDisposable
{
    private LiveServer(GameServer server, string folder)
    {
        Server = server;
        Folder = folder;
    }

    public GameServer Server { get; }

    public string Folder { get; }

    public string HostPort => Server.HostPort;

    public string Fingerprint => Server.Fingerprint;

    /// <summary>Starts a server over <paramref name="folder"/>; <paramref name="tune"/> changes its options.</summary>
    public static LiveServer Start(string folder, Func<ServerOptions, ServerOptions>? tune = null)
    {
        var options = new ServerOptions { DataFolder = folder, ContentFolder = Tornaby.Engine.Storage.StorageFolders.FindContent(), Log = _ => { } };
        return new(GameServer.StartAsync(tune?.Invoke(options) ?? options).GetAwaiter().GetResult(), folder);
    }

    public ValueTask DisposeAsync() => Server.DisposeAsync();
}
