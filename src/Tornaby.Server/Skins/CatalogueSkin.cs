namespace Tornaby.Server.Skins;

/// <summary>
/// One skin of the catalogue as the server checks purchases against it; <paramref name="ReleasedAt"/> is when
/// it came out (seconds since the epoch), none for a skin the game shipped with.
/// </summary>
public sealed record CatalogueSkin(string Id, int HeroId, string Type, int Price, bool Exclusive, long? ReleasedAt = null);
