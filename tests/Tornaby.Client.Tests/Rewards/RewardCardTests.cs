/*
 * Checks reward cards and the rewards page from the entry handed in to the text, picture,
 * analytics events and profile that come out. Card tests build one card with a callback that does
 * nothing and read its labels after SetData. Page tests build a RewardMenu, step a frame, hand it
 * a RewardData, step again and claim with OnRewardClick(0), so the effects of a claim are read
 * only after further frames. Each test opens a ProfileScope and then a MenuRig, which the using
 * declarations close in reverse order. The analytics log is shared, so tests that read it clear it
 * first.
 */
using Tornaby.Client.Analytics;
using Tornaby.Client.GameData;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Popups;
using Tornaby.Client.Progression.Rewards;
using Tornaby.Client.Progression.Rewards.Menu;
using Tornaby.Client.Progression.Skins;
using Tornaby.Client.Tests.MenuFrame;
using Tornaby.Client.Tests.Profile;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Tests.Rewards;

/// <summary>A reward card names what its entry grants in the player's words, never by its kind's code name.</summary>
[Collection("World")]
public sealed class RewardCardTests
{
    /// <summary>
    /// The plain and Boost kinds of battle gold share their texts, as do those of the normal chest,
    /// so those pairs of rows expect identical keys. The number shown comes from coefficient: 3 is
    /// formatted into the rate text while amount stays unset.
    /// </summary>
    [Theory]
    [InlineData(RewardType.BattleGoldBoost, "SPECIAL_OFFER_BOOST_BATTLEGOLD", "SPECIAL_OFFER_BOOST_BATTLEGOLD_RATE")]
    [InlineData(RewardType.BattleGold, "SPECIAL_OFFER_BOOST_BATTLEGOLD", "SPECIAL_OFFER_BOOST_BATTLEGOLD_RATE")]
    [InlineData(RewardType.NormalChestBoost, "SPECIAL_OFFER_BOOST_NORMALCHEST", "SPECIAL_OFFER_BOOST_NORMALCHEST_RATE")]
    [InlineData(RewardType.NormalChest, "SPECIAL_OFFER_BOOST_NORMALCHEST", "SPECIAL_OFFER_BOOST_NORMALCHEST_RATE")]
    [InlineData(RewardType.CrownChestBoost, "SPECIAL_OFFER_BOOST_CROWNCHEST", "SPECIAL_OFFER_BOOST_CROWNCHEST_RATE")]
    [InlineData(RewardType.CrownRushBoost, "SPECIAL_OFFER_BOOST_CROWNRUSH", "SPECIAL_OFFER_BOOST_CROWNRUSH_RATE")]
    public void ABoostEntry_ShowsTheBoostsTitle_ItsRate_AndItsPicture(RewardType type, string title, string rate)
    {
        using var profile = new ProfileScope();
        using var rig = new MenuRig();
        var card = RewardCard.Build(0, _ => { });
        card.SetData(new RewardEntry { rewardType = type, coefficient = 3 });

        Assert.Equal(Kit.Texts.Get(title), card.m_TitleText.Value);
        Assert.Equal(Kit.Texts.Format(rate, 3), card.m_AmountText.Value);
        Assert.True(card.Icon.Object.ActiveSelf);
        Assert.NotNull(card.Icon.Sprite);
        // The equality above would still pass if the text table itself held the enum's name, so
        // the name is ruled out separately.
        Assert.DoesNotContain(type.ToString(), card.m_TitleText.Value, StringComparison.Ordinal);
    }

    /// <summary>
    /// For these kinds the number comes from amount, and each has its own wording around the 4.
    /// SelfBoost is the fallback row: the card reads "Unknown tool" without the count, yet must
    /// still have a picture.
    /// </summary>
    [Theory]
    [InlineData(RewardType.HeroFragment, "KEY_HERO_FRAGMENT", "Hero fragments: 4")]
    [InlineData(RewardType.SkinTicketGold, "KEY_SKIN_TICKET_GOLDEN", "Gold skin tickets: 4")]
    [InlineData(RewardType.ChestsDynamite, "KEY_DYNAMITE", "4 dynamite")]
    [InlineData(RewardType.SelfBoost, "KEY_UNKNOWN_ITEM", "Unknown tool")]
    public void AToolEntry_CountsItsToolInItsOwnWords(RewardType type, string title, string amount)
    {
        using var profile = new ProfileScope();
        using var rig = new MenuRig();
        var card = RewardCard.Build(0, _ => { });
        card.SetData(new RewardEntry { rewardType = type, amount = 4 });

        Assert.Equal(Kit.Texts.Get(title), card.m_TitleText.Value);
        Assert.Equal(amount, card.m_AmountText.Value);
        Assert.NotNull(card.Icon.Sprite);
    }

    /// <summary>
    /// The entry's type sets the second part of the event name and the reward's reason sets the
    /// rest, so Referral with Gem gives "Source:Gem:ReferralReward:Reward.Refer".
    /// </summary>
    [Theory]
    [InlineData(RewardReason.Referral, RewardType.Gem, "Source:Gem:ReferralReward:Reward.Refer")]
    [InlineData(RewardReason.Introduced, RewardType.Gold, "Source:Gold:ReferralReward:Reward.Introduce")]
    [InlineData(RewardReason.War, RewardType.Gold, "Source:Gold:Clan:Reward")]
    [InlineData(RewardReason.IAP, RewardType.Gem, "Source:Gem:IAP:Reward")]
    public void Gems_and_gold_claimed_from_a_reward_are_reported_as_gained_by_its_reason(RewardReason reason, RewardType type, string report)
    {
        using var profile = new ProfileScope();
        using var rig = new MenuRig();
        Analytics.AnalyticsLog.Clear();
        var menu = RewardMenuLayout.Build().GetComponent<RewardMenu>()!;
        Frames.Step(1);
        menu.SetData(new RewardData { rewardId = "gift", reason = reason, entries = [new RewardEntry { rewardType = type, amount = 25 }] }, MenuState.Main, null);
        Frames.Step(2);

        menu.OnRewardClick(0);
        Frames.Step(2);
        // Name and amount are joined so that one string covers both, for instance
        // "Source:Gold:Clan:Reward 25". Comparing with a one-element list also fails on a second
        // resource event, which catches a claim reported twice.
        var resources = Analytics.AnalyticsLog.Entries.Where(e => e.Service == GameAnalytics.Service && e.Kind == "resource").Select(e => e.Name + " " + e.Value("amount"));
        Assert.Equal([report + " 25"], resources);
    }

    /// <summary>
    /// A held reward counts as running while claimedDayCount is below durationInDay: 3 of 7 is
    /// running, 7 of 7 is used up and behaves like holding none.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("{\"type\":0,\"durationInDay\":7,\"claimedDayCount\":3,\"gemAmount\":20}", true)]
    [InlineData("{\"type\":0,\"durationInDay\":7,\"claimedDayCount\":7,\"gemAmount\":20}", false)]
    public void A_daily_gem_reward_says_at_once_that_a_running_one_is_kept_and_claiming_keeps_it(string? held, bool running)
    {
        using var profile = new ProfileScope();
        using var rig = new MenuRig();
        // The held reward has to be in the profile before SetData, because the warning is expected
        // as soon as the page shows its entries, before any tap.
        PlayerProfile.SetDailyGem(held);
        var menu = RewardMenuLayout.Build().GetComponent<RewardMenu>()!;
        Frames.Step(1);
        var daily = new RewardEntry { rewardType = RewardType.DailyGem, amount = 5, durationInDay = 3 };
        menu.SetData(new RewardData { rewardId = "gift", entries = [daily] }, MenuState.Main, null);
        Frames.Step(2);

        Assert.NotNull(menu.Cards[0].Icon.Sprite);
        // No box object may exist when nothing was said, so null counts as closed.
        var box = World.FindFirst<PopupMessageManager>();
        Assert.Equal(running, box is not null && box.isOpen);
        if (running)
        {
            Assert.Equal(Kit.Texts.Get("KEY_YOU_HAVE_DAILYGEM_TITLE"), box!.TitleText.Value);
            box.MainButton.Click();
            Frames.Step(2);
            Assert.False(box.isOpen);
        }

        menu.OnRewardClick(0);
        Frames.Step(5);
        // A running reward keeps its gemAmount of 20 and the gift's 5 is not applied. With none
        // held, or one used up, the gift's 5 is what the profile holds afterwards.
        Assert.Equal(running ? 20 : 5, PlayerProfile.dailyGem!.gemAmount);
    }
    /// <summary>
    /// The reason decides only the last part of the unlock event: Custom ends in "Gift", Tournament
    /// in "PersonalOffer". The card event is the same for both rows.
    /// </summary>
    [Theory]
    [InlineData(RewardReason.Custom, "Gift")]
    [InlineData(RewardReason.Tournament, "PersonalOffer")]
    public void A_skin_reward_is_unlocked_as_a_gift_or_an_offer_and_its_hero_cards_are_reported(RewardReason reason, string location)
    {
        using var profile = new ProfileScope();
        using var rig = new MenuRig();
        Analytics.AnalyticsLog.Clear();
        var menu = RewardMenuLayout.Build().GetComponent<RewardMenu>()!;
        Frames.Step(1);
        var skin = new RewardEntry { rewardType = RewardType.HeroCardAndSkin, heroId = (int)UnitName.Changiz, skinId = "changiz_desert", cardAmount = 3 };
        menu.SetData(new RewardData { rewardId = "gift", reason = reason, entries = [skin] }, MenuState.Main, null);
        Frames.Step(2);

        menu.OnRewardClick(0);
        // A hero and skin claim plays out over many frames, so the log and the profile are read
        // long after the tap.
        Frames.Step(200);
        var names = Analytics.AnalyticsLog.Entries.Where(e => e.Service == GameAnalytics.Service).Select(e => e.Name).ToList();
        // Only the start and the end of the name are pinned; whatever stands between the skin and
        // the location is left open.
        Assert.Contains(names, n => n.StartsWith("SkinUnlock:changiz_desert:", StringComparison.Ordinal) && n.EndsWith(":" + location, StringComparison.Ordinal));
        Assert.Contains("Source:Card:IAP:hero.Changiz", names);
        // Claiming does more than unlock: the hero also wears the skin afterwards.
        Assert.Equal("changiz_desert", PlayerProfile.heros[UnitName.Changiz].skinID);
    }

    /// <summary>
    /// A RenderTexture as the icon's sprite is the sign of a live preview. One card is given two
    /// entries in turn, which shows that reuse lets go of the first entry's preview.
    /// </summary>
    [Fact]
    public void A_skin_reward_shows_the_skin_worn_by_its_hero_live_and_hands_its_rig_back()
    {
        using var profile = new ProfileScope();
        using var rig = new MenuRig();
        Client.Heroes.Roster.HeroRoster.RegisterTemplates();
        // The skin list is shared state, so it is filled just before the try and reset in the
        // finally, even when an assertion fails.
        SkinManager.LoadSkins([new SkinInfo { skinID = "changiz_desert", heroID = 0, price = 300, isAvailable = true, skinType = "A" }]);
        try
        {
            var card = RewardCard.Build(0, _ => { });
            card.SetData(new RewardEntry { rewardType = RewardType.HeroCardAndSkin, heroId = (int)UnitName.Changiz, skinId = "changiz_desert", cardAmount = 0 });
            Frames.Step(1);
            Assert.True(card.ShowsLivePreview);
            Assert.IsType<RenderTexture>(card.Icon.Sprite);
            // With cardAmount 0 there is no count to show, so the amount label carries the skin
            // text.
            Assert.Equal(Kit.Texts.Get("KEY_SKIN_REWARD"), card.m_AmountText.Value);

            // A plain hero reward keeps the portrait, and the rig goes back.
            card.SetData(new RewardEntry { rewardType = RewardType.HeroCardAndSkin, heroId = (int)UnitName.Changiz, skinId = "", cardAmount = 2 });
            // No frame is stepped after the second SetData, so the call itself has to drop the
            // preview and put the portrait back.
            Assert.False(card.ShowsLivePreview);
            Assert.IsNotType<RenderTexture>(card.Icon.Sprite);
        }
        finally
        {
            SkinManager.Reset();
        }
    }
}
