/*
 * Drives the menu's top bar by writing new balances into PlayerProfile and stepping frames, then
 * reads back its counters, toast, particle bursts and sounds. The constructor places the bar with
 * 100 gold and 10 gems, and each test changes a balance from there. The bar notices a change while
 * frames run, so a step must come between a write and its check. Particle start positions live in
 * static Constants, which the tests set before the gain that should use them.
 */
using Tornaby.Client.Core.Audio;
using Tornaby.Client.Menus.Pages;
using Tornaby.Client.Menus.Pages.Topbar;
using Tornaby.Client.Tests.Services;
using Tornaby.Engine.Audio;
using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;

namespace Tornaby.Client.Tests;

[Collection("World")]
public sealed class TopBarTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so storage and language are already
    /// scoped when the world is reset and the bar placed. Dispose releases them in the opposite
    /// order.
    /// </summary>
    private readonly StorageScope storage = new();
    private readonly LanguageScope language = new();
    private readonly UpFrameManager bar;

    public TopBarTests()
    {
        World.Reset();
        PageFixture.SignedIn();
        // These must be set before the bar is placed, so that it starts from 100 and 10 and does
        // not treat them as a gain.
        PlayerProfile.gold = 100;
        PlayerProfile.gem = 10;
        bar = UpFrameManager.Place(Kit.Ui.Screen("Menu"));
        Frames.Step(2);
    }

    public void Dispose()
    {
        World.Reset();
        language.Dispose();
        storage.Dispose();
    }

    [Fact]
    public void A_gold_gain_toasts_at_once_then_counts_up_after_its_pause()
    {
        PlayerProfile.gold = 350;
        Frames.Step(1);
        Assert.Equal("+250", Toast());
        Assert.Equal("100", bar.goldText.Value);

        // A gain of 250 counts for 0.55 seconds. Still at 100 after 1.2 seconds and finished by
        // 2.0, the count must start somewhere between about 1.2 and 1.45 seconds.
        Seconds(1.2f);
        Assert.Equal("100", bar.goldText.Value);
        Seconds(0.4f);
        var counting = int.Parse(bar.goldText.Value, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(counting, 101, 349);
        Seconds(0.4f);
        Assert.Equal("350", bar.goldText.Value);
    }

    [Fact]
    public void A_gain_from_a_known_place_flies_into_its_counter_and_one_from_nowhere_flies_nothing()
    {
        // The positions are static, so they are kept here and restored in the finally block even
        // when an assertion fails.
        var was = (Constants.GoldParticlePos, Constants.GemParticlePos);
        try
        {
            (Constants.GoldParticlePos, Constants.GemParticlePos) = (System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero);
            // A zero position means no known place, so this gain of 50 makes no Attractor.
            PlayerProfile.gold = 150;
            Frames.Step(1);
            Assert.Null(World.FindFirst<Attractor>());

            Constants.GemParticlePos = new System.Numerics.Vector2(960, 540);
            PlayerProfile.gem = 400;
            Frames.Step(1);
            var pull = World.FindFirst<Attractor>()!;
            Assert.Same(bar.gemImage.Transform, pull.Target);
            Seconds(0.3f);
            Frames.Step(1);
            using (var bitmap = Frames.Render(1920, 1080))
            {
                Frames.Save(bitmap, "topbar-gem-burst");
            }

            Seconds(0.5f);
            using (var bitmap = Frames.Render(1920, 1080))
            {
                Frames.Save(bitmap, "topbar-gem-burst-flying");
            }

            Seconds(2f);
            // The burst is checked as a range, not an exact number. Three seconds later the
            // Attractor must be gone from the world.
            Assert.InRange(pull.Arrived, 5, 40);
            Seconds(3f);
            Assert.Null(World.FindFirst<Attractor>());
        }
        finally
        {
            (Constants.GoldParticlePos, Constants.GemParticlePos) = was;
        }
    }

    [Fact]
    public void Experience_from_a_set_place_flies_into_the_badge_once_and_the_next_gain_flies_nothing()
    {
        Constants.xpParticlePos = new System.Numerics.Vector2(700, 400);
        // Written relative to the bar's own count, so the gain is 40 whatever experience the bar
        // started with.
        PlayerProfile.experience = bar.xpCount + 40;
        Frames.Step(1);
        Assert.Null(World.FindFirst<Attractor>());

        // It flies with its toast, after the pause that lets the screen that paid it settle.
        Seconds(UpFrameManager.XpToastDelay + 0.1f);
        Assert.Same(bar.xpImage.Transform, World.FindFirst<Attractor>()!.Target);
        // The place is used up by the flight and set back to zero, which is why the next gain
        // flies nothing.
        Assert.Equal(System.Numerics.Vector2.Zero, Constants.xpParticlePos);

        // The wait lets the first burst disappear; otherwise FindFirst could still return it in
        // the last check.
        Seconds(6f);
        PlayerProfile.experience = bar.xpCount + 40;
        Seconds(UpFrameManager.XpToastDelay + 0.1f);
        Assert.Equal("+40", Toast());
        Assert.Null(World.FindFirst<Attractor>());
        PlayerProfile.experience = 0;
    }

    [Fact]
    public void A_loss_shows_at_once_and_a_second_gain_counts_from_the_value_last_recorded()
    {
        PlayerProfile.gold = 60;
        Frames.Step(1);
        Assert.Equal("60", bar.goldText.Value);
        Assert.Equal("", Toast());

        PlayerProfile.gold = 160;
        Frames.Step(5);
        // The count towards 160 is still pausing, so the text reads 60. The toast says +200
        // because it measures from the recorded 160; measured from the text it would say +300.
        PlayerProfile.gold = 360;
        Frames.Step(1);
        Assert.Equal("+200", Toast());
        Seconds(3f);
        Assert.Equal("360", bar.goldText.Value);
    }

    [Fact]
    public void Gems_shown_without_effect_jump_and_the_next_change_toasts_only_its_own_difference()
    {
        bar.shouldPlayGemEffect = false;
        PlayerProfile.gem = 40;
        Frames.Step(1);
        Assert.Equal("40", bar.gemText.Value);
        Assert.Equal("", Toast());
        // The silent change is recorded too. Otherwise the later 30 would be compared with the old
        // 10 and toast +20.
        Assert.Equal(40, bar.gemValue);

        // A loss after a silent gain must not read as a gain from the older count.
        bar.shouldPlayGemEffect = true;
        PlayerProfile.gem = 30;
        Frames.Step(1);
        Assert.Equal("", Toast());
        Assert.Equal("30", bar.gemText.Value);

        PlayerProfile.gem = 35;
        Frames.Step(1);
        Assert.Equal("+5", Toast());
    }

    [Fact]
    public void Experience_crossing_a_level_moves_the_level_during_the_count()
    {
        PlayerProfile.experience = 10;
        Frames.Step(1);
        Assert.Equal("1", bar.xpLevelText.Value);
        // From 10 to 100 is a gain of 90. The expected values put the start of level 3 at 70
        // experience with a span of 100, so the bar ends at 30 / 100 = 0.3.
        PlayerProfile.experience = 100;
        Seconds(1.6f);
        Assert.Equal("+90", Toast());
        Seconds(3f);
        Assert.Equal("3", bar.xpLevelText.Value);
        Assert.Equal((100 - 70) / 100f, bar.xpBar.Value, 3);
    }

    [Fact]
    public void Each_gain_sounds_its_own_chime()
    {
        PlayerProfile.gold = 200;
        Frames.Step(1);
        Assert.Contains("coin", Playing());
        PlayerProfile.gem = 30;
        Frames.Step(1);
        Assert.Contains("gem", Playing());
        PlayerProfile.experience = bar.xpCount + 30;
        // Gold and gems sound on the next frame, but experience needs this wait because its toast
        // comes after a delay.
        Seconds(1.6f);
        Assert.Contains("xp_gain", Playing());
    }

    private static List<string?> Playing() =>
        World.FindAll<AudioSource>().Where(s => s.Object.Name == UISound.OneShotName).Select(s => s.Clip?.Name).ToList();

    /// <summary>
    /// The samples fit a straight line capped at 500: seconds are 0.1 + 0.9 × gain / 500 and
    /// emission is 5 + 25 × gain / 500. For 250 that gives 0.55 and 17.5, and 2000 gives the same
    /// as 500.
    /// </summary>
    [Theory]
    [InlineData(1, 0.1018f, 5.05f)]
    [InlineData(250, 0.55f, 17.5f)]
    [InlineData(500, 1f, 30f)]
    [InlineData(2000, 1f, 30f)]
    public void A_gain_counts_longer_and_bursts_more_up_to_five_hundred(int gain, float seconds, float emission)
    {
        Assert.Equal(seconds, CountUp.DurationOf(gain), 3);
        Assert.Equal(emission, CountUp.EmissionOf(gain), 2);
    }

    /// <summary>
    /// A missing toast and one showing nothing both read as an empty string.
    /// </summary>
    private static string Toast() => World.FindFirst<PageToast>()?.Showing ?? "";

    /// <summary>
    /// Rounds to the nearest whole frame, so the time stepped can differ from the request by up to
    /// half a frame.
    /// </summary>
    private static void Seconds(float seconds) => Frames.Step((int)MathF.Round(seconds / Time.FixedFrame));
}
