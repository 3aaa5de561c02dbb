/*
 * Drives puppets, particles and UI figures through whole frames and checks them as positions,
 * pixels and allocated bytes. Each test builds its scene in the static World, steps it by fixed
 * frames and then renders, so building, stepping and drawing have to come in that order. Card
 * supplies the panel a figure stands in, and Bounds turns a puppet's rest box into coordinates the
 * fit can be compared in. World, Screen and CosmeticRandom are shared by the whole process, so the
 * constructor sets them before each test.
 */
using System.Numerics;
using SkiaSharp;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;
using Tornaby.Engine.UI;

namespace Tornaby.Engine.Tests.Sprites;

/// <summary>
/// xUnit never runs classes of one collection in parallel with each other, which the static World
/// depends on.
/// </summary>
[Collection("World")]
public sealed class UIFigureTests : IDisposable
{
    public UIFigureTests()
    {
        World.Reset();
        // A fixed seed gives the same random sequence on each run.
        CosmeticRandom.Source = new Random(3);
        // Same size as the first test's Art.Render calls, so a screen point there can be used as a
        // pixel position.
        Screen.Width = 960;
        Screen.Height = 540;
    }

    public void Dispose()
    {
        World.Reset();
        CosmeticRandom.Source = Random.Shared;
    }

    [Fact]
    public void Figure_FitsItsRect_FadesWithItsGroup_AndFlips()
    {
        new SceneObject("camera").AddComponent<Camera>().Background = Color.Hex("#171230");
        var canvas = new SceneObject("ui", ui: true);
        canvas.AddComponent<Canvas>();
        var card = Card(canvas, new Vector2(-500, 0));
        var figure = card.AddComponent<UIFigure>();
        var puppet = figure.Show(Art.Hero("hero-gunner"));
        World.Step(Time.FixedFrame);

        // Height fitted at 0.95 of the 400-unit card, centred, feet near the bottom.
        var bounds = Bounds(puppet, card);
        Assert.Equal(400f * 0.95f, bounds.Height, 1);
        Assert.Equal(0f, bounds.Center.X, 1);
        // 0.95 of 400 is 380; centred on the card's origin that spans -190 to 190, leaving 10
        // units under the feet.
        Assert.Equal(-190f, bounds.YMin, 1);

        // No World.Step follows: the flip has to show in the puppet's transform at once.
        figure.Flip = true;
        var flipped = Bounds(puppet, card);
        Assert.Equal(0f, flipped.Center.X, 1);
        Assert.True(puppet.Transform.LocalScale.X < 0);

        var screen = card.Rect.TransformPoint(Vector2.Zero);
        Assert.True(figure.HitTest(Vector2.Transform(puppet.Slot(PuppetSlots.Hit).Transform.Position, Matrix3x2.Identity)));
        Assert.False(figure.HitTest(screen + new Vector2(140, 180)));

        using (var shown = Art.Render(960, 540))
        {
            // Bitmap rows count down from the top while screen y counts up, hence 540 - y. A pixel
            // at the card's centre that isn't the card's colour means the figure was drawn over
            // it.
            Assert.NotEqual(Color.Hex("#343a68").ToSkia(), shown.GetPixel((int)screen.X, 540 - (int)screen.Y));
        }

        var group = card.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        using var hidden = Art.Render(960, 540);
        // The camera's background showing through proves that the group's alpha reached both the
        // card's image and the figure.
        Assert.Equal(Color.Hex("#171230").ToSkia(), hidden.GetPixel((int)screen.X, 540 - (int)screen.Y));
    }

    [Fact]
    public void Scene_HeroesEffectsAndCards_RenderToAPicture()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 12.5f;
        camera.Background = Color.Hex("#6b5b8c");
        camera.Transform.LocalPosition = new Vector2(0, 6f);
        var heroes = new List<Puppet>();
        for (var i = 0; i < 3; i++)
        {
            var ours = Puppet.Create(Art.Hero(Art.Heroes[i]));
            ours.Scale = 0.9f;
            // Ours stand at x -6, -14 and -22, theirs mirrored at 6, 14 and 22, each on a sorting
            // layer of its own, Character0 to Character5.
            ours.Transform.LocalPosition = new Vector2(-6f - (i * 8f), 0);
            ours.SortingLayer = "Character" + i;
            PuppetAnimations.Animate(ours);
            var theirs = Puppet.Create(Art.Hero(Art.Heroes[2 - i]));
            theirs.Scale = 0.9f;
            theirs.FacingLeft = true;
            theirs.Transform.LocalPosition = new Vector2(6f + (i * 8f), 0);
            theirs.SortingLayer = "Character" + (i + 3);
            PuppetAnimations.Animate(theirs);
            heroes.Add(ours);
            heroes.Add(theirs);
        }

        // The list alternates sides, so index 1 is the innermost hero on the right, facing
        // heroes[0], who attacks below.
        var target = heroes[1];
        ParticleEffects.HitSparks(target.Slot(PuppetSlots.Hit), Vector2.Zero);
        ParticleEffects.StunStars(target.Slot(PuppetSlots.Head), Vector2.Zero);
        ParticleEffects.DustPuff(null, new Vector2(-13f, 0.2f));
        ParticleEffects.CoinBurst(null, new Vector2(0, 9f));

        var canvas = new SceneObject("ui", ui: true);
        canvas.AddComponent<Canvas>();
        for (var i = 0; i < 3; i++)
        {
            var card = Card(canvas, new Vector2(-300 + (i * 300), -300));
            card.Rect.SizeDelta = new Vector2(240, 300);
            var figure = card.AddComponent<UIFigure>();
            figure.Show(Art.Hero(Art.Heroes[i]));
            figure.Clip = i == 2;
            figure.Flip = i == 1;
            // A fill of 1.6 asks for a figure of 480 units on a 300-unit card, which gives the
            // clip something to cut.
            if (i == 2)
            {
                figure.HeightFill = 1.6f;
            }
        }

        World.Step(Time.FixedFrame);
        heroes[0].GetComponent<Animator>()!.SetTrigger(PuppetAnimations.Attack);
        target.GetComponent<Animator>()!.SetTrigger(PuppetAnimations.Hit);
        // Six frames after the triggers the first picture catches attack and hit under way; the
        // second is taken 40 frames later. The test compares no pixels and passes if nothing
        // throws.
        for (var i = 0; i < 6; i++)
        {
            World.Step(Time.FixedFrame);
        }

        using var picture = Art.Render(1600, 900);
        Art.Save(picture, "tornaby-figures-scene.png");
        for (var i = 0; i < 40; i++)
        {
            World.Step(Time.FixedFrame);
        }

        using var later = Art.Render(1600, 900);
        Art.Save(later, "tornaby-figures-scene-later.png");
    }

    [Fact]
    public void IdleFrame_DrawsFiguresAndParticles_WithoutAllocating()
    {
        new SceneObject("camera").AddComponent<Camera>().OrthographicSize = 8f;
        var puppet = Puppet.Create(Art.Hero("hero-butcher"));
        puppet.Tint = new Color(0.8f, 0.8f, 0.8f);
        var faded = Puppet.Create(Art.Hero("hero-sniper"));
        faded.Alpha = 0.5f;
        var stars = ParticleEffects.StunStars(puppet.Slot(PuppetSlots.Head));
        var canvas = new SceneObject("ui", ui: true);
        canvas.AddComponent<Canvas>();
        Card(canvas, Vector2.Zero).AddComponent<UIFigure>().Show(Art.Hero("hero-gunner"));
        using var bitmap = new SKBitmap(480, 270);
        using var surface = new SKCanvas(bitmap);
        Screen.Width = 480;
        Screen.Height = 270;
        // Ninety drawn frames let first-use allocations happen before the measured draw.
        for (var i = 0; i < 90; i++)
        {
            World.Step(Time.FixedFrame);
            RenderPipeline.Draw(surface, 480, 270);
        }

        // Without live particles the zero below would say nothing about drawing them.
        Assert.True(stars.ParticleCount > 0);
        Assert.Equal(0, Allocated(() => RenderPipeline.Draw(surface, 480, 270)));
    }

    /// <summary>
    /// Counts bytes for the calling thread only. The caller creates the delegate before the first
    /// reading, so its closure isn't included.
    /// </summary>
    private static long Allocated(Action action)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static SceneObject Card(SceneObject canvas, Vector2 at)
    {
        var card = new SceneObject("card", canvas, ui: true);
        card.Rect.SizeDelta = new Vector2(300, 400);
        card.Rect.AnchoredPosition = at;
        var image = card.AddComponent<Image>();
        image.Color = Color.Hex("#343a68");
        image.CornerRadius = 24;
        return card;
    }

    /// <summary>The figure's rest bounds in the card's space.</summary>
    private static Rect Bounds(Puppet puppet, SceneObject card)
    {
        // The local matrix puts the box in the space of the puppet's parent. A flip's negative x
        // scale swaps left and right, so the corners are sorted again with Min and Max; two
        // corners are enough only while the matrix doesn't rotate.
        var m = puppet.Transform.LocalMatrix;
        var a = Vector2.Transform(puppet.BoundaryMin, m);
        var b = Vector2.Transform(puppet.BoundaryMax, m);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
