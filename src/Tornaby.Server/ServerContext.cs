using Tornaby.Server.Content;
using Tornaby.Server.Link;
using Tornaby.Server.Storage;

namespace Tornaby.Server;

/// <summary>What every link and request of one running server shares.</summary>
public sealed class ServerContext(ServerOptions options, Database database, EventRouter router, ContentCatalogue content)
{
    private long frozenUntil;

    public ServerOptions Options { get; } = options;

    public TimeProvider Clock => Options.Clock;

    public Database Database { get; } = database;

    public EventRouter Router { get; } = router;

    public ContentCatalogue Content { get; } = content;

    public LinkHub Links { get; } = new();

    /// <summary>The checkout pages of direct buy, served under "/pay/" once the shop's feature set them up.</summary>
    public Payments.CheckoutPage? Checkout { get; set; }

    /// <summary>The public page of the chests' drop chances, set by the chests' feature.</summary>
    public Chests.ChestChancePage? ChestChances { get; set; }

    /// <summary>A link has ended; features that keep a player's place hear of it here.</summary>
    public event Action<LinkSession>? LinkClosed;

    internal void RaiseLinkClosed(LinkSession link) => LinkClosed?.Invoke(link);

    /// <summary>
    /// Holds every link's incoming frames for a while, as a server that has stopped answering would; for
    /// tools that show what a player sees then. Real time, not the game's clock.
    /// </summary>
    public void Freeze(TimeSpan duration) =>
        Interlocked.Exchange(ref frozenUntil, TimeProvider.System.GetTimestamp() + (long)(duration.TotalSeconds * TimeProvider.System.TimestampFrequency));

    /// <summary>Returns when no freeze holds the server.</summary>
    public async Task ThawedAsync(CancellationToken cancel)
    {
        var left = Interlocked.Read(ref frozenUntil) - TimeProvider.System.GetTimestamp();
        while (left > 0)
        {
            await Task.Delay(TimeSpan.FromSeconds((double)left / TimeProvider.System.TimestampFrequency), cancel);
            left = Interlocked.Read(ref frozenUntil) - TimeProvider.System.GetTimestamp();
        }
    }
}
