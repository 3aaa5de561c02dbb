using Tornaby.Server.Chests;
using Tornaby.Server.Content;
using Tornaby.Server.GameData;
using Tornaby.Server.Pages;
using Tornaby.Server.Profile;
using Tornaby.Server.Shop;

namespace Tornaby.Server;

/// <summary>
/// What the server has for its features to be made from: its context (options, clock, database, links), the
/// hosted content and game data, and the few rule-keepers that several features share, made once.
/// </summary>
public sealed class ServerParts(ServerContext context, GameDataCatalogue gameData, PagesContent pages)
{
    public ServerContext Context { get; } = context;

    public ServerOptions Options => Context.Options;

    public GameDataCatalogue GameData { get; } = gameData;

    public ContentCatalogue Content => Context.Content;

    /// <summary>The menu pages' content: news, redeem codes, update notes.</summary>
    public PagesContent Pages { get; } = pages;

    /// <summary>Prices and balances, shared by upgrades, chest opening and purchases.</summary>
    public Economy Economy { get; } = new(gameData);

    /// <summary>What a chest holds, shared by chests, the trophy road, quests and rewards.</summary>
    public ChestDealer Dealer { get; } = new(gameData);

    /// <summary>The piggy bank's levels and rules, shared by the battle rewards, money purchases and the sign-in.</summary>
    public Piggy.PiggyDesign Piggy { get; } = new(gameData);

    /// <summary>The personal shop, shared by the shop's events, its sign-in section and money purchases.</summary>
    public PersonalShop Shop { get; } = new(gameData, context.Options.OfferPopups);

    /// <summary>"buyitems" handlers of item types bought for gems that a feature other than the shop sells, by item type.</summary>
    public Dictionary<int, Action<Link.Request>> ShopPurchases { get; } = [];

    /// <summary>What features other than the shop sell for money: priced and credited through the stand-in store.</summary>
    public List<IMoneySale> MoneySales { get; } = [];

    /// <summary>What the clan features share: presence, membership changes, the own-clan document's parts.</summary>
    public Clans.ClanServices Clans { get; } = new(context.Links);

    /// <summary>The clan wars' share of war battles, filled by the wars' feature.</summary>
    public Battle.WarBattlesSlot War { get; } = new();

    /// <summary>What runs when a player's main menu comes up, after its visit is counted, in the order added.</summary>
    public List<Action<Link.Request>> MainLoaded { get; } = [];
}
