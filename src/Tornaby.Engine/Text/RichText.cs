using System.Text;
using Tornaby.Engine.Rendering;

namespace Tornaby.Engine;

/// <summary>
/// Colour tags in label text: &lt;color=#2BE855&gt; or &lt;color=red&gt; up to &lt;/color&gt;, or to the
/// end when never closed. Other angle brackets are plain text.
/// </summary>
internal static class RichText
{
    /// <summary>
    /// Splits <paramref name="source"/> into visible text, the source index of each visible character and a
    /// palette index per character (0 is the label's own colour). With tags off everything is visible.
    /// </summary>
    /// <returns>The palette index still open at the end (0 when every tag was closed).</returns>
    public static byte Parse(string source, bool tags, StringBuilder plain, List<int> sourceIndex, List<byte> colorIndex, List<Color> palette)
    {
        plain.Clear();
        sourceIndex.Clear();
        colorIndex.Clear();
        palette.Clear();
        palette.Add(Color.White);
        Span<byte> stack = stackalloc byte[16];
        var depth = 0;
        byte current = 0;
        for (var i = 0; i < source.Length; i++)
        {
            if (tags && source[i] == '<' && TryTag(source, i, out var length, out var color, out var closing))
            {
                if (closing)
                {
                    current = depth > 0 ? stack[--depth] : (byte)0;
                }
                else if (palette.Count < byte.MaxValue)
                {
                    if (depth < stack.Length)
                    {
                        stack[depth++] = current;
                    }

                    palette.Add(color);
                    current = (byte)(palette.Count - 1);
                }

                i += length - 1;
                continue;
            }

            plain.Append(source[i]);
            sourceIndex.Add(i);
            colorIndex.Add(current);
        }

        return current;
    }

    private static bool TryTag(string text, int at, out int length, out Color color, out bool closing)
    {
        color = Color.White;
        length = 0;
        closing = false;
        var end = text.IndexOf('>', at);
        if (end < 0)
        {
            return false;
        }

        var body = text.AsSpan(at + 1, end - at - 1).Trim();
        length = end - at + 1;
        if (body.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            closing = true;
            return true;
        }

        if (!body.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }

        var value = body["color=".Length..].Trim().Trim('"').Trim('\'');
        return Color.TryParseHtml(value.ToString(), out color);
    }
}
