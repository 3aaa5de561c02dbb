/*
 * Plays clan wars from start to claim, with client and server moved through the war days together.
 * The constructors give the server a ShiftedClock, and SkipTo moves that clock and the running
 * client by the same amount. OpenWar brings a client to the War tab, and Fight plays one battle
 * from there and returns to it, so fights can follow each other. The client's view comes from its
 * automation type, and the server's from WarOf, Binding, Rewards and Stored. SameAtNextSignIn
 * closes each test; it has to shift the new client's clock before booting it.
 */
using Tornaby.Dev.Pilot;
using Tornaby.Server.Clans;
using Tornaby.Server.ClanWars;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Server.Storage;
using Tornaby.Wire;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>
/// A clan war with the pointer against a real server whose war day lasts a quarter of an hour and whose clock the journey moves:
/// the leader starts it, both members fight the collect day (the cards show), the battle day comes, the result is
/// final, and the claim pays once. Each player signing in again finds what he left.
/// </summary>
public sealed class ClanWarJourneyTests : ServerJourney
{
    /// <summary>
    /// Asked for two things that are easy to confuse: Status names the phase of the war, State the
    /// page the War tab shows.
    /// </summary>
    private const string War = "Tornaby.Client.Clans.Wars.ClanWarAutomation";
    /// <summary>
    /// In seconds. The server gets it as WarDaySeconds, and the WarBooks built in the tests get the
    /// same value, so both reckon the same phases.
    /// </summary>
    private const double Day = 900;

    /// <summary>
    /// The very instance the server reads, so a change of its Offset is seen by the server at once.
    /// The client's clock is separate and has to be moved too.
    /// </summary>
    private readonly ShiftedClock clock;

    /// <summary>
    /// Makes the clock before the base constructor runs. The options lambda in the base call cannot
    /// use instance fields, so the clock reaches it as a parameter of the private constructor.
    /// </summary>
    public ClanWarJourneyTests()
        : this(new ShiftedClock())
    {
    }

    /// <summary>
    /// The server and the field receive the same clock. BotAfterSeconds is short because no second
    /// player searches for a battle, so Fight depends on a bot being offered.
    /// </summary>
    private ClanWarJourneyTests(ShiftedClock clock)
        : base("wars", options => options with { Clock = clock, WarDaySeconds = Day, BotAfterSeconds = 0.5 }) => this.clock = clock;

    [Fact]
    public void TheLeaderStartsAWar_MembersFightTheCollectDay_TheBattleDayEnds_AndTheClaimPaysOnce()
    {
        var (leaderDevice, leader) = SignUp();
        var (memberDevice, member) = SignUp();
        // The clan must be stored before the first boot, so that the leader signs in already
        // leading it.
        var clan = MakeClan(leader, member);

        // The leader starts the war from the War tab; the server keeps it and its group.
        using (var player = new PilotClient("leader"))
        {
            OpenWar(player, leaderDevice);
            player.WaitForLive("ClanWarActivateButton");
            player.Shot("war-activate");
            player.Click("ClanWarActivateButton");
            player.WaitUntilLive(c => (string)c.CallClient(War, "Status")! == "CollectDay", "the collect day", 15);
            Assert.NotNull(WarOf(clan));
            // The clan's own entry is not among the rivals, so four of them make a group of five.
            Assert.Equal(4, WarOf(clan)!.Rivals.Count);
            // The leader gives up this battle, so the journey goes through both endings of Fight;
            // the member wins his.
            Fight(player, win: false);
            Journey.Flush(player);
            player.AssertNoFaults();
        }

        string afterMember;
        using (var player = new PilotClient("member"))
        {
            OpenWar(player, memberDevice);
            // Waits for the page by State, because the war was started in another client and this
            // one has to learn of it.
            player.WaitUntilLive(c => (string)c.CallClient(War, "State")! == "CollectDay", "the collect-day page", 15);
            player.Shot("war-collect-day");
            Fight(player, win: true);
            player.WaitForLive("ClanWarCollectedContinue");
            player.Shot("war-collected-cards");
            // After a battle won on the collect day the collected cards are shown, and they must
            // be continued before the War tab can be used again.
            player.Click("ClanWarCollectedContinue");
            // Only asks for some cards; the exact number is compared with the server's sum after
            // the second battle.
            player.WaitUntilLive(c => (int)c.CallClient(War, "CollectedCards")! > 0, "the collected cards", 15);
            Fight(player, win: true);
            player.WaitForLive("ClanWarCollectedContinue");
            player.Click("ClanWarCollectedContinue");
            var war = WarOf(clan)!;
            // Both wins must stand in the member's own record on the server, which is what the
            // refusal of a third battle rests on.
            Assert.Equal(2, war.Fighters.Find(f => f.Uid == member)!.Collect.Count);
            // The server's figure is the sum over all entries of Collected, which the client has
            // to reach after its last win is counted.
            player.WaitUntilLive(c => (int)c.CallClient(War, "CollectedCards")! == war.Collected.Values.Sum(), "the server's count of the cards", 10);
            Assert.Equal(war.Id, (string)player.CallClient(War, "WarId")!);

            // Both battles of the day are fought: the next is refused by the page and by the server.
            player.Click("ClanWarBattleButton");
            player.WaitForLive("ClanWarFightButton");
            player.StepSeconds(0.5f);
            player.Click("ClanWarFightButton");
            player.WaitForLive(player.Text("KEY_ClanWar_AllBattlesDone"));
            // Asks the server's war code directly, since a refusal on the page alone would not
            // show that the server refuses as well. Now() follows the shifted clock, so the
            // question falls on the same collect day.
            Assert.Throws<RequestRefused>(() => Server.Server.Context.Database.Run(data => new WarBook(WarConfig.From(Catalogue()), null!, Day).Entry(data, member, Now())));
            // Closes the heroes page, which the refused press left open.
            player.Click("ClanWarHeroesBack");

            // The collect day ends; after the wait for the match the battle day runs, and the member fights it.
            SkipTo(player, WarPhases.BattleStart(WarOf(clan)!) + 2);
            // The phase is awaited first and the page after it, as the two are separate answers of
            // the client.
            player.WaitUntilLive(c => (string)c.CallClient(War, "Status")! == "BattleDay", "the battle day", 20);
            player.WaitUntilLive(c => (string)c.CallClient(War, "State")! == "BattleDay", "the battle-day page", 10);
            player.StepSeconds(1f);
            player.Shot("war-battle-day");
            Fight(player, win: true);
            // Polls the server's record and not the client, since leaving the end panel does not
            // prove that the battle was counted.
            player.WaitUntilLive(c => WarOf(clan)!.Fighters.Find(f => f.Uid == member)!.Battle.Count == 1, "the battle-day battle counted", 15);

            // The battle day ends: the result is final and the member claims its chest.
            SkipTo(player, WarPhases.BattleEnd(WarOf(clan)!) + 2);
            player.WaitUntilLive(c => (string)c.CallClient(War, "State")! == "ClaimReward", "the claim page", 20);
            player.StepSeconds(1f);
            player.Shot("war-claim");
            // Taken just before the claim, so that gold earned in the battles does not blur the
            // comparison.
            var gold = Stored(member).Gold;
            player.Click("ClanWarClaimButton");
            // A blank WarId means that the client is bound to no war any more; the next line asks
            // the server the same.
            player.WaitUntilLive(c => (string)c.CallClient(War, "WarId")! == "", "the war confirmed", 15);
            Assert.Null(Binding(member));
            Assert.True(Rewards(member) == 1, "one war reward granted");
            // A chest need not hold gold, so only a loss would be wrong here; the granted reward
            // is proved by the count above.
            Assert.True(Stored(member).Gold >= gold);
            Journey.Flush(player);
            player.AssertNoFaults();
            afterMember = player.ProfileDocument();
        }

        // A second claim is refused and grants nothing.
        Assert.Throws<RequestRefused>(() => Server.Server.Context.Database.Run(data => new WarBook(WarConfig.From(Catalogue()), null!, Day).Confirm(data, member, Now())));
        Assert.Equal(1, Rewards(member));
        // Called without a war id, so the next sign-in must find the member bound to none.
        SameAtNextSignIn(memberDevice, afterMember);
    }

    [Fact]
    public void AMemberWhoLeavesMidWar_StaysBound_AndComesBackToClaim()
    {
        var (leaderDevice, leader) = SignUp();
        var (memberDevice, member) = SignUp();
        var clan = MakeClan(leader, member);
        using (var player = new PilotClient("leader"))
        {
            OpenWar(player, leaderDevice);
            player.WaitForLive("ClanWarActivateButton");
            player.Click("ClanWarActivateButton");
            player.WaitUntilLive(c => (string)c.CallClient(War, "Status")! == "CollectDay", "the collect day", 15);
            Fight(player, win: false);
            Journey.Flush(player);
        }

        string after;
        using (var player = new PilotClient("member"))
        {
            OpenWar(player, memberDevice);
            Fight(player, win: true);
            player.WaitForLive("ClanWarCollectedContinue");
            player.Click("ClanWarCollectedContinue");
            // Kept before he leaves the clan, because the later checks must find this same war on
            // both sides.
            var warId = WarOf(clan)!.Id;
            // The client has to know its war before the days are skipped.
            player.WaitUntilLive(c => (string)c.CallClient(War, "WarId")! == warId, "the player bound to the war", 10);

            // The battle day comes and he fights it.
            SkipTo(player, WarPhases.BattleStart(WarOf(clan)!) + 2);
            player.WaitUntilLive(c => (string)c.CallClient(War, "State")! == "BattleDay", "the battle day", 20);
            Fight(player, win: true);
            player.WaitUntilLive(c => WarOf(clan)!.Fighters.Find(f => f.Uid == member)!.Battle.Count == 1, "the battle-day battle counted", 15);

            // He leaves the clan mid-war: the server keeps him bound, his record says he left.
            ClickPastBanners(player, "Tab KEY_CLAN_CHAT");
            player.WaitForLive("ClanLeaveButton");
            player.Click("ClanLeaveButton");
            player.WaitForLive(player.Text("KEY_LEAVE_CLAN_QUES"));
            player.Click("Button KEY_DONE_OK");
            player.WaitForLive("ClanSearchButton");
            // The search button speaks only for the client, so the server's membership is awaited
            // before its war record is read.
            player.WaitUntilLive(c => ClanOf(member) is null, "the member gone", 10);
            // His entry stays among the fighters and is only marked as left, so the battles he
            // fought are not lost with the membership.
            Assert.True(WarOf(clan)!.Fighters.Find(f => f.Uid == member)!.Left);
            // Membership and binding are kept apart: he is in no clan now, yet the server and, on
            // the next line, the client still hold him to the war.
            Assert.Equal(warId, Binding(member));
            Assert.Equal(warId, (string)player.CallClient(War, "WarId")!);

            // Once the result is final he comes back and claims his chest.
            SkipTo(player, WarPhases.BattleEnd(WarOf(clan)!) + 2);
            player.StepSeconds(1.5f);
            // The popup's dimmer must be out of sight before the pointer goes for the search
            // field.
            player.WaitUntilLive(c => !c.IsVisible("PopupPanelWithCanvas(Clone)/Popup/Dimmer"), "the boxes closed", 10);
            player.Click("Field KEY_CLAN_NAME");
            // The name MakeClan gave the clan, so the search leads back to the same one.
            player.Type("War Gulls");
            player.Click("ClanSearchButton");
            player.StepSeconds(1f);
            player.WaitForLive("ClanJoin", 15);
            player.Click("ClanJoin");
            // Compares with the clan's id, so joining another clan of that name would not pass.
            player.WaitUntilLive(c => ClanOf(member) == clan, "the member back", 15);
            // Coming back clears the mark on the same fighter entry.
            Assert.False(WarOf(clan)!.Fighters.Find(f => f.Uid == member)!.Left);
            ClickPastBanners(player, "Tab KEY_CLAN_WAR");
            player.WaitUntilLive(c => (string)c.CallClient(War, "State")! == "ClaimReward", "the claim page", 20);
            player.StepSeconds(1f);
            player.Click("ClanWarClaimButton");
            player.WaitUntilLive(c => (string)c.CallClient(War, "WarId")! == "", "the war confirmed", 15);
            // Leaving and returning must not lead to a second reward document.
            Assert.Equal(1, Rewards(member));
            Journey.Flush(player);
            player.AssertNoFaults();
            after = player.ProfileDocument();
        }

        SameAtNextSignIn(memberDevice, after);
    }

    [Fact]
    public void AFighterOpensHisWarHero_TheBackKeyClosesIt_TheBoardRemindsAndOpensHisProfile_AndTheClansWarTabTotalsTheDay()
    {
        var (leaderDevice, leader) = SignUp();
        // The member's device is not needed, as only the leader plays here.
        var (_, member) = SignUp();
        var clan = MakeClan(leader, member);
        string after;
        using (var player = new PilotClient("leader"))
        {
            OpenWar(player, leaderDevice);
            player.WaitForLive("ClanWarActivateButton");
            player.Click("ClanWarActivateButton");
            player.WaitUntilLive(c => (string)c.CallClient(War, "Status")! == "CollectDay", "the collect day", 15);
            Fight(player, win: true);
            player.WaitForLive("ClanWarCollectedContinue");
            player.Click("ClanWarCollectedContinue");
            player.WaitUntilLive(c => (int)c.CallClient(War, "CollectedCards")! > 0, "the collected cards", 15);

            // A hero of his deck the clan collected opens its war popup; the back key closes it, then the heroes.
            player.Click("ClanWarBattleButton");
            player.WaitForLive("ClanWarFightButton");
            player.StepSeconds(0.8f);
            // The client names the hero, because which cards the battle brought is not known
            // beforehand.
            var hero = (string)player.CallClient(War, "WhiteHero")!;
            Assert.NotEqual("", hero);
            // The element's name is built from a fixed part and the hero's name, so an empty name,
            // ruled out above, would match no hero.
            player.Click("ClanWarActorHead " + hero);
            player.WaitForLive("ClanWarHeroUpgradeContinue");
            player.WaitForLive("ClanWarHeroLevelButton");
            player.StepSeconds(0.5f);
            player.PressKey("Escape");
            player.WaitUntilLive(c => !(bool)c.CallClient(War, "HeroPopupOpen")!, "the popup closed", 10);
            // The first press of the back key must close only the popup; the clan menu has to stay
            // for the second press, which leaves the heroes page.
            Assert.Equal("Clan", player.MenuState());
            player.StepSeconds(0.5f);
            player.PressKey("Escape");
            player.WaitUntilLive(c => (string)c.CallClient(War, "State")! == "CollectDay", "the war page again", 10);

            // The own clan on the map opens the members board; his row opens his popup and his profile.
            player.WaitForLive("ClanWarMap0");
            player.StepSeconds(0.5f);
            player.Click("ClanWarMap0");
            player.WaitForLive("ClanWarMember");
            player.StepSeconds(0.8f);
            player.Click("ClanWarMember");
            player.WaitForLive("ClanWarParticipantNotify");
            player.StepSeconds(0.3f);
            player.Click("ClanWarParticipantNotify");
            // The reminder is proved by the flag in the server's record, before the test looks at
            // what the screen does with it.
            player.WaitUntilLive(c => WarOf(clan)!.Fighters.Find(f => f.Uid == leader)!.Notified, "the fighter reminded", 10);
            player.WaitUntilLive(c => !c.IsVisible("ClanWarParticipantNotify"), "the popup gone", 10);

            // The reminded fighter (here the leader himself) hears of it in a banner.
            player.WaitUntilLive(c => c.IsVisible("NotificationBanner"), "the reminder's banner", 10);
            // Banners lie over the top of the screen, so the next clicks wait until this one has
            // gone.
            player.WaitUntilLive(c => !c.IsVisible("NotificationBanner"), "the banner gone", 30);
            player.StepSeconds(1f);
            // The reminder closed the popup, so his row has to be pressed again to reach the
            // profile button.
            player.Click("ClanWarMember");
            player.WaitForLive("ClanWarParticipantProfile");
            player.StepSeconds(0.3f);
            player.Click("ClanWarParticipantProfile");
            player.WaitForLive(player.Text("KEY_PROFILE"), 10);
            player.StepSeconds(0.8f);
            // The profile was opened on top of the board, so the back key is pressed twice, with
            // time after each press for a page to close.
            player.PressKey("Escape");
            player.StepSeconds(0.8f);
            player.PressKey("Escape");
            player.StepSeconds(0.8f);

            // The clan's window from its badge: the War tab totals the day as the server counted it.
            ClickPastBanners(player, "Tab KEY_CLAN_CHAT");
            player.WaitForLive("ClanInfoButton");
            player.Click("ClanInfoButton");
            player.WaitForLive("ProfileWarTab");
            player.StepSeconds(0.5f);
            player.Click("ProfileWarTab");
            player.WaitForLive("ClanWarStats");
            // Summed from the server's record, so the tab is measured against the stored war and
            // not against the client's own count.
            var cards = WarOf(clan)!.Collected.Values.Sum();
            // The number is looked for as a text of its own, in plain invariant digits: a sum of
            // 12 must appear as exactly 12.
            player.WaitUntilLive(c => c.VisibleTexts.Contains(cards.ToString(System.Globalization.CultureInfo.InvariantCulture)), "the clan's cards in the summary", 10);
            Journey.Flush(player);
            player.AssertNoFaults();
            after = player.ProfileDocument();
        }

        // The war is still running, so this sign-in must find the leader bound to it.
        SameAtNextSignIn(leaderDevice, after, WarOf(clan)!.Id);
    }

    // Signing in again brings the same player, bound to the war he is (by default none); only the clocks, which the skipped days moved on the device, may differ.
    private void SameAtNextSignIn(string device, string after, string boundTo = "")
    {
        using var again = new PilotClient("again");
        // A new client starts at the real time, so it gets the whole offset gathered so far, and
        // gets it before booting; otherwise its clock would lag behind the server's.
        again.SkipWallClock(clock.Offset);
        again.Boot(device, Server.HostPort, Server.Fingerprint);
        Journey.SignedIn(again);
        // Clock differences of any size are let through here, and so are those under
        // profile.boostedHero.; any other difference fails.
        Assert.DoesNotContain(
            ProfileComparison.Differences(Tornaby.Engine.Json.JSONObject.Parse(after), Tornaby.Engine.Json.JSONObject.Parse(again.ProfileDocument()), 120),
            d => !ProfileComparison.IsClockDifference(d) && !d.StartsWith("profile.boostedHero.", StringComparison.Ordinal));
        // Asks the new client, so the binding is proved to come from the server with the sign-in.
        Assert.Equal(boundTo, (string)again.CallClient(War, "WarId")!);
    }

    private string? ClanOf(string uid) => Server.Server.Context.Database.Run(data => ClanStore.ClanOf(data, uid));

    /// <summary>
    /// Loads the game data from the content folder on each call, as the source of the WarConfig for
    /// the direct WarBook checks.
    /// </summary>
    private static Tornaby.Server.GameData.GameDataCatalogue Catalogue() => Tornaby.Server.GameData.GameDataCatalogue.Load(Tornaby.Engine.Storage.StorageFolders.FindContent());

    /// <summary>
    /// Seconds since 1970 with the fraction kept, so 1,500 milliseconds give 1.5. It reads the
    /// shifted clock and can therefore be compared with the moments WarPhases returns.
    /// </summary>
    private double Now() => clock.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0;

    private (string Device, string Uid) SignUp() => Journey.SignUp(Server, Root, state => state with { Experience = 300, Trophy = 350 }, pastTutorial: true);

    private string MakeClan(string leader, string member) => Server.Server.Context.Database.Run(data =>
    {
        // The memberships use the Id of the clan that Insert returns. One member leads, because
        // the war is started from the leader's client.
        var clan = ClanStore.Insert(data, new StoredClan("", "", "War Gulls", "", 3, "INT", ClanJoinType.Open, 0, 50, 0, 0, false, false, 0));
        ClanStore.AddMember(data, leader, clan.Id, ClanRole.Leader, 1);
        ClanStore.AddMember(data, member, clan.Id, ClanRole.Member, 2);
        return clan.Id;
    });

    private void OpenWar(PilotClient client, string device)
    {
        client.Boot(device, Server.HostPort, Server.Fingerprint);
        Journey.SignedIn(client);
        // Both parts are asked until they hold together, so an update panel that comes up late is
        // still passed.
        client.WaitUntilLive(c => c.PassUpdatePanel() && c.IsVisible("ClanButton"), "the clan tile", 30);
        client.StepSeconds(4f);
        client.Click("ClanButton");
        client.WaitForLive("Tab KEY_CLAN_WAR");
        client.StepSeconds(1f);
        client.Click("Tab KEY_CLAN_WAR");
        client.StepSeconds(1f);
    }

    // A war battle from the collected heroes against the bot the search is offered, and back to the War tab.
    private static void Fight(PilotClient player, bool win)
    {
        // Needs the War tab open with its battle button, and leaves the player there again; that
        // is why calls can follow each other.
        player.WaitForLive("ClanWarBattleButton");
        player.StepSeconds(0.5f);
        player.Click("ClanWarBattleButton");
        player.WaitForLive("ClanWarFightButton");
        player.StepSeconds(0.5f);
        player.Click("ClanWarFightButton");
        // Both ways stop at the end panel, so the steps after the branch serve a win and a loss
        // alike.
        if (win)
        {
            Journey.WinTheBattleToTheEndPanel(player);
        }
        else
        {
            // The scene name and the button are both asked for, because the arena scene can be
            // active before its controls are there.
            player.WaitUntilLive(c => c.ActiveScene.StartsWith("Arena_", StringComparison.Ordinal) && c.IsVisible("SurrenderButton"), "the arena", 30);
            player.StepSeconds(2f);
            player.Click("SurrenderButton");
            player.WaitFor(player.Text("KEY_YES"));
            player.StepSeconds(0.5f);
            // Giving up has to be confirmed; without this press the battle would go on and the end
            // panel would not come.
            player.ClickText("KEY_YES");
            player.WaitUntil(c => c.IsVisible("EndPanel"), 15f, "the end panel");
            player.StepSeconds(4f);
        }

        player.Click("Continue");
        // Being back in the main menu scene is not enough; the clan screen must be shown again as
        // well.
        player.WaitUntilLive(c => c.ActiveScene == "MainMenu" && c.IsVisible("Tab KEY_CLAN_WAR"), "the clan screen again", 30);
        ClickPastBanners(player, "Tab KEY_CLAN_WAR");
        player.StepSeconds(1f);
    }

    // The banners of quests and notices come and go over the top of the screen; the tabs wait for them.
    private static void ClickPastBanners(PilotClient player, string query)
    {
        // One look is not enough, as a new banner can follow one that has just gone. Four rounds
        // of two seconds watch the screen for at least eight seconds of the client's time before
        // the click.
        for (var i = 0; i < 4; i++)
        {
            player.StepSeconds(2f);
            player.WaitUntilLive(c => !c.IsVisible("NotificationBanner"), "the banners gone", 30);
        }

        player.Click(query);
    }

    private void SkipTo(PilotClient player, double moment)
    {
        // A moment already past gives 0, so time never runs backwards. With the clock at 400 and
        // the moment at 1,000 the skip is 600 seconds.
        var by = TimeSpan.FromSeconds(Math.Max(0, moment - Now()));
        // Adds to the earlier skips: 600 seconds and later 300 leave an Offset of 900.
        clock.Offset += by;
        // A running client gets only the new step, because it already made the earlier ones;
        // without this call it would fall behind the server by that much.
        player.SkipWallClock(by);
    }

    /// <summary>
    /// Reads the stored war on each call, so conditions that poll it see battles and marks as they
    /// are added. Null when the clan has no war.
    /// </summary>
    private StoredWar? WarOf(string clan) => Server.Server.Context.Database.Run(data => WarStore.LatestOf(data, clan));

    /// <summary>
    /// The id of the war the player is held to, or null once he has claimed; it does not depend on
    /// his being in the clan.
    /// </summary>
    private string? Binding(string uid) => Server.Server.Context.Database.Run(data => WarStore.BindingOf(data, uid));

    /// <summary>
    /// Counts the player's reward documents whose id begins with clan-war-, so other rewards do not
    /// disturb the check that a claim pays once.
    /// </summary>
    private int Rewards(string uid) => Server.Server.Context.Database.Run(data =>
        Convert.ToInt32(data.Scalar("SELECT COUNT(*) FROM reward_documents WHERE uid = $uid AND reward_id LIKE 'clan-war-%'", ("$uid", uid)), System.Globalization.CultureInfo.InvariantCulture));

    private ProfileState Stored(string uid) => Server.Server.Context.Database.Run(data => ProfileStore.Load(data, uid)!);

    /// <summary>The real clock moved on by what the journey skips, as the client's is.</summary>
    private sealed class ShiftedClock : TimeProvider
    {
        /// <summary>
        /// Zero at first, so the server starts at the real time; SkipTo only ever makes it larger.
        /// </summary>
        public TimeSpan Offset { get; set; }

        /// <summary>
        /// System is here the static property of TimeProvider, the real clock, and not the
        /// namespace. Only this method is overridden, so a skip moves the dates while the
        /// provider's timers keep their real pace.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + Offset;
    }
}
