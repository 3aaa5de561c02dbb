/*
 * Checks the rigs that draw a hero into a texture for the menu: how the shared helper hands them
 * out, how they are reused, and how one preview runs from start to stop. The helper, the hero
 * templates and the actor pool hang on the static World, so each test starts from a reset world
 * with the templates registered and leaves a reset one behind. The "World" collection keeps
 * classes that share this state from running in parallel. A preview goes from sign-up through
 * EnableRendering and sizing to a drawn frame, then to DisableRendering.
 */
using SkiaSharp;
using Tornaby.Client.Deck;
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes.Roster;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Tests.Deck;

[Collection("World")]
public sealed class PreviewRigTests : IDisposable
{
    public PreviewRigTests()
    {
        World.Reset();
        HeroRoster.RegisterTemplates();
    }

    public void Dispose() => World.Reset();

    [Fact]
    public void TheHandOutIsKeptOnceFound_AndFoundAgainOnceItIsGone()
    {
        var rigs = PrivateSkinRenderToTextureHelper.Instance;
        Assert.Same(rigs, PrivateSkinRenderToTextureHelper.Instance);
        rigs.Object.Destroy();
        // The lookup comes a frame after Destroy, so the cached instance is already gone and a new
        // one has to be found or made.
        Frames.Step(1);
        var next = PrivateSkinRenderToTextureHelper.Instance;
        Assert.NotSame(rigs, next);
        Assert.False(next.IsDestroyed);
        Assert.Same(next, World.FindFirst<PrivateSkinRenderToTextureHelper>(includeInactive: true));
    }

    [Fact]
    public void RigsStandApartAlongX_AndAGivenBackRigIsReusedUnderANewIdAtANewPlace()
    {
        var rigs = PrivateSkinRenderToTextureHelper.Instance;
        int[] ids = [rigs.SignUpForAHelper(), rigs.SignUpForAHelper(), rigs.SignUpForAHelper()];
        Assert.Equal([0, 1, 2], ids);
        var first = rigs.GetHelper(0)!;
        Assert.False(first.isMain);
        Assert.False(first.Object.ActiveSelf);

        // Ids only count up while the rig objects are recycled: giving back 0 makes the next
        // sign-up return 3 with the same object. The place follows the id, so that rig moves to
        // three gaps left of the first spawn point.
        rigs.WithdrawHelper(0);
        var again = rigs.SignUpForAHelper();

        Assert.Equal(3, again);
        Assert.Same(first, rigs.GetHelper(3));
        Assert.Equal(rigs.firstSpawnPoint.X - (3 * rigs.lengthBetweenPoints), first.Object.Transform.Position.X, 3);
        Assert.NotEqual(rigs.GetHelper(1)!.Object.Transform.Position.X, rigs.GetHelper(2)!.Object.Transform.Position.X);
    }

    [Fact]
    public void APreview_DrawsTheWholeHeroIntoItsPicture_OffTheScreen_AndOnlyItsStarterStopsIt()
    {
        // This camera exists before the rig starts, so the later Camera.Main check shows that the
        // rig's own camera did not take over the screen.
        var screenCamera = new SceneObject("camera").AddComponent<Camera>();
        screenCamera.Background = Color.Black;
        var rig = PrivateSkinRenderToTextureHelper.Instance.GetHelper(PrivateSkinRenderToTextureHelper.Instance.SignUpForAHelper())!;
        // The object passed to EnableRendering acts as the key to the preview: stopping with
        // another object leaves rig and model as they are.
        var card = new object();

        Assert.True(rig.EnableRendering(null, false, false, card, UnitName.Changiz));
        rig.SetCustomRenderTextureFullHeigt(100, 160, false, 0.95f);
        var model = rig.SpawnedHero!;
        var figure = MenuModels.Figure(model)!;

        // Feet on the bottom edge, top at 95% of the height, centred on the camera.
        var bottom = model.Transform.Position.Y + (figure.BoundaryMin.Y * figure.Scale);
        var top = model.Transform.Position.Y + (figure.BoundaryMax.Y * figure.Scale);
        var centre = model.Transform.Position.X + ((figure.BoundaryMin.X + figure.BoundaryMax.X) / 2f * figure.Scale);
        var camera = rig.Object.Transform.Position;
        // ViewSize is half the visible height, so the bottom edge lies one ViewSize below the
        // camera and the full height is two.
        Assert.Equal(camera.Y - SkinRenderToTextureHelper.ViewSize, bottom, 3);
        Assert.Equal(0.95f * 2f * SkinRenderToTextureHelper.ViewSize, top - bottom, 3);
        Assert.Equal(camera.X, centre, 3);

        Frames.Step(1);
        using var screen = new SKBitmap(320, 180);
        using (var canvas = new SKCanvas(screen))
        {
            RenderPipeline.Draw(canvas, 320, 180);
        }

        Assert.True(Opaque(rig.TargetTexture!) > 500, "the hero is drawn into the picture");
        Assert.Same(screenCamera, Camera.Main);

        rig.DisableRendering(new object());
        Assert.True(rig.Object.ActiveSelf);
        Assert.Same(model, rig.SpawnedHero);

        rig.DisableRendering(card);
        Assert.False(rig.Object.ActiveSelf);
        Assert.Null(rig.SpawnedHero);
        Frames.Step(2);
        // Stopping hands the model back to the pool, where it counts as idle once the frames above
        // have run.
        Assert.Equal(1, MenuActorPool.Instance.IdleCount("Changiz"));
    }

    /// <summary>
    /// Counts pixels that are more than half opaque, sampling every second column and row, so one
    /// hit stands for about four pixels.
    /// </summary>
    private static int Opaque(RenderTexture texture)
    {
        var count = 0;
        for (var y = 0; y < texture.Height; y += 2)
        {
            for (var x = 0; x < texture.Width; x += 2)
            {
                count += texture.PixelAt(x, y).A > 0.5f ? 1 : 0;
            }
        }

        return count;
    }
}
