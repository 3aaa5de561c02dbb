using SkiaSharp;
using Svg.Skia;
using Tornaby.Engine.Core;

namespace Tornaby.Engine;

/// <summary>
/// Readies on a worker, while the process does the rest of its start (the server, the window), what is slow only
/// the first time it is asked for: the vector art reader, whose first document costs hundreds of milliseconds, and
/// the system's list of fonts. The first screen never waits for it; it only finds the work done.
/// </summary>
public static class HeadStart
{
    private const string Sample = "<svg xmlns='http://www.w3.org/2000/svg' width='8' height='8'><g><rect width='8' height='8' fill='#123'/><circle cx='4' cy='4' r='2' fill='url(#g)'/></g><defs><linearGradient id='g'><stop offset='0' stop-color='#fff'/></linearGradient></defs></svg>";

    private static Task? work;

    /// <summary>Starts the work once; later calls hand back the same task.</summary>
    public static Task Begin() => work ??= Task.Run(Warm);

    private static void Warm()
    {
        try
        {
            using (var svg = new SKSvg())
            {
                svg.FromSvg(Sample);
            }

            // The face is the manager's own, shared with the game's labels: it is not disposed here.
            var face = SKFontManager.Default.MatchFamily(null, SKFontStyle.Normal);
            using var font = new SKFont(face, 16);
            font.MeasureText("Tornaby");
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // Nothing is lost: the first screen does the same work itself.
            Log.Info($"head start: {exception.Message}");
        }
    }
}
