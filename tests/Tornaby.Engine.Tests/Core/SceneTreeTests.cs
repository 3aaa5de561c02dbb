/*
 * Checks the scene tree: messages to behaviours, pooled objects, timed destruction, placement
 * under changing parents, and searches. Each test builds a small tree of SceneObjects in the
 * shared static world, changes it, and reads the result through the public calls; those that
 * depend on time or scene loading also step the world. Receiver, with its base class, writes down
 * which handler ran and with what argument. The constructor and Dispose clear the world and the
 * fault list around each case.
 */
using System.Numerics;
using Tornaby.Engine.Content;
using Tornaby.Engine.Core;

namespace Tornaby.Engine.Tests.Core;

[Collection("World")]
public sealed class SceneTreeTests : IDisposable
{
    public SceneTreeTests()
    {
        World.Reset();
        Strict.Clear();
    }

    public void Dispose()
    {
        Strict.Enabled = false;
        Strict.Clear();
        World.Reset();
    }

    /// <summary>
    /// Each row is a method, an argument and the expected log entry. "seven" does not fit
    /// OnAmount(int), so the overload without parameters runs; null fits a string parameter and is
    /// passed on; OnLoadContent takes nothing, so the 3 is dropped. Inherited is private to the
    /// base class and must still be found.
    /// </summary>
    public static TheoryData<string, object?, string> Messages => new()
    {
        { "OnToggle", true, "toggle True" },
        { "OnAmount", 7, "amount 7" },
        { "OnAmount", "seven", "bare amount" },
        { "OnLabel", null, "label (null)" },
        { "OnLoadContent", 3, "load" },
        { "Inherited", "x", "inherited x" },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void SendMessage_WithAnArgument_PrefersAFittingParameter_ElseCallsWithout(string method, object? argument, string heard)
    {
        var receiver = new SceneObject("page").AddComponent<Receiver>();
        receiver.Object.SendRequiredMessage(method, argument);
        Assert.Equal([heard], receiver.Heard);
    }

    [Fact]
    public void SendMessage_WithoutAReceiver_IsAFaultOnlyWhenRequired()
    {
        Strict.Enabled = true;
        var page = new SceneObject("page");
        var receiver = page.AddComponent<Receiver>();
        page.SendMessage("OnToggle", false);
        Assert.Equal(["toggle False"], receiver.Heard);
        // Same missing method twice: the plain call lets it pass, the required one records a
        // fault. Strict is on for both, so the difference comes from the call and not from the
        // switch.
        page.SendMessage("Nobody", 1);
        Assert.Empty(Strict.Faults);
        page.SendRequiredMessage("Nobody", 1);
        Assert.Single(Strict.Faults);
    }

    [Fact]
    public void Pool_HandsOutOnlyLiveObjects_AndARootSpawnBelongsToTheScene()
    {
        var made = 0;
        Pool.Define("DeathStone", parent =>
        {
            // Counts real constructions, so the test can tell a reused object from a new one.
            made++;
            return new SceneObject("stone", parent);
        });
        var first = Pool.Spawn("DeathStone");
        var second = Pool.Spawn("DeathStone");
        // The factory names the object "stone"; the pool gives it the name of its definition.
        Assert.Equal("DeathStone", first.Name);
        Pool.Return(first);
        Pool.Return(first);
        Pool.Return(second);
        second.Destroy();
        // Of three returns one object is left idle: the second return of first adds nothing, and
        // second no longer counts once destroyed.
        Assert.Equal(1, Pool.IdleCount("DeathStone"));

        // Destroyed this frame: not handed out. Returned twice: handed out once.
        Assert.Same(first, Pool.Spawn("DeathStone"));
        var third = Pool.Spawn("DeathStone");
        Assert.NotSame(second, third);
        // Built for first, second and third; the spawn in between reused first.
        Assert.Equal(3, made);
        Assert.True(first.ActiveInHierarchy);

        // Spawned at the root, a reused object goes with its scene like a new one.
        Scenes.Register("Menu", static () => { });
        Scenes.Load("Menu");
        World.Step(Time.FixedFrame);
        Assert.False(first.Exists());
        Assert.False(third.Exists());
    }

    /// <summary>
    /// 0.5 s is 30 frames of 1/60 s, or 15 when time runs twice as fast.
    /// </summary>
    [Theory]
    [InlineData(1f, 30)]
    [InlineData(2f, 15)]
    public void TimedDestroy_FollowsScaledTime(float timeScale, int frames)
    {
        var popup = new SceneObject("popup");
        popup.Destroy(0.5f);
        // Set after Destroy was called, so the delay must follow the scale in force while it runs
        // down, not the one at the call.
        Time.TimeScale = timeScale;
        for (var i = 0; i < frames - 1; i++)
        {
            World.Step(Time.FixedFrame);
        }

        Assert.True(popup.Exists());
        // One percent longer than a frame, so rounding in the summed frame times cannot leave the
        // total just short of 0.5 s.
        World.Step(Time.FixedFrame * 1.01f);
        Assert.False(popup.Exists());
    }

    [Fact]
    public void Reparenting_KeepsWorldPlacement_ThroughAMirroredParent()
    {
        var hero = new SceneObject("hero");
        hero.Transform.LocalPosition = new Vector2(3, 1);
        hero.Transform.LocalScale = new Vector2(-0.9f, 0.9f);
        var bubble = new SceneObject("bubble", hero);
        bubble.Transform.LocalPosition = new Vector2(2, 2);

        // Where its origin and a point to its right lie: both must stay, so the mirroring stays too.
        var origin = bubble.Transform.Position;
        var right = bubble.Transform.TransformPoint(Vector2.UnitX);
        Assert.True(right.X < origin.X);

        bubble.SetParent(null);
        AssertNear(origin, bubble.Transform.Position);
        AssertNear(right, bubble.Transform.TransformPoint(Vector2.UnitX));

        var hud = new SceneObject("hud");
        hud.Transform.LocalPosition = new Vector2(-5, 0);
        hud.Transform.LocalRotation = 90;
        hud.Transform.LocalScale = new Vector2(2, 2);
        // The new parent is moved, turned and scaled, so the local values must be worked out by
        // undoing all three. The origin, 6.2 right of and 2.8 above the hud, becomes local (1.4,
        // -3.1).
        bubble.SetParent(hud);
        AssertNear(origin, bubble.Transform.Position);
        AssertNear(right, bubble.Transform.TransformPoint(Vector2.UnitX));
    }

    [Fact]
    public void AWorldPlacementOnceRead_FollowsEveryChangeAboveIt()
    {
        var screen = new SceneObject("screen", ui: true);
        screen.Rect.SizeDelta = new Vector2(400, 200);
        var panel = new SceneObject("panel", screen, ui: true);
        panel.Rect.Stretch(10, 10, 10, 10);
        var badge = new SceneObject("badge", panel, ui: true);
        // Both anchors at one put the badge on the panel's top right corner, so its position shows
        // any change in the panel's size or place.
        badge.Rect.AnchorMin = badge.Rect.AnchorMax = Vector2.One;
        var other = new SceneObject("other", ui: true);
        other.Transform.LocalPosition = new Vector2(1000, 0);
        // The panel is 380 by 180 after its margins of 10, so its corner is (190, 90) from the
        // centre. This read also comes first on purpose: it gives the later changes an earlier
        // result to replace.
        AssertNear(new Vector2(190, 90), badge.Transform.Position);

        // Each change is seen by the next read of a child that was read before it.
        var changes = new (Action Change, Vector2 Where)[]
        {
            (() => screen.Rect.SizeDelta = new Vector2(600, 200), new Vector2(290, 90)),
            (() => panel.Rect.SetSizeWithCurrentAnchors(Axis.Horizontal, 100), new Vector2(50, 90)),
            (() => panel.Rect.Stretch(0, 0, 0, 0), new Vector2(300, 100)),
            (() => screen.Transform.LocalScale = new Vector2(2, 2), new Vector2(600, 200)),
            (() => screen.Transform.LocalRotation = 90, new Vector2(-200, 600)),
            (() => panel.SetParent(other, worldPositionStays: false), new Vector2(1050, 50)),
        };
        foreach (var (change, where) in changes)
        {
            change();
            AssertNear(where, badge.Transform.Position);
        }
    }

    [Fact]
    public void Searches_IncludeInactiveChildren_InDisplayOrder_AndChildrenAnswerByIndex()
    {
        var panel = new SceneObject("MainPanle");
        for (var i = 0; i < 4; i++)
        {
            new SceneObject($"Ability{i}", panel).AddComponent<Receiver>();
        }

        // Done before the reordering, while index 1 is still Ability1; afterwards it would be
        // Ability0.
        panel.GetChild(1).SetActive(false);
        panel.GetChild(3).SetAsFirstSibling();

        Assert.Equal("Ability3", panel.GetChild(0).Name);
        Assert.Equal(["Ability3", "Ability0", "Ability1", "Ability2"], panel.GetComponentsInChildren<Receiver>(includeInactive: true).Select(r => r.Name));
        Assert.Equal(["Ability3", "Ability0", "Ability2"], panel.GetComponentsInChildren<Receiver>().Select(r => r.Name));
        // Find and FindDeep reach the inactive child, while World.FindByName passes over it.
        Assert.Same(panel.GetChild(2), panel.Find("Ability1"));
        Assert.Null(World.FindByName("Ability1"));
        Assert.Same(panel.GetChild(2), World.Roots().First().FindDeep("Ability1"));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        // Three decimals on each axis leave room for float rounding in rotations and scales.
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }

    /// <summary>
    /// Holds a private handler, so a lookup confined to the receiver's own class would miss it.
    /// </summary>
    private class ReceiverBase : Behaviour
    {
        public List<string> Heard { get; } = [];

        private void Inherited(string text) => Heard.Add("inherited " + text);
    }

    private sealed class Receiver : ReceiverBase
    {
        private void OnToggle(bool on) => Heard.Add($"toggle {on}");

        /// <summary>
        /// The two overloads of this name force a choice by argument type: an int goes here,
        /// anything that does not fit goes to the one without parameters.
        /// </summary>
        private void OnAmount(int amount) => Heard.Add($"amount {amount}");

        private void OnAmount() => Heard.Add("bare amount");

        private void OnLabel(string? label) => Heard.Add($"label {label ?? "(null)"}");

        private void OnLoadContent() => Heard.Add("load");
    }
}
