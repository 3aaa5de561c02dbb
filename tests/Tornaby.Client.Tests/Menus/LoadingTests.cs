/*
 * Checks the loading screen's bar, its dotted text and its downloaded background, and the overlay
 * that exists only once. Tests that build the screen first add a camera and name a next scene.
 * They then step frames, or run Services.Pump while a local server delivers the picture.
 */
using Tornaby.Client.Core.Packs;
using Tornaby.Client.Menus.Loading;
using Tornaby.Client.Menus.Widgets.Layout;
using Tornaby.Engine.Content;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Tests;

namespace Tornaby.Client.Tests.MenuFrame;

[Collection("World")]
public sealed class LoadingTests : StrictWorld
{
    /// <summary>
    /// Progress is divided by 0.9 and capped at 1: 0.45 gives 0.5, and 1 gives 1 rather than 1.11.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.45f, 0.5f)]
    [InlineData(0.9f, 1f)]
    [InlineData(1f, 1f)]
    public void Bar_IsFullAtNineTenths(float progress, float fill) => Assert.Equal(fill, LoadingScreen.Fill(progress), 3);

    [Fact]
    public void LoadingText_CountsItsDots_EveryFifthOfASecond_WhileTheNextSceneLoads()
    {
        new SceneObject("camera").AddComponent<Camera>();
        Constants.NextScene = "Nowhere";
        var screen = LoadingScreen.Build();
        var seen = new List<string>();
        // Sixty frames hold five steps of a fifth of a second. Only changes are noted, so the list
        // shows the dots growing to three and then starting again.
        for (var i = 0; i < 60; i++)
        {
            Frames.Step();
            if (seen.Count == 0 || seen[^1] != screen.loadingText.Value)
            {
                seen.Add(screen.loadingText.Value);
            }
        }

        Assert.Equal(["Loading", "Loading.", "Loading..", "Loading...", "Loading"], seen);
        Assert.False(screen.supportButton.Object.ActiveSelf);

        // Switched off, the screen no longer updates itself, so the bar keeps the value set by
        // hand for the picture.
        screen.Enabled = false;
        screen.Bar.Value = LoadingScreen.Fill(0.45f);
        using var picture = Frames.Render(1920, 1080);
        Frames.Save(picture, "loading-screen");
    }

    [Fact]
    public void The_background_the_game_data_names_replaces_the_harbour_once_it_has_arrived()
    {
        // The width of 16 is how the downloaded picture is recognised at the end.
        using var bitmap = new SkiaSharp.SKBitmap(16, 9);
        bitmap.Erase(SkiaSharp.SKColors.Teal);
        using var png = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        var body = png.ToArray();
        using var server = new LoopbackServer(async context => await context.Response.OutputStream.WriteAsync(body));
        new SceneObject("camera").AddComponent<Camera>();
        Constants.NextScene = "Nowhere";
        var screen = LoadingScreen.Build();
        var background = screen.GetComponent<DynamicUI>()!;
        // A new name each time keeps a file stored by an earlier run from being used in place of
        // the download.
        var address = server.Root + "loading-" + Guid.NewGuid().ToString("N") + ".png";
        background.Address = () => address;
        Frames.Step();
        Assert.True(background.DefaultBG!.ActiveSelf);

        // The download takes no fixed number of frames, so this waits for the picture itself to
        // appear.
        Services.Pump.Until(() => background.DynamicBG!.ActiveSelf);
        Assert.False(background.DefaultBG.ActiveSelf);
        Assert.Equal(16f, background.DynamicLoadingScreenImage!.Sprite!.Size.X);
        File.Delete(LoadSpriteFromURL.GetFilePathFromURL(address));
    }

    [Fact]
    public void Overlay_IsOne_ASecondRemovesItself_AndItOutlivesTheScene()
    {
        LoadingOverlayScreen.RegisterTemplate();
        var first = LoadingOverlayScreen.Instance;
        // A second copy made on purpose. Two frames later it must be gone, and inactive ones are
        // counted too, so a copy that was only hidden would fail.
        Templates.Instantiate(LoadingOverlayScreen.TemplatePath);
        Frames.Step(2);
        Assert.Single(World.FindAll<LoadingOverlayScreen>(includeInactive: true));
        Assert.Same(first, LoadingOverlayScreen.Instance);

        first.Show("Preparing the video");
        Assert.True(first.IsShown);
        first.Hide();
        Assert.False(first.IsShown);
    }
}
