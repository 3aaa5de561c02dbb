/*
 * Turns Arabic-script text into presentation forms, choosing each letter's form from its
 * neighbours. Join walks the source once and, for each letter, asks JoinsToNext about the letter
 * before and JoinsToPrevious about the one after, both answered from Table. Lam with a following
 * alef becomes one ligature, and characters outside the table pass through. Neighbours are looked
 * up in the source text, not the output, so dropped marks and joiner controls still have their
 * effect. Output and origins grow together through Emit.
 */
namespace Tornaby.Engine;

/// <summary>
/// How Arabic-script letters join: each letter's presentation forms (isolated, final, initial, medial),
/// whether it joins on both sides or to the right only, and the lam-alef ligatures.
/// </summary>
internal static class ArabicJoining
{
    private const char Lam = '\u0644';
    /// <summary>
    /// Joins on both sides but has no row in Table, so it affects its neighbours and is itself
    /// emitted unchanged.
    /// </summary>
    private const char Tatweel = '\u0640';
    private const char ZeroWidthNonJoiner = '\u200C';
    private const char ZeroWidthJoiner = '\u200D';

    // Letter, isolated, final, initial, medial; a letter without initial and medial forms joins to the right only.
    private static readonly Dictionary<char, Forms> Table = Build(
    [
        ('\u0621', '\uFE80', '\0', '\0', '\0'), // hamza: joins neither side
        ('\u0622', '\uFE81', '\uFE82', '\0', '\0'),
        ('\u0623', '\uFE83', '\uFE84', '\0', '\0'),
        ('\u0624', '\uFE85', '\uFE86', '\0', '\0'),
        ('\u0625', '\uFE87', '\uFE88', '\0', '\0'),
        ('\u0626', '\uFE89', '\uFE8A', '\uFE8B', '\uFE8C'),
        ('\u0627', '\uFE8D', '\uFE8E', '\0', '\0'),
        ('\u0628', '\uFE8F', '\uFE90', '\uFE91', '\uFE92'),
        ('\u0629', '\uFE93', '\uFE94', '\0', '\0'),
        ('\u062A', '\uFE95', '\uFE96', '\uFE97', '\uFE98'),
        ('\u062B', '\uFE99', '\uFE9A', '\uFE9B', '\uFE9C'),
        ('\u062C', '\uFE9D', '\uFE9E', '\uFE9F', '\uFEA0'),
        ('\u062D', '\uFEA1', '\uFEA2', '\uFEA3', '\uFEA4'),
        ('\u062E', '\uFEA5', '\uFEA6', '\uFEA7', '\uFEA8'),
        ('\u062F', '\uFEA9', '\uFEAA', '\0', '\0'),
        ('\u0630', '\uFEAB', '\uFEAC', '\0', '\0'),
        ('\u0631', '\uFEAD', '\uFEAE', '\0', '\0'),
        ('\u0632', '\uFEAF', '\uFEB0', '\0', '\0'),
        ('\u0633', '\uFEB1', '\uFEB2', '\uFEB3', '\uFEB4'),
        ('\u0634', '\uFEB5', '\uFEB6', '\uFEB7', '\uFEB8'),
        ('\u0635', '\uFEB9', '\uFEBA', '\uFEBB', '\uFEBC'),
        ('\u0636', '\uFEBD', '\uFEBE', '\uFEBF', '\uFEC0'),
        ('\u0637', '\uFEC1', '\uFEC2', '\uFEC3', '\uFEC4'),
        ('\u0638', '\uFEC5', '\uFEC6', '\uFEC7', '\uFEC8'),
        ('\u0639', '\uFEC9', '\uFECA', '\uFECB', '\uFECC'),
        ('\u063A', '\uFECD', '\uFECE', '\uFECF', '\uFED0'),
        ('\u0641', '\uFED1', '\uFED2', '\uFED3', '\uFED4'),
        ('\u0642', '\uFED5', '\uFED6', '\uFED7', '\uFED8'),
        ('\u0643', '\uFED9', '\uFEDA', '\uFEDB', '\uFEDC'),
        ('\u0644', '\uFEDD', '\uFEDE', '\uFEDF', '\uFEE0'),
        ('\u0645', '\uFEE1', '\uFEE2', '\uFEE3', '\uFEE4'),
        ('\u0646', '\uFEE5', '\uFEE6', '\uFEE7', '\uFEE8'),
        ('\u0647', '\uFEE9', '\uFEEA', '\uFEEB', '\uFEEC'),
        ('\u0648', '\uFEED', '\uFEEE', '\0', '\0'),
        ('\u0649', '\uFEEF', '\uFEF0', '\uFBE8', '\uFBE9'),
        ('\u064A', '\uFEF1', '\uFEF2', '\uFEF3', '\uFEF4'),
        ('\u0671', '\uFB50', '\uFB51', '\0', '\0'),
        ('\u067E', '\uFB56', '\uFB57', '\uFB58', '\uFB59'), // pe
        ('\u0686', '\uFB7A', '\uFB7B', '\uFB7C', '\uFB7D'), // che
        ('\u0698', '\uFB8A', '\uFB8B', '\0', '\0'), // zhe
        ('\u06A9', '\uFB8E', '\uFB8F', '\uFB90', '\uFB91'), // keheh
        ('\u06AF', '\uFB92', '\uFB93', '\uFB94', '\uFB95'), // gaf
        ('\u06BE', '\uFBAA', '\uFBAB', '\uFBAC', '\uFBAD'),
        ('\u06C0', '\uFBA4', '\uFBA5', '\0', '\0'),
        ('\u06CC', '\uFBFC', '\uFBFD', '\uFBFE', '\uFBFF'), // Persian yeh
    ]);

    /// <summary>Lam followed by an alef: (alef, isolated ligature, final ligature).</summary>
    private static readonly (char Alef, char Isolated, char Final)[] LamAlef =
    [
        ('\u0622', '\uFEF5', '\uFEF6'),
        ('\u0623', '\uFEF7', '\uFEF8'),
        ('\u0625', '\uFEF9', '\uFEFA'),
        ('\u0627', '\uFEFB', '\uFEFC'),
    ];

    /// <summary>Every letter the table shapes.</summary>
    public static IEnumerable<char> Letters => Table.Keys;

    /// <summary>Combining marks: they sit on the letter before them and do not break joining.</summary>
    public static bool IsMark(char c) =>
        c is (>= '\u064B' and <= '\u065F') or '\u0670' or (>= '\u06D6' and <= '\u06DC') or (>= '\u06DF' and <= '\u06E4')
            or '\u06E7' or '\u06E8' or (>= '\u06EA' and <= '\u06ED') or (>= '\u0610' and <= '\u061A');

    /// <summary>Replaces letters with their joined presentation forms, in logical order.</summary>
    public static void Join(ReadOnlySpan<char> text, List<char> output, bool keepMarks, List<int>? origins = null)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            // Left out of the output only: Previous and NextIndex still stop at it. The joiner
            // then counts as joining, while the non-joiner, absent from Table, breaks the join.
            if (c is ZeroWidthNonJoiner or ZeroWidthJoiner)
            {
                continue; // only steers joining; fonts need not draw it
            }

            // A mark has no form of its own, and the neighbour searches step over it, so dropping
            // or keeping marks never changes the letters' shapes.
            if (IsMark(c))
            {
                if (keepMarks)
                {
                    Emit(output, origins, c, i);
                }

                continue;
            }

            // At the start of the text Previous gives '\0', which joins to nothing.
            var joinsBefore = JoinsToNext(Previous(text, i));
            // NextIndex skips marks, so a marked lam still finds its alef; a joiner control in
            // between is returned instead and prevents the ligature. Lam, mark, alef at 0, 1, 2
            // gives a = 2: the ligature is emitted with origin 0, then the mark, if kept, with
            // origin 1.
            if (c == Lam && NextIndex(text, i) is var a && a >= 0 && LigatureFor(text[a]) is { } ligature)
            {
                Emit(output, origins, joinsBefore ? ligature.Final : ligature.Isolated, i);
                for (var m = i + 1; m < a; m++)
                {
                    if (keepMarks)
                    {
                        Emit(output, origins, text[m], m);
                    }
                }

                // The alef is consumed by the ligature; the loop's increment then moves past it.
                // The next letter still sees that alef as its predecessor and, as alef does not
                // join onward, does not connect.
                i = a;
                continue;
            }

            // Spaces, digits, Latin letters and the like are copied as they are.
            if (!Table.TryGetValue(c, out var forms))
            {
                Emit(output, origins, c, i);
                continue;
            }

            var next = NextIndex(text, i);
            // Both sides must agree: this letter has to reach forward and the next one has to
            // accept a join from before.
            var joinsAfter = forms.Dual && next >= 0 && JoinsToPrevious(text[next]);
            // Hamza has no final form; without this it would come out as '\0' after a letter such
            // as beh.
            joinsBefore &= forms.Final != '\0';
            Emit(output, origins, (joinsBefore, joinsAfter) switch
            {
                (true, true) => forms.Medial,
                (true, false) => forms.Final,
                (false, true) => forms.Initial,
                _ => forms.Isolated,
            }, i);
        }
    }

    /// <summary>
    /// One origin per output character keeps both lists parallel, provided they start out equally
    /// long. Origins may skip indexes, as for dropped marks or the alef of a ligature.
    /// </summary>
    private static void Emit(List<char> output, List<int>? origins, char c, int from)
    {
        output.Add(c);
        origins?.Add(from);
    }

    /// <summary>
    /// Null means the letter forms no ligature with lam, and Join goes on to shape the lam by
    /// itself.
    /// </summary>
    private static (char Alef, char Isolated, char Final)? LigatureFor(char c)
    {
        foreach (var entry in LamAlef)
        {
            if (entry.Alef == c)
            {
                return entry;
            }
        }

        return null;
    }

    /// <summary>The letter before <paramref name="i"/>, skipping marks; a joiner control counts as a letter.</summary>
    private static char Previous(ReadOnlySpan<char> text, int i)
    {
        for (var j = i - 1; j >= 0; j--)
        {
            if (!IsMark(text[j]))
            {
                return text[j];
            }
        }

        return '\0';
    }

    /// <summary>
    /// Index of the next character that is not a mark, or -1 at the end of the text. Like Previous,
    /// it stops at joiner controls.
    /// </summary>
    private static int NextIndex(ReadOnlySpan<char> text, int i)
    {
        for (var j = i + 1; j < text.Length; j++)
        {
            if (!IsMark(text[j]))
            {
                return j;
            }
        }

        return -1;
    }

    /// <summary>
    /// Reaching forward needs an initial form, so alef or dal gives false, as does any character
    /// without a row.
    /// </summary>
    private static bool JoinsToNext(char c) =>
        c is Tatweel or ZeroWidthJoiner || (Table.TryGetValue(c, out var forms) && forms.Dual);

    /// <summary>
    /// Accepting a join needs only a final form, so alef is true here though false in JoinsToNext;
    /// hamza is false in both.
    /// </summary>
    private static bool JoinsToPrevious(char c) =>
        c is Tatweel or ZeroWidthJoiner || (Table.TryGetValue(c, out var forms) && forms.Final != '\0');

    private static Dictionary<char, Forms> Build((char Letter, char Isolated, char Final, char Initial, char Medial)[] rows)
    {
        var table = new Dictionary<char, Forms>(rows.Length);
        foreach (var row in rows)
        {
            // A letter listed twice would keep its last row, without an error.
            table[row.Letter] = new Forms(row.Isolated, row.Final, row.Initial, row.Medial);
        }

        return table;
    }

    private readonly record struct Forms(char Isolated, char Final, char Initial, char Medial)
    {
        /// <summary>
        /// Only the initial form is tested, so a row must give both initial and medial or neither;
        /// with the medial alone missing, Join could emit '\0'.
        /// </summary>
        public bool Dual => Initial != '\0';
    }
}
