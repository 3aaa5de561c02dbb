/*
 * Plays the menu's pages with a PilotClient against the server that the base class holds, then
 * starts a second client on the same device folder where a test has to show that a change lasted.
 * Player prepares the usual account: SignedUp creates it, the database marks the tutorial done,
 * and Restarted signs in again. The folder under Root decides which account a client has, so the
 * friend tests use two folders, and the friend must sign up first because codes are looked up by
 * row order. The small helpers at the end open the settings, choose Persian, erase a field and
 * read a label.
 */
using Tornaby.Dev.Pilot;
using Tornaby.Server.Storage;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>
/// The menu's own popups played with the pointer against a real server, by a player past the tutorial: profile
/// and news, a gift code, a name change, the language, and a friend's code.
/// </summary>
public sealed class PagesJourneyTests() : ServerJourney("pages")
{
    /// <summary>
    /// The client type that is asked for labels and sound states, given as text and so not checked
    /// by the compiler. Text turns a missing label into an empty string, so that a wait on a label
    /// not yet shown simply goes on.
    /// </summary>
    private const string Automation = "Tornaby.Client.Menus.Pages.PagesAutomation";

    /// <summary>
    /// The folder that carries the player's account from one client to the next within a test.
    /// </summary>
    private string Device => Path.Combine(Root, "device");

    /// <summary>
    /// The same click on the player's button is made twice, before and after a restart. It leads to
    /// the news while they are unseen and to the profile once they have been shown.
    /// </summary>
    [Fact]
    public void Profile_OpensOnUnseenNews_CopiesTheId_AndTheNewsStaySeenAfterARestart()
    {
        using (var client = Player())
        {
            // Unseen news open the window on their tab, and showing them marks them seen.
            client.Click("Player");
            client.WaitForLive("The harbour opens");
            client.Step(20);
            client.Shot("journey-news");

            client.Click("Tab KEY_PROFILE");
            client.WaitForLive("ProfileId");
            client.Step(20);
            // Kept before the copy, because the label that holds the id is the one that changes to
            // the copied notice.
            var id = Text(client, "ProfileId");
            Assert.Matches("^#[0-9A-Z]{3}-[0-9A-Z]{3}-[0-9A-Z]{3}$", id);
            Assert.Contains("Wins", client.VisibleTexts);
            Assert.Contains("3 / 35", client.VisibleTexts);
            client.Shot("journey-profile");

            client.Click("CopyId");
            client.Step(10);
            Assert.Equal("Copied!", Text(client, "ProfileId"));
            // A little over two seconds later the notice has gone and the label must show the same
            // id as before.
            client.StepSeconds(2.1f);
            Assert.Equal(id, Text(client, "ProfileId"));
            client.AssertNoFaults();
        }

        using var again = Restarted();
        again.Click("Player");
        again.WaitForLive("ProfileId");
        // The window opened on the profile this time, which shows that the seen mark outlived the
        // restart.
        Assert.False(again.IsVisible("The harbour opens"));
        again.AssertNoFaults();
    }

    /// <summary>
    /// Enters a wrong code, a right one, and the right one again, in one sign-in. The gold is
    /// followed from 100 to 600 and must still be 600 after a restart.
    /// </summary>
    [Fact]
    public void GiftCode_AWrongOneIsRefused_ARightOnePaysOnce_AndTheGoldStays()
    {
        using (var client = Player())
        {
            OpenSettings(client);
            client.Click("Field KEY_REDEEM_HINT");
            client.Type("NOSUCHCODE");
            client.Click("RedeemSubmit");
            client.WaitForLive("That gift code is not valid");

            // The refused code stays in the field, so it is taken out letter by letter, ten in
            // this case, before the right one is typed.
            Erase(client, "Field KEY_REDEEM_HINT", "NOSUCHCODE".Length);
            client.Type("HARBOURGOLD");
            client.Click("RedeemSubmit");

            // The gift opens in the rewards menu; its card pays and the menu goes back.
            client.WaitUntilLive(c => c.MenuState() == "Reward", "the rewards menu");
            client.StepSeconds(1f);
            // Still the starting amount: opening the gift pays nothing until its card is clicked,
            // and then 100 + 500 gives 600.
            Assert.Equal("100", Text(client, "Gold"));
            client.Click("RewardCard0");
            client.WaitForLive("+500");
            client.WaitUntilLive(c => Text(c, "Gold") == "600", "the gold to count up");
            client.WaitUntilLive(c => c.MenuState() == "Main", "the main page");
            OpenSettings(client);
            client.Click("Field KEY_REDEEM_HINT");
            client.Type("HARBOURGOLD");
            client.Click("RedeemSubmit");
            client.WaitForLive("You have already used that gift code");
            client.AssertNoFaults();
        }

        using var again = Restarted();
        // A code paid twice would leave 1100 here, and one paid on the screen alone would leave
        // 100.
        Assert.Equal("600", Text(again, "Gold"));
    }

    /// <summary>
    /// The steps are played in ChangeName; the restart then shows that the name was stored and not
    /// just drawn.
    /// </summary>
    [Fact]
    public void ChangeName_AShortNameIsRefused_AValidOneShowsAtOnceInTheMenu_AndTheNextChangeHasAPrice()
    {
        using (var client = Player())
        {
            ChangeName(client);
        }

        using var again = Restarted();
        Assert.Equal("abc-Quay", Text(again, "PlayerName"));
    }

    /// <summary>
    /// Expects an account whose first change is still free, and uses that change up.
    /// </summary>
    private static void ChangeName(PilotClient client)
    {
        OpenSettings(client);
        client.Click("Button KEY_CHANGE_NAME");
        client.WaitForLive("Your first name change is free");
        client.Click("Field KEY_NAME_HINT");
        // Three characters, one fewer than the shortest name allowed.
        client.Type("abc");
        client.Click("NameSubmit");
        client.WaitForLive("A name has 4 to 10 characters");

        client.Click("Field KEY_NAME_HINT");
        // The refused text is still in the field. End puts the caret behind it, so the next typing
        // extends abc to abc-Quay, eight characters and within the limit.
        client.PressKey("End");
        client.Type("-Quay");
        client.Click("NameSubmit");
        // Both parts are looked for in one and the same text, so the new name standing elsewhere
        // on the page does not count.
        client.WaitUntilLive(c => c.VisibleTexts.Any(t => t.Contains("Your new name will be:", StringComparison.Ordinal) && t.Contains("abc-Quay", StringComparison.Ordinal)), "the confirmation naming the new name");
        client.Step(20);
        client.Click("Yes");

        // The menu stays where it was and shows the new name: no sign-in again through the title.
        var left = false;
        // The flag is set inside the condition and stays set once another scene has been seen.
        // That ends the wait at once, and the assertion after it names the real cause instead of a
        // timeout.
        client.WaitUntilLive(c => (left |= c.ActiveScene != "MainMenu") || Text(c, "PlayerName") == "abc-Quay", "the menu under the new name", 30);
        Assert.False(left, "the menu was left for a new sign-in");
        client.Step(30);

        // The page is opened a second time because the price of 100 takes the place of the free
        // notice only after a change has been made.
        OpenSettings(client);
        client.Click("Button KEY_CHANGE_NAME");
        client.Step(20);
        Assert.Contains("100", client.VisibleTexts);
        Assert.DoesNotContain("Your first name change is free", client.VisibleTexts);
        client.AssertNoFaults();
    }

    /// <summary>
    /// Refuses the reload first and accepts it second, so the same choice is made twice with
    /// opposite answers.
    /// </summary>
    [Fact]
    public void Language_NoKeepsTheChoice_YesReloadsRightToLeft_AndKeepsPersianAfterARestart()
    {
        using (var client = Player())
        {
            OpenSettings(client);
            ChoosePersian(client);
            client.WaitForLive("The game reloads in the new language. Go on?");
            client.Step(20);
            client.Click("No");
            client.Step(20);
            // The drop-down has gone back to the language in use, so the refused choice does not
            // linger on the screen.
            Assert.Equal("English", Text(client, "LanguageDropDown"));

            ChoosePersian(client);
            client.WaitForLive("The game reloads in the new language. Go on?");
            client.Step(20);
            client.Click("Yes");
            // The reload passes the version panel again, so that comes first in the chain. A menu
            // label that differs from the English word and is visible shows that the new language
            // is really drawn.
            client.WaitUntilLive(c => c.PassUpdatePanel() && c.ActiveScene == "MainMenu" && c.Text("KEY_BATTLE") != "Battle" && c.IsVisible(c.Text("KEY_BATTLE")), "the menu in Persian", 30);
            client.Step(30);
            client.Shot("journey-persian");
            // The 20 gems written in Persian digits, which shows that numbers follow the language
            // as well as words.
            Assert.Equal("۲۰", Text(client, "Gems"));
            client.AssertNoFaults();
        }

        using var again = Restarted();
        Assert.True(again.IsVisible(again.Text("KEY_BATTLE")) && again.Text("KEY_BATTLE") != "Battle", "Persian after a restart");
        again.AssertNoFaults();
    }

    /// <summary>
    /// Two things are asked: SoundShownOn for the switch on the settings page and SoundOn for the
    /// sound itself. Both must be off in the end, and the effects must not go off with the music.
    /// </summary>
    [Fact]
    public void MusicSwitch_FlipsAndStopsTheMusic_AndStaysOffAfterARestart()
    {
        using (var client = Player())
        {
            OpenSettings(client);
            Assert.True((bool)client.CallClient(Automation, "SoundShownOn", "music")!);
            client.Click("Switch KEY_MUSIC");
            client.Step(5);
            Assert.False((bool)client.CallClient(Automation, "SoundOn", "music")!);
            Assert.True((bool)client.CallClient(Automation, "SoundShownOn", "SFX")!, "clicks still sound");
            client.Shot("journey-music-off");
            client.AssertNoFaults();
        }

        using var again = Restarted();
        // Asked before the settings are opened, so the music is off from the start and not because
        // the page applied it.
        Assert.False((bool)again.CallClient(Automation, "SoundOn", "music")!);
        OpenSettings(again);
        Assert.False((bool)again.CallClient(Automation, "SoundShownOn", "music")!);
    }

    /// <summary>
    /// Two accounts take part: the friend's is made to supply a code, the player's enters it in the
    /// question and then looks at the referral page.
    /// </summary>
    [Fact]
    public void TheQuestionAfterTheTutorial_TakesAFriendsCodeAsRegistration_AndTheReferralButtonOpensThePage()
    {
        string friendCode;
        // The client is closed as soon as the friend's account exists.
        using (SignedUp(Path.Combine(Root, "friend")))
        {
            // The first row is the friend's, as no one else has signed up yet. Creating the player
            // earlier would make this return the player's own code.
            friendCode = Server.Server.Context.Database.Run(data =>
            {
                using var command = data.Command("SELECT referral_code FROM page_players ORDER BY rowid LIMIT 1");
                return (string)command.ExecuteScalar()!;
            });
        }

        using var client = Player();
        // The question is called up directly, because this account had its tutorial marked done in
        // the database and did not play its last lesson.
        client.CallClient("Tornaby.Client.Menus.Pages.PagesAutomation", "AskForReferralCode");
        client.WaitForLive("ReferralAskSubmit");
        client.Step(20);
        client.Click("Field KEY_REFERRAL_HINT");
        client.Type(friendCode);
        client.Click("ReferralAskSubmit");
        client.WaitUntilLive(c => c.MenuState() == "Reward", "the rewards menu");
        client.WaitUntilLive(c => !c.IsVisible("ReferralAskSubmit"), "the question to close");
        client.StepSeconds(1f);
        client.Click("RewardCard0");
        client.WaitForLive("+50");
        client.Step(20);
        client.WaitUntilLive(c => c.MenuState() == "Main", "the main page");
        // Descending order picks the newest row, which is the player's, signed up after the
        // friend.
        var state = Server.Server.Context.Database.Run(data =>
        {
            using var command = data.Command("SELECT referral_state FROM page_players ORDER BY rowid DESC LIMIT 1");
            return Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
        });
        Assert.Equal(1, state);

        client.Click("ReferralButton");
        client.WaitForLive("MyCode");
        client.Step(20);
        // A player who has given a friend's code gets no field for another one.
        Assert.False(client.IsVisible("CodeEntry"));

        // The share carries a picture of the player's own profile.
        client.Click("ShareCode");
        client.Step(2);
        var picture = (string)client.CallClient(Automation, "LastSharedPicture")!;
        // The picture has to lie in this player's own device folder, where the test can open it as
        // a file.
        Assert.StartsWith(Device, picture, StringComparison.Ordinal);
        var bytes = File.ReadAllBytes(picture);
        // FF D8 are the two bytes a JPEG starts with, and the size rules out a nearly empty image.
        Assert.True(bytes.Length > 20_000 && bytes[0] == 0xFF && bytes[1] == 0xD8, "a JPEG of some substance");
        client.AssertNoFaults();
    }

    /// <summary>
    /// Follows one code from both sides: the player enters it and is paid, then the friend signs in
    /// and finds the player listed.
    /// </summary>
    [Fact]
    public void FriendsCode_PaysItsWelcome_TheEntryGoes_AndTheFriendSeesAndReportsThePlayer()
    {
        string friendCode;
        using (SignedUp(Path.Combine(Root, "friend")))
        {
            // Taken before the player signs up, so the first row is sure to be the friend's.
            friendCode = Server.Server.Context.Database.Run(data =>
            {
                using var command = data.Command("SELECT referral_code FROM page_players ORDER BY rowid LIMIT 1");
                return (string)command.ExecuteScalar()!;
            });
        }

        using (var client = Player())
        {
            client.Click("Player");
            client.WaitForLive("The harbour opens");
            client.Click("Tab KEY_REFERRAL");
            client.WaitForLive("CodeEntry");
            client.Step(20);
            client.Click("Field KEY_REFERRAL_HINT");
            client.Type(friendCode);
            client.Click("ReferralSubmit");
            client.WaitUntilLive(c => c.MenuState() == "Reward", "the rewards menu");
            client.StepSeconds(1f);
            client.Click("RewardCard0");
            client.WaitForLive("+50");
            client.Step(20);
            client.WaitUntilLive(c => c.MenuState() == "Main", "the main page");
            client.Click("Player");
            client.WaitForLive("ProfileId");
            client.Click("Tab KEY_REFERRAL");
            client.WaitForLive("MyCode");
            Assert.False(client.IsVisible("CodeEntry"));
            // The 20 gems of a new account plus the welcome of 50.
            client.WaitUntilLive(c => Text(c, "Gems") == "70", "the gems to count up");
            client.AssertNoFaults();
        }

        // The friend finds the player on his page, opens his profile from the row and reports him.
        using var friend = Restarted(Path.Combine(Root, "friend"));
        friend.Click("Player");
        // News are seen per account, so the friend still meets them although the player has
        // already opened them.
        friend.WaitForLive("The harbour opens");
        friend.Click("Tab KEY_REFERRAL");
        friend.WaitForLive("InvitedName");
        friend.Step(20);
        Assert.Equal("1/5", Text(friend, "InvitedCount"));
        friend.Shot("journey-referral");
        friend.Click("InvitedName");
        friend.WaitForLive("Report");
        friend.Step(20);
        // The copy button belongs to one's own profile, so its absence shows that the row led to
        // the other player's.
        Assert.False(friend.IsVisible("CopyId"));
        friend.Click("Report");
        friend.WaitForLive("Send report");
        friend.Step(20);
        // Sent first without a reason, which must be refused, and then again with one chosen.
        friend.Click("Send report");
        friend.WaitForLive("Choose a reason first");
        friend.Click("Offensive name");
        friend.Click("Send report");
        friend.WaitForLive("Thank you! Your report was sent.");
        friend.AssertNoFaults();
    }

    // A player who finished the tutorial, in the menu past the version panel.
    private PilotClient Player(bool boost = false)
    {
        // The body is empty because the sign-up is wanted just for the account it leaves. The
        // client is closed before the update below, which names no account and so marks the
        // friend's as well, and the restart picks the change up.
        using (SignedUp(Device))
        {
        }

        // The tutorial is played elsewhere: the server marks it done, as its last lesson does.
        Server.Server.Context.Database.Run(data => data.Execute("UPDATE accounts SET tutorial = -1"));
        return Restarted(boost: boost);
    }

    /// <summary>
    /// The boost is switched on for the restart too, so that the panel's absence there comes from
    /// the earlier announcement and not from a missing boost.
    /// </summary>
    [Fact]
    public void TheBoostedHero_IsAnnouncedOnceAsTheMenuOpens_AndNotAgainAfterARestart()
    {
        using (var client = Player(boost: true))
        {
            client.WaitForLive("HeroBoostRewardPanel");
            client.WaitForLive(client.Text("KEY_HERO_BOOST"));
            client.Step(30);
            // While the panel is up the menu is on no page of its own; claiming leads to the main
            // page.
            Assert.Equal("Empty", client.MenuState());
            var announced = (int)client.CallClient("Tornaby.Client.Progression.Boost.BoostAutomation", "Announced")!;
            // No hero counts as announced while the panel is merely shown. The value changes with
            // the claim, which is checked further down.
            Assert.Equal(-1, announced);
            client.ClickText("KEY_QUEST_CLAIM");
            client.WaitUntilLive(c => c.MenuState() == "Main", "the main page");
            Assert.NotEqual(-1, (int)client.CallClient("Tornaby.Client.Progression.Boost.BoostAutomation", "Announced")!);
            client.AssertNoFaults();
        }

        using var again = Restarted(boost: true);
        // Gives a repeated announcement time to appear before its absence is checked.
        again.Step(60);
        Assert.False((bool)again.CallClient("Tornaby.Client.Progression.Boost.BoostAutomation", "IsShown")!);
        Assert.Equal("Main", again.MenuState());
    }

    /// <summary>
    /// Signs in on a folder that already has an account, the player's unless another is given. No
    /// language is passed, so what the device and account kept decides it, as the Persian test
    /// needs.
    /// </summary>
    private PilotClient Restarted(string? device = null, bool boost = false)
    {
        var client = new PilotClient("player");
        client.Boot(device ?? Device, Server.HostPort, Server.Fingerprint, boost: boost);
        // With the boost on, its panel may stand in front of the menu, so either the battle button
        // or the panel counts as having arrived.
        client.WaitUntilLive(c => c.PassUpdatePanel() && c.ActiveScene == "MainMenu" && (c.IsVisible("BattleButton") || c.IsVisible("HeroBoostRewardPanel")), "the main page", 30);
        client.Step(40);
        return client;
    }

    /// <summary>
    /// Accepts the terms shown at a first start and waits for the main page. The language is set to
    /// English here, which the English texts in the tests rely on. The caller disposes the client.
    /// </summary>
    private PilotClient SignedUp(string device)
    {
        var client = new PilotClient("sign up");
        client.Boot(device, Server.HostPort, Server.Fingerprint, language: "EN");
        client.WaitForLive("Accept");
        client.Step(30);
        client.Click("Accept");
        client.WaitUntilLive(c => c.ActiveScene == "MainMenu" && c.IsVisible("BattleButton"), "the main page", 30);
        client.Step(20);
        return client;
    }

    /// <summary>
    /// Starts from a page that shows the menu toggle and returns when the language drop-down can be
    /// seen. The entry is clicked by its key, so this also works in another language.
    /// </summary>
    private static void OpenSettings(PilotClient client)
    {
        client.Click("MenuToggle");
        client.Step(20);
        client.ClickText("KEY_SETTINGS");
        client.WaitForLive("LanguageDropDown");
        client.Step(20);
    }

    private static void ChoosePersian(PilotClient client)
    {
        client.Click("LanguageDropDown");
        client.Step(10);
        client.Step(20);
        // The option is recognised by its script: a text with a character from U+0600 to U+06FF,
        // or from U+FB50 upwards, where the joined letter forms lie. English has no such letters,
        // so the menu must still be in English when this runs.
        var persian = client.VisibleTexts.FirstOrDefault(text => text.Any(c => c is >= '\u0600' and <= '\u06ff' or >= '\ufb50'))
            ?? throw new PilotException("no Persian option among: " + string.Join(" | ", client.VisibleTexts));
        client.Click(persian);
    }

    /// <summary>
    /// Deletes backwards from the end, so a count equal to the text's length empties the field and
    /// a smaller one leaves its beginning.
    /// </summary>
    private static void Erase(PilotClient client, string field, int count)
    {
        client.Click(field);
        client.PressKey("End");
        for (var i = 0; i < count; i++)
        {
            client.PressKey("Backspace");
        }
    }

    // The label shown by a named piece (or the label under it).
    private static string Text(PilotClient client, string name) =>
        (string?)client.CallClient(Automation, "TextOf", name) ?? "";
}
