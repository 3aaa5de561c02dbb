/*
 * Buys the battle pass with money in two ways and checks what the account and its clan get. In the
 * store flow Order opens an order, Pay settles it, and Confirm hands the order id back as a
 * receipt, upon which the pass opens; the calls must come in that order. In the web flow the
 * server answers with a checkout link, and posting the payment there opens the pass without a
 * receipt from the device. Either way the clan gift must reach a mate who is online.
 */
using System.Text.Json.Nodes;
using Tornaby.Server.Clans;
using Tornaby.Server.Storage;
using Tornaby.Wire;

namespace Tornaby.Server.Tests.BattlePass;

/// <summary>
/// The pass bought for money through the stand-in store: priced from its configuration while the season runs and the
/// pass is not held, credited once for a paid order, the gift posted in the buyer's clan.
/// </summary>
public sealed class PassSaleTests() : SignedUpServerTests("device-ps")
{
    /// <summary>
    /// The item type under which the pass is ordered and confirmed, in the store flow and on the
    /// web checkout alike.
    /// </summary>
    private const int Pass = 14;

    [Fact]
    public async Task A_paid_order_opens_the_pass_track_once_posts_the_clan_gift_and_the_pass_is_then_no_longer_sold()
    {
        await using var mate = await OpenAsync();
        var mateUid = (await mate.SignUpAsync("device-mate", "Rostam"))["UID"]!.GetValue<string>();
        // The clan must exist before the pass is bought, or there would be nowhere to post the
        // gift.
        Server.Server.Context.Database.Run(data =>
        {
            var clan = ClanStore.Insert(data, new StoredClan("", "", "Harbour", "", 0, "IR", ClanJoinType.Open, 0, 50, 0, 0, false, false, 0));
            ClanStore.AddMember(data, Uid, clan.Id, ClanRole.Leader, 0);
            ClanStore.AddMember(data, mateUid, clan.Id, ClanRole.Member, 0);
            return 0;
        });
        // Kept to show at the end that a pass paid with money leaves the gems alone.
        var gems = Stored().Gem;

        var order = await Order();
        Assert.Equal((true, "PK_0", 500), (Ok(order), order["productSku"]!.GetValue<string>(), (int)order["price"]!));
        var id = order["orderId"]!.GetValue<string>();
        await Pay(id);
        var confirm = await Confirm(id);
        Assert.True(confirm["isConfirmed"]!.GetValue<bool>());
        Assert.True(confirm["BattlePass"]!["hasBattlePass"]!.GetValue<bool>());
        var gift = (await mate.ExpectEventAsync("clanmessage"))!["clanMessages"]![0]!;
        Assert.Equal(("BattlePass", 20), (gift["msgType"]!.GetValue<string>(), (int)gift["goldAmount"]!));
        await Link.ExpectEventAsync("clanmessage");

        // The same receipt again pays nothing; a new order is refused now that the pass is held.
        var again = await Confirm(id);
        // isAdded tells a receipt that was already credited from one that is simply refused: both
        // say isConfirmed false.
        Assert.Equal((false, true), (again["isConfirmed"]!.GetValue<bool>(), again["isAdded"]!.GetValue<bool>()));
        Assert.False(Ok(await Order()));
        Assert.Equal(gems, Stored().Gem);
        Assert.True((bool)(await SignInAgainAsync())["profile"]!["BattlePass"]!["hasBattlePass"]!);
    }

    [Fact]
    public async Task An_order_paid_while_the_season_runs_out_is_refused_by_its_confirmation_and_changes_nothing()
    {
        var order = await Order();
        var id = order["orderId"]!.GetValue<string>();
        await Pay(id);
        // Taken from the sign-in document, so the test does not depend on the length of the
        // season.
        var remaining = (int)Login["profile"]!["BattlePass"]!["remainingTime"]!;
        // Five seconds of the season are left, and still both the confirmation and a new order are
        // refused: the sale closes shortly before the season does.
        Server.Clock.Advance(TimeSpan.FromSeconds(remaining - 5));

        Assert.False((await Confirm(id))["isConfirmed"]!.GetValue<bool>());
        // The paid order must not have opened the pass in storage either.
        Assert.False(Server.Server.Context.Database.Run(data => PassStore.Load(data, Uid)).Current!.HasPass);
        Assert.False(Ok(await Order()));
    }

    [Fact]
    public async Task Paid_on_the_web_checkout_the_pass_opens_and_its_gift_is_stored_and_pushed_to_the_mates_online()
    {
        await using var mate = await OpenAsync();
        var mateUid = (await mate.SignUpAsync("device-mate", "Rostam"))["UID"]!.GetValue<string>();
        // Returns the clan's id, which is needed below to read the stored chat.
        var clan = Server.Server.Context.Database.Run(data =>
        {
            var made = ClanStore.Insert(data, new StoredClan("", "", "Harbour", "", 0, "IR", ClanJoinType.Open, 0, 50, 0, 0, false, false, 0));
            ClanStore.AddMember(data, Uid, made.Id, ClanRole.Leader, 0);
            ClanStore.AddMember(data, mateUid, made.Id, ClanRole.Member, 0);
            return made.Id;
        });
        var id = await Link.EmitAsync("directbuy", new JsonObject { ["type"] = Pass, ["itemIndex"] = -1 }, ack: true);
        var link = (await Link.ExpectAckAsync(id))["link"]!.GetValue<string>();
        // The certificate is accepted by its SHA-256 fingerprint, which must equal the one the
        // server publishes. The usual chain errors are ignored, and a missing certificate fails.
        using var http = new HttpClient(new SocketsHttpHandler
        {
            SslOptions = new System.Net.Security.SslClientAuthenticationOptions
            {
                RemoteCertificateValidationCallback = (_, certificate, _, _) =>
                    certificate is not null && Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(certificate.GetRawCertData())) == Server.Server.Fingerprint,
            },
        });
        // Posting action=pay to the link stands for the buyer pressing pay on the checkout page.
        using var pay = new FormUrlEncodedContent([new("action", "pay")]);
        using var paid = await http.PostAsync(link, pay);

        // The confirmation comes as a push on the game link, though no buyitems was sent.
        Assert.True((await Link.ExpectEventAsync("buyconfirm"))!["isConfirmed"]!.GetValue<bool>());
        Assert.True(Server.Server.Context.Database.Run(data => PassStore.Load(data, Uid)).Current!.HasPass);
        var chat = Server.Server.Context.Database.Run(data => Tornaby.Server.Chat.ChatStore.Recent(data, clan, 10, long.MaxValue));
        Assert.Contains(chat, message => message!["msgType"]!.GetValue<string>() == "BattlePass" && (int)message["goldAmount"]! == 20);
        var gift = (await mate.ExpectEventAsync("clanmessage"))!["clanMessages"]![0]!;
        Assert.Equal(("BattlePass", 20), (gift["msgType"]!.GetValue<string>(), (int)gift["goldAmount"]!));
        // The pushed gift and the stored one share their id, so they are one message and not two.
        Assert.Equal(gift["msgID"]!.GetValue<string>(), chat.First(message => message!["msgType"]!.GetValue<string>() == "BattlePass")!["msgID"]!.GetValue<string>());
    }

    private static bool Ok(JsonObject answer) => answer["ok"] is JsonValue ok && ok.GetValue<bool>();

    private async Task<JsonObject> Order() => await Link.ExpectAckAsync(await Link.EmitAsync(
        "storeorder", new JsonObject { ["itemType"] = Pass, ["itemIndex"] = -1, ["productSku"] = "PK_0", ["store"] = "googleplay" }, ack: true));

    /// <summary>
    /// Checks the state itself, so that a payment that failed stops the test here and not at a
    /// later, less telling assertion.
    /// </summary>
    private async Task Pay(string orderId) =>
        Assert.Equal("paid", (await Link.ExpectAckAsync(await Link.EmitAsync("storepay", new JsonObject { ["orderId"] = orderId, ["action"] = "pay" }, ack: true)))["state"]!.GetValue<string>());

    /// <summary>
    /// The order id serves as the purchase token. The answer is read from the buyconfirm event and
    /// not from an acknowledgement.
    /// </summary>
    private async Task<JsonObject> Confirm(string orderId)
    {
        await Link.EmitAsync("buyitems", new JsonObject { ["itemType"] = Pass, ["itemIndex"] = -1, ["token"] = orderId, ["productSku"] = "PK_0", ["skuIndex"] = 0 });
        return (await Link.ExpectEventAsync("buyconfirm"))!.AsObject();
    }
}
