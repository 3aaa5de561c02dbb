namespace Tornaby.Client.Clans.Wars;

/// <summary>A clan's war league; its name forms the text key "KEY_ClanWar_" + name + "League".</summary>
public enum ClanWarLeague
{
    Bronze = 0,
    Silver = 1,
    Gold = 2,
}
