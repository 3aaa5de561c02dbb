/*
 * Covers the device helpers: store and social links, rating pages, installed-app checks,
 * visibility of elements, orientation, spawned templates and screen captures. Many of these read
 * static settings, so the fields copy the values found at the start, tests overwrite them freely,
 * and Dispose writes the copies back. Tests that replace a probe, a handler or the screen's size
 * for orientation undo it in their own finally. Helpers that work over time are driven by stepping
 * frames.
 */
using System.Numerics;
using SkiaSharp;
using Tornaby.Client.Core;
using Tornaby.Client.Core.Device;
using Tornaby.Client.Menus.Widgets.Layout;
using Tornaby.Engine;
using Tornaby.Engine.Content;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Tests.Services;

public sealed class DeviceTests : IDisposable
{
    private readonly AudioScope scope = new();
    private readonly Store store = Constants.store;
    private readonly Language language = Constants.language;
    /// <summary>
    /// Tuples copy the five strings at once; the order here must match the assignment in Dispose,
    /// or links would swap places.
    /// </summary>
    private readonly (string, string, string, string, string) links =
        (DeviceLinks.DownloadSite, DeviceLinks.SocialPagePersian, DeviceLinks.SocialPageOther, DeviceLinks.ApplicationId, DeviceLinks.BazaarApplicationId);
    /// <summary>
    /// A copy, not a reference, because tests clear and refill the shared dictionary itself.
    /// </summary>
    private readonly Dictionary<RatePage, string> ratePages = new(DeviceLinks.RatePages);

    public void Dispose()
    {
        Constants.store = store;
        Constants.language = language;
        // The links are the build's settings, shared by every test: each one goes back as it was found.
        (DeviceLinks.DownloadSite, DeviceLinks.SocialPagePersian, DeviceLinks.SocialPageOther, DeviceLinks.ApplicationId, DeviceLinks.BazaarApplicationId) = links;
        DeviceLinks.RatePages.Clear();
        foreach (var (page, link) in ratePages)
        {
            DeviceLinks.RatePages[page] = link;
        }

        // Answers are remembered for the whole run, so they are dropped here to keep one test's
        // probe from answering for the next.
        MobileHelper.AppInstallCache.Clear();
        scope.Dispose();
    }

    /// <summary>
    /// The edition's name goes into the link in lower case, so EU_GooglePlay becomes
    /// "market=eu_googleplay". Without a download site the result is an empty string, not a
    /// half-built link.
    /// </summary>
    [Theory]
    [InlineData(Store.Bazzar, "https://dl.example/DL/?market=bazzar")]
    [InlineData(Store.EU_GooglePlay, "https://dl.example/DL/?market=eu_googleplay")]
    public void Download_link_names_the_edition(Store edition, string expected)
    {
        DeviceLinks.DownloadSite = "https://dl.example/";
        Constants.store = edition;
        Assert.Equal(expected, MobileHelper.AppUrl);

        DeviceLinks.DownloadSite = "";
        Assert.Equal("", MobileHelper.AppUrl);
    }

    /// <summary>
    /// Arabic is included to show that the choice depends on Persian itself and not on the script's
    /// direction.
    /// </summary>
    [Theory]
    [InlineData(Language.FA, "fa-page")]
    [InlineData(Language.EN, "other-page")]
    [InlineData(Language.AR, "other-page")]
    public void Social_page_is_persian_only_for_persian(Language chosen, string expected)
    {
        DeviceLinks.SocialPagePersian = "fa-page";
        DeviceLinks.SocialPageOther = "other-page";
        Constants.language = chosen;
        Assert.Equal(expected, MobileHelper.SocialLink);
    }

    /// <summary>
    /// Regional editions share the page of their store, with one exception in these rows:
    /// Mena_GooglePlay goes to Bazaar, as does Tournament.
    /// </summary>
    [Theory]
    [InlineData(Store.Myket, RatePage.Myket)]
    [InlineData(Store.GooglePlay, RatePage.GooglePlay)]
    [InlineData(Store.CN_GooglePlay, RatePage.GooglePlay)]
    [InlineData(Store.AppStore, RatePage.AppStore)]
    [InlineData(Store.TestFlight, RatePage.AppStore)]
    [InlineData(Store.Mena_AppStore, RatePage.AppStore)]
    [InlineData(Store.CN_AppStore, RatePage.AppStore)]
    [InlineData(Store.Sibapp, RatePage.Sibapp)]
    [InlineData(Store.Mena_GooglePlay, RatePage.Bazaar)]
    [InlineData(Store.Tournament, RatePage.Bazaar)]
    public void Rating_opens_the_editions_own_store(Store edition, RatePage page) =>
        Assert.Equal(page, MobileHelper.RatePageOf(edition));

    /// <summary>
    /// The {id} mark is replaced by BazaarApplicationId on the Bazaar page and by ApplicationId on
    /// the Google Play one. AppStore has no entry after the Clear, so its link comes back empty.
    /// </summary>
    [Fact]
    public void Rating_fills_the_right_id_and_opens_nothing_without_a_page()
    {
        DeviceLinks.RatePages.Clear();
        DeviceLinks.ApplicationId = "game.id";
        DeviceLinks.BazaarApplicationId = "bazaar.id";
        DeviceLinks.RatePages[RatePage.GooglePlay] = "https://play.example/details?id={id}";
        DeviceLinks.RatePages[RatePage.Bazaar] = "https://bazaar.example/app/{id}";
        Assert.Equal("https://play.example/details?id=game.id", MobileHelper.RateLink(Store.GooglePlay));
        Assert.Equal("https://bazaar.example/app/bazaar.id", MobileHelper.RateLink(Store.Bazzar));
        Assert.Equal("", MobileHelper.RateLink(Store.AppStore));
    }

    /// <summary>
    /// The probe counts its calls. Two questions about the Bazaar package cost one call and emtehan
    /// costs another, which makes 2; the false answer shows that it asks about a different id.
    /// </summary>
    [Fact]
    public void An_installed_app_answer_is_asked_once_per_run()
    {
        var asked = 0;
        var probe = MobileHelper.LaunchProbe;
        MobileHelper.LaunchProbe = id => { asked++; return id == MobileHelper.BazaarPackage; };
        try
        {
            Assert.True(MobileHelper.IsCafebazaarInstalled());
            Assert.True(MobileHelper.IsCafebazaarInstalled());
            Assert.False(MobileHelper.emtehan());
            Assert.Equal(2, asked);
        }
        finally
        {
            MobileHelper.LaunchProbe = probe;
        }
    }

    /// <summary>
    /// The line lies at the fraction times the screen's height: 0.1 of 1080 is 108. An element from
    /// 100 to 200 contains it, while one that starts or ends exactly at 108 does not.
    /// </summary>
    [Theory]
    [InlineData(100, 200, 0.1f, true)]
    [InlineData(108, 200, 0.1f, false)]
    [InlineData(0, 108, 0.1f, false)]
    public void A_line_across_the_screen_must_cross_the_element_strictly(float bottom, float top, float fraction, bool inside)
    {
        var element = Element(new Vector2(10, bottom), new Vector2(100, top - bottom));
        Assert.Equal(inside, element.IsInHeight(fraction));
    }

    /// <summary>
    /// At x 1870 a width of 100 reaches 1970, past the 1920 edge, so only the two left corners
    /// count. An element whose top is at -20 has no corner visible but still passes IsItInScreen;
    /// one whose top is at -100 is beyond the margin.
    /// </summary>
    [Fact]
    public void Visibility_counts_the_corners_on_the_screen_and_allows_a_margin_below()
    {
        Assert.Equal(4, Element(new Vector2(10, 10), new Vector2(100, 100)).CountCornersVisibleFrom());
        Assert.Equal(2, Element(new Vector2(1870, 10), new Vector2(100, 100)).CountCornersVisibleFrom());
        var justBelow = Element(new Vector2(10, -120), new Vector2(100, 100));
        Assert.False(justBelow.IsVisibleFrom());
        Assert.True(justBelow.IsItInScreen());
        Assert.False(Element(new Vector2(10, -200), new Vector2(100, 100)).IsItInScreen());
    }

    [Fact]
    public void Landscape_is_forced_through_three_turns()
    {
        var turns = 0;
        void Count() => turns++;
        ScreenOrientationHelper.OnOrientationChanged += Count;
        try
        {
            var routine = Routines.StartDetached(ScreenOrientationHelper.ForceAndFixLandscape());
            // One frame puts the routine in the middle of its work, where the changing flag must
            // be set; it must be clear again once the routine is done.
            Frames.Step(1);
            Assert.True(ScreenOrientationHelper.IsOrientationChanging);
            Pump.For(2f);
            Assert.True(routine.IsDone);
            Assert.Equal(3, turns);
            Assert.Equal(ScreenOrientation.LandscapeLeft, ScreenOrientationHelper.Current);
            Assert.False(ScreenOrientationHelper.IsOrientationChanging);
        }
        finally
        {
            ScreenOrientationHelper.OnOrientationChanged -= Count;
        }
    }

    /// <summary>
    /// Follow reports a turn only when the window changes between taller and wider, so four sizes
    /// give two turns. The static size and letterbox setting are saved first and restored in the
    /// finally.
    /// </summary>
    [Fact]
    public void A_window_turned_taller_than_wide_and_back_is_an_orientation_change_that_refits_the_cameras()
    {
        var (width, height, letterBoxing) = (Screen.Width, Screen.Height, Constants.LetterBoxingEnabled);
        var turns = 0;
        void Count() => turns++;
        ScreenOrientationHelper.OnOrientationChanged += Count;
        Constants.LetterBoxingEnabled = true;
        try
        {
            var camera = new SceneObject("camera").AddComponent<Camera>();
            camera.Object.AddComponent<LetterBoxingCamera>();
            foreach (var (w, h) in new[] { (1080, 1920), (1080, 1700), (2340, 1080), (2400, 1080) })
            {
                (Screen.Width, Screen.Height) = (w, h);
                ScreenOrientationHelper.Follow(w, h);
            }

            // Portrait once, landscape once; widening within landscape is no turn.
            Assert.Equal(2, turns);
            Assert.Equal(ScreenOrientation.LandscapeLeft, ScreenOrientationHelper.Current);
            // The camera is fitted at the turn to 2340x1080: a picture 1920 wide leaves 420, so
            // 210 on each side, and 210 / 2340 is 0.0897. Widening to 2400 is no turn and leaves
            // that value; a fit there would give 240 / 2400, or 0.1.
            Assert.Equal(0.0897f, MathF.Round(camera.Viewport.X, 4));
        }
        finally
        {
            ScreenOrientationHelper.OnOrientationChanged -= Count;
            (Screen.Width, Screen.Height, Constants.LetterBoxingEnabled) = (width, height, letterBoxing);
        }
    }

    /// <summary>
    /// Spawning happens in a stepped frame, so prefab and position are set before it. A spawner
    /// without a prefab makes nothing.
    /// </summary>
    [Fact]
    public void A_spawner_places_its_template_once_and_takes_it_along()
    {
        var empty = new SceneObject("Empty").AddComponent<PrefabSpawner>();
        Frames.Step(1);
        Assert.Null(empty.spawned);

        var template = new Template("test/marker", parent => new SceneObject("Marker", parent));
        var spawner = new SceneObject("Spawner").AddComponent<PrefabSpawner>();
        spawner.Transform.Position = new Vector2(3, 4);
        spawner.prefab = template;
        spawner.isMenuPrefab = true;
        Frames.Step(1);
        Assert.True(spawner.hasSpawned);
        Assert.Equal(new Vector2(3, 4), spawner.spawned!.Transform.Position);
        // The spawned object is a child of the spawner, which is why destroying the spawner below
        // destroys it too.
        Assert.Same(spawner.Object, spawner.spawned.Parent);

        var made = spawner.spawned;
        World.DestroyImmediate(spawner.Object);
        Assert.True(made.IsDestroyed);
    }

    /// <summary>
    /// The picture is looked for only after a stepped frame. The name is checked up to its size
    /// part, since the rest of it is left open, and decoding the file proves that it holds a
    /// picture of 64 by 36.
    /// </summary>
    [Fact]
    public void A_capture_is_written_under_the_data_folder()
    {
        new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>().Background = Kit.Theme.Ink;
        var shot = new SceneObject("Capture").AddComponent<ScreenShot>();
        shot.resWidth = 64;
        shot.resHeight = 36;
        shot.TakeHiResShot();
        Frames.Step(1);

        Assert.StartsWith(Path.Combine(scope.Storage.Folder, "screenshots", "screen_64x36_"), shot.LastPath, StringComparison.Ordinal);
        using var bitmap = SKBitmap.Decode(shot.LastPath);
        Assert.Equal(64, bitmap.Width);
        Assert.Equal(36, bitmap.Height);
    }

    /// <summary>
    /// Fixes the screen at 1920x1080 and puts anchors and pivot at the bottom left, so position is
    /// the element's lower left corner in screen pixels and size its extent. The frame stepped at
    /// the end lets the layout settle before corners are read.
    /// </summary>
    private static RectTransform Element(Vector2 position, Vector2 size)
    {
        Screen.Width = 1920;
        Screen.Height = 1080;
        var canvas = new SceneObject("Canvas", ui: true);
        canvas.AddComponent<Canvas>();
        var element = new SceneObject("Element", canvas, ui: true).Rect;
        element.AnchorMin = Vector2.Zero;
        element.AnchorMax = Vector2.Zero;
        element.Pivot = Vector2.Zero;
        element.AnchoredPosition = position;
        element.SizeDelta = size;
        Frames.Step(1);
        return element;
    }
}
