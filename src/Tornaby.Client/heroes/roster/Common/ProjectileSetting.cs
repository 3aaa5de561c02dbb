namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// A thrown or fired object of a hero: its name, the picture it flies as, and how long it flies. The flight
/// time is a setting, not a distance, so both devices and windowless battles land its hit at the same time.
/// </summary>
public sealed record ProjectileSetting(string Name, string Picture, float FlightTime, float Spin = 0f, float Arc = 0f);
