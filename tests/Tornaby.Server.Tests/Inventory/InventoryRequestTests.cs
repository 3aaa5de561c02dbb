/*
 * Sets up a stored profile with Change, sends a run of requests without waiting for each, and then
 * calls Barrier, whose count must equal the number of requests that should be refused. The stored
 * state read afterwards shows what the accepted ones cost. Most tests therefore mix good requests
 * with repeats and bad ones, and adding or removing a request changes the expected count. Opening
 * a chest is different: it answers with a chestcards event, which has to be read before going on.
 */
using System.Text.Json.Nodes;
using Tornaby.Server.Profile;

namespace Tornaby.Server.Tests.Inventory;

/// <summary>Forging, tickets, skins and the chest tools against the stored state: each pays once, a repeat is refused.</summary>
public sealed class InventoryRequestTests() : SignedUpServerTests("device-i")
{
    [Fact]
    public async Task Forging_spends_the_fragments_once_and_stops_at_too_few_fragments_or_a_full_ticket()
    {
        // A hero ticket costs 10 fragments: 25 falls to 15, then to 5, and the third request is
        // refused. The gold ticket is refused because 3 are already held, so only the bronze one
        // takes skin fragments, 60 to 50. That makes two refusals.
        Change(state => state with { Inventory = With((Tools.HeroFragment, 25), (Tools.SkinFragment, 60), (Tools.SkinTicketGold, 3)) });
        await Link.EmitAsync("ForgeHeroTicket");
        await Link.EmitAsync("ForgeHeroTicket");
        await Link.EmitAsync("ForgeHeroTicket");
        await Link.EmitAsync("ForgeGoldSkinTicket");
        await Link.EmitAsync("ForgeBronzeSkinTicket");
        Assert.Equal(2, (await Barrier()).Count);

        var held = Stored().Inventory;
        Assert.Equal((5, 2, 50, 3, 1), (held[Tools.HeroFragment], held[Tools.HeroTicket], held[Tools.SkinFragment], held[Tools.SkinTicketGold], held[Tools.SkinTicketBronze]));

        // The sign-in profile carries the same counts and the settings the client forges by.
        await using var again = await OpenAsync();
        var inventory = (await again.SignInAsync(Uid, "device-i"))["profile"]!["inventory"]!;
        Assert.Equal(2, (int)inventory["tools"]!["HeroTicket"]!["itemCount"]!);
        Assert.Equal(InventoryDesign.HeroTicketFragmentCount, (int)inventory["configs"]!["HeroTicketFragmentCount"]!);
        Assert.True((bool)inventory["tools"]!["AllCards"]!["isComingSoon"]!);
    }

    [Fact]
    public async Task A_hero_ticket_collects_a_hero_within_reach_once()
    {
        // Of three tickets one is spent, on hero 5. The repeat, a hero owned from the start and
        // hero 33, which is out of reach, are the three refusals.
        Change(state => state with { Inventory = With((Tools.HeroTicket, 3)) });
        var owned = Stored().Heroes[0].HeroId;
        await Link.EmitAsync("UseHeroTicket", new JsonObject { ["heroId"] = 5 });
        await Link.EmitAsync("UseHeroTicket", new JsonObject { ["heroId"] = 5 });
        await Link.EmitAsync("UseHeroTicket", new JsonObject { ["heroId"] = owned });
        await Link.EmitAsync("UseHeroTicket", new JsonObject { ["heroId"] = 33 });
        Assert.Equal(3, (await Barrier()).Count);

        var state = Stored();
        // Single also fails if the hero were stored twice. The new hero stands at level 1 with one
        // card.
        Assert.Equal(new StoredCard(1, 1), state.Heroes.Single(hero => hero.HeroId == 5).Hero);
        Assert.DoesNotContain(state.Heroes, hero => hero.HeroId == 33);
        Assert.Equal(2, state.Inventory[Tools.HeroTicket]);
    }

    [Fact]
    public async Task Skins_sell_once_for_gems_or_a_ticket_of_their_grade_and_only_for_an_owned_hero()
    {
        // One skin sells for 600 gems, leaving 400, and one opens for the bronze ticket. The six
        // refusals are four of the five purchases and two of the three ticket uses.
        Change(state => state with { Gem = 1000, Inventory = With((Tools.SkinTicketBronze, 1), (Tools.SkinTicketGold, 1)) });
        await Link.EmitAsync("buySkin", new JsonObject { ["heroID"] = 1, ["skinID"] = "shahin_night" });
        await Link.EmitAsync("buySkin", new JsonObject { ["heroID"] = 1, ["skinID"] = "shahin_night" });
        await Link.EmitAsync("buySkin", new JsonObject { ["heroID"] = 25, ["skinID"] = "samurai_ronin" });
        await Link.EmitAsync("buySkin", new JsonObject { ["heroID"] = 22, ["skinID"] = "boxer_champion" });
        // An id shaped like a path is refused as any unknown skin would be, and must not reach the
        // unlocked list.
        await Link.EmitAsync("buySkin", new JsonObject { ["heroID"] = 0, ["skinID"] = "../../accounts" });

        // Bronze opens an "A" skin; the gold ticket does not open a skin of another grade's ticket.
        await Link.EmitAsync("UseSkinTicket", new JsonObject { ["heroID"] = 1, ["skinID"] = "shahin_frost", ["skinType"] = "A" });
        await Link.EmitAsync("UseSkinTicket", new JsonObject { ["heroID"] = 1, ["skinID"] = "shahin_frost", ["skinType"] = "A" });
        await Link.EmitAsync("UseSkinTicket", new JsonObject { ["heroID"] = 0, ["skinID"] = "changiz_desert", ["skinType"] = "C" });
        Assert.Equal(6, (await Barrier()).Count);

        var state = Stored();
        Assert.Equal(["shahin_night", "shahin_frost"], state.UnlockedSkins);
        Assert.Equal(400, state.Gem);
        Assert.Equal((0, 1), (state.Inventory[Tools.SkinTicketBronze], state.Inventory[Tools.SkinTicketGold]));
    }

    [Fact]
    public async Task The_dynamite_readies_every_waiting_chest_and_a_key_opens_one_instead_of_gems()
    {
        // The two added chests join the one from sign-up in slot 0, which gives one chest to
        // unlock, one to leave locked and one to open with the key.
        Change(state => state with
        {
            Gem = 100,
            Inventory = With((Tools.ChestsDynamite, 2), (Tools.ChestKey, 1)),
            Chests = [.. state.Chests, new StoredChest(1, 4, StoredChest.Locked, 0, 3000), new StoredChest(2, 4, StoredChest.Locked, 0, 3000)],
        });
        // Starts slot 0 unlocking, so that the dynamite later meets both a running chest and a
        // locked one.
        await Link.EmitAsync("unlockchest", new JsonObject { ["slot"] = 0 });
        var key = new JsonObject { ["slot"] = 2, ["group"] = 2, ["type"] = 4, ["withkey"] = true };
        await Link.EmitAsync("openchest", key);
        var cards = (await Link.ExpectEventAsync("chestcards"))!;
        // The answer names the price in keys and leaves gemcost out. The gems are compared again
        // at the end, still 100.
        Assert.Equal(1, (int)cards["keycost"]!);
        Assert.Null(cards["gemcost"]);
        await Link.EmitAsync("chestdone");

        // The first dynamite readies slots 0 and 1. The second finds no chest waiting and is
        // refused, so one of the two sticks is left.
        await Link.EmitAsync("unlockallchestswithdynamite");
        await Link.EmitAsync("unlockallchestswithdynamite");
        Assert.Single(await Barrier());

        var state = Stored();
        Assert.Equal([(0, StoredChest.Open), (1, StoredChest.Open)], state.Chests.Select(c => (c.Slot, c.State)));
        Assert.Equal((1, 0, 100L), (state.Inventory[Tools.ChestsDynamite], state.Inventory[Tools.ChestKey], state.Gem));

        // The chest that was unlocking is ready now: it opens for nothing.
        await Link.EmitAsync("openchest", new JsonObject { ["slot"] = 0, ["group"] = 2, ["type"] = 3, ["withkey"] = false });
        var opened = (await Link.ExpectEventAsync("chestcards"))!;
        Assert.NotEmpty(opened["cards"]!.AsArray());
        Assert.Null(opened["gemcost"]);
        Assert.Equal(100L, Stored().Gem);
    }

    [Fact]
    public async Task A_key_asked_for_a_chest_about_to_open_by_itself_is_refused_and_never_charged_in_gems()
    {
        // A silver chest with two minutes of its hour left: under the key's limit, within the player's gems.
        var now = Server.Clock.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0;
        // StartedAt is in seconds, like now: 3600 less the 3480 already run leaves 120. The 100
        // gems are there so that a wrong charge would show in the balance.
        Change(state => state with
        {
            Gem = 100,
            Inventory = With((Tools.ChestKey, 1)),
            Chests = [new StoredChest(1, 4, StoredChest.Unlocking, 0, 3600, StartedAt: now - 3480)],
        });
        await Link.EmitAsync("openchest", new JsonObject { ["slot"] = 1, ["group"] = 2, ["type"] = 4, ["withkey"] = true });
        // This refusal comes as an ordinary chestcards event with an empty card list, so the test
        // reads that event instead of counting with Barrier.
        var refused = (await Link.ExpectEventAsync("chestcards"))!;
        Assert.Empty(refused["cards"]!.AsArray());
        Assert.Null(refused["gemcost"]);

        var state = Stored();
        Assert.Equal((100L, 1), (state.Gem, state.Inventory[Tools.ChestKey]));
        Assert.Equal([(1, StoredChest.Unlocking)], state.Chests.Select(c => (c.Slot, c.State)));
    }

    /// <summary>
    /// Builds an inventory from nothing, so it replaces what the profile held and a tool not named
    /// here is not in it. Add returns the new inventory, so its result must be assigned back.
    /// </summary>
    private static StoredInventory With(params (int Tool, int Count)[] tools)
    {
        var inventory = new StoredInventory();
        foreach (var (tool, count) in tools)
        {
            inventory = inventory.Add(tool, count);
        }

        return inventory;
    }

}
