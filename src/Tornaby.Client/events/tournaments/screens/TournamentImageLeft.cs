namespace Tornaby.Client.Tournaments.Screens;

/// <summary>The banner beside the list's start, from the list's left picture.</summary>
public sealed class TournamentImageLeft : TournamentImageLoader
{
    public override void CheckForURL() => LoadLink(PlayerProfile.tournamentList?.leftImageLink);
}
