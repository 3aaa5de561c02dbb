/*
 * Checks the menu's main page through its hero line-up, settings drop-down, arena banner and the
 * animated harbour behind it. Nearly all tests build a MenuRig, which resets the world and lays
 * the menu out, then step it by frames, sixty to the second, and read the resulting objects. The
 * tutorial arena test calls its static method directly instead. Profile and constant values are
 * static and outlive a test, so a test that changes them puts them back in a finally block.
 */
using Tornaby.Client.Core;
using Tornaby.Client.GameData;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Main;
using Tornaby.Client.Menus.Widgets.Motion;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Storage;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Tests.MenuFrame;

[Collection("World")]
public sealed class MainPageTests
{
    /// <summary>
    /// Covers both sources of a figure: hero 0 has its own picture, while heroes 5 and 6 have to
    /// borrow one. The borrowed pictures must differ from each other and from the real one, or the
    /// line-up would seem to hold the same hero twice.
    /// </summary>
    [Fact]
    public void Lineup_ShowsTheDecksOwnFigures_AndStandInsThatLookLikeNoneOfThem()
    {
        using var rig = new MenuRig();
        var lineup = rig.Main.Lineup;

        // Hero 0 has a figure of its own; the two others stand in with start figures unlike it.
        lineup.Show([0, 5, 6]);
        var names = lineup.Figures.Select(f => f.Sprite!.Name).ToList();
        Assert.Equal("heroes/Changiz/figure", names[2]);
        Assert.Equal(3, names.Distinct().Count());
        Assert.DoesNotContain(names.Take(2), n => Kit.Art.SameSource(n, names[2]));
        Assert.All(lineup.Figures, f => Assert.InRange(f.Object.Rect.AnchoredPosition.Y, 0f, 5f));
        Assert.Empty(Strict.Faults);
    }

    [Fact]
    public void The_drop_down_closes_when_an_entry_is_chosen_and_opens_again_on_the_next_press()
    {
        using var rig = new MenuRig();
        var settings = 0;
        // Set after the rig is built, because its constructor clears this hook; the rig's Dispose
        // puts the earlier one back.
        MenuHooks.OpenSettings = () => settings++;
        var dropDown = rig.Main.DropDown;
        dropDown.Refresh();
        // The second round proves that closing through an entry leaves the toggle ready: if the
        // panel and isOpen disagreed after round one, the next press would close instead of open.
        for (var round = 1; round <= 2; round++)
        {
            dropDown.Toggle.Click();
            rig.Step(30);
            Assert.True(dropDown.Panel.ActiveInHierarchy);
            dropDown.OnSettingsClick();
            rig.Step(30);
            Assert.False(dropDown.Panel.ActiveSelf);
            Assert.False(dropDown.isOpen);
            Assert.Equal(round, settings);
        }

        Assert.Empty(Strict.Faults);
    }

    /// <summary>
    /// The expected number is the count of different ids, leaving out -1, which marks an empty
    /// place. So [0, 14, 0] gives 2 (heroes 0 and 14), and [-1, -1, 14] gives 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 14, 14, 14 }, 1)]
    [InlineData(new[] { -1, -1, 14 }, 1)]
    [InlineData(new[] { 0, 14, 0 }, 2)]
    [InlineData(new[] { 0, 1, 14 }, 3)]
    public void Lineup_StandsEachHeroOnce_AndLeavesEmptyPlacesBare(int[] deck, int standing)
    {
        using var rig = new MenuRig();
        var lineup = rig.Main.Lineup;
        lineup.Show(deck);
        // A place is shown or hidden through the figure's parent, so the parent's own flag is
        // counted, not the figure's.
        Assert.Equal(standing, lineup.Figures.Count(f => f.Object.Parent!.ActiveSelf));
        // Showing a full deck on the same line-up proves that places hidden by the first call come
        // back.
        lineup.Show([0, 1, 2]);
        Assert.All(lineup.Figures, f => Assert.True(f.Object.Parent!.ActiveSelf));
        Assert.Empty(Strict.Faults);
    }

    [Fact]
    public void ArenaBanner_NamesTheArena_AndFillsTowardsItsLastTrophy()
    {
        // The banner names the arena the player stands in; another test may have left a later one.
        (PlayerProfile.trophy, PlayerProfile.arena) = (150, 0);
        try
        {
            using var rig = new MenuRig();
            rig.Step(2);
            Assert.Equal("Lantern Quay", rig.Main.Arena.ArenaName.Value);
            // The first arena's band ends at 300 trophies, so 150 fill half the bar: 150 / 300 =
            // 0.5.
            Assert.Equal(0.5f, rig.Main.Arena.Trophies.Value, 2);
            Assert.Equal("150 / 300", rig.Main.Arena.Trophies.Caption);
            // The banner leads to the trophy road once that page exists.
            Assert.Equal(MenuPages.Has(MenuState.Arena), rig.Main.Arena.Button.Interactable);
        }
        finally
        {
            (PlayerProfile.trophy, PlayerProfile.arena) = (0, 0);
        }
    }

    /// <summary>
    /// Outside the tutorial the arena passed in comes back unchanged. Inside it the stored status
    /// decides: 2 gives arena 0, 6 gives 1 and 8 gives 2, while status 40 gives 4, the same as the
    /// arena passed in.
    /// </summary>
    [Theory]
    [InlineData(false, 6, 4, 4)]
    [InlineData(true, 2, 4, 0)]
    [InlineData(true, 6, 4, 1)]
    [InlineData(true, 8, 4, 2)]
    [InlineData(true, 40, 4, 4)]
    public void ArenaBanner_InTheTutorial_ShowsTheArenaOfItsNextBattle(bool tutorial, int status, int arena, int shown)
    {
        // The status is written to the default encrypted preferences, so the storage scope is
        // opened before that write and disposed only after the finally block has run.
        using var storage = new Services.StorageScope();
        var (wasStatus, wasOffline) = (Constants.TutorialStatus, Constants.OfflineMode);
        try
        {
            EncryptedPreferences.Default.SetInt(Client.Tutorial.TutorialController.StatusKey, status);
            (Constants.TutorialStatus, Constants.OfflineMode) = (tutorial, false);
            Assert.Equal(shown, ArenaBanner.GetTutorialArenaIndex(arena));
        }
        finally
        {
            (Constants.TutorialStatus, Constants.OfflineMode) = (wasStatus, wasOffline);
        }
    }

    /// <summary>
    /// Follows one win from 290 to 310 trophies across the border at 300. The banner must hold its
    /// old face through the pause, count within the old arena up to 300, and only then take the new
    /// arena's name, number and band.
    /// </summary>
    [Fact]
    public void ArenaBanner_CountsAWinUpAfterAPause_AndShowsThePromotionWhenTheBarIsFull()
    {
        (PlayerProfile.trophy, PlayerProfile.maxTrophy, PlayerProfile.arena) = (290, 290, 0);
        try
        {
            using var rig = new MenuRig();
            rig.Step(2);
            var banner = rig.Main.Arena;
            // The number shown is one above the arena's index: arena 0 reads "1", and arena 1
            // reads "2" after the promotion.
            Assert.Equal("1", banner.ArenaNumber.Value);

            // A win across the band's end: the arena changes with the trophies, as a battle's reward does.
            PlayerProfile.trophy = 310;
            PlayerProfile.arena = 1;
            PlayerProfile.RaiseArenaChanged(1);
            // Stops two frames short of the end of the pause, so the caption and name must still
            // be those from before the win.
            rig.Step((int)(ArenaBanner.CountPause * 60) - 2);
            Assert.Equal("290 / 300", banner.Trophies.Caption);
            Assert.Equal("Lantern Quay", banner.ArenaName.Value);

            // Counting: the old arena until the bar is full, then the new one's band.
            rig.Step(20);
            // Eighteen frames into a count that lasts one second, the number must have left 290
            // and not yet reached 310.
            Assert.InRange(banner.trophyCount, 291, 309);
            rig.Step(60);
            Assert.Equal(310, banner.trophyCount);
            Assert.Equal("2", banner.ArenaNumber.Value);
            Assert.Equal(TC.GetArenaName(1), banner.ArenaName.Value);
            // The new band starts at 300, where the old one ended, so only the 10 trophies above
            // that fill the bar.
            Assert.Equal(ArenaBanner.BandValue(310, 300, InformationAsset.Instance.GetArenaMaxTrophy(1)), banner.Trophies.Value, 3);
            Assert.Equal(banner.Trophies.Value, banner.TrophyBar.Ghost, 3);
            // The count takes longer for a bigger gain: 20 trophies take a full second, 4 take
            // 0.46 of one.
            Assert.Equal(1f, ArenaBanner.CountSeconds(290, 310), 3);
            Assert.Equal(0.46f, ArenaBanner.CountSeconds(10, 14), 3);
        }
        finally
        {
            (PlayerProfile.trophy, PlayerProfile.maxTrophy, PlayerProfile.arena) = (0, 0, 0);
        }
    }

    [Fact]
    public void The_mist_covers_the_whole_width_all_through_its_roll()
    {
        using var rig = new MenuRig();
        rig.Step(2);
        var life = World.FindFirst<MenuManager>()!.Object.Find(HarbourLife.Name)!;
        var mist = life.Find("Mist")!;
        // Either weather may be showing when the scene starts, so the mist is switched on by hand
        // and the test does not hang on which one it was.
        life.Find("Glints")!.SetActive(false);
        mist.SetActive(true);
        var screen = life.GetComponentInParent<Canvas>()!.Object.Rect.WorldRect;

        // The bank is drawn over its whole box, stretched rather than shrunk to the picture's proportions.
        Assert.False(mist.GetComponent<Image>()!.PreserveAspect);
        for (var second = 0; second < 14; second++)
        {
            rig.Step(60);
            // With PreserveAspect off the picture fills its box, so the edges of the box are the
            // edges of what is drawn. A gap on either side at any of the fourteen samples fails
            // the test.
            var drawn = mist.Rect.WorldRect;
            Assert.True(drawn.XMin <= screen.XMin && drawn.XMax >= screen.XMax, $"{drawn} at {second} s, screen {screen}");
        }
    }

    [Fact]
    public void Harbour_life_drifts_out_of_step_fidgets_turns_about_and_shows_one_weather()
    {
        using var rig = new MenuRig();
        rig.Step(2);
        var life = World.FindFirst<MenuManager>()!.Object.Find(HarbourLife.Name)!;
        var weathers = new[] { life.Find("Glints")!, life.Find("Mist")! };
        Assert.Single(weathers, w => w.ActiveSelf);

        var clouds = life.Children.Where(c => c.Name == "Cloud").Select(c => c.GetComponent<Animator>()!).ToList();
        Assert.Equal(3, clouds.Count);
        Assert.All(clouds, c => Assert.True(c.IsInState(AnimationRandomPlayer.State)));
        // Three different normalized times mean that no two clouds are at the same point of their
        // animation.
        Assert.Equal(3, clouds.Select(c => c.GetCurrentStateInfo().NormalizedTime).Distinct().Count());

        // Within forty seconds every gull has fidgeted and turned about at least once.
        var gulls = life.Children.Where(c => c.Name == "Gull").ToList();
        var birds = gulls.Select(g => g.Find("Bird")!.GetComponent<Animator>()!).ToList();
        var moves = birds.Select(_ => new List<string>()).ToList();
        var turned = new HashSet<int>();
        for (var i = 0; i < birds.Count; i++)
        {
            // Each handler needs its own list. Were the loop variable used inside the lambda, all
            // handlers would share it, and by the time they ran it would equal birds.Count, past
            // the end of moves.
            var seen = moves[i];
            birds[i].StateEntered += state =>
            {
                // Other states the animator enters are skipped, so the lists hold nothing but
                // moves, in the order they began.
                if (HarbourLife.GullMoves.Contains(state.Name))
                {
                    seen.Add(state.Name);
                }
            };
        }

        // A tap on the second gull sends it soaring at once.
        Frames.Click(gulls[1].Find("Bird")!);
        rig.Step(2);
        Assert.True(birds[1].IsInState("Soar"));

        for (var second = 0; second < 40; second++)
        {
            rig.Step(60);
            for (var i = 0; i < gulls.Count; i++)
            {
                // A negative X scale mirrors the gull, which means it has turned about. The set
                // keeps indices, so a gull seen mirrored many times still counts once.
                if (gulls[i].Transform.LocalScale.X < 0f)
                {
                    turned.Add(i);
                }
            }
        }

        Assert.All(moves, seen => Assert.NotEmpty(seen));
        Assert.Equal(gulls.Count, turned.Count);

        // The first gull takes its moves in turn, its first flaps three times over: flap x3, flap, soar, ...
        Assert.Equal(["Flap", "Flap", "Flap", "Flap", "Soar"], moves[0].Take(5));
        Assert.Empty(Strict.Faults);
    }
}
