namespace Tornaby.Client.Core;

public static partial class Localization
{
    /// <summary>
    /// The tables' CSV dialect: a quoted cell may hold commas and line feeds, and two double quotes stand
    /// for one in every cell.
    /// </summary>
    public static class CsvHelper
    {
        /// <summary>Splits into rows; "\r\n" and "\n\r" count as one line feed, and quoted line feeds stay.</summary>
        public static List<string> SplitCsvToLines(string csv, char delimeter)
        {
            var text = csv.Replace("\r\n", "\n").Replace("\n\r", "\n");
            var lines = new List<string>();
            var start = 0;
            var quoted = false;
            for (var i = 0; i < text.Length; i++)
            {
                var c = text[i];
                if (c == '"')
                {
                    quoted = !quoted;
                }
                else if (c == delimeter && !quoted)
                {
                    lines.Add(text[start..i]);
                    start = i + 1;
                }
            }

            if (start < text.Length)
            {
                lines.Add(text[start..]);
            }

            return lines;
        }

        /// <summary>
        /// Splits a row into cells. A final delimiter makes no empty last cell; a row without one gives the
        /// empty text and then the whole row.
        /// </summary>
        public static List<string> SplitCsvLineToCells(string line, char delimeter)
        {
            var cells = new List<string>();
            var rest = line;
            do
            {
                if (!rest.StartsWith('"'))
                {
                    var comma = rest.IndexOf(delimeter);
                    cells.Add(comma < 0 ? "" : Unpair(rest[..comma]));
                    if (comma >= 0)
                    {
                        rest = rest[(comma + 1)..];
                    }

                    continue;
                }

                rest = rest[1..];
                var close = ClosingQuote(rest);
                if (close < 0)
                {
                    // Malformed: the quote never closes, so the cell runs to the end of the row.
                    cells.Add(Unpair(rest));
                    rest = "";
                    break;
                }

                cells.Add(Unpair(rest[..close]));
                rest = close + 2 <= rest.Length ? rest[(close + 2)..] : "";
            }
            while (rest.Contains(delimeter));

            if (rest.Length > 0)
            {
                if (rest.Length >= 2 && rest[0] == '"' && rest[^1] == '"')
                {
                    rest = rest[1..^1];
                }

                cells.Add(Unpair(rest));
            }

            return cells;
        }

        /// <summary>The first double quote that does not begin a pair, or -1.</summary>
        private static int ClosingQuote(string text)
        {
            var from = 0;
            while (true)
            {
                var quote = text.IndexOf('"', from);
                if (quote < 0)
                {
                    return -1;
                }

                if (quote + 1 < text.Length && text[quote + 1] == '"')
                {
                    from = quote + 2;
                    continue;
                }

                return quote;
            }
        }

        private static string Unpair(string cell) => cell.Replace("\"\"", "\"");
    }
}
