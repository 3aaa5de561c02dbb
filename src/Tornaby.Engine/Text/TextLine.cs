using SkiaSharp;

namespace Tornaby.Engine;

/// <summary>One laid-out line: its range in the visible text, its drawn width and its pieces.</summary>
internal sealed class TextLine
{
    public int Start { get; set; }

    public int End { get; set; }

    public float Width { get; set; }

    /// <summary>Runs of one face and one colour, each a prepared glyph blob placed from the line's start.</summary>
    public List<TextPiece> Pieces { get; } = [];

    public void Release()
    {
        foreach (var piece in Pieces)
        {
            piece.Blob.Dispose();
        }

        Pieces.Clear();
    }
}

internal readonly record struct TextPiece(SKTextBlob Blob, byte ColorIndex);
