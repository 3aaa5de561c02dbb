namespace Tornaby.Client.Tournaments.Screens;

/// <summary>The banner beside the list's end, from the list's right picture.</summary>
public sealed class TournamentImageRight : TournamentImageLoader
{
    public override void CheckForURL() => LoadLink(PlayerProfile.tournamentList?.rightImageLink);
}
