namespace Tornaby.Dev.Soak;

/// <summary>
/// One soak run: how many battles from which seed; every <see cref="RejoinEvery"/>th battle one device
/// drops and rejoins; <see cref="PlantInBattle"/> puts a one-point fault into that battle's second device; every
/// <see cref="FriendlyEvery"/>th battle is a friendly room, played at the friendly levels.
/// </summary>
public sealed record SoakOptions(int Battles, int Seed, int From = 0, int RejoinEvery = 4, int PlantInBattle = -1, int FriendlyEvery = 3);
