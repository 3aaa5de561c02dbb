namespace Tornaby.Client.Heroes.Roster;

/// <summary>A second class that plays Taghi, for hero objects that name it; he behaves exactly alike.</summary>
public sealed class Afshoon : PoliceCommon
{
}
