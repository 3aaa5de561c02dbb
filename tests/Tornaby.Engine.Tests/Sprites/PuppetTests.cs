/*
 * Checks puppets built from the hero drawings: where parts and slots sit, how mirroring, tint,
 * layers and fading reach the parts, what a click finds, and how the shared clips drive a figure
 * and bring it back to rest. Tests read positions straight after creating a puppet, or move the
 * static World on through Step when an animator is involved. World and Strict are shared state, so
 * each test starts from a reset world and leaves both clean.
 */
using System.Numerics;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Engine.Tests.Sprites;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which the static World needs.
/// </summary>
[Collection("World")]
public sealed class PuppetTests : IDisposable
{
    public PuppetTests() => World.Reset();

    public void Dispose()
    {
        World.Reset();
        // Strict is static too; left on, it would go on into the tests that follow.
        Strict.Enabled = false;
        Strict.Clear();
    }

    [Theory]
    [InlineData("hero-gunner")]
    [InlineData("hero-butcher")]
    [InlineData("hero-sniper")]
    public void Parts_SitOnTheirPivots_BackToFront(string hero)
    {
        var art = Art.Hero(hero);
        var puppet = Puppet.Create(art);

        Assert.Equal(PuppetSlots.Parts, puppet.Parts.Select(p => p.Object.Name));
        // Comparing the orders with their own sorted copy proves they never fall from one part to
        // the next.
        Assert.Equal(puppet.Parts.Select(p => p.SortingOrder).Order(), puppet.Parts.Select(p => p.SortingOrder));
        Assert.All(puppet.Parts, p => Assert.Equal("Character0", p.SortingLayer));
        foreach (var (part, renderer) in art.Parts.Zip(puppet.Parts))
        {
            // The joint is at the pivot (art y down, 40 art units a world unit); the part rests at zero on it.
            var joint = renderer.Object.Parent!.Transform.LocalPosition;
            // A pivot at art (80, 200) would put the joint at (2, -5): divided by 40, with y
            // turned upwards.
            Assert.Equal(part.Pivot.X / 40f, joint.X, 4);
            Assert.Equal(-part.Pivot.Y / 40f, joint.Y, 4);
            Assert.Equal(Vector2.Zero, renderer.Transform.LocalPosition);

            // The picture's rectangle stays within the figure's bounds.
            var bounds = renderer.LocalBounds;
            // The part rests at zero on its joint, so adding the joint's position moves its bounds
            // into the figure's space. The left and top edges are the ones compared, with 0.01 of
            // slack.
            Assert.InRange(bounds.XMin + joint.X, puppet.BoundaryMin.X - 0.01f, puppet.BoundaryMax.X);
            Assert.InRange(bounds.YMax + joint.Y, puppet.BoundaryMin.Y, puppet.BoundaryMax.Y + 0.01f);
        }

        // Feet at the origin, about ten units tall.
        Assert.InRange(puppet.BoundaryMin.Y, -0.3f, 0.1f);
        Assert.InRange(puppet.BoundarySize.Y, 9f, 11.5f);
        Assert.All(PuppetSlots.All, slot => Assert.Equal(slot, puppet.Slot(slot).Name));
        var head = puppet.Slot(PuppetSlots.Head).Transform.Position;
        var hit = puppet.Slot(PuppetSlots.Hit).Transform.Position;
        Assert.True(head.Y > puppet.Slot(PuppetSlots.HeadShot).Transform.Position.Y && head.Y > hit.Y && hit.Y > 1.5f);
        // The front hand lies to the right of the hit slot, so an unmirrored figure faces right.
        Assert.True(puppet.Slot(PuppetSlots.HandFront).Transform.Position.X > hit.X);
    }

    [Fact]
    public void Mirroring_FlipsSlotsAndBounds_AboutTheFeet()
    {
        var right = Puppet.Create(Art.Hero("hero-gunner"));
        right.Scale = 0.9f;
        var left = Puppet.Create(Art.Hero("hero-gunner"));
        left.Scale = 0.9f;
        left.FacingLeft = true;

        // Facing left negates the x scale and keeps its size, so scale 0.9 becomes (-0.9, 0.9).
        Assert.Equal(new Vector2(-0.9f, 0.9f), left.Transform.LocalScale);
        foreach (var slot in PuppetSlots.All)
        {
            var a = right.Slot(slot).Transform.Position;
            var b = left.Slot(slot).Transform.Position;
            Assert.Equal(-a.X, b.X, 4);
            Assert.Equal(a.Y, b.Y, 4);
        }

        // Mirroring swaps the edges: a right edge at 3 becomes a left edge at -3.
        Assert.Equal(-right.WorldBounds.XMax, left.WorldBounds.XMin, 4);
        Assert.True(left.HitTest(new Vector2(-right.Slot(PuppetSlots.HandFront).Transform.Position.X, right.Slot(PuppetSlots.HandFront).Transform.Position.Y)));
    }

    [Fact]
    public void HitTest_FollowsThePaint_AndFindsFadedFigures()
    {
        var puppet = Puppet.Create(Art.Hero("hero-gunner"));
        puppet.Transform.LocalPosition = new Vector2(10, 0);
        var bounds = puppet.WorldBounds;

        Assert.True(puppet.HitTest(puppet.Slot(PuppetSlots.Hit).Transform.Position));
        Assert.True(puppet.HitTest(puppet.Slot(PuppetSlots.HeadShot).Transform.Position));
        // This point is 0.2 inside the rectangle's top right corner, so a test against the bounds
        // alone would wrongly accept it.
        Assert.False(puppet.HitTest(new Vector2(bounds.XMax - 0.2f, bounds.YMax - 0.2f)), "empty corner of the bounds");
        // The figure stands at x = 10, so a point above the origin must miss it.
        Assert.False(puppet.HitTest(new Vector2(0, 5)));

        // A dead, faded figure can still be clicked.
        puppet.Alpha = 0f;
        Assert.Same(puppet, Puppet.FindAt(puppet.Slot(PuppetSlots.Hit).Transform.Position));

        // Of two overlapping figures, the one on the front layer wins.
        var front = Puppet.Create(Art.Hero("hero-butcher"));
        front.Transform.LocalPosition = new Vector2(10, 0);
        // Both figures stand at the same place and new parts start on Character0, so the layer
        // alone decides here.
        front.SortingLayer = "Character3";
        Assert.Same(front, Puppet.FindAt(puppet.Slot(PuppetSlots.Hit).Transform.Position));
        // An inactive figure drops out of the search, and the one behind it is found again.
        front.Object.SetActive(false);
        Assert.Same(puppet, Puppet.FindAt(puppet.Slot(PuppetSlots.Hit).Transform.Position));
    }

    [Fact]
    public void Tint_SparesNoColorChange_AndLayerSparesShadow()
    {
        var puppet = Puppet.Create(Art.Hero("hero-butcher"));
        var badge = new SceneObject("badge", puppet.Slot(PuppetSlots.Hit)) { Tag = FigureLook.NoColorChangeTag };
        // The tag is on the parent while the renderer sits on its child, so this shows that the
        // sparing reaches down the branch.
        var badgeInner = new SceneObject("inner", badge).AddComponent<SpriteRenderer>();
        var shadow = new SceneObject("shadow", puppet.Object) { Tag = FigureLook.ShadowTag }.AddComponent<SpriteRenderer>();
        // Set before the puppet's own layer changes, so that the change has something to overwrite
        // if it failed to skip the shadow.
        shadow.SortingLayer = "Background";
        var tint = new Color(0.4f, 0.4f, 0.4f);

        puppet.Tint = tint;
        puppet.SortingLayer = "Character5";

        Assert.All(puppet.Parts, p => Assert.Equal(tint, p.Tint));
        Assert.Equal(tint, shadow.Tint);
        Assert.Equal(Color.White, badgeInner.Tint);
        Assert.All(puppet.Parts, p => Assert.Equal("Character5", p.SortingLayer));
        Assert.Equal("Character5", badgeInner.SortingLayer);
        Assert.Equal("Background", shadow.SortingLayer);
    }

    [Fact]
    public void Fading_DrawsTheFigureAsOne_AndGivesThePartsBack()
    {
        var puppet = Puppet.Create(Art.Hero("hero-sniper"));
        var drawing = puppet.GetComponent<PuppetDrawing>()!;
        Assert.False(drawing.Enabled);

        puppet.Alpha = 0.5f;
        Assert.True(drawing.Enabled);
        // While the alpha is below one, the parts stop drawing themselves and PuppetDrawing draws
        // all of them together, so overlapping parts do not show through one another.
        Assert.All(puppet.Parts, p => Assert.False(p.Visible));
        Assert.Equal(puppet.Parts.Count, drawing.Drawn.Count);

        puppet.Alpha = 1f;
        Assert.False(drawing.Enabled);
        Assert.All(puppet.Parts, p => Assert.True(p.Visible));
    }

    [Fact]
    public void SharedClips_ReturnFiguresToRest_AndDeathLeavesThemClickable()
    {
        Strict.Enabled = true;
        foreach (var hero in Art.Heroes)
        {
            var puppet = Puppet.Create(Art.Hero(hero));
            var animator = PuppetAnimations.Animate(puppet);
            World.Step(Time.FixedFrame);
            // The resting place of the hit slot, kept to show later that death has moved it.
            var hit = puppet.Slot(PuppetSlots.Hit).Transform.Position;

            animator.SetTrigger(PuppetAnimations.Hit);
            Step(0.1f);
            Assert.True(animator.IsInState(PuppetAnimations.Hit));
            // Early in the hit the figure flashes and its body is pushed back, towards negative x.
            Assert.True(puppet.Flash > 0.2f && puppet.Body.Transform.LocalPosition.X < -0.2f);

            // About 0.7 s after the trigger the hit is over, and flash and offset must be back at
            // zero without any further call.
            Step(0.6f);
            Assert.True(animator.IsInState(PuppetAnimations.Idle));
            Assert.Equal(0f, puppet.Flash, 3);
            Assert.Equal(0f, puppet.Body.Transform.LocalPosition.X, 3);

            animator.SetTrigger(PuppetAnimations.Die);
            Step(2f);
            Assert.True(animator.IsInState(PuppetAnimations.Death));
            Assert.Equal(0f, puppet.Alpha, 3);
            Assert.True(puppet.Body.Transform.LocalRotation > 60f);
            // The slot is read again because the body has turned by more than 60 degrees; the
            // figure is hit there even at alpha zero.
            Assert.True(puppet.HitTest(puppet.Slot(PuppetSlots.Hit).Transform.Position));
            Assert.NotEqual(hit, puppet.Slot(PuppetSlots.Hit).Transform.Position);
            // Destroyed and stepped once more before the next hero is created in the same world.
            puppet.Object.Destroy();
            World.Step(Time.FixedFrame);
        }

        Assert.Empty(Strict.Faults);
    }

    [Fact]
    public void ClipSpriteTracks_SwapASpriteRenderersPicture()
    {
        var art = Art.Hero("hero-gunner");
        var head = art.Group("head")!;
        var arm = art.Group("armF")!;
        // The lookup is static and turns the names in a sprite track into pictures; here every
        // name but head gives the arm.
        ClipBindings.SpriteLookup = name => name == "head" ? head : arm;
        var node = new SceneObject("prop");
        var renderer = node.AddComponent<SpriteRenderer>();
        var clip = new AnimationClip("swap", 1f);
        // The arm holds from 0 s and the head from 0.5 s, so the checks at about 0.1 s and 0.6 s
        // fall on either side of the swap.
        clip.AddTrack(new ClipTrack("", [(0f, "arm"), (0.5f, "head")]));
        var controller = new AnimatorController("swap");
        controller.State("Swap", clip);
        node.AddComponent<Animator>().Controller = controller;

        Step(0.1f);
        Assert.Same(arm, renderer.Sprite);
        Step(0.5f);
        Assert.Same(head, renderer.Sprite);
        ClipBindings.SpriteLookup = null;
    }

    private static void Step(float seconds)
    {
        // Time is rounded up to whole frames: with a frame of 0.02, asking for 0.05 would run
        // three steps, at t = 0, 0.02 and 0.04.
        for (var t = 0f; t < seconds; t += Time.FixedFrame)
        {
            World.Step(Time.FixedFrame);
        }
    }
}
