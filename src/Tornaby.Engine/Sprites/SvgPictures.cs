using SkiaSharp;

namespace Tornaby.Engine.Sprites;

/// <summary>Pictures made from SVG documents that outlive the document.</summary>
public static class SvgPictures
{
    /// <summary>
    /// A picture of its own with the same drawing: a parsed document keeps a large model of the drawing
    /// beside its picture and disposes the picture with itself, so a picture kept for long is copied out
    /// and the document let go.
    /// </summary>
    public static SKPicture Detach(SKPicture picture)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(picture.CullRect);
        canvas.DrawPicture(picture);
        return recorder.EndRecording();
    }
}
