namespace Tornaby.Wire;

/// <summary>
/// The names of the events a client sends, each answered or taken by one route of the server. Every feature
/// adds its own names in a partial file of its folder; a name here that one side lacks fails the wire lint.
/// </summary>
public static partial class Events;
