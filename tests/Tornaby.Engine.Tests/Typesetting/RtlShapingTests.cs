/*
 * Pins down how RtlText turns text in reading order into the string that is drawn from left to
 * right: joined letter forms, reversed words, digits, wrapping and colour tags. The table of lines
 * gives exact code points and is the base for the rest. Several later tests build their expected
 * value with RtlText.Shape itself, so they prove only line order, breaks and tag places, and lean
 * on the table for the letter forms. One test also checks the shaped forms against the installed
 * fonts.
 */
namespace Tornaby.Engine.Tests.Typesetting;

public sealed class RtlShapingTests
{
    // Logical input -> display string (presentation forms, left to right as drawn).
    public static TheoryData<string, string, string> Lines => new()
    {
        { "salam: lam-alef ligature after a joining letter", "سلام", "\uFEE1\uFEFC\uFEB3" },
        { "pedar: right-joining letters break the chain", "پدر", "\uFEAD\uFEAA\uFB58" },
        { "gol: gaf initial, lam final", "گل", "\uFEDE\uFB94" },
        { "che, zhe, keheh and Persian yeh", "چژکی", "\uFBFD\uFB90\uFB8B\uFB7C" },
        { "ZWNJ breaks the join and is dropped", "می\u200Cخواهم", "\uFEE2\uFEEB\uFE8D\uFEEE\uFEA7\uFBFD\uFEE3" },
        { "lam-alef alone is isolated", "لا", "\uFEFB" },
        { "lam with madda, hamza above and below", "لآ لأ لإ", "\uFEF9 \uFEF7 \uFEF5" },
        { "hamza joins neither side", "ماء", "\uFE80\uFE8E\uFEE3" },
        { "Arabic marhaba", "مرحبا", "\uFE8E\uFE92\uFEA3\uFEAE\uFEE3" },
        { "a mark stays after its letter", "بَا", "\uFE8E\uFE91\u064E" },
        { "Latin words keep their order between RTL words", "من Tornaby Game دارم", "\uFEE1\uFEAD\uFE8D\uFEA9 Tornaby Game \uFEE6\uFEE3" },
        { "a number run is not reversed", "عدد 12345", "12345 \uFEA9\uFEAA\uFECB" },
        { "decimal point and percent stay in the number", "قیمت 12.5%", "12.5% \uFE96\uFEE4\uFBFF\uFED7" },
        { "two numbers keep their reading order", "از 3 تا 4", "4 \uFE8E\uFE97 3 \uFEAF\uFE8D" },
        { "a sign before a number stays with it", "امتیاز -5", "-5 \uFEAF\uFE8E\uFBFF\uFE98\uFEE3\uFE8D" },
        { "Hebrew points stay after their letters", "\u05E9\u05B8\u05DC", "\u05DC\u05E9\u05B8" },
        { "lines of one text are shaped in place", "لا\nب", "\uFEFB\n\uFE8F" },
        { "brackets are mirrored", "(سلام)", "(\uFEE1\uFEFC\uFEB3)" },
        { "a Latin-only line is untouched", "Hello world", "Hello world" },
        { "a number after a Latin word reads with it", "تیم Red 2", "Red 2 \uFEE2\uFBFF\uFE97" },
    };

    /// <summary>
    /// In the first row seen, lam, alef, meem becomes FEE1 FEFC FEB3: the last letter is drawn
    /// leftmost, lam and alef merge into one final form, and meem stands isolated because alef does
    /// not join onward.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lines))]
    public void Shape_JoinsAndReorders(string because, string logical, string display) =>
        Assert.True(display == RtlText.Shape(logical, RtlOptions.Arabic), $"{because}: {Dump(RtlText.Shape(logical, RtlOptions.Arabic))}");

    [Fact]
    public void Shape_Persian_TurnsDigitsPersian_AndKeepsThemLeftToRight()
    {
        // The words swap sides, so Ali comes first from the left, but 23 stays 2 then 3 within its
        // run.
        Assert.Equal("Ali \u06F2\u06F3 \uFBFC\uFEAF\uFE8E\uFE91", RtlText.Shape("بازی 23 Ali", RtlOptions.Persian));
        Assert.Equal("\u0661\u0660 \uFE8F", RtlText.Shape("ب 10", new RtlOptions(DigitShape.ArabicIndic)));
    }

    [Fact]
    public void EveryFormTheShaperMakes_HasAGlyphInTheInstalledFonts()
    {
        var missing = new List<string>();
        foreach (var letter in ArabicJoining.Letters)
        {
            // Puts each letter alone, before, between and after beh to draw out its joining forms,
            // and after lam to reach the lam-alef ligatures. Failures are collected so that one
            // run lists them all.
            foreach (var word in new[] { $"{letter}", $"{letter}ب", $"ب{letter}ب", $"ب{letter}", $"ل{letter}" })
            {
                if (!Fonts.CanDraw(RtlText.Shape(word)))
                {
                    missing.Add(word);
                }
            }
        }

        Assert.Empty(missing);
    }

    [Fact]
    public void ShapeReversedLines_PutsTheFormattersReversedLinesBackInReadingOrder()
    {
        var first = "خط یک";
        var second = "خط دو";

        // The input holds the second line first, with a trailing space and a carriage return; the
        // result swaps the lines, drops both and joins with a bare line feed.
        var shaped = RtlText.ShapeReversedLines(second + " \r\n" + first);

        Assert.Equal(RtlText.Shape(first) + "\n" + RtlText.Shape(second), shaped);
    }

    /// <summary>
    /// The flag chooses between the U+06F0 digits and the U+0660 ones. Letters keep their order and
    /// form here; "5تا" only gains a space between digit and letter.
    /// </summary>
    [Theory]
    [InlineData("2 سکه\r\nx", true, "\u06F2 سکه \r\nx")]
    [InlineData("5تا", true, "\u06F5 تا")]
    [InlineData("7a", false, "\u0667a")]
    [InlineData("", true, "")]
    public void FixDigits_ConvertsDigitsAndSpacesThemFromLetters(string input, bool persian, string expected) =>
        Assert.Equal(expected, RtlText.FixDigits(input, persian));

    /// <summary>
    /// Only numbers set apart by a spaced separator trade places, line by line, with outer spaces
    /// kept. "3/10" has no spaces and stays, "1,200" moves as one number, and a line with Latin
    /// words is left alone.
    /// </summary>
    [Theory]
    [InlineData("2 - 1", "1 - 2")]
    [InlineData("\u06F0 / \u06F2\u06F0", "\u06F2\u06F0 / \u06F0")]
    [InlineData("1,200 / 3,000", "3,000 / 1,200")]
    [InlineData("+28", "+28")]
    [InlineData("3/10", "3/10")]
    [InlineData(" 1 - 2 \r\n3 / 4", " 2 - 1 \r\n4 / 3")]
    [InlineData("Ali 2 - 1", "Ali 2 - 1")]
    public void OrderNumbers_PutsNumbersApartFromRightToLeft_EachReadLeftToRight(string logical, string display) =>
        Assert.Equal(display, RtlText.OrderNumbers(logical));

    [Fact]
    public void Wrap_BreaksLogicalText_SoTheFirstWordsLeadTheTopLine()
    {
        // One unit per character: each line fits two short words.
        var lines = RtlText.Wrap("یک دو سه چهار", 6, line => line.Length);

        // The first two words take 2 + 1 + 2 = 5 of the 6 units. The third and fourth would take 2
        // + 1 + 4 = 7, so each gets its own line.
        Assert.Equal([RtlText.Shape("یک دو"), RtlText.Shape("سه"), RtlText.Shape("چهار")], lines);
    }

    [Fact]
    public void ShapeWithTags_KeepsEachColourAroundItsOwnCharacters()
    {
        var tags = RtlOptions.Arabic with { Tags = true };

        // The coloured word is read first and so ends up on the right, and its tags move with it.
        // Colours come out with eight digits, an opaque FF being added.
        Assert.Equal(
            RtlText.Shape("دنیا") + " <color=#FF0000FF>" + RtlText.Shape("سلام") + "</color>",
            RtlText.Shape("<color=#FF0000>سلام</color> دنیا", tags));
        // A tag left open in the input is closed at the end of the text.
        Assert.Equal(
            "<color=#2BE855FF>" + RtlText.Shape("12 سکه") + "</color>",
            RtlText.Shape("<color=#2BE855>12 سکه", tags));
    }

    [Fact]
    public void WrapWithTags_ReopensAColourThatRunsOverALineEnd()
    {
        var tags = RtlOptions.Arabic with { Tags = true };
        // Leaves tags out of the measured length; a 17 character opening tag alone would overrun
        // the limit of 6.
        static float Visible(string line) => System.Text.RegularExpressions.Regex.Replace(line, "<[^>]*>", "").Length;

        var lines = RtlText.Wrap("<color=#FF0000>یک دو سه</color> چهار", 6, Visible, tags);

        Assert.Equal(
            ["<color=#FF0000FF>" + RtlText.Shape("یک دو") + "</color>", "<color=#FF0000FF>" + RtlText.Shape("سه") + "</color>", RtlText.Shape("چهار")],
            lines);
    }

    /// <summary>
    /// Writes code points as hex, such as FEFB, because joined forms are hard to tell apart in a
    /// failure message.
    /// </summary>
    private static string Dump(string text) => string.Join(' ', text.Select(c => ((int)c).ToString("X4", System.Globalization.CultureInfo.InvariantCulture)));
}
