using Tornaby.Wire;

namespace Tornaby.Server.Clans;

/// <summary>
/// One member of a clan with the account's public id and name; <see cref="Uid"/> never leaves the server. His cards
/// given in the clan are counted for the week <see cref="DonationsWeek"/>; in a later week he has given none yet.
/// </summary>
public sealed record StoredMember(string Uid, string Hid, string Name, string Clan, ClanRole Role, long Joined, int WeeklyDonations, long DonationsWeek = 0)
{
    /// <summary>The cards he gave in the clan in the week of <paramref name="now"/> (unix seconds).</summary>
    public int DonationsAt(long now) => DonationsWeek == ClanStore.Week(now) ? WeeklyDonations : 0;
}
