/*
 * Checks how a battle log's JSON is read into a BattleLog and what BattleLogRules works out from
 * it: the order of the sides, kills, result, mode, turn count and the side a replay is watched
 * from. It also covers the share link and whether a log brings its own recording. The tests work
 * on plain values, with no menu and no frames to step.
 */
using Tornaby.Client.Core;
using Tornaby.Client.GameData;
using Tornaby.Client.Menus.History;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.MenuFrame;

public sealed class BattleLogRulesTests
{
    /// <summary>
    /// Nava has lost one hero and Roya two, which the kill counts below rest on. Heroes are given
    /// both by number and by name, and battleMode is left out so that the default is tested.
    /// </summary>
    private static readonly JSONObject Log = JSONObject.Parse("""
        {"_id":"b1","arena":2,"turnNumber":7,"players":[
          {"hid":"MASTER","username":"Nava","gainedTrophy":-12,"heroes":[{"unitName":0,"level":3,"killed":true},{"unitName":"Shahin","level":2,"killed":false},{"unitName":2,"level":1,"killed":false}]},
          {"hid":"OTHER","username":"Roya","gainedTrophy":14,"heroes":[{"unitName":4,"level":3,"killed":true},{"unitName":5,"level":2,"killed":true},{"unitName":6,"level":1,"killed":false}]}]}
        """);

    /// <summary>
    /// Kills are counted from the other side's fallen heroes. With MASTER first, Roya's two dead
    /// are the first number and Nava's one the second, and 2 against 1 is a victory. From OTHER's
    /// side the same battle reads 1 against 2. A stranger gets the log's own order, with Own false.
    /// </summary>
    [Theory]
    [InlineData("MASTER", "MASTER", true, "RESULT_VICTORY", 2, 1)]
    [InlineData("OTHER", "OTHER", true, "RESULT_DEFEAT", 1, 2)]
    [InlineData("STRANGER", "MASTER", false, "RESULT_VICTORY", 2, 1)]
    public void The_row_reads_from_the_viewer_when_he_played_and_in_the_servers_order_otherwise(string viewer, string first, bool own, string result, int theirs, int ours)
    {
        var log = BattleLog.Read(Log);
        var sides = BattleLogRules.Sides(log, viewer);
        var kills = BattleLogRules.Kills(sides.First, sides.Second);
        Assert.Equal((first, own), (sides.First.hid, sides.Own));
        Assert.Equal((theirs, ours), kills);
        Assert.Equal(result, BattleLogRules.ResultKey(kills.Theirs, kills.Ours));
    }

    [Fact]
    public void Names_or_numbers_both_read_as_heroes_and_a_missing_mode_counts_as_normal()
    {
        var log = BattleLog.Read(Log);
        Assert.Equal(UnitName.Shahin, log.players[0].heroes[1].unitName);
        Assert.Equal(BattleMode.Normal, BattleLogRules.Mode(log));
        // Turn number 7 counts as 4 turns; half of 7 cut down to 3 would fail here.
        Assert.Equal(4, BattleLogRules.TurnCount(log.turnNumber!.Value));
        // The mode may come as a name or as a number, as a hero's does.
        Assert.Equal(BattleMode.StrictDraft, BattleLogRules.Mode(BattleLog.Read(JSONObject.Parse("""{"battleMode":"StrictDraft"}"""))));
        Assert.Equal(BattleMode.Random, BattleLogRules.Mode(BattleLog.Read(JSONObject.Parse("""{"battleMode":2}"""))));
        // The second argument is the player named, the third the one signed in. Naming OTHER shows
        // his side, and when neither of the two played, the master's side is taken.
        Assert.False(BattleLogRules.WatchesMaster(log, "OTHER", "STRANGER"));
        Assert.True(BattleLogRules.WatchesMaster(log, "STRANGER", "NOBODY"));
        // The signed-in player's own battle is seen from his side even when the other player is the one named.
        Assert.False(BattleLogRules.WatchesMaster(log, "MASTER", "OTHER"));
    }

    /// <summary>
    /// The market in the link is the edition's name in lower case, so GooglePlay becomes
    /// googleplay.
    /// </summary>
    [Theory]
    [InlineData(Store.Myket, "https://tornaby.example/replay/?id=b1&market=myket")]
    [InlineData(Store.GooglePlay, "https://tornaby.example/replay/?id=b1&market=googleplay")]
    public void A_replay_link_names_the_battle_and_the_store_edition(Store store, string link) =>
        Assert.Equal(link, ShareLinks.Replay("b1", store));

    /// <summary>
    /// Only a list of events counts as a recording. A missing field, a null and a text in place of
    /// the list all mean that the log has none.
    /// </summary>
    [Theory]
    [InlineData("""{"_id":"b2"}""", false)]
    [InlineData("""{"_id":"b2","replayData":null}""", false)]
    [InlineData("""{"_id":"b2","replayData":{"recordedEvents":"none"}}""", false)]
    [InlineData("""{"_id":"b2","replayData":{"recordedEvents":[{"actionName":"turnstart","gone":null}]}}""", true)]
    public void A_log_that_carries_its_recording_replays_without_a_fetch(string json, bool carried)
    {
        var entry = JSONObject.Parse(json);
        var log = BattleLog.Read(entry);
        Assert.Equal(carried, log.HasRecording);
        if (carried)
        {
            // The tree is the convertor's own copy: nulls left out, the server's entry untouched for the replay.
            Assert.Null(log.replayData!.GetField("recordedEvents")![0].GetField("gone"));
            Assert.True(entry.GetField("replayData")!.GetField("recordedEvents")![0].HasField("gone"));
        }
    }
}
