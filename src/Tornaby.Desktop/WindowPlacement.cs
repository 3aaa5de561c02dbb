using System.Globalization;

namespace Tornaby.Desktop;

/// <summary>
/// Where the window stood and how big it was when the game last closed, in points, and whether it filled
/// the screen: one line of the data folder, "x y width height full". A missing or damaged line is no placement.
/// </summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen)
{
    public const string FileName = "window-placement";

    /// <summary>Smallest window side a placement may name; anything smaller was not a window to reopen.</summary>
    public const int MinimumSide = 160;

    public static WindowPlacement? Parse(string? line)
    {
        var parts = (line ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 5 || !Number(parts[0], out var x) || !Number(parts[1], out var y) || !Number(parts[2], out var width)
            || !Number(parts[3], out var height) || parts[4] is not ("0" or "1") || width < MinimumSide || height < MinimumSide)
        {
            return null;
        }

        return new WindowPlacement(x, y, width, height, parts[4] == "1");
    }

    public static WindowPlacement? Read(string path)
    {
        try
        {
            return File.Exists(path) ? Parse(File.ReadAllText(path)) : null;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Writes the line beside the file and renames it in, so a cut write leaves the last placement.</summary>
    public void Write(string path)
    {
        try
        {
            var side = path + ".new";
            File.WriteAllText(side, ToString());
            File.Move(side, path, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Tornaby.Engine.Core.Log.Warning($"the window's place was not kept: {failure.Message}");
        }
    }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{X} {Y} {Width} {Height} {(FullScreen ? 1 : 0)}");

    private static bool Number(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
