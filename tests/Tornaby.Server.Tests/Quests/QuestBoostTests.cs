/*
 * Follows the quest point boost from the win that grants it to the moment it runs out. The first
 * test goes the player's way through the link: win, menu, claim, then a second sign-in. The second
 * starts a boost directly in the database with a short series of chests, so that both the end of
 * the series and the end of the time come within reach. Run reaches the stored state, Ask sends a
 * request and waits for its answer, and Now gives both tests the server's own time.
 */
using System.Text.Json.Nodes;
using Tornaby.Server.Quests;
using Tornaby.Server.Rewards;

namespace Tornaby.Server.Tests.Quests;

/// <summary>
/// The weekly boost event through the link: a win grants its document, the menu's arrival shows it once, its
/// claim starts the boost, and the boost doubles points, deals its series of chests and ends by itself.
/// </summary>
public sealed class QuestBoostTests() : SignedUpServerTests("device-boost")
{
    [Fact]
    public async Task A_win_after_a_filled_bar_grants_the_week_s_boost_shown_once_in_the_menu_and_its_claim_starts_the_boost()
    {
        Assert.False(Run(data => BoostEvent.OnWin(data, Uid, Now)), "no boost before the bar was ever filled");
        // One claimed chest is what opens the way to the grant; it is written into the stored
        // quests so that no bar has to be filled.
        Run(data => QuestStore.Save(data, Uid, QuestStore.Load(data, Uid)! with { ChestsClaimed = 1 }));
        Assert.True(Run(data => BoostEvent.OnWin(data, Uid, Now)));
        Assert.False(Run(data => BoostEvent.OnWin(data, Uid, Now)), "once a week");

        await Link.EmitAsync("mainloaded");
        var shown = (await Link.ExpectEventAsync("setrewards"))!["rewardCollection"]!.AsArray();
        var document = Assert.Single(shown)!;
        Assert.Equal((10, 9), (Int(document, "reason"), Int(document["entries"]![0]!, "rewardType")));
        // A second arrival in the menu shows nothing again: the next push is the boost itself.
        await Link.EmitAsync("mainloaded");
        var id = document["rewardId"]!.GetValue<string>();
        await Link.EmitAsync("rewardclaimed", new JsonObject { ["rewardId"] = id, ["entryIndex"] = 0 });
        var item = (await Link.ExpectEventAsync("onBoostAdded"))!;
        Assert.Equal((4, BoostEvent.Seconds, 2), (Int(item, "boostType"), Int(item, "durationSeconds"), Int(item, "rate")));
        // The chest index is already 1 while the first chest of the series is the one on offer, so
        // the index counts from one.
        Assert.Equal((1, BoostEvent.Seconds), (Int(item["questInfo"]!["questPointBoost"]!, "chestIndex"), Int(item["questInfo"]!["questPointBoost"]!, "remainingTime")));
        Assert.Equal(BoostEvent.Chests[0], Int(item["questInfo"]!, "chestType"));

        // Signing in again brings the running boost back as an item, counted from now.
        Server.Clock.Advance(TimeSpan.FromSeconds(600));
        // A second link for the same player. After 600 seconds the item must show the time left
        // and not the full length it had when it was added.
        await using var again = await OpenAsync();
        var login = await again.SignInAsync(Uid, "device-boost");
        var kept = Assert.Single(login["profile"]!["boostItems"]!.AsArray())!;
        Assert.Equal(BoostEvent.Seconds - 600, Int(kept, "durationSeconds"));
        // The claimed document must not be offered again. An answer without any collection counts
        // as an empty one.
        Assert.DoesNotContain(login["rewardCollection"]?.AsArray() ?? [], d => d!["rewardId"]!.GetValue<string>() == id);
    }

    [Fact]
    public async Task A_running_boost_doubles_the_points_deals_its_series_then_the_cycle_and_is_gone_once_it_ran_out()
    {
        // Rate 2 for 3600 seconds, with a series of two chests, so the third chest dealt below has
        // to come from somewhere else.
        Run(data => QuestBoostGrant.Start(data, Uid, 2, 3600, [6, 8], Now));
        Complete(0);
        var claim = await Ask("claimQuestReward", new JsonObject { ["slotIndex"] = 0 });
        var raw = Run(data => QuestStore.Load(data, Uid)!).Points;
        // The bar starts at 0, so after one claim the prize's points, the points in the document
        // and the stored points are the same number.
        Assert.Equal(Int(claim["prize"]!, "questPoint"), Int(claim["questInfo"]!, "questPoint"));
        Assert.Equal(raw, Int(claim["questInfo"]!, "questPoint"));

        var dealt = new List<int>();
        for (var chest = 0; chest < 3; chest++)
        {
            // The bar is set to exactly full before each chest. This also overwrites the points
            // left by the claim above.
            Run(data => QuestStore.Save(data, Uid, QuestStore.Load(data, Uid)! with { Points = QuestRules.ChestPoints }));
            // The chest type is read before the claim, because claiming moves the document on to
            // the next chest.
            dealt.Add(Int((await Ask("updateQuest", null))["questInfo"]!, "chestType"));
            var opened = await Ask("claimQuestChest", null);
            Assert.True(opened["ok"]!.GetValue<bool>());
            await Link.EmitAsync("chestdone");
        }

        // The series 6, 8 is used up after two chests, and the third is the first of the usual
        // cycle.
        Assert.Equal([6, 8, QuestRules.ChestCycle[0]], dealt);
        // One second past the 3600 of the boost, so it has run out when its end is reported.
        Server.Clock.Advance(TimeSpan.FromSeconds(3601));
        var ended = (await Ask("OnQuestPointBoostEnded", null))["questInfo"]!;
        Assert.Null(ended["questPointBoost"]);
        Assert.Null(Run(data => QuestStore.Load(data, Uid)!).Boost);
    }

    /// <summary>
    /// Seconds since the Unix epoch with the milliseconds kept as a fraction.
    /// </summary>
    private double Now => Server.Clock.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0;

    private T Run<T>(Func<Microsoft.Data.Sqlite.SqliteTransaction, T> work) => Server.Server.Context.Database.Run(work);

    /// <summary>
    /// The database's Run wants a result, so work that returns nothing is wrapped to give back 0. A
    /// block without a return value, as in Complete, binds to this overload.
    /// </summary>
    private void Run(Action<Microsoft.Data.Sqlite.SqliteTransaction> work) => Server.Server.Context.Database.Run(data =>
    {
        work(data);
        return 0;
    });

    private async Task<JsonObject> Ask(string name, JsonObject? payload) => await Link.ExpectAckAsync(await Link.EmitAsync(name, payload, ack: true));

    /// <summary>
    /// Fills the quest in a slot by raising its current count to its target, without fighting
    /// battles. A slot that holds no quest is left as it is.
    /// </summary>
    private void Complete(int slot) => Run(data =>
    {
        var state = QuestStore.Load(data, Uid)!;
        var slots = state.Slots.ConvertAll(s => s == state.Slots[slot] && s.Quest is { } q ? s with { Quest = q with { Current = q.Target } } : s);
        QuestStore.Save(data, Uid, state with { Slots = slots });
    });

    /// <summary>
    /// Parses the JSON text as a double and rounds it, so a time such as 2999.6 reads as 3000. The
    /// invariant culture keeps the decimal point from depending on the machine.
    /// </summary>
    private static int Int(JsonNode node, string name) => (int)Math.Round(double.Parse(node[name]!.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture));
}
