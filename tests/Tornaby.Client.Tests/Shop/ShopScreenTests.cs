/*
 * Drives the shop page, its shortcut bar and its pop-up frame by frame, and checks the small rules
 * that choose gem packs and card order. Kinds of card are registered in ShopSettings with a
 * section and a builder; Open then lays out the page, which builds a card for each kind that may
 * show, and ShopAutomation reports the result as text. Registrations and the scene are shared
 * static state, so what a test registers must be unregistered again. Motion needs frames: a test
 * steps them before it reads what a scroll, an entrance or a leaving card has led to.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Shop;
using Tornaby.Client.Shop.Catalogue;
using Tornaby.Client.Shop.Packs;
using Tornaby.Client.Shop.Popup;
using Tornaby.Client.Tests.Profile;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Tests.Shop;

/// <summary>The shop page built from the player's shop: cards in sections in the server's order, the shortcut bar, leaving cards and the gem focus.</summary>
[Collection("World")]
public sealed class ShopScreenTests : IDisposable
{
    private readonly PlayerScope player = new(heroes: 3);

    public ShopScreenTests()
    {
        World.Reset();
        Constants.TutorialStatus = false;
        InformationAsset.Create(ConfigCache.ForGame());
        PlayerProfile.GenerateShopGemPacks();
        PlayerProfile.GenerateShopGoldPacks();
        new SceneObject("camera").AddComponent<Camera>();
        ShopSettings.Register(ShopItem.Gems, ShopSection.GemPack, NewGemPacksShopItem.Build);
        ShopSettings.Register(ShopItem.Coins, ShopSection.CoinPack, NewGoldPacksShopItem.Build);

        // The game's own cards of today's specials, chests, gift codes and the offer wall, installed by another test of the run, stay out of these.
        ShopSettings.Unregister(ShopItem.TodaySpecial);
        ShopSettings.Unregister(ShopItem.Chests);
        ShopSettings.Unregister(ShopItem.RedeemCode);
        ShopSettings.Unregister(ShopItem.TapjoyOfferWall);
        // These two plain cards give the Offers section known content, and their fixed height of
        // 200 is what the scroll test counts with.
        ShopSettings.Register(ShopItem.SpecialOffer, ShopSection.Offers, () => Plain("Special"));
        ShopSettings.Register(ShopItem.ArenaBundle, ShopSection.Offers, () => Plain("Bundle"));
    }

    public void Dispose()
    {
        ShopSettings.Unregister(ShopItem.SpecialOffer);
        ShopSettings.Unregister(ShopItem.ArenaBundle);
        World.Reset();
        player.Dispose();
    }

    [Fact]
    public void Sections_follow_screen_order_whatever_the_servers_order_and_a_sections_cards_keep_the_servers_order()
    {
        PlayerProfile.shopOfferPosPriority = [ShopItemType.Gold, ShopItemType.Card, ShopItemType.Bundle, ShopItemType.Gem, ShopItemType.SpecialOffer];
        var shop = Open();
        // The server puts Gold first, but the section order Offers, GemPack, CoinPack wins and
        // Coins comes last. Within Offers the server's order holds, so the bundle stands before
        // the special offer.
        Assert.Equal("ArenaBundle,SpecialOffer,Gems,Coins", ShopAutomation.Cards());
        Assert.Equal("Offers,GemPack,CoinPack", ShopAutomation.Shortcuts());
        // An earlier place in the server's list gives a higher priority: Gold 7, Bundle 6, Gem 5
        // and SpecialOffer 4. Card has no shop card here and takes no number between them.
        Assert.Equal([6, 4, 5, 7], shop.items.ConvertAll(c => c.Priority));

        // Without a list of the server's the default one is stored and used: the special offer before the bundle.
        PlayerProfile.shopOfferPosPriority = [];
        // A changed order reaches a page that is already open only through a reload.
        shop.OnShopReloaded();
        Assert.Equal("SpecialOffer,ArenaBundle,Gems,Coins", ShopAutomation.Cards());
        Assert.Equal(NewShopManager.DefaultOrder, PlayerProfile.shopOfferPosPriority);
    }

    [Fact]
    public void A_card_that_leaves_takes_its_sections_shortcut_only_with_the_last_card_of_the_section()
    {
        var shop = Open();
        shop.RemoveItem(ShopItem.ArenaBundle);
        // The card needs some frames to leave before the page and the bar are read.
        Frames.Step(30);
        Assert.Equal("SpecialOffer,Gems,Coins", ShopAutomation.Cards());
        // The special offer still stands in Offers, so that section keeps its shortcut.
        Assert.Equal("Offers,GemPack,CoinPack", ShopAutomation.Shortcuts());

        shop.RemoveItem(ShopItem.SpecialOffer);
        Frames.Step(30);
        Assert.Equal("Gems,Coins", ShopAutomation.Cards());
        Assert.Equal("GemPack,CoinPack", ShopAutomation.Shortcuts());
    }

    [Fact]
    public void The_gem_focus_scrolls_to_the_gem_packs_and_points_at_the_first_that_covers_the_shortfall()
    {
        var shop = Open();
        PlayerProfile.gem = 40;
        shop.FocusGem(400);
        Frames.Step(90);
        Assert.Equal(1, ShopAutomation.FocusedGemPack());
        // Two offer cards stand above the gem packs, each 200 high and followed by one spacing,
        // which gives twice their sum.
        Assert.Equal(2 * (shop.contentVLGSpacing + 200f), shop.scrollDestinationPos);
    }

    // A shop without offers starts its bar at today's specials; each entry answers its first tap, a lit one and a
    // second tap before the highlight arrives do nothing, and a bar set anew while another section is lit still answers.
    [Fact]
    public void A_shortcut_answers_its_first_tap_but_not_while_lit_or_while_its_scroll_is_under_way_even_after_the_bar_is_set_anew()
    {
        var bar = Open().shortcut;
        var asked = new List<ShopSection>();
        ShopSection[] order = [ShopSection.TodaySpecial, ShopSection.GemPack, ShopSection.CoinPack];
        bar.SetOrder(order, (section, _) => asked.Add(section));
        bar.SetHighlightPos(ShopSection.TodaySpecial);
        // Today's specials are lit, so this tap asks for nothing.
        bar.OnShortcutClick(0);

        // Scrolled by hand to the gold packs: the first entry leads back up.
        bar.SetHighlightPos(ShopSection.CoinPack);
        bar.OnShortcutClick(0);
        // Another entry answers even though the scroll asked for by the tap before has not
        // arrived. The repeated tap on the same entry below is the one that is dropped.
        bar.OnShortcutClick(1);
        bar.OnShortcutClick(1);
        // The highlight arriving at the gem packs ends the scroll under way.
        bar.SetHighlightPos(ShopSection.GemPack);

        // A card left or the shop came anew while the gem packs are lit.
        bar.SetOrder(order, (section, _) => asked.Add(section));
        bar.SetHighlightPos(ShopSection.GemPack);
        bar.OnShortcutClick(0);
        // Of the five taps three are heard: entry 0 from the gold packs, entry 1 once, and entry 0
        // again after the bar was set anew.
        Assert.Equal([ShopSection.TodaySpecial, ShopSection.GemPack, ShopSection.TodaySpecial], asked);
    }

    // The league's boost and competitive cards wait for its pack, its start and the competitive unlock: the shop
    // built before one of them is built again when it comes.
    [Theory]
    [InlineData("pack")]
    [InlineData("begin")]
    [InlineData("competitive")]
    public void The_shop_is_built_again_when_the_leagues_pack_comes_it_begins_or_its_competitive_card_is_bought(string notice)
    {
        var shows = false;
        // The last argument is asked when the shop is built. It reads the captured variable, so
        // setting that to true later lets the card in at the next build.
        ShopSettings.Register(ShopItem.EventLeagueBoosts, ShopSection.Offers, () => Plain("League"), () => shows);
        try
        {
            Open();
            Assert.DoesNotContain("EventLeagueBoosts", ShopAutomation.Cards());

            // This alone changes nothing on the page; the notice raised below has to cause the new
            // build.
            shows = true;
            Action raise = notice switch
            {
                "pack" => PlayerProfile.OnEventLeagueAssetBundleDownloadCompleted,
                "begin" => PlayerProfile.OnEventLeagueBegin,
                _ => PlayerProfile.OnCompetitiveEventLeagueBought,
            };
            raise();
            Assert.Equal("SpecialOffer,EventLeagueBoosts,ArenaBundle,Gems,Coins", ShopAutomation.Cards());
        }
        finally
        {
            ShopSettings.Unregister(ShopItem.EventLeagueBoosts);
        }
    }

    // A card on its last chance shows time up and, once its entrance has played, beats; another card just stands.
    [Theory]
    [InlineData(true, "LastChance")]
    [InlineData(false, "Shown")]
    public void A_card_on_its_last_chance_beats_once_its_entrance_has_played(bool lastChance, string state)
    {
        Open();
        var card = Plain("Last");
        // This card is not registered, so the page did not build it and it must be hung into the
        // scroll content by hand.
        card.Object.SetParent(NewShopManager.Current!.sr.Content!.Object, worldPositionStays: false);
        card.IsLastChance = lastChance;
        Frames.Step(2);
        card.Enter();
        Frames.Step(24);
        Assert.True(card.animator!.IsInState(state), "the card stands in " + state);
        // The beat ends by itself: after these further frames the last-chance card is back in
        // Shown, and the other card has stayed there.
        Frames.Step(60);
        Assert.True(card.animator.IsInState("Shown"));
    }

    /// <summary>
    /// With nothing missing the answer is -1. A shortfall of 300 passes over 80 and takes 500, an
    /// exact 500 is covered by 500, and 1300 is more than the largest pack, so the last index is
    /// taken.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(300, 1)]
    [InlineData(500, 1)]
    [InlineData(1300, 2)]
    public void The_focus_takes_the_first_pack_that_covers_the_shortfall_else_the_last(int missing, int pack) =>
        Assert.Equal(pack, NewShopManager.SuggestedGemPack(missing, [80, 500, 1200]));

    /// <summary>
    /// Unlike the shop's focus, the popup has no fallback: 1300 is more than 1200 and gives -1.
    /// With two packs of 500 a need of 400 takes index 2, the later one.
    /// </summary>
    [Theory]
    [InlineData(300, new[] { 80, 500, 1200 }, 1)]
    [InlineData(500, new[] { 80, 500, 1200 }, 1)]
    [InlineData(1300, new[] { 80, 500, 1200 }, -1)]
    [InlineData(400, new[] { 80, 500, 500, 1200 }, 2)]
    public void The_instant_gem_popup_offers_the_smallest_pack_that_covers_the_shortfall_the_later_of_equals(int needed, int[] amounts, int pack) =>
        Assert.Equal(pack, InstantGemBuyPopupManager.OptimalPack(needed, [.. amounts.Select((a, i) => new ShopGemPack(0, (GemPackType)i, a))]));

    [Fact]
    public void The_first_purchase_bonus_is_the_pack_once_less_than_the_shops_rate_and_nothing_without_one()
    {
        // A rate of 2 gives 500 * (2 - 1) = 500 gems on top. A document without the rate gives 0
        // and not a negative bonus.
        Assert.Equal(500, GemPackItem.FirstPurchaseBonus(500, JSONObject.Parse("""{"firstGemPurchaseRate":2}""")));
        Assert.Equal(0, GemPackItem.FirstPurchaseBonus(500, JSONObject.Parse("{}")));
    }

    [Fact]
    public void The_default_order_gives_each_kind_its_priority_with_the_redeem_code_last()
    {
        var kinds = NewShopManager.Translate(NewShopManager.DefaultOrder);
        Assert.Equal(16, kinds.Count);
        Assert.Equal([ShopItem.SpecialOffer, ShopItem.NewHeroOffer, ShopItem.PersonalOffer, ShopItem.CompetitiveEL], kinds.Take(4));
        Assert.Equal([ShopItem.Chests, ShopItem.Gems, ShopItem.Coins, ShopItem.TapjoyOfferWall, ShopItem.RedeemCode], kinds.TakeLast(5));
        // These four types lead to no card of their own, and the redeem code is added although the
        // list does not ask for it.
        Assert.Equal([ShopItem.RedeemCode], NewShopManager.Translate([ShopItemType.Card, ShopItemType.Subscription, ShopItemType.FortuneChest, ShopItemType.PiggyBank]));
    }

    /// <summary>
    /// Order, registrations and packs have to be set before this call, since the page is built from
    /// them. The frames are stepped before Current is read, so callers get a page that is already
    /// laid out.
    /// </summary>
    private static NewShopManager Open()
    {
        Ui.Screen("ShopTest", ShopLayout.Build());
        Frames.Step(3);
        return NewShopManager.Current!;
    }

    [Fact]
    public void A_timed_card_alone_in_the_pop_up_closes_the_pop_up_when_its_time_runs_out()
    {
        var left = 3;
        ShopSettings.Register(ShopItem.PersonalOffer, ShopSection.Offers, () =>
        {
            var node = ShopCardLook.Frame("Timed", ShopSection.Offers, 200f, Ui.Box(10, 10));
            var timed = node.AddComponent<TimedCard>();
            timed.isTimeBased = true;
            // The card reads the captured variable at each call, so the test lets the time run out
            // by setting it to 0.
            timed.Left = () => left;
            timed.animator = ShopCardMotion.Add(node);
            return timed;
        });
        try
        {
            var popup = ShopPopUp.Instance;
            popup.ShowPopUp(ShopItem.PersonalOffer);
            var card = popup.baseItem!;
            card.Enter();
            Frames.Step(70);
            Assert.True(ShopPopUp.IsShowing);

            left = 0;
            Frames.Step(90);
            Assert.False(ShopPopUp.IsShowing, "the pop-up closed with its card");
            // The card is held in a local, so its end can be checked after the pop-up has closed.
            Assert.False(card.Exists(), "the card went");
        }
        finally
        {
            ShopSettings.Unregister(ShopItem.PersonalOffer);
        }
    }

    // The pop-up's lasting effects run only while it shows: a canvas switched off leaves none piling up unseen.
    [Fact]
    public void The_pop_ups_lasting_effects_stop_empty_while_its_canvas_is_off_and_play_when_it_shows_again()
    {
        ShopSettings.Register(ShopItem.PersonalOffer, ShopSection.Offers, () => Plain("Lasting"));
        try
        {
            var popup = ShopPopUp.Instance;
            popup.ShowPopUp(ShopItem.PersonalOffer);
            Frames.Step(70);
            // The list is made once, so the checks after the canvas goes off and on look at the
            // same effects.
            var lasting = popup.Object.GetComponentsInChildren<Tornaby.Engine.Particles.PsysController>(includeInactive: true).Select(c => c.particleSystem!).ToList();
            // Assert.All passes on an empty list, so the count makes sure there is something to
            // check.
            Assert.Equal(3, lasting.Count);
            Assert.All(lasting, effect => Assert.True(effect.IsPlaying));

            var canvas = popup.GetComponent<Tornaby.Engine.Rendering.Canvas>()!;
            canvas.Enabled = false;
            Frames.Step(2);
            // A count of 0 shows that the effects were emptied as well as stopped; stopping alone
            // could leave old particles behind.
            Assert.All(lasting, effect => Assert.Equal((false, 0), (effect.IsPlaying, effect.ParticleCount)));

            canvas.Enabled = true;
            Frames.Step(2);
            Assert.All(lasting, effect => Assert.True(effect.IsPlaying));
        }
        finally
        {
            ShopSettings.Unregister(ShopItem.PersonalOffer);
        }
    }

    /// <summary>
    /// Builds a card the way a registered builder must: a framed node with the card component on it
    /// and the motion as its animator, which Enter and the leaving play.
    /// </summary>
    private static BaseShopItem Plain(string name)
    {
        var node = ShopCardLook.Frame(name, ShopSection.Offers, 200f, Ui.Box(10, 10));
        var card = node.AddComponent<PlainCard>();
        card.animator = ShopCardMotion.Add(node);
        return card;
    }

    private sealed class PlainCard : BaseShopItem;

    /// <summary>
    /// Lets a test decide the remaining time. With Left unset the time is 0, which for a time-based
    /// card means it has already run out.
    /// </summary>
    private sealed class TimedCard : BaseShopItem
    {
        public Func<int> Left { get; set; } = () => 0;

        public override int GetRemainigTime() => Left();
    }
}
