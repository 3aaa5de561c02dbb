/*
 * Plays hero rental from the screens of two simulated clients signed in to one live server, where
 * the owner advertises a hero and a clan mate borrows him. Accounts and the shared clan are set up
 * first, and only then do the clients boot, open the rent tab and act in turn, each waiting for
 * the news of the other's step. The first test follows one loan through battle, quest chest and
 * the owner's reward. The nested class runs its server on a clock the test can move, to get past
 * the loan's end without waiting. Both tests end by signing each device in again and comparing its
 * profile with the one read before.
 */
using Tornaby.Dev.Pilot;
using Tornaby.Server.Clans;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>Hero rental played by two clan mates against a real server, without residents.</summary>
public sealed class RentJourneyTests() : ServerJourney("rent", options => options with { Residents = false })
{
    // These names reach the client as plain strings through CallClient, so the compiler does not
    // notice when a client type or member is renamed; the test only fails when it runs.
    private const string Rent = "Tornaby.Client.Clans.Rental.RentalAutomation";
    private const string Clans = "Tornaby.Client.Clans.ClanAutomation";
    private const string Chat = "Tornaby.Client.Clans.Chat.ChatAutomation";
    // The hero both tests lend. The name is also part of the button names, such as "RentAdvert
    // Taghi", and of the borrower's deck.
    private const string Lent = "Taghi";

    [Fact]
    public void A_lends_B_borrows_and_fights_with_the_hero_claims_the_Rent_chest_and_A_takes_the_gold_once()
    {
        var (deviceA, uidA) = Journey.SignUp(Server, Root, state => Journey.WithFirstArenaHeroes(state) with { Experience = 400, Trophy = 450, Gold = 500 }, pastTutorial: true);
        // Unlike the owner, the borrower does not get the first arena's heroes, and the price
        // checked below rests on his lacking the lent one.
        var (deviceB, uidB) = Journey.SignUp(Server, Root, state => state with { Experience = 400, Trophy = 100, Gold = 500 }, pastTutorial: true);
        InOneClan(Server, uidA, uidB);
        string afterA;
        string afterB;
        // Both clients stay open together, because each one has to see the other's action arrive
        // while it is signed in.
        using (var a = new PilotClient("owner"))
        using (var b = new PilotClient("borrower"))
        {
            a.Boot(deviceA, Server.HostPort, Server.Fingerprint);
            Journey.SignedIn(a);
            OpenRentTab(a);
            Advertise(a, Lent);
            Assert.True(a.IsVisible("AdvertisedSlot"));

            b.Boot(deviceB, Server.HostPort, Server.Fingerprint);
            Journey.SignedIn(b);
            OpenRentTab(b);
            b.WaitForLive("RentAdvert " + Lent, 15);
            // Read before the tap, so that the difference afterwards is the price alone: 80 gold,
            // which is four times a base of 20.
            var gold = (int)b.CallClient(Clans, "Gold")!;
            b.Click("RentAdvert " + Lent);
            b.WaitFor("BorrowButton");
            b.Click("BorrowButton");
            b.WaitUntilLive(c => (int)c.CallClient(Rent, "Borrowed")! >= 0, "the borrowed hero", 10);
            // Bijan lacks the hero: the price is four times the base, as the server charged it.
            Assert.Equal(gold - 80, (int)b.CallClient(Clans, "Gold")!);
            // The owner has tapped nothing since advertising, so this change can only come from
            // the borrower's action reaching his client.
            a.WaitUntilLive(c => (int)c.CallClient(Rent, "Lent")! == 1, "the loan's news", 10);

            // The borrowed hero plays from the deck; the won battle's crowns are its quest's hats.
            b.StepSeconds(1f);
            // The popup has to be gone before the next tap goes to the back button of the clan
            // page.
            Assert.False(b.IsVisible("BorrowPopup"));
            b.Click("ClanBackButton");
            b.StepSeconds(1f);
            b.ChooseDeck(Lent, "Shahin", "Shaboon");
            Journey.WinABotBattleToTheEndPanel(b);
            b.WaitForLive("RentQuest", 10);
            b.StepSeconds(1.5f);
            b.Shot("journey-rent-end");
            b.Click("Continue");
            b.WaitUntilLive(c => c.ActiveScene == "MainMenu", "the main menu again", 30);
            // Progress is polled because the main menu can be there before the quest has counted
            // the battle; three is what the claim below needs.
            b.WaitUntilLive(c => (int)c.CallClient(Rent, "QuestProgress")! >= 3, "the quest done", 10);
            b.StepSeconds(3f);
            OpenRentTab(b);
            b.WaitFor("BorrowClaim");
            b.Click("BorrowClaim");
            b.WaitUntilLive(c => c.IsVisible("ChestCard0"), "the Rent chest's cards");
            b.StepSeconds(2f);
            Journey.TakePicksAndDone(b);
            Journey.PastNewHeroes(b);
            b.WaitUntilLive(c => (bool)c.CallClient(Rent, "BorrowClaimed")!, "the chest claimed", 10);

            // The button that opened the hero list in Advertise now pays the reward. Only a rise
            // in gold is checked, not its amount, and the button must be gone afterwards so that
            // the reward cannot be tapped twice.
            var owned = (int)a.CallClient(Clans, "Gold")!;
            a.WaitFor("RentButton");
            a.Click("RentButton");
            a.WaitUntilLive(c => (bool)c.CallClient(Rent, "RentClaimed")!, "the reward claimed", 10);
            Assert.True((int)a.CallClient(Clans, "Gold")! > owned);
            Assert.False(a.IsVisible("RentButton"));

            Journey.Flush(a);
            Journey.Flush(b);
            a.AssertNoFaults();
            b.AssertNoFaults();
            // The profiles are read after both flushes and while the clients still exist; the
            // texts outlive the using block for the comparison at the next sign-in.
            afterA = a.ProfileDocument();
            afterB = b.ProfileDocument();
        }

        Journey.AssertSameAtNextSignIn(Server, deviceA, afterA);
        Journey.AssertSameAtNextSignIn(Server, deviceB, afterB);
    }

    // Writes the clan straight into the database instead of playing its founding, so it has to run
    // before the clients sign in. The first uid becomes the leader and the rest members: for
    // (uidA, uidB), A leads with index 0 and B joins with index 1.
    internal static void InOneClan(LiveServer server, params string[] uids) => server.Server.Context.Database.Run(data =>
    {
        // The record goes in with an empty id, so members must be added with the id of the record
        // that Insert returns.
        var clan = ClanStore.Insert(data, new StoredClan("", "", "Lantern Crew", "", 0, "INT", ClanJoinType.Open, 0, 50, 0, 0, false, false, 0));
        for (var i = 0; i < uids.Length; i++)
        {
            ClanStore.AddMember(data, uids[i], clan.Id, i == 0 ? ClanRole.Leader : ClanRole.Member, i);
        }

        return 0;
    });

    // Expects a signed-in client whose account is already in a clan; without one the wait for the
    // own clan runs out and the test fails.
    internal static void OpenRentTab(PilotClient client)
    {
        client.WaitFor("ClanButton");
        // The button can show before the clan's data has come, so the page is opened only once the
        // client knows its clan.
        client.WaitUntilLive(c => (bool)c.CallClient(Chat, "ClanInfoReceived")! && (bool)c.CallClient(Clans, "InClan")!, "the own clan", 15);
        client.CallClient(Clans, "OpenClan");
        client.WaitFor("Tab KEY_CLAN_RENT", 15);
        client.StepSeconds(1f);
        Journey.ClickOnceUncovered(client, "Tab KEY_CLAN_RENT");
        client.StepSeconds(1f);
    }

    /// <summary>Advertises one hero from the owner's panel, through the advertise popup.</summary>
    internal static void Advertise(PilotClient owner, string hero)
    {
        // Needs the rent tab open, and the hero must be among those the owner can offer. Returning
        // only after the advert is taken lets the other client look for it next.
        owner.Click("RentButton");
        owner.WaitFor("RentHero " + hero);
        owner.Click("RentHero " + hero);
        owner.Click("RentSubmit");
        owner.WaitUntilLive(c => (int)c.CallClient(Rent, "Advertised")! == 1, "the advert taken", 10);
        owner.StepSeconds(1f);
    }

    /// <summary>Borrowing a hero again inside the borrower's cool-down is refused, though its owner lends it again.</summary>
    public sealed class CoolDown() : ServerJourney("rent-again", options => options with { Residents = false, Clock = Clock })
    {
        // Static because the arguments to the base constructor cannot use instance members. The
        // server and the test thereby share one clock.
        private static readonly ShiftedClock Clock = new();

        [Fact]
        public void After_the_loan_the_owner_lends_the_hero_again_and_the_borrower_is_told_to_wait()
        {
            // The static clock would keep an offset from an earlier run in the same process.
            Clock.Offset = TimeSpan.Zero;
            var (deviceA, uidA) = Journey.SignUp(Server, Root, state => Journey.WithFirstArenaHeroes(state) with { Experience = 400, Gold = 500 }, pastTutorial: true);
            var (deviceB, uidB) = Journey.SignUp(Server, Root, state => state with { Experience = 400, Gold = 500 }, pastTutorial: true);
            InOneClan(Server, uidA, uidB);
            using (var a = new PilotClient("owner"))
            using (var b = new PilotClient("borrower"))
            {
                a.Boot(deviceA, Server.HostPort, Server.Fingerprint);
                Journey.SignedIn(a);
                OpenRentTab(a);
                Advertise(a, Lent);
                b.Boot(deviceB, Server.HostPort, Server.Fingerprint);
                Journey.SignedIn(b);
                OpenRentTab(b);
                b.WaitForLive("RentAdvert " + Lent, 15);
                b.Click("RentAdvert " + Lent);
                b.WaitFor("BorrowButton");
                b.Click("BorrowButton");
                b.WaitUntilLive(c => (int)c.CallClient(Rent, "Borrowed")! >= 0, "the borrowed hero", 10);
                a.WaitUntilLive(c => (int)c.CallClient(Rent, "Lent")! == 1, "the loan's news", 10);
                a.StepSeconds(1f);
                a.Click("RentButton");
                // The reward is collected before the clock moves, while the loan is still running.
                a.WaitUntilLive(c => (bool)c.CallClient(Rent, "RentClaimed")!, "the reward claimed", 10);
                Journey.Flush(a);
                Journey.Flush(b);

                // The loan's use time passes while both are in: the owner hears of its end at once and has his hero back.
                Clock.Offset = TimeSpan.FromSeconds(Tornaby.Server.Rental.RentTerms.UsageSeconds + 120);
                // The clock now stands 120 seconds past the use time, and -1 means that no hero is
                // lent. The offset stays for the rest of the test, so the second sign-in happens
                // in the shifted time too.
                a.WaitUntilLive(c => (int)c.CallClient(Rent, "Lent")! == -1, "the loan's end told", 10);
            }

            // Signed in again, the owner lends the hero again, the borrower's cool-down still runs.
            string afterA;
            string afterB;
            // New clients on the same two devices, so the same accounts come back with nothing
            // kept in client memory.
            using (var a = new PilotClient("owner-again"))
            using (var b = new PilotClient("borrower-again"))
            {
                a.Boot(deviceA, Server.HostPort, Server.Fingerprint);
                Journey.SignedIn(a);
                Assert.Equal(-1, (int)a.CallClient(Rent, "Lent")!);
                OpenRentTab(a);
                Advertise(a, Lent);

                b.Boot(deviceB, Server.HostPort, Server.Fingerprint);
                Journey.SignedIn(b);
                Assert.Equal(-1, (int)b.CallClient(Rent, "Borrowed")!);
                OpenRentTab(b);
                b.WaitForLive("RentAdvert " + Lent, 15);
                b.Click("RentAdvert " + Lent);
                b.Step(5);
                // The text is looked up by its key, so the check does not depend on the wording.
                // The borrow button is checked a second later, to catch one that would come in
                // late.
                Assert.Contains(b.Text("KEY_BORROW_NEWBORROWED"), b.VisibleTexts);
                b.StepSeconds(1f);
                Assert.False(b.IsVisible("BorrowButton"));
                Journey.Flush(a);
                Journey.Flush(b);
                a.AssertNoFaults();
                b.AssertNoFaults();
                afterA = a.ProfileDocument();
                afterB = b.ProfileDocument();
            }

            Journey.AssertSameAtNextSignIn(Server, deviceA, afterA);
            Journey.AssertSameAtNextSignIn(Server, deviceB, afterB);
        }
    }

    private sealed class ShiftedClock : TimeProvider
    {
        public TimeSpan Offset { get; set; }

        /// <summary>
        /// System is the inherited TimeProvider.System here, not the namespace. With an Offset of
        /// two minutes, 12:00 reads as 12:02; timers and timestamps are not overridden and keep
        /// real time.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + Offset;
    }
}
