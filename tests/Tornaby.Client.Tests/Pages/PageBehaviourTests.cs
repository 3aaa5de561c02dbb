/*
 * Opens the menu's popups and pages without a server and checks what they show, refuse and
 * remember. Most tests open a page through MenuPopups, hand it an answer as if it had come from
 * the server, and step frames before reading its labels. The game keeps much of its state in
 * static fields, preferences and hooks, so the constructor starts from a signed-in player in a
 * fresh world with scoped storage and language. Tests that replace a hook put it back themselves,
 * and Dispose resets the banner's menu state.
 */
using Tornaby.Client.Analytics;
using Tornaby.Client.Clans;
using Tornaby.Client.Core;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.Core.Device;
using Tornaby.Client.Core.Download;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Pages;
using Tornaby.Client.Menus.Pages.Models;
using Tornaby.Client.Menus.Pages.Notifications;
using Tornaby.Client.Menus.Pages.Profile;
using Tornaby.Client.Menus.Pages.Referral;
using Tornaby.Client.Menus.Pages.Updates;
using Tornaby.Client.Menus.Popups;
using Tornaby.Client.Menus.Shell;
using Tornaby.Client.Progression.Chests.Screens;
using Tornaby.Client.Progression.Upgrades;
using Tornaby.Client.Tests.Services;
using Tornaby.Engine;
using Tornaby.Engine.Automation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Storage;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Tests;

/// <summary>The rules of the menu's popups, offline: what each shows and refuses, and what it keeps.</summary>
[Collection("World")]
public sealed class PageBehaviourTests : IDisposable
{
    /// <summary>
    /// Preferences written by a test, such as the marks of what was seen, go to this scope and not
    /// on to the next test.
    /// </summary>
    private readonly StorageScope storage = new();
    private readonly LanguageScope language = new();

    public PageBehaviourTests()
    {
        World.Reset();
        PageFixture.SignedIn();
        new SceneObject("camera").AddComponent<Camera>();
    }

    public void Dispose()
    {
        // Banner tests replace this static rule with fixed answers, so the rule by scene name is
        // set again here for whichever test comes next.
        InGameNotificationManager.MenuState = () => Scenes.ActiveName == "MainMenu" ? "Main" : null;
        World.Reset();
        language.Dispose();
        storage.Dispose();
    }

    /// <summary>
    /// Nine and six characters split into threes, while the four of ABCD stay whole behind the
    /// sign. The Persian and Arabic rows check that the digits stay Latin, since friends have to
    /// type the id.
    /// </summary>
    [Theory]
    [InlineData("ABCDEFGHJ", "#ABC-DEF-GHJ")]
    [InlineData("ABCDEF", "#ABC-DEF")]
    [InlineData("ABCD", "#ABCD")]
    [InlineData("AB12CD345", "#AB1-2CD-345", Language.FA)]
    [InlineData("AB12CD345", "#AB1-2CD-345", Language.AR)]
    public void The_own_id_reads_in_groups_of_three_in_latin_letters(string id, string shown, Language language = Language.EN)
    {
        using var scope = new LanguageScope(language);
        Assert.Equal(shown, MenuProfile.Grouped(id));
    }

    [Fact]
    public void A_profile_shows_own_id_or_report_and_clears_rows_the_next_answer_lacks()
    {
        // The page is opened with an empty id and its answers are handed straight to
        // OnProfileLoaded, so what it shows depends on the JSON alone.
        var profile = MenuPopups.OpenProfile("").Profile;
        Frames.Step(20);
        var withDonations = PageFixture.Stat("KLMNPQRST", "Rustam");
        withDonations.AddField("totalDonations", 77);
        withDonations.AddField("currentDailyKills", 3).AddField("maxDailyKills", 12).AddField("currentWeeklyKills", 20).AddField("maxWeeklyKills", 41);
        profile.OnProfileLoaded(withDonations);
        // The four figures stand in the order daily now, daily best, weekly now, weekly best.
        Assert.Equal(["3", "12", "20", "41"], profile.killStats.Select(t => t.Value));
        Assert.False(profile.idRow.ActiveSelf);
        Assert.True(profile.reportButton.Object.ActiveSelf);
        Assert.Equal("77", profile.profileStats[^1].Value);

        // The same page now gets the own player's answer, which has no donations or kills. Each
        // row must fall back to a dash, or the last player's figures would be read as this one's.
        profile.OnProfileLoaded(PageFixture.Stat(PlayerProfile.HID, "Nima"));
        Assert.True(profile.idRow.ActiveSelf);
        Assert.Equal("#ABC-DEF-GHJ", profile.hIDText.Value);
        Assert.Equal("-", profile.profileStats[^1].Value);
        Assert.All(profile.killStats, t => Assert.Equal("-", t.Value));
        Assert.Equal("9 / 35", profile.profileStats[5].Value);
        Assert.Equal(MenuHeroModel.Portrait((Client.GameData.UnitName)5), profile.favoritePortraits[2].Sprite);
    }

    [Fact]
    public void Clan_and_vip_rows_follow_the_shown_player_and_a_player_in_no_clan_shows_the_empty_badge()
    {
        // The hook is static and is put back in the finally block, so a failed check does not
        // leave this list in place for later tests.
        var hooked = MenuHooks.OpenClanInfo;
        var opened = new List<string>();
        MenuHooks.OpenClanInfo = opened.Add;
        try
        {
            var profile = MenuPopups.OpenProfile("").Profile;
            Frames.Step(5);
            var member = PageFixture.Stat("KLMNPQRST", "Rustam");
            member.AddField("clanID", "c1");
            member.AddField("clanName", "Lions");
            member.AddField("clanBadge", 4);
            member.AddField("hasSubscribed", true);
            member.AddField("currentDailyKills", 3).AddField("maxDailyKills", 12).AddField("currentWeeklyKills", 20).AddField("maxWeeklyKills", 41);
            profile.OnProfileLoaded(member);
            // Another player's page holds the most: the report button, the crown row and a clan, and still fits.
            Strict.Clear();
            Strict.Enabled = true;
            Frames.Step(20);
            Frames.Render(1920, 1080).Dispose();
            Strict.Enabled = false;
            Assert.Empty(Strict.Faults);
            Assert.Equal("Lions", profile.clanNameText.Value);
            Assert.True(profile.viewClanButton.Object.ActiveSelf);
            Assert.True(profile.vipSection.ActiveSelf);
            // Another player's subscription shows as a section without its remaining time.
            Assert.False(profile.vipTimerText.Object.ActiveSelf);
            profile.viewClanButton.Click();
            Assert.Equal(["c1"], opened);

            // An answer without clan or subscription fields must undo all that the member's answer
            // turned on.
            profile.OnProfileLoaded(PageFixture.Stat(PlayerProfile.HID, "Nima"));
            Assert.Equal("", profile.clanNameText.Value);
            Assert.Equal("menu/clan-badge-empty", profile.clanBadgeImage.Sprite?.Name);
            Assert.False(profile.viewClanButton.Object.ActiveSelf);
            Assert.False(profile.vipSection.ActiveSelf);
        }
        finally
        {
            MenuHooks.OpenClanInfo = hooked;
        }
    }

    [Fact]
    public void The_share_picture_is_drawn_from_the_players_own_page_and_never_on_the_screen()
    {
        var card = SharePicture.Build();
        using var picture = new SkiaSharp.SKBitmap(SharePicture.Width, SharePicture.Height);
        using (var canvas = new SkiaSharp.SKCanvas(picture))
        {
            // The card is drawn straight to its own bitmap from its rectangle, with no canvas
            // above it, which is why it can't turn up on the screen.
            RenderPipeline.DrawAlone(canvas, card.Rect, SharePicture.Width, SharePicture.Height);
        }

        Assert.Contains(card.GetComponentsInChildren<Text>(), text => text.Value == "Nima");
        Assert.Contains(card.GetComponentsInChildren<Text>(), text => text.Value.Contains("QUAY2345", StringComparison.Ordinal));
        Assert.Null(card.GetComponentInParent<Canvas>());
        var colours = new HashSet<uint>();
        // One pixel in forty along the middle row is enough: a blank or failed picture would give
        // one colour, and more than six are wanted.
        for (var x = 0; x < picture.Width; x += 40)
        {
            colours.Add((uint)picture.GetPixel(x, picture.Height / 2));
        }

        Assert.True(colours.Count > 6, "the picture is drawn, not one flat colour");
    }

    [Fact]
    public void Opening_a_profile_is_recorded_as_the_screen_the_run_is_on()
    {
        MenuPopups.OpenProfile("KLMNPQRST");
        // The name is read from preferences, where it outlives the run, so the screen a player
        // left from can still be told afterwards.
        Assert.Equal(nameof(GameEvents.Profile), Preferences.Default.GetString(EventDistributionAnalytics.ExitEventKey));
    }

    [Fact]
    public void A_new_answer_for_a_kept_player_is_kept_with_its_own_time()
    {
        var profile = MenuPopups.OpenProfile("").Profile;
        Frames.Step(5);
        profile.OnProfileLoaded(PageFixture.Stat("KLMNPQRST", "Rustam"));
        var first = profile.currentProfileRecievedTime;
        // The clock must move on between the two answers, or their times could be equal and the
        // last check would say nothing.
        Frames.Step(120);
        profile.OnProfileLoaded(PageFixture.Stat("KLMNPQRST", "Rustam2"));
        // With the cache left alone this shows the kept page, so an answer that failed to replace
        // the first would bring back the old name.
        profile.TryLoadProfile("KLMNPQRST", clearCache: false);
        Assert.Equal("Rustam2", profile.playerNameText.Value);
        Assert.True(profile.currentProfileRecievedTime > first);
    }

    // Kept pages serve strangers; members of the own clan, and the own player in a clan, are asked for again.
    [Theory]
    [InlineData("KLMNPQRST", "Other", "Mine", false)]
    [InlineData("KLMNPQRST", "Mine", "Mine", true)]
    [InlineData("KLMNPQRST", "", "Mine", false)]
    [InlineData("", "Mine", "Mine", true)]
    [InlineData("", "", null, false)]
    public void A_kept_profile_is_asked_for_again_only_for_the_own_clan(string hid, string shownClan, string? ownClan, bool asked)
    {
        // Attribute arguments must be constants, so an empty id in the rows stands for the own
        // player's id, which is known when the test runs.
        hid = hid.Length == 0 ? PlayerProfile.HID : hid;
        var kept = PlayerProfile.myClanInfo;
        // A null clan means the own player is in none. The last row needs it: there the shown clan
        // is empty and the own one missing, and that must not pass for a shared clan.
        PlayerProfile.myClanInfo = ownClan is null ? null : new ClanInfo { clanID = ownClan, clanName = "Quay" };
        try
        {
            var profile = MenuPopups.OpenProfile("").Profile;
            Frames.Step(5);
            var answer = PageFixture.Stat(hid, "Rustam");
            answer.AddField("clanID", shownClan);
            profile.OnProfileLoaded(answer);
            profile.TryLoadProfile(hid, clearCache: false);
            // Waiting tells whether the page sent for a new answer in spite of the kept one.
            Assert.Equal(asked, profile.Waiting);
        }
        finally
        {
            PlayerProfile.myClanInfo = kept;
        }
    }

    [Fact]
    public void A_subscription_bought_closes_the_profile_window()
    {
        var window = MenuPopups.OpenProfile("");
        Frames.Step(5);
        window.Profile.OnProfileLoaded(PageFixture.Stat(PlayerProfile.HID, "Nima"));
        // The reason decides, not the change itself: the state is null in both calls, and the
        // window closes just for SubscriptionBought.
        PlayerProfile.SetSubscriptionState(null, "renewed elsewhere");
        Assert.True(window.IsOpen());
        PlayerProfile.SetSubscriptionState(null, PlayerProfile.SubscriptionBought);
        Assert.False(window.IsOpen());
    }

    [Fact]
    public void News_mark_only_the_items_they_show_and_skip_an_item_without_the_players_language()
    {
        var news = MenuPopups.OpenProfile("", ProfileTab.News).News;
        Frames.Step(5);
        var list = JSONObject.CreateArray();
        // The first item has Persian text alone, so a Russian player has nothing to read in it.
        // The others have English alone and are still shown to him, so English serves where his
        // language is missing.
        list.Add(JSONObject.Parse("""{"FA":{"title":"فقط","date":"1","desc":"x","link":""}}""")!);
        // Two items more than the slots, so that some are certain to fall past the end of the
        // page.
        for (var i = 0; i < MenuNewsLayout.Slots + 2; i++)
        {
            var item = JSONObject.Parse("""{"EN":{"date":"d","desc":["a","b"],"link":"file:///etc/passwd"}}""")!;
            item.GetField("EN")!.AddField("title", "T" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            list.Add(item);
        }

        Constants.language = Language.RU;
        news.OnNewsLoaded(list);
        Assert.False(news.newsItems[0].newsItem.ActiveSelf);
        Assert.True(news.newsItems[1].newsItem.ActiveSelf);
        // A description given as an array is joined with line breaks.
        Assert.Equal("a\nb", news.newsItems[1].descriptionText.Value);
        Assert.True(NewsMarks.Seen(MenuManager.NewsEntry(list[1])!));
        // The unreadable item still takes up slot 0, so the slots cover list entries 0 to Slots -
        // 1 and this is the first one past them. Marking it seen would hide news the player was
        // not shown.
        Assert.False(NewsMarks.Seen(MenuManager.NewsEntry(list[MenuNewsLayout.Slots])!), "an item past the slots stays unseen");
        Assert.Equal(MenuNewsLayout.Slots, news.ShownItems(list).Count);

        var opened = new List<string>();
        var open = Platform.OpenUrl;
        // Links are caught in a list in place of being opened; the item's link is a file address,
        // and a click on it must open nothing.
        Platform.OpenUrl = opened.Add;
        news.OnNewsClicked(1);
        Platform.OpenUrl = open;
        Assert.Empty(opened);
    }

    /// <summary>
    /// Three characters are too few; a dollar sign or an emoji is refused even where the length
    /// will do; letters, digits, a hyphen and a dot pass.
    /// </summary>
    [Theory]
    [InlineData("abc", "KEY_NAME_CHANGE_LIMIT")]
    [InlineData("pay$$", "KEY_NAME_HAS_IRREGULAR_CHAR")]
    [InlineData("ab\U0001F600c", "KEY_NAME_HAS_IRREGULAR_CHAR")]
    [InlineData("Quay-1.", null)]
    public void A_new_name_is_checked_before_it_is_confirmed(string name, string? refusal)
    {
        var popup = MenuPopups.OpenChangeName(forced: false);
        Frames.Step(20);
        popup.m_ChangeNameInputField.Text = name;
        popup.OnButtonClicked();
        Frames.Step(1);
        var box = World.FindFirst<PopupMessageManager>();
        // A refused name gives a toast and no box, and an accepted one gives the confirming box
        // and no toast, so both are checked in each row.
        Assert.Equal(refusal is null ? "" : Kit.Texts.Get(refusal), World.FindFirst<PageToast>()?.Showing ?? "");
        Assert.Equal(refusal is null, box?.isOpen == true);
    }

    [Fact]
    public void A_forced_name_change_cannot_be_closed_and_asks_no_gems()
    {
        // No gems and three earlier changes would make a price matter, so the zero below comes
        // from the change being forced.
        PlayerProfile.gem = 0;
        PlayerProfile.ChangeNameCount = 3;
        var popup = MenuPopups.OpenChangeName(forced: true);
        Frames.Step(20);
        Assert.Equal(0, popup.neededGem);
        popup.CloseMenu();
        Frames.Step(1);
        Assert.True(popup.IsOpen());
        Assert.Equal(Kit.Texts.Get("KEY_MUST_CHANGE_NAME"), World.FindFirst<PageToast>()!.Showing);
    }

    [Fact]
    public void The_version_panel_comes_first_and_once_then_an_unseen_balance_update()
    {
        Tornaby.Client.GameData.InformationAsset.Instance.SetUpdatePanelData(PageFixture.Balance("balance-7"));
        var continued = 0;
        // The callback stands for the menu going on. It has to wait until the panel is dismissed,
        // so the count stays at 0 while the panel is up.
        UpdatePanelManager.CheckUpdatePanels(() => continued++);
        Frames.Step(20);
        Assert.Equal(0, continued);
        // Inactive objects are searched too, so the balance rows must not even have been built
        // behind the version panel.
        Assert.Null(World.FindFirst<BalanceUpdateItemUI>(includeInactive: true));
        Assert.NotNull(ScreenQuery.FindVisible(Kit.Texts.Get("KEY_WHATS_NEW")));
        Press(Kit.Texts.Get("KEY_DONE_OK"));
        Assert.Equal(1, continued);

        UpdatePanelManager.CheckUpdatePanels(() => continued++);
        Frames.Step(20);
        var rows = World.FindAll<BalanceUpdateItemUI>();
        Assert.Equal(2, rows.Count);
        Assert.Equal("Changiz's machine gun fires faster.", rows[0].descriptionText.Value);
        Assert.Equal("Taghi heals a little less.", rows[1].descriptionText.Value);
        Press(Kit.Texts.Get("KEY_DONE_OK"));
        Assert.Equal(2, continued);

        // Both panels have been seen by now, so nothing opens and the callback runs inside the
        // call, with no frame in between.
        UpdatePanelManager.CheckUpdatePanels(() => continued++);
        Assert.Equal(3, continued);
    }

    [Fact]
    public void A_new_hero_is_introduced_once_and_a_hero_the_game_lacks_shows_nothing()
    {
        HeroTextTable.PopulateActorInfos();
        // With the version marker set, the version panel does not come first and the hero's panel
        // is the one that opens.
        Preferences.Default.SetInt(UpdatePanelManager.VersionMarker, 1);
        var continued = 0;
        Tornaby.Client.GameData.InformationAsset.Instance.SetUpdatePanelData(PageFixture.NewHero(0));
        UpdatePanelManager.CheckUpdatePanels(() => continued++);
        Frames.Step(20);
        Assert.Equal(0, continued);
        Assert.NotNull(ScreenQuery.FindVisible(Kit.Texts.Get("KEY_NEW_HERO")));
        Assert.NotNull(ScreenQuery.FindVisible("Changiz"));
        Assert.NotNull(ScreenQuery.FindVisible(Tornaby.Client.GameData.InformationAsset.GetActorInfoStringByType(0, Tornaby.Client.GameData.CardType.hero, false, false, false)));
        Press(Kit.Texts.Get("KEY_DONE_OK"));
        Assert.Equal(1, continued);
        UpdatePanelManager.CheckUpdatePanels(() => continued++);
        Assert.Equal(2, continued);

        // There is no hero 999, so the menu goes on at once. No seen mark is stored either, so the
        // hero can still be introduced once the game has it.
        Tornaby.Client.GameData.InformationAsset.Instance.SetUpdatePanelData(PageFixture.NewHero(999));
        UpdatePanelManager.CheckUpdatePanels(() => continued++);
        Assert.Equal(3, continued);
        Assert.False(Preferences.Default.HasKey("999" + UpdatePanelManager.SeenSuffix));
    }

    [Fact]
    public void Banners_show_one_at_a_time_and_a_late_one_is_dropped()
    {
        InGameNotificationManager.MenuState = () => "Main";
        var banner = InGameNotificationUI.Place(Kit.Ui.Screen("Menu"));
        Frames.Step(2);
        var queue = InGameNotificationManager.Instance;
        // Both banners come in the same frame and each lasts a second, so the second has to wait
        // in the queue while the first is up.
        queue.OnInGameNotification(new InGameNotification { title = "one", message = "first", duration = 1, receivedTime = Clock.Now });
        queue.OnInGameNotification(new InGameNotification { title = "two", message = "second", duration = 1, receivedTime = Clock.Now });
        Frames.Step(2);
        Assert.Equal("first", banner.notificationText.Value);
        Frames.Step(30);
        Assert.Equal("first", banner.notificationText.Value);
        Frames.Step(120);
        Assert.Equal("second", banner.notificationText.Value);

        // Away from the main page banners are held back. This one may wait five seconds and was
        // received six seconds ago, so it is out of date when the main page returns and is dropped
        // unseen.
        InGameNotificationManager.MenuState = () => "Reward";
        Frames.Step(60);
        queue.OnInGameNotification(new InGameNotification { message = "late", timeout = 5, duration = 1, receivedTime = Clock.Now.AddSeconds(-6) });
        InGameNotificationManager.MenuState = () => "Main";
        Frames.Step(5);
        Assert.Empty(queue.notificationQueue);
        Assert.NotEqual("late", banner.notificationText.Value);
    }

    // The next banner waits until the one before has slid fully out, so its text never swaps mid-slide.
    [Fact]
    public void The_next_banner_waits_until_the_one_before_has_left_the_page()
    {
        InGameNotificationManager.MenuState = () => "Main";
        var banner = InGameNotificationUI.Place(Kit.Ui.Screen("Menu"));
        Frames.Step(2);
        var queue = InGameNotificationManager.Instance;
        queue.OnInGameNotification(new InGameNotification { message = "first", duration = 1, receivedTime = Clock.Now });
        queue.OnInGameNotification(new InGameNotification { message = "second", duration = 1, receivedTime = Clock.Now });
        Frames.Step(20);
        // After twenty frames the banner has come to rest, and its way out is measured from this
        // height.
        var home = banner.Banner.Rect.AnchoredPosition.Y;
        var farthestOut = 0f;
        // The limit of 300 frames ends the loop if the second banner does not come, and the check
        // after it then fails in place of a hang.
        for (var frame = 0; frame < 300 && banner.notificationText.Value != "second"; frame++)
        {
            farthestOut = MathF.Max(farthestOut, banner.Banner.Rect.AnchoredPosition.Y - home);
            Frames.Step(1);
        }

        Assert.Equal("second", banner.notificationText.Value);
        // The place is read once a frame, so the last bit of the slide can fall between two
        // readings; nine tenths of the way counts as out.
        Assert.True(farthestOut > InGameNotificationUI.Distance * 0.9f, $"the second banner came with the first only {farthestOut} out");
    }

    // A popup that opens as a banner comes (the friend's code after the tutorial) closes it at once; the banner
    // must still leave, not stay on the page for good.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void A_banner_closed_as_it_comes_still_leaves(int framesShown)
    {
        var banner = InGameNotificationUI.Place(Kit.Ui.Screen("Menu"));
        Frames.Step(2);
        // The banner would stay for 1.5 seconds by itself. At 60 frames a second the test looks
        // after 63 frames at the latest, about 1.05 seconds, so it is the close that must have
        // removed it.
        banner.ShowQuestNotification(new QuestNotification { message = "Chests to open: 1", questTarget = 1, questProgressEnd = 1, duration = 1.5f, timeout = -1 });
        Frames.Step(framesShown);
        banner.CloseNotification();
        Frames.Step(60);
        Assert.False(banner.isShowing);
        Assert.False(banner.Banner.ActiveSelf, "the banner is still on the page");
    }

    /// <summary>
    /// The place is not the plain share of the experience: 200 of 1000 would be 0.2, and 0.28 is
    /// expected.
    /// </summary>
    [Fact]
    public void A_referral_cards_place_on_the_bar_by_the_starting_experience_of_their_level() =>
        Assert.Equal(0.28f, ReferralItemPlayer.BarPoint(200, 1000), 3);

    [Fact]
    public void A_tap_on_a_referral_bar_tells_the_next_award_for_four_seconds()
    {
        var store = Tornaby.Client.GameData.InformationAsset.Instance;
        // The expected awards are read from the same table the row uses, so new amounts or levels
        // do not break the test.
        var awards = store.referralConfig.awards;
        var row = ReferralItemPlayer.Build(1200);
        row.Object.SetParent(Kit.Ui.Screen("Menu"), worldPositionStays: false);
        // With no experience the next award is the first in the table, which is an amount and not
        // a chest.
        row.Init(new ReferralResponse.ReferralPlayerData { username = "Rustam", HID = "KLMNPQRST", experience = 0 });
        Frames.Step(2);
        row.OnBarClicked();
        Assert.True(row.InfoObject.ActiveSelf);
        Assert.Equal(Kit.Texts.Format("LEVEL", awards[0].level), row.InfoLevel.Value);
        Assert.Equal(awards[0].amount.ToString(System.Globalization.CultureInfo.InvariantCulture), row.InfoAmount.Value);
        Assert.False(row.InfoChest.Object.ActiveSelf);
        Frames.Step(2);
        using (var bitmap = Frames.Render(1920, 1080))
        {
            Frames.Save(bitmap, "pages-referral-award-info");
        }

        Frames.Step(60 * 3);
        // A second tap after three seconds does not start the time again: 182 frames and 70 more
        // make 4.2 seconds since the first tap, and the info is gone. Had it started again, it
        // would still be up.
        row.OnBarClicked();
        Assert.True(row.InfoObject.ActiveSelf);
        Frames.Step(70);
        Assert.False(row.InfoObject.ActiveSelf);

        // Past every card but the chests: the first chest is next; past the top award nothing is.
        var chest = awards.First(award => award.rewardType == "Chest");
        // Experience at the start of this level has just earned the award before the first chest,
        // which leaves the chest as the next one. The chest must not be the first award, or there
        // would be none before it.
        var before = awards[awards.IndexOf(chest) - 1].level;
        row.Init(new ReferralResponse.ReferralPlayerData { username = "Rustam", HID = "KLMNPQRST", experience = Tornaby.Client.GameData.InformationAsset.GetStartingXpOfLevel(before) });
        row.OnBarClicked();
        Assert.True(row.InfoChest.Object.ActiveSelf);
        Assert.Equal(ChestLooks.Name(chest.chestType), row.InfoAmount.Value);
        // The info is put away by hand, so the next tap starts with it hidden and the last check
        // is about that tap.
        row.OnInfoTimedOut();
        row.Init(new ReferralResponse.ReferralPlayerData { username = "Rustam", HID = "KLMNPQRST", experience = 1_000_000 });
        row.OnBarClicked();
        Assert.False(row.InfoObject.ActiveSelf);
    }

    [Fact]
    public void A_report_needs_a_reason_ticked_and_counts_its_opening_and_its_sending()
    {
        var events = new List<string>();
        var sink = DesignEvents.Sink;
        // Event ids are gathered in order and their values ignored; the sink is static, so the
        // finally block puts it back.
        DesignEvents.Sink = (id, _) => events.Add(id);
        try
        {
            var panel = ProfileReportPanel.Open("KLMNPQRST", "Rustam");
            Frames.Step(20);
            // With no reason ticked the panel stays open and says why. This try must not be
            // counted as sent, which is why the list below holds a single SubmitClicked.
            panel.OnSubmit();
            Frames.Step(1);
            Assert.True(panel.IsOpen());
            Assert.Equal(Kit.Texts.Get("REPORT_ERROR_CHOOSE_ONE"), World.FindFirst<PageToast>()!.Showing);

            panel.FirstToggle.Click();
            panel.OnSubmit();
            Assert.False(panel.IsOpen());
            Assert.Equal(["Report:Open", "Report:SubmitClicked"], events);
        }
        finally
        {
            DesignEvents.Sink = sink;
        }
    }

    // A right-to-left language shapes its labels and gives their digits its own; the share sheet takes the plain text.
    [Theory]
    [InlineData(Language.EN)]
    [InlineData(Language.FA)]
    [InlineData(Language.AR)]
    public void Sharing_the_own_page_hands_over_the_own_code_and_the_download_page(Language shown)
    {
        using var scope = new LanguageScope(shown);
        var page = MenuPopups.OpenProfile("", ProfileTab.Referral).Referral;
        Frames.Step(5);
        var shared = new List<(string Subject, string Body)>();
        var sheet = MobileHelper.ShareSheet;
        // The phone's share sheet is replaced by a list, so the test reads the very strings that
        // would be handed over.
        MobileHelper.ShareSheet = (subject, body, _) => shared.Add((subject, body));
        try
        {
            page.m_ShareButton.Click();
        }
        finally
        {
            MobileHelper.ShareSheet = sheet;
        }

        var (title, text) = Assert.Single(shared);
        // Raw gives the text as stored, while the text for a label may be shaped for drawing and
        // would reach another app garbled.
        Assert.Equal(Kit.Texts.Raw("SHARE_TITLE"), title);
        Assert.Contains(PlayerProfile.ReferralCode, text, StringComparison.Ordinal);
        Assert.Contains(MobileHelper.AppUrl, text, StringComparison.Ordinal);
        // A brace left in the text would mean that a placeholder was not filled.
        Assert.DoesNotContain("{", text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_friends_code_refused_keeps_the_page_and_one_taken_makes_way_for_the_rewards()
    {
        PlayerProfile.referralState = ReferralState.NotEntered;
        var window = MenuPopups.OpenProfile("", ProfileTab.Referral);
        Frames.Step(20);
        // The answer is an array with the result as its first entry. A refusal leaves both the
        // window and the stored state as they were, so the player can try again.
        window.Referral.OnSubmitResponse(JSONObject.Parse("""[{"ok":false,"error":2}]""")!);
        Assert.True(window.IsOpen());
        Assert.Equal(ReferralState.NotEntered, PlayerProfile.referralState);

        window.Referral.OnSubmitResponse(JSONObject.Parse("""[{"ok":true,"rewardCollection":[]}]""")!);
        Assert.False(window.IsOpen());
        // A code entered on this page counts as given after the tutorial, unlike one given to the
        // question during registration.
        Assert.Equal(ReferralState.AfterTutorial, PlayerProfile.referralState);
    }

    [Theory]
    [InlineData(Language.EN)]
    [InlineData(Language.FA)]
    public void The_own_code_shows_as_friends_must_type_it(Language shown)
    {
        Constants.language = shown;
        PlayerProfile.ReferralCode = "QUAY2345";
        // The digits must stay Latin under Persian too, since a friend has to type the code just
        // as it is shown.
        Assert.Equal("QUAY2345", ReferralPanel.ShownCode());
    }

    /// <summary>
    /// Presses what a player would see: the label must be visible now, or the test stops with its
    /// name. The two frames afterwards let the click take effect before the caller checks it.
    /// </summary>
    private static void Press(string label)
    {
        var target = ScreenQuery.FindVisible(label) ?? throw new InvalidOperationException($"'{label}' is not visible");
        Frames.Click(target);
        Frames.Step(2);
    }
}
