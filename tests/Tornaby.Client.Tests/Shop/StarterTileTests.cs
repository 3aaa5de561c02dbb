/*
 * Builds reward tiles and whole starter pack offers, fills them with SetData and reads back texts,
 * colours, frames, sizes and active flags. Each test builds the view, steps a frame and only then
 * fills it. Two layouts are covered: the current one, with rate lines and gold or red frames, and
 * the older one, chosen by deprecatedStyle on the tile. Several tests fill one view twice, because
 * a later SetData must undo what an earlier one switched on. The constructor and Dispose run
 * around every single case, since xUnit makes a new instance for each.
 */
using Tornaby.Client.Core;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Kit;
using Tornaby.Client.Progression.Rewards;
using Tornaby.Client.Progression.Skins;
using Tornaby.Client.Shop.Starter;
using Tornaby.Client.Shop.Starter.Cards;
using Tornaby.Client.Tests.Profile;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Reward = Tornaby.Client.Shop.Starter.StarterPackItem;
using Tile = Tornaby.Client.Shop.Starter.Cards.StarterPackItem;

namespace Tornaby.Client.Tests.Shop;

/// <summary>A starter pack's reward tiles, one kind of reward each: what the tile says, its badge of days and its hero's frame.</summary>
[Collection("World")]
public sealed class StarterTileTests : IDisposable
{
    /// <summary>
    /// As a field initialiser this runs before the constructor's body, so the player scope is
    /// already open when the world is reset.
    /// </summary>
    private readonly PlayerScope player = new(heroes: 3);

    public StarterTileTests()
    {
        // The reset must come first: the game data and the camera set up after it are then not
        // touched by it.
        World.Reset();
        InformationAsset.Create(ConfigCache.ForGame());
        new SceneObject("camera").AddComponent<Camera>();
    }

    public void Dispose()
    {
        // Skins loaded by a test are held statically, so they are dropped here before the next
        // case. The player scope, opened first, is closed last.
        SkinManager.Reset();
        World.Reset();
        player.Dispose();
    }

    /// <summary>
    /// After the case's name and reward come the extra tile flag and the expected count, subtitle,
    /// days and frame, where an empty string means nothing shown. An extra tile moves the number
    /// from the subtitle into the count: 20 gems × 7 days gives "140" there and leaves the
    /// subtitle's placeholder empty. A boost of 3 × 86,400 - 600 seconds still reads as 3 days, so
    /// a begun day is not cut off. A single chest shows no count, and a rate of 1 shows no rate
    /// line.
    /// </summary>
    public static TheoryData<string, Reward, bool, string, string, string, string> Kinds => new()
    {
        { "gems", new() { itemType = RewardType.Gem, amount = 300 }, false, "", "300", "", "" },
        { "gems, extra", new() { itemType = RewardType.Gem, amount = 300 }, true, "300", Texts.Format("KEY_DAILY_GEMS_TOTAL", ""), "", "" },
        { "one chest", new() { itemType = RewardType.Chest, chestId = ChestType.Silver, amount = 1 }, false, "", "", "", "" },
        { "two chests", new() { itemType = RewardType.Chest, chestId = ChestType.Silver, amount = 2 }, false, "x2", "", "", "" },
        { "daily gems", new() { itemType = RewardType.DailyGem, amount = 20, coefficient = 7 }, false, "", Texts.Format("KEY_DAILY_GEMS_TOTAL", "140"), "7", "" },
        { "daily gems, extra", new() { itemType = RewardType.DailyGem, amount = 20, coefficient = 7 }, true, "140", Texts.Format("KEY_DAILY_GEMS_TOTAL", ""), "7", "" },
        { "boost at 2", new() { itemType = RewardType.QuestPointBoost, amount = 1, coefficient = 2, durationSeconds = 3 * 86_400 - 600 }, false, "", Texts.Format("SPECIAL_OFFER_BOOST_QUESTPOINT_RATE", "2"), "3", "" },
        { "boost at 1", new() { itemType = RewardType.BattleGoldBoost, amount = 1, coefficient = 1, durationSeconds = 86_400 }, false, "", "", "1", "" },
        { "tools", new() { itemType = RewardType.ChestKey, amount = 2 }, false, "x2", "", "", "" },
        { "hero cards, no count", new() { itemType = RewardType.HeroCardAndSkin, heroId = (UnitName)2, amount = 10 }, false, "", "", "", "gold" },
        { "skin alone, red", new() { itemType = RewardType.HeroCardAndSkin, heroId = (UnitName)2, skinId = "shaboon_carnival", redFrame = true }, false, "", "", "", "red" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_tile_shows_its_reward_by_kind(string kind, Reward reward, bool plus, string count, string subtitle, string days, string frame)
    {
        // The name only labels the case in the test results; nothing is decided by it.
        _ = kind;
        var tile = Tile.Build("Reward", plus);
        Frames.Step(1);
        tile.SetData(reward);
        Assert.Equal((count, subtitle), (tile.countText.Value, tile.subtitleText.Value));
        // The day badge is switched off as a whole for rewards without a duration, so its text is
        // compared only when the badge is on.
        Assert.Equal(days.Length > 0, tile.dayParent.ActiveSelf);
        if (days.Length > 0)
        {
            Assert.Equal(Texts.Format("KEY_DAY3", days), tile.dayText.Value);
        }

        Assert.Equal((frame == "gold", frame == "red"), (tile.goldFrame.ActiveSelf, tile.redFrame.ActiveSelf));
        // The plain back and the hero frames exclude each other: the back is on exactly when
        // neither frame is expected.
        Assert.Equal(frame.Length == 0, tile.back.Enabled);
    }

    [Fact]
    public void A_skin_lights_its_grade_mark_and_a_tile_filled_again_forgets_the_hero()
    {
        // The skin's ID and hero match the reward below, which is how the tile can find its grade.
        // Grade "B" lights the middle one of the three marks.
        SkinManager.LoadSkins([new SkinInfo { skinID = "carnival", heroID = 2, skinType = "B" }]);
        var tile = Tile.Build("Reward");
        Frames.Step(1);
        tile.SetData(new Reward { itemType = RewardType.HeroCardAndSkin, heroId = (UnitName)2, skinId = "carnival", amount = 10 });
        Assert.Equal([false, true, false], tile.goldStars.Select(s => s.ActiveSelf));
        // A skin that comes with cards uses the simple title without a number, broken into lines
        // by BreakTitle and then formatted for display. The expected text takes the same steps in
        // the same order.
        Assert.Equal(Constants.FormatString(Tile.BreakTitle(Tornaby.Client.Core.TC.GetUIString("KEY_HERO_AND_SKIN_REWARD_SIMPLE"))), tile.titleText.Value);
        Assert.True(tile.heroPicture.Wanted);

        // The same tile is filled again with a reward that has no hero. Both the wish for the
        // hero's picture and the gold frame must go, or a reused tile would show the previous hero
        // behind the gold.
        tile.SetData(new Reward { itemType = RewardType.Gold, amount = 3000 });
        Assert.False(tile.heroPicture.Wanted);
        Assert.False(tile.goldFrame.ActiveSelf);
    }

    [Fact]
    public void A_pack_in_the_new_style_wears_its_colours_and_its_extra_reward_follows_the_others()
    {
        var view = StarterPackOfferItem.Build("Offer", 0, 1200, withInfo: true);
        Frames.Step(1);
        // One colour is unreadable on purpose, to show what a bad value from the configuration
        // turns into. Both colours of each info fade are equal, so the two ends of a fade differ
        // only in their alpha.
        var offer = new StarterPackOffer
        {
            useNewStyle = true,
            starterPackItems = [new() { itemType = RewardType.Gem, amount = 300 }],
            starterPackItemPlus = new() { itemType = RewardType.DailyGem, amount = 20, coefficient = 7 },
            colorConfig = new()
            {
                borderColorTop = "#ffdf55",
                borderColorBot = "not a colour",
                backColorTop = "#8248e0",
                backColorBot = "#22143e",
                itemDayColor = "#ff7463",
                dashedBoxColor = "#8fe44f",
                leftCurveColor = "#c48bff",
                rightCurveColor = "#5cc6ff",
                infoTopFadeColorTop = "#22143e",
                infoTopFadeColorBot = "#22143e",
                infoBotFadeColorTop = "#101c34",
                infoBotFadeColorBot = "#101c34",
            },
        };
        // Read before SetData, because the curves take the configured hue but keep the template's
        // alpha. Read afterwards, it would be compared with itself and a lost alpha would go
        // unnoticed.
        var curveAlpha = view.leftCurve.Color.A;
        view.SetData(offer, 0, static () => { });
        Assert.True(view.plusItem.Object.ActiveSelf);
        Assert.Equal(Color.Hex("#ffdf55"), view.body.Border!.Value.Top);
        // The unreadable bottom colour falls back to white and does not spoil the valid top colour
        // of the same border.
        Assert.Equal(Color.White, view.body.Border!.Value.Bottom);
        Assert.Equal(Color.Hex("#ff7463"), view.items[0].dayBack.Color);
        // The gradients beside the day badge use the badge's colour and fade to nothing at one
        // end: the left one starts at alpha 0, the right one ends at it.
        Assert.Equal((Color.Hex("#ff7463").WithAlpha(0f), Color.Hex("#ff7463").WithAlpha(0f)), (view.items[0].dayLeftGradient.From, view.items[0].dayRightGradient.To));
        Assert.Equal(Color.Hex("#8fe44f"), view.dashedBox.Color);
        Assert.Equal((Color.Hex("#c48bff").WithAlpha(curveAlpha), Color.Hex("#5cc6ff").WithAlpha(curveAlpha)), (view.leftCurve.Color, view.rightCurve.Color));
        // The two info fades mirror each other: the top one runs from solid to clear, the bottom
        // one from clear to solid.
        Assert.Equal((Color.Hex("#22143e"), Color.Hex("#22143e").WithAlpha(0f)), (view.infoTopFade.From, view.infoTopFade.To));
        Assert.Equal((Color.Hex("#101c34").WithAlpha(0f), Color.Hex("#101c34")), (view.infoBotFade.From, view.infoBotFade.To));
        // The extra reward's tile keeps the template's colours.
        Assert.NotEqual(Color.Hex("#ff7463"), view.plusItem.dayBack.Color);
        Assert.True(view.dashedBox.Object.ActiveSelf && view.leftCurve.Object.ActiveSelf);

        // The same offer and view are used again without the style and the extra reward. SetData
        // has to take back the border, the dashed box, the curves and the extra tile, not merely
        // skip setting them.
        offer.useNewStyle = false;
        offer.starterPackItemPlus = null;
        view.SetData(offer, 0, static () => { });
        Assert.False(view.plusItem.Object.ActiveSelf);
        Assert.Null(view.body.Border);
        Assert.False(view.dashedBox.Object.ActiveSelf || view.leftCurve.Object.ActiveSelf || view.rightCurve.Object.ActiveSelf);
    }

    /// <summary>
    /// The spacing is 8 up to an aspect of 4:3 and 18 from 21:9 on, and grows evenly between. For
    /// 16:9 that is 8 + 10 × (1.778 - 1.333) / (2.333 - 1.333) = 12.44. The tolerance of 0.01
    /// covers the rounded expectation.
    /// </summary>
    [Theory]
    [InlineData(4f / 3f, 8f)]
    [InlineData(1.0f, 8f)]
    [InlineData(16f / 9f, 12.44f)]
    [InlineData(21f / 9f, 18f)]
    [InlineData(3.0f, 18f)]
    public void The_rewards_spread_wider_on_a_longer_screen(float aspect, float spacing) =>
        Assert.Equal(spacing, StarterPackOfferItem.Spacing(aspect), 0.01f);

    [Fact]
    public void In_persian_a_tiles_rate_line_and_counts_are_prepared_once_and_read_in_persian_digits()
    {
        using var language = new LanguageScope(Language.FA);
        // The texts are loaded with the language already set to Persian and before any tile is
        // built.
        TC.InitFromResources();
        var boost = Tile.Build("Boost", false);
        var extra = Tile.Build("Gems", true);
        Frames.Step(1);
        boost.SetData(new Reward { itemType = RewardType.QuestPointBoost, amount = 1, coefficient = 2, durationSeconds = 86_400 });
        extra.SetData(new Reward { itemType = RewardType.Gem, amount = 300 });
        // Texts.Format already returns text prepared for display. If the tile prepared it a second
        // time, the two strings would no longer be equal.
        Assert.Equal(Texts.Format("SPECIAL_OFFER_BOOST_QUESTPOINT_RATE", "2"), boost.subtitleText.Value);
        // These escapes are the Persian digits 3, 0 and 0, so the plain amount is converted too,
        // not only the formatted lines.
        Assert.Equal("\u06F3\u06F0\u06F0", extra.countText.Value);
    }

    /// <summary>
    /// The expected columns are title, count, days and red frame. Here the count carries what the
    /// current layout puts elsewhere: daily gems show "x20", the amount of one day and not the
    /// total of 140, and boosts show their rate, even "x1". Rewards with hero cards get the red
    /// frame without asking for it, while a skin alone gets none although its redFrame is set. An
    /// empty title means that the title is not compared.
    /// </summary>
    public static TheoryData<string, Reward, string, string, string, bool> OlderKinds => new()
    {
        { "hero cards", new() { itemType = RewardType.HeroCardAndSkin, heroId = (UnitName)2, amount = 10 }, Texts.Format("KEY_HERO_CARDS_2", "10"), "x10", "", true },
        { "skin with cards", new() { itemType = RewardType.HeroCardAndSkin, heroId = (UnitName)2, skinId = "shaboon_carnival", amount = 5 }, Texts.Format("KEY_HERO_AND_SKIN_REWARD", "5"), "x5", "", true },
        { "skin alone", new() { itemType = RewardType.HeroCardAndSkin, heroId = (UnitName)2, skinId = "shaboon_carnival", redFrame = true }, Texts.Get("KEY_SKIN_REWARD"), "", "", false },
        { "daily gems", new() { itemType = RewardType.DailyGem, amount = 20, coefficient = 7 }, Constants.FormatString(TC.GetUIString("KEY_DAILY_GEMS")), "x20", "7", false },
        { "boost", new() { itemType = RewardType.QuestPointBoost, amount = 1, coefficient = 2, durationSeconds = 3 * 86_400 }, Constants.FormatString(TC.GetUIString("KEY_QUEST_POINT_BOOST")), "x2", "3", false },
        { "boost at 1", new() { itemType = RewardType.BattleGoldBoost, amount = 1, coefficient = 1, durationSeconds = 86_400 }, "", "x1", "1", false },
        { "two chests", new() { itemType = RewardType.Chest, chestId = ChestType.Silver, amount = 2 }, Constants.FormatString(TC.GetChestName(ChestType.Silver)), "x2", "", false },
        { "tools", new() { itemType = RewardType.ChestKey, amount = 3 }, "", "x3", "", false },
    };

    [Theory]
    [MemberData(nameof(OlderKinds))]
    public void The_older_layout_counts_instead_of_rate_lines_and_keeps_titles_whole(string kind, Reward reward, string title, string count, string days, bool red)
    {
        _ = kind;
        var tile = Tile.Build("Reward");
        // The layout has to be chosen before SetData, which lays the tile out according to it.
        tile.deprecatedStyle = true;
        Frames.Step(1);
        tile.SetData(reward);
        if (title.Length > 0)
        {
            Assert.Equal(title, tile.titleText.Value);
        }

        // The current layout breaks long titles into lines; here they must stay on one, and this
        // holds even for the rows whose title is not compared.
        Assert.DoesNotContain("\n", tile.titleText.Value, StringComparison.Ordinal);
        Assert.Equal((count, ""), (tile.countText.Value, tile.subtitleText.Value));
        Assert.Equal(days.Length > 0, tile.dayParent.ActiveSelf);
        if (days.Length > 0)
        {
            Assert.Equal(days, tile.dayText.Value);
        }

        Assert.Equal((red, false), (tile.redFrame.ActiveSelf, tile.goldFrame.ActiveSelf));
    }

    [Fact]
    public void The_older_layout_sets_its_art_by_kind_and_the_current_layout_gets_its_place_back()
    {
        var tile = Tile.Build("Reward");
        Frames.Step(1);
        // The template's own size and place, taken before any reward is shown. It is the reference
        // for the return to the current layout at the end.
        var home = (tile.itemImage.Object.Rect.SizeDelta, tile.itemImage.Object.Rect.AnchoredPosition);
        tile.deprecatedStyle = true;
        tile.SetData(new Reward { itemType = RewardType.Gem, amount = 300 });
        var gem = (tile.itemImage.Object.Rect.SizeDelta, tile.itemImage.Object.Rect.AnchoredPosition);
        tile.SetData(new Reward { itemType = RewardType.Chest, chestId = ChestType.Silver, amount = 1 });
        // Size and position are compared as a pair, so a chest must differ from gems in at least
        // one of them.
        Assert.NotEqual(gem, (tile.itemImage.Object.Rect.SizeDelta, tile.itemImage.Object.Rect.AnchoredPosition));
        Assert.True(tile.itemImage.Object.Rect.SizeDelta.X <= Tile.Width);

        // Daily gems at their older scale would stand taller than the glow frame: they shrink into it.
        tile.SetData(new Reward { itemType = RewardType.DailyGem, amount = 20, coefficient = 7 });
        var daily = tile.itemImage.Object.Rect.SizeDelta;
        // The small margin allows for float rounding when the art is scaled to fit. The last
        // argument is the message shown on failure and gives the size actually reached.
        Assert.True(daily.X <= Tile.OlderArtRoom.X + 0.01f && daily.Y <= Tile.OlderArtRoom.Y + 0.01f, daily.ToString());

        // Three rewards have moved and scaled the art by now. Back in the current layout it must
        // stand exactly where the template had it, with nothing left over from the older sizes.
        tile.deprecatedStyle = false;
        tile.SetData(new Reward { itemType = RewardType.Gem, amount = 300 });
        Assert.Equal(home, (tile.itemImage.Object.Rect.SizeDelta, tile.itemImage.Object.Rect.AnchoredPosition));

        // The extra tile of an older pack tells its gems as the extra one does, its art placed as any older gem's.
        var extra = Tile.Build("Extra", plus: true);
        extra.deprecatedStyle = true;
        Frames.Step(1);
        extra.SetData(new Reward { itemType = RewardType.Gem, amount = 300 });
        // With the extra flag the older layout shows a bare "300" and a subtitle, unlike its
        // ordinary tiles, which prefix the count with "x" and leave the subtitle empty.
        Assert.Equal(("300", Texts.Format("KEY_DAILY_GEMS_TOTAL", "")), (extra.countText.Value, extra.subtitleText.Value));
        Assert.Equal(gem, (extra.itemImage.Object.Rect.SizeDelta, extra.itemImage.Object.Rect.AnchoredPosition));
    }

    [Theory]
    [InlineData(Language.EN)]
    [InlineData(Language.FA)]
    public void Info_rows_of_the_reading_direction_tell_each_reward_then_the_extra_one(Language language)
    {
        using var scope = new LanguageScope(language);
        TC.InitFromResources();
        var view = StarterPackOfferItem.Build("Offer", 0, 1400, withInfo: true);
        Frames.Step(1);
        var offer = new StarterPackOffer
        {
            starterPackItems = [new() { itemType = RewardType.Gem, amount = 300 }, new() { itemType = RewardType.Gold, amount = 3000 }],
            starterPackItemPlus = new() { itemType = RewardType.DailyGem, amount = 20, coefficient = 7 },
        };
        view.SetData(offer, 0, static () => { });
        var rtl = language == Language.FA;
        // The view holds one set of rows for each reading direction. The set of the other
        // direction must be hidden entirely, or both would show at once.
        Assert.All(view.InfoRows(!rtl), row => Assert.False(row.Object.ActiveSelf));
        var rows = view.InfoRows(rtl);
        // Two rewards and the extra one fill three of the five rows, in that order; the spare rows
        // are switched off.
        Assert.Equal([true, true, true, false, false], rows.Select(r => r.Object.ActiveSelf));
        Assert.Equal(Texts.Format("KEY_GOLD_DESCRIPTION", "3000"), rows[1].descriptionText.Value);
        // The description names the daily amount and the number of days separately, 20 and 7,
        // where a tile of the current layout shows the product.
        Assert.Equal(Texts.Format("KEY_DAILY_GEM_DESCRIPTION", "20", "7"), rows[2].descriptionText.Value);

        offer.starterPackItemPlus = null;
        offer.starterPackItems.RemoveAt(1);
        view.SetData(offer, 0, static () => { });
        // The rows fetched earlier are checked again on purpose: with one reward left and no
        // extra, the second and third row must be switched off by the new SetData.
        Assert.Equal([true, false, false, false, false], rows.Select(r => r.Object.ActiveSelf));
        Assert.Equal(Texts.Get("GEM_PACK"), rows[0].titleText.Value);
    }
}
