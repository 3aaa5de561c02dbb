namespace Tornaby.Server.Skins;

/// <summary>One skin of the catalogue as the server checks purchases against it.</summary>
public sealed record CatalogueSkin(string Id, int HeroId, string Type, int Price, bool Exclusive);
