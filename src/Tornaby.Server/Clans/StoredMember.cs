using Tornaby.Wire;

namespace Tornaby.Server.Clans;

/// <summary>One member of a clan with the account's public id and name; <see cref="Uid"/> never leaves the server.</summary>
public sealed record StoredMember(string Uid, string Hid, string Name, string Clan, ClanRole Role, long Joined, int WeeklyDonations);
