using System.Text.Json.Nodes;
using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server.Tests;

/// <summary>
/// The sign-in answer, to the byte, as the game's client and stock peers have always read it: its members in their
/// order, each feature's share where it always stood. The profile, the game data and the shop are documents with
/// random parts (the day's hero, the day's offers), held apart here.
/// </summary>
public sealed class WireBytesSignInTests
{
    private const string FirstSignIn =
        """42["loggedin",{"username":"Nava","nameSection":{"badName":false,"changedNameCount":0},"testAccount":false,"UID":"{uid}","HID":"{hid}","TutorialStatus":0,"profile":{},"isLoggedInOnWeekend":true,"gamedata":{},"shop":{},"isDirectBuyAvailable":false,"isXsollaBuyAvailable":false,"referral":{"code":"{code}","status":"NotEntered"},"hasLinkAcc":false,"availableSkins":[{"skinID":"changiz_desert","isNew":false,"relativeTimeIn":0},{"skinID":"changiz_royal","isNew":false,"relativeTimeIn":0},{"skinID":"shahin_night","isNew":false,"relativeTimeIn":0},{"skinID":"shahin_frost","isNew":false,"relativeTimeIn":0},{"skinID":"shaboon_carnival","isNew":false,"relativeTimeIn":0},{"skinID":"boxer_champion","isNew":false,"relativeTimeIn":0},{"skinID":"samurai_ronin","isNew":false,"relativeTimeIn":0},{"skinID":"pirate_ghost","isNew":false,"relativeTimeIn":0},{"skinID":"taghi_afshoon","isNew":false,"relativeTimeIn":0}],"duplicateSkinFragmentCounts":[{"skinType":"A","skinFragments":10},{"skinType":"B","skinFragments":20},{"skinType":"C","skinFragments":30},{"skinType":"X","skinFragments":40}]}]""";

    [Fact]
    public async Task A_first_sign_in_reads_as_it_always_did()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        await using var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        await link.EmitAsync("signup", new JsonObject { ["username"] = "Nava", ["DID"] = "device-bytes", ["version"] = "1.0.0", ["checkPlayerExists"] = true, ["store"] = "googleplay", ["language"] = "en", ["timeOffset"] = 0, ["hasQuest"] = true });
        var frame = (await link.ReceiveSkippingNoticesAsync("loggedin"))!;

        var answer = JsonNode.Parse(frame[2..])![1]!;
        var text = frame
            .Replace(answer["UID"]!.GetValue<string>(), "{uid}", StringComparison.Ordinal)
            .Replace(answer["HID"]!.GetValue<string>(), "{hid}", StringComparison.Ordinal)
            .Replace(answer["referral"]!["code"]!.GetValue<string>(), "{code}", StringComparison.Ordinal);
        Assert.Equal(FirstSignIn, Emptied(text, "profile", "gamedata", "shop"));
        Assert.True(answer["profile"]!["heroes"] is JsonArray { Count: > 0 } && answer["gamedata"]!["HeroBalanceInfo"] is JsonObject && answer["shop"]!["dailyOffer"] is JsonObject);
    }

    /// <summary>
    /// The shares a first sign-in lacks (a battle to go back into, rewards to claim, the update's panel and picture)
    /// stand where the features always wrote them, and a share left out is not sent at all.
    /// </summary>
    [Fact]
    public void Every_share_stands_in_its_place()
    {
        var full = new LoggedIn("Nava", new NameSection(false, 2), false, "u", "h", -1, new JsonObject { ["gold"] = 5 }, false)
        {
            GameData = new Dictionary<string, object>(),
            Shop = new JsonObject(),
            IsDirectBuyAvailable = true,
            IsXsollaBuyAvailable = true,
            ResumeBattle = new ResumeBattle(1, "0"),
            Referral = new OwnReferral("C", "Entered"),
            HasLinkAcc = true,
            AvailableSkins = [],
            DuplicateSkinFragmentCounts = [],
            RewardCollection = new JsonArray(new JsonObject { ["rewardId"] = "r" }),
            UpdatePanelData = new JsonObject { ["version"] = "2" },
            LoadingScreenUrl = "https://x/loading.png",
        };
        Assert.Equal(
            """{"username":"Nava","nameSection":{"badName":false,"changedNameCount":2},"testAccount":false,"UID":"u","HID":"h","TutorialStatus":-1,"profile":{"gold":5},"isLoggedInOnWeekend":false,"gamedata":{},"shop":{},"isDirectBuyAvailable":true,"isXsollaBuyAvailable":true,"resumeBattle":{"arenaID":1,"battleMode":"0"},"referral":{"code":"C","status":"Entered"},"hasLinkAcc":true,"availableSkins":[],"duplicateSkinFragmentCounts":[],"rewardCollection":[{"rewardId":"r"}],"updatePanelData":{"version":"2"},"loadingScreenURL":"https://x/loading.png"}""",
            WireTree.Of(full).ToJsonString());
        Assert.Equal(
            """{"username":"Nava","nameSection":{"badName":false,"changedNameCount":0},"testAccount":false,"UID":"u","HID":"h","TutorialStatus":0,"profile":null,"isLoggedInOnWeekend":true}""",
            WireTree.Of(new LoggedIn("Nava", new NameSection(false, 0), false, "u", "h", 0, null, true)).ToJsonString());
    }

    /// <summary>The sign-in's frame, written straight from its record, is the frame its tree makes.</summary>
    [Fact]
    public void The_frame_written_from_the_record_is_the_frame_of_its_tree()
    {
        var answer = new LoggedIn("نوا's", new NameSection(false, 0), false, "u", "h", 3, JsonNode.Parse("""{"a":[1,2.5,"x"]}"""), true) { LoadingScreenUrl = "<&>" };
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        using (var json = new System.Text.Json.Utf8JsonWriter(buffer))
        {
            FrameCodec.Write(buffer, json, -1, Pushes.LoggedIn, (object)answer);
        }

        Assert.Equal(FrameCodec.Event(Pushes.LoggedIn, WireTree.Of(answer)), System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan));
    }

    // The member's object, whatever it holds, written as {}.
    private static string Emptied(string text, params string[] members)
    {
        foreach (var member in members)
        {
            var key = $"\"{member}\":";
            var start = text.IndexOf(key, StringComparison.Ordinal) + key.Length;
            var node = JsonNode.Parse(text[2..])![1]![member]!.ToJsonString();
            Assert.Equal(node, text.Substring(start, node.Length));
            text = string.Concat(text.AsSpan(0, start), "{}", text.AsSpan(start + node.Length));
        }

        return text;
    }
}
