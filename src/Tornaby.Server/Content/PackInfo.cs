namespace Tornaby.Server.Content;

/// <summary>A served asset pack as the game data describes it: its id, version and the file it comes from.</summary>
public sealed record PackInfo(string Id, uint Version, ContentFile File);
