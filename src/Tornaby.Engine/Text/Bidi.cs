namespace Tornaby.Engine;

/// <summary>
/// A small bidirectional reordering for one line in a right-to-left paragraph: right-to-left runs are
/// reversed, runs of Latin (or other left-to-right) words and numbers keep their inner order, the runs
/// themselves go right to left, and brackets in right-to-left runs are mirrored.
/// </summary>
internal static class Bidi
{
    private enum Kind : byte { Rtl, Ltr, Number, Neutral, Mark }

    /// <summary>The line in display order; <paramref name="origins"/>, when given, receives the logical index of each character.</summary>
    public static string ToDisplay(List<char> logical, List<int>? origins = null)
    {
        var count = logical.Count;
        if (count == 0)
        {
            return "";
        }

        var kinds = new Kind[count];
        for (var i = 0; i < count; i++)
        {
            kinds[i] = Classify(logical[i]);
        }

        ResolveNumbers(logical, kinds);
        ResolveNeutrals(kinds);

        // Clusters (a letter and the marks after it) move as one.
        var starts = new List<int>(count);
        var ltr = new List<bool>(count);
        for (var i = 0; i < count; i++)
        {
            if (kinds[i] == Kind.Mark && starts.Count > 0)
            {
                continue;
            }

            starts.Add(i);
            ltr.Add(kinds[i] is Kind.Ltr or Kind.Number);
        }

        var order = new int[starts.Count];
        for (var i = 0; i < order.Length; i++)
        {
            order[i] = order.Length - 1 - i;
        }

        // Left-to-right runs were reversed with the rest: turn them back.
        for (var i = 0; i < order.Length;)
        {
            if (!ltr[order[i]])
            {
                i++;
                continue;
            }

            var end = i;
            while (end + 1 < order.Length && ltr[order[end + 1]])
            {
                end++;
            }

            Array.Reverse(order, i, end - i + 1);
            i = end + 1;
        }

        var output = new char[count];
        var n = 0;
        foreach (var cluster in order)
        {
            var start = starts[cluster];
            var stop = cluster + 1 < starts.Count ? starts[cluster + 1] : count;
            for (var j = start; j < stop; j++)
            {
                output[n++] = ltr[cluster] ? logical[j] : Mirror(logical[j]);
                origins?.Add(j);
            }
        }

        return new string(output);
    }

    public static bool IsRtlLetter(char c) =>
        c is (>= '\u0590' and <= '\u08FF') or '\u200F' or (>= '\uFB1D' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFC')
        && !IsDigit(c) && !ArabicJoining.IsMark(c) && c is not ('\u066B' or '\u066C');

    private static bool IsDigit(char c) => c is (>= '0' and <= '9') or (>= '\u0660' and <= '\u0669') or (>= '\u06F0' and <= '\u06F9');

    private static Kind Classify(char c)
    {
        if (IsDigit(c))
        {
            return Kind.Number;
        }

        if (ArabicJoining.IsMark(c) || char.GetUnicodeCategory(c) is System.Globalization.UnicodeCategory.NonSpacingMark)
        {
            return Kind.Mark;
        }

        if (IsRtlLetter(c))
        {
            return Kind.Rtl;
        }

        return char.IsLetter(c) || char.IsSurrogate(c) ? Kind.Ltr : Kind.Neutral;
    }

    /// <summary>Separators inside numbers, a percent after one and a sign before one belong to the number.</summary>
    private static void ResolveNumbers(List<char> text, Kind[] kinds)
    {
        for (var i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] != Kind.Neutral)
            {
                continue;
            }

            var before = i > 0 && kinds[i - 1] == Kind.Number;
            var after = i + 1 < kinds.Length && kinds[i + 1] == Kind.Number;
            var c = text[i];
            if ((before && after && c is '.' or ',' or ':' or '/' or '\u066B' or '\u066C' or '\u060C')
                || (before && c is '%' or '\u066A')
                || (after && c is '+' or '-' && (i == 0 || kinds[i - 1] is Kind.Neutral or Kind.Rtl)))
            {
                kinds[i] = Kind.Number;
            }
        }

        // A number that follows Latin text reads with it.
        var lastStrong = Kind.Rtl;
        for (var i = 0; i < kinds.Length; i++)
        {
            switch (kinds[i])
            {
                case Kind.Rtl or Kind.Ltr:
                    lastStrong = kinds[i];
                    break;
                case Kind.Number when lastStrong == Kind.Ltr:
                    kinds[i] = Kind.Ltr;
                    break;
            }
        }
    }

    /// <summary>
    /// Spaces and punctuation between two left-to-right pieces go with them; all others are right to left.
    /// Numbers count as right to left here, so that two numbers apart keep their reading order.
    /// </summary>
    private static void ResolveNeutrals(Kind[] kinds)
    {
        for (var i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] != Kind.Neutral)
            {
                continue;
            }

            var end = i;
            while (end < kinds.Length && kinds[end] == Kind.Neutral)
            {
                end++;
            }

            var before = StrongBefore(kinds, i);
            var after = end < kinds.Length ? kinds[end] : Kind.Rtl;
            var resolved = before == Kind.Ltr && after == Kind.Ltr ? Kind.Ltr : Kind.Rtl;
            for (var j = i; j < end; j++)
            {
                kinds[j] = resolved;
            }

            i = end;
        }
    }

    private static Kind StrongBefore(Kind[] kinds, int i)
    {
        for (var j = i - 1; j >= 0; j--)
        {
            if (kinds[j] != Kind.Mark)
            {
                return kinds[j];
            }
        }

        return Kind.Rtl;
    }

    private static char Mirror(char c) => c switch
    {
        '(' => ')',
        ')' => '(',
        '[' => ']',
        ']' => '[',
        '{' => '}',
        '}' => '{',
        '<' => '>',
        '>' => '<',
        '«' => '»',
        '»' => '«',
        _ => c,
    };
}
