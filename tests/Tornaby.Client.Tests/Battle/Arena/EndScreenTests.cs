/*
 * Checks what the end-of-battle screen shows for a result, a reward and a team. Each test fills a
 * BattleReward, passes it to Open on the one EndGameRewardHandler built in the constructor, and
 * reads which groups are active and what their texts say, stepping frames where a count or an
 * animation has to play. The screen also depends on statics: the player's chests, the battle type
 * and mode, and the ad providers. Tests set these before Open, and they are put back in a finally
 * or in Dispose.
 */
using Tornaby.Client.Ads;
using Tornaby.Client.Analytics;
using Tornaby.Client.Battle;
using Tornaby.Client.Battle.End;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Tests.Battle.Arena;

/// <summary>The end-of-battle screen fills its groups from the battle's reward.</summary>
[Collection("World")]
public sealed class EndScreenTests : IDisposable
{
    private readonly EndGameRewardHandler end;
    /// <summary>
    /// A field initializer runs before the constructor body, so this is the player's gold before
    /// the test touches it. Dispose writes it back, as the video test really pays gold into the
    /// static profile.
    /// </summary>
    private readonly int gold = PlayerProfile.gold;

    public EndScreenTests()
    {
        World.Reset();
        new SceneObject("camera").AddComponent<Camera>();
        end = EndGameRewardHandler.Build(new SceneObject("arena"));
    }

    public void Dispose()
    {
        VideoAdManager.Reset();
        VideoAdManager.MakeProviders = VideoAdManager.DefaultProviders;
        PlayerProfile.gold = gold;
        World.Reset();
    }

    /// <summary>
    /// Gold and trophies of 0 hide their group. A gain gets a plus sign, while a loss is shown with
    /// its own minus, so -12 gives "-12".
    /// </summary>
    [Theory]
    [InlineData(1, 20, 30, true, "RESULT_VICTORY", "+20", "+30")]
    [InlineData(0, 0, 0, false, "RESULT_DRAW", null, null)]
    [InlineData(-1, 0, -12, false, "KEY_DEFEATED", null, "-12")]
    public void TheResultAndEachEarning_ShowOnlyWhenThereIsOne(int win, int gold, int trophy, bool chest, string title, string? goldText, string? trophyText)
    {
        var reward = new BattleReward { hasValue = true, gold = gold, trophy = trophy, chest = chest ? JSONObject.Parse("""{"type":3}""") : null };
        end.Open(win, reward, [], 2, replay: false);

        Assert.Equal(Kit.Texts.Get(title), end.winText.Value);
        Assert.Equal(chest, end.chestObject.ActiveSelf);
        Assert.Equal(goldText is not null, end.goldObject.ActiveSelf);
        Assert.Equal(trophyText is not null, end.trophyObject.ActiveSelf);
        // With no text expected, the label is compared with itself and the check passes: what a
        // hidden label says does not matter. The trophy line below works the same way.
        Assert.Equal(goldText ?? end.goldText.Value, end.goldText.Value);
        Assert.Equal(trophyText ?? end.trophyText.Value, end.trophyText.Value);
        Assert.False(end.possibleGoldObj.ActiveSelf);
    }

    // A won ranked battle without a chest says why when every slot holds one; a loss, a friendly or a free slot says nothing.
    [Theory]
    [InlineData(1, BattleType.Normal, 4, true)]
    [InlineData(1, BattleType.Normal, 3, false)]
    [InlineData(-1, BattleType.Normal, 4, false)]
    [InlineData(1, BattleType.Friendly, 4, false)]
    public void AWinWithEveryChestSlotTaken_SaysThereIsNoRoomForTheChest(int win, BattleType type, int held, bool shown)
    {
        // The chests are copied because the shared list is emptied and refilled in place; keeping
        // a reference to it would lose them.
        var (chests, battleType) = (PlayerProfile.chests.ToList(), Constants.battleType);
        try
        {
            PlayerProfile.chests.Clear();
            // Fills slots 0 up to held - 1. Four chests leave no slot free and three leave one,
            // which is the edge between the notice and silence.
            PlayerProfile.chests.AddRange(Enumerable.Range(0, held).Select(slot => new Chest { hasValue = true, type = ChestType.Wooden, slot = slot, chestState = ChestState.locked }));
            Constants.battleType = type;
            end.Open(win, new BattleReward { hasValue = true, gold = 20, trophy = 30 }, [], 2, replay: false);
            Assert.Equal(shown, end.noChestRoomObject.ActiveSelf);
            Assert.False(end.chestObject.ActiveSelf);
        }
        finally
        {
            PlayerProfile.chests.Clear();
            PlayerProfile.chests.AddRange(chests);
            Constants.battleType = battleType;
        }
    }

    [Fact]
    public void BoostedGold_IsShownApart_FromTheBattlesOwnGold()
    {
        // The reward's gold already contains the boosted part: 30 in all, of which 10 is boosted,
        // is shown as 20 and 10.
        end.Open(1, new BattleReward { hasValue = true, gold = 30, boostedGold = 10 }, [], 3, replay: false);
        Assert.Equal("+20", end.goldText.Value);
        Assert.True(end.boostedGoldText.Object.ActiveSelf);
        Assert.Equal("+10", end.boostedGoldText.Value);
    }

    [Fact]
    public void EventLeagueBonusPoints_StandAtThePointsFirst_ThenCountUpOntoThem()
    {
        // 20 points and a bonus of 5. After 80 frames the text still says 20, at 150 it is between
        // the two, and by 230 it has reached 25.
        var reward = new BattleReward { hasValue = true, eventLeague = new EventLeagueBattleReward(20, 5, 0, 0, 0) };
        end.Open(1, reward, [], 3, replay: false);
        Assert.True(end.additionalPointIndicatorObj.ActiveSelf);
        Frames.Step(80);
        Assert.Equal("+20", end.eventLeaguePointText.Value);
        Frames.Step(70);
        // The range leaves out 20 and 25, so a text that jumps straight to the sum fails. The
        // slice takes off the plus sign before parsing.
        Assert.InRange(int.Parse(end.eventLeaguePointText.Value[1..], System.Globalization.CultureInfo.InvariantCulture), 21, 24);
        Frames.Step(80);
        Assert.Equal("+25", end.eventLeaguePointText.Value);
    }

    [Fact]
    public void AReplay_ShowsTheResult_WithoutTheRewards()
    {
        // The gold of 30 is there so that a group shown by mistake would have something to show.
        end.Open(1, new BattleReward { hasValue = false, gold = 30 }, [], 3, replay: true);
        Assert.False(end.RewardContainerObject.ActiveSelf);
        Assert.False(end.goldObject.ActiveSelf);
        Assert.Equal(Kit.Texts.Get("RESULT_VICTORY"), end.winText.Value);
    }

    [Fact]
    public void AVideoWatchedToItsEnd_MarksItsGoldForTheMenu_AndIsOfferedOnce()
    {
        var network = new PlatformServices.FakeVideoProvider("adcolony", []) { Reports = [false] };
        VideoAdManager.Reset();
        VideoAdManager.MakeProviders = () => [network];
        // The profile has to hold the battle's reward before the video is watched, because
        // AddBattleReward at the end pays from what was held here.
        PlayerProfile.HoldBattleRewards(JSONObject.Parse("""{"win":1,"gold":20,"videoAdGold":15}"""), 3, replay: false);
        end.Open(1, new BattleReward { hasValue = true, gold = 20, videoAdGold = 15 }, [], 3, replay: false);
        Assert.True(end.possibleGoldObj.ActiveSelf);
        Assert.Equal("+15", end.possibleGoldText.Value);
        Assert.True(end.possibleGoldPlusObj.ActiveSelf);
        // Cleared after Open, so the log compared below holds only what the video calls add.
        Analytics.AnalyticsLog.Clear();

        end.AcceptShowVideoAd();
        // The network's only report so far is false, so nothing is granted and the offer stays
        // open for a second try.
        Assert.False(end.isVideoRewardRecived);
        network.Reports = [true, false];
        end.AcceptShowVideoAd();
        Assert.True(end.isVideoRewardRecived);
        Assert.False(end.videoAdObj.ActiveSelf);
        Frames.Step(2);
        Assert.Equal(EndGameRewardHandler.MourphTrigger, end.GivePossibleGoldAnim.GetCurrentStateInfo().Name);
        // Exactly one resource entry is expected, although two videos were played: the one that
        // was not granted must not be logged as gold.
        Assert.Equal(
            ["Source:Gold:BattleReward:BattleReward.VideoAdGold"],
            Analytics.AnalyticsLog.Entries.Where(e => e.Service == GameAnalytics.Service && e.Kind == "resource").Select(e => e.Name));
        end.AcceptShowVideoAd();
        // The third call does not reach the network: the count stays at the two plays made before
        // the gold was granted.
        Assert.Equal(2, network.Plays);

        var before = PlayerProfile.gold;
        PlayerProfile.AddBattleReward();
        // 35 is the battle's 20 plus the video's 15. Without the watched video marked in the held
        // reward, only the 20 would be paid.
        Assert.Equal(before + 35, PlayerProfile.gold);
    }

    // With no battle gold of its own the video gold is no addition, so it carries no "+" before it.
    [Fact]
    public void VideoGoldAfterABattleWithoutGold_StandsWithoutThePlus()
    {
        VideoAdManager.Reset();
        // Set after the reset and before Open, so that the screen has a provider to offer a video
        // from.
        VideoAdManager.MakeProviders = () => [new PlatformServices.FakeVideoProvider("adcolony", [])];
        end.Open(-1, new BattleReward { hasValue = true, videoAdGold = 15 }, [], 0, replay: false);
        Assert.True(end.possibleGoldObj.ActiveSelf);
        Assert.False(end.possibleGoldPlusObj.ActiveSelf);
    }

    /// <summary>
    /// The third value of the league reward is the currency and the first its points. Both cases
    /// have 20 points, so the currency group must follow its own amount and not the points.
    /// </summary>
    [Theory]
    [InlineData(7, true)]
    [InlineData(0, false)]
    public void TheLeagueCurrencyOfAWin_ShowsBesideItsPoints(int currency, bool shown)
    {
        end.Open(1, new BattleReward { hasValue = true, eventLeague = new EventLeagueBattleReward(20, 0, currency, 0, 1) }, [], 3, replay: false);
        Assert.Equal(shown, end.eventLeagueCurrencyObj.ActiveSelf);
        Assert.Equal(shown ? "+7" : end.eventLeagueCurrencyText.Value, end.eventLeagueCurrencyText.Value);
    }

    // A death draft stamps out the fallen of the viewed team; other modes, and a battle nobody fell in, show no row.
    [Theory]
    [InlineData(BattleMode.DeathDraft, new[] { true, false, true }, true)]
    [InlineData(BattleMode.DeathDraft, new[] { false, false, false }, false)]
    [InlineData(BattleMode.NormalDraft, new[] { true, false, true }, false)]
    public void TheFallenOfADeathDraft_AreStampedOutOnTheirPortraits(BattleMode mode, bool[] dead, bool shown)
    {
        var before = Constants.battleMode;
        try
        {
            Constants.battleMode = mode;
            UnitName[] units = [UnitName.Changiz, UnitName.Mechanic, UnitName.Boxer];
            var team = units.Select((unit, slot) =>
            {
                var hero = new SceneObject(unit.ToString()).AddComponent<StandInHero>();
                (hero.actorName, hero.isDead) = (unit, dead[slot]);
                // The cast makes ToList return a list of Actor and not of StandInHero, since a
                // List of a derived type cannot be passed as a List of its base.
                return (Client.Heroes.Actor)hero;
            }).ToList();
            end.Open(-1, new BattleReward { hasValue = true }, team, 1, replay: false);
            // Long enough for the row to finish appearing and for the stamps to reach their state,
            // which the checks below read by name.
            Frames.Step(150);

            Assert.Equal(shown, end.DeadHeroesObject.ActiveSelf);
            Assert.Equal(shown ? "Shown" : "Idle", end.DeathDraftAnim.GetCurrentStateInfo().Name);
            // When the row is not expected, the condition fails at once and no slot is looked at.
            // With true, false, true, slots 0 and 2 are stamped over their own unit's portrait and
            // slot 1 stays hidden.
            for (var slot = 0; shown && slot < 3; slot++)
            {
                Assert.Equal(dead[slot], end.DeadHeroesAnims[slot].Object.ActiveSelf);
                if (dead[slot])
                {
                    Assert.Equal(EndGameRewardHandler.DeleteTrigger, end.DeadHeroesAnims[slot].GetCurrentStateInfo().Name);
                    Assert.Same(Client.Battle.Draft.HeroArt.Portrait(units[slot]), end.DeadHeroesImage[slot].Sprite);
                }
            }
        }
        finally
        {
            Constants.battleMode = before;
        }
    }
}
