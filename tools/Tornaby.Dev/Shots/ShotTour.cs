using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Shots;

/// <summary>
/// One picture of the game: how a player reaches it from a fresh start, as pilot steps. A feature adds
/// its screens, popups and heroes to <see cref="ShotTours.All"/>. Unless <paramref name="ChoosesLanguage"/> is
/// false, the client starts in the run's language as if the player had chosen it. With
/// <paramref name="PlaysTutorial"/>, a new account plays the tutorial instead of landing on the menu. With
/// <paramref name="PastTutorial"/>, the account is made and counted past the tutorial on the server, and the
/// tour starts signed in again on the main page, as a player who finished it does. With
/// <paramref name="CompetitiveLeague"/>, it meets a server whose league runs a season of the competitive kind.
/// </summary>
public sealed record ShotTour(string Name, Action<PilotClient> Reach, bool ChoosesLanguage = true, bool PlaysTutorial = false, bool PastTutorial = false, bool CompetitiveLeague = false);
