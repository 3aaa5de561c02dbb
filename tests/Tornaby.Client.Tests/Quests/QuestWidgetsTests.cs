/*
 * Exercises the quest screens' moving parts by building them in code and stepping frames by hand:
 * the progress bar, the points effect, the boost pop-up, the card prize, the menu widget and the
 * slot's video offer. Bars are moved by their own Advance, while whole screens move with
 * World.Step. Calculations such as StatesOf, Scroll, CountSeconds and LookOf are called directly
 * with no screen built. The world is reset around each test, so objects left by one do not run in
 * the next.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Progression.Quests;
using Tornaby.Client.Progression.Quests.Screens;
using Tornaby.Client.Shop.Offers;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Particles;
using Tornaby.Engine.UI;
using BoostPopUp = Tornaby.Client.Progression.Quests.Screens.QuestPointBoostChestPopUp;

namespace Tornaby.Client.Tests.Quests;

/// <summary>The animated quest bar, the boost's chest series and the card prize's count.</summary>
[Collection("World")]
public sealed class QuestWidgetsTests : IDisposable
{
    public QuestWidgetsTests() => World.Reset();

    public void Dispose() => World.Reset();

    /// <summary>
    /// The step is the share of the bar to be covered: 0.3 takes the small curve, 0.5 the medium,
    /// and 0.9 or more the big. The speeds fit one divided by the step, with the step taken as at
    /// least 0.5: 0.3 gives 2 and 0.9 gives 1 / 0.9. Progress of 12 out of 10 is cut to a full bar,
    /// so its speed is 1 and its caption 10/10.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 10, false, "small", 2f, QuestProgressHandler.ProgressState.lerpFinished, "5/10")]
    [InlineData(0, 9, 10, false, "big", 1f / 0.9f, QuestProgressHandler.ProgressState.lerpFinished, "9/10")]
    [InlineData(0, 12, 10, true, "big", 1f, QuestProgressHandler.ProgressState.complete, "10/10")]
    [InlineData(0, 5, 10, false, "medium", 2f, QuestProgressHandler.ProgressState.lerpFinished, "5/10")]
    public void The_bar_eases_to_its_target_at_a_speed_set_by_the_step(int from, int to, int capacity, bool complete, string curve, float speed, QuestProgressHandler.ProgressState end, string caption)
    {
        var bar = Bar();
        bar.SetProgress(from, capacity);
        var completed = 0;
        bar.InitProgress(to, capacity, complete, () => completed++, null, -1);
        Assert.Equal((curve, QuestProgressHandler.ProgressState.waitForProgressDelay), (bar.CurveName, bar.state));
        Assert.Equal(speed, bar.progressFillSpeed, 4);
        // Two seconds of frames, enough for the delay before the bar moves and for the slowest
        // fill.
        for (var i = 0; i < 120; i++)
        {
            bar.Advance(1f / 60);
        }

        // The completion callback runs once for a complete bar and not at all for the others.
        Assert.Equal((end, caption, complete ? 1 : 0), (bar.state, bar.Bar.Caption, completed));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_claims_points_burst_from_the_prize_into_the_bar_icon_of_their_look_and_hold_the_bar_back(bool boosted)
    {
        using var scope = new Profile.ProfileScope();
        // The fragment starts with its own comma, so it can be placed after the last field of the
        // document or left out.
        var boost = boosted ? ""","questPointBoost":{"chestIndex":1,"remainingTime":600}""" : "";
        PlayerProfile.SetQuestInfo(JSONObject.Parse("""{"questPoint":3,"chestQP":10,"chestType":1""" + boost + "}"));
        var menu = QuestMenu.Build();
        menu.Show(-1);
        World.Step(1f / 60);
        var effect = menu.PrizeEffect;
        // Pairs the effect that should play with the one that must stay still, so the same
        // assertions serve both looks and would catch the two being swapped or both started.
        var (played, idle) = boosted ? (effect.BoostParticles, effect.Particles) : (effect.Particles, effect.BoostParticles);
        var (attractor, still) = boosted ? (effect.BoostAttractor, effect.Attractor) : (effect.Attractor, effect.BoostAttractor);
        var from = menu.QuestSlots[0].Object.Rect.WorldRect.Center;

        menu.PlayQuestPointPrizeEffect(7, from);
        Assert.Equal((true, false), (played.IsPlaying, idle.IsPlaying));
        Assert.Equal((true, false), (attractor.GetTrigger(QuestPointPrizeEffect.AttractTrigger), still.GetTrigger(QuestPointPrizeEffect.AttractTrigger)));
        Assert.True(System.Numerics.Vector2.Distance(from, played.Object.Transform.Position) < 0.5f, "the stars do not start at the prize");
        // The bar's delay gives the stars time to fly before the points are seen to rise.
        Assert.Equal(QuestMenu.PointsProgressDelay, menu.PointsBar.progressDelay);
        Assert.Equal(("+7", true), (menu.Views.Points.Value, menu.Views.Points.Object.ActiveSelf));

        // The stars end in the bar's icon, and the icon swells as they land.
        var pulled = played.Object.GetComponent<Attractor>()!;
        // The swell may be over when the loop ends, so the largest scale met in any frame is kept.
        // It starts at 1, the normal size, and 150 frames make two and a half seconds.
        var swelled = 1f;
        for (var i = 0; i < 150; i++)
        {
            World.Step(1f / 60);
            swelled = MathF.Max(swelled, attractor.Object.Transform.LocalScale.X);
        }

        Assert.True(pulled.Arrived > 0, "no star reached the bar");
        // No star may be left over, and the points label shown at the start has been hidden again.
        Assert.Equal(0, played.ParticleCount);
        Assert.True(swelled > 1.2f, "the icon did not swell");
        Assert.False(menu.Views.Points.Object.ActiveSelf);
    }

    /// <summary>
    /// The finished callback has run by the time InitProgress returns, with no Advance in between.
    /// A caller must therefore be ready for it during the call itself.
    /// </summary>
    [Fact]
    public void A_bar_already_at_its_target_does_not_move_and_reports_at_once()
    {
        var bar = Bar();
        bar.SetProgress(4, 10);
        var finished = 0;
        bar.InitProgress(4, 10, false, null, () => finished++, -1);
        Assert.Equal((1, QuestProgressHandler.ProgressState.none), (finished, bar.state));
    }

    /// <summary>
    /// The index in the rows counts from one, and the methods take it from zero, hence index - 1.
    /// The second of four chests scrolls to 1 / (4 - 1) = 1/3. A single chest has no span to divide
    /// by and stays at 0. When the current chest is full it is Claimable instead of Active.
    /// </summary>
    [Theory]
    [InlineData(4, 2, false, new[] { BoostPopUp.ChestState.Claimed, BoostPopUp.ChestState.Active, BoostPopUp.ChestState.Inactive, BoostPopUp.ChestState.Inactive }, 1f / 3f, 1f / 3f, 2f / 3f)]
    [InlineData(1, 1, true, new[] { BoostPopUp.ChestState.Claimable }, 0f, 0.5f, 0.5f)]
    public void The_boost_series_marks_its_chests_and_scrolls_to_the_current(int count, int index, bool full, BoostPopUp.ChestState[] states, float position, float left, float right)
    {
        Assert.Equal(states, BoostPopUp.StatesOf(count, index - 1, full));
        var (p, l, r) = BoostPopUp.Scroll(count, index - 1);
        Assert.Equal(position, p, 5);
        Assert.Equal(left, l, 5);
        Assert.Equal(right, r, 5);
    }

    /// <summary>
    /// With no chests the pop-up opens on its information and has no states; with three it opens on
    /// the series with one state for each.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0)]
    [InlineData(3, false, 3)]
    public void The_boost_pop_up_enters_on_its_information_without_a_series_and_closes_through_its_clip(int chests, bool info, int items)
    {
        using var scope = new Profile.ProfileScope();
        var boost = new SpecialOfferBoostItem { boostType = BoostType.QuestPointBoost, rate = 2, durationSeconds = 3600, chestList = [.. Enumerable.Repeat(Client.GameData.ChestType.Silver, chests)] };
        PlayerProfile.AddBoostItem(boost, false);
        PlayerProfile.SetQuestInfo(JSONObject.Parse("""{"questPoint":3,"chestQP":10,"chestType":1,"questPointBoost":{"chestIndex":1,"remainingTime":600}}"""));
        var popUp = BoostPopUp.Build();
        popUp.ShowPopUp();
        World.Step(1f / 60);
        Assert.Equal((info, info, !info, items), (popUp.ShowsInfo, popUp.Info.ActiveSelf, popUp.Series.ActiveSelf, popUp.States.Count));

        popUp.OnOpenInfoClick();
        Assert.Equal((true, false), (popUp.Info.ActiveSelf, popUp.Series.ActiveSelf));
        // Closing the information leads to the series even when that has no chests, as the first
        // row shows.
        popUp.OnCloseInfoClick();
        Assert.Equal((false, true), (popUp.Info.ActiveSelf, popUp.Series.ActiveSelf));

        popUp.ClosePopUp();
        // ClosePopUp starts the closing clip and leaves the object active; it is switched off as
        // the clip ends, within the second stepped below.
        Assert.True(popUp.Object.ActiveSelf);
        for (var i = 0; i < 60; i++)
        {
            World.Step(1f / 60);
        }

        Assert.Equal((false, false), (popUp.isOpen, popUp.Object.ActiveSelf));
    }

    /// <summary>
    /// No cards still take 0.2 seconds, and a hundred take 3. Twenty-five already take 1.6, half
    /// way between the two, so the time is not in proportion to the count over the whole range.
    /// </summary>
    [Theory]
    [InlineData(0, 0.2f)]
    [InlineData(25, 1.6f)]
    [InlineData(100, 3f)]
    public void The_card_prize_counts_up_faster_for_few_cards(int cards, float seconds) =>
        Assert.Equal(seconds, QuestCardReward.CountSeconds(cards), 4);

    /// <summary>
    /// One frame in, the prize has not been dismissed. Destroying its object must still run the
    /// callback, or the prize would not be booked, and must run it no more than once.
    /// </summary>
    [Fact]
    public void A_card_prize_left_on_show_when_its_menu_goes_books_the_prize_once()
    {
        var reward = QuestCardReward.Build();
        var booked = 0;
        reward.Init(Client.GameData.UnitName.Taghi, 3, Client.GameData.CardType.ab1, () => booked++);
        World.Step(1f / 60);
        World.DestroyImmediate(reward.Object);
        Assert.Equal(1, booked);
    }

    /// <summary>
    /// The chest is tested first, at points equal to the need. The third row also has a free quest
    /// in the waiting state, and its Idle look shows that this does not count as a reward to claim.
    /// </summary>
    [Theory]
    [InlineData(100, 100, false, "ChestClaimable")]
    [InlineData(40, 100, true, "RewardClaimable")]
    [InlineData(40, 100, false, "Idle")]
    public void The_widget_shows_the_chest_first_then_a_waiting_reward(int points, int needed, bool done, string look)
    {
        var info = new QuestInfo
        {
            questPoint = points,
            chestQP = needed,
            slots = [new QuestSlot { quest = new Quest { type = "win", completed = done } }],
            freeQuests = [new FreeQuest { state = FreeQuest.FreeQuestState.waiting }],
        };
        Assert.Equal(look, QuestWidget.LookOf(info));
    }

    /// <summary>
    /// The offer needs both the slot's own permission and an ad that is ready; the rows leave out
    /// one or the other.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void An_empty_slot_offers_its_video_with_a_line_that_says_what_it_gives(bool skipByVideo, bool adReady, bool offered)
    {
        // IsAdAvailable is a static delegate, so the earlier one is kept and restored in the
        // finally block, even when an assertion throws.
        var available = QuestVideo.IsAdAvailable;
        QuestVideo.IsAdAvailable = _ => adReady;
        try
        {
            var card = QuestSlotUI.Build(0);
            card.Init(null!, new QuestSlot { timeInSeconds = 600, skipCDVideoAd = skipByVideo }, 0, forceInit: true);
            Assert.Equal((offered, offered), (card.Views.Video.Object.ActiveSelf, card.Views.VideoText.ActiveSelf));
            // The line's text is set whether or not it is shown, so this holds for all three rows.
            Assert.Equal(Texts.Get("KEY_WATCH_VIDEO_NEW_QUEST"), card.Views.VideoText.GetComponent<Text>()!.Value);
        }
        finally
        {
            QuestVideo.IsAdAvailable = available;
        }
    }

    /// <summary>
    /// The handler works on the bar it is given, so Bar is assigned before the handler is handed
    /// out.
    /// </summary>
    private static QuestProgressHandler Bar()
    {
        var node = Ui.Bar(out var bar, 400);
        var handler = node.AddComponent<QuestProgressHandler>();
        handler.Bar = bar;
        return handler;
    }
}
