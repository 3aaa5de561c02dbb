/*
 * Builds the two texts an animated banner is served from: an XML description of one frame and the
 * grid, and an SVG sheet holding all the frames. Both read the same grid and frame size, so the
 * description matches the sheet. PromoGames.File picks one by extension and encodes it as UTF-8.
 */
using System.Globalization;
using System.Text;

namespace Tornaby.Server;

/// <summary>One promoted game: its banner's frame grid and speed, the page a tap opens, and its two colours.</summary>
public sealed record PromoGame(string Id, string Name, int FramesX, int FramesY, int Width, int Height, int Speed, string Page, string Sky, string Accent)
{
    /// <summary>
    /// Width and Height here are one frame's, while the sheet from Atlas is FramesX by FramesY
    /// times as large.
    /// </summary>
    public string Xml() => string.Create(
        CultureInfo.InvariantCulture,
        $"<animfile><width>{Width}</width><height>{Height}</height><framesX>{FramesX}</framesX><framesY>{FramesY}</framesY><speed>{Speed}</speed><loop>1</loop></animfile>");

    /// <summary>The banner's frames as one drawing: a sky, a hill and a star that hops across, frame by frame.</summary>
    public string Atlas()
    {
        var svg = new StringBuilder();
        var width = Width * FramesX;
        var height = Height * FramesY;
        svg.Append(CultureInfo.InvariantCulture, $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{width}\" height=\"{height}\" viewBox=\"0 0 {width} {height}\">");
        svg.Append(CultureInfo.InvariantCulture, $"<rect x=\"0\" y=\"0\" width=\"{width}\" height=\"{height}\" fill=\"#1f1428\"/>");
        var frames = FramesX * FramesY;
        for (var frame = 0; frame < frames; frame++)
        {
            // Frames fill the grid row by row: in a 4 by 2 grid of 160 by 96 frames, frame 5
            // starts at x 160, y 96.
            var x = frame % FramesX * Width;
            var y = frame / FramesX * Height;
            // The cast avoids integer division, which would give 0 for every frame.
            var t = frame / (double)frames;
            // The absolute sine peaks at t 0.25 and 0.75, giving two hops per loop.
            var hop = Math.Abs(Math.Sin(t * Math.PI * 2)) * Height * 0.3;
            var cx = x + (Width * (0.2 + (0.6 * t)));
            var cy = y + (Height * 0.55) - hop;
            svg.Append(CultureInfo.InvariantCulture, $"<rect x=\"{x + 3}\" y=\"{y + 3}\" width=\"{Width - 6}\" height=\"{Height - 6}\" rx=\"12\" fill=\"{Sky}\" stroke=\"#1f1428\" stroke-width=\"4\"/>");
            svg.Append(CultureInfo.InvariantCulture, $"<ellipse cx=\"{x + (Width / 2)}\" cy=\"{y + Height - 20}\" rx=\"{Width * 0.42}\" ry=\"{Height * 0.16}\" fill=\"#5a8f3c\" stroke=\"#1f1428\" stroke-width=\"4\"/>");
            svg.Append(CultureInfo.InvariantCulture, $"<circle cx=\"{cx:0.#}\" cy=\"{cy:0.#}\" r=\"{Height * 0.16:0.#}\" fill=\"{Accent}\" stroke=\"#1f1428\" stroke-width=\"4\"/>");
        }

        return svg.Append("</svg>").ToString();
    }
}
