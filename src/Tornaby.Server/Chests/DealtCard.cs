namespace Tornaby.Server.Chests;

/// <summary>A stack of cards dealt from a chest: its kind (as on the wire), the hero and how many.</summary>
public sealed record DealtCard(int Card, int Hero, int Count);
