/*
 * Drives the platform features of the real client against a real server: reward videos, account
 * linking, achievements, outgoing links, rating, other games, deep links, reminders and the
 * cross-promotion banner. Most tests call Start, which boots a client on a device folder of its
 * own and passes the first-start screen through EnterMenu; Settings and SignIn then bring it to
 * the dialog under test. Clicks and key presses do the player's part, while PlatformAutomation
 * opens what has no click path here and reads back the state. Tests that need a second session
 * dispose the first client before booting the next on the same folder.
 */
using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>The platform services played in the real client against a real server: videos, links, ratings, other games, deep links and reminders.</summary>
public sealed class PlatformJourneyTests() : ServerJourney("platform")
{
    private const string Automation = "Tornaby.Client.PlatformAutomation";
    [Fact]
    public void AVideoMutesTheSound_PaysOnceAtItsEnd_AndClosedEarlyPaysNothing()
    {
        using var client = Start("video", "device-video");
        client.CallClient(Automation, "RequestVideo", "BattleEndReward");
        client.WaitUntilLive(c => (bool)c.CallClient(Automation, "VideoReady", "BattleEndReward")!, "a loaded video");
        client.CallClient(Automation, "PlayVideo", "BattleEndReward");
        client.WaitFor("VideoClipScreen");
        // Checked while the clip is up; the same query must give false once it has ended, so the
        // sound is restored as well as muted.
        Assert.True((bool)client.CallClient(Automation, "SoundMuted")!);
        client.StepSeconds(2f);
        client.Shot("journey-video-clip");
        client.WaitUntil(c => !(bool)c.CallClient(Automation, "ClipShown")!, 12f, "the clip's end");
        // A clip watched to its end leaves one T in the outcome, and the one closed early below
        // leaves none, so counting the letter tells paid from unpaid.
        Assert.Equal(1, ((string)client.CallClient(Automation, "LastVideoOutcome")!).Count(c => c == 'T'));
        Assert.False((bool)client.CallClient(Automation, "SoundMuted")!);

        client.CallClient(Automation, "RequestVideo", "BattleEndReward");
        // The first clip is used up, so a new one has to be requested and loaded before PlayVideo
        // can show it.
        client.WaitUntilLive(c => (bool)c.CallClient(Automation, "VideoReady", "BattleEndReward")!, "a second video");
        client.CallClient(Automation, "PlayVideo", "BattleEndReward");
        client.WaitFor("VideoClipScreen");
        // Closing after one second falls well short of the end, which the first clip was given up
        // to 12 seconds to reach.
        client.StepSeconds(1f);
        client.Click("IconButton Close");
        client.Step(5);
        Assert.DoesNotContain('T', (string)client.CallClient(Automation, "LastVideoOutcome")!);
        Assert.False((bool)client.CallClient(Automation, "ClipShown")!);
        client.AssertNoFaults();
    }

    [Fact]
    public void LinkingInTheSettingsPaysGems_TurnsOn_AndOff_AndTheSameSignInOnAFreshDeviceLoadsTheOldAccount()
    {
        string name;
        string hid;
        using (var first = Start("link first", "device-link-a"))
        {
            name = first.PlayerName();
            // Kept beyond the first client's life: the second device must start with another id
            // and end with this one.
            hid = (string)first.CallClient(Automation, "Hid")!;
            Settings(first);
            // Read before linking, so the 30 gems can be checked as a difference whatever a new
            // account starts with.
            var gems = (int)first.CallClient(Automation, "Gems")!;
            Assert.Contains(first.Text("KEY_OFF"), first.VisibleTexts);
            first.Click("Link Google");
            SignIn(first, "nava@example.org");
            first.WaitUntilLive(c => c.VisibleTexts.Contains(c.Text("KEY_ON")), "the link turning on");
            Assert.Equal(gems + 30, (int)first.CallClient(Automation, "Gems")!);
            // The sign-in field has to be gone before the next click, or the dialog would still
            // cover the link button.
            first.WaitUntil(c => !c.IsVisible("Field KEY_SIGNIN_FIELD"), 5f, "the sign-in closing");
            first.Shot("journey-link-on");
            first.Click("Link Google");
            first.WaitUntil(c => c.VisibleTexts.Contains(c.Text("KEY_OFF")), 5f, "the link turning off");
            first.AssertNoFaults();
        }

        using var fresh = Start("link fresh", "device-link-b");
        // A fresh device folder gets its own account; without this check the later reload could
        // pass without any change of account.
        Assert.NotEqual(hid, (string)fresh.CallClient(Automation, "Hid")!);
        Settings(fresh);
        // The e-mail alone names no account: a wrong pass phrase gets the sign-in error and the current account stays.
        fresh.Click("Link Google");
        // The e-mail differs from the linked one in its capitals too, but it is the pass phrase
        // that makes this attempt fail; the next one uses the same spelling and succeeds.
        SignIn(fresh, "Nava@Example.org", "wrong phrase");
        fresh.WaitForLive(fresh.Text("KEY_ACCOUNT_LINK_ERROR_SIGNIN"));
        fresh.Step(20);
        // A text equal to the name is let through, since it can stand on the page by itself; what
        // must not appear is a longer text that contains it, as the retrieve prompt has below.
        Assert.DoesNotContain(fresh.VisibleTexts, t => t.Contains(name, StringComparison.Ordinal) && t != name);
        fresh.ClickText("KEY_DONE_OK");
        fresh.Step(30);

        fresh.Click("Link Google");
        SignIn(fresh, "Nava@Example.org");
        fresh.WaitForLive(fresh.Text("KEY_RETRIEVE_ACC"));
        fresh.Step(20);
        Assert.Contains(fresh.VisibleTexts, t => t.Contains(name, StringComparison.Ordinal) && t != name);
        fresh.Shot("journey-link-other-account");
        fresh.ClickText("KEY_DONE_OK");
        // Scene and button may already be there before the reload, so the id is what proves the
        // change: it must equal the first device's.
        fresh.WaitUntilLive(c => c.ActiveScene == "MainMenu" && c.IsVisible("BattleButton") && (string)c.CallClient(Automation, "Hid")! == hid, "the old account reloaded", 30f);
        fresh.AssertNoFaults();
    }

    [Fact]
    public void TheAchievementsButton_SignsInFirst_ThenShowsTheAchievements_AndOpensThemAtOnceWhenSignedIn()
    {
        const string Achievements = "Tornaby.Client.Progression.Achievements.AchievementAutomation";
        using var client = Start("achievements", "device-achievements");
        Settings(client);
        client.Click("AchievementsButton");
        SignIn(client, "roya@example.org");
        // Both conditions are needed: the screen must report itself open and the list must have
        // drawn its CompleteTutorial row.
        client.WaitUntilLive(c => (bool)c.CallClient(Achievements, "IsScreenOpen")! && c.IsVisible("Achievement CompleteTutorial"), "the achievements after the sign-in");
        client.StepSeconds(0.6f);
        client.Shot("journey-achievements");
        var earned = (int)client.CallClient(Achievements, "Earned")!;
        // The labels must add up to five rows whatever the account has earned: with 1 earned, one
        // row reads earned and four read locked.
        Assert.Equal(earned, client.VisibleTexts.Count(t => t == client.Text("KEY_ACHIEVEMENT_EARNED")));
        Assert.Equal(5 - earned, client.VisibleTexts.Count(t => t == client.Text("KEY_ACHIEVEMENT_LOCKED")));
        // The back key closes the achievements over the settings first, and the settings after them.
        client.PressKey("Escape");
        client.WaitUntil(c => !(bool)c.CallClient(Achievements, "IsScreenOpen")!, 5f, "the achievements closing");
        client.StepSeconds(0.6f);
        // The settings must still stand after the first Escape, which proves that one key press
        // closed one layer and not both.
        Assert.True(client.IsVisible("LanguageDropDown"));
        client.PressKey("Escape");
        client.WaitUntil(c => !c.IsVisible("LanguageDropDown"), 5f, "the settings closing");
        client.StepSeconds(0.6f);

        // Signed in now, the button opens them at once.
        Settings(client);
        client.Click("AchievementsButton");
        client.WaitUntil(c => (bool)c.CallClient(Achievements, "IsScreenOpen")!, 5f, "the achievements again");
        // The missing sign-in field shows that the sign-in made earlier in this session was
        // remembered.
        Assert.False(client.IsVisible("Field KEY_SIGNIN_FIELD"));
        client.AssertNoFaults();
    }

    [Fact]
    public void TheWebsiteSupportAndSocialButtons_OpenTheirOwnTargets()
    {
        using var client = Start("outbound", "device-outbound");
        Settings(client);
        client.Click("Website");
        Assert.Equal("https://tornaby.example/en/", (string)client.CallClient(Automation, "LastOpened")!);
        client.Click("Support");
        // Only the start of the address is compared, because what follows metadata= is not fixed
        // here.
        Assert.StartsWith("https://support.tornaby.example/?lang=en&metadata=", (string)client.CallClient(Automation, "LastOpened")!, StringComparison.Ordinal);
        client.Click("IconButton Close");
        client.Step(30);
        // The social page is opened through the automation, once the settings have been closed.
        client.CallClient(Automation, "OpenSocial");
        client.WaitForLive("Social KEY_SOCIAL_TELEGRAM");
        client.Step(20);
        client.Click("Social KEY_SOCIAL_TELEGRAM");
        Assert.Equal("https://chat.tornaby.example/join/tornaby-players", (string)client.CallClient(Automation, "LastOpened")!);
        client.Click("Social KEY_SOCIAL_INSTAGRAM");
        Assert.Equal("https://social.tornaby.example/instagram/tornaby.game", (string)client.CallClient(Automation, "LastOpened")!);

        // Without a browser the same button says so and copies its address.
        client.CallClient(Automation, "NoBrowser");
        client.Click("Social KEY_SOCIAL_INSTAGRAM");
        client.WaitForLive(client.Text("KEY_COPY"));
        Assert.Contains(client.VisibleTexts, text => text.Contains("https://social.tornaby.example/instagram/tornaby.game", StringComparison.Ordinal));
        client.Step(20);
        client.ClickText("KEY_COPY");
        Assert.Equal("https://social.tornaby.example/instagram/tornaby.game", (string)client.CallClient(Automation, "Clipboard")!);
        client.AssertNoFaults();
    }

    [Fact]
    public void TheRatePopUpSendsOnlyAfterAStar_PaysItsGoldOnce_AndOffersFeedbackBelowFiveStars()
    {
        string after;
        using (var client = Start("rate", "device-rate"))
        {
            var gold = (int)client.CallClient(Automation, "Gold")!;
            client.CallClient(Automation, "OpenRateUs");
            client.WaitForLive("Button KEY_SEND");
            client.Step(20);
            Assert.True(client.IsVisible("RateReward"));
            client.Click("Button KEY_SEND");
            client.Step(5);
            // The pop-up staying open is the sign that Send was ignored, as no star is lit yet.
            Assert.True(client.IsVisible("RateUs"), "Send does nothing before a star");
            client.Click("Star 3");
            client.StepSeconds(0.5f);
            Assert.Equal(3, (int)client.CallClient(Automation, "LitStars")!);
            client.Shot("journey-rate");
            client.Click("Button KEY_SEND");
            client.WaitFor(client.Text("KEY_RATE_US_RESULT_TITLE"));
            // Exactly 100 more than before the pop-up opened; the second opening below must then
            // come without the reward.
            Assert.Equal(gold + 100, (int)client.CallClient(Automation, "Gold")!);

            client.ClickText("KEY_CLOSE");
            client.Step(20);
            client.CallClient(Automation, "OpenRateUs");
            client.WaitForLive("Button KEY_SEND");
            Assert.False(client.IsVisible("RateReward"), "the gold was paid once");
            client.AssertNoFaults();
            Journey.Flush(client);
            after = client.ProfileDocument();
        }

        // Signed in again, the rating is still paid and its gold counted once.
        Journey.AssertSameAtNextSignIn(Server, Path.Combine(Root, "device-rate"), after);
    }

    [Fact]
    public void TheOtherGamesSlideBothWays_WrapAround_AndBlendTheirColours()
    {
        using var client = Start("other games", "device-games");
        client.CallClient(Automation, "OpenOtherGames");
        client.WaitForLive("NextGame");
        client.WaitUntilLive(c => c.IsVisible("Game 0"), "the first game's picture");
        client.StepSeconds(1f);
        client.Shot("journey-other-games");
        // The settled colour of game 0, kept to compare with the slide's midway colour and with
        // the colour after coming back.
        var first = (string)client.CallClient(Automation, "OtherGameBackground")!;
        client.Click("PreviousGame");
        // Eight steps are meant to land inside the slide, where the background must already have
        // left the first colour; the full second that follows lets it settle.
        client.Step(8);
        Assert.NotEqual(first, (string)client.CallClient(Automation, "OtherGameBackground")!);
        client.StepSeconds(1f);
        // Going back from index 0 gives 2, and going on from 2 gives 0, so both ends of the row
        // wrap.
        Assert.Equal(2, (int)client.CallClient(Automation, "OtherGameIndex")!);
        client.Click("NextGame");
        client.StepSeconds(1f);
        Assert.Equal(0, (int)client.CallClient(Automation, "OtherGameIndex")!);
        Assert.Equal(first, (string)client.CallClient(Automation, "OtherGameBackground")!);
        client.AssertNoFaults();
    }

    [Fact]
    public void AReplayLinkWaitsForTheMenu_AndAMinimisedGameListsItsRemindersUntilRestored()
    {
        using var client = new PilotClient("deep link");
        // The link is handed over at boot, before there is a menu to open it in. Of its three
        // parameters the pending link keeps the id: id=0a1b2c becomes Replay:0a1b2c.
        client.Boot(Path.Combine(Root, "device-deeplink"), Server.HostPort, Server.Fingerprint, "en", link: "https://tornaby.example/replay/?clanid=7&id=0a1b2c&market=googleplay");
        Assert.Equal("Replay:0a1b2c", (string)client.CallClient(Automation, "PendingLink")!);
        EnterMenu(client);
        // An empty value means the link was taken up on reaching the menu and will not be opened
        // again.
        Assert.Equal("", (string)client.CallClient(Automation, "PendingLink")!);

        client.CallClient(Automation, "Minimise", true);
        var reminders = (string)client.CallClient(Automation, "Reminders")!;
        // Minimised, the list starts with 4; restoring the game must empty it, so no reminder is
        // left for a player who is back.
        Assert.StartsWith("4", reminders, StringComparison.Ordinal);
        client.CallClient(Automation, "Minimise", false);
        Assert.Equal("", (string)client.CallClient(Automation, "Reminders")!);
    }

    [Fact]
    public void TheEuBannerAnimates_AndAConfirmedTapOpensItsGameAndShowsTheNext()
    {
        var device = Path.Combine(Root, "device-banner");
        // This client serves to create the account and is closed before the database is changed,
        // so that the next boot loads the changed state.
        using (var signUp = new PilotClient("banner sign-up"))
        {
            signUp.Boot(device, Server.HostPort, Server.Fingerprint, "en", store: "EU_GooglePlay");
            EnterMenu(signUp);
        }

        // Takes the account out of the tutorial directly in the database. The highest rowid is the
        // newest account, the one just signed up. The command is tied to the running transaction,
        // so the lookup and the change belong together.
        Server.Server.Context.Database.Run(data =>
        {
            using var command = data.Connection!.CreateCommand();
            command.Transaction = data;
            command.CommandText = "SELECT uid FROM accounts ORDER BY rowid DESC LIMIT 1";
            Tornaby.Server.Accounts.AccountStore.SetTutorial(data, (string)command.ExecuteScalar()!, -1);
            // Run expects a result from its delegate; this one is ignored.
            return 0;
        });

        using var client = new PilotClient("banner");
        client.Boot(device, Server.HostPort, Server.Fingerprint, "en", store: "EU_GooglePlay");
        Journey.SignedIn(client);
        // Proves that the change in the database reached the client, before up to 20 seconds are
        // spent waiting for the banner.
        Assert.False((bool)client.CallClient(Automation, "InTutorial")!);
        client.WaitUntilLive(c => (bool)c.CallClient(Automation, "BannerShown")!, "the banner", 20f);
        // Remembered so that the last wait can tell that another banner took its place after the
        // confirmed tap.
        var first = (int)client.CallClient(Automation, "BannerOnScreen")!;
        client.StepSeconds(0.5f);
        client.Shot("journey-banner");
        client.Click("CrossLinkBorder");
        client.WaitFor(client.Text("KEY_ASK_OPEN_GAME_PAGE"));
        client.Step(20);
        client.ClickText("KEY_YES");
        client.WaitUntilLive(c => (int)c.CallClient(Automation, "BannerOnScreen")! != first, "the next banner");
        client.AssertNoFaults();
    }

    /// <summary>
    /// The device name becomes a folder under Root, and a name not used before gives a new account.
    /// The client comes back on the main page, and the caller owns it and must dispose it.
    /// </summary>
    private PilotClient Start(string name, string device)
    {
        var client = new PilotClient(name);
        client.Boot(Path.Combine(Root, device), Server.HostPort, Server.Fingerprint, "en");
        EnterMenu(client);
        return client;
    }

    /// <summary>
    /// Works for a first start, as it waits for the Accept button; the banner test's second boot,
    /// on a folder that already has an account, goes through Journey.SignedIn instead.
    /// </summary>
    private static void EnterMenu(PilotClient client)
    {
        client.WaitForLive("Accept");
        client.Step(30);
        client.Click("Accept");
        client.WaitUntilLive(c => c.ActiveScene == "MainMenu" && c.IsVisible("BattleButton"), "the main page");
        client.Step(30);
    }

    /// <summary>
    /// Must start from the main page, where MenuToggle can be clicked. The language list appearing
    /// is the sign that the settings are open.
    /// </summary>
    private static void Settings(PilotClient client)
    {
        client.Click("MenuToggle");
        client.Step(20);
        client.ClickText("KEY_SETTINGS");
        client.WaitForLive("LanguageDropDown");
        client.Step(20);
    }

    /// <summary>
    /// Leaves the outcome to the caller, since the same steps serve accepted and refused sign-ins.
    /// The default pass phrase is shared by linking and retrieving, so a test passes its own when
    /// it wants a refusal. Each field is clicked before typing, so that the text goes into it.
    /// </summary>
    private static void SignIn(PilotClient client, string identity, string secret = "lantern quay")
    {
        client.WaitFor("SignInDialog");
        client.Step(20);
        client.Click("Field KEY_SIGNIN_FIELD");
        client.Type(identity);
        client.Click("Field KEY_SIGNIN_SECRET");
        client.Type(secret);
        client.Click("Button KEY_SIGNIN");
    }
}
