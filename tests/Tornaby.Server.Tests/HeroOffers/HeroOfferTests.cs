/*
 * Runs each test on its own server with the shipped game data, so prices and skins come from the
 * data and not from constants. SignUp creates a player over one link, closes it and rewrites the
 * stored profile. The test then signs in on a new link, whose answer carries the shop and skins
 * built from that changed profile. Requests go over the link, while results are read back from the
 * database through Stored, so a purchase is checked by what was saved as well as by what was
 * answered.
 */
using System.Text.Json.Nodes;
using Tornaby.Server.HeroOffers;
using Tornaby.Server.Profile;

namespace Tornaby.Server.Tests.HeroOffers;

/// <summary>
/// The offers on heroes against the shipped game data: the skin offer and the hero-upgrade offer in the shop
/// document, each bought once for its gems, and skins new only to who lacks them while freshly released.
/// </summary>
public sealed class HeroOfferTests
{
    [Fact]
    public async Task The_skin_offer_sells_its_skin_once_at_its_price_and_then_leaves_the_shop()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        // 2000 gems must cover whatever price the offer draws from the shipped data, since the
        // exact price is only learned from the shop document below.
        var uid = await SignUp(server, state => state with { Gem = 2000 });
        await using var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var shop = (await link.SignInAsync(uid, "device-h"))["shop"]!;
        var offer = shop["skinOffer"]!;
        var skinId = offer["skinID"]!.GetValue<string>();
        var price = Int(offer, "price");
        var stored = Stored(server, uid);
        Assert.DoesNotContain(skinId, stored.UnlockedSkins);
        Assert.Equal(12 * 3600, Int(offer, "timeoutSeconds"));

        // An offer id that does not match is refused first, then the real id succeeds, then the
        // same id fails. The balance check below, 2000 less one price, shows that neither refusal
        // took gems.
        Assert.Equal("failed", (await Ask(link, new JsonObject { ["offerID"] = "skin-0-nothing" }))["status"]!.GetValue<string>());
        Assert.Equal("success", (await Ask(link, new JsonObject { ["offerID"] = offer["offerID"]!.GetValue<string>() }))["status"]!.GetValue<string>());
        Assert.Equal("failed", (await Ask(link, new JsonObject { ["offerID"] = offer["offerID"]!.GetValue<string>() }))["status"]!.GetValue<string>());

        var after = Stored(server, uid);
        Assert.Equal(2000 - price, after.Gem);
        Assert.Contains(skinId, after.UnlockedSkins);
        Assert.True(price < Shipped(skinId), "the offer is cheaper than the skin");
        // The shop is asked for again on the same link, so the sold offer has to be gone without a
        // new sign-in.
        await link.EmitAsync("loadshop");
        Assert.Null((await link.ExpectEventAsync("shopitems"))!["skinOffer"]);
    }

    [Fact]
    public async Task The_upgrade_offer_raises_each_card_as_far_as_its_cards_go_for_its_gems_once()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        var uid = await SignUp(server, state =>
        {
            // Only two cards of the first hero get 3000 cards to spend. Its Ab2 and Special stay
            // as sign-up left them, so they can show that the offer does not raise a card without
            // cards for it.
            var heroes = state.Heroes.Select((hero, i) => i == 0 ? hero with { Ab1 = new StoredCard(1, 3000), Hero = new StoredCard(1, 3000) } : hero).ToList();
            return state with { Heroes = heroes, Gem = 5000 };
        });
        var profile = Stored(server, uid);
        await using var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var offer = (await link.SignInAsync(uid, "device-h"))["shop"]!["heroUpgradeOffer"]!;
        Assert.Equal(profile.Heroes[0].HeroId, Int(offer, "heroID"));
        Assert.Equal(0.7, offer["offRate"]!.GetValue<double>(), 3);

        // Both purchases are sent before anything is read. The next raw frame must be the second
        // one's refusal, so the first purchase may push nothing ahead of it.
        await link.EmitAsync("buyitems", new JsonObject { ["itemType"] = HeroOffersFeature.HeroUpgradeItemType, ["itemIndex"] = 0 });
        await link.EmitAsync("buyitems", new JsonObject { ["itemType"] = HeroOffersFeature.HeroUpgradeItemType, ["itemIndex"] = 0 });
        Assert.Contains("no hero-upgrade offer", await link.ReceiveAsync(), StringComparison.Ordinal);
        await link.EmitAsync("loadshop");
        Assert.Null((await link.ExpectEventAsync("shopitems"))!["heroUpgradeOffer"]);

        var after = Stored(server, uid);
        var hero = after.Heroes[0];
        Assert.True(hero.Ab1.Level > 1 && hero.Hero.Level > 1, "both cards with cards to spend rose");
        Assert.Equal((1, 1), (hero.Ab2.Level, hero.Special.Level));
        // The exact price depends on the levels gained, so the test checks only its shape: above
        // zero and a multiple of 10.
        var paid = profile.Gem - after.Gem;
        Assert.True(paid > 0 && paid % 10 == 0, $"paid {paid}, once, in a round price");
        Assert.True(after.Experience > profile.Experience);
    }

    [Fact]
    public async Task A_skin_is_new_for_two_weeks_from_its_release_and_never_to_who_owns_it()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        var uid = await SignUp(server, state => state with { UnlockedSkins = ["shahin_night"] });
        var released = DateTimeOffset.FromUnixTimeSeconds(1796083200);
        // Moves the clock to three days after the release, wherever it stood before. The later
        // step of 12 days makes 15, one day past the two weeks.
        server.Clock.Advance(released - server.Clock.GetUtcNow() + TimeSpan.FromDays(3));
        var fresh = await NewSkins(server, uid);
        Assert.Equal(["changiz_royal"], fresh);

        server.Clock.Advance(TimeSpan.FromDays(12));
        Assert.Empty(await NewSkins(server, uid));
    }

    /// <summary>
    /// Signs in on a fresh link for each call, so the isNew flags are those the server gives at the
    /// clock's present time.
    /// </summary>
    private static async Task<List<string>> NewSkins(TestServer server, string uid)
    {
        await using var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var skins = (await link.SignInAsync(uid, "device-h"))["availableSkins"]!.AsArray();
        return [.. skins.Where(skin => skin!["isNew"]!.GetValue<bool>()).Select(skin => skin!["skinID"]!.GetValue<string>())];
    }

    /// <summary>
    /// EmitAsync returns the id it put in the frame, and ExpectAckAsync accepts only the
    /// acknowledgement with that id.
    /// </summary>
    private static async Task<JsonObject> Ask(LinkClient link, JsonObject payload) =>
        await link.ExpectAckAsync(await link.EmitAsync("buySkinOffer", payload, ack: true));

    /// <summary>
    /// The inner block closes the sign-up link before the profile is changed. Load and save share
    /// one database call, and the 0 it returns is unused.
    /// </summary>
    private static async Task<string> SignUp(TestServer server, Func<ProfileState, ProfileState> change)
    {
        string uid;
        await using (var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link)
        {
            uid = (await link.SignUpAsync("device-h"))["UID"]!.GetValue<string>();
        }

        server.Server.Context.Database.Run(data =>
        {
            ProfileStore.Save(data, uid, change(ProfileStore.Load(data, uid)!));
            return 0;
        });
        return uid;
    }

    private static ProfileState Stored(TestServer server, string uid) => server.Server.Context.Database.Run(data => ProfileStore.Load(data, uid)!);

    /// <summary>
    /// Reads the full price from the same file the server was started with. An id that is not
    /// listed throws instead of giving a price.
    /// </summary>
    private static int Shipped(string skinId) =>
        (int)JsonNode.Parse(File.ReadAllText(Path.Combine(GameDataFolder.Shipped(), "gamedata", "SkinInfo.json")))!["skins"]!.AsArray()
            .First(skin => skin!["skinID"]!.GetValue<string>() == skinId)!["price"]!.GetValue<double>();

    /// <summary>
    /// Reading as double accepts both 200 and 200.0; the cast then drops any fraction. A missing
    /// key throws.
    /// </summary>
    private static int Int(JsonNode node, string key) => (int)node[key]!.GetValue<double>();
}
