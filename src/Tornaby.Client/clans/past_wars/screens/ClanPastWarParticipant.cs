using Tornaby.Client.Clans.Wars;

namespace Tornaby.Client.Clans.PastWars.Screens;

/// <summary>One fighter of a past war, at his place (from 0) in its ranking.</summary>
public sealed record ClanPastWarParticipant(ClanWarInfo info, string hid, int pos);
