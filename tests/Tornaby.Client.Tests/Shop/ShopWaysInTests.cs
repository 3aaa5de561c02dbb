using Tornaby.Client.GameData;
using Tornaby.Client.Menus;
using Tornaby.Client.Progression.Panel;
using Tornaby.Client.Shop;
using Tornaby.Client.Shop.Daily;
using Tornaby.Client.Shop.Offers;
using Tornaby.Client.Tests.MenuFrame;
using Tornaby.Client.Tests.Profile;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tests.Shop;

/// <summary>The ways into the shop and back out, with what stands over the menu: the inventory, today's card and its bought cards.</summary>
[Collection("World")]
public sealed class ShopWaysInTests : IDisposable
{
    private readonly PlayerScope player = new(heroes: 3);

    public ShopWaysInTests() => ShopScreens.Install();

    public void Dispose() => player.Dispose();

    // The inventory stands under the top bar, whose green buttons lead to the shop: it closes first, and the shop
    // opens once it is gone.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_top_bar_button_under_the_open_inventory_closes_it_and_then_opens_the_shop(bool gems)
    {
        using var rig = new MenuRig();
        var inventory = InventoryLayout.Build();
        inventory.OpenInventoryPanel();
        rig.Step(60);
        Assert.True(inventory.InventoryIsOpen);

        if (gems)
        {
            rig.Menu.GoToShopGemSection();
        }
        else
        {
            rig.Menu.GoToShopCoinSection();
        }

        rig.Step(2);
        Assert.False(inventory.InventoryIsOpen);
        Assert.NotEqual(MenuState.Shop, rig.Menu.GetMenuState());
        rig.Step(40);
        Assert.Equal(MenuState.Shop, rig.Menu.GetMenuState());
        Assert.False(inventory.Object.ActiveSelf, "the inventory stays closed over the shop");
    }

    // Today's card shown up close asks for gems it lacks: the box's button leads to the gem packs, and the card
    // closes with the jump instead of standing over them.
    [Fact]
    public void The_gem_packs_reached_from_todays_card_close_the_card()
    {
        using var rig = new MenuRig();
        rig.Menu.GotoShop();
        rig.Step(10);
        var card = rig.Menu.GetDailyOfferCardsPopup();
        card.ShowMessage(new DailyOfferItem { type = DailyOfferType.Hero, heroIndex = 0, cost = 50, costType = CostType.Gem, amount = 2, buyLimit = 1 }, 0, static () => { });
        rig.Step(10);
        Assert.True(card.isOpen);

        rig.Menu.GotoShopGem(-1, true);
        rig.Step(2);
        Assert.False(card.isOpen);
        Assert.Equal(MenuState.Shop, rig.Menu.GetMenuState());
    }

    // The marks show what the preferences keep from the last shop documents; asking for the shop clears both,
    // also when it shows already and a document with new cards came meanwhile.
    [Fact]
    public void Asking_for_the_shop_clears_both_marks_even_while_it_shows()
    {
        using var rig = new MenuRig();
        ShopMarks.Fill(rig.Main);
        PlayerProfile.DevicePrefs.SetInt(ShopMarks.NewCardsKey, 1);
        rig.Step(2);
        Assert.Equal("0 1", ShopAutomation.Marks());

        rig.Menu.GotoShop();
        rig.Step(5);
        Assert.Equal("0 0", ShopAutomation.Marks());

        rig.Link.Raise("shopitems", """{"new":true}""");
        rig.Step(2);
        Assert.Equal("0 1", ShopAutomation.Marks());
        rig.Menu.GoToShopGemSection();
        rig.Step(2);
        Assert.Equal(("0 0", 0, MenuState.Shop), (ShopAutomation.Marks(), PlayerProfile.DevicePrefs.GetInt(ShopMarks.NewCardsKey, 0), rig.Menu.GetMenuState()));
    }

    // A skin of the deck short of gems opens the not-enough-gems box as every other gem price does; its button
    // opens the shop at the first pack that covers what is missing.
    [Fact]
    public void A_skin_short_of_gems_opens_the_box_whose_button_points_at_the_pack_that_covers_it()
    {
        using var rig = new MenuRig();
        PlayerProfile.GenerateShopGemPacks();
        PlayerProfile.gem = 40;
        var amounts = PlayerProfile.shopGemPacks.ConvertAll(p => p.gemAmount);
        var price = 40 + amounts[0] + 1;
        Assert.False(Progression.Skins.SkinActions.BuySkin(new SkinInfo { heroID = 0, skinID = "Changiz_test", price = price }));
        var box = rig.Menu.popupMessage;
        rig.Step(30);
        Assert.True(box.isOpen);

        Frames.Click(box.MainButton.Object);
        rig.Step(90);
        Assert.Equal((MenuState.Shop, NewShopManager.SuggestedGemPack(price - 40, amounts)), (rig.Menu.GetMenuState(), ShopAutomation.FocusedGemPack()));
        Assert.Equal(1, ShopAutomation.FocusedGemPack());
    }

    // The back key while the cards just bought count up closes them, booked, and leaves the player in the shop.
    [Fact]
    public void Back_over_the_bought_cards_closes_only_them_and_books_them()
    {
        using var rig = new MenuRig();
        rig.Menu.GotoShop();
        rig.Step(10);
        var booked = 0;
        var reward = rig.Menu.GetDailyOfferReward();
        reward.Init(0, 2, CardType.hero, () => booked++);
        rig.Step(5);

        rig.Back.DoBackFunction();
        rig.Step(2);
        Assert.Equal((false, 1, MenuState.Shop), (reward.IsOpen, booked, rig.Menu.GetMenuState()));

        rig.Back.DoBackFunction();
        rig.Step(2);
        Assert.Equal(MenuState.Main, rig.Menu.GetMenuState());
        Assert.Equal(1, booked);
    }
}
