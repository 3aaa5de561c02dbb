using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Dev;

/// <summary>Switches off the graphics of the named types, to see what each costs a frame.</summary>
internal static class DrawOff
{
    /// <summary>Type names (or picture name beginnings) of the graphics to switch off, comma-separated.</summary>
    public static string? Types { get; set; }

    public static void Apply()
    {
        if (Types is not { Length: > 0 } names)
        {
            return;
        }

        var off = names.Split(',');
        foreach (var root in World.Roots())
        {
            foreach (var graphic in root.GetComponentsInChildren<Behaviour>(true))
            {
                if (off.Contains(graphic.GetType().Name) || (graphic is Image { Sprite: { } sprite } && off.Any(name => sprite.Name.StartsWith(name, StringComparison.Ordinal))))
                {
                    graphic.Enabled = false;
                }
            }
        }
    }
}
