namespace Tornaby.Engine;

/// <summary>
/// Breaks a paragraph into lines no wider than a width: between words, and between any two characters
/// of Chinese or Japanese; a word wider than the line is cut by characters, and the breaker says so.
/// </summary>
internal static class LineBreaker
{
    /// <summary>Adds the lines of <c>[start, end)</c>, first line first, reading left to right; true when a word was cut.</summary>
    public static bool Forward(string text, float[] advances, int start, int end, float width, List<(int Start, int End)> lines)
    {
        var pos = start;
        var cut = false;
        do
        {
            var total = 0f;
            var lastBreak = -1;
            var i = pos;
            for (; i < end; i++)
            {
                total += advances[i];
                if (!IsSpace(text[i]) && total > width && i > pos)
                {
                    break;
                }

                if (CanBreakAfter(text, i, end))
                {
                    lastBreak = i + 1;
                }
            }

            var stop = i >= end ? end : lastBreak > pos ? lastBreak : KeepPair(text, i, pos);
            cut |= i < end && lastBreak <= pos;
            lines.Add((pos, stop));
            pos = stop;
            while (pos < end && IsSpace(text[pos]))
            {
                pos++;
            }
        }
        while (pos < end);
        return cut;
    }

    /// <summary>
    /// Adds the lines of a line already in display order that reads right to left: the top line takes the
    /// rightmost words, so the lines still read top to bottom. True when a word was cut.
    /// </summary>
    public static bool Backward(string text, float[] advances, int start, int end, float width, List<(int Start, int End)> lines)
    {
        var stop = end;
        var cut = false;
        do
        {
            var total = 0f;
            var lastBreak = -1;
            var i = stop - 1;
            for (; i >= start; i--)
            {
                total += advances[i];
                if (!IsSpace(text[i]) && total > width && i < stop - 1)
                {
                    break;
                }

                if (i > start && CanBreakAfter(text, i - 1, end))
                {
                    lastBreak = i;
                }
            }

            var from = i < start ? start : lastBreak >= 0 && lastBreak < stop ? lastBreak : i + 1;
            cut |= i >= start && !(lastBreak >= 0 && lastBreak < stop);
            lines.Add((from, stop));
            stop = from;
            while (stop > start && IsSpace(text[stop - 1]))
            {
                stop--;
            }
        }
        while (stop > start);
        return cut;
    }

    public static bool IsSpace(char c) => c is ' ' or '\t' or '\u3000';

    private static bool CanBreakAfter(string text, int i, int end)
    {
        var next = i + 1 < end ? text[i + 1] : ' ';
        if (IsSpace(text[i]))
        {
            // The space French sets before high punctuation keeps it on its word's line.
            return !IsHighPunctuation(next);
        }

        return (IsIdeograph(text[i]) || IsIdeograph(next)) && !IsClosing(next);
    }

    private static int KeepPair(string text, int i, int pos) =>
        i > pos && char.IsLowSurrogate(text[i]) ? i - 1 > pos ? i - 1 : i + 1 : i;

    private static bool IsIdeograph(char c) =>
        c is (>= '\u2E80' and <= '\u9FFF') or (>= '\uAC00' and <= '\uD7AF') or (>= '\uF900' and <= '\uFAFF') or (>= '\uFF00' and <= '\uFFEF');

    private static bool IsHighPunctuation(char c) => c is '!' or '?' or ':' or ';' or '»';

    private static bool IsClosing(char c) => c is '，' or '。' or '、' or '！' or '？' or '）' or '：' or '；' or '」' or '』';
}
