/*
 * Plays one pass through the piggy bank with the real client against a real server: refused while
 * short, filled by a win, broken for its gems, then locked. The test seeds the bank at sign-up,
 * drives the client by clicks, and checks most steps twice, on the client through CallClient and
 * in the server's database through Stored. The steps build on each other, since the win fills what
 * the purchase breaks and the purchase causes the lock. A second client then signs in on the same
 * device folder, once the first is disposed, and must hold the same profile.
 */
using Tornaby.Dev.Pilot;
using Tornaby.Server.Piggy;
using Tornaby.Server.Profile;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>The piggy bank against a real server: filled by a win past its minimum, broken for money once, then locked.</summary>
public sealed class PiggyJourneyTests() : ServerJourney("piggy")
{
    private const string Shop = "Tornaby.Client.Shop.ShopAutomation";
    private const string Store = "Tornaby.Client.Shop.StoreAutomation";
    private const string Rewards = "Tornaby.Client.Progression.Rewards.Menu.RewardAutomation";

    [Fact]
    public void AWinPastTheMinimum_LetsThePiggyBankBreakOnce_ForItsGems_AndTheNextLevelWaitsLocked()
    {
        // The bank starts at level 0 with 48 gems, so a single win carries it to 50; a lower start
        // would leave the later purchase refused.
        var (device, uid) = Journey.SignUp(Server, Root, state => Journey.WithFirstArenaHeroes(state) with { PiggyBank = new StoredPiggyBank(0, 48, 0, 0) }, pastTutorial: true);
        string after, piggy;
        using (var player = new PilotClient("player"))
        {
            player.Boot(device, Server.HostPort, Server.Fingerprint, language: "EN", store: "GooglePlay");
            Journey.SignedIn(player);
            // The second and third fields are level and amount: 0 and 48 here, 1 and 0 once the
            // bank is broken, when the fourth also turns True.
            Assert.Equal("True:0:48:False:False", player.CallClient(Shop, "Piggy"));

            // Short of its minimum the pop-up refuses the purchase.
            Journey.ClickOnceUncovered(player, "PiggyBankButton");
            player.WaitForLive("PiggyBankBuy");
            player.Step(20);
            player.Click("PiggyBankBuy");
            player.WaitFor(player.Text("KEY_PIGGY_BANK_CANT_BUY_GEM"));
            player.Click("IconButton Close");
            player.StepSeconds(0.5f);

            // A win drops the level's gems in; the bank is past its minimum.
            Journey.WinABotBattle(player);
            player.WaitUntilLive(c => (string)c.CallClient(Shop, "Piggy")! == "True:0:50:False:False", "the win's gems in the bank");
            Assert.Equal(50, Stored(uid).PiggyBank!.Amount);
            player.StepSeconds(2f);

            // Broken on the store's sheet: its gems wait in the rewards menu and are paid once.
            var gems = Stored(uid).Gem;
            Journey.ClickOnceUncovered(player, "PiggyBankButton");
            player.WaitForLive("PiggyBankBuy");
            player.Step(20);
            player.Click("PiggyBankBuy");
            player.WaitUntilLive(c => (bool)c.CallClient(Store, "SheetOpen")!, "the store's sheet");
            player.Step(30);
            player.Click("Pay");
            player.WaitUntil(c => c.MenuState() == "Reward", 10f, "the rewards menu");
            Assert.False((bool)player.CallClient(Shop, "PiggyOpen")!);
            player.StepSeconds(1f);
            player.Click("RewardCard0");
            // The exact match would miss a double payment, which would show as gems + 100; the
            // same sum is checked again after the locked tap.
            player.WaitUntilLive(c => Stored(uid).Gem == gems + 50, "the piggy bank's gems");
            player.WaitUntil(c => c.MenuState() == "Main", 10f, "the main page");
            Assert.Equal(0, (int)player.CallClient(Rewards, "Unclaimed")!);
            var bank = Stored(uid).PiggyBank!;
            Assert.Equal((1, 0), (bank.Level, bank.Amount));
            Assert.Equal("True:1:0:True:False", player.CallClient(Shop, "Piggy"));

            // Locked with its countdown: a tap only says to wait.
            player.StepSeconds(2.5f);
            Journey.ClickOnceUncovered(player, "PiggyBankButton");
            player.WaitFor(player.Text("KEY_PIGGYBANK_NEEDTOWAIT"));
            Assert.False((bool)player.CallClient(Shop, "PiggyOpen")!);
            Assert.Equal(gems + 50, Stored(uid).Gem);
            Journey.Flush(player);
            player.AssertNoFaults();
            // Taken after the flush, so the document holds the outcome of requests that were still
            // under way.
            after = player.ProfileDocument();
            piggy = (string)player.CallClient(Shop, "Piggy")!;
        }

        using var again = new PilotClient("again");
        again.Boot(device, Server.HostPort, Server.Fingerprint, language: "EN", store: "GooglePlay");
        Journey.SignedIn(again);
        // Time-based values may differ by up to 120 seconds, as the clock ran on between the two
        // sign-ins.
        ProfileComparison.AssertSame(after, again.ProfileDocument(), clockSlackSeconds: 120);
        Assert.Equal(piggy, again.CallClient(Shop, "Piggy"));
    }

    private ProfileState Stored(string uid) => Server.Server.Context.Database.Run(data => ProfileStore.Load(data, uid)!);
}
