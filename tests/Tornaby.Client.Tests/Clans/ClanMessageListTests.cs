/*
 * Runs batches of clan messages through ClanMessageList.Apply and checks the list they leave
 * behind. Small builders make the JSON elements, and the Apply helper adds the clan, the player's
 * own hid, the donation switch and a listener that collects what is heard. The list persists
 * between calls within a test, so one batch sets the stage for the next. The result is the index
 * where the batch's last listed message landed, or -1 when none was put in the list.
 */
using Tornaby.Client.Clans.Chat;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Clans;

/// <summary>The chat's merge rule: what a batch of clan messages appends, merges, replaces and removes.</summary>
public sealed class ClanMessageListTests
{
    private const string Own = "own-hid";

    private readonly List<ClanMessage> list = [];
    private readonly List<ClanMessage> heard = [];
    private bool donations = true;

    /// <summary>
    /// The first line is 200 s old and the second 200 - apart. At 99 the ages are 200 and 101 and
    /// they merge; at 100 they stay apart; at -5 the second is 205 s old, out of order, and still
    /// merges.
    /// </summary>
    [Theory]
    [InlineData(99, 1)]
    [InlineData(100, 2)]
    [InlineData(-5, 1)]
    public void Two_lines_of_one_sender_merge_within_99_seconds(int apart, int expected)
    {
        Apply(Chat("m1", "a", "hello", 200), Chat("m2", "a", "again", 200 - apart));

        Assert.Equal(expected, list.Count);
        if (expected == 1)
        {
            var merged = Assert.IsType<ClanChatMsg>(list[0]);
            Assert.Equal("hello\nagain", merged.content);
            // The merged message keeps the first id but takes the age of the second line.
            Assert.Equal("m1", merged.msgID);
            Assert.Equal(200 - apart, merged.elapsedTime);
        }
    }

    [Fact]
    public void A_line_after_another_kind_or_another_sender_starts_a_new_message_and_a_merged_away_id_is_unknown()
    {
        // The battle between m1 and m2 stops two lines of one sender from merging though they are
        // 1 s apart. Four messages are listed, so the last index is 3.
        Assert.Equal(3, Apply(Chat("m1", "a", "one", 10), Battle("b1", "a", "Requested"), Chat("m2", "a", "two", 9), Chat("m3", "b", "three", 8)));
        Assert.Equal(["m1", "b1", "m2", "m3"], list.Select(m => m.msgID));

        // "m5" merged into "m4"; only the first id of a merged message is known, so a later "m5" comes in anew.
        Apply(Chat("m4", "b", "four", 7), Chat("m5", "c", "x", 6));
        list.Clear();
        Apply(Chat("m4", "b", "four", 7), Chat("m5", "b", "five", 6), Chat("m5", "c", "again", 5));
        Assert.Equal(["m4", "m5"], list.Select(m => m.msgID));
    }

    [Fact]
    public void A_known_id_replaces_its_message_in_place_unless_the_message_says_it_is_over()
    {
        Apply(Chat("m1", "a", "hi", 30), Battle("b1", "a", "Requested"), Chat("m2", "b", "yo", 20));

        // The battle stays at index 1, between the two chat lines, and that index is the result.
        Assert.Equal(1, Apply(Battle("b1", "a", "Accepted")));
        Assert.Equal(FriendlyBattleStatus.Accepted, Assert.IsType<ClanFriendlyBattleMsg>(list[1]).battleStatus);

        Assert.Equal(-1, Apply(Battle("b1", "a", "Canceled")));
        Assert.Equal(["m1", "m2"], list.Select(m => m.msgID));

        // The removal applies to known ids only: a cancelled battle nobody listed is appended like any other.
        Assert.Equal(2, Apply(Battle("b2", "a", "Canceled")));
    }

    /// <summary>
    /// A full request, 5 of 5, stays listed after its removal; one at 3 of 5 goes. If it was not
    /// listed before, its removal does not add it, and with the feature off even the opening
    /// request is not listed.
    /// </summary>
    [Theory]
    [InlineData(true, 5, 5, true, 1)]
    [InlineData(true, 3, 5, true, 0)]
    [InlineData(false, 3, 5, true, 0)]
    [InlineData(true, 3, 5, false, 0)]
    public void A_removed_donation_request_leaves_only_while_short_of_cards_when_listed_and_none_shows_without_the_feature(bool listed, int received, int total, bool feature, int left)
    {
        donations = feature;
        if (listed)
        {
            Apply(Donation("d1", 0, total, removed: false));
        }

        Apply(Donation("d1", received, total, removed: true));
        Assert.Equal(left, list.Count);
    }

    [Fact]
    public void Notices_that_change_the_clan_are_heard_but_never_listed()
    {
        Apply(Chat("m1", "a", "hi", 30));
        // Dropped so that the count of three below covers just the notices.
        heard.Clear();
        var connected = Info("i1", "a", "Connected");
        var settings = Info("i2", "a", "Settings");
        settings.AddField("clanBadge", 3).AddField("clanDescription", "d").AddField("minRequiredTrophy", 100).AddField("joinType", "Request").AddField("clanLocation", "IR");
        var rent = Element("UpdateRentState", "r1", "a").AddField("borrowCount", 4);

        // Nothing reaches the list, hence -1, yet the three notices are heard in the order sent;
        // an empty batch gives -1 as well.
        Assert.Equal(-1, Apply(connected, settings, rent));
        Assert.Single(list);
        Assert.Equal(3, heard.Count);
        Assert.Equal(3, Assert.IsType<ClanChangeSettingsMsg>(heard[1]).clanBadge);
        Assert.Equal(-1, Apply());
    }

    [Fact]
    public void An_unknown_kind_is_skipped_and_a_malformed_element_stops_the_batch_after_what_came_before()
    {
        var unknown = Element("Telepathy", "x1", "a");
        // The unknown kind takes no place in the list, so the chat line lands at index 0.
        Assert.Equal(0, Apply(unknown, Chat("m1", "a", "hi", 5)));

        // A Join notice without its details, such as joinClanStatus, cannot be read and throws.
        // The batch is not rolled back: m2 stays and m3 is not reached.
        var broken = Info("j1", "b", "Join");
        Assert.Throws<JsonRecordException>(() => Apply(Chat("m2", "b", "before", 4), broken, Chat("m3", "c", "after", 3)));
        Assert.Equal(["m1", "m2"], list.Select(m => m.msgID));
    }

    /// <summary>
    /// Own is the hid the context carries as the player's, so the first case is a gift the player
    /// sent.
    /// </summary>
    [Theory]
    [InlineData(Own, false)]
    [InlineData("someone", true)]
    public void A_pass_gift_shows_unless_the_player_sent_or_claimed_it(string sender, bool shown)
    {
        Apply(Element("BattlePass", "p1", sender).AddField("goldAmount", 50));
        Assert.Equal(shown, list.Count == 1);
    }

    /// <summary>
    /// The donation switch is passed as a function reading the field, so a test can change it
    /// before calling.
    /// </summary>
    private int Apply(params JSONObject[] elements) =>
        ClanMessageList.Apply(list, JSONObject.CreateArray(elements), new ClanMessageList.Context("clan-1", Own, () => donations), heard.Add);

    /// <summary>
    /// Ages are given in seconds and written in milliseconds, the unit of elapsedTime in the
    /// document; the parsed message holds seconds again.
    /// </summary>
    private static JSONObject Element(string kind, string id, string sender, long ageSeconds = 0) => JSONObject.CreateObject()
        .AddField("msgType", kind).AddField("msgID", id).AddField("elapsedTime", ageSeconds * 1000)
        .AddField("senderHid", sender).AddField("senderName", "N " + sender).AddField("senderRole", "Member");

    private static JSONObject Chat(string id, string sender, string text, long ageSeconds) => Element("Chat", id, sender, ageSeconds).AddField("content", text);

    private static JSONObject Battle(string id, string sender, string status) => Element("FriendlyBattle", id, sender).AddField("battleStatus", status);

    private static JSONObject Info(string id, string sender, string info) => Element("Info", id, sender).AddField("infoType", info);

    private static JSONObject Donation(string id, int received, int total, bool removed) => Element("DonationRequest", id, "a")
        .AddField("receivedCards", received).AddField("totalCards", total).AddField("removed", removed);
}
