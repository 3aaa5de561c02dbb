/*
 * Tests clips that come from JSON, from parsing to their effect on a tree of scene objects. A clip
 * is parsed from text, put into a one-state controller and attached with Animate.Use, which binds
 * its paths and applies the pose at time 0. Thirty steps of a sixtieth then bring it to half a
 * second, where the linear tracks have easily computed values. Strict mode collects problems that
 * do not throw, and the tests read that list both to show there are none and to find expected
 * ones.
 */
using SkiaSharp;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Engine.Tests.Animation;

[Collection("World")]
public sealed class ClipFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so this runs before each one and Dispose after it.
    /// Strict mode must be on here, or the checks for an empty fault list would prove nothing.
    /// </summary>
    public ClipFileTests()
    {
        World.Reset();
        Strict.Clear();
        Strict.Enabled = true;
    }

    public void Dispose()
    {
        World.Reset();
        // The lookup is static and would otherwise carry one test's sprites into the next.
        ClipBindings.SpriteLookup = null;
        Strict.Enabled = false;
        Strict.Clear();
    }

    /// <summary>
    /// Loading a clip may record a fault and not throw, as an unknown name does, so the fault list
    /// is checked as well as each length. The name is passed as the message to show which clip
    /// failed.
    /// </summary>
    [Fact]
    public void EveryShippedClip_Loads()
    {
        var names = Clips.FileNames();
        Assert.NotEmpty(names);
        foreach (var name in names)
        {
            Assert.True(Clips.Get(name).Length > 0f, name);
        }

        Assert.Empty(Strict.Faults);
    }

    /// <summary>
    /// One clip drives each kind of target together. Paths start at the animator's object, and a
    /// track or event without a path belongs to the root: the parameter goes to the controller and
    /// the event to the root's Receiver.
    /// </summary>
    [Fact]
    public void AClipFile_DrivesPathsPropertiesSpritesFloatsAndEvents()
    {
        var clip = ClipJson.Parse("chest", """
            { "length": 1,
              "tracks": [
                { "path": "Body/Lid", "property": "rotation", "mode": "linear", "keys": [[0, 0], [1, 30]] },
                { "path": "Body", "property": "position", "mode": "linear", "keys": [[0, 0, 0], [1, 10, -4]] },
                { "path": "Body/Lid", "property": "sprite", "sprites": [[0, "shut"], [0.5, "open"]] },
                { "path": "Body", "property": "float", "component": "Gauge", "name": "Level", "mode": "linear", "keys": [[0, 0], [1, 1]] },
                { "path": "Glow", "property": "active", "keys": [[0, 0], [0.75, 1]] },
                { "property": "parameter", "name": "value", "mode": "linear", "keys": [[0, 0], [1, 1]] }
              ],
              "events": [ { "time": 0.5, "method": "Opened", "int": 3 } ] }
            """);
        var sprites = new Dictionary<string, Sprite>
        {
            ["shut"] = Picture("shut"),
            ["open"] = Picture("open"),
        };
        // Must be set before Animate.Use, since the first sprite is looked up and shown during
        // that call.
        ClipBindings.SpriteLookup = name => sprites.GetValueOrDefault(name);

        var root = new SceneObject("chest");
        var body = new SceneObject("Body", root);
        var gauge = body.AddComponent<Gauge>();
        var lid = new SceneObject("Lid", body, ui: true);
        var image = lid.AddComponent<Image>();
        var glow = new SceneObject("Glow", root);
        var receiver = root.AddComponent<Receiver>();
        var controller = new AnimatorController("chest").Float("value");
        controller.State("Open", clip);
        var animator = Animate.Use(root, controller);

        // No step has run yet. A new object is active, so an inactive Glow shows that the pose at
        // time 0 was applied on attaching.
        Assert.Same(sprites["shut"], image.Sprite);
        Assert.False(glow.ActiveSelf);
        for (var i = 0; i < 30; i++)
        {
            World.Step(1f / 60f);
        }

        // At half a second the linear tracks are halfway: 30 becomes 15, (10, -4) becomes (5, -2),
        // and the values from 0 to 1 become 0.5. Sprite and event are due at this moment, while
        // Glow waits until 0.75.
        Assert.Same(sprites["open"], image.Sprite);
        Assert.Equal(15f, lid.Transform.LocalRotation, 2);
        Assert.Equal(5f, body.Transform.LocalPosition.X, 2);
        Assert.Equal(-2f, body.Transform.LocalPosition.Y, 2);
        Assert.Equal(0.5f, gauge.Level, 2);
        Assert.Equal(0.5f, animator.GetFloat("value"), 2);
        Assert.Equal([3], receiver.Seen);
        Assert.False(glow.ActiveSelf);
        for (var i = 0; i < 30; i++)
        {
            World.Step(1f / 60f);
        }

        Assert.True(glow.ActiveSelf);
        Assert.Empty(Strict.Faults);
    }

    /// <summary>
    /// A relative track adds to a resting position but multiplies a resting scale. At the
    /// half-second key, heights 200 and 260 become 204 and 264, and scales 1 and 0.9 become 1.1 and
    /// 0.99. Both figures share one clip, so the rest pose cannot be stored in the clip.
    /// </summary>
    [Fact]
    public void RelativeTracks_MoveEachFigureFromItsOwnRestPose()
    {
        var clip = ClipJson.Parse("breathe", """
            { "length": 1, "loop": true, "tracks": [
                { "path": "torso", "property": "scaleY", "relative": true, "mode": "linear", "keys": [[0, 1], [0.5, 1.1], [1, 1]] },
                { "path": "torso/head", "property": "y", "relative": true, "mode": "linear", "keys": [[0, 0], [0.5, 4], [1, 0]] } ] }
            """);
        var heads = new List<Transform>();
        var torsos = new List<Transform>();
        foreach (var (height, scale) in new[] { (200f, 1f), (260f, 0.9f) })
        {
            var figure = new SceneObject("figure");
            var torso = new SceneObject("torso", figure);
            // Scale and height are set before Animate.Use, so that they are the pose that the
            // tracks start from.
            torso.Transform.LocalScale = new System.Numerics.Vector2(1f, scale);
            var head = new SceneObject("head", torso);
            head.Transform.LocalPosition = new System.Numerics.Vector2(0, height);
            var controller = new AnimatorController("figure");
            controller.State("Idle", clip);
            Animate.Use(figure, controller);
            heads.Add(head.Transform);
            torsos.Add(torso.Transform);
        }

        for (var i = 0; i < 30; i++)
        {
            World.Step(1f / 60f);
        }

        Assert.Equal(204f, heads[0].LocalPosition.Y, 2);
        Assert.Equal(264f, heads[1].LocalPosition.Y, 2);
        Assert.Equal(1.1f, torsos[0].LocalScale.Y, 3);
        Assert.Equal(0.99f, torsos[1].LocalScale.Y, 3);
    }

    /// <summary>
    /// An unknown property is an error in the file and makes parsing throw. A missing path, an
    /// event that nobody handles and an unknown clip name are recorded as faults, and play goes on.
    /// </summary>
    [Fact]
    public void Faults_NameWhatIsWrong()
    {
        Assert.Throws<FormatException>(() => ClipJson.Parse("bad", """{ "tracks": [{ "property": "wobble", "keys": [] }] }"""));
        var controller = new AnimatorController("lost");
        controller.State("Go", new ClipBuilder("go", 1f).X("Missing/Arm", (0, 0), (1, 1)).Event(0f, "NobodyListens"));
        Animate.Use(new SceneObject("puppet"), controller);
        // The event lies at time 0 and needs a step before it can fire and find no listener.
        World.Step(1f / 60f);
        Clips.Get("no_such_clip");
        Assert.Contains(Strict.Faults, f => f.Contains("Missing/Arm", StringComparison.Ordinal));
        Assert.Contains(Strict.Faults, f => f.Contains("NobodyListens", StringComparison.Ordinal));
        Assert.Contains(Strict.Faults, f => f.Contains("no_such_clip", StringComparison.Ordinal));
    }

    /// <summary>
    /// The pixels do not matter, because the tests compare sprites by reference. The image outlives
    /// the bitmap, which is released on return.
    /// </summary>
    private static ImageSprite Picture(string name)
    {
        using var bitmap = new SKBitmap(2, 2);
        return new ImageSprite(SKImage.FromBitmap(bitmap)) { Name = name };
    }

    /// <summary>
    /// The JSON names this class and its property as strings, so they must be renamed together.
    /// </summary>
    private sealed class Gauge : Behaviour
    {
        public float Level { get; set; }
    }

    private sealed class Receiver : Behaviour
    {
        public List<int> Seen { get; } = [];

        /// <summary>
        /// Called by name from the clip's event, with the "int" value as its argument.
        /// </summary>
        private void Opened(int which) => Seen.Add(which);
    }
}
