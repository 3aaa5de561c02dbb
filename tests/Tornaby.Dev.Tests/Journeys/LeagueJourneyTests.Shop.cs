using Tornaby.Dev.Pilot;
using Tornaby.Server.EventLeague;
using Tornaby.Server.Profile;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>The league shop with the pointer: its items once each at the server's price, its exclusive section and today's boosts.</summary>
public sealed partial class LeagueJourneyTests
{
    private const string Shop = "Tornaby.Client.League.Shopping.LeagueShopAutomation";

    [Fact]
    public void A_chest_item_brings_its_cards_once_and_a_card_item_goes_through_the_choice()
    {
        var (device, uid) = SignUp();
        Enter(uid, currency: 1000, gems: 0);
        string after;
        using (var player = new PilotClient("shopper"))
        {
            SignIn(player, device);
            OpenShop(player);
            // The named hero the player has not met is drawn from his model on his card.
            player.WaitUntil(c => (int)c.CallClient(Shop, "CardsDrawing")! > 0, 10f, "a hero drawn on a card");
            player.Shot("journey-league-shop");

            // The silver chest at the first arena's price: confirmed in the box, opened by the server, its cards dealt on the card page once.
            var gold = Stored(uid).Gold;
            player.Click("LeagueItem4");
            player.WaitForLive("LeagueBoxBuy");
            player.StepSeconds(0.5f);
            player.Shot("journey-league-shop-box");
            player.Click("LeagueBoxBuy");
            player.WaitUntilLive(c => c.MenuState() == "Card", "the card page");
            player.StepSeconds(2f);
            Journey.TakePicksAndDone(player);
            Journey.PastNewHeroes(player);
            player.WaitForLive("LeagueItem0", 15f);
            player.StepSeconds(1.5f);
            Journey.Flush(player);
            var league = Stored(uid).League!;
            Assert.Equal((1000 - 100, 1), (league.Currency, league.Collected.Count));
            Assert.True(Stored(uid).Gold > gold);
            Assert.Equal(900, (int)player.CallClient(League, "Currency")!);
            Assert.EndsWith("Sold", (string)player.CallClient(Shop, "SaleState", 4, false)!);

            // The first ability card: the choice among two of the player's heroes, the pick claimed with it.
            player.Click("LeagueItem2");
            player.WaitForLive("LeagueBoxBuy");
            player.StepSeconds(0.5f);
            player.Click("LeagueBoxBuy");
            player.WaitUntil(c => c.MenuState() == "TropyRoadRewardCard", 5f, "the card choice");
            player.StepSeconds(2.5f);
            player.Click("RoadCard0");
            player.WaitForLive("LeagueItem0", 15f);
            player.StepSeconds(1.5f);
            Journey.Flush(player);
            league = Stored(uid).League!;
            Assert.Equal((900 - 120, 2), (league.Currency, league.Collected.Count));
            var picked = league.Collected[1].HeroId;
            Assert.Contains(Stored(uid).Heroes, hero => hero.HeroId == picked && hero.Ab1.Cards >= 10);
            after = Settle(player);
        }

        SameAfterSignIn(device, after);
    }

    [Fact]
    public void The_exclusive_section_and_a_boost_are_paid_in_gems_and_a_win_earns_the_boosted_currency()
    {
        var (device, uid) = SignUp();
        Enter(uid, currency: 0, gems: 1000);
        string after;
        using (var player = new PilotClient("booster"))
        {
            SignIn(player, device);
            OpenShop(player);

            // The exclusive section for its 250 gems, after the message box.
            player.Click("LeagueUnlock");
            player.WaitForLive("Button KEY_DONE_OK", 5f);
            player.StepSeconds(0.5f);
            player.Click("Button KEY_DONE_OK");
            player.WaitUntil(c => (bool)c.CallClient(Shop, "ExclusiveOpen")!, 10f, "the exclusive section");
            player.StepSeconds(1f);
            Assert.Equal((750L, true), (Stored(uid).Gem, Stored(uid).League!.PremiumUnlocked));

            // The first boost today sells (the days of the season sell different kinds) for its gems; the same kind
            // again today is refused by the server.
            player.Click("LeagueBoostShortcut");
            var kind = (int)player.CallClient(Shop, "FirstOfferedTile")!;
            Assert.NotEqual(-1, kind);
            player.WaitForLive("LeagueBoostTileBuy" + kind);
            player.StepSeconds(0.6f);
            player.Shot("journey-league-boosts");
            player.Click("LeagueBoostTileBuy" + kind);
            player.WaitForLive("LeagueBoostBuy");
            player.StepSeconds(0.5f);
            player.Click("LeagueBoostBuy");
            player.WaitUntil(c => (bool)c.CallClient(Shop, "BoostRuns", kind)!, 10f, "the boost");
            Journey.Flush(player);
            var paid = Stored(uid).Gem;
            Assert.Single(Stored(uid).League!.Boosts);
            player.CallClient(Shop, "BuyAgain", kind);
            Journey.Flush(player);
            player.StepSeconds(0.5f);
            Assert.Equal(paid, Stored(uid).Gem);
            Assert.Single(Stored(uid).League!.Boosts);

            player.PressKey("Escape");
            player.StepSeconds(0.5f);
            player.Click("LeagueBack");
            player.StepSeconds(0.5f);
            player.Click("LeagueBack");
            player.WaitUntilLive(c => !(bool)c.CallClient(League, "IsOpen")! && c.IsVisible("BattleButton"), "the main page");
            player.StepSeconds(1.5f);
            WinABattle(player);
            var boosted = Tornaby.Rules.LeagueCurrency.Earned(20, kind == 0 ? 2 : 1, kind == 1 ? 5 : 0, 100, kind == 2 ? 50 : 0, 0);
            Assert.Equal(boosted, Stored(uid).League!.Currency);
            Assert.Equal(boosted, (int)player.CallClient(League, "Currency")!);
            after = Settle(player);
        }

        SameAfterSignIn(device, after);
    }

    [Fact]
    public void A_full_inventorys_tool_is_offered_for_its_gold_and_a_bought_chest_boost_shortens_the_chests()
    {
        var (device, uid) = SignUp();
        Enter(uid, currency: 1000, gems: 0);
        var keys = Tornaby.Server.InventoryDesign.Limits[Tornaby.Server.Tools.ChestKey];
        Change(uid, s => s with { Inventory = s.Inventory.Add(Tornaby.Server.Tools.ChestKey, keys - s.Inventory[Tornaby.Server.Tools.ChestKey]) });
        string after;
        using (var player = new PilotClient("exchanger"))
        {
            SignIn(player, device);
            OpenShop(player);

            // The chest key finds no room: its gold is offered first, and a cancel leaves everything as it was.
            ScrollTo(player, "LeagueItem6");
            player.Click("LeagueItem6");
            player.WaitForLive("LeagueBoxBuy");
            player.StepSeconds(0.5f);
            player.Click("LeagueBoxBuy");
            player.WaitForLive("Button KEY_CANCEL_NO", 5f);
            player.StepSeconds(0.5f);
            player.Shot("journey-league-shop-exchange");
            player.Click("Button KEY_CANCEL_NO");
            player.StepSeconds(1f);
            Journey.Flush(player);
            Assert.Equal((1000, 0), (Stored(uid).League!.Currency, Stored(uid).League!.Collected.Count));

            // Taken for its gold: the rewards menu shows the gold, which comes once.
            var gold = Stored(uid).Gold;
            player.Click("LeagueItem6");
            player.WaitForLive("LeagueBoxBuy");
            player.StepSeconds(0.5f);
            player.Click("LeagueBoxBuy");
            player.WaitForLive("Button KEY_CANCEL_NO", 5f);
            player.StepSeconds(0.5f);
            player.Click("Button KEY_DONE_OK");
            CollectReward(player);
            player.WaitForLive("LeagueItem6", 15f);
            player.StepSeconds(1.5f);
            Journey.Flush(player);
            Assert.Equal((gold + Tornaby.Server.InventoryDesign.GoldRates[Tornaby.Server.Tools.ChestKey], keys), (Stored(uid).Gold, Stored(uid).Inventory[Tornaby.Server.Tools.ChestKey]));

            // The chest boost: claimed in the rewards menu, the server starts it and the device halves the chest in its slot.
            ScrollTo(player, "LeagueItem8");
            player.Click("LeagueItem8");
            player.WaitForLive("LeagueBoxBuy");
            player.StepSeconds(0.5f);
            player.Click("LeagueBoxBuy");
            CollectReward(player);
            player.WaitUntil(c => (float)c.CallClient(Shop, "BoostRate", 0)! == 2f, 10f, "the chest boost");
            player.WaitForLive("LeagueItem8", 15f);
            player.StepSeconds(1.5f);
            Journey.Flush(player);
            var state = Stored(uid);
            Assert.Equal(1000 - 200 - 180, state.League!.Currency);
            Assert.Single(state.TimedBoosts);
            Assert.All(state.Chests, chest => Assert.Equal(2f, chest.BoostRate));
            Assert.Equal(2f, (float)player.CallClient(Shop, "ChestBoostRate", 0)!);
            after = Settle(player);
        }

        SameAfterSignIn(device, after);
    }

    // The rewards menu's one card pressed; the menu finishes by itself and the shop comes back.
    private static void CollectReward(PilotClient player)
    {
        player.WaitForLive("RewardCard0", 10f);
        player.StepSeconds(1.5f);
        player.Click("RewardCard0");
        player.StepSeconds(3f);
    }

    // Drags the normal grid up until the card lies whole inside its view.
    private static void ScrollTo(PilotClient player, string card)
    {
        for (var i = 0; i < 6; i++)
        {
            var view = player.Bounds("NormalGridView");
            var item = player.Bounds(card);
            if (item.Length == 4 && item[1] >= view[1] && item[1] + item[3] <= view[1] + view[3])
            {
                return;
            }

            var x = view[0] + (view[2] / 2);
            player.Drag(x, view[1] + 60, x, view[1] + 360, 12);
            player.StepSeconds(0.8f);
        }
    }

    private void Change(string uid, Func<ProfileState, ProfileState> change) => Server.Server.Context.Database.Run(data =>
    {
        ProfileStore.Save(data, uid, change(ProfileStore.Load(data, uid)!));
        return 0;
    });

    // The player in the running season with league currency and gems, as the server stores them.
    private void Enter(string uid, int currency, long gems)
    {
        var season = Season();
        Server.Server.Context.Database.Run(data =>
        {
            var state = ProfileStore.Load(data, uid)!;
            var league = new StoredLeague(season.Id, state.Arena) { Currency = currency };
            ProfileStore.Save(data, uid, state with { League = league, Gem = gems });
            LeagueBoard.Record(data, uid, league);
            return 0;
        });
    }

    private static void OpenShop(PilotClient player)
    {
        player.WaitUntilLive(c => (bool)c.CallClient(League, "PackReady")!, "the league's pack", 30);
        player.WaitForLive("EventButton", 10f);
        player.Step(20);
        player.Click("EventButton");
        player.WaitForLive("LeagueEnter");
        player.StepSeconds(1.5f);
        player.Click("LeagueEnter");
        player.WaitForLive("LeagueShop", 20f);
        player.StepSeconds(1f);
        player.Click("LeagueShop");
        player.WaitForLive("LeagueItem0", 10f);
        player.StepSeconds(1.5f);
    }
}
