/*
 * Checks that the main page and a popup keep their layout in windows of other shapes. The first
 * two tests measure a rig of the default size, dispose it, then build one at the tested shape and
 * compare. Top and Bottom give a node's edges in the world, where Y grows upwards from the
 * window's lower edge.
 */
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Tests.MenuFrame;

[Collection("World")]
public sealed class MainPageShapeTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(2340, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(1280, 1024)]
    [InlineData(1080, 1350)]
    public void AtEveryWindowShape_WhatFitsAt16By9StillClearsTheBattleButton_AtItsDesignSize(int width, int height)
    {
        // What the design's screen holds between the column's top and the battle button.
        float room;
        using (var design = new MenuRig())
        {
            // Top edge to top edge: the height a column may fill before it reaches the button.
            room = Top(design.Main.SideWidgets) - Top(design.Main.Battle.Object);
        }

        using var rig = new MenuRig(width: width, height: height);
        var column = rig.Main.SideWidgets;
        // Two units less than the room, so the box nearly fills it and even a small shift of the
        // layout would make the column touch the button.
        Ui.Box(300, room - 2).SetParent(column, worldPositionStays: false);
        rig.Step(2, width, height);

        // The canvas keeps the whole design in the window, so nothing needs shrinking to fit.
        Assert.Equal(1f, column.Transform.LocalScale.X, 3);
        Assert.Equal(1f, rig.Main.Lineup.Transform.LocalScale.Y, 3);
        Assert.True(Bottom(column) > Top(rig.Main.Battle.Object), $"column ends at {Bottom(column)}, the button starts at {Top(rig.Main.Battle.Object)}");
        Assert.InRange(Top(column), 0f, height);
        Assert.InRange(Bottom(rig.Main.Battle.Object), 0f, height);
        Assert.Empty(Strict.Faults);
    }

    /// <summary>
    /// The last number is how much the backdrop grows beyond the design, height / width * 16 / 9 -
    /// 1, and not below 0. For 1280 by 1024 that is 0.8 * 1.7778 - 1 = 0.4222; the wide 2560 by
    /// 1080 stays at 0.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0f)]
    [InlineData(2560, 1080, 0f)]
    [InlineData(1280, 1024, 0.4222f)]
    [InlineData(1080, 1350, 1.2222f)]
    public void InATallerWindow_TheHeroesStillStandOnTheQuay_AsTheBackdropGrows(int width, int height, float lower)
    {
        float feet;
        using (var design = new MenuRig())
        {
            // 540 is half the design's height of 1080, so this is the distance from the middle,
            // negative when the feet stand below it.
            feet = Bottom(design.Main.Lineup.Object) - 540f;
        }

        using var rig = new MenuRig(width: width, height: height);
        rig.Step(2, width, height);

        // From the window's middle, in its pixels: the design's distance, grown as the backdrop grew.
        var scale = Canvas.ScaleFor(width, height);
        var expected = feet * scale * (1f + lower);
        Assert.InRange(Bottom(rig.Main.Lineup.Object) - (height / 2f), expected - 2f, expected + 2f);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(2340, 1080)]
    [InlineData(2560, 1080)]
    public void APopupAsTallAsTheDesignAllows_StaysOnScreen_WhileItsDimmerCoversIt(int width, int height)
    {
        // No rig is used here, so the world is emptied and the window's size set by hand before
        // the popup is built.
        World.Reset();
        Screen.Width = width;
        Screen.Height = height;
        Ui.Screen("Canvas", Ui.Popup("Settings", out var frame, Ui.Box(600, 860)));
        frame.Object.SetActive(true);
        frame.SetTrigger("open");
        // Forty frames give the opening time to finish before the edges are measured.
        Frames.Step(40, width, height);

        var box = frame.Object.Find("Fit")!.GetChild(0);
        Assert.InRange(Bottom(box), 0f, height);
        Assert.InRange(Top(box), 0f, height);
        var dimmer = frame.Object.Find("Dimmer")!;
        // Unlike the box, the dimmer must reach or pass both edges, or a strip of the page would
        // stay undimmed.
        Assert.True(Bottom(dimmer) <= 0f && Top(dimmer) >= height);
        World.Reset();
    }

    /// <summary>
    /// The highest of the four corners, so the answer takes in scale and rotation.
    /// </summary>
    private static float Top(SceneObject node) => node.Rect.GetWorldCorners().Max(c => c.Y);

    private static float Bottom(SceneObject node) => node.Rect.GetWorldCorners().Min(c => c.Y);
}
