/*
 * Checks how a Text label measures, wraps, shrinks, reads colour tags, places its caret and draws.
 * Expected sizes come mostly from Width, which measures a string with the same label code in a
 * very wide box, so the tests don't depend on the font's actual advances. Label builds the object,
 * and its layout can be read straight away, without a World.Step. Overflow shows up in
 * Strict.Faults only when a label is drawn, and the allocation tests draw once before they
 * measure.
 */
using System.Numerics;
using SkiaSharp;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;
using Tornaby.Tests;

namespace Tornaby.Engine.Tests.Typesetting;

[Collection("World")]
public sealed class LabelTests : StrictWorld
{
    [Fact]
    public void HiddenLabel_MeasuresLinesAndLineStarts_AtOnce()
    {
        // The box is made one unit wider than the text, so rounding can't push the last word to
        // the next line.
        var fits = Width("aaa bbb");
        var label = Label("aaa bbb ccc ddd", fits + 1);
        label.Object.SetActive(false);

        Assert.Equal(2, label.LineCount);
        // The second line starts at 8, after "aaa bbb " with its space: a break's space belongs to
        // the line it ends.
        Assert.Equal([0, 8], label.LineStarts);
        Assert.Equal(Width("aaa bbb ccc ddd"), label.PreferredWidth, 0.01f);
        // Two lines at size 36 with 1.15 line spacing: 82.8.
        Assert.Equal(2 * 36 * 1.15f, label.PreferredHeight, 0.01f);
        // Lays out another string in the same box; the label's own value stays as it was, as
        // checked below.
        Assert.Equal([0, 8, 16], label.LineStartsOf("bbb aaa aaa bbb ccc"));
        Assert.Equal("aaa bbb ccc ddd", label.Value);
    }

    [Fact]
    public void Chinese_WrapsBetweenCharacters_AndNeverStartsALineWithAComma()
    {
        var label = Label("英雄们每天都在竞技场上相遇，为了胜利而战斗", Width("英雄们每天都在竞技场") + 1);

        Assert.True(label.LineCount >= 2);
        Assert.Equal(0, label.LineStarts[0]);
        foreach (var start in label.LineStarts)
        {
            Assert.NotEqual('，', label.Value[start]);
        }
    }

    [Fact]
    public void TheSpaceBeforeHighPunctuation_NeverEndsALine()
    {
        var label = Label("Victoire ! Bravo ?", Width("Victoire") + 1);

        // The box holds only "Victoire", yet the first line runs to index 11, because the space
        // before the mark is no place to break. With a plain word after it, the same box breaks at
        // 9.
        Assert.Equal([0, "Victoire ! ".Length], label.LineStarts);
        Assert.Equal([0, "Victoire ".Length], Label("Victoire Bravo", Width("Victoire") + 1).LineStarts);
    }

    [Fact]
    public void RightToLeft_BreaksADisplayOrderLineFromItsRightEnd()
    {
        var label = Label("one two six", Width("two six") + 1);
        label.RightToLeft = true;

        // The string is already in display order, so reading begins at its right end: "two six"
        // from index 4 is the first line and "one" from 0 the second.
        Assert.Equal([4, 0], label.LineStarts);
    }

    [Fact]
    public void Tags_AreReadOnlyWhenRichTextIsOn()
    {
        var tagged = Label("<color=#2BE855>Win", 2000);
        var typed = Label("<color=#2BE855>Win", 2000);
        typed.RichText = false;

        Assert.Equal(Width("Win"), tagged.PreferredWidth, 0.01f);
        Assert.Equal(Width("<color=#2BE855>Win"), typed.PreferredWidth, 0.01f);
        Assert.Equal([0], typed.LineStarts);
    }

    /// <summary>
    /// Index 0 marks untagged text, and tag colours count up from 1. In the third case a is 1, b
    /// inside the nested tag is 2, c falls back to 1 and d to 0. A stray closing tag vanishes,
    /// while an unknown colour or tag stays as text.
    /// </summary>
    public static TheoryData<string, string, string> TagCases => new()
    {
        // source, visible text, palette index per visible character
        { "<color=#2BE855>12", "12", "11" },
        { "a<color=red>b</color>c", "abc", "010" },
        { "<color=red>a<color=blue>b</color>c</color>d", "abcd", "1210" },
        { "x < y <b>", "x < y <b>", "000000000" },
        { "<color=nonsense>z", "<color=nonsense>z", "00000000000000000" },
        { "</color>q", "q", "0" },
    };

    [Theory]
    [MemberData(nameof(TagCases))]
    public void ColourTags_MayBeUnclosedOrNested_AndOtherBracketsStayText(string source, string visible, string colours)
    {
        var plain = new System.Text.StringBuilder();
        var indices = new List<int>();
        var colourIndex = new List<byte>();
        var palette = new List<Color>();

        RichText.Parse(source, true, plain, indices, colourIndex, palette);

        Assert.Equal(visible, plain.ToString());
        // Writes each index as one digit, which works for palettes of up to ten colours.
        Assert.Equal(colours, string.Concat(colourIndex.Select(c => (char)('0' + c))));
        if (source.StartsWith("<color=#2BE855>", StringComparison.Ordinal))
        {
            Assert.Equal(Color.Hex("#2BE855"), palette[1]);
        }
    }

    [Fact]
    public void BestFit_ShrinksUntilItFits_AndAnOverflowingLabelIsAFault()
    {
        const string words = "a long line of words that cannot fit at this size";
        // At 36 a line takes 41.4, so a height of 90 holds two lines but not three.
        var shrinking = Label(words, 300, height: 90);
        shrinking.BestFit = true;
        shrinking.MinFontSize = 8;
        var stuck = Label(words, 300, height: 90);

        Assert.True(shrinking.Fits);
        Assert.InRange(shrinking.EffectiveFontSize, 8, 35);
        Assert.False(stuck.Fits);

        using var bitmap = new SKBitmap(400, 200);
        using var canvas = new SKCanvas(bitmap);
        var context = new DrawContext(canvas, 400, 200);
        shrinking.Draw(context, shrinking.Object.Rect.LocalRect);
        Assert.Empty(Strict.Faults);
        stuck.Draw(context, stuck.Object.Rect.LocalRect);
        // A second draw of the same label must not report the fault again.
        stuck.Draw(context, stuck.Object.Rect.LocalRect);
        Assert.Single(Strict.Faults);
        Assert.StartsWith("text:", Strict.Faults[0], StringComparison.Ordinal);
    }

    [Fact]
    public void AWordWiderThanTheBox_ShrinksTheLabelToKeepItWhole_AndOneTooLongEvenSoIsAFault()
    {
        // At 36 the word is a tenth wider than the box: the label shrinks rather than cut it.
        var word = Width("Heldenfragment");
        var shrunk = Label("Heldenfragment und mehr", word * 0.9f);
        // BestFit is off here: shrinking to keep a word whole happens without it.
        Assert.True(shrunk.Fits);
        // Nine tenths of 36 is 32.4, above the floor of 21.6 that shrinking may not pass.
        Assert.InRange(shrunk.EffectiveFontSize, 0.6f * 36, 33);
        Assert.Equal(0, shrunk.LineStarts[0]);
        Assert.Equal("Heldenfragment ".Length, shrunk.LineStarts[1]);

        // Its preferred width is still the text's own at 36: a parent that sizes to it gets the same answer
        // whether the box was narrow when it asked or not, so its layout settles in one pass.
        Assert.Equal(Width("Heldenfragment und mehr"), shrunk.PreferredWidth, 0.01f);

        // At half the width it would need less than six tenths of its size: it is cut, and that is a fault.
        var cut = Label("Heldenfragment", word * 0.5f);
        Assert.False(cut.Fits);
        // Fitting the word would take a size of 18, so the label stops at the floor of 21.6.
        Assert.Equal(0.6f * 36, cut.EffectiveFontSize, 0.01f);

        // Chinese breaks between any two characters: nothing is cut and nothing shrinks.
        var chinese = Label("英雄碎片英雄碎片", Width("英雄碎片") + 1);
        Assert.True(chinese.Fits);
        Assert.Equal(36, chinese.EffectiveFontSize);
    }

    [Fact]
    public void UnchangedLabel_DrawsWithoutAllocating()
    {
        // Mixes a tag with Latin, Arabic and Chinese, so that more than one script is drawn in the
        // measured loop.
        var label = Label("<color=#ffdf55>Gold</color> 1250 سلام 你好", 900);
        label.OutlineWidth = 4;
        label.UseGradient = true;
        label.Gradient = new TextGradient(Color.Hex("#ffdf55"), Color.Hex("#b8620c"), Color.Hex("#f9a11b"));
        label.StrikeThrough = true;
        using var bitmap = new SKBitmap(1000, 200);
        using var canvas = new SKCanvas(bitmap);
        var context = new DrawContext(canvas, 1000, 200);
        context.Place(label.Object.Transform);
        var rect = label.Object.Rect.LocalRect;
        // The first draw may build layout and caches, so it stays outside the measurement.
        label.Draw(context, rect);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            label.Draw(context, rect);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void CaretRect_FollowsCharactersAcrossTagsAndLines()
    {
        var label = Label("<color=red>ab</color>cd efg", Width("abcd") + 1, height: 200);
        label.Alignment = TextAlign.TopLeft;
        var left = label.Object.Rect.LocalRect.XMin;
        var top = label.Object.Rect.LocalRect.YMax;
        var lineHeight = 36 * 1.15f;

        var start = label.CaretRect(0);
        // Caret positions count characters of the source, tags included: this is index 21, though
        // only a and b are visible before it.
        var c = label.CaretRect("<color=red>ab</color>".Length);
        // Index 25 comes after the e that opens the second line, so x is one letter in and the top
        // is one line height lower.
        var secondLine = label.CaretRect("<color=red>ab</color>cd e".Length);

        Assert.Equal((left, top, lineHeight), (start.X, start.YMax, start.Height));
        Assert.Equal(left + Width("ab"), c.X, 0.01f);
        Assert.Equal(left + Width("e"), secondLine.X, 0.01f);
        Assert.Equal(top - lineHeight, secondLine.YMax, 0.01f);
    }

    [Fact]
    public void IdleFrame_ThirtyLabelsAddNoAllocation()
    {
        new SceneObject("camera").AddComponent<Camera>();
        var root = new SceneObject("ui", ui: true);
        root.AddComponent<Canvas>();
        var labels = new List<Text>();
        for (var i = 0; i < 30; i++)
        {
            var node = new SceneObject("label", root, ui: true);
            node.Rect.SizeDelta = new Vector2(600, 120);
            var label = node.AddComponent<Text>();
            label.OutlineWidth = 5;
            label.Value = i % 2 == 0 ? "Victory <color=#ffdf55>+25</color>" : RtlText.Shape("پیروزی ۲۵");
            labels.Add(label);
        }

        Screen.Width = 640;
        Screen.Height = 360;
        using var bitmap = new SKBitmap(640, 360);
        using var canvas = new SKCanvas(bitmap);
        RenderPipeline.Draw(canvas, 640, 360);
        var withLabels = FrameAllocation(canvas);
        foreach (var label in labels)
        {
            // The label objects stay in the scene with no text, so the comparison isolates what
            // drawing text adds; whatever the frame allocates anyway appears on both sides.
            label.Value = "";
        }

        Assert.Equal(FrameAllocation(canvas), withLabels);
    }

    /// <summary>
    /// The first draw takes in the changes made since the last one, and only the second is
    /// measured.
    /// </summary>
    private static long FrameAllocation(SKCanvas canvas)
    {
        RenderPipeline.Draw(canvas, 640, 360);
        var before = GC.GetAllocatedBytesForCurrentThread();
        RenderPipeline.Draw(canvas, 640, 360);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void Coverage_FindsTheFirstCharacterNoFaceCanDraw()
    {
        Assert.True(Fonts.CanDraw("Hello Привет سلام ۱۲۳ 你好 " + RtlText.Shape("پیروزی")));
        // U+0378 is unassigned in Unicode, so no face is expected to have it; it stands at index
        // 2, after a and b.
        Assert.Equal(2, Fonts.FirstMissing("ab\u0378c"));
    }

    /// <summary>
    /// The default height of 1000 leaves room for many lines, so only the width shapes the layout
    /// unless a test passes a lower one.
    /// </summary>
    private static Text Label(string text, float width, float height = 1000)
    {
        var node = new SceneObject("label", ui: true);
        node.Rect.SizeDelta = new Vector2(width, height);
        var label = node.AddComponent<Text>();
        label.Value = text;
        return label;
    }

    /// <summary>
    /// At 100000 wide nothing wraps. Rich text is off so that brackets are measured as written;
    /// callers pass the visible text when they want the tags left out.
    /// </summary>
    private static float Width(string text)
    {
        var label = Label(text, 100000);
        label.RichText = false;
        return label.PreferredWidth;
    }
}
