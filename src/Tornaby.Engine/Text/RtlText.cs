using System.Text;
using Tornaby.Engine.Rendering;

namespace Tornaby.Engine;

/// <summary>
/// Right-to-left text for a renderer that draws left to right: Persian and Arabic letters are joined
/// into their presentation forms and each line is put in display order. The result is drawn as it is
/// and never reordered again.
/// </summary>
public static class RtlText
{
    // What a text of numbers alone is made of: digits of the three scripts, separators, signs and brackets.
    private static readonly System.Buffers.SearchValues<char> NumberSigns = System.Buffers.SearchValues.Create(
        "0123456789\u0660\u0661\u0662\u0663\u0664\u0665\u0666\u0667\u0668\u0669\u06F0\u06F1\u06F2\u06F3\u06F4\u06F5\u06F6\u06F7\u06F8\u06F9 .,:/-+%()\u066A\u066B\u066C\u060C\u00D7\u2212");

    /// <summary>Whether a character is a right-to-left letter or sign (Hebrew, Arabic and their presentation forms).</summary>
    public static bool IsRtl(char c) => Bidi.IsRtlLetter(c);

    /// <summary>Whether any character of the text is right to left.</summary>
    public static bool ContainsRtl(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
        {
            if (Bidi.IsRtlLetter(c))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Shapes a line, given in logical (typed) order, into display order. Several lines are shaped each on
    /// its own and keep their order.
    /// </summary>
    public static string Shape(string logical, RtlOptions options = default)
    {
        if (string.IsNullOrEmpty(logical))
        {
            return logical ?? "";
        }

        if (logical.Contains('\n'))
        {
            var lines = SplitLines(logical);
            for (var i = 0; i < lines.Count; i++)
            {
                lines[i] = Shape(lines[i], options);
            }

            return string.Join('\n', lines);
        }

        if (options.Tags && logical.Contains('<'))
        {
            return ShapeTagged(logical, options);
        }

        var digits = ConvertDigits(logical, options.Digits);
        var joined = new List<char>(digits.Length);
        ArabicJoining.Join(digits, joined, options.KeepMarks);
        return Bidi.ToDisplay(joined);
    }

    /// <summary>
    /// Shapes a text whose lines arrive last line first, as the game's formatter hands them over,
    /// and puts the lines back in reading order, top to bottom. Lines end with "\n" or "\r\n". Every line
    /// is taken as a line of its own: a paragraph to be wrapped is better wrapped with <see cref="Wrap"/>,
    /// since pieces of one paragraph cut before shaping would come back in reverse order too.
    /// </summary>
    public static string ShapeReversedLines(string text, RtlOptions options = default)
    {
        if (string.IsNullOrEmpty(text))
        {
            return text ?? "";
        }

        var lines = SplitLines(text);
        var output = new StringBuilder(text.Length);
        for (var i = lines.Count - 1; i >= 0; i--)
        {
            output.Append(Shape(lines[i].TrimEnd(' '), options));
            if (i > 0)
            {
                output.Append('\n');
            }
        }

        return output.ToString();
    }

    /// <summary>
    /// Wraps logical text to a width and shapes each line: the lines read top to bottom, each in display
    /// order. <paramref name="measure"/> gives the drawn width of a shaped line.
    /// </summary>
    public static List<string> Wrap(string logical, float width, Func<string, float> measure, RtlOptions options = default)
    {
        var lines = new List<string>();
        var carried = "";
        foreach (var paragraph in SplitLines(logical ?? ""))
        {
            var words = paragraph.Split(' ');
            var current = new StringBuilder(carried);
            var empty = current.Length;
            foreach (var word in words)
            {
                var had = current.Length;
                if (had > empty)
                {
                    current.Append(' ');
                }

                current.Append(word);
                if (had > empty && measure(Shape(current.ToString(), options)) > width)
                {
                    carried = Emit(lines, current.ToString(0, had), options);
                    current.Clear().Append(carried).Append(word);
                    empty = carried.Length;
                }
            }

            carried = Emit(lines, current.ToString(), options);
        }

        return lines;
    }

    /// <summary>Adds a shaped line; returns the colour tag still open at its end, which the next line reopens.</summary>
    private static string Emit(List<string> lines, string line, RtlOptions options)
    {
        lines.Add(Shape(line, options));
        if (!options.Tags)
        {
            return "";
        }

        var palette = new List<Color>();
        var open = RichText.Parse(line, true, new StringBuilder(), [], [], palette);
        return open == 0 ? "" : $"<color={palette[open].ToHtml()}>";
    }

    /// <summary>Shapes the visible text and puts each colour tag around the characters it colours in display order.</summary>
    private static string ShapeTagged(string logical, RtlOptions options)
    {
        var plain = new StringBuilder(logical.Length);
        var colours = new List<byte>();
        var palette = new List<Color>();
        RichText.Parse(logical, true, plain, [], colours, palette);
        var digits = ConvertDigits(plain.ToString(), options.Digits);
        var joined = new List<char>(digits.Length);
        var joinedFrom = new List<int>(digits.Length);
        ArabicJoining.Join(digits, joined, options.KeepMarks, joinedFrom);
        var displayFrom = new List<int>(joined.Count);
        var display = Bidi.ToDisplay(joined, displayFrom);
        var output = new StringBuilder(logical.Length + 16);
        byte open = 0;
        for (var i = 0; i < display.Length; i++)
        {
            var colour = colours[joinedFrom[displayFrom[i]]];
            if (colour != open)
            {
                if (open != 0)
                {
                    output.Append("</color>");
                }

                if (colour != 0)
                {
                    output.Append("<color=").Append(palette[colour].ToHtml()).Append('>');
                }

                open = colour;
            }

            output.Append(display[i]);
        }

        return open != 0 ? output.Append("</color>").ToString() : output.ToString();
    }

    /// <summary>
    /// The formatter's digit and line fix-up: each 0-9 becomes a Persian or Arabic-Indic digit, followed by
    /// a space when a right-to-left letter comes next; each "\r\n" becomes " \r\n".
    /// </summary>
    public static string FixDigits(string text, bool persian)
    {
        if (string.IsNullOrEmpty(text))
        {
            return text ?? "";
        }

        var output = new StringBuilder(text.Length + 8);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c is >= '0' and <= '9')
            {
                output.Append((char)((persian ? '\u06F0' : '\u0660') + (c - '0')));
                if (i + 1 < text.Length && Bidi.IsRtlLetter(text[i + 1]))
                {
                    output.Append(' ');
                }
            }
            else if (c == '\r' && i + 1 < text.Length && text[i + 1] == '\n')
            {
                output.Append(" \r\n");
                i++;
            }
            else
            {
                output.Append(c);
            }
        }

        return output.ToString();
    }

    /// <summary>
    /// Puts a text of numbers and signs ("2 - 1", "0 / 20", "+28") in display order for a right-to-left
    /// reader: each number keeps its digits, separators and sign left to right, and the numbers follow one
    /// another from right to left, so the first one stands rightmost, where the reader starts. A line with
    /// letters is left as it is, and so are spaces and the carriage return at a line's ends.
    /// </summary>
    public static string OrderNumbers(string text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return text ?? "";
        }

        var output = new StringBuilder(text.Length);
        var start = 0;
        while (start <= text.Length)
        {
            var end = text.IndexOf('\n', start);
            end = end < 0 ? text.Length : end;
            var first = start;
            var last = end;
            while (first < last && text[first] == ' ')
            {
                first++;
            }

            while (last > first && text[last - 1] is ' ' or '\r')
            {
                last--;
            }

            output.Append(text, start, first - start);
            var core = text.AsSpan(first, last - first);
            if (core.ContainsAnyExcept(NumberSigns))
            {
                output.Append(core);
            }
            else
            {
                output.Append(Bidi.ToDisplay([.. core]));
            }

            output.Append(text, last, end - last);
            if (end < text.Length)
            {
                output.Append('\n');
            }

            start = end + 1;
        }

        return output.ToString();
    }

    private static string ConvertDigits(string text, DigitShape digits)
    {
        if (digits == DigitShape.Keep)
        {
            return text;
        }

        var zero = digits == DigitShape.Persian ? '\u06F0' : '\u0660';
        return string.Create(text.Length, (text, zero), static (span, state) =>
        {
            for (var i = 0; i < span.Length; i++)
            {
                var c = state.text[i];
                span[i] = c is >= '0' and <= '9' ? (char)(state.zero + (c - '0')) : c;
            }
        });
    }

    private static List<string> SplitLines(string text)
    {
        var lines = new List<string>();
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '\n')
            {
                var end = i > start && text[i - 1] == '\r' ? i - 1 : i;
                lines.Add(text[start..end]);
                start = i + 1;
            }
        }

        lines.Add(text[start..]);
        return lines;
    }
}
