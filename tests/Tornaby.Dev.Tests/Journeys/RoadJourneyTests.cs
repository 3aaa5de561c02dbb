using Tornaby.Dev.Pilot;
using Tornaby.Server.Profile;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>The trophy road, its card choice, chests and heroes, and an arena promotion, with the pointer against a real server.</summary>
public sealed class RoadJourneyTests() : ServerJourney("road")
{
    private const string Road = "Tornaby.Client.Progression.RoadAutomation";
    private const string StoreSheet = "Tornaby.Client.Shop.StoreAutomation";

    [Fact]
    public void TheRoad_ScrollsToTheGlow_RefusesALaterReward_PaysInOrder_AndItsCardsChestsAndHeroesReturnToIt()
    {
        var (device, uid) = Journey.SignUp(Server, Root, state => Journey.WithFirstArenaHeroes(state) with { Trophy = 130, MaxTrophy = 130 }, pastTutorial: true);
        string after;
        long goldBefore;
        using (var player = new PilotClient("road"))
        {
            player.Boot(device, Server.HostPort, Server.Fingerprint);
            Journey.SignedIn(player);
            goldBefore = Stored(uid).Gold;
            OpenRoad(player);
            Assert.Equal("Road -3", (string)player.CallClient(Road, "Glowing")!);

            // A later reward waits for the earlier ones, and the one to claim first hops; the glowing one pays,
            // ticks, and the next glows.
            player.Click("Road -1");
            player.Step(5);
            Assert.Contains(player.Text("KEY_TROPHY_ROAD_WARN_PREVIOUS"), player.VisibleTexts);
            Assert.Equal("nudge", (string)player.CallClient(Road, "Trigger", -3)!);
            player.Click("Road -3");
            player.StepSeconds(0.5f);
            Assert.Equal(-3, (int)player.CallClient(Road, "LastClaimed")!);
            Assert.True((bool)player.CallClient(Road, "TickShown", -3)!);
            Assert.Equal("Road -1", (string)player.CallClient(Road, "Glowing")!);
            player.Click("Road -1");
            player.StepSeconds(0.5f);
            player.Click("Road 20");
            player.StepSeconds(0.5f);

            // An arena's page shows its chests' card counts behind its details button.
            player.Click("ArenaDetails");
            player.Step(5);
            Assert.True(player.IsVisible("ChestCount Wooden"));

            // A card reward: one of the dealt cards is chosen, its bar counts up, and the road shows that hero.
            player.Click("Road 40");
            player.WaitUntil(c => c.MenuState() == "TropyRoadRewardCard", 5f, "the card choice");
            player.StepSeconds(2.5f);
            player.Click("RoadCard0");
            player.StepSeconds(0.3f);
            var counting = (int)player.CallClient(Road, "ChosenCardCount")!;
            player.StepSeconds(1f);
            Assert.True((int)player.CallClient(Road, "ChosenCardCount")! > counting, "the chosen card's bar counts up");
            player.WaitUntil(c => c.MenuState() == "Arena", 5f, "the road again");
            Assert.True((int)player.CallClient(Road, "ChosenHero", 40)! >= 0);

            // A chest opens on the card page with the cards of the claim's answer and comes back to the road.
            Reopen(player);
            player.Click("Road 60");
            player.WaitUntilLive(c => c.IsVisible("ChestCard0"), "the road chest's cards");
            player.StepSeconds(2f);
            Journey.TakePicksAndDone(player);
            Journey.PastNewHeroes(player);
            player.WaitUntil(c => c.MenuState() == "Arena", 5f, "the road after the chest");

            ClaimCards(player, "Road 80");
            Reopen(player);
            player.Click("Road 100");
            player.StepSeconds(0.5f);
            Reopen(player);
            player.Click("Road 120");
            player.WaitUntil(c => c.MenuState() == "NewHero", 5f, "the hero reward's screen");
            Journey.PastNewHeroes(player);
            player.WaitUntil(c => c.MenuState() == "Arena", 5f, "the road after the hero");
            Assert.Equal(120, (int)player.CallClient(Road, "LastClaimed")!);
            Journey.Flush(player);
            player.AssertNoFaults();
            after = player.ProfileDocument();
        }

        var stored = Stored(uid);
        Assert.Equal(120, stored.LastTrophyRoadRewardIndex);
        Assert.True(stored.Gold >= goldBefore + 50 + 100, $"gold {goldBefore} -> {stored.Gold}");
        Assert.Equal([40, 80], stored.TrophyRoadCards.Select(c => c.Index));
        using var again = new PilotClient("again");
        again.Boot(device, Server.HostPort, Server.Fingerprint);
        Journey.SignedIn(again);
        Journey.AssertSameBesidesTheBoostedHero(after, again.ProfileDocument());
    }

    [Fact]
    public void AWonBattleOverTheBorder_ShowsBothArenasAndTheNewHeroes_AndLeavesForTheRoadAtTheNewArena()
    {
        var (device, uid) = Journey.SignUp(Server, Root, state => state with { Trophy = 290, MaxTrophy = 290 }, pastTutorial: false);
        string after;
        using (var player = new PilotClient("promotion"))
        {
            player.Boot(device, Server.HostPort, Server.Fingerprint);
            Journey.SignedIn(player);
            var firstArenaPrices = (string)player.Automate("ShopChestCosts")!;
            Journey.WinABotBattle(player);
            player.WaitUntilLive(c => c.MenuState() == "ArenaUpgrade", "the arena-upgrade screen", 20);
            player.StepSeconds(2f);
            Assert.Contains(player.Text("ARENA") + " 2", player.VisibleTexts);
            Assert.True(player.IsVisible("NewArenaHero Rodarur"));
            Assert.True(player.IsVisible("ArenaBefore") && player.IsVisible("ArenaAfter"));

            // A box the battle's end brought may still be leaving over the screen: the player waits for it.
            Journey.ClickOnceUncovered(player, "Button KEY_CONTINUE_BUTTON");
            player.WaitUntil(c => c.MenuState() == "Arena", 5f, "the road");
            player.StepSeconds(4f);
            var atArena = (float)player.CallClient(Road, "PositionOf", 300)!;
            Assert.InRange((float)player.CallClient(Road, "ScrollPosition")!, atArena - 0.01f, atArena + 0.01f);

            // The shop's chests are priced for the new arena once the shop comes again; the trophies came once.
            player.WaitUntilLive(c => (string)c.Automate("ShopChestCosts")! != firstArenaPrices, "the shop at the new arena", 10);
            Assert.Equal(ShopChestPrices(arena: 1), (string)player.Automate("ShopChestCosts")!);

            // The battle's reward waited through the promotion; back on the main page it is collected.
            player.PressKey("Escape");
            player.WaitUntilLive(c => c.MenuState() == "Main", "the main page");
            player.StepSeconds(1f);
            Journey.Flush(player);
            player.AssertNoFaults();
            after = player.ProfileDocument();
        }

        Assert.Equal(Stored(uid).Trophy, Tornaby.Engine.Json.JSONObject.Parse(after).GetLong("trophy"));
        using var again = new PilotClient("promotion again");
        again.Boot(device, Server.HostPort, Server.Fingerprint);
        Journey.SignedIn(again);
        Journey.AssertSameBesidesTheBoostedHero(after, again.ProfileDocument());
        Assert.Equal(ShopChestPrices(arena: 1), (string)again.Automate("ShopChestCosts")!);
    }

    // The shop configuration's chest prices at an arena, as the client lists them.
    private static string ShopChestPrices(int arena)
    {
        var shop = Tornaby.Engine.Json.JSONObject.Parse(File.ReadAllText(Path.Combine(Tornaby.Engine.Storage.StorageFolders.FindContent(), "gamedata", "ShopInfo.json")));
        return string.Join(',', shop["chestInfo"]!.Select(chest => chest["buyCost"]![arena].AsLong.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void ASubscriptionBought_OpensItsTrack_ItsGemsAndChestPayOnce_AndTheNextSignInBringsTheSame()
    {
        var (device, uid) = Journey.SignUp(Server, Root, state => Journey.WithFirstArenaHeroes(state) with
        {
            Trophy = 520,
            MaxTrophy = 520,
            LastTrophyRoadRewardIndex = 500,
            LastTrophyRoadRewardIndexSubscription = 300,
        }, pastTutorial: true);
        string after;
        long gems;
        using (var player = new PilotClient("subscription road"))
        {
            player.Boot(device, Server.HostPort, Server.Fingerprint);
            Journey.SignedIn(player);
            Assert.Equal(true, player.Automate("BuySubscription", 0));
            player.WaitUntilLive(c => (bool)c.CallClient(StoreSheet, "SheetOpen")!, "the store's sheet");
            player.Step(30);
            player.Click("Pay");
            player.WaitUntilLive(c => (bool)c.Automate("IsSubscribed")!, "the subscription's confirmation");
            player.WaitUntilLive(c => !c.MenuBoxOpen(), "the purchase box closed");

            // The bought subscription's crown stands over the page for its few seconds, then goes by itself.
            player.StepSeconds(5f);
            gems = Stored(uid).Gem;

            // The road opens at the subscription track's glowing reward; its gems pay once.
            OpenRoad(player);
            Assert.Equal("RoadVip 400", (string)player.CallClient(Road, "Glowing")!);
            player.Click("RoadVip 400");
            player.StepSeconds(0.5f);
            Assert.Equal("RoadVip 500", (string)player.CallClient(Road, "Glowing")!);
            player.Click("RoadVip 400");
            player.StepSeconds(0.5f);

            // Its chest opens with the claim's cards and comes back to the road.
            player.Click("RoadVip 500");
            player.WaitUntilLive(c => c.IsVisible("ChestCard0"), "the subscription chest's cards");
            player.StepSeconds(2f);
            Journey.TakePicksAndDone(player);
            Journey.PastNewHeroes(player);
            player.WaitUntil(c => c.MenuState() == "Arena", 5f, "the road after the chest");
            Assert.Equal(500, (int)player.CallClient(Road, "LastClaimedSubscription")!);
            Journey.Flush(player);
            player.AssertNoFaults();
            after = player.ProfileDocument();
        }

        var stored = Stored(uid);
        Assert.Equal((500, 500), (stored.LastTrophyRoadRewardIndexSubscription, stored.LastTrophyRoadRewardIndex));
        Assert.Equal(gems + 15, stored.Gem);
        using var again = new PilotClient("again");
        again.Boot(device, Server.HostPort, Server.Fingerprint);
        Journey.SignedIn(again);
        Journey.AssertSameBesidesTheBoostedHero(after, again.ProfileDocument());

        // Signed in again, the claimed rewards stay claimed: a tap pays nothing more.
        OpenRoad(again);
        again.Click("RoadVip 500");
        again.StepSeconds(0.5f);
        Journey.Flush(again);
        Assert.Equal(gems + 15, Stored(uid).Gem);
        again.AssertNoFaults();
    }

    private static void OpenRoad(PilotClient player)
    {
        player.Click("ArenaBanner");
        player.WaitUntil(c => c.MenuState() == "Arena", 5f, "the road");
        player.StepSeconds(4f);
    }

    // Back to the main page and in again: the road scrolls to the glowing reward.
    private static void Reopen(PilotClient player)
    {
        player.Click("RoadBack");
        player.WaitUntil(c => c.MenuState() == "Main", 5f, "the main page");
        player.StepSeconds(1f);
        OpenRoad(player);
    }

    private static void ClaimCards(PilotClient player, string cell)
    {
        Reopen(player);
        player.Click(cell);
        player.WaitUntil(c => c.MenuState() == "TropyRoadRewardCard", 5f, "the card choice");
        player.StepSeconds(2.5f);
        player.Click("RoadCard1");
        player.WaitUntil(c => c.MenuState() == "Arena", 8f, "the road again");
    }

    private ProfileState Stored(string uid) => Server.Server.Context.Database.Run(data => ProfileStore.Load(data, uid)!);
}
