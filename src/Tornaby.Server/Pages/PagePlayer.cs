namespace Tornaby.Server.Pages;

/// <summary>
/// What the menu's own pages keep of a player: the referral code others enter, whose code the player
/// entered and when, the name changes paid for, and the referral award levels already paid out.
/// </summary>
public sealed record PagePlayer(string Uid, string ReferralCode, string? ReferredBy, ReferralState ReferralState, int NameChanges, IReadOnlyList<int> ClaimedAwards);
