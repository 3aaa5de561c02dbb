/*
 * Drives the ready-made UI animations and the tween helper frame by frame and checks visibility,
 * alpha, scale and position. A test builds scene objects, asks Animate or Tween for a motion and
 * fires triggers by name. Time moves only when Frame or Frames steps the world by 1/60 s, so waits
 * are frame counts rather than real time. Visible turns the outcome of a page change into one
 * string of active child names.
 */
using System.Numerics;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;
using Tornaby.Tests;

namespace Tornaby.Engine.Tests.Animation;

[Collection("World")]
public sealed class PresetTests : StrictWorld
{
    [Fact]
    public void Popup_OpensOnActivation_ClosesOnTrigger_AndCallsBackOnce()
    {
        var root = new SceneObject("box", ui: true);
        // Hidden before the popup is attached, so that the later activation is what opens it.
        root.SetActive(false);
        var closed = 0;
        var popup = Animate.Popup(root, closed: () => closed++, deactivateOnClose: true);
        root.SetActive(true);
        var group = root.GetComponent<CanvasGroup>()!;
        // No frame has run yet: activation itself must set the alpha to 0, or the box would show
        // at full strength first.
        Assert.Equal(0f, group.Alpha);

        Frames(6);
        // Six frames are 0.1 s. The upper bound lies above 1 to admit an overshoot past the final
        // size.
        Assert.InRange(root.Transform.LocalScale.X, 0.9f, 1.07f);
        Frames(20);
        Assert.True(popup.IsInState("Open"));
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(Vector2.One, root.Transform.LocalScale);

        popup.SetTrigger("close");
        Frames(30);
        // The 30 frames run on past the end of the closing, so a callback repeated in the closed
        // state would be counted here.
        Assert.Equal(1, closed);
        Assert.False(root.ActiveSelf);

        // Shown again, it opens again from the start.
        root.SetActive(true);
        Assert.True(popup.IsInState("Opening"));
        Assert.Empty(Strict.Faults);
    }

    [Fact]
    public void Toggle_FlipsOnOneTrigger()
    {
        var hint = new SceneObject("hint", ui: true);
        var toggle = Animate.Toggle(hint);
        Assert.True(toggle.IsInState("Closed"));
        toggle.SetTrigger("open");
        Frames(20);
        Assert.True(toggle.IsInState("Open"));
        toggle.SetTrigger("open");
        Frames(20);
        Assert.True(toggle.IsInState("Closed"));
        Assert.Equal(0f, hint.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void Pages_ShowTheirObjects_AndPartialPagesLeaveTheRest()
    {
        var menu = new SceneObject("menu", ui: true);
        foreach (var name in new[] { "Main", "Shop", "TopBar", "TopBarSmall" })
        {
            new SceneObject(name, menu, ui: true).SetActive(name == "Main");
        }

        // Page lists all that stays visible, while Only names what to show and what to hide. Shop
        // shows Shop and TopBar, Compact then swaps TopBar for TopBarSmall and leaves Shop alone,
        // and NewHero changes nothing and raises no fault.
        var pages = Animate.Pages(menu, new PageTable()
            .Page("Main", "Main", "TopBar")
            .Page("Shop", "Shop", "TopBar")
            .Only("Compact", ["TopBarSmall"], ["TopBar"])
            .Ignore("NewHero"));

        pages.SetTrigger("Shop");
        pages.SetTrigger("Compact");
        pages.SetTrigger("NewHero");
        Frame();
        Assert.Equal("Shop TopBarSmall", Visible(menu));

        // A full page also hides TopBarSmall, which its own list does not mention.
        pages.SetTrigger("Main");
        Frame();
        Assert.Equal("Main TopBar", Visible(menu));
        Assert.Empty(Strict.Faults);
    }

    [Fact]
    public void OneViewPerTrigger_TakesNumericTriggers_AndChildrenMadeAfterIt()
    {
        var tabs = new SceneObject("tabs", ui: true);
        // The views do not exist yet, so their names have to be looked up after this call.
        var views = Animate.OneViewPerTrigger(tabs, "0", ("0", "View0"), ("1", "View1"), ("2", "View2"), ("3", "View3"));
        for (var i = 0; i < 4; i++)
        {
            new SceneObject("View" + i, tabs, ui: true);
        }

        Frame();
        Assert.Equal("View0", Visible(tabs));
        views.SetTrigger("2");
        Frame();
        Assert.Equal("View2", Visible(tabs));
    }

    [Theory]
    [InlineData(PageMotion.Fade)]
    [InlineData(PageMotion.Slide)]
    public void Pages_ArriveWithTheirMotion_AndEndAtRest(PageMotion motion)
    {
        var menu = new SceneObject("menu", ui: true);
        menu.Rect.SizeDelta = new Vector2(1920, 1080);
        var shop = new SceneObject("Shop", menu, ui: true);
        // Resting away from zero lets the test tell a return to the object's own place from a snap
        // to the origin.
        shop.Rect.AnchoredPosition = new Vector2(30, 0);
        shop.SetActive(false);
        new SceneObject("Main", menu, ui: true);
        var pages = Animate.Pages(menu, new PageTable().Page("Main", "Main").Page("Shop", "Shop"), "Main", motion);

        pages.SetTrigger("Shop");
        Frames(4);
        Assert.True(shop.ActiveSelf);
        var moving = motion == PageMotion.Fade ? shop.GetComponent<CanvasGroup>()!.Alpha < 1f : shop.Rect.AnchoredPosition.X > 30f;
        Assert.True(moving);
        Frames(20);
        Assert.Equal(30f, shop.Rect.AnchoredPosition.X, 3);
        // A slide need not add a CanvasGroup; a missing one counts as fully opaque.
        Assert.Equal(1f, shop.GetComponent<CanvasGroup>()?.Alpha ?? 1f);
        Assert.Equal("Shop", Visible(menu));
        Assert.Empty(Strict.Faults);
    }

    [Fact]
    public void SlideAndFade_EndWhereTheyStarted()
    {
        var panel = new SceneObject("panel", ui: true);
        panel.Rect.AnchoredPosition = new Vector2(40, 10);
        var slide = Animate.SlideIn(panel, Edge.Left, 500);
        // The start is taken at once, before any frame: 40 - 500 = -460.
        Assert.Equal(-460f, panel.Rect.AnchoredPosition.X, 3);
        Frames(30);
        Assert.Equal(new Vector2(40, 10), panel.Rect.AnchoredPosition);
        slide.SetTrigger("out");
        Frames(30);
        Assert.Equal(-460f, panel.Rect.AnchoredPosition.X, 3);

        var veil = new SceneObject("veil", ui: true);
        var fade = Animate.Fade(veil, 0.25f);
        fade.SetTrigger("in");
        Frames(8);
        // Eight frames are about 0.133 s of 0.25 s, a little over half way; the wide range leaves
        // room for easing.
        Assert.InRange(veil.GetComponent<CanvasGroup>()!.Alpha, 0.3f, 0.7f);
        Frames(20);
        Assert.Equal(1f, veil.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void Tween_MovesAValueAlongItsEase_AndStopsWithItsOwner()
    {
        var owner = new SceneObject("counter").AddComponent<Holder>();
        var value = 0f;
        Tween.To(owner, () => value, v => value = v, 100f, 1f, Ease.Linear);
        Frames(30);
        // 30 of 60 frames at a linear ease give half of 100, compared to the nearest whole number.
        Assert.Equal(50f, value, 0);
        Frames(40);
        Assert.Equal(100f, value);

        Tween.To(owner, () => value, v => value = v, 0f, 1f, Ease.Linear);
        Frames(15);
        owner.Object.SetActive(false);
        // After 15 of 60 frames the value is near 75; a tween still running would be near 25 after
        // the next 30.
        var frozen = value;
        Frames(30);
        Assert.Equal(frozen, value);
    }

    /// <summary>
    /// Looks at direct children and their own active flag only, in the order Children gives them.
    /// </summary>
    private static string Visible(SceneObject root) =>
        string.Join(' ', root.Children.Where(c => c.ActiveSelf).Select(c => c.Name));

    private static void Frame() => World.Step(1f / 60f);

    private static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Frame();
        }
    }

    /// <summary>
    /// Has no behaviour of its own: it gives the tween an owner whose object can be deactivated.
    /// </summary>
    private sealed class Holder : Behaviour;
}
