using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Server.Kestrel.Https;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Tornaby.Server.Accounts;
using Tornaby.Server.Achievements;
using Tornaby.Server.Battle;
using Tornaby.Server.Boost;
using Tornaby.Server.Chests;
using Tornaby.Server.Content;
using Tornaby.Server.Entry;
using Tornaby.Server.EventLeague;
using Tornaby.Server.GameData;
using Tornaby.Server.Gems;
using Tornaby.Server.Link;
using Tornaby.Server.Menu;
using Tornaby.Server.Pages;
using Tornaby.Server.Pages.Updates;
using Tornaby.Server.Profile;
using Tornaby.Server.Quests;
using Tornaby.Server.Rewards;
using Tornaby.Server.Shop;
using Tornaby.Server.Skins;
using Tornaby.Server.Storage;
using Tornaby.Server.Tutorial;
using Tornaby.Server.Upgrades;

namespace Tornaby.Server.Hosting;

/// <summary>
/// A running game server: the link and the content downloads on one TLS port, over one data folder
/// that no second server may open.
/// </summary>
public sealed class GameServer : IAsyncDisposable
{
    private readonly WebApplication app;
    private readonly DataFolderLock folderLock;

    private GameServer(WebApplication app, DataFolderLock folderLock, ServerContext context, IPEndPoint address, string fingerprint)
    {
        this.app = app;
        this.folderLock = folderLock;
        Context = context;
        Address = address;
        Fingerprint = fingerprint;
    }

    public ServerContext Context { get; }

    /// <summary>The battles: players searching, rooms and bot rooms.</summary>
    public BattleHall Battles { get; private init; } = null!;

    private IDisposable[] Stopping { get; init; } = [];

    /// <summary>Where it listens, with the real port when a free one was asked for.</summary>
    public IPEndPoint Address { get; }

    /// <summary>The SHA-256 of its certificate, upper-case hex.</summary>
    public string Fingerprint { get; }

    /// <summary>host:port for a client on this machine.</summary>
    public string HostPort => Address.ToString();

    /// <summary>The line the server command prints when it is ready.</summary>
    public string ListeningLine => $"listening {HostPort} sha256={Fingerprint}";

    /// <summary>Starts a server; throws <see cref="ServerStartException"/> with a plain reason when it cannot.</summary>
    public static async Task<GameServer> StartAsync(ServerOptions options)
    {
        var folder = Path.GetFullPath(options.DataFolder);
        var folderLock = DataFolderLock.Take(folder);
        Database? database = null;
        try
        {
            database = Database.Open(folder, options.Stages);
            var certificate = ServerCertificate.LoadOrCreate(folder);
            var content = ContentCatalogue.Scan(options.ContentFolder);
            var gameData = GameDataCatalogue.Load(options.ContentFolder);
            var router = new EventRouter();
            var context = new ServerContext(options, database, router, content);
            var (battles, stopping) = Register(router, new ServerParts(context, gameData, PagesContent.Load(options.ContentFolder)));

            var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = folder, Args = [] });
            builder.Logging.ClearProviders();
            if (!options.OwnsProcess)
            {
                builder.Services.AddSingleton<IHostLifetime, HostedLifetime>();
            }

            // A link's frames go on where they were read or written, with no hop to another thread between the
            // socket and the link: a stored request's answer, written on the thread that learnt of its commit, then
            // reaches the socket on that thread too. Socket completions themselves still come on pool threads.
            builder.WebHost.UseSockets(sockets => sockets.UnsafePreferInlineScheduling = true);
            builder.WebHost.ConfigureKestrel(kestrel =>
            {
                kestrel.AddServerHeader = false;
                // A client that signs in again on a new link resumes its TLS session: one certificate for every link
                // keeps the session tickets' keys, and the resumed handshake skips the signature and the client's
                // check of a chain; the client still checks the certificate the session was made with.
                kestrel.Listen(options.Listen, listen => listen.UseHttps(new HttpsConnectionAdapterOptions
                {
                    ServerCertificate = certificate,
                    OnAuthenticate = (_, tls) => tls.AllowTlsResume = true,
                }));
            });
            var app = builder.Build();
            app.UseWebSockets(new WebSocketOptions { KeepAliveInterval = TimeSpan.Zero });
            app.Run(http => Endpoints.Route(http, context, app.Lifetime.ApplicationStopping));
            try
            {
                await app.StartAsync();
            }
            catch (IOException exception)
            {
                await app.DisposeAsync();
                throw new ServerStartException($"cannot listen on {options.Listen}: {exception.Message}", exception);
            }

            var bound = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
            var port = new Uri(bound).Port;
            return new GameServer(app, folderLock, context, new IPEndPoint(options.Listen.Address, port), ServerCertificate.Fingerprint(certificate)) { Battles = battles, Stopping = stopping };
        }
        catch
        {
            database?.Dispose();
            folderLock.Dispose();
            throw;
        }
    }

    /// <summary>Waits until the server is stopped, by <see cref="DisposeAsync"/> or by the process being asked to end.</summary>
    public Task WaitForShutdownAsync() => app.WaitForShutdownAsync();

    /// <summary>Longest a stop waits for the links and downloads under way before it drops them.</summary>
    public static TimeSpan StopPatience { get; } = TimeSpan.FromSeconds(3);

    /// <summary>
    /// Stops in order: the battles' clock and payments, then the links and downloads (given <see cref="StopPatience"/>
    /// to end), then the database and the folder's lock.
    /// </summary>
    public async ValueTask DisposeAsync()
    {
        Battles.Dispose();
        foreach (var feature in Stopping)
        {
            feature.Dispose();
        }
        using (var patience = new CancellationTokenSource(StopPatience))
        {
            await app.StopAsync(patience.Token);
        }

        await app.DisposeAsync();
        Context.Database.Dispose();
        folderLock.Dispose();
    }

    /// <summary>
    /// The server's features, one per folder. Their sign-in sections write in this order, which matters: the
    /// profile's section makes the profile that the later ones add to.
    /// </summary>
    private static IServerFeature[] Features(ServerParts parts)
    {
        var clans = new Clans.ClansFeature(parts);
        var chat = new Chat.ChatFeature(parts);
        var battles = new BattleFeature(parts);
        return
    [
        new GameDataFeature(parts),
        new ContentFeature(parts),
        new ProfileFeature(parts),
        new Piggy.PiggyFeature(parts),
        new ShopFeature(parts),
        battles,
        new PagesFeature(parts),
        new PlatformFeature(),
        new BoostFeature(parts),
        new QuestsFeature(parts),
        new MenuFeature(parts),
        new GemsFeature(),
        new SkinsFeature(parts),
        new HeroOffers.HeroOffersFeature(parts),
        new RewardsFeature(parts),
        new EventLeagueFeature(parts),
        new Tournaments.TournamentsFeature(parts),
        new Leaderboards.LeaderboardsFeature(),
        new Tornaby.Server.BattlePassFeature(parts),
        new UpdatesFeature(parts),
        new ClockFeature(),
        new TutorialFeature(),
        new EntryFeature(),
        new UpgradesFeature(parts),
        new ChestsFeature(parts),
        new TrophyRoadFeature(parts),
        new InventoryFeature(parts),
        new AchievementsFeature(),
        clans,
        new Residents.ResidentsFeature(parts, clans.Membership),
        chat,
        new ClanLead.ClanLeadFeature(parts, clans.Membership, chat.Chat),
        new Donations.DonationsFeature(parts, chat.Chat),
        new Rental.RentalFeature(parts, chat.Chat),
        new ClanWars.ClanWarsFeature(parts),
        new PastWars.PastWarsFeature(parts),
        new Friendly.FriendlyFeature(parts, chat.Chat, battles.Hall),
    ];
    }

    /// <summary>
    /// Registers every feature, sign-in first; returns the battles' hall, which the server stops first, and the
    /// features that run by themselves, stopped next.
    /// </summary>
    private static (BattleHall Battles, IDisposable[] Stopping) Register(EventRouter router, ServerParts parts)
    {
        var features = Features(parts);
        new AccountsFeature(features).Register(router);
        foreach (var feature in features)
        {
            feature.Register(router);
        }

        return (features.OfType<BattleFeature>().Single().Hall, [.. features.OfType<IDisposable>()]);
    }
}
