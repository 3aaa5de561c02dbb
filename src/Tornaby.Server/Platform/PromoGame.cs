using System.Globalization;

namespace Tornaby.Server.Platform;

/// <summary>One promoted game: its banner's frame grid and speed, and the page a tap opens.</summary>
public sealed record PromoGame(string Id, string Name, int FramesX, int FramesY, int Width, int Height, int Speed, string Page)
{
    public string Xml() => string.Create(
        CultureInfo.InvariantCulture,
        $"<animfile><width>{Width}</width><height>{Height}</height><framesX>{FramesX}</framesX><framesY>{FramesY}</framesY><speed>{Speed}</speed><loop>1</loop></animfile>");
}
