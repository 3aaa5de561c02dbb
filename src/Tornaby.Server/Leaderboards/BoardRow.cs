namespace Tornaby.Server.Leaderboards;

/// <summary>One player's standing on a board: who, his score, level, clan and whether a subscription runs.</summary>
public sealed record BoardRow(string Uid, string Hid, string Name, int Score, long Experience, string ClanName, int ClanBadge, bool Subscribed);
