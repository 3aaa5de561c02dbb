/*
 * Runs each row of Asked as a test of its own: start a server, sign up one device, send the named
 * request, and compare the raw text of the next frame with the expected one. The account's HID is
 * known only after sign-up, so rows write it as {hid}; the test puts the real value into the
 * payload and takes it out of the answer. Rows beginning 431 expect an acknowledgement, and those
 * beginning 42 a named event.
 */
using System.Text.Json.Nodes;

namespace Tornaby.Server.Tests;

/// <summary>
/// The answers and pushes a peer reads, to the byte: member names, their order and casing, and nulls, as the
/// game's client and stock peers have always read them.
/// </summary>
public sealed class WireBytesTests
{
    /// <summary>
    /// Each row is a request name, its payload and the whole expected frame. An empty payload sends
    /// no argument, while "{}" sends an empty object: loadstat with "{}" is refused for its missing
    /// HID, but with an empty HID it answers with the caller's own figures. The 1 in 431 is the
    /// acknowledgement's number, so these rows also depend on how the link numbers its requests.
    /// </summary>
    public static TheoryData<string, string, string> Asked => new()
    {
        { "gettimedif", """{"clientTime":"1773502200"}""", """431[{"timeDif":12600}]""" },
        { "submitredeemcode", """{"code":"NOSUCHCODE"}""", """431[{"state":1}]""" },
        { "submitreferral", """{"referralCode":"ZZZZZZ"}""", """431[{"ok":false,"error":1}]""" },
        { "fetchreferralinfo", """{"hid":"{hid}"}""", """431[{"players":[],"HID":"{hid}"}]""" },
        { "GetFreeGemAmount", "", """431[{"success":true,"freeGemAmount":0}]""" },
        { "makereport", """{"reportType":0,"msg":"rude"}""", """431[{"ok":true}]""" },
        { "reportAchievement", """{"id":"nosuch"}""", """431[{"ok":false}]""" },
        { "loadleaderboard", """{"type":0}""", """42["leaderboard",{"player":{"board1":[{"HID":"{hid}","name":"Nava","score":0,"xpLevel":0,"clanName":"","clanBadge":0,"hasSubscribed":false}],"board2":[{"HID":"{hid}","name":"Nava","score":0,"xpLevel":0,"clanName":"","clanBadge":0,"hasSubscribed":false}],"playerScore1":0,"playerScore2":0,"lastSeasonData":{"secondsRemaining":993600,"players":[]}},"killer":{"board1":[],"board2":[],"playerScore1":0,"playerScore2":0},"clans":{"board1":[],"board2":[]}}]""" },
        { "loadstat", "{}", """431[{"ok":false,"message":"the payload of loadstat does not read: JSON deserialization for type \u0027Tornaby.Wire.StatRequest\u0027 was missing required properties including: \u0027HID\u0027."}]""" },
        { "previousWars", """{"clanId":"nosuch","skip":0,"take":5}""", """431[{"ok":false,"message":"no such page"}]""" },
        { "CheckForNextDailyGem", "", """431[{"ok":true,"dailyGem":{"type":0,"startTime":0,"durationInDay":7,"claimedDayCount":0,"gemAmount":20,"claimedDays":null}}]""" },
        { "loadstat", """{"HID":""}""", """42["stat",{"playerHid":"{hid}","playerName":"Nava","playerArena":0,"playerXP":0,"playerTrophy":0,"wins":0,"maxStrikes":0,"allKills":0,"doubleKills":0,"tripleKills":0,"highestTrophy":0,"currentDailyKills":0,"maxDailyKills":0,"currentWeeklyKills":0,"maxWeeklyKills":0,"heroesCount":3,"tournamentsCup":0,"tournamentBestProgress":0,"participatedTournaments":0,"fav":[0,1,2],"hasSubscribed":false,"seasonInfo":{"currentScore":0,"currentPosition":0,"secondsRemaining":993600,"lastSeasonPosition":0,"lastSeasonScore":0,"bestSeasonPosition":0,"bestSeasonScore":0},"totalDonations":0}]""" },
    };

    [Theory]
    [MemberData(nameof(Asked))]
    public async Task An_answer_reads_as_it_always_did(string name, string payload, string expected)
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        await using var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var hid = (await link.SignUpAsync("device-bytes"))["HID"]!.GetValue<string>();
        var id = await link.EmitAsync(name, payload.Length == 0 ? null : JsonNode.Parse(payload.Replace("{hid}", hid, StringComparison.Ordinal)), ack: true);
        // Null names no event, because a row may expect either an acknowledgement or an event.
        var frame = await link.ReceiveSkippingNoticesAsync(null);
        Assert.Equal(expected, frame!.Replace(hid, "{hid}", StringComparison.Ordinal));
    }
}
