using Tornaby.Client.Menus.Widgets.Lists;

namespace Tornaby.Client.Clans.PastWars.Screens;

/// <summary>The paged list of one past war's fighters, best first.</summary>
public sealed class ClanPastWarInfoScrollrect : LazyScrollRect<ClanPastWarInfoItem, ClanPastWarParticipant>;
