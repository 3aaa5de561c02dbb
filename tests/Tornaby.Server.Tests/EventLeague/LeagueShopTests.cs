/*
 * Buys from the league shop over a client link and checks each purchase twice: in the answer, and
 * in the stored profile after the link is closed. A helper gives the player a chosen amount of
 * currency and gems and an entry arena, so each balance is the starting sum less the prices paid
 * so far, and the order of purchases matters. Some goods are credited by the purchase itself;
 * others arrive as a reward document that a second message has to claim, and the tests send that
 * message twice to show that it pays once. The currency formula behind the boosts is tested on its
 * own at the end.
 */
using System.Text.Json.Nodes;
using Tornaby.Server.Accounts;
using Tornaby.Server.EventLeague;
using Tornaby.Server.Profile;

namespace Tornaby.Server.Tests.EventLeague;

/// <summary>
/// The league shop and its boosts against the shipped game data, on the test servers' clock (the fifth day of a
/// season, which sells the multiplier and the capacity boosts): each purchase is paid once, at the entry arena's
/// price, and refused with nothing changed otherwise.
/// </summary>
public sealed class LeagueShopTests
{
    [Fact]
    public async Task Items_are_bought_once_at_the_entry_arenas_price_and_a_chest_is_opened_by_the_claim()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        // Arena 2 is the arena of entry stored with the league, and prices follow it. The sums
        // cover all purchases below, so a refusal here is not for lack of money.
        var (uid, player) = await Entered(server, currency: 1000, gems: 500, enterArena: 2);
        await using (player)
        {
            // Gold for 80; the same item again is refused.
            var gold = await Ask(player, "claimEventLeagueShopReward", new JsonObject { ["rewardIndex"] = 0, ["isPremium"] = false });
            Assert.True(gold["ok"]!.GetValue<bool>());
            Assert.Equal(920, Int(gold["currency"]));
            // Enough currency is left for a second purchase, so it is the earlier one that causes
            // this refusal.
            Assert.False((await Ask(player, "claimEventLeagueShopReward", new JsonObject { ["rewardIndex"] = 0, ["isPremium"] = false }))["ok"]!.GetValue<bool>());

            // A silver chest at the price of arena 2 (150), opened here; "openchest" of group 9 hears the same cards.
            var chest = await Ask(player, "claimEventLeagueShopReward", new JsonObject { ["rewardIndex"] = 4, ["isPremium"] = false });
            Assert.Equal(770, Int(chest["currency"]));
            // The cards are drawn during the purchase and carried in its answer; the later
            // "openchest" has to repeat them and not draw again.
            var cards = chest["chestCards"]!.AsObject();
            Assert.NotEmpty(cards["cards"]!.AsArray());
            await player.EmitAsync("openchest", new JsonObject { ["slot"] = 0, ["group"] = 9, ["type"] = 4 });
            var again = await player.ExpectEventAsync("chestcards");
            Assert.Equal(cards.ToJsonString(), again!.ToJsonString());

            // A random card names a hero the player owns; one he does not own is refused.
            var owned = Stored(server, uid).Heroes[0].HeroId;
            Assert.False((await Ask(player, "claimEventLeagueShopReward", new JsonObject { ["rewardIndex"] = 2, ["isPremium"] = false, ["heroId"] = 34 }))["ok"]!.GetValue<bool>());
            var card = await Ask(player, "claimEventLeagueShopReward", new JsonObject { ["rewardIndex"] = 2, ["isPremium"] = false, ["heroId"] = owned });
            Assert.Equal(owned, Int(card["collected"]!["heroId"]));

            // The exclusive list is closed until its gems are paid, once.
            Assert.False((await Ask(player, "claimEventLeagueShopReward", new JsonObject { ["rewardIndex"] = 0, ["isPremium"] = true }))["ok"]!.GetValue<bool>());
            // The exclusive list costs 250 of the 500 gems. The second attempt could still be paid
            // for, and is refused because the list is already open.
            Assert.Equal(250, Int((await Ask(player, "unlockEventLeagueShopExclusiveReward"))["gem"]));
            Assert.False((await Ask(player, "unlockEventLeagueShopExclusiveReward"))["ok"]!.GetValue<bool>());
            // Index 0 was already bought in the ordinary list; that it sells here shows that the
            // two lists keep separate records of what was taken.
            Assert.True((await Ask(player, "claimEventLeagueShopReward", new JsonObject { ["rewardIndex"] = 0, ["isPremium"] = true }))["ok"]!.GetValue<bool>());
        }

        var league = Stored(server, uid).League!;
        // The prices are the gold, the chest, the hero card and the exclusive item, which leaves
        // 350. Four purchases are recorded, so none of the refused ones left a trace.
        Assert.Equal((1000 - 80 - 150 - 120 - 300, true, 4), (league.Currency, league.PremiumUnlocked, league.Collected.Count));
        await using var back = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var document = (await back.SignInAsync(uid, "shop-device"))["profile"]!["eventLeague"]!;
        // The next sign-in has to report the same purchases, or the client would offer sold items
        // again.
        Assert.Equal(4, document["collectedShopItems"]!.AsArray().Count);
        Assert.True(document["isPremiumRewardSectionUnlocked"]!.GetValue<bool>());
    }

    [Fact]
    public async Task A_tool_comes_as_a_reward_document_paid_once_and_the_exclusive_skin_joins_the_players_skins()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        // The currency must cover the key at 200 and the skin at 900, and the gems the opening of
        // the exclusive list.
        var (uid, player) = await Entered(server, currency: 2000, gems: 500, enterArena: 0);
        await using (player)
        {
            // The chest key for 200: a document with its one entry, which the rewards menu's claim pays once.
            var key = await Ask(player, "claimEventLeagueShopReward", new JsonObject { ["rewardIndex"] = 6, ["isPremium"] = false });
            Assert.Equal(1800, Int(key["currency"]));
            // The purchase takes the currency at once but only hands over a document; the key
            // reaches the inventory when its entry is claimed.
            var document = key["rewardCollection"]![0]!;
            var entry = document["entries"]![0]!;
            Assert.Equal((17, 1), (Int(entry["rewardType"]), Int(entry["amount"])));
            var id = document["rewardId"]!.GetValue<string>();
            // Neither claim asks for an acknowledgement, so the proof that the second paid nothing
            // is the stored count of 1 key below.
            foreach (var _ in new[] { 1, 2 })
            {
                await player.EmitAsync("rewardclaimed", new JsonObject { ["rewardId"] = id, ["entryIndex"] = 0 });
            }

            // The shop's own record refuses the item, whether or not its document has been
            // claimed.
            Assert.False((await Ask(player, "claimEventLeagueShopReward", new JsonObject { ["rewardIndex"] = 6, ["isPremium"] = false }))["ok"]!.GetValue<bool>());

            // The league's own skin, in the exclusive section.
            await Ask(player, "unlockEventLeagueShopExclusiveReward");
            var skin = await Ask(player, "claimEventLeagueShopReward", new JsonObject { ["rewardIndex"] = 3, ["isPremium"] = true });
            // 1,800 less 900. Unlike the key, the skin needs no claim: the stored profile below
            // already holds it.
            Assert.Equal(900, Int(skin["currency"]));
        }

        var state = Stored(server, uid);
        Assert.Equal(1, state.Inventory[Tools.ChestKey]);
        Assert.Contains("samurai_ronin", state.UnlockedSkins);
        // The key and the skin; opening the exclusive list is not counted as an item.
        Assert.Equal(2, state.League!.Collected.Count);
    }

    [Fact]
    public async Task Tools_without_room_come_as_their_gold_paid_once()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        var (uid, player) = await Entered(server, currency: 500, gems: 0, enterArena: 0);
        server.Server.Context.Database.Run(data =>
        {
            var state = ProfileStore.Load(data, uid)!;
            // Fills the chest keys up to their limit, so that a bought key finds no room.
            ProfileStore.Save(data, uid, state with { Inventory = state.Inventory.Add(Tools.ChestKey, InventoryDesign.Limits[Tools.ChestKey]) });
            return 0;
        });
        long gold;
        await using (player)
        {
            // Read before the purchase, so the final check measures only what this test adds and
            // not what a new account starts with.
            gold = Stored(server, uid).Gold;
            var key = await Ask(player, "claimEventLeagueShopReward", new JsonObject { ["rewardIndex"] = 6, ["isPremium"] = false });
            var document = key["rewardCollection"]![0]!;
            var entry = document["entries"]![0]!;
            // The entry has type 1, gold, in place of the key's 17, and its amount is the gold
            // rate of one key. The exchange is thus already visible in the document, before any
            // claim.
            Assert.Equal((1, InventoryDesign.GoldRates[Tools.ChestKey]), (Int(entry["rewardType"]), Int(entry["amount"])));
            foreach (var _ in new[] { 1, 2 })
            {
                await player.EmitAsync("rewardclaimed", new JsonObject { ["rewardId"] = document["rewardId"]!.GetValue<string>(), ["entryIndex"] = 0 });
            }

            // An ordinary gold item worth 1,000, bought after the two claims, so the total also
            // shows that the shop's gold and the document's gold add up.
            await Ask(player, "claimEventLeagueShopReward", new JsonObject { ["rewardIndex"] = 0, ["isPremium"] = false });
        }

        var after = Stored(server, uid);
        // The gold rate appears once although the claim was sent twice, and the keys stay exactly
        // at their limit.
        Assert.Equal((gold + InventoryDesign.GoldRates[Tools.ChestKey] + 1000, InventoryDesign.Limits[Tools.ChestKey]), (after.Gold, after.Inventory[Tools.ChestKey]));
    }

    [Fact]
    public async Task A_boost_of_todays_offer_is_sold_once_a_day_at_the_entry_arenas_price_and_raises_the_won_currency()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped(), tune: o => o with { BotAfterSeconds = 0 });
        // Boosts are paid in gems, so the player starts with no league currency and whatever is
        // stored at the end comes from the battle.
        var (uid, player) = await Entered(server, currency: 0, gems: 200, enterArena: 1);
        await using (player)
        {
            // Today sells no plus boost; the multiplier costs 66 at arena 1 and doubles a win's 20; a second is refused.
            Assert.False((await Ask(player, "BuyEventLeagueCurrencyGainPlusBoost"))["ok"]!.GetValue<bool>());
            var multiplier = await Ask(player, "BuyEventLeagueCurrencyGainMultiplierBoost");
            // 200 less 66 leaves 134. The boost lasts 3 and was bought on day index 4, the fifth
            // day.
            Assert.Equal((134, 3, 4), (Int(multiplier["gem"]), Int(multiplier["boost"]!["duration"]), Int(multiplier["boost"]!["boughtDayIndex"])));
            // The 134 gems left would pay for another at 66, so the refusal comes from the limit
            // of one a day.
            Assert.False((await Ask(player, "BuyEventLeagueCurrencyGainMultiplierBoost"))["ok"]!.GetValue<bool>());
            var capacity = await Ask(player, "BuyEventLeagueIncreaseCapacityBoost");
            // The capacity boost costs 88, taking 134 to 46.
            Assert.Equal((46, 2), (Int(capacity["gem"]), Int(capacity["boost"]!["boostType"])));
            Assert.False((await Ask(player, "BuyEventLeagueIncreaseCapacityBoost"))["ok"]!.GetValue<bool>());

            var ask = await player.EmitAsync("startbattle", new JsonObject { ["isTournament"] = false, ["isWar"] = false }, ack: true);
            await player.ExpectAckAsync(ask);
            await player.ExpectEventAsync("joinroom");
            await player.EmitAsync("arenaloaded");
            await player.EmitAsync("botwin", new JsonObject { ["winstat"] = 1 });
            var gains = (await player.ExpectEventAsync("battleresult"))!["eventLeague"]!;
            // The battle is played after the purchase because a boost acts on what is won from
            // then on: 20 times 2 is 40.
            Assert.Equal(40, Int(gains["currency"]));
        }

        var league = Stored(server, uid).League!;
        // Both boosts are kept side by side, and the refused purchases cost no gems.
        Assert.Equal((40, 46L, 2), (league.Currency, Stored(server, uid).Gem, league.Boosts.Count));
    }

    [Fact]
    public async Task The_timed_boost_items_start_once_when_claimed_and_double_a_won_battles_gold_crowns_and_chest()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped(), tune: o => o with { BotAfterSeconds = 0 });
        // No gems are needed: these boosts are ordinary shop items paid in league currency, and
        // they act on battle rewards.
        var (uid, player) = await Entered(server, currency: 1000, gems: 0, enterArena: 0);
        await using (player)
        {
            // The chest boost, the crown rush and the gold rush: each a document whose one entry starts its boost, once.
            foreach (var (index, kind) in new[] { (8, 0), (9, 3), (10, 2) })
            {
                var claim = await Ask(player, "claimEventLeagueShopReward", new JsonObject { ["rewardIndex"] = index, ["isPremium"] = false });
                var document = claim["rewardCollection"]![0]!;
                Assert.Equal(2, Int(document["entries"]![0]!["coefficient"]));
                // Claimed twice on purpose; a second start would show in the number of stored
                // boosts checked at the end.
                foreach (var _ in new[] { 1, 2 })
                {
                    await player.EmitAsync("rewardclaimed", new JsonObject { ["rewardId"] = document["rewardId"]!.GetValue<string>(), ["entryIndex"] = 0 });
                }

                // The purchase alone does not start the boost. This event follows the claim, so
                // waiting for it makes sure that the boost runs before the battle begins.
                var item = (await player.ExpectEventAsync("onBoostAdded"))!;
                Assert.Equal((kind, 2), (Int(item["boostType"]), Int(item["rate"])));
            }

            var ask = await player.EmitAsync("startbattle", new JsonObject { ["isTournament"] = false, ["isWar"] = false }, ack: true);
            await player.ExpectAckAsync(ask);
            await player.ExpectEventAsync("joinroom");
            await player.EmitAsync("arenaloaded");
            await player.EmitAsync("botwin", new JsonObject { ["winstat"] = 1 });
            var result = (await player.ExpectEventAsync("battleresult"))!;
            // The 40 gold already includes the 20 that the boost added, so the two must not be
            // summed; the crowns are reported only as the doubled total.
            Assert.Equal((40, 20, 6), (Int(result["gold"]), Int(result["boostedGold"]), Int(result["crowns"])));
            // The chest is not doubled on the spot but carries its rate with it.
            Assert.Equal(2, Int(result["chest"]!["boostRate"]));
        }

        var state = Stored(server, uid);
        Assert.Equal(3, state.TimedBoosts.Count);
        // Prices of 180, 160 and 160 leave 500, and the win adds its plain 20: the timed boosts do
        // not touch league currency.
        Assert.Equal(1000 - 180 - 160 - 160 + 20, state.League!.Currency);
        await using var back = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var items = (await back.SignInAsync(uid, "shop-device"))["profile"]!["boostItems"]!.AsArray();
        // The items come in the order in which they were started, not sorted by type.
        Assert.Equal([0, 3, 2], items.Select(item => Int(item!["boostType"])));
    }

    /// <summary>
    /// The win is multiplied first and the plus added afterwards, so 20 with 2 and 5 gives 45, not
    /// 50. The room left today then limits it: 60 with 80 of 100 earned is cut to 20, while a
    /// capacity boost of 50 leaves room for 70 and lets the 60 through. When a win pays nothing,
    /// the plus is not paid either.
    /// </summary>
    [Theory]
    [InlineData(20, 1, 0, 100, 0, 0, 20)]
    [InlineData(20, 2, 0, 100, 0, 0, 40)]
    [InlineData(20, 2, 5, 100, 0, 0, 45)]
    [InlineData(20, 3, 0, 100, 0, 80, 20)]
    [InlineData(20, 3, 0, 100, 50, 80, 60)]
    [InlineData(0, 3, 8, 100, 0, 0, 0)]
    public void The_boosted_currency_of_a_battle(int perWin, int multiplier, int plus, int cap, int capBoost, int earned, int expected) =>
        Assert.Equal(expected, Tornaby.Rules.LeagueCurrency.Earned(perWin, multiplier, plus, cap, capBoost, earned));

    /// <summary>
    /// Uses three links in turn: one to sign up, one to sign in so that a league is stored for the
    /// player, and the one it returns. The chosen sums can only be written after the second, since
    /// before it there is no league to change. The caller disposes the returned link.
    /// </summary>
    private static async Task<(string Uid, LinkClient Link)> Entered(TestServer server, int currency, long gems, int enterArena)
    {
        string uid;
        await using (var first = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link)
        {
            uid = (await first.SignUpAsync("shop-device", "Nava"))["UID"]!.GetValue<string>();
        }

        server.Server.Context.Database.Run(data =>
        {
            AccountStore.SetTutorial(data, uid, -1);
            return 0;
        });
        // Opened only for its effect on the stored profile, and closed before that profile is
        // edited.
        await using (var entering = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link)
        {
            await entering.SignInAsync(uid, "shop-device");
        }

        server.Server.Context.Database.Run(data =>
        {
            var state = ProfileStore.Load(data, uid)!;
            ProfileStore.Save(data, uid, state with { Gem = gems, League = state.League! with { Currency = currency, EnterArena = enterArena } });
            return 0;
        });
        var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        // Signs in again after the edit, so the link the test uses starts from the chosen
        // currency, gems and arena.
        await link.SignInAsync(uid, "shop-device");
        return (uid, link);
    }

    /// <summary>
    /// Sends a request and waits for the answer to that very request. The shop reports a refusal in
    /// its "ok" field, so the caller has to check it.
    /// </summary>
    private static async Task<JsonObject> Ask(LinkClient link, string name, JsonObject? payload = null) =>
        await link.ExpectAckAsync(await link.EmitAsync(name, payload, ack: true));

    /// <summary>
    /// Reads the database directly, which shows what was kept and not only what the server told the
    /// client.
    /// </summary>
    private static ProfileState Stored(TestServer server, string uid) =>
        server.Server.Context.Database.Run(data => ProfileStore.Load(data, uid)!);

    /// <summary>
    /// Accepts numbers only: a quoted value fails to parse, so a field sent as text is noticed.
    /// </summary>
    private static int Int(JsonNode? node) => (int)double.Parse(node!.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture);
}
