/*
 * Checks the timed free-chest button against a profile whose clock the tests move by hand: its
 * words, its bar, its second chest and the video it asks for. The fake provider must be in place
 * before the button is built, because the first request has been made by the time the
 * constructor's two frames are over. A test advances the clock, steps frames so that the panel
 * catches up, then reads it.
 */
using Tornaby.Client.Ads;
using Tornaby.Client.Kit;
using Tornaby.Client.Progression.Chests.Screens;
using Tornaby.Client.Tests.PlatformServices;
using Tornaby.Client.Tests.Profile;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Tests.Chests;

[Collection("World")]
public sealed class FreeChestPanelTests : IDisposable
{
    // One chest in stock, the next in 600 s, one an hour.
    private readonly ProfileScope scope = new();

    // The English texts: the status reads in full only where its words fit the bar.
    private readonly LanguageScope language = new();
    private readonly TimedChestButton panel;

    private readonly FakeVideoProvider video = new("house", []);

    public FreeChestPanelTests()
    {
        World.Reset();
        VideoAdManager.Reset();
        VideoAdManager.MakeProviders = () => [video];
        new SceneObject("camera").AddComponent<Camera>();
        panel = TimedChestButton.Build(crown: false);
        Ui.Screen("Page", panel.Object);
        Frames.Step(2);
    }

    public void Dispose()
    {
        VideoAdManager.Reset();
        // The provider factory is static, so the default goes back for later tests.
        VideoAdManager.MakeProviders = VideoAdManager.DefaultProviders;
        World.Reset();
        language.Dispose();
        scope.Dispose();
    }

    [Fact]
    public void A_waiting_chest_reads_Open_without_the_time_to_the_next_none_reads_Next_and_the_time_two_show_two_chests()
    {
        Assert.Equal((Texts.Get("KEY_CHEST_OPEN"), false, 1f), (panel.Status.Value, panel.Second.ActiveSelf, panel.Bar.Value));
        Assert.DoesNotContain(ChestLooks.TimeRaw(600), panel.Status.Value);

        // Taking the one in stock leaves the running hour as it was: 540 s of it are left a minute later.
        Assert.True(PlayerProfile.GetFreeChest());
        scope.Advance(60);
        Frames.Step(70);
        Assert.Equal(Constants.FormatString(Texts.Raw("KEY_NEXT") + " " + ChestLooks.TimeRaw(540)), panel.Status.Value);
        // With 540 s of 3600 left, 0.15 of the hour remains and the bar stands at 0.85.
        Assert.Equal(1f - (540f / 3600f), panel.Bar.Value, 3);

        // The first 540 s end the running hour and bring one chest, the next 3600 s bring the
        // second.
        scope.Advance(540 + 3600);
        Frames.Step(70);
        Assert.Equal((Texts.Get("KEY_CHEST_OPEN"), true), (panel.Status.Value, panel.Second.ActiveSelf));
    }

    [Fact]
    public void A_chest_coming_into_stock_loads_its_video_once()
    {
        Assert.Equal([VideoPlacementID.FreeChestZone], video.Requested);
        Frames.Step(70);
        Assert.Single(video.Requested);

        Assert.True(PlayerProfile.GetFreeChest());
        scope.Advance(60);
        Frames.Step(70);
        Assert.Single(video.Requested);

        // 540 s were left after the first minute, so 600 s more refill the empty stock once and
        // cause the second request.
        scope.Advance(600);
        Frames.Step(70);
        Assert.Equal([VideoPlacementID.FreeChestZone, VideoPlacementID.FreeChestZone], video.Requested);
    }
}
