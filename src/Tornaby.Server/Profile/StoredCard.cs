namespace Tornaby.Server.Profile;

/// <summary>One card of a hero: its level and the cards held towards the next.</summary>
public sealed record StoredCard(int Level, int Cards)
{
    public static StoredCard First { get; } = new(1, 0);
}
