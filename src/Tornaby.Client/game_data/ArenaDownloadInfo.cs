namespace Tornaby.Client.GameData;

/// <summary>One arena's art pack: the arena, an id of its own or none (the arena's standard pack), version, links and priority.</summary>
public sealed class ArenaDownloadInfo
{
    public int arenaIndex;
    public string customArenaID = "";
    public int version;
    public string[] links = [];
    public int downloadPriority;

    /// <summary>The first link, or empty text when there is none.</summary>
    public string Link => links.Length > 0 ? links[0] : "";
}
