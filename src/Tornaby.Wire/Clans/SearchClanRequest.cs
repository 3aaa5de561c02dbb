namespace Tornaby.Wire;

/// <summary>
/// "searchclan": a text and the filters; an empty <see cref="location"/> means anywhere, and
/// <see cref="canPlayerJoin"/> keeps only clans the player could join now.
/// </summary>
public sealed record SearchClanRequest(
    string searchText,
    bool canPlayerJoin,
    string location,
    int minTrophy,
    int minWarTrophy,
    int minMembers,
    int maxMembers);
