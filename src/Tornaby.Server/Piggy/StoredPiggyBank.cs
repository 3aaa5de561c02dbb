namespace Tornaby.Server.Piggy;

/// <summary>
/// A player's piggy bank as stored: its level, the gems it holds, and on the server's clock the end of the buy
/// cooldown after a purchase and the end of the time a full bank stays full (0 for none).
/// </summary>
public sealed record StoredPiggyBank(int Level, int Amount, double BuyCooldownEndsAt, double MaxedEndsAt);
