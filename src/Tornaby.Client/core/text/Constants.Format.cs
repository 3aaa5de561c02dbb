using System.Text;
using Tornaby.Client.Core;
using Tornaby.Engine;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client;

/// <summary>
/// The formatter every shown text passes: catalogue and system texts take the interface language's
/// direction, typed texts their own. Right-to-left text leaves here shaped and in display order, its
/// lines top to bottom in reading order, for a label that draws left to right.
/// </summary>
public static partial class Constants
{
    public const string _newline = "\r\n";

    /// <summary>A text of the system, in the interface language's direction.</summary>
    public static string FormatString(string inString, bool LTR = false, int fontWrap = 0)
    {
        if (string.IsNullOrEmpty(inString))
        {
            return inString;
        }

        if (!IsLanguageRTL())
        {
            return fontWrap != 0 ? TextWrap.WordWrap(inString, fontWrap) : inString;
        }

        return PrepareRightToLeft(inString, LTR, fontWrap);
    }

    /// <summary>The entry of the interface language (English when the list is too short) of a per-language list.</summary>
    public static string FormatStringByLang(IReadOnlyList<string>? inString, bool LTR = false, int fontWrap = 0)
    {
        if (inString is null)
        {
            return "";
        }

        var index = (int)language;
        if (index < inString.Count)
        {
            return FormatString(inString[index], LTR, fontWrap);
        }

        return inString.Count > 1 ? FormatString(inString[(int)GetDefualtLanguage()], LTR, fontWrap) : "";
    }

    /// <summary>A text a player typed: right to left only when its own letters are.</summary>
    public static string FormatInputString(string? inString, bool LTR = false, int fontWrap = 0) =>
        FormatInputString(inString, out _, LTR, fontWrap);

    public static string FormatInputString(string? inString, out bool rtl, bool LTR = false, int fontWrap = 0)
    {
        rtl = false;
        if (string.IsNullOrEmpty(inString))
        {
            return "";
        }

        var text = TypedText.RemoveInvalidChars(inString);
        if (!IsRTL(text, true))
        {
            return fontWrap != 0 ? TextWrap.WordWrap(text, fontWrap) : text;
        }

        rtl = true;
        return PrepareRightToLeft(text, LTR, fontWrap);
    }

    /// <summary>Whether the first character (or, with <paramref name="checkAll"/>, any) is a right-to-left one.</summary>
    public static bool IsRTL(string? strCompare, bool checkAll)
    {
        if (string.IsNullOrEmpty(strCompare))
        {
            return false;
        }

        return checkAll ? RtlText.ContainsRtl(strCompare) : RtlText.IsRtl(strCompare[0]);
    }

    /// <summary>The lines last first, joined by "\r\n", empty ones dropped.</summary>
    public static string ReverseLines(string text)
    {
        var lines = text.Split(["\r\n", "\n"], StringSplitOptions.RemoveEmptyEntries);
        Array.Reverse(lines);
        return string.Join(_newline, lines);
    }

    public static string WordWrap(string the_string, int width) => TextWrap.WordWrap(the_string, width);

    public static int BreakLine(string text, int pos, int max) => TextWrap.BreakLine(text, pos, max);

    public static string RemoveInvalidChars(string inputString) => TypedText.RemoveInvalidChars(inputString);

    public static string GetEscapedString(string field) => TypedText.Escape(field);

    /// <summary>What was typed into a field, as one line ready for a request.</summary>
    public static string GetEscapedString(InputField field) => TypedText.Escape(field.Text);

    public static string RemoveWhitespace(string str) => TypedText.RemoveWhitespace(str);

    public static string StripPunctuation(string s) => TypedText.StripPunctuation(s);

    /// <summary>
    /// Lines last first, each wrapped, digits and line ends fixed, then shaped. The lines are reversed so
    /// that the shaper's own reversal brings them back in reading order; the wrapped pieces of a line are
    /// reversed too, or a wrapped paragraph would read bottom to top. Unshaped text (numbers and signs)
    /// stays last line first, but its numbers, too, go from right to left ("2 - 1" reads 2 first).
    /// </summary>
    private static string PrepareRightToLeft(string text, bool ltr, int fontWrap)
    {
        var persian = IsLanguageFarsi();
        var reversed = ReverseLines(text);
        if (ltr)
        {
            return RtlText.OrderNumbers(RtlText.FixDigits(TextWrap.WordWrap(reversed, fontWrap), persian));
        }

        var wrapped = fontWrap < 1 ? reversed : WrapEachLineReversed(reversed, fontWrap);
        var fixedText = RtlText.FixDigits(wrapped, persian);
        return RtlText.ShapeReversedLines(fixedText, new RtlOptions(DigitShape.Keep));
    }

    private static string WrapEachLineReversed(string lines, int width)
    {
        var output = new StringBuilder(lines.Length + 16);
        foreach (var line in lines.Split(_newline))
        {
            var pieces = TextWrap.WordWrap(line, width).Split(_newline);
            for (var i = pieces.Length - 1; i >= 0; i--)
            {
                if (output.Length > 0)
                {
                    output.Append(_newline);
                }

                output.Append(pieces[i]);
            }
        }

        return output.ToString();
    }
}
