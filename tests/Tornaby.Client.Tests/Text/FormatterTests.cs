/*
 * Pins down how text becomes what a label draws: digits, line order, wrapping, shaping and
 * direction, and how typed text is cleaned. A LanguageScope sets the static language before the
 * formatter is called and puts it back when the test ends. Expected Persian lines are built with
 * RtlText.Shape and TextWrap.WordWrap, so those tests check the order of steps and lines rather
 * than glyph forms. Wrapping has literal cases of its own.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Menus.Loading;
using Tornaby.Engine;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests;

/// <summary>
/// LanguageScope writes static state. xUnit runs the tests of one collection one after another, so
/// no other "World" test can change the language midway.
/// </summary>
[Collection("World")]
public sealed class FormatterTests
{
    private const string Salam = "سلام";
    private const string Dost = "دوست";

    [Fact]
    public void NoTextAndEmptyText()
    {
        using var scope = new LanguageScope(Language.FA);
        // FormatString hands null back as null, while FormatInputString turns null into an empty
        // string.
        Assert.Null(Constants.FormatString(null!));
        Assert.Equal("", Constants.FormatString(""));
        Assert.Equal("", Constants.FormatInputString(null));
        Assert.Equal("", Constants.FormatInputString("", out var rtl));
        Assert.False(rtl);
    }

    [Fact]
    public void LeftToRight_ComesBackUnchanged_OrWrapped()
    {
        using var scope = new LanguageScope(Language.EN);
        Assert.Equal("  spaced  ", Constants.FormatString("  spaced  "));
        // The first seven characters, "aaa bbb", have their last space at index 3, so the line
        // ends there; the remaining "bbb ccc" is exactly seven long and stays whole.
        Assert.Equal("aaa\r\nbbb ccc", Constants.FormatString("aaa bbb ccc", fontWrap: 7));
    }

    [Fact]
    public void Persian_NumbersAndSigns_ReverseLinesAndTakePersianDigits()
    {
        using var scope = new LanguageScope(Language.FA);
        // Lines come out last first and the blank one is dropped; the space after "B" is part of
        // the result.
        Assert.Equal("B \r\nA", Constants.FormatString("A\r\n\r\nB", LTR: true));
        // Without spaces around the slash the two numbers keep their places, unlike "0 / 20"
        // below, whose parts change sides.
        Assert.Equal("+۱۲/۳۰", Constants.FormatString("+12/30", LTR: true));
        // Scopes nest: this one is disposed first and restores Persian, then the outer one
        // restores the language before the test.
        using var arabic = new LanguageScope(Language.AR);
        Assert.Equal("٤٢", Constants.FormatString("42", LTR: true));
    }

    /// <summary>
    /// A score or a count of two numbers: drawn left to right, the first number stands at the right end,
    /// where a right-to-left reader starts, so "2 - 1" reads 2 first as it does in English.
    /// </summary>
    [Theory]
    [InlineData(Language.FA, "2 - 1", "\u06F1 - \u06F2")]
    [InlineData(Language.FA, "0 / 20", "\u06F2\u06F0 / \u06F0")]
    [InlineData(Language.AR, "3 / 10", "\u0661\u0660 / \u0663")]
    [InlineData(Language.AR, "+28", "+\u0662\u0668")]
    [InlineData(Language.EN, "2 - 1", "2 - 1")]
    public void TwoNumbers_ReadInTheirOrder_FromTheReadingSide(Language language, string text, string shown)
    {
        using var scope = new LanguageScope(language);
        Assert.Equal(shown, Constants.FormatString(text, LTR: true));
        // The same result without LTR: text with only digits and signs is not shaped as Persian.
        // Parts swap whole, so "0 / 20" puts 20 first without turning it into 02.
        Assert.Equal(shown, Constants.FormatString(text));
    }

    [Fact]
    public void Persian_ShapedLines_ReadTopToBottom_InReadingOrder()
    {
        using var scope = new LanguageScope(Language.FA);
        var shaped = Constants.FormatString(Salam + "\n" + Dost + " 3");
        var lines = shaped.Split('\n');
        Assert.Equal(2, lines.Length);
        Assert.Equal(RtlText.Shape(Salam), lines[0]);
        // Digits must be localized before shaping, since the expected line is shaped with the
        // Persian 3 already in it.
        Assert.Equal(RtlText.Shape(Dost + " ۳"), lines[1]);
        Assert.DoesNotContain('3', shaped);
    }

    [Fact]
    public void Persian_AWrappedParagraph_KeepsItsPiecesInReadingOrder()
    {
        using var scope = new LanguageScope(Language.FA);
        var words = "یک دو سه چهار پنج";
        var lines = Constants.FormatString(words, fontWrap: 7).Split('\n');
        // Wrapping works on the typed order and shaping follows, piece by piece. Shaping the whole
        // paragraph first would put its last words on the first line.
        var expected = TextWrap.WordWrap(words, 7).Split("\r\n");
        Assert.Equal(expected.Length, lines.Length);
        for (var i = 0; i < lines.Length; i++)
        {
            Assert.Equal(RtlText.Shape(expected[i]), lines[i]);
        }
    }

    [Theory]
    [InlineData(Language.FA, "Sara", false)]
    [InlineData(Language.EN, "سارا", true)]
    [InlineData(Language.EN, "Sara", false)]
    public void TypedText_FollowsItsOwnLetters(Language language, string typed, bool expectRtl)
    {
        using var scope = new LanguageScope(language);
        // Direction comes from the typed letters, not the language: Latin typed under Persian
        // stays as it is, and Persian typed under English is shaped.
        var shown = Constants.FormatInputString(typed, out var rtl);
        Assert.Equal(expectRtl, rtl);
        Assert.Equal(expectRtl ? RtlText.Shape(typed) : typed, shown);
    }

    /// <summary>
    /// Width 0 turns wrapping off, and existing breaks survive, blank lines included. Leading
    /// spaces make no empty first line. In the French rows a mark stays with its word: the 19
    /// characters of the first exceed 18, yet the break falls before the last word, not before "!".
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 7, "aaa\r\nbbb ccc")]
    [InlineData("abcdefghij", 4, "abcd\r\nefgh\r\nij")]
    [InlineData(" keep as is ", 0, " keep as is ")]
    [InlineData("one\r\n\r\ntwo three", 5, "one\r\n\r\ntwo\r\nthree")]
    [InlineData("a\nb", 5, "a\nb")]
    [InlineData("   abcdef", 4, "abcd\r\nef")]
    [InlineData("Prends un spécial !", 18, "Prends un\r\nspécial !")]
    [InlineData("dit « oui » ici", 10, "dit\r\n« oui »\r\nici")]
    public void WordWrap(string text, int width, string expected) =>
        Assert.Equal(expected, TextWrap.WordWrap(text, width));

    /// <summary>
    /// The result is the length of the line, without the spaces before the break: "ab   c" has its
    /// last space at index 4 but gives 2. With no space the full width is taken, and a lone leading
    /// space gives 0.
    /// </summary>
    [Theory]
    [InlineData("ab cd", 0, 4, 2)]
    [InlineData("ab   cd", 0, 6, 2)]
    [InlineData("abcdef", 0, 3, 3)]
    [InlineData(" abc", 0, 3, 0)]
    public void BreakLine(string text, int pos, int max, int expected) =>
        Assert.Equal(expected, TextWrap.BreakLine(text, pos, max));

    [Fact]
    public void Direction_OfTheFirstCharacter_OrOfAny()
    {
        Assert.False(Constants.IsRTL("a" + Salam, false));
        Assert.True(Constants.IsRTL("a" + Salam, true));
        Assert.False(Constants.IsRTL("", true));
        // Persian digits alone do not make a text right-to-left.
        Assert.False(Constants.IsRTL("۱۲۳", true));
    }

    [Fact]
    public void Cleaning()
    {
        // The zero-width non-joiner and the line feed stay; the direction mark, the emoji and the
        // line separator go.
        Assert.Equal("a\u200Cb\nc", TypedText.RemoveInvalidChars("a\u200C\u200Fb\n😀c\u2028"));
        // A CR LF pair becomes one space, not two, and quotes are removed rather than escaped.
        Assert.Equal("two lines say hi", TypedText.Escape("two\r\nlines \"say\"\nhi"));
        Assert.Equal("abc", TypedText.RemoveWhitespace(" a\tb\u00A0c\n"));
        Assert.Equal("$12 50", TypedText.StripPunctuation("$12,- 50."));
    }

    [Fact]
    public void AnEscapedText_ReachesTheServerEscapedOnce()
    {
        // Escape must leave the backslash alone because the JSON writer escapes it: doubling it in
        // both places would deliver two, and in neither would make "\s", which is invalid JSON.
        var typed = "back\\slash \"quoted\"\r\nnext";
        var sent = JSONObject.CreateObject();
        sent.AddField("name", TypedText.Escape(typed));
        var received = System.Text.Json.JsonDocument.Parse(sent.ToString()).RootElement.GetProperty("name").GetString();
        Assert.Equal("back\\slash quoted next", received);
    }

    [Theory]
    [InlineData(Language.EN, "KEY_CLAN", ":", ':')]
    [InlineData(Language.FA, "KEY_CLAN", ":", ':')]
    [InlineData(Language.AR, "KEY_HID", ":", ':')]
    [InlineData(Language.EN, "KEY_LEVEL", " 3", '3')]
    [InlineData(Language.FA, "KEY_LEVEL", " 3", '\u06F3')]
    [InlineData(Language.AR, "KEY_MANA", " 3", '\u0663')]
    public void A_label_keeps_what_follows_it_at_its_end_in_reading_order(Language language, string key, string tail, char last)
    {
        using var scope = new LanguageScope(language);
        // The tail is turned round with the label: in Persian " 3" puts the digit at index 0, with
        // its space between digit and label.
        var shown = Kit.Texts.Then(key, tail);

        // Labels draw left to right: a right-to-left label ends at its leftmost character.
        Assert.Equal(last, Constants.IsLanguageRTL() ? shown[0] : shown[^1]);
    }

    /// <summary>The menu's version label: the same words through the formatter, in the language's digits.</summary>
    [Theory]
    [InlineData(Language.EN, "V : 1.0.12")]
    [InlineData(Language.DE, "V : 1.0.12")]
    [InlineData(Language.FA, "V : \u06F1.\u06F0.\u06F1\u06F2")]
    [InlineData(Language.AR, "V : \u0661.\u0660.\u0661\u0662")]
    public void TheVersionLabel_FollowsTheLanguagesDigits(Language language, string shown)
    {
        using var scope = new LanguageScope(language);
        // The dotted number keeps its order, unlike "2 - 1", and only its digits change.
        Assert.Equal(shown, MenuVersionPrinter.Label("1.0.12"));
    }
}
