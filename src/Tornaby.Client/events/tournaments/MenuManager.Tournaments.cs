/*
 * Forwards tournament calls to TournamentRequests with this menu as the argument, and reads the
 * pending flags from PlayerProfile.Tournament instead of keeping its own. The internal members let
 * code outside the class reach PostToMenu and OnSetRewards.
 */
using Tornaby.Client.Tournaments;

namespace Tornaby.Client.Menus;

/// <summary>The tournament requests under their long-standing names; <see cref="TournamentRequests"/> sends them.</summary>
public sealed partial class MenuManager
{
    public bool hasRequestedTournamentList => PlayerProfile.Tournament.ListPending;

    public bool hasRequestedTournamentReward => PlayerProfile.Tournament.ClaimPending;

    public void GetTournamentList() => TournamentRequests.GetList(this);

    public bool EnterTournament(TournamentItem item) => TournamentRequests.Enter(this, item);

    public void ClaimTournamentReward() => TournamentRequests.Claim(this);

    internal void PostToTournament(Action action) => PostToMenu(action);

    internal void MT_OnSetRewards(Engine.Json.JSONObject answer) => OnSetRewards(answer);
}
