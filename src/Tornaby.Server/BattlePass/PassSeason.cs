namespace Tornaby.Server;

/// <summary>One season of the pass: its id, its number from the first and the moments it starts and ends.</summary>
public sealed record PassSeason(string Id, long Number, double Start, double End);
