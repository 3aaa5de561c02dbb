namespace Tornaby.Wire;

/// <summary>
/// The names of the events the server pushes to a client unasked. Like <see cref="Events"/>, each feature adds
/// its own in a partial file of its folder.
/// </summary>
public static partial class Pushes;
