/*
 * Sends the quest, free quest, skip and daily-gem requests of one signed-up player and compares
 * the answers with what is stored. Gold, gems and cards are read from the stored profile before
 * and after, so a second payment would show even if the answer looked right. Quests are finished
 * by writing to the store through Complete, and waiting is done by advancing the server's clock.
 * The last test chains these steps over seven days, where a claim on one day depends on the slot
 * and the bar having been renewed or emptied the day before.
 */
using System.Text.Json.Nodes;
using Tornaby.Server.Profile;
using Tornaby.Server.Quests;

namespace Tornaby.Server.Tests.Quests;

/// <summary>The quest and daily-gem requests against the shipped game data: each pays once, from the stored state.</summary>
public sealed class QuestRequestTests() : SignedUpServerTests("device-q")
{
    [Fact]
    public void A_new_player_signs_in_with_two_quests_a_locked_slot_a_claimable_free_quest_and_a_week_of_gems()
    {
        var quests = Login["profile"]!["questInfo"]!;
        var slots = quests["slots"]!.AsArray();
        Assert.Equal([false, false, true], slots.Select(s => s!["locked"]!.GetValue<bool>()));
        Assert.NotNull(slots[0]!["quest"]);
        Assert.NotEqual(slots[0]!["quest"]!["type"]!.GetValue<string>(), slots[1]!["quest"]!["type"]!.GetValue<string>());
        // State 2 marks the free quest that can be claimed, which is why the tests below claim
        // index 0.
        Assert.Equal([2, 1, 0], quests["freeQuests"]!.AsArray().Select(f => Int(f!, "state")));
        Assert.Equal((0, 100), (Int(quests, "questPoint"), Int(quests, "chestQP")));
        // The value is the time left until the free skip, so below zero means that moment has
        // already passed.
        Assert.True(Int(quests, "freeSkipTimeInSeconds") < -5, "a new player's first skip is free at once");
        var gems = Login["profile"]!["dailyGem"]!;
        Assert.Equal((7, 0, 20), (Int(gems, "durationInDay"), Int(gems, "claimedDayCount"), Int(gems, "gemAmount")));
    }

    [Fact]
    public async Task A_completed_quest_pays_once_and_its_slot_waits_ten_minutes_for_the_next()
    {
        Complete(0);
        // Taken after the quest is completed and before the first claim, so the difference below
        // holds nothing but the prize.
        var before = Stored();
        var claim = await Ask("claimQuestReward", new JsonObject { ["slotIndex"] = 0 });
        var again = await Ask("claimQuestReward", new JsonObject { ["slotIndex"] = 0 });
        Assert.Equal(("success", "error"), (claim["status"]!.GetValue<string>(), again["status"]!.GetValue<string>()));

        var prize = claim["prize"]!;
        var after = Stored();
        // The prize may be gold, gems or cards, so the three gains are added up and whichever was
        // paid must make the whole amount. The second claim was sent before the later state was
        // read, so paying twice would give double the amount.
        var paid = (after.Gold - before.Gold) + (after.Gem - before.Gem) + (after.Heroes.Sum(Cards) - before.Heroes.Sum(Cards));
        Assert.Equal(Int(prize, "amount"), paid);
        var document = claim["questInfo"]!;
        Assert.Equal(Int(prize, "questPoint"), Int(document, "questPoint"));
        Assert.Null(document["slots"]![0]!["quest"]);
        Assert.Equal(600, Int(document["slots"]![0]!, "timeInSeconds"));

        // One second past the 600 the empty slot has to wait.
        Server.Clock.Advance(TimeSpan.FromSeconds(601));
        var refreshed = (await Ask("updateQuest", null))["questInfo"]!;
        Assert.NotNull(refreshed["slots"]![0]!["quest"]);
    }

    [Fact]
    public async Task Skips_are_free_once_a_day_then_cost_gems_and_a_free_quest_doubled_pays_twice()
    {
        var gems = Stored().Gem;
        var first = Quest(0);
        var free = await Ask("skipQuest", new JsonObject { ["slotIndex"] = 0, ["isFree"] = true });
        Assert.Equal(gems, Int(free, "gem"));
        Assert.NotEqual(first, Int(free["questInfo"]!["slots"]![0]!["quest"]!, "questID"));
        Assert.Equal(86400, Int(free["questInfo"]!, "freeSkipTimeInSeconds"));

        // The request says isFree again, but the free skip was used a moment ago and the next is
        // 86400 seconds away. The server charges the price whatever the request claims.
        var paid = await Ask("skipQuest", new JsonObject { ["slotIndex"] = 0, ["isFree"] = true });
        Assert.Equal(gems - QuestRules.SkipPrice, Int(paid, "gem"));
        Assert.Equal(gems - QuestRules.SkipPrice, Stored().Gem);

        var gold = Stored().Gold;
        var claim = await Ask("claimFreeQuestReward", new JsonObject { ["freeQuestIndex"] = 0, ["isDouble"] = true });
        // The amount in the answer already includes the doubling, so the gold rises by 120 and not
        // by 240.
        Assert.Equal(120, Int(claim["prize"]!, "amount"));
        Assert.Equal(gold + 120, Stored().Gold);
        // The free quest just claimed waits four hours, so a second claim is refused, doubled or
        // not.
        Assert.False((await Ask("claimFreeQuestReward", new JsonObject { ["freeQuestIndex"] = 0, ["isDouble"] = false }))["ok"]!.GetValue<bool>());
        Assert.Equal(4 * 3600, Int(claim["questInfo"]!["freeQuests"]![0]!, "timeInSeconds"));
    }

    [Fact]
    public async Task A_full_bar_blocks_claims_and_opens_its_chest_once_spending_the_points()
    {
        Complete(0);
        Server.Server.Context.Database.Run(data =>
        {
            // 100 points are a full bar for the first chest, the same figure a new player is shown
            // as chestQP.
            QuestStore.Save(data, Uid, QuestStore.Load(data, Uid)! with { Points = 100 });
            return 0;
        });
        // The quest in slot 0 is complete, so the full bar is the only thing that stands in the
        // way of this claim.
        Assert.Equal("error", (await Ask("claimQuestReward", new JsonObject { ["slotIndex"] = 0 }))["status"]!.GetValue<string>());

        var chest = await Ask("claimQuestChest", null);
        Assert.True(chest["ok"]!.GetValue<bool>());
        Assert.NotEmpty(chest["chestContent"]!["cards"]!.AsArray());
        // Opening the chest spends the 100 points and the document already names the next chest.
        Assert.Equal((0, 6), (Int(chest["questInfo"]!, "questPoint"), Int(chest["questInfo"]!, "chestType")));
        // With the points back at 0 there is no second chest to open.
        Assert.False((await Ask("claimQuestChest", null))["ok"]!.GetValue<bool>());
    }

    [Fact]
    public void Battles_advance_the_quests_that_count_them_and_push_the_new_document()
    {
        var document = Server.Server.Context.Database.Run(data => QuestProgress.Record(data, Uid, QuestDeed.Win, 0))!;
        // A win also counts as a battle played and as a win with a hero, so these three kinds must
        // each move by one. Slots without a quest drop out of the pattern.
        var moved = document["slots"]!.AsArray().Where(s => s!["quest"] is { } q && q["type"]!.GetValue<string>() is "win" or "play" or "winHero").ToList();
        Assert.All(moved, slot => Assert.Equal(1, Int(slot!["quest"]!, "current")));
        // A uid with no stored player gives null and no document.
        Assert.Null(Server.Server.Context.Database.Run(data => QuestProgress.Record(data, "nobody", QuestDeed.Win, 0)));
    }

    [Fact]
    public async Task A_week_of_daily_gems_and_quest_refreshes_pays_a_day_at_a_time_and_never_twice()
    {
        var quests = new HashSet<int>();
        var chests = 0;
        for (var day = 0; day < 7; day++)
        {
            var gems = Stored().Gem;
            var claimed = await Ask("ClaimDailyGem", null);
            // The repeated claim must leave the gems alone: 20 are added for the day, not 40.
            var twice = await Ask("ClaimDailyGem", null);
            Assert.Equal(gems + 20, Stored().Gem);
            // The last day's answer still holds the offer, all taken, so the device keeps what the next sign-in brings.
            Assert.Equal(day + 1, Int(claimed["dailyGem"]!, "claimedDayCount"));
            Assert.Equal(claimed.ToJsonString(), twice.ToJsonString());

            // The id has to be read before the claim, since claiming empties the slot and Quest
            // would then find nothing there.
            quests.Add(Quest(0));
            Complete(0);
            var claim = await Ask("claimQuestReward", new JsonObject { ["slotIndex"] = 0 });
            Assert.Equal("success", claim["status"]!.GetValue<string>());
            // A full bar blocks further claims, so the chest must be opened today or tomorrow's
            // quest could not be claimed.
            if (Int(claim["questInfo"]!, "questPoint") >= QuestRules.ChestPoints)
            {
                Assert.True((await Ask("claimQuestChest", null))["ok"]!.GetValue<bool>());
                await Link.EmitAsync("chestdone");
                chests++;
            }

            // One second more than a day, which also covers the ten minutes of the empty slot and
            // the four hours of a claimed free quest.
            Server.Clock.Advance(TimeSpan.FromSeconds(86401));
            var refreshed = (await Ask("updateQuest", null))["questInfo"]!;
            Assert.NotNull(refreshed["slots"]![0]!["quest"]);
            Assert.Equal(2, Int(refreshed["freeQuests"]![0]!, "state"));
        }

        // Seven days must give seven different quest ids, so no quest comes back within the week.
        Assert.Equal(7, quests.Count);
        Assert.True(chests >= 1, "a week of quests fills the bar");

        // The week is over and every day taken: the next week's offer begins.
        Assert.Equal(0, Int((await Ask("CheckForNextDailyGem", null))["dailyGem"]!, "claimedDayCount"));
    }

    private async Task<JsonObject> Ask(string name, JsonObject? payload) => await Link.ExpectAckAsync(await Link.EmitAsync(name, payload, ack: true));

    /// <summary>
    /// Reads the id from the store. It needs a quest in the slot and throws when the slot is empty.
    /// </summary>
    private int Quest(int slot) => Server.Server.Context.Database.Run(data => QuestStore.Load(data, Uid)!.Slots[slot].Quest!.Id);

    /// <summary>
    /// Raises the quest's current count to its target in the store, so a claim finds it done. An
    /// empty slot stays unchanged.
    /// </summary>
    private void Complete(int slot) => Server.Server.Context.Database.Run(data =>
    {
        var state = QuestStore.Load(data, Uid)!;
        var slots = state.Slots.ConvertAll(s => s == state.Slots[slot] && s.Quest is { } q ? s with { Quest = q with { Current = q.Target } } : s);
        QuestStore.Save(data, Uid, state with { Slots = slots });
        return 0;
    });

    /// <summary>
    /// Adds up the cards held for the hero and its three abilities. Levels are not counted, so this
    /// matches a prize paid in cards.
    /// </summary>
    private static int Cards(StoredHero hero) => hero.Hero.Cards + hero.Ab1.Cards + hero.Ab2.Cards + hero.Special.Cards;

    /// <summary>
    /// Parses the JSON text as a whole number, so a value sent with a fraction throws here and is
    /// not quietly cut.
    /// </summary>
    private static int Int(JsonNode node, string name) => int.Parse(node[name]!.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture);
}
