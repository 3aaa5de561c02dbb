using System.Text;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Core.Components;

/// <summary>Breaks a prepared right-to-left text into the lines of a label so that they read top to bottom.</summary>
public static class RTLTextWrapper
{
    /// <summary>The pieces between spaces and line feeds, last first, each followed by one space.</summary>
    public static string ReverseWords(string input)
    {
        var pieces = input.Split([' ', '\n']);
        var output = new StringBuilder(input.Length + 1);
        for (var i = pieces.Length - 1; i >= 0; i--)
        {
            output.Append(pieces[i]).Append(' ');
        }

        return output.ToString();
    }

    /// <summary>
    /// Cuts <paramref name="text"/> where <paramref name="m_ReferenceText"/> would break it. A right-to-left
    /// text in display order has its words put back in reading order first, and each line back in display
    /// order after, so the first words land on the top line.
    /// </summary>
    public static string Wrap(Text m_ReferenceText, string text, bool rtl)
    {
        if (rtl)
        {
            text = ReverseWords(text);
        }

        var starts = m_ReferenceText.LineStartsOf(text);
        if (starts.Count == 0)
        {
            return "";
        }

        var lines = new List<string>(starts.Count);
        for (var i = 0; i < starts.Count; i++)
        {
            var end = i + 1 < starts.Count ? starts[i + 1] : text.Length;
            var line = text[starts[i]..end];
            lines.Add(rtl ? ReverseWords(line) : line);
        }

        return string.Join("\n", lines);
    }
}
