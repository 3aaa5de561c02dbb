/*
 * Checks that colours survive the way from HTML text, or from hue, saturation and value, into
 * Color and out again. Both tests compare through ToHtml, which writes eight upper-case digits
 * with alpha last.
 */
using Tornaby.Engine.Rendering;

namespace Tornaby.Engine.Tests.Rendering;

public sealed class ColorTests
{
    /// <summary>
    /// Short forms double each digit, so #F0A8 becomes #FF00AA88, and a missing alpha becomes FF. A
    /// null expectation means that parsing must report failure.
    /// </summary>
    [Theory]
    [InlineData("#2BE855", "#2BE855FF")]
    [InlineData("#2be85580", "#2BE85580")]
    [InlineData("#F0A", "#FF00AAFF")]
    [InlineData("#F0A8", "#FF00AA88")]
    [InlineData(" red ", "#FF0000FF")]
    [InlineData("Green", "#008000FF")]
    [InlineData("yellow", "#FFFF00FF")]
    [InlineData("lime", "#00FF00FF")]
    [InlineData("#12345", null)]
    [InlineData("#GG0000", null)]
    [InlineData("# FF000", null)]
    [InlineData("#+FF000", null)]
    [InlineData("2BE855", null)]
    [InlineData("", null)]
    [InlineData("notacolour", null)]
    public void HtmlColours_ParseOrReportFailure(string text, string? expected)
    {
        Assert.Equal(expected is not null, Color.TryParseHtml(text, out var color));
        if (expected is not null)
        {
            Assert.Equal(expected, color.ToHtml());
        }
    }

    [Theory]
    [InlineData(0f, 1f, 1f, "#FF0000FF")]
    [InlineData(1f / 3f, 1f, 1f, "#00FF00FF")]
    [InlineData(2f / 3f, 0.5f, 1f, "#8080FFFF")]
    [InlineData(1.5f, 1f, 0.5f, "#008080FF")]
    [InlineData(-0.25f, 0f, 0.2f, "#333333FF")]
    public void Hsv_GivesTheColour_AndReadsBack(float h, float s, float v, string html)
    {
        var color = Color.FromHsv(h, s, v);
        Assert.Equal(html, color.ToHtml());
        color.ToHsv(out var h2, out var s2, out var v2);
        Assert.Equal(v, v2, 3);
        Assert.Equal(s, s2, 3);
        // A grey has no hue to read back. Otherwise hue wraps at a full turn, so 1.5 reads back as
        // 0.5; the added 1 is for negative hues, because the remainder keeps their sign.
        if (s > 0)
        {
            Assert.Equal(((h % 1f) + 1f) % 1f, h2, 3);
        }
    }
}
