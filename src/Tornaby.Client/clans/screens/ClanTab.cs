namespace Tornaby.Client.Clans.Screens;

/// <summary>The clan screen's tabs, by their place; rental and war come with their features.</summary>
public enum ClanTab
{
    Chat = 0,
    Search = 1,
    Create = 2,
    Rent = 3,
    War = 4,
}
