using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Tornaby.Server.Accounts;
using Tornaby.Server.Battle;
using Tornaby.Server.Clock;
using Tornaby.Server.Content;
using Tornaby.Server.GameData;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Server.Shop;
using Tornaby.Server.Storage;
using Tornaby.Server.Tutorial;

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
            database = Database.Open(folder);
            var certificate = ServerCertificate.LoadOrCreate(folder);
            var content = ContentCatalogue.Scan(options.ContentFolder);
            var gameData = GameDataCatalogue.Load(options.ContentFolder);
            var router = new EventRouter();
            var context = new ServerContext(options, database, router, content);
            var battles = Register(router, content, gameData, context, Pages.PagesContent.Load(options.ContentFolder));

            var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = folder, Args = [] });
            builder.Logging.ClearProviders();
            if (!options.OwnsProcess)
            {
                builder.Services.AddSingleton<IHostLifetime, HostedLifetime>();
            }

            builder.WebHost.ConfigureKestrel(kestrel =>
            {
                kestrel.AddServerHeader = false;
                kestrel.Listen(options.Listen, listen => listen.UseHttps(certificate));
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
            return new GameServer(app, folderLock, context, new IPEndPoint(options.Listen.Address, port), ServerCertificate.Fingerprint(certificate)) { Battles = battles };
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
        using (var patience = new CancellationTokenSource(StopPatience))
        {
            await app.StopAsync(patience.Token);
        }

        await app.DisposeAsync();
        Context.Database.Dispose();
        folderLock.Dispose();
    }

    private static BattleHall Register(EventRouter router, ContentCatalogue content, GameDataCatalogue gameData, ServerContext context, Pages.PagesContent pages)
    {
        var battleRewards = new BattleRewards(gameData);
        var battles = new BattleHall(context, battleRewards) { Rules = context.Options.BattleRules, BotAfterSeconds = context.Options.BotAfterSeconds, Mode = context.Options.BattleMode, DraftRules = context.Options.DraftRules.WithHeroesOf(gameData) };
        var shop = new PersonalShop(gameData);
        var login = new LoginAnswer([new GameDataSection(gameData, content), new TextTablesSection(content), new ProfileSection(gameData), new ShopSection(shop), new ResumeBattleSection(battles), new Pages.PagesSection(), new Platform.LinkSection(), new Boost.HeroBoostSection(gameData), new Quests.QuestSection(), new Menu.MenuSection(), new Gems.GemSection(), new Skins.SkinsSection(gameData), new Rewards.RewardsSection(), new EventLeague.LeagueSection(new EventLeague.LeagueDesign(gameData)), new Pages.Updates.UpdatesSection(pages.Updates, content)]);
        new AccountEvents(login).Register(router);
        NameEvents.Register(router);
        TimeEvents.Register(router);
        TutorialEvents.Register(router);
        new ShopEvents(shop).Register(router);
        Menu.MenuEvents.Register(router);
        Pages.PagesFeature.Register(router, gameData, pages);
        new BattleEvents(battles, battleRewards).Register(router);
        Entry.DeckEvents.Register(router);
        Entry.BattleLogEvents.Register(router);
        var economy = new Economy(gameData);
        var dealer = new ChestDealer(gameData);
        new HeroUpgradeEvents(new UpgradeTable(gameData), economy).Register(router);
        ChestSlotEvents.Register(router);
        new ChestOpeningEvents(dealer, economy).Register(router);
        new PurchaseEvents(economy, new MoneyPurchases(economy, shop)).Register(router);
        new TrophyRoadEvents(gameData, dealer).Register(router);
        Platform.VideoEvents.Register(router);
        Platform.LinkEvents.Register(router);
        new Quests.QuestEvents(dealer).Register(router);
        Gems.GemEvents.Register(router);
        new Inventory.InventoryEvents(gameData).Register(router);
        new Skins.SkinEvents(gameData).Register(router);
        new Rewards.RewardEvents(dealer).Register(router);
        Achievements.AchievementEvents.Register(router);
        return battles;
    }
}
