namespace Tornaby.Wire;

/// <summary>"borrowAHero": the owner's public id and the advertised hero.</summary>
public sealed record BorrowAHeroRequest(string hid, int heroId);
