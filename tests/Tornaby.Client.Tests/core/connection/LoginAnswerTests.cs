/*
 * Feeds server answers to a sign-in and checks what the client stores, shows and opens because of
 * them. Most tests go through SignedUp, which starts the scene, raises "open", then raises
 * "loggedin" with the given JSON, stepping after each so the posted work runs. The results land in
 * static state such as PlayerProfile and Constants, so several tests put back by hand what they
 * changed. The shared xUnit collection keeps these classes from running in parallel over that
 * state.
 */
using Tornaby.Client.Analytics;
using Tornaby.Client.Clans;
using Tornaby.Client.Core;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Progression.Rewards;
using Tornaby.Engine;
using Tornaby.Engine.Json;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Tests.Connection;

[Collection("World")]
public sealed class LoginAnswerTests
{
    [Fact]
    public void Refusal_KeepsTheScreen_ShowsTheMessageOfTheLanguage_AndItsButtonOpensTheEditionsPage()
    {
        using var rig = new SignInRig();
        var opened = new List<string>();
        // OpenUrl is a static delegate. The real one is kept and put back in finally, so a failing
        // assert cannot leave this list's Add behind for later tests.
        var open = Platform.OpenUrl;
        Platform.OpenUrl = opened.Add;
        try
        {
            Preferences.Default.SetString("HID", "H9");
            // The rig plays in English, so the second entry of errorMsg must be the one shown. The
            // link already carries a query, which decides how the market is joined to it.
            SignedUp(rig, """{"error":"old","errorMsg":["fa text","en text"],"link":"https://example.test/update?x=1"}""");
            Assert.True(rig.Link.LoginError);
            Assert.Equal(1, rig.Link.Closes);
            Assert.StartsWith("en text\n [", rig.Box.MessageText.Value);
            // The box ends with the saved HID, which is why HID is stored before the sign-in.
            Assert.EndsWith("] - [H9]", rig.Box.MessageText.Value);

            rig.Step(20);
            Frames.Click(rig.Box.MainButton.Object);
            // The link has a "?" already, so the market follows with "&". A link without a query
            // gets "?market=" instead, as the ErrorLink check further down shows.
            Assert.Equal(["https://example.test/update?x=1&market=googleplay"], opened);
            Assert.True(Constants.IsDisconnected);
        }
        finally
        {
            Platform.OpenUrl = open;
        }
    }

    [Theory]
    [InlineData("""{"error":"x","link":"file:///etc/passwd"}""")]
    [InlineData("""{"error":"x","link":"javascript:alert(1)"}""")]
    [InlineData("""{"error":"x","link":"myapp://steal"}""")]
    public void Refusal_NeverHandsAnythingButAWebPageToTheSystem(string answer)
    {
        // The refusal is shown and its button clicked just as for a web link, but a file,
        // javascript or app scheme must not reach OpenUrl, so the list stays empty.
        using var rig = new SignInRig();
        var opened = new List<string>();
        var open = Platform.OpenUrl;
        Platform.OpenUrl = opened.Add;
        try
        {
            SignedUp(rig, answer);
            rig.Step(20);
            Frames.Click(rig.Box.MainButton.Object);
            Assert.Empty(opened);
        }
        finally
        {
            Platform.OpenUrl = open;
        }
    }

    [Fact]
    public void ErrorText_WithoutMessages_QuotesTheErrorAndTheVersion()
    {
        // ErrorText and ErrorLink need only a language, so no rig is built. Without errorMsg the
        // raw error is quoted even for a Persian player, and a link given as an array is read from
        // its entry.
        using var scope = new LanguageScope(Language.FA);
        Assert.Equal("banned [v:" + StartScreen.Version + "]", ConnectionManager.ErrorText(JSONObject.Parse("""{"error":"banned"}""")));
        Assert.Equal("https://a.test/p?market=googleplay", ConnectionManager.ErrorLink(JSONObject.Parse("""{"link":["https://a.test/p"]}""")));
    }

    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(3, 6, true)]
    [InlineData(7, 10, true)]
    [InlineData(-1, 0, false)]
    public void TutorialStatus_BecomesTheClientsStep(int server, int stored, bool running)
    {
        // The stored step is not the server's plus a fixed number: 0 becomes 1, 3 becomes 6 and 7
        // becomes 10. A server value of -1 is stored as 0 and means that no tutorial is running.
        using var rig = new SignInRig();
        SignedUp(rig, $$"""{"UID":"new-account","HID":"H1","username":"Sam","TutorialStatus":{{server}}}""");
        // The default of 99 matches no expected step, so a key that was never written fails the
        // test.
        Assert.Equal(stored, EncryptedPreferences.Default.GetInt("TutorialStatus", 99));
        Assert.Equal(running, Constants.TutorialStatus);
    }

    [Fact]
    public void SignedIn_StoresTheAccount_ReportsTheRetries_AndLandsOnTheMenu()
    {
        using var rig = new SignInRig();
        // The retries counted before this sign-in are sent as the value of OnLoggedIn, here 3, and
        // the counter must then read zero again.
        Preferences.Default.SetInt("RetryCount", 3);
        var manager = SignedUp(rig, """{"UID":"new-account","HID":"H1","username":"Sam","TutorialStatus":-1,"isDirectBuyAvailable":true}""");
        Assert.Equal("new-account", EncryptedPreferences.Default.GetString("UID"));
        Assert.Equal("new-account", PlayerProfile.UID);
        Assert.Equal("H1", PlayerProfile.HID);
        Assert.Equal("Sam", PlayerProfile.playerName);
        Assert.True(Constants.isDirectBuyAvailable);
        Assert.Contains(("OnLoggedIn", 3f), rig.Events);
        Assert.Equal(0, Preferences.Default.GetInt("RetryCount"));
        Assert.Equal(ConnectionState.loggedIn, manager.connectionState);

        // The state is loggedIn as soon as the answer is handled, but the menu scene needs some
        // more frames to become active.
        rig.Step(12);
        Assert.Equal("MainMenu", Scenes.ActiveName);
    }

    [Fact]
    public void RunningBattle_GoesToItsArena()
    {
        using var rig = new SignInRig();
        SignedUp(rig, """{"UID":"u","HID":"H1","TutorialStatus":-1,"resumeBattle":{"arenaID":2,"isTournament":true,"isWar":true,"battleMode":"RandomDraft"}}""");
        // Arena ids count from zero and scene names from one, so arenaID 2 loads Arena_3.
        Assert.Equal("Arena_3", Constants.nextScene);
        Assert.Equal("ConnectionScreen", Constants.lastScene);
        // The answer sets both isTournament and isWar, and the tournament wins.
        Assert.Equal(Client.GameData.BattleType.Tournament, Constants.battleType);
        Assert.Equal(Client.GameData.BattleMode.RandomDraft, Constants.battleMode);
        // Battle type and mode are static, so they go back to Normal for the tests that follow.
        Constants.battleType = Client.GameData.BattleType.Normal;
        Constants.battleMode = Client.GameData.BattleMode.Normal;
    }

    [Theory]
    [InlineData(""", "rewardCollection":[]""", 1)]
    [InlineData("", 0)]
    public void Rewards_AnAbsentListClearsThem_AnEmptyOneKeepsThem(string member, int left)
    {
        using var rig = new SignInRig();
        // One unclaimed reward is present before the answer. It survives an empty rewardCollection
        // (1 left) and goes when the member is absent altogether (0 left).
        PlayerProfile.unclaimedRewards = [new RewardData()];
        SignedUp(rig, $$"""{"UID":"u","HID":"H1","TutorialStatus":-1{{member}}}""");
        Assert.Equal(left, PlayerProfile.unclaimedRewards.Count);
        PlayerProfile.unclaimedRewards = [];
    }

    [Theory]
    [InlineData("2", WarStatus.BattleDay)]
    [InlineData("\"ClaimReward\"", WarStatus.ClaimReward)]
    [InlineData("9", WarStatus.CollectDay)]
    public void ClanWarBattle_TakesTheWarPhaseByNumberOrName(string phase, WarStatus expected)
    {
        using var rig = new SignInRig();
        // Gives the phase a known start. The row with 9, which names no phase, must end on this
        // value.
        Constants.BattleWarStatus = WarStatus.CollectDay;
        // With three dollar signs an insertion takes three braces, so of the five closing braces
        // three end the insertion and two close resumeBattle and the whole answer.
        SignedUp(rig, $$$"""{"UID":"u","HID":"H1","TutorialStatus":-1,"resumeBattle":{"arenaID":0,"isWar":true,"warStatus":{{{phase}}}}}""");
        Assert.Equal((Client.GameData.BattleType.ClanWar, expected), (Constants.battleType, Constants.BattleWarStatus));
        Constants.battleType = Client.GameData.BattleType.Normal;
        Constants.BattleWarStatus = WarStatus.CollectDay;
    }

    [Theory]
    [InlineData(1, "[3,5,7]", new[] { 3, 5, 7 })]
    [InlineData(1, "[0,5,7]", new[] { -1, -1, 14 })]
    [InlineData(1, "[3,5]", new[] { -1, -1, 14 })]
    [InlineData(2, "[3,5,7]", new[] { 9, 9, 9 })]
    public void TutorialStepTwo_ResumesWithTheProfilesThreeHeroes(int status, string deck, int[] expected)
    {
        // ContinueLogin is called directly, so neither an open link nor a "loggedin" notice is
        // needed.
        using var rig = new SignInRig();
        var manager = rig.Start();
        // Nine marks a deck that was not rewritten. Status 2 must leave it alone, while status 1
        // replaces it: [3,5,7] is taken whole, but a zero in it or only two heroes gives -1, -1,
        // 14.
        PlayerProfile.deck = [9, 9, 9];
        manager.ContinueLogin(JSONObject.Parse($$$"""{"TutorialStatus":{{{status}}},"profile":{"deck":{{{deck}}}}}"""));
        Assert.Equal(expected, PlayerProfile.deck);
        // Without three heroes the deck lesson is still to come: the guide alone waits in the last slot.
        if (expected[0] != 9)
        {
            // The last slot must also be saved in the account's preferences under "deck2". The
            // default of 9 makes a missing entry fail.
            Assert.Equal(expected[2], PlayerProfile.AccountPrefs.GetInt("deck2", 9));
        }

        PlayerProfile.deck = [0, 0, 0];
    }

    [Theory]
    [InlineData("AfterTutorial", ReferralState.AfterTutorial)]
    [InlineData("NoSuchState", ReferralState.NotEntered)]
    public void Referral_TakesTheCodeAndTheNamedState(string status, ReferralState state)
    {
        // The code is taken whatever the status says, while a status that names no known state
        // leaves NotEntered.
        using var rig = new SignInRig();
        PlayerProfile.referralState = ReferralState.NotEntered;
        SignedUp(rig, $$$"""{"UID":"u","HID":"H1","TutorialStatus":-1,"referral":{"code":"R7","status":"{{{status}}}"}}""");
        Assert.Equal(("R7", state), (PlayerProfile.ReferralCode, PlayerProfile.referralState));
        PlayerProfile.referralState = ReferralState.NotEntered;
    }

    [Theory]
    [InlineData(""","profile":{"freeGem":{"enabled":true}}""", true)]
    [InlineData(""","profile":{"freeGem":{"enabled":false}}""", false)]
    [InlineData("", false)]
    public void TheStartScene_StartsTheFifthVideoNetwork_AndASignInWithTheOfferWallOnOpensItsSession(string member, bool wall)
    {
        using var rig = new SignInRig();
        SignedUp(rig, $$"""{"UID":"u","HID":"H1","TutorialStatus":-1{{member}}}""");
        // The video network is up in all three rows. Only the offer wall's session depends on the
        // profile, and it opens just for freeGem with enabled set to true.
        Assert.NotNull(Ads.ChartboostAPI.Instance.Provider);
        Assert.Equal(Ads.ChartboostAdProvider.MenaLocation, Ads.ChartboostAPI.StartedLocation);
        Assert.Equal(wall, Ads.TapjoyInitializer.SessionOpen);
        PlayerProfile.freeGem = null;
    }

    [Theory]
    [InlineData(Store.Mena_AppStore, true, "B", "AppStore", "B")]
    [InlineData(Store.Mena_AppStore, false, null, "Mena_AppStore", "None")]
    [InlineData(Store.GooglePlay, false, null, "Mena_GooglePlay", "None")]
    [InlineData(Store.GooglePlay, true, "A1", "GooglePlay", "A1")]
    [InlineData(Store.Bazzar, false, null, "Bazzar", "None")]
    public void ASignIn_SetsTheExperimentAndStoreDimensions(Store store, bool directBuy, string? sent, string storeDimension, string group)
    {
        // The rig is declared inside the try block, so it is disposed before finally runs and the
        // edition is put back last.
        var edition = Constants.store;
        try
        {
            using var rig = new SignInRig();
            // Set after the rig is built, because the rig is itself created for a store, Google
            // Play by default.
            Constants.store = store;
            // Drops the entries logged so far, so that only this sign-in's dimensions are counted.
            Analytics.AnalyticsLog.Clear();
            var buy = directBuy ? "true" : "false";
            // A null group leaves the member out of the answer entirely, and the dimension is then
            // reported as "None".
            var member = sent is null ? "" : $",\"experimentGroup\":\"{sent}\"";
            SignedUp(rig, $$"""{"UID":"u","HID":"H1","TutorialStatus":-1,"isDirectBuyAvailable":{{buy}}{{member}}}""");
            // Assert.Single fails both when a dimension is missing and when it is sent twice.
            string Dimension(string kind) => Assert.Single(Analytics.AnalyticsLog.Entries, e => e.Service == GameAnalytics.Service && e.Kind == kind).Name;
            // Without direct buy the App Store and Google Play are reported with a "Mena_" prefix
            // and with it by their plain names, whereas Bazzar keeps its name without direct buy.
            Assert.Equal((storeDimension, group), (Dimension("dimension3"), Dimension("dimension2")));
        }
        finally
        {
            Constants.store = edition;
            Constants.isDirectBuyAvailable = false;
        }
    }

    // A new device: open, sign-up, then the server's answer handled.
    private static ConnectionManager SignedUp(SignInRig rig, string answer)
    {
        // The link's notices only post their work, so each Raise needs a Step before its effect
        // can be seen. Without the first step the answer would arrive before the sign-up had been
        // sent.
        var manager = rig.Start();
        rig.Link.Raise("open");
        rig.Step();
        rig.Link.Raise("loggedin", answer);
        rig.Step();
        return manager;
    }
}
