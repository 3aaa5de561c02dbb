using Tornaby.Engine.Core;

namespace Tornaby.Engine.Rendering;

/// <summary>
/// Marks a small piece of a tree kept as one picture (<see cref="HeldTree"/>) that changes often, a countdown ticking
/// each second, to be drawn live over the picture instead of kept in it, so that its changes do not make the whole
/// picture again. Only where nothing the tree draws after the piece reaches where the piece is, and nothing between
/// the tree and the piece clips, fades or snaps it; elsewhere the piece is kept in the picture as the rest is.
/// </summary>
public sealed class DrawnOver : Behaviour
{
}
