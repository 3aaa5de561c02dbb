using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Shots;

/// <summary>
/// One picture of the game: how a player reaches it from a fresh start, as pilot steps. A feature adds
/// its screens, popups and heroes to <see cref="ShotTours.All"/>.
/// </summary>
public sealed record ShotTour(string Name, Action<PilotClient> Reach);
