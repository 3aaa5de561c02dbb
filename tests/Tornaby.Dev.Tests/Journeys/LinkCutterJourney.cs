using Tornaby.Server;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>A journey on a real server with a <see cref="LinkCutter"/> in front of it, for the player whose network drops.</summary>
public abstract class LinkCutterJourney(string name, Func<ServerOptions, ServerOptions>? tune = null) : ServerJourney(name, tune)
{
    private LinkCutter? cutter;

    /// <summary>The cut player's way to the server; it starts with the server and goes before it.</summary>
    internal LinkCutter Cutter => cutter ?? throw new InvalidOperationException("the link cutter starts with the journey");

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        cutter = new LinkCutter(Server.HostPort);
    }

    public override async Task DisposeAsync()
    {
        cutter?.Dispose();
        await base.DisposeAsync();
    }
}
