/*
 * Checks how the camera converts between world units and window pixels, what its view covers, the
 * window's safe area, and which language a locale name gives. The screen size is static state, so
 * the constructor sets it before each test, and a test that needs another size sets its own.
 */
using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;

namespace Tornaby.Engine.Tests.Rendering;

[Collection("World")]
public sealed class CameraTests : IDisposable
{
    public CameraTests()
    {
        World.Reset();
        Screen.Width = 1920;
        Screen.Height = 1080;
    }

    public void Dispose() => World.Reset();

    /// <summary>
    /// A row holds the viewport as fractions of the window, then a world point and its place on
    /// screen. Screen Y grows upwards, so the view's bottom edge at -12.5 lands on 0. In the last
    /// row 540 pixels show 25 units, 21.6 a unit, so 2 units come to 43.2 pixels.
    /// </summary>
    public static TheoryData<float, float, float, float, Vector2, Vector2> Views => new()
    {
        // Whole window, half-height 12.5: 43.2 pixels a unit around the centre.
        { 0f, 0f, 1f, 1f, new Vector2(0, 0), new Vector2(960, 540) },
        { 0f, 0f, 1f, 1f, new Vector2(10, -12.5f), new Vector2(960 + 432, 0) },

        // The right half of the window: the centre moves, the scale follows the viewport's height.
        { 0.5f, 0f, 0.5f, 1f, new Vector2(0, 0), new Vector2(1440, 540) },

        // The bottom half: half the height, so half the pixels a unit.
        { 0f, 0f, 1f, 0.5f, new Vector2(2, 12.5f), new Vector2(960 + 43.2f, 540) },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void WorldAndScreen_ConvertBothWays_ThroughTheViewport(float x, float y, float w, float h, Vector2 world, Vector2 screen)
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 12.5f;
        camera.Viewport = new Rect(x, y, w, h);
        var shown = camera.WorldToScreen(world);
        Assert.Equal(screen.X, shown.X, 2);
        Assert.Equal(screen.Y, shown.Y, 2);
        // The way back starts from the expected point, not from the one just computed, so matching
        // errors in the two conversions cannot cancel out.
        var back = camera.ScreenToWorld(screen);
        Assert.Equal(world.X, back.X, 3);
        Assert.Equal(world.Y, back.Y, 3);
    }

    [Fact]
    public void SafeArea_IsTheWholeWindow_AndTheViewFollowsTheCamera()
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        Assert.Equal(new Rect(0, 0, 1280, 720), Screen.SafeArea);

        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 13.125f;
        camera.Transform.LocalPosition = new Vector2(1, 2);
        var bounds = camera.WorldBounds;
        // The orthographic size is half the view's height, and the width follows from the window's
        // shape: 26.25 × 16 / 9 is about 46.67.
        Assert.Equal(26.25f, bounds.Height, 3);
        Assert.Equal(26.25f * 16 / 9, bounds.Width, 3);
        Assert.Equal(new Vector2(640, 360), camera.WorldToScreen(new Vector2(1, 2)));
    }

    /// <summary>
    /// The language is the part before the underscore, in lower case. C and POSIX name no language
    /// and fall back to English, as a null locale does.
    /// </summary>
    [Theory]
    [InlineData("fa_IR.UTF-8", "fa")]
    [InlineData("ru_RU", "ru")]
    [InlineData("EN", "en")]
    [InlineData("C.UTF-8", "en")]
    [InlineData("POSIX", "en")]
    [InlineData("", "en")]
    [InlineData(null, "en")]
    public void SystemLanguage_ComesFromTheLocale(string? locale, string language) =>
        Assert.Equal(language, Platform.LanguageOf(locale));
}
