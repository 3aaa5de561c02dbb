namespace Tornaby.Desktop;

/// <summary>How the window opens: its size in points, its title and how it draws.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "Tornaby";

    /// <summary>Size in logical points; null picks 1280x720 or a share of a smaller display.</summary>
    public (int Width, int Height)? Size { get; init; }

    /// <summary>Draws into memory and uploads each frame instead of drawing with OpenGL.</summary>
    public bool Raster { get; init; }

    public bool VSync { get; init; } = true;

    /// <summary>Plays sound when a device is there.</summary>
    public bool Sound { get; init; } = true;

    /// <summary>Where the window's size, place and full screen are kept between runs; none keeps nothing.</summary>
    public string? PlacementFile { get; init; }

    /// <summary>Counts and times the graphics calls that flush or wait (<see cref="GlCalls"/>); for the bench.</summary>
    public bool CountGraphicsCalls { get; init; }
}
