/*
 * Builds offer rows and cards directly, fills them through SetData and checks their texts, which
 * parts are shown and where they lie. The layout tests put the card on a screen, step three frames
 * so that positions are worked out, then compare world rectangles with the inside of the drawn
 * frame from InnerFrame. Language, texts and world are static state: the constructor sets up
 * English and Dispose puts back what was there, while the tests that loop over languages load the
 * texts again before building each card.
 */
using Tornaby.Client.Core;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Progression;
using Tornaby.Client.Shop.Catalogue;
using Tornaby.Client.Shop.Chests;
using Tornaby.Client.Shop.Offers;
using Tornaby.Client.Shop.Offers.Cards;
using Tornaby.Client.Shop.Packs;
using Tornaby.Client.Tests.Profile;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.Maths;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Tests.Shop;

/// <summary>The small views offer cards list their contents with: what each line says, and what it leaves unsaid.</summary>
[Collection("World")]
public sealed class ContentRowTests : IDisposable
{
    private readonly PlayerScope player = new(heroes: 3);
    /// <summary>
    /// The text source, its preparation step and the language are all replaced by the constructor,
    /// so they are captured here, before it runs.
    /// </summary>
    private readonly (Func<string, string?> Source, Func<string, string> Prepare, Language Language) texts = (Texts.Source, Texts.Prepare, Constants.language);

    public ContentRowTests()
    {
        World.Reset();
        InformationAsset.Create(ConfigCache.ForGame());
        // The language is chosen before the texts are loaded, the same order the loops below
        // follow.
        Constants.language = Language.EN;
        TC.InitFromResources();
        LanguageSwitch.Install();
    }

    public void Dispose()
    {
        (Texts.Source, Texts.Prepare, Constants.language) = texts;
        // The world is emptied before the player's data goes, so no view is left that could still
        // refer to it.
        World.Reset();
        player.Dispose();
    }

    [Fact]
    public void AChestRowSaysItsArenaWhenAsked_ThePlayersOwnForNone_AndNoCountBelowTwo()
    {
        var row = ChestSubItem.Build("Chest", 300, 60);
        // Arena -1 stands for the player's own, which reads as Arena 1 here. A count of 1 hides
        // the count.
        row.SetData(ChestType.Silver, true, -1, 1);
        Assert.Equal(("Silver chest", "Arena 1", false), (row.nameText.Value, row.arenaText.Value, row.countText!.Object.ActiveSelf));
        // With the flag false the arena stays hidden even though index 4 is given.
        row.SetData(ChestType.Silver, false, 4, 3);
        Assert.Equal((false, "x3"), (row.arenaText.Object.ActiveSelf, row.countText.Value));
    }

    [Theory]
    [InlineData(ContentRowLayout.Shape.Lines, false)]
    [InlineData(ContentRowLayout.Shape.Lines, true)]
    [InlineData(ContentRowLayout.Shape.Inline, false)]
    [InlineData(ContentRowLayout.Shape.Inline, true)]
    public void SideBySideRows_RunInReadingOrder(ContentRowLayout.Shape shape, bool rightToLeft)
    {
        // The direction is a static flag, so it is set before the row is built and cleared in the
        // finally block.
        Texts.RightToLeft = rightToLeft;
        try
        {
            var row = ContentRowLayout.Build("Row", 300, 36, 1, shape).Row;
            Assert.Equal(rightToLeft, row.GetComponent<HorizontalLayoutGroup>()!.ReverseArrangement);
        }
        finally
        {
            Texts.RightToLeft = false;
        }
    }

    /// <summary>
    /// A coefficient of 1 changes nothing worth saying, so its expected rate is empty and the text
    /// must be hidden; 2 shows it.
    /// </summary>
    [Theory]
    [InlineData(BoostType.BattleGold, 1, 3, "", "3 days")]
    [InlineData(BoostType.BattleGold, 2, 1, "x2 gold", "1 days")]
    public void ABoostRowSaysItsRateOnlyFromTwo_AndItsDays(BoostType type, int coefficient, int days, string rate, string duration)
    {
        var row = BoosterSubItem.Build("Boost", 300, 60);
        row.SetData(type, coefficient, days);
        Assert.Equal((rate.Length > 0, duration), (row.coefficientText.Object.ActiveSelf, row.durationText.Value));
        if (rate.Length > 0)
        {
            Assert.Contains("2", row.coefficientText.Value, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void DailyGemsSayTheirTotal_AToolNoCountAtZero_AndThePackViewsTheirAmounts()
    {
        var daily = DailyGemSubItem.Build("Daily", 300, 60);
        // The total is worked out from the two numbers: 20 a day for 7 days gives 140.
        daily.SetData(20, 7);
        Assert.Equal(("140 in all", "7 days"), (daily.totalText.Value, daily.durationText.Value));
        var tool = USPSubItem.Build("Tool", 300, 60);
        tool.SetData(ToolType.ChestKey, 0);
        Assert.False(tool.amountText.Object.ActiveSelf);
        var gems = GemSubItem.Build("Gems", 200, 44);
        gems.SetData(900, 5);
        Assert.Equal("900", gems.gemAmountText.Value);
        // The pack picture may not outgrow the row's height of 44 on either side.
        Assert.True(gems.packImage.Object.Rect.SizeDelta.X <= 44 && gems.packImage.Object.Rect.SizeDelta.Y <= 44);
    }

    [Fact]
    public void AnArenaBundleShowsOneRowPerChestToolAndBoost_AndHidesWhatItDoesNotGive()
    {
        var view = ArenaPackBigItem.Build();
        var bundle = new ShopBundlePack
        {
            arenaIndex = 2,
            chestArray = [new SpecialOfferChestItem { chestType = ChestType.Giant, count = 2 }, new SpecialOfferChestItem { chestType = ChestType.Silver, count = 1 }],
            uspArray = [new SpecialOfferUSPItem { uspType = ToolType.ChestKey, count = 1 }],
            dailyGemAmount = 0,
        };
        view.SetData(bundle);
        // The view has three chest rows and the bundle fills two in order, so the third must be
        // switched off.
        Assert.Equal([true, true, false], view.chestItems.Select(r => r.Object.ActiveSelf));
        // Arena numbers are shown from one, so index 2 reads Arena 3.
        Assert.Equal(("Arena 3", "x2"), (view.chestItems[0].arenaText.Value, view.chestItems[0].countText!.Value));
        Assert.Equal([true, false, false], view.uspItems.Select(r => r.Object.ActiveSelf));
        Assert.All(view.boosterItems, r => Assert.False(r.Object.ActiveSelf));
        // It is the parent that must be hidden, so that no empty tile is left around the missing
        // gems.
        Assert.False(view.dailyGemItem.Object.Parent!.ActiveSelf);
    }

    /// <summary>
    /// The free skin row keeps the same rate and price but must show neither the discount badge nor
    /// a struck price.
    /// </summary>
    [Theory]
    [InlineData(false, "60% off", true)]
    [InlineData(true, "Free skin", false)]
    public void A_money_item_strikes_its_price_before_the_discount_but_a_free_skins_shows_its_price_alone(bool freeSkin, string badge, bool struck)
    {
        var view = OfferItemView.Build("Item", "Buy", 500, 700, Tone.Blue);
        var item = new SpecialOfferBundleItem { gemAmount = 900, cost = 499, costType = CostType.Money, rate = "60%", buyLimit = 1, freeSkin = freeSkin };
        view.SetData(item, 0, () => { });
        Assert.Equal((badge, struck), (view.badgeText.Value, view.struckText.Object.ActiveSelf));
    }

    // Every card size the offers use: the struck price stands in the room between the gold frame and the buy button, touching neither.
    [Theory]
    [InlineData(300f, 500f)]
    [InlineData(460f, 540f)]
    [InlineData(520f, 560f)]
    [InlineData(520f, 600f)]
    public void An_offer_items_struck_price_stands_clear_of_its_frame_and_its_buy_button(float width, float height)
    {
        var item = new SpecialOfferBundleItem { gemAmount = 900, goldAmount = 9000, cost = 499, costType = CostType.Money, rate = "67%", buyLimit = 1 };
        // English and FA are tried, with the view built anew for each since the texts are loaded
        // before it.
        foreach (var language in (Language[])[Language.EN, Language.FA])
        {
            Constants.language = language;
            TC.InitFromResources();
            LanguageSwitch.Install();
            var view = OfferItemView.Build("Item", "Buy", width, height, Tone.Gold);
            var screen = Ui.Screen("Page " + language, view.Object);
            view.SetData(item, 0, () => { });
            Frames.Step(3);
            var struck = view.struckText.Object.Rect.WorldRect;
            var frame = InnerFrame(view.Object.Find("Glow")!.GetComponent<Image>()!);
            var buy = view.buyButton.Object.Rect.WorldRect;
            Assert.True(view.struckText.Object.ActiveInHierarchy, $"{language}: no struck price");
            // Y grows upwards, so the price lies under the frame's lower edge and above the
            // button's upper edge, with at least 4 units free on both sides.
            Assert.True(struck.YMax <= frame.YMin - 4f, $"{language}: the struck price {struck} touches the frame {frame}");
            Assert.True(struck.YMin >= buy.YMax + 4f, $"{language}: the struck price {struck} touches the buy button {buy}");
            // Destroyed at once, so the next language's screen is laid out without this one.
            World.DestroyImmediate(screen);
        }
    }

    // The small card's longest content and the big card's: each row's picture and count must sit inside the gold frame.
    [Theory]
    [InlineData(300f, 500f, ChestType.Silver, 1, 2)]
    [InlineData(300f, 500f, ChestType.Giant, 3, 4)]
    [InlineData(460f, 540f, ChestType.Magical, 3, 4)]
    public void An_offer_items_content_rows_sit_inside_its_frame_in_every_language(float width, float height, ChestType chest, int chests, int keys)
    {
        var item = new SpecialOfferBundleItem
        {
            goldAmount = 1500,
            chestArray = [new SpecialOfferChestItem { chestType = chest, count = chests }],
            uspArray = [new SpecialOfferUSPItem { uspType = ToolType.ChestKey, count = keys }],
            cost = 60,
            costType = CostType.Gem,
            buyLimit = 3,
        };
        foreach (var language in Enum.GetValues<Language>())
        {
            Constants.language = language;
            TC.InitFromResources();
            LanguageSwitch.Install();
            var view = OfferItemView.Build("Item", "Buy", width, height, Tone.Violet);
            var screen = Ui.Screen("Page " + language, view.Object);
            view.SetData(item, 0, () => { });
            Frames.Step(3);
            var frame = InnerFrame(view.Object.Find("Glow")!.GetComponent<Image>()!);
            // Chest and tool rows have different types, so both are reduced to row, picture and
            // count and checked in one loop.
            var rows = view.chestItems.Select(r => (r.Object, r.chestImage, r.countText!)).Concat(view.uspItems.Select(r => (r.Object, r.toolImage, r.amountText)));
            // Rows the item does not fill are hidden, and their rectangles say nothing about the
            // layout.
            foreach (var (row, picture, count) in rows.Where(r => r.Object.ActiveInHierarchy))
            {
                Assert.True(Inside(frame, picture.Object.Rect.WorldRect), $"{language}: {row.Name}'s picture {picture.Object.Rect.WorldRect} is outside the frame {frame}");
                Assert.True(Inside(frame, count.Object.Rect.WorldRect), $"{language}: {row.Name}'s count {count.Object.Rect.WorldRect} is outside the frame {frame}");
            }

            World.DestroyImmediate(screen);
        }
    }

    [Fact]
    public void An_arena_bundles_key_sits_inside_its_tiles_frame_in_every_language()
    {
        var bundle = new ShopBundlePack { arenaIndex = 0, uspArray = [new SpecialOfferUSPItem { uspType = ToolType.ChestKey, count = 1 }] };
        foreach (var language in Enum.GetValues<Language>())
        {
            Constants.language = language;
            TC.InitFromResources();
            LanguageSwitch.Install();
            var view = ArenaPackBigItem.Build();
            var screen = Ui.Screen("Page " + language, view.Object);
            view.SetData(bundle);
            Frames.Step(3);
            // The key is measured against the extras tile's own frame, not the whole card's.
            var frame = InnerFrame(view.extrasItem.Find("Glow")!.GetComponent<Image>()!);
            var key = view.uspItems[0];
            Assert.True(Inside(frame, key.toolImage.Object.Rect.WorldRect), $"{language}: the key's picture {key.toolImage.Object.Rect.WorldRect} is outside the frame {frame}");
            Assert.True(Inside(frame, key.amountText.Object.Rect.WorldRect), $"{language}: the key's count {key.amountText.Object.Rect.WorldRect} is outside the frame {frame}");
            World.DestroyImmediate(screen);
        }
    }

    // The frame's inside, within its drawn stroke (the picture's stroke lies 14 of its 260 by 374 units in).
    private static Rect InnerFrame(Image glow)
    {
        var box = glow.Object.Rect.WorldRect;
        var (w, h) = (box.Width, box.Height);
        // A picture that keeps its aspect may not fill its box. In a box of 300 by 374 the scale
        // is the smaller of 1.15 and 1, so the frame is drawn 260 by 374 and centred.
        if (glow.PreserveAspect)
        {
            var scale = MathF.Min(w / 260f, h / 374f);
            (w, h) = (260f * scale, 374f * scale);
        }

        // The stroke scales with the picture: at 260 by 374 the inset is 14 on each side, leaving
        // 232 by 346, and at twice the size it is 28.
        var (insetX, insetY) = (w * 14f / 260f, h * 14f / 374f);
        return new(box.Center.X - (w / 2) + insetX, box.Center.Y - (h / 2) + insetY, w - (2 * insetX), h - (2 * insetY));
    }

    /// <summary>
    /// Half a unit of overhang is allowed on each edge, so that rounding in the layout does not
    /// fail a test.
    /// </summary>
    private static bool Inside(Rect outer, Rect inner) =>
        inner.XMin >= outer.XMin - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMin >= outer.YMin - 0.5f && inner.YMax <= outer.YMax + 0.5f;

    [Fact]
    public void An_offer_card_kept_from_drawing_stops_the_live_heroes_of_its_items_and_lets_them_draw_again()
    {
        var special = (NewSpecialOfferShopItem)NewSpecialOfferShopItem.Build();
        var personal = (NewPersonalOfferShopItem)NewPersonalOfferShopItem.Build();
        // Gathers the small and big items of the special card and the big item of the personal
        // one, so both calls are checked on all of them.
        var views = special.smallItems.Append(special.bigItem).Append(personal.bigItem).ToList();
        special.DisableRendering();
        personal.DisableRendering();
        Assert.All(views, view => Assert.False(view.Rendering));
        // Enabling must undo the disabling on the same views, without building or filling them
        // again.
        special.EnableRendering();
        personal.EnableRendering();
        Assert.All(views, view => Assert.True(view.Rendering));
    }
}
