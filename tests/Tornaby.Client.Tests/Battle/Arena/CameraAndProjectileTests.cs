/*
 * Checks how the arena camera fits the screen, moves and shakes, how a missing custom arena falls
 * back to built-in art, and how projectiles fly and explode. Camera tests set the static Screen
 * size first, then build an arena or a bare camera, because the fit is worked out from that size
 * as the camera is made. Anything that plays over time is advanced with Frames.Step and read in
 * mid-course and again at its end. The constructor resets the World before each case, and Dispose
 * puts the screen back and resets it again.
 */
using System.Numerics;
using Tornaby.Client.Battle;
using Tornaby.Client.Battle.Presentation;
using Tornaby.Client.Core.Packs;
using Tornaby.Engine.Content;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Tests.Battle.Arena;

[Collection("World")]
public sealed class CameraAndProjectileTests : IDisposable
{
    public CameraAndProjectileTests() => World.Reset();

    public void Dispose()
    {
        // Screen is static, so a size or safe area left behind would change the camera fit in
        // whatever test comes next.
        Screen.Width = 1920;
        Screen.Height = 1080;
        Screen.SafeAreaOverride = null;
        World.Reset();
    }

    /// <summary>
    /// Without letterboxing the factor is 16:9 divided by the screen's own shape. For 2400x1080
    /// that is 1.7778 / 2.2222 = 0.8, and for 1920x1440 it is 1.7778 / 1.3333 = 1.3333.
    /// Letterboxing leaves the wide screen at 1.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, false, 1f)]
    [InlineData(2400, 1080, false, 0.8f)]
    [InlineData(1920, 1440, false, 1.3333334f)]
    [InlineData(2400, 1080, true, 1f)]
    public void TheFit_KeepsTheFieldsHeight_ForTheScreensShape(int width, int height, bool letterBoxing, float factor) =>
        Assert.Equal(factor, CameraController.FitFactor(width, height, letterBoxing, 1f), 5);

    // Each move of the arena's camera rig plays and leaves the camera where it stood, so its rest and its shakes stay its own.
    [Theory]
    [InlineData(CameraRig.Start)]
    [InlineData(CameraRig.End)]
    [InlineData(CameraRig.Rage)]
    [InlineData(CameraRig.Death)]
    public void TheCameraMoves_PlayOnTheirNotices_AndEndAtRest(string move)
    {
        ArenaBuilder.Build(0);
        Frames.Step(2);
        var lens = CameraController.Find()!;
        var rest = lens.thisCamera.Transform.Position;
        var entered = new List<string>();
        // Subscribed before the trigger is set, so the list holds the whole run: the move once,
        // then Idle. A move that restarted, or never came back, would change the list.
        lens.anim!.StateEntered += info => entered.Add(info.Name);
        lens.anim.SetTrigger(move);
        Frames.Step(6);
        Assert.NotEqual(rest, lens.thisCamera.Transform.Position);
        Frames.Step(180);
        Assert.Equal([move, "Idle"], entered);
        Assert.True(Vector2.Distance(rest, lens.thisCamera.Transform.Position) < 0.001f);
    }

    /// <summary>
    /// On 2340x1080 a 16:9 picture is 1920 wide: 1920 / 2340 = 0.8205 of the screen. The rest is
    /// split between two bars, (1 - 0.8205) / 2 = 0.0897 each, which is where x starts.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 1f)]
    [InlineData(true, 0.0897f, 0.8205f)]
    public void The_arena_camera_draws_a_wide_screen_between_bars_only_with_letterboxing_on(bool letterBoxing, float x, float width)
    {
        (Screen.Width, Screen.Height) = (2340, 1080);
        var was = Constants.LetterBoxingEnabled;
        // Set before the arena is built, since the viewport is read straight after the build with
        // no frame between. The flag is static, hence the finally.
        Constants.LetterBoxingEnabled = letterBoxing;
        try
        {
            ArenaBuilder.Build(0);
            var viewport = Camera.Main!.Viewport;
            Assert.Equal((x, width), (MathF.Round(viewport.X, 4), MathF.Round(viewport.Width, 4)));
        }
        finally
        {
            Constants.LetterBoxingEnabled = was;
        }
    }

    [Fact]
    public void A_friendly_arena_whose_pack_is_missing_places_the_built_in_art_in_its_backdrop_as_it_starts()
    {
        var was = Constants.customArenaID;
        Constants.customArenaID = "arena_event_missing";
        try
        {
            ArenaScenes.RegisterAll();
            var level = ArenaBuilder.BuildCustom(0);
            var backdrop = level.Arena!.Backdrop;
            Assert.Empty(backdrop.Children);
            // The backdrop has no children until it is switched on; its loader then needs the
            // frames below to place the art.
            backdrop.SetActive(true);
            Frames.Step(2);
            var loader = backdrop.GetComponent<CustomArenaLoader>()!;
            Assert.Equal(ArenaLoader.BuiltInArena + Template.CloneSuffix, loader.arenaObject!.Name);
            Assert.Same(backdrop, loader.arenaObject.Parent);
        }
        finally
        {
            Constants.customArenaID = was;
        }
    }

    // The heroes stand within this width: on a 4:3 or a tall window the last of three left the picture.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(1080, 1920)]
    [InlineData(2400, 1080)]
    public void TheHeroesField_IsTheSameOnEveryShape_AndInsideThePicture(int width, int height)
    {
        Screen.Width = width;
        Screen.Height = height;
        var camera = new SceneObject("camera").AddComponent<CameraController>();
        // Half the picture's width is the camera's half height times the screen's shape. At
        // 1024x768 zoomInSize is 12.5 * 1.3333 = 16.667, and 16.667 * 1.3333 = 22.22, just the
        // field's half width. The small allowance in the check below is for float rounding.
        var shown = camera.zoomInSize * width / height;
        Assert.Equal(12.5f * 16f / 9f, camera.FieldHalfWidth, 3);
        Assert.True(camera.FieldHalfWidth <= shown + 0.001f, $"field {camera.FieldHalfWidth} wider than the picture {shown}");
    }

    [Fact]
    public void RefittingAfterAResize_StartsFromTheScenesSizes_SoTheZoomNeverCompounds()
    {
        Screen.Width = 1920;
        Screen.Height = 1440;
        var camera = new SceneObject("camera").AddComponent<CameraController>();
        // Adding the component already fits the camera once, and it starts zoomed out: 13.125 *
        // 1440 / 1080 = 17.5.
        Assert.Equal(17.5f, camera.thisCamera.OrthographicSize, 3);

        camera.FixOrthoSize();
        camera.FixOrthoSize();
        // Still one factor of 1.3333 on 12.5, about 16.667, after three fits. Scaling the last
        // result each time would have reached about 29.6.
        Assert.Equal(12.5f * 1440f / 1080f, camera.zoomInSize, 3);

        Screen.Width = 1920;
        Screen.Height = 1080;
        camera.FixOrthoSize();
        Assert.Equal((12.5f, 13.125f), (camera.zoomInSize, camera.zoomOutSize));
    }

    [Fact]
    public void AShakeOnAForcedOnlyCamera_MovesOnlyWhenForced_AndEndsAtRest()
    {
        var node = new SceneObject("camera");
        // A rest away from the origin, so that a shake which ends at zero instead of where it
        // began is caught.
        node.Transform.LocalPosition = new Vector2(1f, 2f);
        var shake = node.AddComponent<CameraShake>();
        shake.ForceShakeOnly = true;
        Frames.Step(1);

        shake.CallShake(0, force: false);
        Assert.False(shake.IsShaking);

        shake.CallShake(0, force: true);
        Frames.Step(3);
        Assert.True(shake.IsShaking);
        Frames.Step(120);
        Assert.False(shake.IsShaking);
        Assert.Equal(new Vector2(1f, 2f), node.Transform.LocalPosition);
    }

    // Only a screen wider than the reference with its safe area cut in from the left is a notch screen.
    [Theory]
    [InlineData(2400, 1080, 80f, -1.4f)]
    [InlineData(2400, 1080, 0f, 0f)]
    [InlineData(1920, 1080, 80f, 0f)]
    public void TheCamera_StartsLowerOnANotchScreen_AndTheShakeRestsThere(int width, int height, float safeLeft, float y)
    {
        Screen.Width = width;
        Screen.Height = height;
        Screen.SafeAreaOverride = new Rect(safeLeft, 0f, width - safeLeft, height);
        var node = new SceneObject("camera");
        node.AddComponent<CameraStartOffset>();
        // Both components sit on one node, and after one frame the shake must have taken the
        // lowered place as its rest. Otherwise the first shake would end by lifting the camera
        // back up.
        var shake = node.AddComponent<CameraShake>();
        Frames.Step(1);

        Assert.Equal(new Vector2(0f, y), node.Transform.LocalPosition);
        Assert.Equal(new Vector2(0f, y), shake.OrigPosition);
    }

    /// <summary>
    /// 20 is twice 10, and the expected factor is the square root of 2, about 1.414. With the last
    /// argument true the distance has no effect and the factor stays 1.
    /// </summary>
    [Fact]
    public void AThrowOverTwiceTheReferenceDistance_TakesTheRootOfTwoTimesLonger()
    {
        Assert.Equal(MathF.Sqrt(2f), Projectile.SeekFactor(20f, 10f, 0.5f, false), 5);
        Assert.Equal(1f, Projectile.SeekFactor(20f, 10f, 0.5f, true));
    }

    [Fact]
    public void AProjectile_LandsOnItsCurvesEnd_AndExplodesByItself_LeavingAnEmptySyncRecord()
    {
        var (from, to) = Anchors(new Vector2(-5f, 0f), new Vector2(5f, 0f));
        var shot = Projectile.Create(BattleArt.Bullet);
        var time = shot.Init(from, to, null, false, 0f, false, 0, false, false, false, null, false, false);

        // Init returns the flight time. For these anchors, 10 apart, it is seekTimeRef itself,
        // neither stretched nor shortened.
        Assert.Equal(shot.seekTimeRef, time, 4);
        Assert.Equal((true, 0), (shot.CreateProjSyncPacket().IsObject, shot.CreateProjSyncPacket().Count));
        Frames.Step(6);
        // Both anchors are at height 0, so any height here comes from the curve.
        Assert.True(shot.Transform.Position.Y > 0f, "the default curve arcs upwards");
        Frames.Step(40);
        Assert.True(shot.isExploded);
        Assert.False(shot.Exists());
    }

    [Fact]
    public void AFusedProjectile_ExplodesAtItsOwnersSecondTurnAfterTheThrow_Once()
    {
        var (from, to) = Anchors(Vector2.Zero, new Vector2(8f, 0f));
        var shot = Projectile.Create(BattleArt.Bullet);
        shot.Init(from, to, null, true, 0f, true, 2, false, false, true, null, false, false);
        Frames.Step(40);

        Assert.False(shot.isExploded);
        // A fused shot that has landed becomes a child of its target and waits there. The fuse of
        // 2 given to Init is counted by OnTurnBegin, not by frames: the first call leaves it whole
        // and the second sets it off.
        Assert.Equal(to, shot.Object.Parent);
        shot.OnTurnBegin();
        Assert.False(shot.isExploded);
        shot.OnTurnBegin();
        Assert.True(shot.isExploded);
        // Exploding a shot that has already gone off must do no harm, and its object must still be
        // gone once the frames below have run.
        shot.Explode();
        Frames.Step(30);
        Assert.False(shot.Exists());
    }

    /// <summary>
    /// The nodes have no parent, so their local positions are also their places in the world.
    /// </summary>
    private static (SceneObject From, SceneObject To) Anchors(Vector2 from, Vector2 to)
    {
        var a = new SceneObject("from");
        a.Transform.LocalPosition = from;
        var b = new SceneObject("to");
        b.Transform.LocalPosition = to;
        return (a, b);
    }
}
