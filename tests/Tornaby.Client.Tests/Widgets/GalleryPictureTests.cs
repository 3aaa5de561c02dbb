/*
 * Builds the whole widget gallery and renders it twice, first closed and then with everything
 * open, for two languages and two screen shapes. The saved pictures are for looking at; the test
 * itself fails on faults gathered in Strict.Faults.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Menus.Widgets.Gallery;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Tests.Widgets;

[Collection("World")]
public sealed class GalleryPictureTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each case, so the world is reset before and after each
    /// picture.
    /// </summary>
    public GalleryPictureTests() => World.Reset();

    public void Dispose() => World.Reset();

    [Theory]
    [InlineData(Language.EN, 1920, 1080)]
    [InlineData(Language.FA, 1920, 1080)]
    [InlineData(Language.EN, 1440, 1080)]
    public void EveryWidget_DrawsClosedAndOpen_WithoutFaults(Language language, int width, int height)
    {
        using var scope = new LanguageScope(language);
        new SceneObject("camera").AddComponent<Camera>();
        var gallery = WidgetGallery.Build();
        Frames.Step(30, width, height);
        using (var bitmap = Frames.Render(width, height))
        {
            Frames.Save(bitmap, $"widgets-{language}-{width}x{height}");
        }

        Input.FeedPointerMove(new System.Numerics.Vector2(width * 0.3f, height * 0.6f));
        gallery.OpenEverything();
        Frames.Step(60, width, height);
        using (var bitmap = Frames.Render(width, height))
        {
            Frames.Save(bitmap, $"widgets-open-{language}-{width}x{height}");
        }

        Assert.True(gallery.DropDown.IsOpen);
        // Phrased as a comparison so that it also holds for a gallery built with no rows.
        Assert.Equal(WidgetGallery.RowCount > 0, gallery.Leaderboard.GetListCount() > 0);
        // The faults are joined into the message, so a failure names them.
        Assert.True(Strict.Faults.Count == 0, string.Join("\n", Strict.Faults));
    }
}
