using Tornaby.Engine.Core;

namespace Tornaby.Engine.Rendering;

/// <summary>
/// Draws the tree under an object moved to the nearest whole window pixel. A list scrolled by fractions of a
/// pixel then moves everything under it by whole pixels only, so each piece keeps its share of a pixel and the
/// pictures kept of still bodies stay good while it moves, instead of being drawn shape by shape and kept anew
/// whenever it slows down. Nothing moves by more than half a pixel; layout and pointer tests are left as they are.
/// </summary>
public sealed class PixelSnap : Behaviour
{
}
