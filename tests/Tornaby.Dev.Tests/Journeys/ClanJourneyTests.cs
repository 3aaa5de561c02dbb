/*
 * Takes a player through joining, founding, asking for and leaving clans by pointer, with resident
 * clans on the server. SignUp prepares the stored profile, OpenClan boots the device and stops at
 * the clan screen, and Search leaves a found clan with its join button ready. Results are checked
 * on the client through its automation type and on the server through ClanOf and Stored. Settle
 * flushes and returns the profile document, which is then compared with the one a new client gets
 * from the same device.
 */
using Tornaby.Dev.Pilot;
using Tornaby.Server.Clans;
using Tornaby.Server.Profile;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>
/// Clans with the pointer against a real server with its residents: a lone player joins an open resident clan,
/// creates one with gems for the missing gold, and asks a request-only clan whose resident leader lets him in
/// before he leaves. After each, signing in again brings the same player and the same clan.
/// </summary>
public sealed class ClanJourneyTests() : ServerJourney("clans", options => options with { Residents = true })
{
    private const string Automation = "Tornaby.Client.Clans.ClanAutomation";

    [Fact]
    public void ALonePlayer_SearchesAndJoinsAnOpenResidentClan_AndIsStillInItAtTheNextSignIn()
    {
        var (device, uid) = SignUp(state => state with { Experience = 300, Trophy = 350 });
        string after;
        using (var player = new PilotClient("player"))
        {
            OpenClan(player, device);
            // Only part of the name is typed; the clan it has to find is Harbour Lights.
            Search(player, "Harbour");

            // A press on the clan's row, off its button, opens the clan's page; the back key closes it again.
            player.Click("ClanRow");
            player.WaitForLive("ClanInfoMembers");
            player.WaitUntilLive(c => c.VisibleTexts.Contains("Harbour Lights"), "the clan's page");
            player.PressKey("Escape");
            // Waiting for the page to go keeps the next click from being made while it is still
            // open.
            player.WaitUntilLive(c => !c.IsVisible("ClanInfoMembers"), "the clan's page closed");
            player.Click("ClanJoin");
            player.WaitUntilLive(c => (bool)c.CallClient(Automation, "InClan")!, "the own clan", 15);
            player.WaitForLive("ClanLeaveButton");
            Assert.Equal("Harbour Lights", (string)player.CallClient(Automation, "ClanName")!);
            Assert.Contains("Arash", player.VisibleTexts);
            // The checks above speak for the client; this one asks the server's own membership
            // record.
            Assert.NotNull(ClanOf(uid));

            // A member's row opens his profile; the back key closes it again over the clan page.
            player.Click("Arash");
            player.WaitForLive("ProfileName");
            // The name already stood in the members list, so the text alone would prove nothing.
            // The profile page has to be visible as well.
            player.WaitUntilLive(c => c.IsVisible("ProfilePage") && c.VisibleTexts.Contains("Arash"), "the member's profile");
            player.PressKey("Escape");
            player.WaitUntilLive(c => !c.IsVisible("ProfileName"), "the profile closed");
            after = Settle(player);
        }

        using var again = new PilotClient("again");
        OpenClan(again, device);
        again.WaitForLive("ClanLeaveButton");
        Assert.Equal("Harbour Lights", (string)again.CallClient(Automation, "ClanName")!);
        // Fails on any difference whose path does not start with profile.boostedHero., while
        // clocks may be 120 seconds apart. The comparison is written out here because this second
        // client also opens the clan screen to check the membership.
        Assert.DoesNotContain(
            ProfileComparison.Differences(Tornaby.Engine.Json.JSONObject.Parse(after), Tornaby.Engine.Json.JSONObject.Parse(again.ProfileDocument()), 120),
            d => !d.StartsWith("profile.boostedHero.", StringComparison.Ordinal));
    }

    [Fact]
    public void CreatingWithTooLittleGold_TheBoxBuysTheRestWithGems_AndTheServerTakesItOnce()
    {
        // The 400 gold are less than the price of a clan, which brings up the box that offers gems
        // for the rest.
        var (device, uid) = SignUp(state => state with { Experience = 300, Gold = 400, Gem = 300 });
        string after;
        using (var player = new PilotClient("player"))
        {
            OpenClan(player, device);
            player.Click("Tab KEY_CLAN_CREATE");
            player.WaitForLive("ClanCreateButton");
            player.Click("Field KEY_CLAN_NAME");
            player.Type("Night Gulls");
            player.Click("ClanCreateButton");
            // Waiting for this text shows that the first press only asked and did not found the
            // clan yet.
            player.WaitForLive(player.Text("KEY_NOT_ENOUGH_COINS"));
            player.Click("Button KEY_DONE_OK");
            player.WaitUntilLive(c => (bool)c.CallClient(Automation, "InClan")!, "the new clan", 15);
            player.WaitForLive("ClanLeaveButton");
            Assert.Equal("Night Gulls", (string)player.CallClient(Automation, "ClanName")!);
            var stored = Stored(uid);
            // The 400 gold go in full before gems fill the gap, so gold ends at 0. Gems must have
            // dropped from 300 without running out, so 1 to 299 passes.
            Assert.Equal(0, stored.Gold);
            Assert.True(stored.Gem is > 0 and < 300);
            Assert.Equal(0, (int)player.CallClient(Automation, "Gold")!);
            after = Settle(player);
        }

        Journey.AssertSameAtNextSignIn(Server, device, after);
    }

    [Fact]
    public void ARequestOnlyClan_TheResidentLeaderLetsThePlayerIn_ThenHeLeaves()
    {
        var (device, uid) = SignUp(state => state with { Experience = 300, Trophy = 350 });
        string after;
        using (var player = new PilotClient("player"))
        {
            OpenClan(player, device);
            Search(player, "Dusk Raiders");
            Assert.Contains(player.Text("KEY_REQUEST"), player.VisibleTexts);
            player.Click("ClanJoin");
            player.WaitUntilLive(c => c.IsVisible(c.Text("KEY_JOIN_REQUEST_SENT")), "the request's toast");
            // Has to be read straight after the toast: the request alone gives no membership, and
            // a pause here would let the leader's answer come first.
            Assert.Null(ClanOf(uid));
            // The player does nothing more; the resident leader's answer alone must bring him in.
            player.WaitUntilLive(c => (bool)c.CallClient(Automation, "InClan")!, "the leader's answer", 20);
            player.WaitForLive("ClanLeaveButton");
            Assert.Equal("Dusk Raiders", (string)player.CallClient(Automation, "ClanName")!);

            player.StepSeconds(1f);
            player.Click("ClanLeaveButton");
            player.WaitForLive(player.Text("KEY_LEAVE_CLAN_QUES"));
            player.Click("Button KEY_DONE_OK");
            // The search button stands for a player without a clan, so its return marks the end of
            // the leaving.
            player.WaitForLive("ClanSearchButton");
            Assert.False((bool)player.CallClient(Automation, "InClan")!);
            after = Settle(player);
        }

        Assert.Null(ClanOf(uid));
        Journey.AssertSameAtNextSignIn(Server, device, after);
    }

    private (string Device, string Uid) SignUp(Func<ProfileState, ProfileState> change) => Journey.SignUp(Server, Root, change, pastTutorial: true);

    private void OpenClan(PilotClient client, string device)
    {
        client.Boot(device, Server.HostPort, Server.Fingerprint);
        Journey.SignedIn(client);
        // The condition is asked again until it holds, so the update panel is passed whenever it
        // comes up, and the tile is looked for only after that.
        client.WaitUntilLive(c => c.PassUpdatePanel() && c.IsVisible("ClanButton"), "the clan tile", 30);
        client.StepSeconds(4f);
        client.Click("ClanButton");
        // Either button will do, because the same helper opens the screen for a lone player and
        // for one who is already in a clan.
        client.WaitUntilLive(c => c.IsVisible("ClanSearchButton") || c.IsVisible("ClanLeaveButton"), "the clan screen");
        client.StepSeconds(1f);
    }

    private static void Search(PilotClient client, string text)
    {
        client.Click("Field KEY_CLAN_NAME");
        client.Type(text);
        client.Click("ClanSearchButton");
        client.StepSeconds(1f);
        // Ends only when a result offers its join button, so a search that finds nothing fails
        // here and not at a later click.
        client.WaitForLive("ClanJoin");
        client.StepSeconds(0.5f);
    }

    // The order matters: flush first, then look for faults, and take the document last, so that it
    // shows the state after sending.
    private static string Settle(PilotClient player)
    {
        Journey.Flush(player);
        player.AssertNoFaults();
        return player.ProfileDocument();
    }

    // Null means that the player is in no clan; the request and leaving checks rely on that.
    private string? ClanOf(string uid) => Server.Server.Context.Database.Run(data => ClanStore.ClanOf(data, uid));

    private ProfileState Stored(string uid) => Server.Server.Context.Database.Run(data => ProfileStore.Load(data, uid)!);
}
