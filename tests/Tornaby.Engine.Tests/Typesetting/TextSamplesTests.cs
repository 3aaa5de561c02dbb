/*
 * Lays out a paragraph in each of five languages, plus a few styled labels, and draws them in one
 * 1920 by 1080 picture. Label builds each text object, Render steps the world once and runs the
 * pipeline into a bitmap, and InkIn looks for text colour in a part of it. Line counts and glyphs
 * are checked before the drawing, faults and ink after it. The test shares static world and screen
 * state, so it belongs to the World collection.
 */
using System.Numerics;
using SkiaSharp;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;
using Tornaby.Tests;

namespace Tornaby.Engine.Tests.Typesetting;

/// <summary>A paragraph in each language the game ships, wrapped, shaped and drawn through the pipeline.</summary>
[Collection("World")]
public sealed class TextSamplesTests : StrictWorld
{
    public const string English = "Tornaby is a harbour town where heroes meet on the arena every day and fight for victory, glory and gold.";
    public const string Persian = "تورنابی شهری بندری است که قهرمانان آن هر روز در میدان نبرد با هم روبرو می‌شوند و برای پیروزی و افتخار می‌جنگند.";
    public const string Arabic = "تورنابي مدينة ساحلية يلتقي فيها الأبطال كل يوم في ساحة المعركة، ويقاتلون من أجل النصر والمجد والذهب.";
    public const string Russian = "Торнаби — портовый город, где герои каждый день сходятся на арене и сражаются за победу, славу и золото.";
    public const string Chinese = "托纳比是一座港口小镇，英雄们每天都在竞技场上相遇，为了胜利、荣耀和金币而战斗，直到夜幕降临。";
    public const string PersianWithName = "علی در Tornaby با 3 قهرمان 125 امتیاز گرفت";

    [Fact]
    public void EveryLanguage_WrapsToThreeLines_WithNoMissingGlyph_AndDraws()
    {
        new SceneObject("camera").AddComponent<Camera>().Background = Color.Hex("#343a68");
        var canvas = new SceneObject("ui", ui: true);
        canvas.AddComponent<Canvas>();
        var paragraphs = new[]
        {
            Label(canvas, "en", English, new Vector2(-480, 400), null),
            Label(canvas, "ru", Russian, new Vector2(-480, 120), null),
            Label(canvas, "cn", Chinese, new Vector2(-480, -160), null),
            Label(canvas, "fa", Persian, new Vector2(480, 400), RtlOptions.Persian),
            Label(canvas, "ar", Arabic, new Vector2(480, 120), RtlOptions.Arabic),
        };
        // This text is shaped before it reaches the label, so no shaping options are passed. Label
        // then leaves RightToLeft off, and it has to be set by hand.
        var named = Label(canvas, "fa-name", RtlText.Shape(PersianWithName, RtlOptions.Persian), new Vector2(480, -160), null);
        named.RightToLeft = true;
        // The gold, price and reward labels have no line or glyph checks of their own; they take a
        // gradient, a strike-through and a shaped colour tag through the drawing, where a fault
        // would fail the test.
        var gold = Label(canvas, "gold", "<color=#8fe44f>+250</color> Gold", new Vector2(-480, -400), null);
        gold.FontSize = 64;
        gold.UseGradient = true;
        gold.Gradient = new TextGradient(Color.Hex("#ffdf55"), Color.Hex("#b8620c"), Color.Hex("#f9a11b"));
        var price = Label(canvas, "price", "1200", new Vector2(0, -400), null);
        price.Object.Rect.SizeDelta = new Vector2(300, 120);
        price.FontSize = 64;
        price.StrikeThrough = true;
        var reward = Label(canvas, "fa-reward", "<color=#ffdf55>250 سکه</color> جایزه گرفتی", new Vector2(480, -400), RtlOptions.Persian);
        reward.FontSize = 64;

        foreach (var label in paragraphs)
        {
            Assert.True(label.LineCount == 3, $"{label.Object.Name}: {label.LineCount} lines");
            Assert.True(Fonts.CanDraw(label.Value), $"{label.Object.Name} has a missing glyph");
        }

        Assert.Equal(2, named.LineCount);
        Assert.True(Fonts.CanDraw(named.Value));

        using var bitmap = Render(1920, 1080);
        // The picture is for viewing only, as no assertion reads it. Each run overwrites the last,
        // and it is saved before the final checks so that it exists when they fail.
        using (var file = File.Create(Path.Combine(Path.GetTempPath(), "tornaby-text-samples.png")))
        {
            bitmap.Encode(SKEncodedImageFormat.Png, 100).SaveTo(file);
        }

        Assert.Empty(Strict.Faults);
        // Measured from the screen centre, the Persian label is centred at 960 + 480 = 1440 across
        // and 540 - 400 = 140 down, which puts its text inside this area.
        Assert.True(InkIn(bitmap, new SKRectI(980, 50, 1880, 240)), "the Persian paragraph drew nothing");
    }

    /// <summary>
    /// Giving shaping options also makes the label right to left; null leaves it left to right.
    /// </summary>
    private static Text Label(SceneObject parent, string name, string text, Vector2 position, RtlOptions? shaping)
    {
        var node = new SceneObject(name, parent, ui: true);
        node.Rect.SizeDelta = new Vector2(880, 240);
        node.Rect.AnchoredPosition = position;
        var label = node.AddComponent<Text>();
        label.FontSize = 40;
        label.OutlineWidth = 4;
        label.Shaping = shaping;
        label.RightToLeft = shaping.HasValue;
        label.Alignment = TextAlign.Left;
        label.Value = text;
        return label;
    }

    /// <summary>
    /// Samples every second pixel and stops at the first pure white one. The camera background is
    /// dark blue, so white can only come from what was drawn over it.
    /// </summary>
    private static bool InkIn(SKBitmap bitmap, SKRectI area)
    {
        for (var y = area.Top; y < area.Bottom; y += 2)
        {
            for (var x = area.Left; x < area.Right; x += 2)
            {
                if (bitmap.GetPixel(x, y) == SKColors.White)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// The screen size must be set before the step, so that the frame is laid out for the size it
    /// is drawn at. The caller owns the returned bitmap.
    /// </summary>
    private static SKBitmap Render(int width, int height)
    {
        Screen.Width = width;
        Screen.Height = height;
        World.Step(Time.FixedFrame);
        var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        RenderPipeline.Draw(canvas, width, height);
        return bitmap;
    }
}
